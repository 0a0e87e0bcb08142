using Tumblerail.Engine.Assets.Binding;

namespace Tumblerail.Engine.Assets;

/// <summary>
/// A game's assets and templates by resource path. Each is loaded when it is first asked for and then shared.
/// Mistakes in content are logged as errors, and what can be loaded in spite of them is.
/// </summary>
public sealed class Resources(ContentFolder folder)
{
    private readonly Dictionary<string, object?> _loaded = [];
    private readonly HashSet<string> _loading = [];
    private readonly HashSet<string> _reported = [];
    private readonly Dictionary<string, ContentException> _failures = [];
    private readonly List<(ContentNode Source, Action Validate)> _unvalidated = [];
    private readonly Queue<Action> _requests = new();

    public static Resources Current => Runtime.Current.Resources;

    public ContentFolder Folder => folder;

    /// <summary>The classes that content has made so far.</summary>
    public HashSet<Type> UsedTypes { get; } = [];

    /// <summary>An asset, a template or the component on a template's top object; none when there is no such thing.</summary>
    public T? Load<T>(string path)
        where T : class => folder.Contains(path) ? (T?)As(Settled(() => Fetch(path)), typeof(T)) : null;

    /// <summary>Loads what the game cannot do without.</summary>
    /// <exception cref="InvalidOperationException">There is no such thing.</exception>
    public T Require<T>(string path)
        where T : class =>
        Load<T>(path)
        ?? throw new InvalidOperationException($"The content has no {typeof(T).Name} '{path}'.");

    /// <summary>Everything of a type under a folder or in a library, in the order of the paths.</summary>
    public List<T> LoadAll<T>(string folderPath)
        where T : class =>
        [
            .. folder
                .ResourcePaths.Where(path => path.StartsWith(folderPath + '/') && !IsBase(path))
                .Select(Load<T>)
                .OfType<T>(),
        ];

    /// <summary>Loads at the frame's next point for finished loads, and calls back there.</summary>
    public void LoadAsync<T>(string path, Action<T?> onLoaded)
        where T : class => _requests.Enqueue(() => onLoaded(Load<T>(path)));

    /// <summary>Whether it is only there for others to start from, and so may be incomplete.</summary>
    public static bool IsBase(string path) => path.StartsWith('_') || path.Contains("/_");

    /// <summary>The mistake that kept a resource from loading at its last try; none when it loaded or was not tried.</summary>
    public ContentException? FailureOf(string path) => _failures.GetValueOrDefault(path);

    public bool IsLoaded(object resource) => _loaded.ContainsValue(resource);

    /// <summary>Forgets a resource: the next load makes it anew.</summary>
    public void Unload(object resource)
    {
        foreach (var (path, each) in _loaded)
            if (each == resource)
                _loaded.Remove(path);
    }

    /// <summary>
    /// Forgets the templates, so that memory can take back those that nothing refers to any more: the next load
    /// of one makes it anew from its file. Assets stay: they may hold state. Whether and when memory is collected
    /// never changes what a load gives, nor so how a game goes.
    /// </summary>
    public void UnloadUnused()
    {
        foreach (var (path, each) in _loaded.ToArray())
            if (each is SceneObject)
                _loaded.Remove(path);
    }

    internal void DeliverLoads()
    {
        for (var left = _requests.Count; left > 0; left--)
        {
            try
            {
                _requests.Dequeue()();
            }
            catch (Exception exception)
            {
                Log.Error("The callback of a load failed", exception);
            }
        }
    }

    /// <summary>Follows a reference from content. Within a circle, what it answers is not filled yet.</summary>
    internal object Resolve(TextNode path, Type type)
    {
        ExpectResource(path);
        if (_loading.Contains(path.Text) && !_loaded.ContainsKey(path.Text))
            throw path.Mistake($"{path} is needed to build itself");

        var resource = Fetch(path.Text) ?? throw path.Mistake($"{path} could not be loaded");
        return As(resource, type)
            ?? throw path.Mistake(
                resource is SceneObject
                    ? $"The template {path} has no {type.Name} on its top object"
                    : $"{path} is a {resource.GetType().Name}, not a {type.Name}"
            );
    }

    internal void ExpectResource(TextNode path)
    {
        if (!folder.Contains(path.Text))
            throw path.Mistake($"Unknown resource {path}{Spelling.Suggest(path.Text, folder.ResourcePaths)}");
    }

    internal void Report(ContentException mistake)
    {
        // A base's mistake is met again by everything that uses it.
        if (_reported.Add(mistake.Message))
            Log.Error(mistake.Message);
    }

    /// <summary>Reports whatever goes wrong in <paramref name="work"/>, and answers whether all went well.</summary>
    internal bool Attempt(ContentNode source, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (ContentException mistake)
        {
            Report(mistake);
        }
        catch (Exception exception)
        {
            Log.Error($"{source.Place}: {exception.GetBaseException().Message}", exception);
        }
        return false;
    }

    internal void ValidateLater(ContentNode source, Action validate) => _unvalidated.Add((source, validate));

    /// <summary>Where the component or asset that is being validated was written; none outside validation.</summary>
    public SourcePlace? Validating { get; private set; }

    /// <summary>Runs <paramref name="load"/> and then validates all that it loaded.</summary>
    internal T Settled<T>(Func<T> load)
    {
        var first = _unvalidated.Count;
        var result = load();
        var due = _unvalidated[first..];
        _unvalidated.RemoveRange(first, due.Count);
        var outer = Validating;
        foreach (var (source, validate) in due)
        {
            Validating = source.Place;
            Attempt(source, validate);
        }
        Validating = outer;
        return result;
    }

    private static object? As(object? resource, Type type) =>
        type.IsInstanceOfType(resource)
            ? resource
            : (resource as SceneObject)?.Components.FirstOrDefault(type.IsInstanceOfType);

    private object? Fetch(string path)
    {
        if (_loaded.TryGetValue(path, out var known))
            return known;
        if (!_loading.Add(path))
            return null;

        _loaded.Remove(path);
        var file = folder.FileOf(path)!;
        var top = new TextNode(new SourcePlace(file.Path, 1), path);
        _failures.Remove(path);
        // It is listed as soon as it exists and filled afterwards, which is what lets circles load.
        Attempt(
            top,
            () =>
            {
                try
                {
                    ResourceMaker.Make(this, file, top, made => _loaded[path] = made);
                }
                catch (ContentException mistake)
                {
                    _failures[path] = mistake;
                    throw;
                }
            }
        );
        _loading.Remove(path);
        _loaded.TryAdd(path, null);
        return _loaded[path];
    }
}
