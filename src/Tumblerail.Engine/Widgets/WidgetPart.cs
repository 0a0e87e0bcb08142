namespace Tumblerail.Engine.Widgets;

/// <summary>A component that needs its object's rectangle. An object without one is made to fill its parent.</summary>
public abstract class WidgetPart : Component
{
    public Widget Widget => Widget.Of(this);

    protected override void OnCreated() => Widget.Of(this);

    protected override void OnEnabled() => Layout.MarkDirty(this);

    protected override void OnDisabled() => Layout.MarkDirty(this);

    /// <summary>Stores a value that layout depends on.</summary>
    protected void SetForLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Layout.MarkDirty(this);
    }
}
