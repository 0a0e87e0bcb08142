namespace Tumblerail.Engine.Slicing;

/// <summary>While it is enabled, a blade that meets a collider on or below this object cuts the sliceable above it.</summary>
public sealed class SliceablePart : Component;
