/*
 * Shows a video on a click, pays the authored reward if it was watched and counts down the
 * collects left. Show has to run first, since it fills the counter that Click and Refresh read.
 */
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Economy;

/// <summary>Gives coins for a video.</summary>
public sealed class ButtonGetAdMoney : ButtonBase
{
    [Authored]
    private MainCurrencyRewardSO _adReward = null!;

    [Authored]
    private TextUniversal _adMoneyText = null!;

    [Authored]
    private string _adPlacement = "get_money";

    [Authored]
    private SwitchableUiElementBase _switchable = null!;

    /// <summary>How often in one showing; 0 or less is without limit.</summary>
    [Authored]
    private int _availableCollectsCount = -1;

    private int _leftCollectsCount;

    public override void Show()
    {
        base.Show();
        // A limit of 3 allows three payments until the next Show, while 0 or -1 becomes
        // int.MaxValue.
        _leftCollectsCount = _availableCollectsCount > 0 ? _availableCollectsCount : int.MaxValue;
        Refresh();
    }

    public override void Click()
    {
        if (_leftCollectsCount > 0)
            AdvertisementManager.Instance.ShowVideo(OnAnswer, _adPlacement);
    }

    private void OnAnswer(bool isWatched)
    {
        // A video that was not watched pays nothing and uses up no collect.
        if (!isWatched)
            return;
        _adReward.Collect();
        _leftCollectsCount--;
        Refresh();
    }

    private void Refresh()
    {
        _adMoneyText.Text = string.Format(
            GameContainer.Instance.TextsSettings.GetMoneyForAd,
            _adReward.Amount
        );
        _switchable.SwitchActivity(NetworkManager.Instance.HasNetwork && _leftCollectsCount > 0);
    }
}
