/*
 * Passes a progress unchanged to an image's fill; Validate looks the image up if none is assigned.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Shows a progress as an image's fill.</summary>
public sealed class ImageProgressUiElement : ProgressUiElementBase
{
    [Authored]
    private Image _progressImage = null!;

    public override void Validate() => _progressImage ??= GetComponent<Image>()!;

    public override void ApplyProgress(float progress) => _progressImage.FillAmount = progress;
}
