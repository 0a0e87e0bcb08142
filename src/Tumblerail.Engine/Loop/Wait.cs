namespace Tumblerail.Engine.Loop;

internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>What a routine yields to say when it wants to go on. No wait ends during the call that made it.</summary>
public readonly struct Wait
{
    // Sums of frame times fall a hair short of round numbers.
    private const double Tolerance = 1e-6;

    private double GameSeconds { get; init; }
    private double WallSeconds { get; init; }
    private Routine? Other { get; init; }
    private Func<bool>? Condition { get; init; }
    internal RoutinePhase Phase { get; private init; }

    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Phase = RoutinePhase.EndOfFrame };

    /// <summary>After the next physics step.</summary>
    public static Wait PhysicsStep => new() { Phase = RoutinePhase.PhysicsStep };

    public static Wait Seconds(float gameSeconds) => new() { GameSeconds = gameSeconds };

    public static Wait RealSeconds(float realSeconds) => new() { WallSeconds = realSeconds };

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new() { Other = routine };

    /// <summary>Until <paramref name="condition"/>, asked once a frame, holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    internal bool IsOver(double gameSecondsWaited, double realSecondsWaited) =>
        gameSecondsWaited >= GameSeconds * (1 - Tolerance)
        && realSecondsWaited >= WallSeconds * (1 - Tolerance)
        && Other is not { IsRunning: true }
        && (Condition is null || Condition());
}
