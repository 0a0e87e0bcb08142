namespace Tumblerail.Game.Ui;

/// <summary>
/// What one reward animation owes its caller. Rewards are credited in these callbacks, so each runs exactly
/// once, in order, however the animation ends.
/// </summary>
public sealed class CurrencyFlight(Action? firstArrival, Action? end)
{
    private bool _hasArrived;
    private bool _isFinished;

    /// <summary>Raised just before the end callback, to clear away what is left of it.</summary>
    public event Action? Finishing;

    public void Arrive()
    {
        if (_hasArrived)
            return;

        _hasArrived = true;
        firstArrival?.Invoke();
    }

    public void Finish()
    {
        if (_isFinished)
            return;

        _isFinished = true;
        Arrive();
        Finishing?.Invoke();
        end?.Invoke();
    }
}
