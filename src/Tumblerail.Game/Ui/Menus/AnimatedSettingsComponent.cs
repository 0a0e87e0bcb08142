/*
 * Opens and closes a panel by tweening its background's fill and the scale of its rows. The
 * settings buttons, Hide and outside callers all go through IsOpen, whose setter leads to
 * SwitchOpening. That animates while the component is active and enabled, and otherwise sets the
 * end state at once. Create puts the panel in its closed state, and Initialize binds the buttons
 * to the music, sound, haptic and purchase managers.
 */
namespace Tumblerail.Game.Ui;

/// <summary>The settings panel: unrolls switches for music, sound and vibration, and a button that restores purchases.</summary>
public sealed class AnimatedSettingsComponent : Component, IScreenComponent
{
    [Authored]
    private SceneObject _buttonsRoot = null!;

    /// <summary>They open and close the panel.</summary>
    [Authored]
    private SwitchableUiImage[] _settingsButtons = [];

    [Authored]
    private SwitchableUiImage _trackButton = null!;

    [Authored]
    private SwitchableUiImage _sfxButton = null!;

    [Authored]
    private SwitchableUiImage _hapticButton = null!;

    [Authored]
    private SwitchableUiImage? _restoreButton;

    /// <summary>
    /// The rows that scale, in the order in which they unroll.
    /// </summary>
    [Authored]
    private SwitchableUiImage[] _animatedShowButtons = [];

    [Authored]
    private Image _background = null!;

    [Authored]
    private float _scalingDuration;

    /// <summary>
    /// In seconds, and used for opening only; at about 0 the rows start together.
    /// </summary>
    [Authored]
    private float _delayBetweenShowButtons;

    [Authored]
    private Curve _openCurve = Curve.Linear;

    private bool _isOpen;
    private Routine? _pendingClose;

    /// <summary>The first closing, as the screen is made, takes no time.</summary>
    private bool _isCreated;

    public bool IsOpen
    {
        get => _isOpen;
        set
        {
            _isOpen = value;
            SwitchOpening(isAnimated: true);
        }
    }

    /// <summary>
    /// The fill and scale that the panel is heading for.
    /// </summary>
    private float Openness => _isOpen ? 1 : 0;

    public void Create()
    {
        _isOpen = false;
        SwitchOpening(isAnimated: true);
        // Set only after the first SwitchOpening, which therefore runs with a duration of 0.
        _isCreated = true;
    }

    public void Initialize(ScreenBaseShowInfo? info)
    {
        var (music, sounds, haptics) = (
            MusicAudioSystem.Instance,
            SfxAudioSystem.Instance,
            HapticManager.Instance
        );
        // Each switch gets an action and a function that reads the live setting, not a copy of its
        // value.
        _trackButton.Initialize(music.SwitchAudioAvailability, () => music.IsAudioEnabled);
        _sfxButton.Initialize(sounds.SwitchAudioAvailability, () => sounds.IsAudioEnabled);
        _hapticButton.Initialize(haptics.SwitchHapticAvailability, () => haptics.IsHapticEnabled);
        _restoreButton?.Initialize(() => InAppManager.Instance.RestorePurchase(), null);
        foreach (var button in _settingsButtons)
            button.Initialize(SwitchSettingsAvailability, () => IsOpen);
    }

    public void Show() => SwitchOpening(isAnimated: true);

    public void Hide() => IsOpen = false;

    public void SwitchSettingsAvailability() => IsOpen = !IsOpen;

    private void SwitchOpening(bool isAnimated)
    {
        if (isAnimated && IsActiveAndEnabled)
        {
            Animate();
            return;
        }

        _buttonsRoot.SetActive(_isOpen);
        _background.FillAmount = Openness;
        ScaleButtons(Openness);
    }

    /// <summary>Cancels only a pending close: rows still unrolling from an earlier opening go on.</summary>
    private void Animate()
    {
        // A close still waiting would switch the root off under a panel that has just been
        // reopened.
        _pendingClose?.Stop();
        _pendingClose = null;
        var duration = _isCreated ? _scalingDuration : 0;
        var isOneByOne = _isCreated && _isOpen && !Scalar.AboutEqual(_delayBetweenShowButtons, 0);
        // Needed for closing as well: the rows must stay visible while they shrink, and the
        // delayed call below switches the root off afterwards.
        _buttonsRoot.SetActive(true);
        // Rows start from the opposite end: at 0 when opening towards 1, at 1 when closing towards
        // 0.
        ScaleButtons(1 - Openness);
        _background.TweenFill(Openness, duration).Eased(_openCurve);
        if (!_isOpen)
            _pendingClose = DelayManager.Instance.ExecuteInTime(
                duration,
                () => _buttonsRoot.SetActive(false)
            );
        StartRoutine(ScaleRows(Openness, duration, isOneByOne));
    }

    private IEnumerator<Wait> ScaleRows(float scale, float duration, bool isOneByOne)
    {
        foreach (var button in _animatedShowButtons)
        {
            button.Transform.TweenScale(scale, duration).Eased(_openCurve);
            // With a delay of 0.1 and three rows, the tweens start at about 0, 0.1 and 0.2
            // seconds. Without the yield they start in one pass.
            if (isOneByOne)
                yield return Wait.Seconds(_delayBetweenShowButtons);
        }
    }

    private void ScaleButtons(float scale)
    {
        foreach (var button in _animatedShowButtons)
            button.Transform.LocalScale = new(scale);
    }
}
