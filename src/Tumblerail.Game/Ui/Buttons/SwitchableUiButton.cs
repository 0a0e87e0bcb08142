/*
 * Adds a caption to the switch, changing its text and colour along with the image on every
 * refresh.
 */
namespace Tumblerail.Game.Ui;

/// <summary>An on/off switch that also spells its state out.</summary>
public sealed class SwitchableUiButton : SwitchableUiImage
{
    [Authored]
    private Text _text = null!;

    [Authored]
    private string _enabledText = "";

    [Authored]
    private string _disabledText = "";

    [Authored]
    private Color _enabledColor = Color.White;

    [Authored]
    private Color _disabledColor = Color.White;

    /// <summary>
    /// Show and clicks get here only if Initialize supplied a state delegate; otherwise the caption
    /// keeps its authored look.
    /// </summary>
    public override void Refresh(bool isActive)
    {
        base.Refresh(isActive);
        _text.Value = isActive ? _enabledText : _disabledText;
        _text.Color = isActive ? _enabledColor : _disabledColor;
    }
}
