using Marketing;

namespace Tumblerail.Game.Monetization;

/// <summary>An entry of the debug menu that only does something.</summary>
public sealed class ButtonElement(string label, Action? callback) : ElementBase(label)
{
    public override FeatureType FeatureType => FeatureType.Button;

    protected override void OnValueApplied() => callback?.Invoke();
}
