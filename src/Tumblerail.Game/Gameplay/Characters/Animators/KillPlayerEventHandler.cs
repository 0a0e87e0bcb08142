namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Lets a clip kill the player with the event "KillPlayer", even while the handler is locked.</summary>
public sealed class KillPlayerEventHandler : AnimationEventHandler
{
    public override void OnEvent(string eventKey)
    {
        base.OnEvent(eventKey);
        if (eventKey == "KillPlayer")
            LevelBase.Current?.Player.HealthComponent.Kill();
    }
}
