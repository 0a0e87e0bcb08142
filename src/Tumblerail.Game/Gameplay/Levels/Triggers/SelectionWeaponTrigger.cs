/*
 * Runs the handover once the player walks in: props are switched off, the effect and sound play,
 * and after _showTutorDelay TryActivateTutorial may open the prompt. The player is kept in _player
 * because that delayed call takes no arguments.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Marks the place where a new weapon is handed over, and may teach it. It changes no weapon itself.</summary>
public class SelectionWeaponTrigger : TriggerBase
{
    [Authored]
    private AudioSystemUnit? _sound;

    [Authored]
    private EffectSpawner? _effect;

    [Authored]
    private SceneObjectsSwitcher? _objectsSwitcher;

    [Authored]
    private bool _isTutor;

    [Authored]
    private TutorialType _tutorialType;

    [Authored]
    private float _showTutorDelay;

    [Authored]
    private CommonInputReader? _inputReader;
    private Player _player = null!;

    public override void PlayerCharacterTrigger(Player character)
    {
        base.PlayerCharacterTrigger(character);
        _player = character;
        _objectsSwitcher?.SwitchActivity(false, isForce: false);
        _effect?.Spawn();
        SfxAudioSystem.Instance.Play(_sound);
        this.After(_showTutorDelay, TryActivateTutorial);
    }

    protected virtual void TryActivateTutorial()
    {
        // The weapon is checked after the delay, not on entry, so a player who holds none or is
        // shooting by then gets no prompt.
        if (_isTutor && _player.WeaponControllerBase.CurrentWeapon is { IsShooting: false })
            TutorialPrompt.Open(_tutorialType, _inputReader!, _player, CloseCurrentTutorial);
    }

    protected virtual void CloseCurrentTutorial() => TutorialPrompt.Close();
}
