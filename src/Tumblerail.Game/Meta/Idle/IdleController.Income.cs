/*
 * Works out what the income card earned while the player was away and pays it through a popup.
 * CheckIdlePopup keeps the sum in currentIncome and opens the popup, whose two events lead to
 * CollectMoneys, one of them by way of a video. Collecting restarts the time away, closes the
 * popup and adds the coins.
 */
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Meta;

public partial class IdleController
{
    private const string CollectPlacement = "idle_popup_collect";
    private const int VideoMultiplier = 3;
    private const int LeastMinutesAway = 3;
    private const int MostHoursPaid = 24;

    private IdlePopUp? idlePopUp;
    private int currentIncome;

    /// <summary>Pays by the whole hour, but a few minutes already count as the first.</summary>
    public int CalculatePassiveIncome(int moneyIdleLevel)
    {
        var away = Clock.Current.Now - playerData.LastReceivePassiveIncomeTime;
        if (moneyIdleLevel < 1 || away.TotalMinutes < LeastMinutesAway)
            return 0;

        var perHour = (int)GameData.GetIdleLevelInfo(IdleTypes.IdleMoneys, moneyIdleLevel).Modificator;
        // At 40 an hour, 5 minutes pay 40, 2 hours 50 minutes pay 80, and 30 hours pay 960, the
        // most for 24 hours.
        return perHour * Math.Clamp((int)away.TotalHours, 1, MostHoursPaid);
    }

    public virtual void CheckIdlePopup()
    {
        currentIncome = CalculatePassiveIncome(GetIdleLevel(IdleTypes.IdleMoneys));
        if (currentIncome <= 0 || ScreensManager.Instance.ShowPopup<IdlePopUp>() is not { } popup)
            return;

        idlePopUp = popup;
        popup.SetPopUp(currentIncome);
        // Removed before it is added, so that a popup shown again has the handler once; removing
        // an absent handler does nothing.
        popup.CollectEvent -= CollectPlain;
        popup.CollectEvent += CollectPlain;
        popup.CollectIncreaseEvent -= CollectForVideo;
        popup.CollectIncreaseEvent += CollectForVideo;
    }

    public virtual void CollectIdleMoney(int money)
    {
        HideIdlePopup();
        MainMoneyHandler.Instance.AddResource(money);
    }

    public virtual void HideIdlePopup() => idlePopUp?.ClosePopup();

    private void CollectPlain() => CollectMoneys(1);

    private void CollectForVideo() =>
        AdvertisementManager.Instance.ShowVideo(
            isWatched =>
            {
                // A video that was not watched changes nothing: the popup stays open and the
                // income can still be collected.
                if (isWatched)
                    CollectMoneys(VideoMultiplier);
            },
            CollectPlacement
        );

    private void CollectMoneys(int multiplier)
    {
        RestartIncome();
        CollectIdleMoney(multiplier * currentIncome);
        // Cleared so that a second collect event from the same popup pays 0.
        currentIncome = 0;
    }

    // Saved at once, like the coins: a run that ends without a pause must not pay for the same hours again.
    private void RestartIncome()
    {
        playerData.LastReceivePassiveIncomeTime = Clock.Current.Now;
        SaveData();
    }
}
