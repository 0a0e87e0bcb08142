namespace Gdpr;

/// <summary>What the privacy notice says.</summary>
[Authored]
public sealed class GdprPopupSettings : ConfigurationAsset
{
    private bool _isDebug;
    private string[] _policyTexts = [];

    /// <summary>Shows the notice until it is accepted, whether or not consent is needed.</summary>
    public bool IsDebug => _isDebug;
    public IReadOnlyList<string> PolicyTexts => _policyTexts;
}
