namespace Tumblerail.Game.Gameplay.Characters;

[Flags]
public enum DamageType
{
    None = 0,
    Default = 1,
    Explosion = 2,
    Cutting = 4,
    Splat = 8,
}

/// <summary>One hit, as every damage source describes it.</summary>
[Authored]
public record struct DamageInfo
{
    public DamageType DamageType { get; set; }
    public float Damage { get; set; }

    /// <summary>The impulse given to the body.</summary>
    public float Force { get; set; }

    /// <summary>The impulse that chips voxel bodies; health ignores it.</summary>
    public float VoxelDamage { get; set; }
    public float SliceForce { get; set; }

    /// <summary>Shapes a ragdoll's push: Y adds lift and Z adds to the push's own direction.</summary>
    public Vector3 AdditionalDirection { get; set; }
    public bool UseTimeScaleOnKill { get; set; }

    /// <summary>Takes all remaining health, whatever <see cref="Damage"/> says.</summary>
    public bool IsOneShot { get; set; }
    public Vector3 ForceDirection { get; set; }
    public Vector3 HitPoint { get; set; }

    /// <summary>The body part to push.</summary>
    public RigidBody? HitRigidbody { get; set; }

    /// <summary>This hit as a blast that throws a character by the hips, away from <paramref name="center"/>.</summary>
    public readonly DamageInfo BlastOn(CharacterBase character, Vector3 center) =>
        this with
        {
            HitPoint = center,
            ForceDirection = (character.HipsPosition - center).Normalized,
            HitRigidbody = character.HipsRigidbody,
        };
}

/// <summary>Something that takes damage without being a character.</summary>
public interface IDamaged
{
    void Damage(DamageInfo info);

    void Kill();
}
