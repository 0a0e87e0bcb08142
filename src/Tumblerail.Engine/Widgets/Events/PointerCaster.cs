namespace Tumblerail.Engine.Widgets;

/// <summary>While this is disabled, the pointer passes through its object's whole branch.</summary>
public sealed class PointerCaster : Component;
