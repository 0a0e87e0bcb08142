namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>
/// Delayed calls for whatever lives in a level. A call outlasts its owner's death or deactivation, but is
/// dropped once the owner is destroyed or the level in which it was asked for is disposed.
/// </summary>
public static class LevelDelays
{
    extension(Component owner)
    {
        public Routine After(float gameSeconds, Action action) =>
            owner.After(Wait.Seconds(gameSeconds), action);

        public Routine After(Wait wait, Action action)
        {
            var level = CurrentLevel;
            return Held(level, DelayManager.Instance.ExecuteRoutine(wait, Guarded(owner, level, action)));
        }

        public Routine AfterFrames(int frames, Action action)
        {
            var level = CurrentLevel;
            return Held(level, DelayManager.Instance.ExecuteInNFrames(frames, Guarded(owner, level, action)));
        }
    }

    private static CommonLevel? CurrentLevel =>
        CommonLevelsManager.HasInstance ? CommonLevelsManager.Instance.CurrentLevel : null;

    private static Routine Held(CommonLevel? level, Routine delay)
    {
        level?.StopWhenDisposed(delay);
        return delay;
    }

    private static Action Guarded(Component owner, CommonLevel? level, Action action) =>
        () =>
        {
            if (owner.Exists() && level?.CurrentState != CommonLevelState.Disposed)
                action();
        };
}
