namespace Tumblerail.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger, or the pressed mouse, in one frame. Positions are on the logical screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
