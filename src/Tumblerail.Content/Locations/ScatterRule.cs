namespace Tumblerail.Content.Locations;

/// <summary>Where a kind of landmark is strewn around a course. Lengths are metres.</summary>
[Authored]
public sealed class ScatterRule
{
    /// <summary>Each spot takes one of them by chance.</summary>
    public List<string> Models { get; private set; } = [];

    /// <summary>The room between it and the nearest deck's edge.</summary>
    public Interval Away { get; private set; } = new(2, 30);

    /// <summary>There is at most one in each square of this size.</summary>
    public float Spacing { get; private set; } = 20;

    /// <summary>Above the sea.</summary>
    public Interval Up { get; private set; }

    public Interval Scale { get; private set; } = 1;

    /// <summary>Degrees from facing the player who rides up to it.</summary>
    public Interval Turn { get; private set; } = new(0, 360);

    /// <summary>Whether it may run into other scenery, as hills and clouds do.</summary>
    public bool Overlaps { get; private set; }
}
