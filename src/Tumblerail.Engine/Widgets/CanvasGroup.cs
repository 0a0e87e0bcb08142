namespace Tumblerail.Engine.Widgets;

/// <summary>Fades, locks or lets the pointer through a whole branch of widgets.</summary>
public sealed class CanvasGroup : Component
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>When off, the controls below still catch the pointer but don't answer it.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    [Authored]
    public bool CatchesPointer { get; set; } = true;
}
