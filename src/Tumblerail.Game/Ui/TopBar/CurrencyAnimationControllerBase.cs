namespace Tumblerail.Game.Ui;

/// <summary>Carries rewards to one counter. Its object is that currency's panel; switching it off ends the flights.</summary>
public abstract class CurrencyAnimationControllerBase : Component
{
    private readonly Roster<CurrencyFlight> _flights = new();
    private Tween? _scaleTargetTween;

    [Authored]
    public Transform TargetCurrencyPoint { get; set; } = null!;

    /// <summary>Each callback runs once: at once, when nothing can fly.</summary>
    /// <param name="animationCallback">Runs when the last piece has arrived.</param>
    /// <param name="firstCollideCallback">Runs when the first piece has arrived.</param>
    public virtual void Play(
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyAnimationSettingsBase? settings,
        Action? animationCallback,
        Action? firstCollideCallback
    )
    {
        var flight = new CurrencyFlight(firstCollideCallback, animationCallback);
        if (!IsActiveAndEnabled || !TryLaunch(spawnInfo, settings, flight))
        {
            flight.Finish();
            return;
        }

        _flights.Add(flight);
        flight.Finishing += () => _flights.Remove(flight);
        if (!spawnInfo.ShouldBlockUi)
            return;
        ScreensManager.Instance.BlockUi();
        flight.Finishing += ScreensManager.Instance.UnBlockUi;
    }

    /// <summary>Arrivals during a bounce do not restart it.</summary>
    /// <param name="point">The counter's icon when left out.</param>
    public virtual void BounceTargetPoint(CurrencyAnimationSettingsBase settings, Transform? point = null)
    {
        if (_scaleTargetTween is { IsRunning: true })
            return;

        _scaleTargetTween = (point ?? TargetCurrencyPoint)
            .TweenScale(settings.TargetInteractScale, settings.TargetInteractDuration)
            .Eased(settings.TargetInteractCurve)
            .InRealTime();
    }

    /// <summary>Starts the pieces on their way; false when these settings give none.</summary>
    protected abstract bool TryLaunch(
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyAnimationSettingsBase? settings,
        CurrencyFlight flight
    );

    protected override void OnDisabled()
    {
        foreach (var flight in _flights)
            flight.Finish();
    }
}
