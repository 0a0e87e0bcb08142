using System.Runtime.CompilerServices;
using Tumblerail.Engine.Assets.Binding;

namespace Tumblerail.Engine.Assets;

/// <summary>What a builder may ask of the loader while it builds.</summary>
public sealed class BuildContext
{
    private readonly MapNode _description;
    private readonly TemplateAssembly? _assembly;
    private int _reports;

    internal BuildContext(
        string name,
        MapNode description,
        ContentReader reader,
        TemplateAssembly? assembly
    ) => (Name, _description, Reader, _assembly) = (name, description, reader, assembly);

    /// <summary>The name of the resource or object that is being built.</summary>
    public string Name { get; }

    /// <summary>Reads the members that were kept as <see cref="ContentNode"/>.</summary>
    public ContentReader Reader { get; }

    /// <summary>Reports a mistake and lets the builder go on.</summary>
    /// <param name="at">A node or a record of the description; anything else stands for the whole.</param>
    public void Report(object? at, string problem)
    {
        _reports++;
        Reader.Resources.Report(Mistake(at, problem));
    }

    /// <summary>To be thrown when the builder cannot go on.</summary>
    /// <inheritdoc cref="Report" path="/param"/>
    public ContentException Mistake(object? at, string problem) => NodeOf(at).Mistake(problem);

    /// <summary>An asset, a template or a template's component.</summary>
    /// <exception cref="ContentException">There is none of that type; reported at <paramref name="at"/>.</exception>
    public T Load<T>(string path, object? at = null)
        where T : class =>
        Reader.Resources.Settled(() =>
            (T)Reader.Resources.Resolve(new TextNode(NodeOf(at).Place, path), typeof(T))
        );

    /// <summary>Puts a copy of a template under <paramref name="parent"/>.</summary>
    /// <inheritdoc cref="Load" path="/exception"/>
    public SceneObject Place(string path, Transform parent, object? at = null)
    {
        var copy = Load<SceneObject>(path, at).CopyAsTemplate();
        copy.Enter(parent);
        return copy;
    }

    /// <summary>
    /// Lays components, children and a pose, written as in a template, over an object of the template being
    /// built. The components are there at once; their members are filled when the whole template stands.
    /// </summary>
    public void Apply(ContentNode overrides, SceneObject target) =>
        (_assembly ?? throw new InvalidOperationException("Only a template's builder has objects.")).Extend(
            target,
            overrides
        );

    /// <summary>
    /// Makes a value once for all games in the process that build the same description. It must be immutable
    /// and depend on nothing but the content.
    /// </summary>
    /// <param name="key">Tells apart several values of one description.</param>
    public T Once<T>(Func<T> make, string key = "", [CallerLineNumber] int line = 0)
        where T : class
    {
        var products = Reader.Resources.Folder.Products;
        var identity = $"{typeof(T)} {line} {key} {Name} {_description}";
        if (products.TryGetValue(identity, out var known))
            return (T)known;

        var reportsBefore = _reports;
        var made = make();
        return _reports == reportsBefore ? (T)products.GetOrAdd(identity, made) : made;
    }

    private ContentNode NodeOf(object? at) => at as ContentNode ?? Reader.SourceOf(at) ?? _description;
}
