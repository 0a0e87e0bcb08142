/*
 * Shows exposure as ice. Each Damage call lets the base count down, then sets the character's
 * speed to the share left and the ice to the rest: at Progress 0.25, speed 0.25 and ice scale
 * 0.75.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Ice: a character slows to a stop as the ice on it grows, and then shatters.</summary>
public sealed class FreezerComponent : WeaponIteractComponent
{
    [Authored]
    private List<Transform?> _bodyIces = [];
    private bool _isIceEnabled;

    public override void Damage(float time)
    {
        if (!_isActive)
            return;

        base.Damage(time);
        SlowCharacterTo(Progress);
        // Set before ShowIce, which keeps the pieces hidden while this is false.
        _isIceEnabled = true;
        ShowIce(1 - Progress);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowIce(0);
    }

    protected override void Kill()
    {
        // The base spawns this effect, so its source must be set first.
        if (Character is { } character)
            _killEffect?.Info.SourceEffect = character.ColorInfo.KillExplosionParticle;
        base.Kill();
        // Checked after the base's kill, so a character that survived it stays visible.
        if (Character is { IsAlive: false })
            Character.SceneObject.SetActive(false);
    }

    private void ShowIce(float size)
    {
        foreach (var piece in _bodyIces)
        {
            if (!piece.Exists())
                continue;

            piece.LocalScale = new Vector3(size);
            piece.SceneObject.SetActive(_isIceEnabled);
        }
    }
}
