/*
 * Shows the policy texts and reports acceptance through the callback carried in its show info.
 * Initialize keeps that info and fills the labels, Show attaches the button and toggle handlers,
 * and Hide detaches them. Clicking accept runs the callback, then hides the popup.
 */
using Tumblerail.Game.Ui;

namespace Gdpr;

/// <summary>The texts of the privacy notice, and whom to tell when it is accepted.</summary>
public sealed class PrivacyPolicyPopupInfo : ScreenBaseShowInfo
{
    public Action? AcceptCallback { get; set; }
    public required GdprPopupSettings Settings { get; init; }
}

/// <summary>The privacy notice. Accepting is the only way on; with a toggle, that must be ticked first.</summary>
public sealed class GdprPrivacyPolicyIngamePopup : ScreenBase
{
    [Authored]
    private Toggle? _acceptToggle;

    [Authored]
    private Button _acceptButton = null!;

    [Authored]
    private TextUniversal[] _policyTexts = [];
    private PrivacyPolicyPopupInfo? _showInfo;

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        if (info is not PrivacyPolicyPopupInfo policy)
            return;

        _showInfo = policy;
        // Zip stops at the shorter list: with three labels and two texts, the third label keeps
        // its own text.
        foreach (var (label, text) in _policyTexts.Zip(policy.Settings.PolicyTexts))
            label.Text = text;
    }

    public override void Show()
    {
        base.Show();
        _acceptButton.Clicked.Raised += OnAccepted;
        if (_acceptToggle is null)
            return;

        _acceptToggle.IsOn = false;
        _acceptToggle.Changed += SwitchAcceptButtonAvailability;
        // The handler was attached after the toggle was cleared, so the button is disabled by hand
        // here.
        SwitchAcceptButtonAvailability(false);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        _acceptButton.Clicked.Raised -= OnAccepted;
        _acceptToggle?.Changed -= SwitchAcceptButtonAvailability;
    }

    public void SwitchAcceptButtonAvailability(bool isAvailable) => _acceptButton.Interactable = isAvailable;

    private void OnAccepted()
    {
        _showInfo?.AcceptCallback?.Invoke();
        // Cleared so that one show info reports acceptance at most once.
        _showInfo?.AcceptCallback = null;
        Hide(null);
    }
}
