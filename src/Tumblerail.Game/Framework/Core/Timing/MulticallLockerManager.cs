namespace Tumblerail.Game.Framework.Core;

/// <summary>How often something may happen: once per key in <see cref="LockTime"/> real seconds. No key, no limit.</summary>
[Authored]
public record struct MulticallInfo(string? Key, float LockTime)
{
    public static MulticallInfo Default => new("", 0.05f);
    public static MulticallInfo CoinsFinishFlyIteraction => new("coins_finish_fly_iteraction", 0.05f);
}

/// <summary>Keeps a sound or effect from piling up when many things ask for it at once.</summary>
public sealed class MulticallLockerManager : Singleton<MulticallLockerManager>
{
    private readonly Dictionary<string, Routine> _currentRunLockers = [];

    /// <summary>Whether the caller may go ahead now. Refused calls do not extend the lock.</summary>
    public bool TryPlay(MulticallInfo info)
    {
        if (info.Key is not { Length: > 0 } key)
            return true;
        if (_currentRunLockers.ContainsKey(key))
            return false;

        if (info.LockTime > 0)
            Lock(key, info.LockTime);
        return true;
    }

    private void Lock(string key, float realSeconds) =>
        _currentRunLockers[key] = DelayManager.Instance.ExecuteInTimeUnscaled(
            realSeconds,
            () => _currentRunLockers.Remove(key)
        );
}

/// <summary>A shortcut to the <see cref="MulticallLockerManager"/>.</summary>
public static class MulticallLockerUtils
{
    public static bool TryPlay(this MulticallInfo info) => MulticallLockerManager.Instance.TryPlay(info);
}
