namespace Tumblerail.Game.Gameplay.Settings;

[Authored]
public record struct RagdollInfo(WeaponBase? Weapon, float Drag, float AngularDrag);

/// <summary>How bodies fly for each weapon, and how a hit's push is spread over frames.</summary>
[Authored]
public sealed class RagdollSettings : ScriptableSingleton<RagdollSettings>
{
    public List<RagdollInfo> RagdollInfos { get; private set; } = [];
    public int ForceIterationCount { get; private set; }
    public Curve ForceCurve { get; private set; } = Curve.One;
}
