namespace Tumblerail.Engine.Widgets;

/// <summary>The switch of all widget input: deactivating its object leaves every widget deaf to the pointer.</summary>
public sealed class WidgetEvents : Component
{
    protected override void OnEnabled() => WidgetSystem.Current.AreEventsOn = true;

    protected override void OnDisabled() => WidgetSystem.Current.AreEventsOn = false;
}
