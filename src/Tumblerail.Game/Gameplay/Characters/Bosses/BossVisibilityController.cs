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
    private Material? _material;
    private Tween? _pulse;
    private Routine? _switchShineCoroutine;
    private Routine? _disableShineCoroutine;

    public bool IsActive { get; private set; }

    public void Initialize() => RefreshShine();

    public void Dispose() => StopShine();

    public void SetMaterial(Material material)
    {
        _material = material;
        RefreshShine();
    }

    /// <summary>Puts the rim back to its colour at rest.</summary>
    public void RefreshShine()
    {
        _pulse?.Kill();
        Shine(0);
    }

    public void SwitchShine(bool isActive)
    {
        if (IsActive == isActive)
            return;

        IsActive = isActive;
        _switchShineCoroutine?.Stop();
        if (isActive)
            _switchShineCoroutine = StartRoutine(Pulse());
        else
            RefreshShine();
    }

    public void PlayShine()
    {
        _disableShineCoroutine?.Stop();
        SwitchShine(true);
    }

    public void PlayShine(float duration, Action? callback)
    {
        PlayShine();
        _disableShineCoroutine = this.After(duration, StopShine + callback);
    }

    public void StopShine() => SwitchShine(false);

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            _pulse?.Kill();
            _pulse = Tween.Between(0, 1, _switchShineDuration, Shine).Eased(_switchShineCurve).InRealTime();
            yield return Wait.Seconds(_switchShineDuration);
        }
    }

    private void Shine(float strength) =>
        _material?.RimColor = Color.Lerp(_defaultColor, _shineInfo.ShadowColor, strength);
}
