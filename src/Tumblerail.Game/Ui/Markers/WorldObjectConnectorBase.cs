namespace Tumblerail.Game.Ui;

public static class WorldObjectConnectorTypes
{
    public const string Default = "Default";
}

/// <summary>A level's list of the targets of one kind that screens put markers on. A target may be listed twice.</summary>
public class WorldObjectConnectorBase<T> : Component
{
    private readonly List<T> _currentTargets = [];

    [Authored]
    private CommonLevel? _level;

    [Authored]
    private string _type = WorldObjectConnectorTypes.Default;

    public event Action<T>? OnTargetAdded;

    /// <summary>Raised for a target that was not listed, too.</summary>
    public event Action<T>? OnTargetRemoved;

    public string Type => _type;
    public IReadOnlyList<T> CurrentTargets => _currentTargets;

    public virtual void Initialize() { }

    public virtual void Dispose() { }

    public void AddTarget(T target)
    {
        _currentTargets.Add(target);
        OnTargetAdded?.Invoke(target);
    }

    public void RemoveTarget(T target)
    {
        _currentTargets.Remove(target);
        OnTargetRemoved?.Invoke(target);
    }
}

public sealed class TransformWorldObjectConnector
    : WorldObjectConnectorBase<WorldObjectConnectorTransformTarget>;
