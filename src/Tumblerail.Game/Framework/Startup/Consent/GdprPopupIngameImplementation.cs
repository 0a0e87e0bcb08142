using GameLoading;

namespace Gdpr;

/// <summary>Shows the privacy notice as a popup over the loading screen.</summary>
public sealed class GdprPopupIngameImplementation : GdprPopupImplementation
{
    [Authored]
    private ResourceAssetLink _ingamePopup = new();

    public override bool ShowPopup(GdprPrivacyPolicyShowInfo info) =>
        LoadingGameEntryPoint.Instance.CreateScreen(
            _ingamePopup,
            new PrivacyPolicyPopupInfo { Settings = info.Settings, AcceptCallback = info.Callback }
        )
            is not null;
}
