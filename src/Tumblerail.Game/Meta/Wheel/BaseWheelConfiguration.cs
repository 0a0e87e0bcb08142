namespace MonetizationFramework.WheelOfFortune;

/// <summary>One slice of a wheel. A real wheel adds its reward.</summary>
public class BaseWheelSliceConfiguration
{
    [Authored]
    public bool exceptionalReward;
}

/// <summary>A wheel's slices, and how it spins.</summary>
[Authored]
public abstract class BaseWheelConfiguration<TC> : ConfigurationAsset
    where TC : BaseWheelSliceConfiguration
{
    public int slicesCount;
    public List<TC> sliceConfigurations = [];

    /// <summary>Degrees a frame.</summary>
    public float rotationStartSpeed;
    public float timesToRotate;

    /// <summary>The share of the start speed that is lost, over the course of a spin.</summary>
    public Curve curve = Curve.Linear;
    public bool useMinLoseStreakForExceptional;

    /// <summary>Ordinary spins that must follow an exceptional reward.</summary>
    public int minLoseStreak;
}
