namespace Tumblerail.Engine.Scenes;

/// <summary>A scene on its way in. It is read in one frame and comes to life in a later one.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests while activation is held back.</summary>
    public const float HeldProgress = 0.9f;

    private readonly SceneSource _source;
    private SceneObject? _template;

    internal SceneLoad(SceneSource source) => _source = source;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }

    /// <summary>True a frame after activation, when the scene's components have started, or after a failure.</summary>
    public bool IsDone { get; private set; }

    /// <summary>None until it is activated, and for good if it could not be read.</summary>
    public Scene? Scene { get; private set; }

    internal void Advance(SceneDirector director)
    {
        try
        {
            if (Scene is not null)
                (Progress, IsDone) = (1, true);
            else if (_template is null)
                (_template, Progress) = (_source.LoadTemplate(), HeldProgress);
            else if (AllowActivation)
                Scene = director.Open(_source.Name, _template);
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Error($"Scene '{_source.Name}' could not be loaded", exception);
        }
    }
}
