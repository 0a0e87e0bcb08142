using System.Diagnostics;
using Jitter2;
using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>
/// Simulates the runtime's rigid bodies and answers questions about its colliders. The solver always works in
/// slices of about the same length, so bodies behave alike at any time scale: in deep slow motion it runs only
/// every few physics steps and bodies are shown in between, while triggers and carried bodies keep up with each.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private const float Substep = 1 / 240f;
    private const int MaxSubsteps = 8;

    private readonly Roster<Solid> _solids = new();
    private readonly List<Solid> _dynamicFromTop = [];
    private readonly Roster<Collider> _changedColliders = new();
    private readonly Roster<Solid> _changedSolids = new();
    private readonly Roster<Joint> _changedJoints = new();
    private readonly List<StepMotion> _shown = [];
    private readonly Touches _touches;
    private readonly TouchFinder _touchFinder;
    private bool _isOrderStale;
    private int _serial;
    private float _unsolvedTime;
    private float _lastSolverStep = Substep;
    private long _solvingTicks;

    internal PhysicsWorld()
    {
        Native = new World
        {
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (6, 2),
            BroadPhaseFilter = Rules,
            NarrowPhaseFilter = Rules,
        };
        Native.PostSubStep += AfterSubstep;
        _rays = new RayCaster(Native.DynamicTree);
        _touches = new Touches(this);
        _touchFinder = new TouchFinder(this, _touches);
    }

    public static PhysicsWorld Current => Runtime.Current.Physics;

    public Vector3 Gravity
    {
        get => Native.Gravity;
        set => Native.Gravity = value;
    }

    /// <summary>Passes over all contacts and joints in each slice of a step.</summary>
    public int SolverIterations
    {
        get => Native.SolverIterations.solver;
        set => Native.SolverIterations = (value, SolverVelocityIterations);
    }

    /// <summary>Further passes that take out the speed which undoing overlaps has added.</summary>
    public int SolverVelocityIterations
    {
        get => Native.SolverIterations.relaxation;
        set => Native.SolverIterations = (SolverIterations, value);
    }

    /// <summary>Time spent in the physics library's own steps since this world was made, on the calling thread.</summary>
    public TimeSpan SolvingTime => Stopwatch.GetElapsedTime(0, _solvingTicks);

    internal World Native { get; }
    internal CollisionRules Rules { get; } = new();
    internal ImpactRecorder Impacts { get; } = new();
    internal Roster<Joint> BreakableJoints { get; } = new();
    internal Roster<StepMotion> Interpolated { get; } = new();
    internal ConvexShape ScratchShape { get; } = new(null!);

    public bool LayersCollide(int a, int b) => !Rules.Apart[a].Contains(b);

    /// <summary>Whether two layers meet, in contacts and in triggers. At first all do.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        var apart = Rules.Apart;
        apart[a] = collide ? apart[a] & ~LayerMask.Of(b) : apart[a] | LayerMask.Of(b);
        apart[b] = collide ? apart[b] & ~LayerMask.Of(a) : apart[b] | LayerMask.Of(a);
    }

    void IDisposable.Dispose() => Native.Dispose();

    internal int NextSerial() => ++_serial;

    internal void Add(Solid solid)
    {
        _solids.Add(solid);
        Refit(solid);
        _isOrderStale |= solid.Body is not null;
    }

    internal void Remove(Solid solid)
    {
        _solids.Remove(solid);
        _changedSolids.Remove(solid);
        _isOrderStale |= solid.Body is not null;
    }

    internal void ReorderBodies() => _isOrderStale = true;

    internal void Refit(Collider collider) => _changedColliders.Add(collider);

    internal void Refit(Solid solid) => _changedSolids.Add(solid);

    internal void Refit(Joint joint) => _changedJoints.Add(joint);

    /// <summary>Changes wait for this, so that an object is built once, after the game has finished placing it.</summary>
    internal void ApplyChanges()
    {
        foreach (var collider in _changedColliders)
        {
            _changedColliders.Remove(collider);
            if (collider.IsActiveAndEnabled)
                Assign(collider);
        }
        foreach (var solid in _changedSolids)
        {
            _changedSolids.Remove(solid);
            solid.Fit();
        }
    }

    internal void BeginStep()
    {
        foreach (var motion in Interpolated)
            motion.Begin();
    }

    internal void Step(float step)
    {
        _unsolvedTime += step;
        var solverStep = _unsolvedTime >= Substep * 0.99f ? _unsolvedTime : 0;

        ReadScene(step, solverStep);
        if (solverStep > 0)
            Solve(solverStep);

        foreach (var solid in _solids)
            _touchFinder.SearchAround(solid);
        _touches.Settle();
        foreach (var solid in _solids)
            solid.HasMoved = false;

        _touches.Announce();
        foreach (var joint in BreakableJoints)
            joint.BreakIfOverloaded();
    }

    internal void EndStep()
    {
        foreach (var motion in Interpolated)
            motion.End();
    }

    /// <summary>Moves what physics steps move back to where it was at this frame's time, one step ago.</summary>
    internal void ShowBetweenSteps(Clock clock)
    {
        var nextSolverStep = MathF.Ceiling(Substep * 0.99f / clock.PhysicsStep) * clock.PhysicsStep;
        var sinceSolved = _unsolvedTime + clock.StepFraction * clock.PhysicsStep;
        var lag = Scalar.Clamp01((nextSolverStep - sinceSolved) / _lastSolverStep);
        foreach (var solid in DynamicFromTop())
            if (solid.Motion.Show(lag))
                _shown.Add(solid.Motion);

        foreach (var motion in Interpolated)
            if (motion.Show(1 - clock.StepFraction))
                _shown.Add(motion);
    }

    internal void RestoreTruePoses()
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
            _shown[i].Restore();
        _shown.Clear();
    }

    private void Assign(Collider collider)
    {
        var wanted = collider.Body?.Solid;
        if (collider.Solid is { } old && (old.Body is null ? wanted is not null : old != wanted))
            old.Detach(collider);
        if (collider.Solid is null)
            (wanted ?? new Solid(this, collider.Transform, body: null)).Attach(collider);
        Refit(collider.Solid!);
    }

    private void ReadScene(float step, float solverStep)
    {
        ApplyChanges();
        foreach (var solid in _solids)
        {
            solid.ReadTransform(step, solverStep);
            if (solid.HasShiftedShapes())
                solid.Fit();
        }
        foreach (var joint in _changedJoints)
        {
            _changedJoints.Remove(joint);
            joint.Rebuild();
        }
    }

    private void Solve(float step)
    {
        (_unsolvedTime, _lastSolverStep) = (0, step);
        Native.SubstepCount = Math.Clamp(Scalar.RoundToInt(step / Substep), 1, MaxSubsteps);
        var start = Stopwatch.GetTimestamp();
        Native.Step(step, multiThread: false);
        _solvingTicks += Stopwatch.GetTimestamp() - start;
        Impacts.HandOver(_touches);

        foreach (var solid in _solids)
            solid.FinishCarry();
        foreach (var solid in DynamicFromTop())
            solid.WriteTransform();
    }

    private void AfterSubstep(TimeStep _)
    {
        Impacts.AddUpImpulses();
        foreach (var joint in BreakableJoints)
            joint.FeelStrain(_lastSolverStep / Native.SubstepCount);
    }

    // A parent must be written before the bodies below it, or it would drag them along.
    private List<Solid> DynamicFromTop()
    {
        if (!_isOrderStale)
            return _dynamicFromTop;

        _isOrderStale = false;
        _dynamicFromTop.Clear();
        foreach (var solid in _solids)
            if (solid.IsDynamic)
                _dynamicFromTop.Add(solid);
        _dynamicFromTop.Sort(
            static (a, b) => (DepthOf(a.Transform), a.Serial).CompareTo((DepthOf(b.Transform), b.Serial))
        );
        return _dynamicFromTop;
    }

    private static int DepthOf(Transform transform) =>
        transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;
}
