namespace Tumblerail.Game.Framework.Core;

/// <summary>A smooth change to a time scale, taking <see cref="SwitchDuration"/> real seconds.</summary>
[Authored]
public record struct TimeChangeInfo(float TimeScale, float SwitchDuration)
{
    public static TimeChangeInfo Default => new(1, 0.5f);
    public static TimeChangeInfo DefaultForce => new(1, 0);
    public static TimeChangeInfo DefaultSlowMo => new(0.05f, 0.5f);
    public static TimeChangeInfo DefaultSlowMoForce => new(0.05f, 0);
}
