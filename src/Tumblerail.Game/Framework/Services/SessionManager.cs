/*
 * Keeps a saved total of play time by adding the time since the last write. Initialize hooks the
 * application's events: a pause writes the total, and quitting sets a flag. Reading the total
 * writes it first, so the getters also change the save.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Framework.Services;

/// <summary>Measures this run's real time and adds it to the saved total of all runs.</summary>
public sealed class SessionManager : Singleton<SessionManager>
{
    private const string IngameTimeKey = "IngameTimeSeconds";

    /// <summary>
    /// The clock at the last write. With 100 saved, a write at 30 stores 130 and one at 50 adds
    /// only 20, giving 150.
    /// </summary>
    private double _lastWroteTime;

    public bool IsQuiting { get; set; }
    public float SessionTime => (float)Clock.Current.RealTime;
    public float IngameTimeMinutes => IngameTimeSeconds / 60;

    public float IngameTimeSeconds
    {
        get
        {
            RememberIngameTime();
            return IngameTimeSecondsStorage;
        }
    }

    private static float IngameTimeSecondsStorage
    {
        get => SaveStore.Default.Load(IngameTimeKey, 0f, static seconds => seconds >= 0);
        set => SaveStore.Default.Save(IngameTimeKey, value);
    }

    public override void Initialize()
    {
        base.Initialize();
        MainGameSceneObject.Instance.ApplicationQuitEvent += () => IsQuiting = true;
        MainGameSceneObject.Instance.ApplicationPauseEvent += isPaused =>
        {
            if (isPaused)
                RememberIngameTime();
        };
    }

    private void RememberIngameTime()
    {
        IngameTimeSecondsStorage += (float)(Clock.Current.RealTime - _lastWroteTime);
        // Moves only after the addition, which needs the old mark.
        _lastWroteTime = Clock.Current.RealTime;
    }
}
