namespace Tumblerail.Game.Ui;

public enum SuccessfulActionType
{
    None,
    Perfect,
    Medium,
    Bad,
}

/// <summary>One zone of a timing meter.</summary>
[Authored]
public sealed class SuccessfulActionInfo
{
    public SuccessfulActionType ActionType { get; init; }

    /// <summary>The zone's upper end, which belongs to it.</summary>
    public float MaxRatio { get; init; }
    public float ResultValue { get; init; }
}

/// <summary>The zones of a timing meter, from the lowest to the highest.</summary>
public sealed class SuccessfulActionSettings : ConfigurationAsset
{
    [Authored]
    private SuccessfulActionInfo[] actions = [];

    public SuccessfulActionInfo? TypeForRatio(float ratio) =>
        Array.Find(actions, zone => zone.MaxRatio >= ratio);
}
