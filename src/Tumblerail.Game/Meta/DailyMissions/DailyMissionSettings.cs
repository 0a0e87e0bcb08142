using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>One kind of daily mission.</summary>
[Authored]
public sealed class DailyMissionSettings : ConfigurationAsset
{
    public string DailyMissionType { get; init; } = "";

    /// <summary>What the player is told to do.</summary>
    public string DailyMissionTarget { get; init; } = "";
    public int MinValue { get; init; }

    /// <summary>Never drawn, unless it equals the minimum.</summary>
    public int MaxValue { get; init; }
    public RewardSO Reward { get; init; } = null!;
}

/// <summary>Kept beside the settings for games that name their mission kinds in code; the kinds themselves are texts.</summary>
public class DailyMissionType;
