namespace Tumblerail.Game.Gameplay.Settings;

[Authored]
public record struct RagdollInfo(WeaponBase? Weapon, float Drag, float AngularDrag);

/// <summary>How bodies fly for each weapon, and how a hit's push is spread over frames.</summary>
[Authored]
public sealed class RagdollSettings : ScriptableSingleton<RagdollSettings>
{
    private List<RagdollInfo> _ragdollInfos = [];
    private int _forceIterationCount;
    private Curve _forceCurve = Curve.One;

    public List<RagdollInfo> RagdollInfos => _ragdollInfos;
    public int ForceIterationCount => _forceIterationCount;
    public Curve ForceCurve => _forceCurve;
}
