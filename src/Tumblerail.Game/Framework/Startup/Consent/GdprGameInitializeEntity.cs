/*
 * Holds back its start-up step until a completion source is set, which happens in Complete. The
 * check gets there directly when consent is stored or not needed, or when the popup cannot be
 * shown; otherwise Accept, handed to the popup as its callback, does so later. The outcome is
 * recorded in the statistics manager before start-up continues.
 */
using GameLoading;
using Tumblerail.Engine.Saving;

namespace Gdpr;

/// <summary>Holds start-up until the player has accepted the privacy notice, where that is needed.</summary>
public sealed class GdprGameInitializeEntity : GameInitializeEntityBase
{
    public const string AcceptStorageKey = "is_privacy_policy_accepted";

    private readonly TaskCompletionSource _checkPolicyTask = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    [Authored]
    private GdprStatusImplementation _statusImplementation = null!;

    [Authored]
    private GdprPopupSettings _gdprPopupSettings = null!;

    [Authored]
    private GdprPopupImplementation _popupImplementation = null!;

    private static bool IsAccepted
    {
        get => SaveStore.Default.Load(AcceptStorageKey, false);
        set => SaveStore.Default.Save(AcceptStorageKey, value);
    }

    protected override async Task Load()
    {
        _statusImplementation.Initialize();
        _popupImplementation.Initialize();
        await CheckPrivacyPolicy();
        // CheckPrivacyPolicy returns as soon as the popup is up, so the wait for the player
        // happens here.
        await _checkPolicyTask.Task;
        await base.Load();
    }

    private async Task CheckPrivacyPolicy()
    {
        // A stored acceptance skips the status query. Debug mode turns a None answer into a popup,
        // but not once accepted. Consent that is not needed counts as given but is not saved, so
        // the next start queries again.
        if (IsAccepted || await AskForStatus() != GdprStatus.ShowPopup && !_gdprPopupSettings.IsDebug)
        {
            Complete(hasConsent: true);
        }
        else if (!_popupImplementation.ShowPopup(new GdprPrivacyPolicyShowInfo(_gdprPopupSettings, Accept)))
        {
            Log.Error("The privacy notice cannot be shown; the game goes on without consent");
            Complete(hasConsent: false);
        }
    }

    private Task<GdprStatus> AskForStatus()
    {
        var answer = new TaskCompletionSource<GdprStatus>();
        _statusImplementation.GetStatus(status => answer.TrySetResult(status));
        return answer.Task;
    }

    private void Accept()
    {
        IsAccepted = true;
        Complete(hasConsent: true);
    }

    private void Complete(bool hasConsent)
    {
        StatisticsManager.Instance.IsAcceptedConsentFlow = hasConsent;
        _checkPolicyTask.TrySetResult();
    }
}
