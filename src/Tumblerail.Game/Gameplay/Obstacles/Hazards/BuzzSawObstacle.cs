namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A blade that chews and kills any character whose limb enters it.</summary>
public sealed class BuzzSawObstacle : ObstacleBase
{
    [Authored]
    private float _voxelDamage;

    [Authored]
    private Transform _sawTransform = null!;

    [Authored]
    private AudioSystemUnit? _soundProcess;

    [Authored]
    private float _soundVolume = 1;
    private AudioSystemAudioSource? _unit;

    public override void Activate()
    {
        base.Activate();
        _unit = SfxAudioSystem.Instance.Play(_soundProcess);
    }

    /// <summary>For the animation to call when the blade stops.</summary>
    public void OnStopAnimation()
    {
        SfxAudioSystem.Instance.Stop(_unit);
        _unit = null;
    }

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (
            !other.IsOnLayer(LayersNames.Ragdoll)
            || other.Body?.GetComponent<CollisionEntity>() is not { } limb
        )
            return;

        limb.Rigidbody?.ChipBlocks(
            Transform.Forward * _voxelDamage,
            other.ClosestPoint(_sawTransform.Position)
        );
        Crush(limb.Character);
    }

    // The level may end while the blade still runs.
    protected override void OnDisabled() => OnStopAnimation();
}
