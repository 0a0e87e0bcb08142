namespace Tumblerail.Game.Gameplay.Settings;

[Authored]
public record struct CollisionEffectInfo(
    EffectSpawnInfo? Effect,
    LayerMask LayerMask,
    AudioSystemUnit? SoundName
);

/// <summary>What a bump looks and sounds like. The first entry that holds the other object's layer is used.</summary>
public sealed class CollisionEffectSettings : ConfigurationAsset
{
    [Authored]
    public List<CollisionEffectInfo> CollisionEffects { get; private set; } = [];
}
