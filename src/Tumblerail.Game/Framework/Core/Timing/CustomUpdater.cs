namespace Tumblerail.Game.Framework.Core;

/// <summary>A plain object that the <see cref="CustomUpdater"/> advances.</summary>
public interface ICustomUpdate
{
    void CustomUpdate(float deltaTime);
}

/// <summary>
/// Advances plain objects once a frame, in game time or in real time. Joining and leaving take effect at
/// the end of the frame, so a list never changes under its pass.
/// </summary>
public sealed class CustomUpdater : Singleton<CustomUpdater>
{
    private readonly List<ICustomUpdate> _customUnscaledUpdateObjects = [];
    private readonly List<ICustomUpdate> _customUpdateObjects = [];
    private double _lastUpdateTime;

    public override void Initialize()
    {
        DelayManager.Instance.ExecuteRoutine(AdvanceInRealTime());
        MainGameSceneObject.Instance.UpdateEvent += () =>
        {
            foreach (var item in _customUpdateObjects)
                Advance(item, Clock.Current.Delta);
        };
    }

    public void Register(ICustomUpdate obj) => AtEndOfFrame(() => _customUpdateObjects.Add(obj));

    public void Unregister(ICustomUpdate obj) => AtEndOfFrame(() => _customUpdateObjects.Remove(obj));

    public void RegisterUnscaled(ICustomUpdate obj) =>
        AtEndOfFrame(() => _customUnscaledUpdateObjects.Add(obj));

    public void UnregisterUnscaled(ICustomUpdate obj) =>
        AtEndOfFrame(() => _customUnscaledUpdateObjects.Remove(obj));

    private static void AtEndOfFrame(Action change) => DelayManager.Instance.ExecuteInEndOnFrame(change);

    private static void Advance(ICustomUpdate item, float deltaTime)
    {
        try
        {
            item.CustomUpdate(deltaTime);
        }
        catch (Exception exception)
        {
            Log.Error($"{item.GetType().Name} failed", exception);
        }
    }

    private IEnumerator<Wait> AdvanceInRealTime()
    {
        while (true)
        {
            _lastUpdateTime = Clock.Current.RealTime;
            yield return Wait.NextFrame;
            // Each item gets the real time up to its own call. The host hands the clock in once a frame, so
            // within a pass that is the same span for all, and a replay gives the same outcome.
            for (var index = 0; index < _customUnscaledUpdateObjects.Count; index++)
                Advance(
                    _customUnscaledUpdateObjects[index],
                    (float)(Clock.Current.RealTime - _lastUpdateTime)
                );
        }
    }
}
