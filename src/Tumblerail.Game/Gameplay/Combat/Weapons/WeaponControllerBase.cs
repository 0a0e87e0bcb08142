namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A character's weapon holder: it shows, blocks, hides and swaps one weapon at a time.</summary>
public class WeaponControllerBase : Component, IFullInititable
{
    [Authored]
    protected CharacterBase _character = null!;

    [Authored]
    private Transform? _weaponRoot;

    [Authored]
    private WeaponBase? _currentWeapon;

    [Authored]
    private bool _isBlockWeapon;
    private WeaponInfo? _currentWeaponInfo;
    private bool _isInspect;
    private Routine? _pendingStep;

    public event Action<WeaponBase>? OnWeaponChanged;

    public WeaponBase? CurrentWeapon => _currentWeapon.Exists() ? _currentWeapon : null;
    public WeaponInfo? CurrentWeaponInfo => _currentWeaponInfo;

    /// <summary>The next weapon is looked over as it comes up.</summary>
    public bool IsInspect
    {
        get => _isInspect;
        set => _isInspect = value;
    }

    public virtual bool IsBlockWeapon
    {
        get => _isBlockWeapon;
        set
        {
            _isBlockWeapon = value;
            CurrentWeapon?.IsBlockWeapon = value;
        }
    }

    public override void Validate() => _character ??= GetComponent<CharacterBase>()!;

    public virtual void Initialize() => _character.Level.OnLevelFinished += OnOnLevelFinished;

    public virtual void Dispose()
    {
        _character.Level.OnLevelFinished -= OnOnLevelFinished;
        _pendingStep?.Stop();
        CurrentWeapon?.Dispose();
    }

    /// <param name="isForce">Swap without the hide and show motions.</param>
    /// <param name="setupCallback">Called once the new weapon is in hand.</param>
    public virtual void SetWeapon(WeaponInfo? info, bool isForce = false, Action? setupCallback = null)
    {
        HideWeapon(info, isForce, hideCallback: null, setupCallback);
        IsBlockWeapon = true;
    }

    /// <summary>Puts the weapon away, then shows <paramref name="info"/> or, without one, calls <paramref name="hideCallback"/>.</summary>
    public virtual void HideWeapon(
        WeaponInfo? info,
        bool isForce,
        Action? hideCallback = null,
        Action? setupCallback = null
    )
    {
        if (CurrentWeapon is not { } weapon)
        {
            if (info is not null)
                ShowWeapon(info, isForce, setupCallback);
            return;
        }

        weapon.Hide(isForce);
        NextStep(
            isForce ? 0 : _currentWeaponInfo?.HideWeaponTime ?? 0,
            () =>
            {
                weapon.Dispose();
                weapon.SceneObject.Destroy();
                _currentWeapon = null;
                if (info is null)
                    hideCallback?.Invoke();
                else
                    ShowWeapon(info, isForce, setupCallback);
            }
        );
    }

    public virtual void ShowWeapon(WeaponInfo info, bool isForce, Action? callback = null)
    {
        _currentWeaponInfo = info;
        var weapon = _currentWeapon = info.WeaponPrefab.Instantiate(_weaponRoot ?? Transform);
        weapon.IsBlockWeapon = IsBlockWeapon;
        OnWeaponChanged?.Invoke(weapon);

        if (_character.Team == CharacterTeam.Player)
            weapon.Transform.SetLocalPose(info.Position, Quaternion.Euler(info.Rotation));
        else
            weapon.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        weapon.CharacterOwner = _character;
        weapon.Animator?.Play("Show", normalizedTime: isForce ? 1 : 0);
        if (_isInspect)
            weapon.Inspect();
        _isInspect = false;
        weapon.Initialize();
        callback?.Invoke();
    }

    public void TryShot(Vector3 shotPoint) => CurrentWeapon?.TryShot(shotPoint, isHit: true);

    protected virtual void OnOnLevelFinished(CommonLevelFinishInfo info)
    {
        _pendingStep?.Stop();
        IsBlockWeapon = true;
    }

    /// <summary>A swap has one pending step at a time, so a new swap replaces what is left of the last.</summary>
    protected void NextStep(float gameSeconds, Action step)
    {
        _pendingStep?.Stop();
        _pendingStep = this.After(gameSeconds, step);
    }
}

public sealed class EnemyWeaponController : WeaponControllerBase;
