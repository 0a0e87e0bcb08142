namespace Tumblerail.Engine.Widgets;

/// <summary>Cuts the widgets below it off at its edges, for the eye and for the pointer.</summary>
public sealed class Clip : WidgetPart;
