using System.Reflection;
using System.Text.RegularExpressions;
using Quendral.ResourcesFramework;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Shop;
using Tumblerail.Game.Ui;

namespace Tumblerail.Content.Hosting;

/// <summary>Loads all the content of the current runtime, so that every mistake in it reaches the log.</summary>
public static class ContentCheck
{
    /// <param name="onResource">
    /// Told each resource's path before it is loaded, and none before the checks that span the whole content.
    /// </param>
    public static void LoadEverything(Action<string?>? onResource = null)
    {
        var resources = Resources.Current;
        var nullability = new NullabilityInfoContext();

        // Copies stay asleep: a bullet or a screen may rightly expect a running game around it.
        var shelf = new SceneObject(nameof(ContentCheck));
        shelf.SetActive(false);
        var templates = new List<(string Path, SceneObject Template)>();
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var path in resources.Folder.ResourcePaths.Where(path => !Resources.IsBase(path)))
        {
            onResource?.Invoke(path);
            try
            {
                if (resources.Load<SceneObject>(path) is { } template)
                {
                    templates.Add((path, template));
                    template.Instantiate(shelf.Transform);
                }
                var resource = resources.Load<object>(path);
                if (resource is not null)
                    paths.TryAdd(resource, path);
                foreach (var unset in UnsetReferences.In(resource, nullability))
                    Log.Warning($"{path}: {unset}");
            }
            catch (Exception exception)
            {
                Log.Error($"The template '{path}' cannot be copied", exception);
            }
        }
        shelf.Destroy();
        onResource?.Invoke(null);
        ReportUnreachableScreens(templates);
        ReportUnknownTextKeys(resources.Folder, templates);
        ReportSkinsWithoutCards(resources.Folder, templates, paths);
    }

    /// <summary>
    /// The shop sells only what its sections list, and only what a family lists: a skin that one list names and
    /// the other not is never sold.
    /// </summary>
    private static void ReportSkinsWithoutCards(
        ContentFolder folder,
        List<(string Path, SceneObject Template)> templates,
        Dictionary<object, string> paths
    )
    {
        var sections = templates
            .SelectMany(each =>
                each.Template.GetComponentsInChildren<ShopSectionBase>(includeInactive: true)
                    .Select(section => (each.Path, Section: section))
            )
            .ToList();
        if (sections.Count == 0)
            return;

        var configs = paths
            .Where(each => each.Key is SkinsResourcesConfig)
            .Select(each => (Path: each.Value, Config: (SkinsResourcesConfig)each.Key))
            .ToList();
        var reported = new HashSet<(string, string)>();
        var carded = sections.SelectMany(each => each.Section.CardSkins).ToHashSet();
        var sold = configs
            .SelectMany(each => each.Config.AvailableSkins.Concat(each.Config.DefaultSkins))
            .ToHashSet();
        foreach (var (path, config) in configs)
        foreach (var skin in config.AvailableSkins.Where(skin => !carded.Contains(skin)))
            Report(
                path,
                PathOf(skin),
                $"The skin '{PathOf(skin)}' is never sold, since no section of Shop/Section has a card for it in its subsectionSkins"
            );

        foreach (var (path, section) in sections)
        foreach (var skin in section.CardSkins.Where(skin => !sold.Contains(skin)))
            Report(
                path,
                PathOf(skin),
                $"The card of '{PathOf(skin)}' is left out of the shop, since no family lists the skin in its availableSkins"
            );

        string PathOf(RewardSO skin) => paths.GetValueOrDefault(skin) ?? skin.Name;

        // Where the file writes it; a template whose base writes it is its base's to meet.
        void Report(string path, string word, string mistake)
        {
            // A library's resources share its file.
            var file = path + ContentFile.YamlExtension;
            var text = folder.ReadText(file);
            if (text is null && path.LastIndexOf('/') is > 0 and var end)
                text = folder.ReadText(file = path[..end] + ContentFile.YamlExtension);
            if (LineOf(text, word) is { } line && reported.Add((file, word)))
                Log.Error($"{file}:{line}: {mistake}");
        }
    }

    /// <summary>A key is reported once, where it is written; one that only a base writes is its users' to meet.</summary>
    private static void ReportUnknownTextKeys(
        ContentFolder folder,
        List<(string Path, SceneObject Template)> templates
    )
    {
        var manager = templates
            .Select(each => each.Template.GetComponentInChildren<LocalizationManager>(includeInactive: true))
            .FirstOrDefault(each => each is not null);
        if (manager is null)
            return;

        var known = manager.EnglishKeys().ToHashSet();
        var reported = new HashSet<string>();
        foreach (var (path, template) in templates)
        foreach (var text in template.GetComponentsInChildren<LocalizedText>(includeInactive: true))
        {
            var (key, file) = (text.LocalizationKey, path + ContentFile.YamlExtension);
            if (key == "" || known.Contains(key) || LineOf(folder.ReadText(file), key) is not { } line)
                continue;
            if (reported.Add(key))
                Log.Error(
                    $"{file}:{line}: The English texts have no key '{key}'{Spelling.Suggest(key, known)}"
                );
        }
    }

    private static int? LineOf(string? text, string word)
    {
        var pattern = new Regex($@"(?<![\w/]){Regex.Escape(word)}(?![\w/])");
        var lines = text?.Split('\n') ?? [];
        var index = Array.FindIndex(lines, pattern.IsMatch);
        return index < 0 ? null : index + 1;
    }

    private static void ReportUnreachableScreens(List<(string Path, SceneObject Template)> templates)
    {
        var managers = templates
            .Select(each => (each.Path, Manager: each.Template.GetComponent<ScreensManager>()))
            .Where(each => each.Manager is not null);
        foreach (var (managerPath, manager) in managers)
        foreach (var (path, template) in templates)
        {
            if (
                template.GetComponent<ScreenBase>() is { } screen
                && manager!.WhyUnreachable(path, screen, managerPath) is { } why
            )
                Log.Error($"{path}{ContentFile.YamlExtension}:1: {why}");
        }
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
