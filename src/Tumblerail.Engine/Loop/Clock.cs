namespace Tumblerail.Engine.Loop;

/// <summary>Game time, real time and the rhythm of physics steps. All times are in seconds.</summary>
public sealed class Clock(Func<DateTime> wallClock)
{
    public const float NormalPhysicsStep = 1 / 60f;

    private const int MaxStepsPerFrame = 8;

    // Lets a frame as long as a step take exactly one, whatever the rounding.
    private const double StepTolerance = 1e-4;

    // Counted in steps, not seconds, so that a sudden slow motion does not owe a thousand tiny steps.
    private double _stepsOwed;
    private float _frameDelta;
    private float _runningStep;

    public static Clock Current => Runtime.Current.Clock;

    /// <summary>How many frames have begun.</summary>
    public int Frame { get; private set; }

    /// <summary>Game time that this frame covers; inside a physics step, the length of that step.</summary>
    public float Delta => IsInPhysicsStep ? _runningStep : _frameDelta;

    public float RealDelta { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real time at the start of this frame.</summary>
    public double RealTime { get; private set; }

    /// <summary>The player's local date and time.</summary>
    public DateTime Now => wallClock();

    /// <summary>Game seconds a real second, from the next frame on. At 0 no physics step is taken.</summary>
    public float TimeScale
    {
        get;
        set => field = value > 0 ? value : 0;
    } = 1;

    /// <summary>Game time that one physics step covers. Always positive.</summary>
    public float PhysicsStep
    {
        get;
        set => field = Positive(value);
    } = NormalPhysicsStep;

    /// <summary>The most game time that one frame may cover. Always positive.</summary>
    public float MaxFrameTime
    {
        get;
        set => field = Positive(value);
    } = 0.1f;

    public bool IsInPhysicsStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepFraction => Scalar.Clamp01((float)_stepsOwed);

    public float DeltaOf(bool isRealTime) => isRealTime ? RealDelta : Delta;

    internal void BeginFrame(double realSeconds)
    {
        var gameSeconds = Math.Min(realSeconds * TimeScale, MaxFrameTime);
        Frame++;
        RealDelta = (float)realSeconds;
        RealTime += realSeconds;
        _frameDelta = (float)gameSeconds;
        Time += gameSeconds;
        _stepsOwed = Math.Min(_stepsOwed + gameSeconds / PhysicsStep, MaxStepsPerFrame);
    }

    internal bool BeginPhysicsStep()
    {
        if (TimeScale == 0 || _stepsOwed < 1 - StepTolerance)
            return false;

        _stepsOwed = Math.Max(_stepsOwed - 1, 0);
        _runningStep = PhysicsStep;
        IsInPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => IsInPhysicsStep = false;

    private static float Positive(float value) =>
        value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be positive.");
}
