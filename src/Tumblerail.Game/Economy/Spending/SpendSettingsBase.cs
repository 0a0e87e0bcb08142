namespace Tumblerail.Game.Economy;

/// <summary>A way to pay: what it costs, whether the player can pay now, and how a purchase is reported.</summary>
public abstract class SpendSettingsBase : ConfigurationAsset, IFullInititable
{
    /// <summary>Whether or what the player pays may have changed.</summary>
    public event Action? OnRefresh;

    /// <summary>How many steps the price has risen. The asset is shared, so set it before each use.</summary>
    public int SpendOffsetMultiplier { get; set; }
    public abstract string Text { get; }
    public abstract bool CanSpend { get; }
    public abstract string UnlockType { get; }

    public virtual void Initialize() { }

    public virtual void Dispose() { }

    public virtual void TrySpend(Action<bool>? callback) => callback?.Invoke(false);

    protected void InvokeRefresh() => OnRefresh?.Invoke();
}
