/*
 * Checks block models by reading back their blocks, bounds and connections. Strokes are compared
 * as small text drawings, the shipped humanoid by its measured symmetry, and a prop by which parts
 * hold which.
 */
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Tests.Content;

public class VoxelLookTests
{
    /// <summary>
    /// In the last case the digits pick from the paint list and a dot leaves a block alone. Rows
    /// start at the top: '11' blackens the first two blocks, and '.01' skips one, paints one white
    /// and the third black.
    /// </summary>
    [Theory]
    [InlineData("{ paint: black, x: [1, 9], y: 2 }", "##ooo ooooo ooooo")]
    [InlineData("{ paint: [black, white], stripes: [X, Y] }", "#o#o# o#o#o #o#o#")]
    [InlineData("{ cut: true, x: 2, y: [0, 1], mirror: X }", "ooooo .ooo. .ooo.")]
    [InlineData("{ paint: black, round: [1, 1, 0] }", "o###o ##### o###o")]
    [InlineData("{ paint: [white, black], rows: ['11', '.01'] }", "##ooo oo#oo ooooo")]
    public void Strokes_draw_what_is_seen_from_the_front(string stroke, string drawing)
    {
        var look =
            $"{{ type: VoxelLook, blockSize: 1, parts: {{ Slab: {{ pivot: 0, blocks: [{{ fill: white, x: [-2, 2], y: [0, 2] }}, {stroke}] }} }} }}";
        using var content = new TestContent(("Look", look));
        // Dark blocks become '#', light ones 'o' and missing ones '.'. A position listed twice
        // would throw here.
        var blocks = PartsOf(content, "Look")[0]
            .BlockInfos.ToDictionary(block => block.Position, block => block.Color.R < 0.5f ? '#' : 'o');

        // Seen from the front, +X is on the viewer's left, so x runs from 2 down to -2 and y from
        // the top row down.
        var rows = new[] { 2, 1, 0 }.Select(y =>
            string.Concat(new[] { 2, 1, 0, -1, -2 }.Select(x => blocks.GetValueOrDefault(new(x, y, 0), '.')))
        );

        Assert.Equal(drawing, string.Join(' ', rows));
    }

    [Fact]
    public void The_humanoid_stands_on_the_ground_with_each_limb_opposite_its_twin()
    {
        using var content = new TestContent();
        var body = content.Spawn<Transform>("Characters/VoxelBody");
        var (left, right) = (
            body.Find("Hips/Chest/LeftUpperArm/LeftLowerArm/Blocks")!,
            body.Find("Hips/Chest/RightUpperArm/RightLowerArm/Blocks")!
        );

        Assert.Equal(0, body.GetComponentsInChildren<MeshRenderer>().Min(part => part.Bounds.Min.Y), 1e-4);
        Assert.True(left.Position.X < 0);
        Assert.Equal(-left.Position.X, right.Position.X, 1e-4);
        // Compares the outer edges as well, since equal positions alone would not show that the
        // blocks are mirrored.
        Assert.Equal(
            -left.GetComponent<MeshRenderer>()!.Bounds.Min.X,
            right.GetComponent<MeshRenderer>()!.Bounds.Max.X,
            1e-4
        );
    }

    [Fact]
    public void A_props_parts_rest_on_those_below_or_hang_on_those_beside_and_none_may_float()
    {
        const string Gate = """
            type: VoxelProp
            look:
              type: VoxelLook
              parts:
                Left: { blocks: [{ fill: white, x: -1 }] }
                Right: { mirrorOf: Left }
                Lintel: { blocks: [{ fill: white, x: [-1, 1], y: 1 }] }
                Sign: { blocks: [{ fill: white, x: 2, y: 1 }] }
                Cloud: { blocks: [{ fill: white, y: 5 }] }
            """;
        using var content = new TestContent(("Gate", Gate));

        var parts = content.Load<SceneObject>("Gate").GetComponentsInChildren<DestructibleObstaclePart>();

        // Left and Right stand at the bottom and need no support. Lintel rests on both, Sign has
        // nothing below it and hangs on Lintel, and Cloud touches nothing, so it is reported.
        Assert.Equal(
            ["", "", "Left Right", "Lintel", ""],
            parts.Select(part => string.Join(' ', part.ConnectedParts.Select(held => held.Part.Name)))
        );
        Assert.Equal(1, content.ExpectError("Cloud of Gate floats"));
    }

    private static List<DestructiblePartInfo> PartsOf(TestContent content, string look) =>
        content.Load<SetsSkinReward>(look).SkinInfo!.VoxelCharacterInfoStorage!.PartInfos;
}
