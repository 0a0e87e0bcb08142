using Tumblerail.Engine.Physics;

namespace Tumblerail.Game.Framework.Utils;

/// <summary>How finely physics is worked out. A negative value keeps what is in force.</summary>
[Authored]
public sealed class PhysicsSetupInfo
{
    public static PhysicsSetupInfo Optimized =>
        new()
        {
            FixedTimeStep = 0.05f,
            DefaultSolverIterations = 2,
            DefaultSolverVelocityIterations = 1,
        };

    public static PhysicsSetupInfo Default =>
        new()
        {
            FixedTimeStep = 0.02f,
            DefaultSolverIterations = 6,
            DefaultSolverVelocityIterations = 1,
        };

    public float FixedTimeStep { get; set; } = -1;
    public int DefaultSolverIterations { get; set; } = -1;
    public int DefaultSolverVelocityIterations { get; set; } = -1;
}

/// <summary>Puts a <see cref="PhysicsSetupInfo"/> in force.</summary>
public static class PhysicsUtils
{
    /// <summary>Afterwards the record holds what is in force, also where it was negative.</summary>
    public static void Apply(this PhysicsSetupInfo info)
    {
        var (clock, world) = (Clock.Current, PhysicsWorld.Current);
        if (info.FixedTimeStep < 0)
            info.FixedTimeStep = clock.PhysicsStep;
        if (info.DefaultSolverIterations < 0)
            info.DefaultSolverIterations = world.SolverIterations;
        if (info.DefaultSolverVelocityIterations < 0)
            info.DefaultSolverVelocityIterations = world.SolverVelocityIterations;

        clock.PhysicsStep = info.FixedTimeStep;
        world.SolverIterations = info.DefaultSolverIterations;
        world.SolverVelocityIterations = info.DefaultSolverVelocityIterations;
    }
}
