namespace MonetizationFramework.WheelOfFortune;

/// <summary>Shows one slice of a wheel.</summary>
public abstract class BaseWheelSlice<TC> : Component
    where TC : BaseWheelSliceConfiguration
{
    public abstract void Initialize(TC config, int wheelIndex);
}
