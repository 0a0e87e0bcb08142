/*
 * Tests voxel obstacles: how hits remove blocks, how parts break or lose their support, how the
 * mesh follows, and how debris is shown. The constructor spawns a small pillar of three parts and
 * initializes it, so each test starts with 27 blocks in each part. Hits go in through a part, and
 * those made by the Hit helper are followed by a physics step before the result is read. The last
 * test uses a real tower from the game content instead.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Tests.Game.Gameplay.Obstacles;

public sealed class VoxelTests : IDisposable
{
    // Three cubes of 27 one-metre blocks, one on the other. A hit's radius is a tenth of its impulse.
    private const string Pillar = """
        type: VoxelProp
        look:
          type: VoxelLook
          blockSize: 1
          shadeVariation: 0
          inner: black
          parts:
            Cube: { split: 3, blocks: [{ fill: white, x: [-1, 1], y: [0, 8], z: [-1, 1] }] }
        eachPart:
          VoxelPart: { breakForce: [1, 12], damageModifier: [0.1, 0.1] }
        """;

    /// <summary>
    /// The middle block of the front face: the lowest cube spans three rows of blocks and its
    /// middle row is centred at 1.5. With a radius of 0.5, a hit here removes just that block.
    /// </summary>
    private static readonly Vector3 FrontOfLowest = new(0, 1.5f, -1);

    private readonly TestContent _game = new(("Pillar", Pillar));
    private readonly DestructibleObstacle _body;
    private readonly List<DestructibleObstaclePart> _parts;

    public VoxelTests()
    {
        _body = _game.Spawn<DestructibleObstacle>("Pillar");
        _body.GetComponent<DestructibleVoxelObject>()!.Initialize();
        _parts = _body.GetComponentsInChildren<DestructibleObstaclePart>();
    }

    private VoxelPart Lowest => _parts[0].VoxelPart;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_faces_in_the_open_are_drawn_and_a_crater_shows_the_inner_colour()
    {
        // Six sides of nine faces make 54. The side that touches the cube above is drawn too,
        // since neighbours in another part do not hide a face.
        Assert.Equal((54, 0), FacesOfLowest());

        Hit(5);
        _game.Step();

        // Removing the front middle block takes away its one outer face and uncovers five faces of
        // the blocks around the hole.
        Assert.Equal((53, 5), FacesOfLowest());
        Assert.Same(Lowest.Renderer.Mesh, Lowest.MeshCollider!.Mesh);

        (int Outer, int Inner) FacesOfLowest()
        {
            var colors = Lowest.Renderer.Mesh!.Colors;
            // Each face has four corners of its own, so the number of coloured vertices is divided
            // by 4. Shade variation is 0 in the look, which lets white be matched exactly by R ==
            // 1.
            return (colors.Count(color => color.R == 1) / 4, colors.Count(color => color.R < 0.5f) / 4);
        }
    }

    /// <summary>
    /// An impulse of 0.9 is below the lower breaking force of 1. An impulse of 1000 is clamped to
    /// 12, giving a radius of 1.2: the hit block, its four neighbours in the face and the one
    /// behind go, so 27 - 6 = 21 remain. Diagonal neighbours are 1.41 away and stay.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, 27, 0)]
    [InlineData(1000, false, 21, 1)]
    [InlineData(5, true, 27, 0)]
    public void A_hit_is_ignored_when_weak_or_blocked_and_clamped_when_strong(
        float impulse,
        bool isBlocked,
        int blocksLeft,
        int reports
    )
    {
        var reported = 0;
        _body.OnGetDamage += (_, _) => reported++;
        _body.SetBlock(isBlocked);

        Hit(impulse);
        _game.Step();

        Assert.Equal((blocksLeft, reports), (Lowest.BlocksCount, reported));
    }

    [Fact]
    public void A_batch_takes_one_hit_that_found_blocks_and_a_near_miss_digs_along_its_impulse()
    {
        Lowest.With("maxIterationCount", 2);

        // The first hit finds nothing and must not use up the batch. The second lies one metre in
        // front of the pillar and reaches the front block by going along its impulse. The third
        // would take another block, leaving 25, if the same step applied it as well.
        Hit(5, new(50, 0, 0));
        Hit(5, FrontOfLowest + Vector3.Back);
        Hit(5, FrontOfLowest + Vector3.Right);
        _game.Step();

        Assert.Equal(26, Lowest.BlocksCount);
        Assert.DoesNotContain(Lowest.Blocks.Values, block => block.LocalPosition == Vector3.Back);
    }

    /// <summary>
    /// The hit is at the cube's centre and unclamped. At 15.5 the radius is 1.55, which removes 1 +
    /// 6 + 12 = 19 blocks and leaves the eight corners at 1.73; the part then breaks and 0 is
    /// reported twice. At 100 the blocks all go at once and 0 is reported once.
    /// </summary>
    [Theory]
    [InlineData(15.5f, new[] { 0f, 0f })]
    [InlineData(100, new[] { 0f })]
    public void Losing_most_or_all_blocks_breaks_a_part_once_and_brings_down_what_rests_on_it(
        float impulse,
        float[] ratios
    )
    {
        var (breaks, reported) = (0, new List<float>());
        Lowest.OnBreak += () => breaks++;
        Lowest.OnAliveBlockRationChange += reported.Add;

        _parts[0].HandleDamage(new(Vector3.Forward * impulse, new(0, 1.5f, 0)), isNeedClamp: false);
        _game.Run(2);

        Assert.Equal((1, 0), (breaks, Lowest.BlocksCount));
        Assert.Equal(ratios, reported);
        // There is no floor in this test, so a part that lost its support falls below zero.
        Assert.True(_parts[2].Transform.Position.Y < 0);
        Assert.Null(_body.GetDestructiblePart(2));
    }

    [Fact]
    public void Parts_that_hang_on_each_other_break_off_once_each_and_only_above_the_breaking_force()
    {
        _body.Dispose();
        // Part 1 now hangs on part 2, which closes a loop between them. The body is disposed
        // before the change and initialized after it, so that the new link is taken up.
        _parts[1].ConnectedParts[0] = new ConnectedDestructiblePart { Part = _parts[2] };
        _body.Initialize();
        var lost = new List<int>();
        _parts.ForEach(part => part.OnConnectionLost += _ => lost.Add(part.Id));

        // The breaking force itself is not enough: 2000 breaks nothing and 2001 does.
        _parts[1].HandleDamage(new(Vector3.Up * 2000, default), true);
        Assert.Empty(lost);

        _parts[1].HandleDamage(new(Vector3.Up * 2001, default), true);
        // Sorted, because only the set of ids and the lack of repeats matter, not which part lets
        // go first.
        Assert.Equal([1, 2], lost.Order());
    }

    [Fact]
    public void A_faulty_look_is_reported_and_its_sound_blocks_are_still_built()
    {
        DestructibleBlockSpawnInfo[] blocks =
        [
            new() { Id = 1, Neighbours = [2, 9] },
            new() { Id = 1 },
            new() { Id = 2 },
        ];

        _body.ApplyStorageInfo(null);
        _body.ApplyStorageInfo(
            new BlockSkinInfo
            {
                VoxelCharacterInfoStorage = new() { PartInfos = [new() { BlockInfos = [.. blocks] }] },
            }
        );

        // The repeated id 1 is dropped, which leaves two blocks in the first part. The other two
        // parts get no blocks from the storage and keep the 27 they had.
        Assert.Equal([2, 27, 27], _parts.Select(part => part.VoxelPart.BlocksCount));
        // The null storage leaves all three parts without blocks; the second storage describes one
        // part and so leaves two.
        Assert.Equal(3 + 2, _game.ExpectError("given no blocks"));
        _game.ExpectError("block 1 twice");
        _game.ExpectError("unknown neighbour 9");
    }

    [Fact]
    public void Debris_starts_where_the_first_blocks_were_then_freezes_but_not_in_its_next_life()
    {
        var debris = _game
            .Spawn<LevelParticleController>()
            .With("voxelBreakParticle", _game.Load<ParticleSystem>("Effects/VoxelDebris"));
        var blocks = Enumerable
            .Range(0, 200)
            .Select(i => new VoxelParticleInfo(new(i, 5, 0), new(i / 200f, 0, 0)))
            .ToList();
        var batch = new VoxelBreakInfo(
            blocks.Count,
            Vector3.Forward,
            default,
            Lowest.Transform,
            blocks,
            Vector2.One
        );
        debris.PlayVoxelBreak(batch, isParent: true);
        _game.Run(2);
        // Disposed two seconds into the first life, before the freeze is due. If that freeze were
        // still pending, it would hit the second life within its first two seconds, where the
        // burst must not be paused.
        debris.Dispose();
        debris.Dispose();

        debris.PlayVoxelBreak(batch, isParent: true);
        var burst = Lowest.GetComponentInChildren<ParticleSystem>()!;
        var particles = new Particle[blocks.Count];

        // A burst shows at most 80 of the 200 blocks. Each block has its own position and colour,
        // so the comparison also proves which ones were taken and in what order.
        Assert.Equal(
            blocks.Take(80),
            particles
                .Take(burst.ReadParticles(particles))
                .Select(each => new VoxelParticleInfo(each.Position, each.StartColor))
        );
        _game.Run(2);
        Assert.False(burst.IsPaused);
        _game.Run(2);
        Assert.True(burst.IsPaused);
    }

    [Fact]
    public void One_shot_at_the_towers_trunk_brings_its_deck_down_to_shatter_on_the_ground()
    {
        Props.Floor();
        var tower = _game
            .Load<DestructibleVoxelObject>("Props/Voxel/Tower")
            .Instantiate(new(20, 0, 0), Quaternion.Identity);
        tower.Initialize();
        var deck = tower.GetComponentsInChildren<VoxelPart>().FindAll(part => part.Name.StartsWith("Deck"));
        // Counted before the shot, so that blocks lost when the deck lands show up as a smaller
        // sum.
        var blocksBefore = deck.Sum(part => part.BlocksCount);
        _game.Step();

        Assert.True(
            PhysicsWorld.Current.Raycast(
                new Ray(new(20, 1.2f, -5), Vector3.Forward),
                10,
                LayerMask.All,
                out var hit
            )
        );
        hit.Collider.ChipBlocks(Vector3.Forward * 10, hit.Point);
        _game.Run(4);

        Assert.All(deck, part => Assert.True(part.Transform.Position.Y < 2));
        Assert.True(deck.Sum(part => part.BlocksCount) < blocksBefore);
    }

    private void Hit(float impulse, Vector3? point = null) =>
        _parts[0].ChipBlocks(Vector3.Forward * impulse, point ?? FrontOfLowest);
}
