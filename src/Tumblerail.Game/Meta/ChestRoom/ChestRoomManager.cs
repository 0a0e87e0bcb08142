using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>The chest room's rules: keys buy a few openings, videos buy more, and one late chest holds the best reward.</summary>
public class ChestRoomManager : Singleton<ChestRoomManager>
{
    private const string AddSlotsPlacement = "chest_room_add_slots";

    /// <summary>With no reward only when the settings have none to give.</summary>
    public event Action<RewardSO?>? OnOpenSlotEvent;

    /// <summary>The openings are used up, but more can be had.</summary>
    public event Action? OnBaseSlotsIsOver;

    /// <summary>The last attempt is used up.</summary>
    public event Action? OnAdditionalSlotsIsOver;
    public event Action? OnAddSlotsEvent;

    public ChestRoomSettings ChestRoomSettings { get; private set; } = null!;
    public RewardSO? BestReward { get; private set; }
    public ChestRoomChestData CurrentChestData { get; private set; } = new(0, 0, 0, []);

    /// <summary>For whoever opens the room to ask: the room itself lets anyone in.</summary>
    public bool CanShowScreen =>
        KeysCurrencyHandler.Instance.IsEnoughCurrency(ChestRoomSettings.CurrencyForOpenRoom);

    public override void Initialize()
    {
        base.Initialize();
        ChestRoomSettings = GameManager.Instance.GetConfig<ChestRoomSettings>() ?? new();
    }

    public void OpenChestRoom()
    {
        var settings = ChestRoomSettings;
        if (settings.ShouldControlBanner)
            AdvertisementManager.Instance.HideBanner();

        var rewards = LayOutRewards(settings);
        SpendChestRoomCurrency();
        CurrentChestData = new(
            settings.StartOpenSlotsCount,
            settings.OpenSlotsCountPerAttempt,
            settings.UnlockAttempts,
            rewards
        );
    }

    public void TryOpenSlot()
    {
        if (CurrentChestData.CanOpenSlotsCount <= 0)
            return;

        var reward = CurrentChestData.GetReward();
        OnOpenSlotEvent?.Invoke(reward);
        if (CurrentChestData.CanOpenSlotsCount <= 0)
            (CurrentChestData.AttemptsLeft > 0 ? OnBaseSlotsIsOver : OnAdditionalSlotsIsOver)?.Invoke();
    }

    public void TryAddSlots()
    {
        // With no attempt left, a video would be watched for nothing.
        if (CurrentChestData.CanAddSlots)
            AdvertisementManager.Instance.ShowVideo(AddIfWatched, AddSlotsPlacement);

        void AddIfWatched(bool isWatched)
        {
            if (isWatched)
                AddSlots();
        }
    }

    public void AddSlots()
    {
        if (!CurrentChestData.CanAddSlots)
            return;

        CurrentChestData.AddSlots();
        OnAddSlotsEvent?.Invoke();
    }

    public void FinishChestRoom()
    {
        if (ChestRoomSettings.ShouldControlBanner)
            AdvertisementManager.Instance.ShowBanner();
    }

    protected virtual void SpendChestRoomCurrency()
    {
        var keys = KeysCurrencyHandler.Instance;
        keys.TrySpend(
            ChestRoomSettings.ShouldSpendAllCurrency ? keys.Balance : ChestRoomSettings.CurrencyForOpenRoom
        );
    }

    // Each attempt that may hold the best reward takes it on the toss of a coin, and the last one for sure.
    private List<List<RewardSO>> LayOutRewards(ChestRoomSettings settings)
    {
        var attempts = new List<List<RewardSO>>();
        BestReward = null;
        for (var i = 0; i <= settings.UnlockAttempts; i++)
        {
            var holdsBest =
                BestReward is null
                && i >= settings.BestRewardAttemptIndexMin
                && (i == settings.UnlockAttempts || RandomUtils.RandomBool());
            var (rewards, best) = settings.GetRewards(
                holdsBest,
                i == 0 ? settings.StartOpenSlotsCount : settings.OpenSlotsCountPerAttempt
            );
            attempts.Add(rewards);
            BestReward ??= best;
        }
        if (BestReward is null)
            Log.Error($"{settings} gives no best reward");
        return attempts;
    }
}
