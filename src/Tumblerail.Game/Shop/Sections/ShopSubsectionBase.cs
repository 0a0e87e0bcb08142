namespace Tumblerail.Game.Shop;

/// <summary>Holds a group of cards under a title.</summary>
public class ShopSubsectionBase : Component
{
    [Authored]
    private TextUniversal? _sectionText;

    /// <summary>Lets the grid lay the cards out once, and then leaves them where they are.</summary>
    [Authored]
    private bool _shouldDisableGrid = true;

    [Authored]
    private GridLayout _gridLayout = null!;

    [Authored]
    private CustomContentSizeFitter? _customContentSizeFitter;

    [Authored]
    public Transform ShopElementsRoot { get; private set; } = null!;

    [Authored]
    public Widget RootRectTransform { get; private set; } = null!;

    public void Initialize(string text, Vector2 size)
    {
        _sectionText?.Text = text;
        if (_customContentSizeFitter is not null)
            _customContentSizeFitter.SetDirty(true);
        else
            RootRectTransform.SizeDelta =
                size + (Vector2.One - size.Normalized) * RootRectTransform.SizeDelta;
    }

    public void SwitchActivity(bool isActive)
    {
        if (isActive && _shouldDisableGrid && _gridLayout.Enabled)
            DelayManager.Instance.ExecuteInOneFrame(() => _gridLayout.Enabled = false);
    }
}
