/*
 * Times a turret's shots by an outside signal. When its static movement reports focus, the tank
 * subscribes to that signal, and it unsubscribes when focus is lost; each signal in between
 * becomes one attempt to shoot at the player. Initialize has to run first, because it finds the
 * movement and the child bodies that the later steps use. A kill then turns those bodies loose as
 * debris.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>A turret that turns to the player, fires whenever a tank's animation gives the signal, and dies in pieces.</summary>
public sealed class Tank : CharacterBase, IEventHandler
{
    private const string FireSignal = "Game/StaticCharacterReady";

    [Authored]
    private Animator _animator = null!;

    [Authored]
    private EffectSpawner? _destroyEffect;

    [Authored]
    private float _destroyForce;

    [Authored]
    private CameraShakeInfo _cameraShakeInfo = CameraShakeInfo.Default;

    private StaticCharacterMovement? _staticCharacterMovement;
    private List<RigidBody> _rigidbodies = [];

    public override void Initialize()
    {
        base.Initialize();
        _rigidbodies = GetComponentsInChildren<RigidBody>();
        // Kinematic bodies ignore forces, so the parts hold together until OnOnKill releases them.
        _rigidbodies.ForEach(part => part.IsKinematic = true);
        // Null for any other kind of movement; then no focus change arrives and the tank never
        // subscribes.
        _staticCharacterMovement = CharacterMovementBase as StaticCharacterMovement;
        _staticCharacterMovement?.OnFocusedChanged += StaticCharacterMovementOnOnFocusedChanged;
    }

    public override void Dispose()
    {
        base.Dispose();
        _animator.Enabled = false;
        StopListening();
    }

    public override void SwitchMoveActivity(bool isActive)
    {
        base.SwitchMoveActivity(isActive);
        if (isActive)
            _animator.SetTrigger("Detect");
    }

    public void OnEvent(string key, object[] pars)
    {
        if (key == FireSignal)
            WeaponControllerBase.TryShot(Level.Player.CenterPoint.Position);
    }

    protected override void OnOnKill()
    {
        base.OnOnKill();
        Level.CameraController.Shake(_cameraShakeInfo);
        _destroyEffect?.Spawn();
        foreach (var part in _rigidbodies)
        {
            // Has to come before the impulse, which a kinematic body would ignore.
            part.IsKinematic = false;
            // Normalizing gives near and far parts the same push, away from the last hit: hit at
            // (0, 1, 0), part at (0, 3, 0) and force 5 make (0, 5, 0).
            part.AddImpulse(
                (part.Transform.Position - HealthComponent.LastDamageInfo.HitPoint).Normalized * _destroyForce
            );
        }
    }

    protected override void OnLevelFinished(CommonLevelFinishInfo info)
    {
        base.OnLevelFinished(info);
        _staticCharacterMovement?.SwitchMovement(false);
        StopListening();
    }

    private void StaticCharacterMovementOnOnFocusedChanged(bool isFocused)
    {
        _animator.SetBool("IsFocused", isFocused);
        if (isFocused)
            EventsManager.Instance.Subscribe(FireSignal, this);
        else
            EventsManager.Instance.Unsubscribe(FireSignal, this);
    }

    /// <summary>
    /// Called at the level's end and again on Dispose, so it must bear running twice.
    /// </summary>
    private void StopListening()
    {
        _staticCharacterMovement?.OnFocusedChanged -= StaticCharacterMovementOnOnFocusedChanged;
        EventsManager.Instance.Unsubscribe(FireSignal, this);
    }
}
