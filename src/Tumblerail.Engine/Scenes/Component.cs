namespace Tumblerail.Engine.Scenes;

internal enum Callback
{
    Created,
    Enabled,
    Start,
    PhysicsUpdate,
    Update,
    LateUpdate,
    HierarchyChanged,
    Pause,
    Resume,
    Quit,
    Disabled,
    Destroyed,
}

/// <summary>
/// One piece of a scene object's behaviour or data. A callback that throws is logged with its object's
/// path and the frame goes on. Components of a template get no callback but <see cref="Validate"/>.
/// </summary>
public abstract class Component : SceneEntity
{
    [Authored]
    private bool _enabled = true;
    private bool _isCreated;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            // Content sets this before the component has an object.
            if (SceneObject is not null)
                FollowActivity();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }
    internal override SceneObject Host => SceneObject;

    /// <summary>Runs the first step at once. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Fills references that the content left out. Runs once, when the template has been loaded.</summary>
    public virtual void Validate() { }

    /// <summary>Logs that something this component was asked to do threw.</summary>
    public void LogFailure(string what, Exception exception) =>
        Log.Error($"{what} of {this} failed", exception);

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Path}'";

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before this component's first update of any kind.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void PhysicsUpdate() { }

    protected virtual void Update() { }

    /// <summary>After routines, tweens and animators have moved things.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>This object or one of its ancestors has a new parent.</summary>
    protected virtual void OnHierarchyChanged() { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created. Its object and siblings can still be read.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>As soon as it has an object, even in a template.</summary>
    internal virtual void OnAttached() { }

    internal void FollowActivity()
    {
        if (!_isCreated && SceneObject.IsActive && !IsDestroyed)
        {
            _isCreated = true;
            Call(Callback.Created);
        }
        SetRunning(_enabled && SceneObject.IsActive && !IsDestroyed);
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;

        HasStarted = true;
        Call(Callback.Start);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetRunning(false);
        Call(Callback.Destroyed);
        MarkDestroyed();
        SceneObject.ComponentList.Remove(this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(Callback callback)
    {
        if (!_isCreated || IsDestroyed)
            return;

        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            LogFailure(callback.ToString(), exception);
        }
    }

    private void SetRunning(bool isRunning)
    {
        if (IsActiveAndEnabled == isRunning)
            return;

        IsActiveAndEnabled = isRunning;
        if (isRunning)
            Runtime.Current.Components.Add(this);
        else
            Runtime.Current.Components.Remove(this);
        Call(isRunning ? Callback.Enabled : Callback.Disabled);
    }

    // csharpier-ignore
    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Created: OnCreated(); break;
            case Callback.Enabled: OnEnabled(); break;
            case Callback.Start: OnStart(); break;
            case Callback.PhysicsUpdate: PhysicsUpdate(); break;
            case Callback.Update: Update(); break;
            case Callback.LateUpdate: LateUpdate(); break;
            case Callback.HierarchyChanged: OnHierarchyChanged(); break;
            case Callback.Pause: OnApplicationPause(true); break;
            case Callback.Resume: OnApplicationPause(false); break;
            case Callback.Quit: OnApplicationQuit(); break;
            case Callback.Disabled: OnDisabled(); break;
            case Callback.Destroyed: OnDestroyed(); break;
        }
    }
}
