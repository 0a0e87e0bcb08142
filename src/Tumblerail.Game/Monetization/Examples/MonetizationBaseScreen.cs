namespace Monetization.Example;

/// <summary>An example screen, whose close button leads back to the examples' menu.</summary>
public class MonetizationBaseScreen : ScreenBase
{
    [Authored]
    private Button closeButton = null!;

    public override void Show()
    {
        base.Show();
        closeButton.Clicked.Raised += OnCloseButtonClicked;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        closeButton.Clicked.Raised -= OnCloseButtonClicked;
    }

    public void OnCloseButtonClicked() => ScreensManager.Instance.ShowScreen<MonetizationUiScreen>();
}
