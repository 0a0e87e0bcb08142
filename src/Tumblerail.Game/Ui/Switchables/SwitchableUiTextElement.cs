/*
 * Applies an on or off state to a TextUniversal, which passes each write on to the basic and rich
 * labels it holds. The flags in _type are checked one by one, so a single switch can change
 * colour, wording and strike-through together.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Swaps a text's colour or wording, or strikes it through while off.</summary>
public sealed class SwitchableUiTextElement : SwitchableUiElementBase
{
    [Authored]
    private TextUniversal _textUniversal = null!;

    [Authored]
    private SwitchType _type;

    [Authored]
    private Color _enableColor = Color.White;

    [Authored]
    private Color _disableColor = Color.White;

    [Authored]
    private string _enableText = "";

    [Authored]
    private string _disableText = "";

    [Flags]
    public enum SwitchType
    {
        None = 0,
        Color = 1,
        Text = 2,
        StrikeThrough = 4,
    }

    public SwitchType Type => _type;
    public bool HasText => _textUniversal is not null;

    public override void Validate() => _textUniversal ??= GetComponent<TextUniversal>()!;

    public override void SetActivity(bool isActive)
    {
        if (_type.HasFlag(SwitchType.Color))
            _textUniversal.Color = isActive ? _enableColor : _disableColor;
        if (_type.HasFlag(SwitchType.Text))
            _textUniversal.Text = isActive ? _enableText : _disableText;
        // Inverted, because the line marks the off state. TextUniversal strikes its rich label
        // alone, so with just a basic one this changes nothing.
        if (_type.HasFlag(SwitchType.StrikeThrough))
            _textUniversal.SetStrikeThrough(!isActive);
    }
}
