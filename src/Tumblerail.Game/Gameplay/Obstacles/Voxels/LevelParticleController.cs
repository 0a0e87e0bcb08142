/*
 * Plays one pooled particle burst for each batch of destroyed blocks. PlayVoxelBreak sizes and
 * aims the burst, moves its particles to where the blocks were, and schedules a pause that leaves
 * the debris lying. Dispose cancels those pauses and returns the bursts to the pool.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>Turns destroyed blocks into debris, which stays where it falls until the level ends.</summary>
public sealed class LevelParticleController : Component, IFullInititable
{
    private const float HeadStart = 0.1f;

    /// <summary>Seconds before a burst's end at which its debris is frozen.</summary>
    private const float FreezeMargin = 2;

    private readonly List<(ParticleSystem Burst, Routine Freezing)> _createdParticles = [];

    [Authored]
    private ParticleSystem _voxelBreakParticle = null!;

    [Authored]
    private int _maxParticlesCount = 80;
    /// <summary>
    /// Shared between bursts and only ever grown, so entries past the current burst's count may be
    /// left from a larger one.
    /// </summary>
    private Particle[] _particles = [];

    public void Initialize() { }

    public void Dispose()
    {
        foreach (var (burst, freezing) in _createdParticles)
        {
            // Otherwise the pause could still strike a burst that the pool has already handed out
            // again.
            freezing.Stop();
            if (burst.Exists())
                PoolUtils.ReturnToPool(burst.SceneObject);
        }
        _createdParticles.Clear();
    }

    /// <param name="isParent">Puts the burst under the part that lost the blocks.</param>
    public void PlayVoxelBreak(VoxelBreakInfo info, bool isParent)
    {
        var burst = PoolManager.Instance.GetFromPool(
            _voxelBreakParticle,
            info.Position,
            Quaternion.Identity,
            isParent ? info.Parent : null
        );
        // With a limit of 80, a batch of 200 blocks gets 80 particles, and only the first 80
        // blocks can be given one.
        burst.MaxParticles = burst.Burst = Math.Min(info.Count, _maxParticlesCount);
        burst.Size = new Interval(info.ParticleScaleMinMax.X, info.ParticleScaleMinMax.Y);
        burst.Aim = Quaternion.LookRotation(info.Force).EulerAngles;
        burst.Advance(HeadStart);
        burst.Play();
        PutInPlaceOfBlocks(burst, info.Voxels);
        // A burst that lasts 10 seconds is paused after 8, before it runs out.
        _createdParticles.Add((burst, burst.After(burst.Duration - FreezeMargin, burst.Pause)));
    }

    private void PutInPlaceOfBlocks(ParticleSystem burst, List<VoxelParticleInfo> blocks)
    {
        if (_particles.Length < burst.Count)
            _particles = new Particle[burst.Count];

        // Either side can be shorter: the limit may leave fewer particles than blocks, and the
        // burst may hold fewer than asked for.
        var count = Math.Min(blocks.Count, burst.ReadParticles(_particles));
        for (var i = 0; i < count; i++)
            (_particles[i].Position, _particles[i].StartColor) = blocks[i];
        burst.WriteParticles(_particles.AsSpan(0, count));
    }
}
