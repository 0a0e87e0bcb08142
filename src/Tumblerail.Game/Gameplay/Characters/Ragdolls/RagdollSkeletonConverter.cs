/*
 * Walks the source skeleton in ChangeRig and gives each bone's local position, rotation and scale
 * to the first target bone whose name passes Matches; a source bone without a match is skipped.
 * FixScale touches only the target skeleton and does not depend on ChangeRig. Both change the
 * target in place.
 */
namespace Tumblerail.Game.Gameplay.Characters;

public enum CheckType
{
    Equals,
    ContainsInTo,
    ContainsInFrom,
}

/// <summary>A tool for making rigs: copies one skeleton's pose onto another by the names of their bones.</summary>
public sealed class RagdollSkeletonConverter : Component
{
    [Authored]
    private Transform _fromRagdollRoot = null!;

    [Authored]
    private Transform _toRagdollRoot = null!;

    [Authored]
    private CheckType _checkType;

    [Authored]
    private bool _shouldRename;

    public void ChangeRig()
    {
        var targets = _toRagdollRoot.GetComponentsInChildren<Transform>();
        foreach (var from in _fromRagdollRoot.GetComponentsInChildren<Transform>())
        {
            if (targets.Find(each => Matches(from.Name, each.Name)) is not { } to)
                continue;

            to.SetLocalPose(from.LocalPosition, from.LocalRotation);
            to.LocalScale = from.LocalScale;
            if (_shouldRename)
                to.SceneObject.Name = from.Name;
        }
    }

    /// <summary>Moves the target skeleton's scale into the positions of its bones.</summary>
    public void FixScale()
    {
        // Only X is read, so the scale has to be uniform. With a root scale of 2, a bone at 0.5
        // moves to 1 once the root is back at one.
        var scale = _toRagdollRoot.LocalScale.X;
        _toRagdollRoot.LocalScale = Vector3.One;
        foreach (var bone in _toRagdollRoot.GetComponentsInChildren<Transform>())
            bone.LocalPosition *= scale;
    }

    private bool Matches(string from, string to) =>
        _checkType switch
        {
            CheckType.ContainsInTo => to.Contains(from),
            CheckType.ContainsInFrom => from.Contains(to),
            _ => to == from,
        };
}
