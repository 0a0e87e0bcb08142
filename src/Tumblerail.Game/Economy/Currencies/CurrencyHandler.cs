using Tumblerail.Engine.Saving;

namespace Quendral.ResourcesFramework;

public readonly record struct CurrencyUpdateData(float NewBalance, float OldBalance);

/// <summary>One currency's balance, announced and then saved at every change.</summary>
public abstract class CurrencyHandler<THandler> : ResourceHandler<THandler, float>
    where THandler : CurrencyHandler<THandler>, new()
{
    /// <summary>Begins with a Cyrillic letter; players' saves depend on it.</summary>
    public const string SaveFilePath = "\u0421urrenciesData.es3";

    /// <summary>
    /// The most a saved balance can sensibly hold: 2^24, the last whole number up to which a float still counts
    /// every coin. Nothing in the economy pays more than a few hundred at a time, so it stands for tens of
    /// thousands of won levels; a saved balance above it, below zero or not a number at all is damage.
    /// </summary>
    public const float MostSavedBalance = 16_777_216;

    private bool _canRefreshBalance = true;

    public event Action<CurrencyUpdateData>? UpdateBalance;

    public float Balance { get; private set; }
    public CurrencyDataConfig? CurrencyData { get; private set; }

    protected abstract string SaveKey { get; }

    /// <summary>What the name of this currency's <see cref="CurrencyDataConfig"/> contains.</summary>
    protected abstract string DataConfigKey { get; }

    public override void Initialize()
    {
        CurrencyData = GameManager.Instance.GetConfig<CurrencyDataConfig>(DataConfigKey);
        base.Initialize();
    }

    public bool IsEnoughCurrency(float needAmount) => needAmount <= Balance;

    /// <summary>Refuses a price below 0, which would pay the player.</summary>
    public bool TrySpend(float amount)
    {
        if (!(amount >= 0))
        {
            Log.Error($"{GetType().Name} refuses to spend {amount}");
            return false;
        }
        if (!IsEnoughCurrency(amount))
            return false;

        RemoveResource(amount);
        return true;
    }

    public override void AddResource(float addData) => ChangeBalance(addData);

    /// <summary>May leave a debt: to pay for something, use <see cref="TrySpend"/>.</summary>
    public override void RemoveResource(float removeData) => ChangeBalance(-removeData);

    /// <summary>Has the listeners redraw without a change.</summary>
    public void RefreshBalance() => RefreshBalance(Balance);

    public void RefreshBalance(float oldBalance)
    {
        if (_canRefreshBalance)
            UpdateBalance?.Invoke(new CurrencyUpdateData(Balance, oldBalance));
    }

    /// <summary>For callers that animate the counter themselves.</summary>
    public void CollectWithoutUpdateBalance(RewardSO reward)
    {
        _canRefreshBalance = false;
        try
        {
            reward.Collect();
        }
        finally
        {
            _canRefreshBalance = true;
        }
    }

    public override void SaveData() => SaveStore.File(SaveFilePath).Save(SaveKey, Balance);

    public override void LoadData() =>
        Balance = SaveStore
            .File(SaveFilePath)
            .Load(
                SaveKey,
                CurrencyData?.DefaultValue ?? 0f,
                static balance => balance is >= 0 and <= MostSavedBalance
            );

    private void ChangeBalance(float additionalValue)
    {
        var oldBalance = Balance;
        Balance += additionalValue;
        RefreshBalance(oldBalance);
        SaveData();
    }
}
