using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>A catalogue entry and, once the store has started, the store's own product for it.</summary>
public sealed class AvailableInAppProduct(InAppInfo info)
{
    public event Action? OnInitialized;

    public InAppInfo Info => info;
    public StoreProduct? Product { get; private set; }
    public bool HasProduct => Product is not null;

    /// <summary>Answers at once. If that was the default price, it answers again when the store has started.</summary>
    public void GetPrice(Action<string> callback)
    {
        if (!HasProduct)
            OnInitialized += AnswerAgain;
        callback(Product?.PriceText.Replace(',', '.') ?? info.DefaultPriceString);

        void AnswerAgain()
        {
            OnInitialized -= AnswerAgain;
            GetPrice(callback);
        }
    }

    internal void Initialize(StoreProduct? product)
    {
        Product = product;
        OnInitialized?.Invoke();
        info.InitializeForProduct(this);
    }
}
