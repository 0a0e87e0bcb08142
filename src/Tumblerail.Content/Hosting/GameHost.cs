using System.Runtime.CompilerServices;
using Tumblerail.Engine.Particles;
using Tumblerail.Game.Framework.Assets;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Content.Hosting;

/// <summary>Starts the game on its content, with or without a window.</summary>
public static class GameHost
{
    private const string FolderName = "content";
    private const string CampaignPath = "Configs/Locations";

    private static readonly ConditionalWeakTable<ContentFolder, Task> Rehearsals = new();

    private static readonly Lazy<ContentFolder> Shipped = new(() =>
        ContentFolder.Open(
            FindContent(),
            new ContentTypes(typeof(GuidMapper).Assembly, typeof(GameHost).Assembly)
        )
    );

    /// <summary>The content that comes with the program.</summary>
    /// <exception cref="DirectoryNotFoundException">It is not there.</exception>
    public static ContentFolder Content => Shipped.Value;

    /// <summary>
    /// A runtime with its first scene loaded, ready for its first frame. Without content in the options it
    /// runs on <see cref="Content"/>; with a save folder it also logs to a file there.
    /// </summary>
    /// <param name="firstScene">The resource path of a scene to start with in place of the game's first.</param>
    public static Runtime Start(RuntimeOptions options, string? firstScene = null)
    {
        var content = options.Content == ContentFolder.Empty ? Content : options.Content;
        Task.Run(content.Prefetch);
        var log = options.SaveFolder is { } folder ? new FileLog(folder) : null;
        var runtime = new Runtime(
            options with
            {
                Content = content,
                LogSink = log is null ? options.LogSink : log.Write + options.LogSink,
            }
        );
        if (log is not null)
            runtime.OwnToTheEnd(log);

        try
        {
            Prepare();
            OpenFirstScene(firstScene);
            return runtime;
        }
        catch (Exception exception)
        {
            Log.Error("The game could not start", exception);
            runtime.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads the later scenes and the campaign's first level once for each content, in a runtime and on a thread of
    /// their own, while the player's game shows its splash. What builders make is kept with the content, so the
    /// player's game then finds its meshes and looks made and its loading, cutting and shooting code compiled.
    /// Nothing else is shared.
    /// </summary>
    public static Task Rehearse(ContentFolder content) =>
        Rehearsals.GetValue(
            content,
            folder => Task.Factory.StartNew(() => LoadAhead(folder), TaskCreationOptions.LongRunning)
        );

    /// <summary>Gives the current runtime the game's layers, scenes and start-up settings.</summary>
    public static void Prepare()
    {
        GuidMapper.Parse();
        Resources.Current.Require<GameSetup>(GameSetup.ResourcePath).Apply();
    }

    /// <inheritdoc cref="Start" path="/param"/>
    public static void OpenFirstScene(string? firstScene = null)
    {
        var scenes = SceneDirector.Current;
        if (firstScene is not null)
            scenes.BuildOrder.Add(GameSetup.SceneAt(firstScene));
        scenes.Load(firstScene is null ? 0 : scenes.BuildOrder.Count - 1);
    }

    private static void LoadAhead(ContentFolder content)
    {
        // Tables that the first shot would otherwise build in the middle of play.
        RuntimeHelpers.RunClassConstructor(typeof(ParticleMeshes).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(AndroidHapticHelper).TypeHandle);
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Content = content });
            Prepare();
            foreach (var scene in SceneDirector.Current.BuildOrder.Skip(1))
                scene.LoadTemplate();
            Resources
                .Current.Load<CommonLocationsSettings>(CampaignPath)
                ?.AllLocations.FirstOrDefault()
                ?.LevelInfos.FirstOrDefault()
                ?.Load();
            CuttingRehearsal.Run();
            ShotRehearsal.Run();
        }
        catch (Exception)
        {
            // The player's game meets the same fault and reports it.
        }
    }

    /// <summary>Names the content folder of a program that does not lie in a checkout or beside its content.</summary>
    public const string ContentVariable = "TUMBLERAIL_CONTENT";

    private static string FindContent() =>
        FindContent(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(ContentVariable));

    // A published build has it beside the program; in a checkout it lies some folders further up.
    internal static string FindContent(string programFolder, string? named)
    {
        if (!string.IsNullOrEmpty(named))
            return IsContent(named)
                ? Path.GetFullPath(named)
                : throw new DirectoryNotFoundException(
                    $"{ContentVariable} names '{named}', which is not the game's '{FolderName}' folder."
                );

        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, FolderName);
            if (IsContent(content))
                return content;
        }
        throw new DirectoryNotFoundException(
            $"The game's '{FolderName}' folder is missing from {programFolder} and the folders above it;"
                + $" set {ContentVariable} to where it is."
        );
    }

    private static bool IsContent(string folder) =>
        File.Exists(Path.Combine(folder, GameSetup.ResourcePath + ContentFile.YamlExtension));
}
