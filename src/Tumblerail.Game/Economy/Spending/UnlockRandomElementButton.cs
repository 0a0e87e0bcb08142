using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Economy;

/// <summary>Takes the payment for a random skin of a shop section. Each one bought raises that section's price.</summary>
public sealed class UnlockRandomElementButton : ButtonBase
{
    [Authored]
    private TextUniversal _unlockRandomText = null!;

    [Authored]
    private SwitchableUiElementBase _switchable = null!;

    [Authored]
    private SpendSettingsBase _spendSettings = null!;

    [Authored]
    private bool _shouldNotify;

    private bool _hasLockedSkins;

    /// <summary>Raised once it has been paid, with the unlock type.</summary>
    public event Action<string>? OnClicked;
    public event Action? OnSpendSettingsRefresh;

    public string SectionKey { get; set; } = "";
    public bool CanNotify => _shouldNotify && OwnSettings().CanSpend;

    public int OpenedByButtonCount
    {
        get => SaveStore.Default.LoadCount(CountKey);
        set => SaveStore.Default.Save(CountKey, value);
    }

    private string CountKey => SectionKey + "_opened_by_button_count";

    public override void Create()
    {
        base.Create();
        _spendSettings.Initialize();
        _spendSettings.OnRefresh += () => OnSpendSettingsRefresh?.Invoke();
    }

    public void Refresh(int lockedButtonsCount)
    {
        var settings = OwnSettings();
        _hasLockedSkins = lockedButtonsCount > 0;
        _unlockRandomText.Text = string.Format(
            GameContainer.Instance.TextsSettings.UnlockRandomFormat,
            settings.Text
        );
        _switchable.SwitchActivity(settings.CanSpend && _hasLockedSkins);
    }

    public override void Click()
    {
        if (_hasLockedSkins)
            OwnSettings().TrySpend(OnAnswer);
    }

    private void OnAnswer(bool isPaid)
    {
        if (!isPaid)
            return;
        OpenedByButtonCount++;
        OnClicked?.Invoke(_spendSettings.UnlockType);
    }

    // The settings are shared with other sections, which leave their own count on them.
    private SpendSettingsBase OwnSettings()
    {
        _spendSettings.SpendOffsetMultiplier = OpenedByButtonCount;
        return _spendSettings;
    }
}
