using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>One kind of full-screen ad at the mediation service, and the caller who waits for its show.</summary>
/// <param name="succeedsAt">The event that answers true, if it comes before the ad is hidden or fails.</param>
internal sealed class FullScreenAd(AdFormat format, AdEvent succeedsAt)
{
    private Action<bool>? _callback;

    /// <summary>Without one nothing loads and nothing is ever ready.</summary>
    public string? AdUnitId { get; set; }
    public bool IsClicked { get; private set; }
    public bool IsReady => AdUnitId is not null && Network.IsReady(format, AdUnitId);

    private static IAdNetwork Network => OutsideServices.Current.Ads;

    public void Load()
    {
        if (AdUnitId is not null)
            Network.Load(format, AdUnitId);
    }

    /// <summary>Answers false at once while an earlier show is still unanswered.</summary>
    public void Show(Action<bool> callback)
    {
        if (AdUnitId is null || _callback is not null)
        {
            callback(false);
            return;
        }

        (_callback, IsClicked) = (callback, false);
        Network.Show(format, AdUnitId);
    }

    public void Follow(AdEvent adEvent)
    {
        IsClicked |= adEvent == AdEvent.Clicked;
        if (adEvent != succeedsAt && adEvent is not (AdEvent.DisplayFailed or AdEvent.Hidden))
            return;

        var callback = _callback;
        _callback = null;
        callback?.Invoke(adEvent == succeedsAt);
    }
}
