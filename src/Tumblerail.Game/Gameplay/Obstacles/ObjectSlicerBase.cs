namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A prop for the sword. It bursts at the first cut and sounds at every one.</summary>
public sealed class ObjectSlicerBase : SliceableObject
{
    [Authored]
    private EffectSpawner? _sliceEffect;

    [Authored]
    private AudioSystemUnit? _sliceSound;

    protected override void OnSliceFinished(SliceResult result)
    {
        if (result.IsSliced && !IsSliced)
            _sliceEffect?.Spawn();
        base.OnSliceFinished(result);
        if (result.IsSliced)
            SfxAudioSystem.Instance.Play(_sliceSound);
    }
}
