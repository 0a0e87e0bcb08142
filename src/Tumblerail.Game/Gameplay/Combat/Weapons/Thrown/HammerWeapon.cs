/*
 * Throws at the end of a drag, in two timed steps. TryShot aims and starts the motion, Throw
 * releases the hammer after _throwDelay, and only then does _reloadTime begin. With 0.2 and 1, the
 * next throw is possible 1.2 seconds after the release at normal game speed.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Throws a hammer at a release, and then needs a moment to fetch the next.</summary>
public sealed class HammerWeapon : WeaponBase
{
    [Authored]
    private HammerBullet _hammerBullet = null!;

    [Authored]
    private Transform _spawnPoint = null!;

    /// <summary>Real seconds from the release until the hammer leaves the hand.</summary>
    [Authored]
    private float _throwDelay;

    [Authored]
    private float _reloadTime;
    private bool _canThrow;
    private Routine? _reload;

    public override Transform SpawnBulletPoint => _spawnPoint;

    public override void Initialize()
    {
        base.Initialize();
        _canThrow = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        _reload?.Stop();
    }

    public override void EndDragging()
    {
        // The swing back to rest that this books waits for the end of the frame, so it still
        // starts from the aim taken below.
        base.EndDragging();
        if (!IsBlockWeapon)
            ShootAtPointer();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        if (!_canThrow)
            return;

        // Cleared at the release, not in Throw, so that another release during the delay cannot
        // book a second hammer.
        _canThrow = false;
        Shot(shotPoint);
        Animator?.Play("Throw");
        PlayShootSound();
        Feel(_hapticSettings?.KnifeShotFeedBack);
        this.After(Wait.RealSeconds(_throwDelay), () => Throw(shotPoint));
    }

    private void Throw(Vector3 shotPoint)
    {
        var hammer = LoadBullet(_hammerBullet, _spawnPoint, shotPoint, isHit: true);
        hammer.Rigidbody?.IsKinematic = true;
        hammer.Initialize();
        _reload = this.After(_reloadTime, () => _canThrow = true);
    }
}
