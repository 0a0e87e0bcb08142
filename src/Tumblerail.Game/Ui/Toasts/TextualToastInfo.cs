namespace Tumblerail.Game.Ui;

/// <summary>A short message that goes away by itself.</summary>
public abstract class ToastInfoBase : ConfigurationAsset;

/// <summary>A toast of one text. Its times are real seconds.</summary>
[Authored]
public sealed class TextualToastInfo : ToastInfoBase
{
    public string Text = "";
    public float DelayToHide = 1;
    public float HideDuration = 0.5f;

    /// <summary>Whether <see cref="ExtendedTextInfo"/> replaces the usual look.</summary>
    public bool UseExtendedTextInfo;
    public ToastExtendedTextInfo ExtendedTextInfo;
}

[Authored]
public record struct ToastExtendedTextInfo(Color TextColor, int FontSize);
