/*
 * Pairs the card views with the controller's cards and redraws them on its updates. Create binds
 * them, Show refreshes and subscribes, and Hide unsubscribes.
 */
namespace Tumblerail.Game.Meta;

/// <summary>The row of upgrade cards, kept up to date while its screen is shown.</summary>
public sealed class IdleUi : Component, IScreenComponent
{
    [Authored]
    private List<IdleCardUi> idleCards = [];

    public void Create() => InitCards();

    public void Show()
    {
        // Calculated anew before drawing, since a free offer can fall due by time alone, without a
        // change of the balance.
        IdleController.Instance.UpdateCards();
        UpdateCards();
        IdleController.Instance.UpdateCardsEvent += UpdateCards;
    }

    public void Hide() => IdleController.Instance.UpdateCardsEvent -= UpdateCards;

    public void InitCards()
    {
        // Zip stops at the shorter list: with 4 views and 3 cards, the fourth view keeps a null
        // CardData and is hidden below.
        foreach (var (view, card) in idleCards.Zip(IdleController.Instance.IdleCards))
            view.InitCard(card);
        idleCards.ForEach(view => view.SceneObject.SetActive(view.CardData is not null));
    }

    public void UpdateCards() => idleCards.ForEach(view => view.UpdateCard());

    public void UpdateCards(IdleCard[] cards) =>
        Array.ForEach(cards, card => GetCardForType(card.StaticData.Type)?.UpdateCard());

    public IdleCardUi? GetCardForType(string type) =>
        idleCards.Find(view => view.CardData?.StaticData.Type == type);
}
