using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>Passes on what the attribution service learns about how the player came to the game.</summary>
public sealed class AttributionAnalytics : Component, IAttributionListener
{
    private static readonly RuntimeLocal<Action<IReadOnlyDictionary<string, object?>>?> ConversionListeners =
        new();
    private static readonly RuntimeLocal<Action<string>?> DeepLinkListeners = new();

    public static event Action<IReadOnlyDictionary<string, object?>>? OnConversionDataFetch
    {
        add => ConversionListeners.Value += value;
        remove => ConversionListeners.Value -= value;
    }

    public static event Action<string>? OnDeepLinkFetch
    {
        add => DeepLinkListeners.Value += value;
        remove => DeepLinkListeners.Value -= value;
    }

    public void OnConversionData(IReadOnlyDictionary<string, object?> data) =>
        ConversionListeners.Value?.Invoke(data);

    public void OnDeepLink(bool isFound, string value)
    {
        if (isFound)
            DeepLinkListeners.Value?.Invoke(value);
    }
}
