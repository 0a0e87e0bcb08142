namespace Tumblerail.Game.Framework.Core;

/// <summary>Keeps the spare copies of one template under its own object and hands them out, oldest first.</summary>
public sealed class ObjectsPool : Component
{
    private readonly Queue<SceneObject> _availableObjects = new();
    private readonly HashSet<SceneObject> _waiting = [];
    private SceneObject _targetObject = null!;

    public SceneObject AvailableObject => GetAvailableObject(Transform);
    public int AvailableObjectsCount => _availableObjects.Count;

    public void Initialize(SceneObject template)
    {
        // Switched off before it enters the scene, so that nothing on the pattern ever runs.
        _targetObject = template.CopyAsTemplate();
        _targetObject.SetActive(false);
        _targetObject.Enter(Transform);
    }

    /// <summary>Makes spare copies ahead of need; with <paramref name="whenEmpty"/>, only if there are none.</summary>
    public void Initialize(int count, bool whenEmpty)
    {
        if (whenEmpty && _availableObjects.Count > 0)
            return;

        for (var i = 0; i < count; i++)
            CreateObject(Transform, shouldAddInAvailable: true);
    }

    public SceneObject GetAvailableObject(Transform? root)
    {
        var taken = TakeSpare() ?? CreateObject(root ?? Transform, shouldAddInAvailable: false);
        SwitchActivity(true, taken);
        return taken;
    }

    /// <summary>Ignores an object that is destroyed or waits here already.</summary>
    public void ReturnObject(SceneObject returned)
    {
        if (returned.IsDestroyed || !_waiting.Add(returned))
            return;

        SwitchActivity(false, returned);
        _availableObjects.Enqueue(returned);
    }

    public SceneObject CreateObject(Transform root, bool shouldAddInAvailable)
    {
        var copy = _targetObject.Instantiate(root);
        copy.Name = _targetObject.OriginalName();
        if (shouldAddInAvailable)
            ReturnObject(copy);
        else
            SwitchActivity(false, copy);
        return copy;
    }

    public void SwitchActivity(bool isActive, SceneObject pooled)
    {
        pooled.SetActive(isActive);
        if (isActive)
            return;

        pooled.Transform.SetParent(Transform);
        pooled.Transform.LocalScale = _targetObject.Transform.LocalScale;
    }

    private SceneObject? TakeSpare()
    {
        while (_availableObjects.TryDequeue(out var spare))
        {
            _waiting.Remove(spare);
            if (spare.Exists())
                return spare;
        }
        return null;
    }
}
