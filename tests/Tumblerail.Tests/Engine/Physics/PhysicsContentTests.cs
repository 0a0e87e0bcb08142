/*
 * Loads a figure written as text and checks that its physics settings take effect: an arm hinged
 * to held hips swings down to its joint limit, although a large capsule on the figure's root
 * surrounds it.
 */
using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Engine.Physics;

public sealed class PhysicsContentTests
{
    [Fact]
    public void A_written_limb_dangles_inside_its_characters_own_collider()
    {
        using var game = new TestContent(
            (
                "Figure",
                """
                layer: Character
                RigidBody: { isKinematic: true }
                CapsuleCollider: { radius: 2, height: 6 }
                /Hips:
                  layer: Ragdoll
                  RigidBody: { frozenAxes: All }
                  /Arm:
                    RigidBody: { mass: 3 }
                    BoxCollider: { size: [0.1, 0.1, 0.6], center: [0, 0, 0.3] }
                    HingeJoint: { connectedBody: .., minAngle: 0, maxAngle: 45 }
                """
            )
        );
        var arm = game.Spawn<RigidBody>("Figure").Transform.Find("Hips/Arm")!;

        game.Run(2);

        // The hinge keeps the arm's origin in place. Its box reaches out along Z, so gravity tips
        // it about X until maxAngle stops it at 45.
        Props.AssertNear(default, arm.Position);
        Assert.Equal(45, arm.EulerAngles.X, 2f);
    }
}
