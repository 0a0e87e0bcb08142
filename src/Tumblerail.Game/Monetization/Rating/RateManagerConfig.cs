namespace Tumblerail.Game.Monetization;

/// <summary>When the player is asked to rate the game, and where a top rating leads.</summary>
public sealed class RateManagerConfig : ConfigurationAsset
{
    [Authored]
    private string androidAppLink = "";

    [Authored]
    private string iOSAppLink = "";

    /// <summary>Asks after every win, for trying the popup out.</summary>
    [Authored]
    public bool TestShow { get; set; }

    [Authored]
    public int HoursBetweenShows { get; private set; } = 24;

    [Authored]
    public int MinutesIngameBeforeFirstShow { get; private set; } = 10;

    public string AppLink => androidAppLink;
}
