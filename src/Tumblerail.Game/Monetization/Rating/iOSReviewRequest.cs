namespace Tumblerail.Game.Monetization;

/// <summary>Asks for the system's own review sheet, on the one platform that has it.</summary>
public sealed class iOSReviewRequest : Component
{
    /// <summary>A desktop has no such sheet, so nothing happens.</summary>
    public void Request() { }
}
