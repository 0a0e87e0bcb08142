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

        public Routine After(Wait wait, Action action) =>
            DelayManager.Instance.ExecuteRoutine(wait, Guarded(owner, action));

        public Routine AfterFrames(int frames, Action action) =>
            DelayManager.Instance.ExecuteInNFrames(frames, Guarded(owner, action));
    }

    private static Action Guarded(Component owner, Action action)
    {
        var level = CommonLevelsManager.HasInstance ? CommonLevelsManager.Instance.CurrentLevel : null;
        return () =>
        {
            if (owner.Exists() && level?.CurrentState != CommonLevelState.Disposed)
                action();
        };
    }
}
