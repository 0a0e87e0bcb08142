using Tumblerail.Engine.Widgets;

namespace Tumblerail.Engine.Rendering;

/// <summary>Light painted in advance. The window multiplies its <see cref="Color"/> onto renderers that have no picture of their own.</summary>
public sealed record Lightmap(Sprite? Color, Sprite? Direction, Sprite? ShadowMask);
