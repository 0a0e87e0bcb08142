/*
 * Pairs a property's getter and setter with an end value and names the owner as target, so KillAll
 * finds the tween and destroying the owner ends it. The start is read at the first run, after any
 * delay.
 */
namespace Tumblerail.Engine.Tweening;

/// <summary>Tweens that fade, colour, fill and move a widget's part, which is their target.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// The group clamps its alpha to 0 to 1, so an ease that overshoots is cut off there.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, v => group.Alpha = v, end, duration).Targeting(group);

    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, v => graphic.Alpha = v, end, duration).Targeting(graphic);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, v => graphic.Color = v, end, duration).Targeting(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).Targeting(image);

    public static Tween TweenAnchoredPosition(this Widget widget, Vector2 end, float duration) =>
        Tween
            .To(() => widget.AnchoredPosition, v => widget.AnchoredPosition = v, end, duration)
            .Targeting(widget);
}
