/*
 * Puts the weapon and hands of the skins in use on the player and turns drag events into
 * StartDragging and EndDragging calls. A chosen weapon skin goes through SetWeapon, HideWeapon and
 * ShowWeapon, and then a timed step lifts the block. Drags pass only while _isListening is set,
 * which unblocking does and blocking or hiding undoes.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>The player's holder. It takes weapon and hands from the skins in use and passes drags on while unblocked.</summary>
public sealed class PlayerWeaponController : WeaponControllerBase, IEventHandler
{
    private bool _isDragging;
    private bool _isListening;

    public WeaponSkinInfo? WeaponSkinInfo { get; private set; }
    public Player? Player => _character as Player;

    public override bool IsBlockWeapon
    {
        get => base.IsBlockWeapon;
        set
        {
            // Compared before the base setter stores the new value; afterwards the two would be
            // equal.
            var changes = value != base.IsBlockWeapon;
            base.IsBlockWeapon = value;
            if (changes)
                Listen(!value);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        if (_character.Level.LevelGameMode == GameModes.Sword)
        {
            SetWeapon(SwordSkinResourceHandler.Instance.UsedSkinReward);
            SwordSkinResourceHandler.Instance.OnChangeUsedSkin += OnOnChangeWeapons;
        }
        else
        {
            SetWeapon(WeaponSkinResourceHandler.Instance.UsedSkinReward);
            WeaponSkinResourceHandler.Instance.OnChangeUsedSkin += OnOnChangeWeapons;
        }
        HandsSkinResourceHandler.Instance.OnChangeUsedSkin += OnOnChangeHands;
        EventsManager.Instance.Subscribe(EventKeys.GameDraggingStart, this);
        EventsManager.Instance.Subscribe(EventKeys.GameDraggingEnd, this);
    }

    public override void Dispose()
    {
        base.Dispose();
        Listen(false);
        // Initialize added only one of these two. Removing a handler that was never added does
        // nothing, so the mode is not checked.
        SwordSkinResourceHandler.Instance.OnChangeUsedSkin -= OnOnChangeWeapons;
        WeaponSkinResourceHandler.Instance.OnChangeUsedSkin -= OnOnChangeWeapons;
        HandsSkinResourceHandler.Instance.OnChangeUsedSkin -= OnOnChangeHands;
        EventsManager.Instance.Unsubscribe(EventKeys.GameDraggingStart, this);
        EventsManager.Instance.Unsubscribe(EventKeys.GameDraggingEnd, this);
    }

    public void StartMatch() => IsBlockWeapon = false;

    /// <summary>Does nothing for a skin that is no weapon.</summary>
    public void SetWeapon(ISkinReward? reward)
    {
        if (reward?.SkinInfo is not WeaponSkinInfo skin)
            return;

        WeaponSkinInfo = skin;
        // Set before the swap, because ShowWeapon reads and clears it, and with empty hands that
        // happens within the call below.
        IsInspect = true;
        SetWeapon(skin.WeaponInfo, isForce: GameStateManager.Instance.GameState == GameState.Guns);
    }

    public void SetHands(ISkinReward? reward)
    {
        if (reward is not null)
            CurrentWeapon?.SetSkin(reward.SkinInfo);
    }

    public override void HideWeapon(
        WeaponInfo? info,
        bool isForce,
        Action? hideCallback = null,
        Action? setupCallback = null
    )
    {
        base.HideWeapon(info, isForce, hideCallback, setupCallback);
        // A plain hide leaves IsBlockWeapon as it was, so the setter would not stop the drags.
        Listen(false);
    }

    public override void ShowWeapon(WeaponInfo info, bool isForce, Action? callback = null)
    {
        base.ShowWeapon(info, isForce, callback);
        SetHands(HandsSkinResourceHandler.Instance.UsedSkinReward);
        Player?.PlayerAnimatorController.WeaponAnimator = CurrentWeapon?.Animator;
        // The old weapon's HideWeaponTime has passed by now: with 0.3 for that and 0.5 here, an
        // unforced swap gives drags back after 0.8 game seconds. If the level finishes first, this
        // step is cancelled and the block stays.
        NextStep(isForce ? 0 : info.ShowWeaponTime, () => IsBlockWeapon = false);
    }

    public void OnEvent(string eventKey, object[] pars)
    {
        var isPressed = eventKey == EventKeys.GameDraggingStart;
        if (!_isListening || CurrentWeapon is not { } weapon)
            return;

        // A repeated press starts nothing new, but a release goes through even without its press,
        // as when the pointer went down during a block and comes up after it.
        if (isPressed && !_isDragging)
            weapon.StartDragging();
        else if (!isPressed)
            weapon.EndDragging();
        _isDragging = isPressed;
    }

    private void OnOnChangeWeapons(ISkinReward? reward) => SetWeapon(reward);

    private void OnOnChangeHands(ISkinReward? reward) => SetHands(reward);

    // A drag that a block cut off is over: the next press starts a new one.
    private void Listen(bool isListening)
    {
        if (_isListening == isListening)
            return;

        (_isListening, _isDragging) = (isListening, false);
    }
}
