/*
 * Writes a progress as a whole percentage, rounded and not clamped: with the default format 0.256
 * gives "26%" and 1.2 gives "120%".
 */
namespace Tumblerail.Game.Ui;

/// <summary>Shows a progress as a percentage.</summary>
public sealed class TextProgressUiElement : ProgressUiElementBase
{
    [Authored]
    private TextUniversal _progressText = null!;

    [Authored]
    private string _textFormat = "{0}%";

    public override void Validate() => _progressText ??= GetComponent<TextUniversal>()!;

    public override void ApplyProgress(float progress) =>
        _progressText.Text = string.Format(_textFormat, MathUtils.RoundToInt(progress * 100));
}
