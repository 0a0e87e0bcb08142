/*
 * Checks that the rig converter copies a pose between two bones only when their names match under
 * the chosen rule.
 */
using Tumblerail.Game.Gameplay.Characters;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public sealed class RigToolTests
{
    [Theory]
    [InlineData(CheckType.Equals, "Arm", "LeftArm", false)]
    [InlineData(CheckType.ContainsInTo, "Arm", "LeftArm", true)]
    [InlineData(CheckType.ContainsInFrom, "Arm", "LeftArm", false)]
    [InlineData(CheckType.ContainsInFrom, "LeftArm", "Arm", true)]
    public void A_pose_is_copied_to_the_bone_whose_name_matches(
        CheckType check,
        string fromName,
        string toName,
        bool isCopied
    )
    {
        using var game = new TestRuntime();
        var (from, to) = (new SceneObject(fromName).Transform, new SceneObject(toName).Transform);
        (from.LocalPosition, from.LocalScale) = (Vector3.Up, new(2));
        var converter = game.Spawn<RagdollSkeletonConverter>()
            .With("fromRagdollRoot", from)
            .With("toRagdollRoot", to)
            .With("checkType", check)
            .With("shouldRename", true);

        converter.ChangeRig();
        converter.FixScale();

        // A matched bone takes the other's name and a height of 2: the copied height of 1 times
        // the scale of 2, which FixScale works into the position. An unmatched one keeps its own
        // name and stays at 0.
        Assert.Equal(isCopied ? (fromName, 2f) : (toName, 0f), (to.Name, to.LocalPosition.Y));
    }
}
