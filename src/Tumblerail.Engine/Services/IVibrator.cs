namespace Tumblerail.Engine.Services;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    void Vibrate(Vibration vibration);
}

/// <param name="Pattern">Off and on times in milliseconds, starting with an off time.</param>
/// <param name="Amplitudes">A strength from 0 to 255 for each time; none for the motor's own.</param>
/// <param name="Repeat">Where in the pattern to start again; -1 plays it once.</param>
public readonly record struct Vibration(long[] Pattern, int[]? Amplitudes = null, int Repeat = Vibration.Once)
{
    public const int Once = -1;

    /// <summary>The device's ordinary buzz.</summary>
    public static Vibration Plain => new([0, 500]);
}

/// <summary>A computer has no motor.</summary>
public sealed class StillVibrator : IVibrator
{
    public void Vibrate(Vibration vibration) { }
}
