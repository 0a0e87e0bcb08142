/*
 * Tells apart the kinds of ad in reports; None means that no ad is under way.
 */
namespace Tumblerail.Game.Monetization;

public enum AdType
{
    None,
    Interstitial,
    Rewarded,
    Banner,
}
