namespace Tumblerail.Game.Economy;

/// <summary>A button that shows a price and takes the payment when clicked. This base refuses every payment.</summary>
public class SpendButton : ButtonBase
{
    [Authored]
    protected string _placement = "";

    [Authored]
    private Text _spendText = null!;

    /// <summary>On while the player can pay.</summary>
    [Authored]
    private SwitchableUiElementBase _switchable = null!;

    public event Action? OnSuccess;

    [Authored]
    public int Cost { get; set; }

    public string DefaultSpendText { get; set; } = "";
    public virtual string Text => Cost.ToString();
    public virtual bool CanSpend => false;
    public virtual string UnlockType => "";
    public virtual string SpendText => DefaultSpendText;

    public override void Show()
    {
        base.Show();
        if (DefaultSpendText == "")
            DefaultSpendText = Text;
        Refresh();
    }

    public override void Click() =>
        TrySpend(isPaid =>
        {
            if (isPaid)
                SuccessCallback();
        });

    public virtual void TrySpend(Action<bool>? callback) => callback?.Invoke(false);

    public virtual void Refresh()
    {
        _spendText.Value = SpendText;
        _switchable.SwitchActivity(CanSpend);
    }

    protected virtual void SuccessCallback()
    {
        Refresh();
        OnSuccess?.Invoke();
    }
}

/// <summary>A spend button with no way to pay: it shows nothing of its own and never succeeds.</summary>
public class UnlockRandomWeaponButton : SpendButton
{
    public override void Refresh() { }
}
