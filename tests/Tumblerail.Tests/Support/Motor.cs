using Tumblerail.Engine.Services;

namespace Tumblerail.Tests.Support;

/// <summary>Records the vibrations asked of the device.</summary>
public sealed class Motor : List<Vibration>, IVibrator
{
    public static Motor Install() => (Motor)(OutsideServices.Current.Vibrator = new Motor());

    public void Vibrate(Vibration vibration) => Add(vibration);
}
