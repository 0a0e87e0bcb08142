namespace Tumblerail.Game.Shop;

/// <summary>An info panel with an element for each kind of text. It hides when it has none of the kind asked for.</summary>
public sealed class ShopButtonInfoSwitchable : ShopButtonInfoPanelBase
{
    [Authored]
    private List<ShopButtonInfoSwitchableUiElement> _elements = [];

    public override void SetTextPanel(TextPanelTypes type, string text)
    {
        foreach (var element in _elements)
        {
            element.SwitchActivity(element.Type == type);
            if (element.Type == type)
                element.Text = text;
        }
        RectTransform.SceneObject.SetActive(_elements.Exists(element => element.Type == type));
    }
}

/// <summary>How a <see cref="ShopButtonInfoSwitchable"/> shows one kind of text.</summary>
public sealed class ShopButtonInfoSwitchableUiElement : Component
{
    [Authored]
    private SwitchableUiElementBase _switchable = null!;

    [Authored]
    private TextUniversal _text = null!;

    [Authored]
    public TextPanelTypes Type { get; private set; }

    public string Text
    {
        set => _text.Text = value;
    }

    public void SwitchActivity(bool isActive) => _switchable.SwitchActivity(isActive);
}
