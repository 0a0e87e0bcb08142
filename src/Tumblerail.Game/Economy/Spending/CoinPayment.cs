using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Economy;

/// <summary>Paying with the main currency, as every button does it.</summary>
public static class CoinPayment
{
    /// <summary>Takes the price, or tells the player that there is too little.</summary>
    public static bool TryPay(int price)
    {
        var isPaid = MainMoneyHandler.Instance.TrySpend(price);
        if (!isPaid)
            ToastManager.Instance.ShowNoCurrency();
        return isPaid;
    }

    public static void TryPay(int price, Action<bool>? callback)
    {
        var isPaid = TryPay(price);
        callback?.Invoke(isPaid);
    }
}
