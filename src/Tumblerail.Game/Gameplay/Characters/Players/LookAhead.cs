namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>The splines' look point. It glides along the rails before the player, so the view sweeps evenly through a bend.</summary>
public sealed class LookAhead : Component
{
    [Authored]
    private Player _player = null!;

    /// <summary>Where it is at the start of each spline, and at the end of the last.</summary>
    [Authored]
    public List<Vector3> Waypoints { get; private set; } = [];

    public override void Validate() => _player ??= Transform.Root.GetComponentInChildren<Player>()!;

    protected override void Update()
    {
        var place = _player.CurrentProgress * (Waypoints.Count - 1);
        var index = Math.Min((int)place, Waypoints.Count - 2);
        Transform.Position = Vector3.Lerp(Waypoints[index], Waypoints[index + 1], place - index);
    }
}
