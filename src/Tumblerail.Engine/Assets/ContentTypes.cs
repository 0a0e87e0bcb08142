using System.Reflection;

namespace Tumblerail.Engine.Assets;

/// <summary>The classes that content may name: the engine's, and those of the assemblies handed in.</summary>
public sealed class ContentTypes
{
    private readonly Lazy<ILookup<string, Type>> _byName;
    private readonly Lazy<FileImporter[]> _importers;

    public ContentTypes(params Assembly[] assemblies)
    {
        _byName = new(() =>
            assemblies
                .Append(typeof(ContentTypes).Assembly)
                .Distinct()
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
                .ToLookup(type => type.Name)
        );
        _importers = new(() =>
            [
                .. All.Where(type => type.IsSubclassOf(typeof(FileImporter)) && !type.IsAbstract)
                    .Select(type => (FileImporter)Activator.CreateInstance(type, nonPublic: true)!),
            ]
        );
    }

    public IEnumerable<Type> All => _byName.Value.SelectMany(types => types);

    /// <summary>The one fitting class of that name, which may start with the end of its namespace.</summary>
    /// <param name="kind">What is looked for, in a word, for the report.</param>
    /// <exception cref="ContentException">There is none, or there are several.</exception>
    public Type Find(TextNode name, string kind, Func<Type, bool> fits) =>
        Named(name.Text, fits) switch
        {
            [var only] => only,
            [] => throw name.Mistake(
                $"Unknown {kind} {name}{Spelling.Suggest(name.Text, All.Where(fits).Select(type => type.Name))}"
            ),
            var several => throw name.Mistake($"{name} could be {string.Join<Type>(" or ", several)}"),
        };

    internal Type[] Named(string name, Func<Type, bool> fits) =>
        [
            .. _byName
                .Value[name[(name.LastIndexOf('.') + 1)..]]
                .Where(type => fits(type) && $".{type.FullName}".Replace('+', '.').EndsWith($".{name}")),
        ];

    internal FileImporter? ImporterOf(ContentFile file) =>
        Array.Find(_importers.Value, importer => importer.Extension == file.Extension);
}
