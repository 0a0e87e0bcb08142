/*
 * Refreshes, each frame, the camera-visibility flag of living enemies that are not yet attacked.
 * Initialize must run first, since it takes the camera's transform from the level; until then
 * Update does nothing. Update passes over enemies behind the camera and lets IsSeen settle the
 * rest with a ray.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Decides each frame which waiting enemies the camera can see, so that the others can rest.</summary>
public class LevelCharactersController : Component, IFullInititable
{
    private const float RayLength = 100;

    [Authored]
    private LevelBase _level = null!;

    [Authored]
    private LayerMask _visibilityLayers;

    [Authored]
    private LayerMask _obstaclesLayer;

    [Authored]
    private float _maxDistance;
    private readonly List<RayHit> _hits = new(20);
    private Transform? _cameraTransform;

    public override void Validate() => _level ??= GetComponentInParent<LevelBase>()!;

    public virtual void Initialize() => _cameraTransform = _level.CameraController.Transform;

    public virtual void Dispose() { }

    protected override void Update()
    {
        if (_cameraTransform is not { } camera)
            return;

        for (var i = 0; i < _level.Characters.Count; i++)
        {
            if (
                _level.Characters[i]
                is not { IsAlive: true, Team: CharacterTeam.Enemy, IsAttacked: false } character
            )
                continue;

            var toCharacter = character.TargetLookPoint.Position - camera.Position;
            // Zero means exactly sideways and is still tested. An enemy behind the camera is
            // skipped, so its flag keeps its last value.
            if (Vector3.Dot(toCharacter, camera.Forward) >= 0)
                character.IsCharacterVisibleByCamera = IsSeen(
                    character,
                    new Ray(camera.Position, toCharacter)
                );
        }
    }

    private bool IsSeen(CharacterBase character, Ray sight)
    {
        // The shorter limit wins: an authored 40 casts 40 units, 250 only 100.
        PhysicsWorld.Current.RaycastAll(sight, MathF.Min(RayLength, _maxDistance), _visibilityLayers, _hits);
        // Whichever comes first in the list decides: an obstacle hides the character, its own
        // transform reveals it.
        foreach (var hit in _hits)
        {
            if (_obstaclesLayer.Contains(hit.SceneObject.Layer))
                return false;
            if (hit.Transform == character.MainTransform)
                return true;
        }
        return false;
    }
}
