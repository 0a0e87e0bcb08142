using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Engine.Services;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Ui;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Touring;

/// <summary>Plays a fresh game by clicks, and stops for a picture of each screen that it has not seen before.</summary>
internal sealed class Tourist : IDisposable
{
    private const double Patience = 20;
    private const double SettlingSeconds = 0.9;

    // These show nothing of their own, or only beside another screen.
    private static readonly string[] NoSights =
    [
        "UiBlocker",
        "UniversalScreen",
        "ToastPopup",
        "FpsCounterScreen",
    ];

    private readonly GameWindow? _window;
    private readonly string? _folder;
    private readonly Session _session = new();
    private readonly Hand _hand;
    private readonly HashSet<string> _seen = [.. NoSights];
    private int _stops;
    private bool _isLingering;

    public Tourist(GameWindow? window, string? folder, LaunchExtras extras)
    {
        extras.Apply();
        (_window, _folder) = (window, folder);
        _hand = new Hand(_session, seed: 1);
        _session.Stepped += LookAround;
    }

    /// <summary>Whether it got to the end with no error logged.</summary>
    public bool Follow(Action<Tourist> itinerary)
    {
        try
        {
            itinerary(this);
            return _session.Errors == 0;
        }
        catch (StuckException stuck)
        {
            JsonLines.Print(new { Error = stuck.Message });
            Photograph("Stuck", afterSeconds: 0);
            return false;
        }
    }

    public bool HasSeen(string screen) => _seen.Contains(screen);

    /// <summary>Clicks these widgets in turn, each as soon as it can be reached.</summary>
    public void Click(params string[] widgets)
    {
        foreach (var widget in widgets)
        {
            WaitFor(widget);
            _session.Wait(Hand.ReactionSeconds);
            WaitFor(widget);
            _hand.Click(WidgetFinder.PointOn(widget)!.Value);
        }
    }

    public void WaitFor(string widget) =>
        _session.Until(widget, Patience, () => WidgetFinder.PointOn(widget) is not null);

    /// <summary>For a sight that is not a screen of its own.</summary>
    public void Photograph(string name, double afterSeconds = SettlingSeconds)
    {
        _session.Wait(afterSeconds);
        var file = $"{++_stops:00}-{name}.png";
        _window?.SaveScreenshot(Path.Combine(_folder!, file));
        JsonLines.Print(new { Stop = name, Picture = _window is null ? null : file });
    }

    public void SkipAhead(TimeSpan time) => _session.SkipAhead(time);

    public void ReachMenu() => new Menus(_session, _hand).ReachLevel();

    public void PlayLevel(bool isIdle = false)
    {
        FinishLevel(isIdle);
        ReachMenu();
    }

    /// <summary>Plays the next level to its end, and stays on the screens that follow it.</summary>
    public void FinishLevel(bool isIdle = false) =>
        new Fighter(_session, _hand, new Menus(_session, _hand).ReachLevel(), isIdle).Play();

    public void Dispose() => _session.Dispose();

    private void LookAround()
    {
        // A screen behind a placeholder ad is photographed once the ad is gone.
        if (
            _isLingering
            || !ScreensManager.HasInstance
            || _session.Runtime.Services.Ads is LocalAdNetwork { IsShowing: true }
        )
            return;

        _isLingering = true;
        foreach (var screen in ScreensManager.Instance.GetComponentsInChildren<ScreenBase>())
            if (screen.IsActive && _seen.Add(screen.Name))
                Photograph(
                    screen.Name,
                    screen is CommonTransitionPopup ? SettlingSeconds / 2 : SettlingSeconds
                );
        _isLingering = false;
    }
}
