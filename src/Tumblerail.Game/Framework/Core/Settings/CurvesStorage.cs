namespace Tumblerail.Game.Framework.Core;

/// <summary>Easing curves that several parts of the game share.</summary>
public sealed class CurvesStorage : ScriptableSingleton<CurvesStorage>
{
    /// <summary>Out and back again, as a weapon swings.</summary>
    [Authored]
    public Curve PingPong { get; private set; } = Curve.Smooth(new(0, 0), new(0.5f, 1), new(1, 0));
}
