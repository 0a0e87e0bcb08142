/*
 * Sorts components into one roster for each per-frame callback that their type overrides, so that
 * a pass visits just those with work to do. Each pass drains the queue of starts and then walks
 * its roster. Removal leaves that queue alone, so a component taken out before its start still
 * reaches StartOnce.
 */
namespace Tumblerail.Engine.Loop;

/// <summary>Gives enabled components their per-frame callbacks, in the order in which they were enabled.</summary>
internal sealed class ComponentScheduler
{
    private readonly Queue<Component> _starting = new();
    private readonly Roster<Component> _physicsUpdating = new();
    private readonly Roster<Component> _updating = new();
    private readonly Roster<Component> _lateUpdating = new();

    public void Add(Component component)
    {
        if (!component.HasStarted)
            _starting.Enqueue(component);

        var used = UsedCallbacks.Of(component.GetType());
        if (used.PhysicsUpdate)
            _physicsUpdating.Add(component);
        if (used.Update)
            _updating.Add(component);
        if (used.LateUpdate)
            _lateUpdating.Add(component);
    }

    public void Remove(Component component)
    {
        _physicsUpdating.Remove(component);
        _updating.Remove(component);
        _lateUpdating.Remove(component);
    }

    public void RunStarts()
    {
        // A start that enables further components has them started in this same call.
        while (_starting.TryDequeue(out var component))
            component.StartOnce();
    }

    public void RunPhysicsUpdates() => Run(_physicsUpdating, Callback.PhysicsUpdate);

    public void RunUpdates() => Run(_updating, Callback.Update);

    public void RunLateUpdates() => Run(_lateUpdating, Callback.LateUpdate);

    private void Run(Roster<Component> components, Callback callback)
    {
        // Starts come before the walk because a roster fixes its end when the walk begins; what
        // they enable still joins this pass.
        RunStarts();
        foreach (var component in components)
            component.Call(callback);
    }
}
