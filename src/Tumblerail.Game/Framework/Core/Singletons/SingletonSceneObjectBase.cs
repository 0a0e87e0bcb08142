using GameLoading;

namespace Tumblerail.Game.Framework.Core;

/// <summary>A manager that lives on a scene object which survives scene loads.</summary>
public abstract class SingletonSceneObjectBase : Component, IInitable
{
    protected const string ResourcesPath = "Prefabs/";

    /// <summary>Runs before the instance is published, so it must not read its own <c>Instance</c>.</summary>
    public virtual void Initialize() { }

    public virtual Task LoadingAwait() => Task.CompletedTask;

    /// <summary>Does nothing: <c>Instance.DummyCall()</c> brings a manager into being.</summary>
    public void DummyCall() { }

    protected virtual void OnComponentStart() { }

    protected sealed override void OnStart() => OnComponentStart();
}

/// <summary>The instance of a scene-object singleton; <typeparamref name="TRule"/> says where the first one comes from.</summary>
public abstract class SingletonSceneObjectBase<T, TRule> : SingletonSceneObjectBase, IGameInitializeEntity
    where T : SingletonSceneObjectBase
    where TRule : ICreationRule<T>
{
    private static readonly RuntimeLocal<InstanceHolder<T>> _defaultInstance = new(() =>
        new(() => TRule.Create(ResourcesPath + typeof(T).Name) is { } made ? CreateExisted(made) : null!)
    );

    public static T Instance => _defaultInstance.Value.Value;

    /// <summary>Never creates the instance.</summary>
    public static bool HasInstance => _defaultInstance.Value.HasValue;

    public bool IsCreated => HasInstance;

    /// <summary>Makes this component the instance, in place of any earlier one.</summary>
    public void CreateInitializeEntity()
    {
        if (this is not T existed)
            return;

        _defaultInstance.Value = new(() => CreateExisted(existed));
        Instance.DummyCall();
    }

    protected static T CreateExisted(T existed)
    {
        FinishCreate(existed);
        return existed;
    }

    protected static void FinishCreate(T instance)
    {
        instance.SceneObject.SurviveSceneLoads();
        instance.Initialize();
    }
}

/// <summary>Finds or makes the first instance of a kind of singleton.</summary>
public interface ICreationRule<out T>
{
    static abstract T? Create(string resourcePath);
}
