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

    [Authored]
    private SwitchableUiImage[] _animatedShowButtons = [];

    [Authored]
    private Image _background = null!;

    [Authored]
    private float _scalingDuration;

    [Authored]
    private float _delayBetweenShowButtons;

    [Authored]
    private Curve _openCurve = Curve.Linear;

    private bool _isOpen;
    private Routine? _opening;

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

    private float Openness => _isOpen ? 1 : 0;

    public void Create()
    {
        _isOpen = false;
        SwitchOpening(isAnimated: true);
        _isCreated = true;
    }

    public void Initialize(ScreenBaseShowInfo? info)
    {
        var (music, sounds, haptics) = (
            MusicAudioSystem.Instance,
            SfxAudioSystem.Instance,
            HapticManager.Instance
        );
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
        _opening?.Stop();
        if (isAnimated && IsActiveAndEnabled)
        {
            _opening = StartRoutine(Animate());
            return;
        }

        _buttonsRoot.SetActive(_isOpen);
        _background.FillAmount = Openness;
        ScaleButtons(Openness);
    }

    private IEnumerator<Wait> Animate()
    {
        var duration = _isCreated ? _scalingDuration : 0;
        var isOneByOne = _isCreated && _isOpen && !Scalar.AboutEqual(_delayBetweenShowButtons, 0);
        _buttonsRoot.SetActive(true);
        ScaleButtons(1 - Openness);
        _background.TweenFill(Openness, duration).Eased(_openCurve);
        foreach (var button in _animatedShowButtons)
        {
            button.Transform.TweenScale(Openness, duration).Eased(_openCurve);
            if (isOneByOne)
                yield return Wait.Seconds(_delayBetweenShowButtons);
        }
        if (_isOpen)
            yield break;

        yield return Wait.Seconds(duration);
        _buttonsRoot.SetActive(false);
    }

    private void ScaleButtons(float scale)
    {
        foreach (var button in _animatedShowButtons)
            button.Transform.LocalScale = new(scale);
    }
}
