namespace Tumblerail.Engine.Widgets;

/// <summary>A widget that can be seen.</summary>
public abstract class Graphic : WidgetPart
{
    public abstract Color Color { get; set; }

    /// <summary>Whether a press on its rectangle stops here, even while it is transparent.</summary>
    [Authored]
    public bool CatchesPointer { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
