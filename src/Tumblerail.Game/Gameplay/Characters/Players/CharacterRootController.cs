/*
 * Works once a frame on transforms cached at start: it eases the character's main transform back
 * to its local origin, then sets its own yaw to the camera's yaw relative to the character's.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Keeps the player's visible root centred and turned the way the camera faces.</summary>
public sealed class CharacterRootController : Component
{
    [Authored]
    private CharacterBase _character = null!;
    private Transform _cameraTransform = null!;
    private Transform _characterTransform = null!;
    private Transform _characterMainTransform = null!;
    private Transform _transform = null!;

    public override void Validate() => _character ??= GetComponentInParent<CharacterBase>()!;

    protected override void OnStart() =>
        (_cameraTransform, _characterTransform, _characterMainTransform, _transform) = (
            _character.Level.CameraController.Transform,
            _character.Transform,
            _character.MainTransform,
            Transform
        );

    protected override void LateUpdate()
    {
        // If both are one transform, easing its local position to zero would drag the whole
        // character toward its parent's origin.
        if (_characterMainTransform != _characterTransform)
            _characterMainTransform.LocalPosition = Vector3.LerpClamped(
                _characterMainTransform.LocalPosition,
                Vector3.Zero,
                Clock.Current.Delta
            );

        // A camera yaw of 90 with a character yaw of 30 gives 60. Pitch and roll stay as they are.
        var heading = _cameraTransform.LocalEulerAngles.Y - _characterTransform.LocalEulerAngles.Y;
        _transform.LocalEulerAngles = _transform.LocalEulerAngles.SetY(heading);
    }
}
