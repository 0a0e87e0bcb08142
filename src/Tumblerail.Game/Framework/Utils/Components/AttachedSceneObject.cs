/*
 * Copies the target's position and rotation, each if its flag is set, in LateUpdate, and leaves
 * its own transform alone while there is no target.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Follows another object without being its child.</summary>
public sealed class AttachedSceneObject : Component
{
    [Authored]
    private Transform? _target;

    [Authored]
    private bool _shouldAttachPosition = true;

    [Authored]
    private bool _shouldAttachRotation = true;

    protected override void LateUpdate()
    {
        if (!_target.Exists())
            return;

        if (_shouldAttachPosition)
            Transform.Position = _target.Position;
        if (_shouldAttachRotation)
            Transform.Rotation = _target.Rotation;
    }
}
