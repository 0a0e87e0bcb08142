namespace Gdpr;

/// <summary>A way of showing the privacy notice.</summary>
public abstract class GdprPopupImplementation : ConfigurationAsset
{
    public virtual void Initialize() { }

    /// <summary>False when it could not be shown, so that no acceptance will come.</summary>
    public abstract bool ShowPopup(GdprPrivacyPolicyShowInfo info);
}

/// <summary>A request to show the privacy notice.</summary>
/// <param name="Callback">Called when the player accepts.</param>
public sealed record GdprPrivacyPolicyShowInfo(GdprPopupSettings Settings, Action? Callback);
