namespace Tumblerail.Engine.Widgets;

/// <summary>Raises an event when it is clicked.</summary>
[ShortForm("clicked")]
public sealed class Button : Control, IClickable
{
    [Authored]
    public BoundEvent Clicked { get; private set; } = new();

    void IClickable.OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
