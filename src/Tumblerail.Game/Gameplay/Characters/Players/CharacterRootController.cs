namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Keeps the player's visible root centred and turned the way the camera faces.</summary>
public sealed class CharacterRootController : Component
{
    [Authored]
    private CharacterBase _character = null!;
    private Transform _cameraTransform = null!;

    public override void Validate() => _character ??= GetComponentInParent<CharacterBase>()!;

    protected override void OnStart() => _cameraTransform = _character.Level.CameraController.Transform;

    protected override void LateUpdate()
    {
        var main = _character.MainTransform;
        if (main != _character.Transform)
            main.LocalPosition = Vector3.LerpClamped(main.LocalPosition, Vector3.Zero, Clock.Current.Delta);

        var heading = _cameraTransform.LocalEulerAngles.Y - _character.Transform.LocalEulerAngles.Y;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles.SetY(heading);
    }
}
