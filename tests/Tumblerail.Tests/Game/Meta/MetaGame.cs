/*
 * Gives the meta-game tests shorthand for the balances, the widgets and the videos of the game now
 * running. The members hold no state and ask the current instances at each use, so a game must
 * have been started first.
 */
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Meta;

/// <summary>What the tests of the meta-game keep asking and doing.</summary>
internal static class MetaGame
{
    public static float Coins => MainMoneyHandler.Instance.Balance;
    public static float Keys => KeysCurrencyHandler.Instance.Balance;

    public static bool CanPress(string widget) => WidgetFinder.PointOn(widget) is not null;

    /// <summary>
    /// The screen must already exist, as a missing one is not handled here.
    /// </summary>
    public static List<string> TextsIn<T>()
        where T : ScreenBase =>
        ScreensManager
            .Instance.GetScreen<T>()!
            .GetComponentsInChildren<Text>()
            .ConvertAll(text => text.Value);

    /// <summary>
    /// The fault is set before the click, since the click starts the show, and it stays on the
    /// network until it is set again. Four seconds outlast the video.
    /// </summary>
    public static void WatchVideo(this TestGame game, string button, StandInFault fault = StandInFault.None)
    {
        game.RunUntil(() => AdvertisementManager.Instance.IsVideoAdAvailable);
        game.AdNetwork.ShowFault = fault;
        game.Click(button);
        game.Run(4);
    }
}
