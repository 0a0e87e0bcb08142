/*
 * Holds an upgrade card apart from its view: fixed data taken from the config, and a state, level
 * and price that IdleController sets anew on each update. Buying only raises TryBuyCardEvent; the
 * controller, which subscribes to it, charges the coins or shows the video. Views read the
 * changing part as finished texts from GetUpdateData.
 */
namespace Tumblerail.Game.Meta;

public enum IdleCardStates
{
    Unlocked,
    Locked,
    LockedMax,

    /// <summary>Too dear, but on offer for a video.</summary>
    ADS,
}

public readonly record struct IdleCardStaticData(
    string Type,
    Sprite? Icon,
    Sprite? DisabledIcon,
    string HeaderText,
    int Index,
    ParticleSystem? EffectUpgradeUi,
    ParticleSystem? EffectUpgradeIngame
);

public readonly record struct IdleCardUpdateData(IdleCardStates State, string LevelText, string PriceText);

/// <summary>What changes about a card as the player earns and spends.</summary>
public sealed class IdleCardDynamicData
{
    /// <summary>
    /// Can be set without the rest, as IdleController turns a Locked card into ADS while its level
    /// and price stay.
    /// </summary>
    public IdleCardStates State { get; set; } = IdleCardStates.Locked;
    public int Level { get; private set; }
    public int Price { get; private set; }

    public void Set(IdleCardStates state, int level, int price) =>
        (State, Level, Price) = (state, level, price);

    /// <summary>
    /// Levels are stored from 0 and shown from 1, so level 0 reads "Level 1" in the default format.
    /// </summary>
    public IdleCardUpdateData GetUpdateData() =>
        new(
            State,
            string.Format(IdleController.Instance.GameData.LevelFormatText, Level + 1),
            State switch
            {
                IdleCardStates.LockedMax => "MAX",
                IdleCardStates.ADS => "FREE",
                _ => Price.ToString(),
            }
        );
}

/// <summary>An upgrade card in play.</summary>
public sealed class IdleCard(IdleCardConfig config)
{
    public event Action<IdleCard>? TryBuyCardEvent;

    public IdleCardStaticData StaticData { get; } =
        new(
            config.IdleType,
            config.CardIcon,
            config.DisabledCardIcon,
            config.Name,
            config.PositionIndex,
            config.EffectUpgradeUi,
            config.EffectUpgradeIngame
        );

    public IdleCardDynamicData DynamicData { get; } = new();

    /// <summary>
    /// True means that the card took the request, not that it has gained a level: an ADS card still
    /// waits for its video.
    /// </summary>
    public bool TryBuyCard()
    {
        if (DynamicData.State is IdleCardStates.Locked or IdleCardStates.LockedMax)
            return false;

        TryBuyCardEvent?.Invoke(this);
        return true;
    }
}
