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
