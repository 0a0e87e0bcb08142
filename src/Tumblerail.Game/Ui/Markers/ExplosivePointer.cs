using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Game.Ui;

/// <summary>
/// Keeps a hint's finger on the nearest barrel or bomb in front of the camera while the hint is shown, wherever the
/// rails have brought the player. With none in sight it stays where it was authored.
/// </summary>
public sealed class ExplosivePointer : Component
{
    /// <summary>How far above its base a barrel is best tapped, in metres.</summary>
    [Authored]
    private float _aimHeight = 0.6f;

    [Authored]
    private float _range = 30;

    private Transform? _target;

    protected override void OnEnabled()
    {
        _target = FindTarget();
        Follow();
    }

    /// <summary>A hidden hint lets go of its barrel, which belongs to a level that may be taken down meanwhile.</summary>
    protected override void OnDisabled() => _target = null;

    // After the camera has moved in this frame, or the finger would trail its barrel while the camera glides.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (
            _target is null
            || _target.SceneObject.IsDestroyed
            || GameContainer.Instance?.MainCamera is not { } camera
        )
            return;
        var seen = camera.WorldToScreenPoint(_target.Position + Vector3.UnitY * _aimHeight);
        if (seen.Z > 0)
            Transform.Position = new(seen.X, seen.Y, Transform.Position.Z);
    }

    private Transform? FindTarget()
    {
        if (LevelBase.Current is not { } level || GameContainer.Instance?.MainCamera is not { } camera)
            return null;
        Transform? nearest = null;
        var best = _range;
        foreach (var explosive in level.GetComponentsInChildren<ExplodeObject>())
        {
            var seen = camera.WorldToScreenPoint(explosive.Transform.Position);
            var onScreen =
                seen is { Z: > 0, X: >= 0, Y: >= 0 } && seen.X <= Screen.Width && seen.Y <= Screen.Height;
            if (onScreen && seen.Z < best)
                (nearest, best) = (explosive.Transform, seen.Z);
        }
        return nearest;
    }
}
