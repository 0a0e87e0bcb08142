namespace Tumblerail.Game.Framework.Services;

/// <summary>Turns a kind of impact into what one platform's motor can do.</summary>
public abstract class HapticInvokerBase
{
    public abstract bool IsSupported { get; }

    public abstract void Impact(ImpactFeedback feedback);
}

/// <summary>For a platform without vibration.</summary>
public sealed class DummyHapticInvoker : HapticInvokerBase
{
    public override bool IsSupported => false;

    public override void Impact(ImpactFeedback feedback) { }
}
