/*
 * Passes a weapon's authored throw settings to a sliceable prop when the blade's trigger touches
 * it, so that the prop holds them for its cut.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>The cutting edge of a weapon, and how hard it throws what it cuts.</summary>
public sealed class WeaponKnifeSlicer : Blade
{
    [Authored]
    private bool _useForce;

    [Authored]
    private Vector3 _additionalDirectionForce;

    [Authored]
    private float _force;

    [Authored]
    private WeaponBase _weapon = null!;

    public override bool UseForce => _useForce;
    public override Vector3 AdditionalDirectionForce => _additionalDirectionForce;
    public override float Force => _force;
    public override Transform? CharacterTransform => _weapon.CharacterOwner?.MainTransform;

    public override void Validate()
    {
        base.Validate();
        _weapon ??= GetComponentInParent<WeaponBase>()!;
    }

    public override void OnTriggerEnter(Collider other)
    {
        // The layer test comes before the component lookup, which then runs for voxel colliders
        // alone. A collider with no parent, or whose parent has no SliceableObject, is passed
        // over.
        if (
            _useForce
            && other.IsOnLayer(LayersNames.Voxel)
            && other.Transform.Parent?.GetComponent<SliceableObject>() is { } prop
        )
            (prop.SliceForce, prop.SliceDirection) = (_force, _additionalDirectionForce);
    }
}
