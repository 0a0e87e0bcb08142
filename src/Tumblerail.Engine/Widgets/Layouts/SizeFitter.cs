namespace Tumblerail.Engine.Widgets;

/// <summary>Gives a widget the size that its text, picture or layout group prefers.</summary>
public sealed class SizeFitter : WidgetPart, ILayoutController
{
    [Authored]
    private bool _width;

    [Authored]
    private bool _height;

    public void SetLayoutHorizontal()
    {
        if (_width)
            Widget.SetSize(0, Layout.Measure(Widget, 0).Preferred);
    }

    public void SetLayoutVertical()
    {
        if (_height)
            Widget.SetSize(1, Layout.Measure(Widget, 1).Preferred);
    }
}
