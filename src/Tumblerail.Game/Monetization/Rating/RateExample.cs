using Tumblerail.Game.Monetization;

namespace Rate.Example;

/// <summary>Marks the top object of the rating example.</summary>
public sealed class RateExampleController : Component;

/// <summary>Opens the store page from a button, rated or not.</summary>
public sealed class RateExampleControllerUi : Component
{
    [Authored]
    private Button rateButton = null!;

    protected override void OnCreated() =>
        rateButton.Clicked.Raised += () => RateManager.Instance.TryRateApp(force: true);
}
