namespace Tumblerail.Engine.Widgets;

/// <summary>The components of one object that take one kind of pointer event, as they were at the press.</summary>
internal sealed class Receivers<T>
    where T : class
{
    private readonly List<Component> _components = [];

    public SceneObject? Owner { get; private set; }

    /// <summary>The nearest object, from this one upwards, that takes this kind of event.</summary>
    public static SceneObject? Nearest(Transform? from)
    {
        for (; from is not null; from = from.Parent)
            foreach (var component in from.SceneObject.ComponentList)
                if (component is T && component.IsActiveAndEnabled)
                    return from.SceneObject;
        return null;
    }

    public void Take(SceneObject? owner)
    {
        _components.Clear();
        Owner = owner;
        if (owner is null)
            return;

        foreach (var component in owner.ComponentList)
            if (component is T && component.IsActiveAndEnabled)
                _components.Add(component);
    }

    public void Send(Action<T, PointerEvent> send, PointerEvent pointer, bool evenIfHidden = false)
    {
        foreach (var component in _components)
        {
            try
            {
                if (evenIfHidden ? component.Exists() : component.IsActiveAndEnabled)
                    send((T)(object)component, pointer);
            }
            catch (Exception exception)
            {
                component.LogFailure("A pointer event", exception);
            }
        }
    }
}
