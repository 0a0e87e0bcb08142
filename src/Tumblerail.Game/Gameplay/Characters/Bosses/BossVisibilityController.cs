/*
 * Blends a material's rim between a resting and a warning colour. SetMaterial has to supply the
 * material, or there is nothing to colour. SwitchShine holds the on/off state: on starts Pulse,
 * which begins a new tween each cycle, and off stops it and restores the resting colour. The timed
 * PlayShine adds a delayed StopShine.
 */
namespace Tumblerail.Game.Gameplay.Characters;

[Authored]
public record struct ShineInfo(Color ShadowColor);

/// <summary>Pulses the rim colour of a boss's material as a warning.</summary>
public sealed class BossVisibilityController : Component, IFullInititable
{
    [Authored]
    private float _switchShineDuration = 0.1f;

    [Authored]
    private Curve? _switchShineCurve;

    [Authored]
    private ShineInfo _shineInfo;

    [Authored]
    private Color _defaultColor;
    private readonly List<VisualInfo> _shineInfos = [];
    private Routine? _switchShineCoroutine;
    private Routine? _disableShineCoroutine;
    private bool _isActive;

    public bool IsActive => _isActive;

    public void Initialize() => RefreshShine();

    public void Dispose() => StopShine();

    public void SetMaterial(Material material)
    {
        _shineInfos.Clear();
        _shineInfos.Add(new VisualInfo(material));
        RefreshShine();
    }

    /// <summary>Puts the rim back to its colour at rest.</summary>
    public void RefreshShine()
    {
        foreach (var visual in _shineInfos)
        {
            // A tween left running would overwrite the resting colour at its next step.
            visual.StopTweener();
            Shine(visual.Material, 0);
        }
    }

    public void SwitchShine(bool isActive)
    {
        // Keeps a repeated call from restarting a pulse that is already running.
        if (_isActive == isActive)
            return;

        _isActive = isActive;
        // Stopped before the refresh, so that no new tween can start after the rim is restored.
        _switchShineCoroutine?.Stop();
        if (isActive)
            _switchShineCoroutine = StartRoutine(Pulse());
        else
            RefreshShine();
    }

    public void PlayShine()
    {
        // Drops an earlier timer, which would otherwise cut this shine short.
        _disableShineCoroutine?.Stop();
        SwitchShine(true);
    }

    public void PlayShine(float duration, Action? callback)
    {
        PlayShine();
        // StopShine runs first, so the callback already sees IsActive as false; a null callback
        // adds nothing.
        _disableShineCoroutine = this.After(duration, StopShine + callback);
    }

    public void StopShine() => SwitchShine(false);

    private IEnumerator<Wait> Pulse()
    {
        // Has no end of its own: SwitchShine stops the routine from outside.
        while (true)
        {
            foreach (var visual in _shineInfos)
            {
                visual.StopTweener();
                visual.CurrentTweener = Tween
                    .Between(0, 1, _switchShineDuration, strength => Shine(visual.Material, strength))
                    .Eased(_switchShineCurve)
                    .InRealTime();
            }
            yield return Wait.Seconds(_switchShineDuration);
        }
    }

    /// <summary>
    /// Strength 0 gives the resting colour, 1 the warning colour and 0.5 the halfway mix.
    /// </summary>
    private void Shine(Material material, float strength) =>
        material.RimColor = Color.Lerp(_defaultColor, _shineInfo.ShadowColor, strength);

    /// <summary>A material that shines, with its running pulse.</summary>
    private sealed class VisualInfo(Material material)
    {
        public readonly Material CurrentMaterial = material;

        public Material Material => CurrentMaterial;
        public Tween? CurrentTweener { get; set; }

        public void StopTweener() => CurrentTweener?.Kill();
    }
}
