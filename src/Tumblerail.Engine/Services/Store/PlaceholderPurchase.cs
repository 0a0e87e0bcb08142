/*
 * Ask fills in the texts and keeps the callback, which Answer later calls with the player's
 * choice.
 */
namespace Tumblerail.Engine.Services;

/// <summary>The stand-in store's buy-or-cancel dialog. It answers once and is gone.</summary>
public sealed class PlaceholderPurchase : Component
{
    [Authored]
    private Text _title = null!;

    [Authored]
    private Text _price = null!;
    private Action<bool>? _answer;

    public void Ask(StoreProduct product, Action<bool> answer) =>
        (_title.Value, _price.Value, _answer) = (product.Title, product.PriceText, answer);

    public void Answer(bool isBought)
    {
        // The callback is cleared before it is called, so a second press finds null and cannot buy
        // twice.
        var answer = _answer;
        _answer = null;
        SceneObject.Destroy();
        answer?.Invoke(isBought);
    }
}
