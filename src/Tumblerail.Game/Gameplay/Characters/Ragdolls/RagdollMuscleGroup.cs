using Tumblerail.Engine.ActiveRagdolls;

namespace Tumblerail.Game.Gameplay.Characters;

public enum MuscleGroup
{
    None,
    Head,
    Spine,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
}

/// <summary>Body parts of a puppet that share their hit points.</summary>
[Authored]
public record struct RagdollMuscleGroup()
{
    public MuscleGroup Group { get; set; }
    public List<CollisionEntity> Muscles { get; set; } = [];

    /// <summary>Losing this group kills.</summary>
    public bool IsKill { get; set; }

    /// <summary>The hits it takes before it is lost.</summary>
    public int Health { get; set; }
    public MuscleRemoveMode MuscleRemoveModeOnKill { get; set; }
    public float CoefficientForce { get; set; } = 1;
}
