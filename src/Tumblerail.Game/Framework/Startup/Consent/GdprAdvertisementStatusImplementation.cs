/*
 * Passes the ad manager's consent status to the caller, at once if the manager is initialized,
 * otherwise when it raises OnInitialized.
 */
using Tumblerail.Game.Monetization;

namespace Gdpr;

/// <summary>Takes the ad back-end's word for whether consent is needed.</summary>
public sealed class GdprAdvertisementStatusImplementation : GdprStatusImplementation
{
    [Authored]
    private AdvertisementManagerConfig? _config;

    public override void Initialize() => AdvertisementManager.Config = _config;

    public override void GetStatus(Action<GdprStatus>? callback)
    {
        var ads = AdvertisementManager.Instance;
        if (ads.IsInitialized)
            Answer();
        else
            ads.OnInitialized += Answer;

        void Answer()
        {
            // Detaching first keeps a later OnInitialized from answering twice; after a direct
            // call it removes nothing.
            ads.OnInitialized -= Answer;
            callback?.Invoke(ads.GdprStatus);
        }
    }
}
