using System.Reflection;

namespace Tumblerail.Content.Hosting;

/// <summary>Loads all the content of the current runtime, so that every mistake in it reaches the log.</summary>
public static class ContentCheck
{
    /// <param name="onResource">Told each resource's path before it is loaded.</param>
    public static void LoadEverything(Action<string>? onResource = null)
    {
        var resources = Resources.Current;
        var nullability = new NullabilityInfoContext();

        // Copies stay asleep: a bullet or a screen may rightly expect a running game around it.
        var shelf = new SceneObject(nameof(ContentCheck));
        shelf.SetActive(false);
        foreach (var path in resources.Folder.ResourcePaths.Where(path => !Resources.IsBase(path)))
        {
            onResource?.Invoke(path);
            try
            {
                resources.Load<SceneObject>(path)?.Instantiate(shelf.Transform);
                foreach (var unset in UnsetReferences.In(resources.Load<object>(path), nullability))
                    Log.Warning($"{path}: {unset}");
            }
            catch (Exception exception)
            {
                Log.Error($"The template '{path}' cannot be copied", exception);
            }
        }
        shelf.Destroy();
    }

    /// <summary>The game's components and assets that nothing loaded so far has made.</summary>
    public static IEnumerable<Type> UnusedTypes()
    {
        var resources = Resources.Current;
        return resources
            .Folder.Types.All.Where(type => type.Assembly != typeof(Runtime).Assembly && !type.IsAbstract)
            .Where(type => type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)))
            .Where(type => !resources.UsedTypes.Any(type.IsAssignableFrom))
            .OrderBy(type => type.Name);
    }
}
