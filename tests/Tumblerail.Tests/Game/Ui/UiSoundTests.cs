/*
 * Checks which interface actions make a sound, in a started game that has first run for a second.
 * Two tests look at what is playing at one moment, around a popup and after a refused payment. The
 * third counts starts over time through HeardSounds.
 */
using Tumblerail.Game.Economy;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public sealed class UiSoundTests
{
    [Fact]
    public void A_popup_opens_and_closes_without_a_sound_of_its_own()
    {
        using var game = TestGame.Started();
        game.Run(1);

        ScreensManager.Instance.ShowPopup<RatePopup>();
        Assert.Empty(game.SoundsPlaying());
        game.Run(1);
        game.Click("RatePopup/Panel/Close");

        Assert.Equal(["Click"], game.SoundsPlaying());
    }

    [Fact]
    public void A_button_sounds_when_it_is_clicked_and_not_when_a_press_slides_off_it()
    {
        using var game = TestGame.Started();
        game.Run(1);
        // A count is kept here because a sound could start and end within the drag, and a look at
        // the sources afterwards would miss it.
        var heard = new HeardSounds(game);
        var gear = WidgetFinder.PointOn("Settings/Gear")!.Value;

        game.Drag(gear, gear + new Vector2(0, 500));
        Assert.Equal(0, heard["Click"]);

        game.Click("Settings/Gear");
        Assert.Equal(1, heard["Click"]);
    }

    [Fact]
    public void A_price_the_player_cannot_pay_is_refused_by_a_silent_toast()
    {
        using var game = TestGame.Started();
        game.Run(1);

        Assert.False(CoinPayment.TryPay(1_000_000));
        game.Step();

        Assert.True(ScreensManager.Instance.GetScreen<ToastPopup>()!.IsActive);
        Assert.Empty(game.SoundsPlaying());
    }
}
