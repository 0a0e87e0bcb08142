/*
 * Owns the upgrade cards and works out after each change what can be done with them. Initialize
 * loads the config and the save, creates the cards and calculates them; after that, each change of
 * the balance and each upgrade runs UpdateCards, which sets states, levels and prices, may offer a
 * card for a video, and tells the views. A click comes back through TryBuyCardEvent to Buy, which
 * takes coins or shows a video. Both ways end in CardAddLevel, which raises the saved level.
 */
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Meta;

/// <summary>Sells the upgrade cards, and pays the income that one of them earns while the player is away.</summary>
public partial class IdleController : DataSaverSingleton<IdleController>
{
    private const string UpgradePlacement = "idle_card_upgrade";

    private readonly IdlePlayerData playerData = new();
    private int lastUpgradedCardIndex;
    /// <summary>
    /// The earliest date makes the wait count as over, so a free card can be offered from the
    /// start.
    /// </summary>
    private DateTime lastOpenByAdsDate = DateTime.MinValue;

    public event Action<IdleCard>? OnCardAddLevel;
    public event Action<IdleCard[]>? UpdateCardsEvent;

    /// <summary>In the order of their slots.</summary>
    public IdleCard[] IdleCards { get; private set; } = [];
    public IdleConfig GameData { get; private set; } = null!;
    /// <summary>
    /// A card on offer for a video does not count, as the coins do not reach for it.
    /// </summary>
    public bool CanSpendMoneyToAnyCard =>
        IdleCards.Any(card => card.DynamicData.State == IdleCardStates.Unlocked);

    public override void Initialize()
    {
        // Comes first, since CreateCards and UpdateCards read GameData. A missing config becomes
        // an empty one, with no cards.
        GameData = GameManager.Instance.GetConfig<IdleConfig>() ?? new();
        base.Initialize();
        CreateCards();
        UpdateCards();
        MainMoneyHandler.Instance.UpdateBalance += _ => UpdateCards();
    }

    public override void SaveData() => playerData.SaveData();

    public override void LoadData() => playerData.LoadData();

    public int GetIdleLevel(string type) => GetIdleLevel(type, out _);

    /// <summary>0, with an error, for a type that has no card.</summary>
    public int GetIdleLevel(string type, out IdleCardConfig? config)
    {
        config = GameData.GetIdleConfig(type);
        if (config is null)
            Log.Error($"There is no idle card of the type '{type}'");
        // Keeps a saved level in range even if it lies above the MaxLevel of the config.
        return Scalar.Clamp(playerData.GetIdleLevel(type), 0, config?.MaxLevel ?? 0);
    }

    public IdleLevelInfo GetIdleInfo(string type) =>
        IdleConfig.GetIdleLevelInfo(GetIdleLevel(type, out var config), config);

    /// <summary>
    /// The level is the one to be reached, not the present one. With a StartPrice of 100 and a
    /// change of 50, level 1 costs 100 and level 2 costs 150.
    /// </summary>
    public bool IsEnoughMoneyToUnlock(IdleCardConfig config, int level) =>
        MainMoneyHandler.Instance.IsEnoughCurrency(config.Price(level));

    public void BuyCard(int price) => MainMoneyHandler.Instance.RemoveResource(price);

    public virtual void CardAddLevel(IdleCard card)
    {
        SfxAudioSystem.Instance.Play(GameData.LevelUpCardSound);
        HapticManager.Instance.Impact(GameData.LevelUpImpact);
        var type = card.StaticData.Type;
        playerData.IncreaseLevel(type);
        // The first level starts the income, so the time away has to count from now and not from
        // the time loaded or set before.
        if (type == IdleTypes.IdleMoneys && GetIdleLevel(type) == 1)
            RestartIncome();
        // Set before UpdateCards, whose free offer prefers this card.
        lastUpgradedCardIndex = card.StaticData.Index;
        OnCardAddLevel?.Invoke(card);
        UpdateCards();
    }

    public virtual void UpdateCards()
    {
        foreach (var card in IdleCards)
        {
            var level = GetIdleLevel(card.StaticData.Type, out var config);
            // The config cannot be null here, as the cards are made from the configs in GameData.
            // With a MaxLevel of 10, level 9 is the last.
            if (config!.IsMaxLevel(level))
                card.DynamicData.Set(IdleCardStates.LockedMax, level, 0);
            else
                card.DynamicData.Set(
                    IsEnoughMoneyToUnlock(config, level + 1)
                        ? IdleCardStates.Unlocked
                        : IdleCardStates.Locked,
                    level,
                    config.Price(level + 1)
                );
        }
        // Has to follow the loop, which overwrites any earlier ADS state, and to precede the
        // event, so that the views draw the offer.
        OfferFreeCard();
        UpdateCardsEvent?.Invoke(IdleCards);
    }

    private void CreateCards()
    {
        // One slot for each config, so positions run from 0 to the count less one. A card whose
        // position is outside or taken is logged and left out.
        var slots = new IdleCard?[GameData.IdleCardConfigs.Count];
        foreach (var config in GameData.IdleCardConfigs)
        {
            var slot = config.PositionIndex;
            if (slot < 0 || slot >= slots.Length || slots[slot] is not null)
            {
                Log.Error($"The idle card '{config.IdleType}' cannot have the position {slot}");
                continue;
            }
            var card = slots[slot] = new IdleCard(config);
            card.TryBuyCardEvent += Buy;
        }
        // Empty slots are closed up, so after an error a card's place in the array can differ from
        // its Index.
        IdleCards = [.. slots.OfType<IdleCard>()];
    }

    private void OfferFreeCard()
    {
        var hasWaited = (Clock.Current.Now - lastOpenByAdsDate).TotalSeconds > GameData.TimeBetweenFreeCards;
        if (!hasWaited || !AdvertisementManager.Instance.CurrentAdvertisement.IsVideoReady)
            return;

        var locked = IdleCards.Where(card => card.DynamicData.State == IdleCardStates.Locked).ToList();
        // The card upgraded last comes first if it is still Locked, otherwise the first locked one
        // in slot order. With none locked, nothing is offered.
        var free =
            locked.Find(card => card.StaticData.Index == lastUpgradedCardIndex) ?? locked.FirstOrDefault();
        free?.DynamicData.State = IdleCardStates.ADS;
    }

    private void Buy(IdleCard card)
    {
        if (card.DynamicData.State == IdleCardStates.ADS)
        {
            AdvertisementManager.Instance.ShowVideo(UpgradeIfWatched, UpgradePlacement);
            return;
        }

        // Read before CardAddLevel, which ends in UpdateCards and so replaces it with the price of
        // the next level.
        var price = card.DynamicData.Price;
        CardAddLevel(card);
        BuyCard(price);

        void UpgradeIfWatched(bool isWatched)
        {
            if (!isWatched)
                return;

            // Set before CardAddLevel, whose UpdateCards would otherwise find the wait over and
            // offer another free card at once.
            lastOpenByAdsDate = Clock.Current.Now;
            CardAddLevel(card);
        }
    }
}
