using GameLoading;

namespace Tumblerail.Game.Framework.Core;

/// <summary>A plain manager, made at the first read of <see cref="Instance"/> and kept for the whole run.</summary>
public class Singleton<T> : IInitable, IGameInitializeEntity
    where T : Singleton<T>, new()
{
    private static readonly RuntimeLocal<InstanceHolder<T>> _instance = new(() => new(Create));

    public static T Instance
    {
        get
        {
            var holder = _instance.Value;
            if (!holder.HasValue)
                holder.Value.PostInitialize();
            return holder.Value;
        }
    }

    public static bool HasInstance => _instance.Value.HasValue;

    /// <summary>Always false, so that a start-up step always asks for the real instance.</summary>
    public bool IsCreated => false;

    /// <summary>Runs before the instance is published, so it must not read its own <see cref="Instance"/>.</summary>
    public virtual void Initialize() { }

    public virtual Task LoadingAwait() => Task.CompletedTask;

    public void CreateInitializeEntity() => Instance.DummyCall();

    /// <summary>Does nothing: <c>Instance.DummyCall()</c> brings a manager into being.</summary>
    public void DummyCall() { }

    protected virtual void PostInitialize() { }

    private static T Create()
    {
        var instance = new T();
        instance.Initialize();
        return instance;
    }
}
