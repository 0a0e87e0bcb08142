using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>
/// Smooths what physics-step code does to this object's local pose, so it shows no beat at any frame rate.
/// Only the late update and the drawing see the smoothed pose. Dynamic bodies get the same without it.
/// </summary>
public sealed class StepInterpolation : Component
{
    internal StepMotion Motion => field ??= new StepMotion(Transform);

    /// <summary>Shows the true pose until the next step. Call it after a jump that must not be seen as travel.</summary>
    public void Snap() => Motion.Clear();

    protected override void OnEnabled() => PhysicsWorld.Current.Interpolated.Add(Motion);

    protected override void OnDisabled()
    {
        Snap();
        PhysicsWorld.Current.Interpolated.Remove(Motion);
    }
}
