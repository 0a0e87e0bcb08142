using Tumblerail.Game.Meta;

namespace Monetization.Example;

/// <summary>Shows the upgrade cards, and offers what they earned while the player was away.</summary>
public sealed class IdleMainExampleUi : MonetizationBaseScreen
{
    public override void Show()
    {
        base.Show();
        IdleController.Instance.CheckIdlePopup();
    }
}
