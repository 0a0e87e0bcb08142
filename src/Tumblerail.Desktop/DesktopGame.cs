using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Engine.Device;
using static SDL.SDL3;

namespace Tumblerail.Desktop;

/// <summary>Joins the game to this computer's window, sound card and disk, and plays it until it is closed.</summary>
internal static class DesktopGame
{
    private const string OpenedFolder = "Opened";

    /// <exception cref="StartupException">The game cannot run here, or gave up for want of a level to play.</exception>
    public static void Play(LaunchOptions launch)
    {
        using var collections = new HeldCollections();
        using var folderLock = SaveFolderLock.Take(launch.SaveFolder);
        var content = Task.Run(() => ContentFor(launch.Scene));
        content.ContinueWith(
            opened => GameHost.Rehearse(opened.Result),
            TaskContinuationOptions.OnlyOnRanToCompletion
        );
        using var window = new GameWindow(launch.Size);
        using var loop = new GameLoop(window);
        using var audio = new AudioDevice();
        var options = new RuntimeOptions
        {
            Content = content.GetAwaiter().GetResult(),
            Seed = launch.Seed,
            SaveFolder = launch.SaveFolder,
            SoundOutput = audio.Mixer,
            Device = DeviceInfo.OfThisComputer(PreferredLanguage()),
            LinkOpener = link => SDL_OpenURL(link.AbsoluteUri),
            LogSink = TellThePlayer,
        };
        using var runtime = Start(options, launch.Scene);
        launch.Extras.Apply();
        if (audio.Mixer is null)
            Log.Warning("There is no sound card, so the game runs silently");
        var times = new StartupTimes();
        loop.Run(
            runtime,
            () =>
            {
                collections.AfterFrame();
                return times.AfterFrame();
            }
        );
        if (runtime.Failure is { } failure)
            throw new StartupException(
                $"Tumblerail had to stop, since the game's content is broken ({failure.TrimEnd('.')})."
            );
    }

    /// <exception cref="StartupException">The content, or the scene asked for, is broken. The log has the details.</exception>
    private static Runtime Start(RuntimeOptions options, FileInfo? scene)
    {
        try
        {
            return GameHost.Start(options, scene is null ? null : OpenedPath(scene));
        }
        catch (Exception exception)
        {
            var what = scene is null ? "the game's content" : $"the scene {scene.FullName}";
            throw new StartupException(
                $"Tumblerail could not start, since {what} is broken ({exception.Message.TrimEnd('.')})."
            );
        }
    }

    /// <summary>
    /// Warnings and errors also go to the terminal, in one line each: the log lies in the save folder, which
    /// may be the very thing that cannot be written.
    /// </summary>
    private static void TellThePlayer(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
    }

    /// <exception cref="StartupException">The scene asked for cannot be read.</exception>
    private static ContentFolder ContentFor(FileInfo? scene)
    {
        if (scene is null)
            return GameHost.Content;

        string text;
        try
        {
            text = File.ReadAllText(scene.FullName);
        }
        catch (Exception exception) when (Engine.Saving.SaveFolder.IsDiskTrouble(exception))
        {
            throw new StartupException(
                $"Tumblerail cannot read the scene {scene.FullName} ({exception.Message})."
            );
        }
        return GameHost.Content.With(GameHost.Content.Types, (OpenedPath(scene), text));
    }

    /// <summary>Named after its file, so that a mistake in it is reported with a name that the player knows.</summary>
    private static string OpenedPath(FileInfo scene)
    {
        var name = Path.GetFileNameWithoutExtension(scene.Name);
        var isPlain =
            name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');
        return $"{OpenedFolder}/{(isPlain ? name : "Scene")}";
    }

    private static unsafe string? PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null;
    }
}
