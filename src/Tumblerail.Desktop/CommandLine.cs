/*
 * Turns the program's arguments into one LaunchOptions record and hands it to the play callback,
 * whose run lasts as long as the command does. Run builds the command through Describe, parses,
 * and stops there if an argument is wrong; otherwise it invokes the command, whose action fills
 * the gaps with defaults and calls play. The ParseX methods check single values during parsing, so
 * play sees only values that passed. What stops play is reported as text and becomes an exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;

namespace Tumblerail.Desktop;

/// <summary>How the player asked for the game to be started.</summary>
internal sealed record LaunchOptions(
    string SaveFolder,
    int Seed,
    WindowSize? Size,
    FileInfo? Scene,
    LaunchExtras Extras = default
);

/// <summary>Reads the program's arguments, and turns whatever stops the game into one sentence and an exit code.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Exit codes: this one for a StartupException or a missing folder once the command runs,
    /// Misused for arguments that do not parse.
    /// </summary>
    private const int CannotRun = 1;
    private const int Misused = 2;
    private const string Examples = "examples";

    /// <summary>
    /// A field, unlike the other options, because Run reads it again after play has failed.
    /// </summary>
    private static readonly Option<bool> NoDialog = new(StopBox.Refusal)
    {
        Description = "Tell why the game cannot go on in the terminal only, without a message box.",
    };

    /// <param name="showBox">Also given what stops the game, unless the player asked for no box.</param>
    public static int Run(
        string[] arguments,
        Action<LaunchOptions> play,
        TextWriter output,
        TextWriter errors,
        Action<string>? showBox = null
    )
    {
        // Parsing also runs the custom parsers, so their errors are found here, before play is
        // called. Only the first one is shown.
        var parsed = Describe(play).Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
        {
            errors.WriteLine($"{mistake.Message.TrimEnd('.')} (see --help).");
            return Misused;
        }

        try
        {
            // The library's own exception handler is off, as it would catch what play throws
            // before the catch below could. With no termination timeout, the library leaves Ctrl+C
            // and the like alone. A request for help also ends here, without calling play.
            return parsed.Invoke(
                new()
                {
                    Output = output,
                    EnableDefaultExceptionHandler = false,
                    ProcessTerminationTimeout = null,
                }
            );
        }
        catch (Exception exception) when (exception is StartupException or DirectoryNotFoundException)
        {
            errors.WriteLine(exception.Message);
            if (!parsed.GetValue(NoDialog))
                showBox?.Invoke(exception.Message);
            return CannotRun;
        }
    }

    private static RootCommand Describe(Action<LaunchOptions> play)
    {
        Option<DirectoryInfo> saveFolder = new("--save-dir")
        {
            HelpName = "DIR",
            Description = "Keep saves and logs in this folder.",
        };
        Option<int?> seed = new("--seed")
        {
            HelpName = "N",
            Description = "Start the game's chance from this number.",
            CustomParser = ParseSeed,
        };
        Option<WindowSize?> size = new("--size")
        {
            HelpName = "WxH",
            Description = "Open the window at this size.",
            CustomParser = ParseSize,
        };
        Option<string> scene = new("--scene")
        {
            HelpName = $"{Examples}|FILE",
            Description = "Open the example scene, or a scene file, in place of the game.",
            CustomParser = ParseScene,
        };
        Option<bool> debugMenu = new("--debug-menu") { Description = "Add the debug menu." };
        Option<string> deepLink = new("--deep-link")
        {
            HelpName = "KEY",
            Description = "Follow this link once the game has loaded.",
        };

        var command = new RootCommand("Ride the rails and knock the blockheads apart.")
        {
            saveFolder,
            seed,
            size,
            scene,
            debugMenu,
            deepLink,
            NoDialog,
        };
        // With "--scene examples" the scene file is null and the first extra is true; with a
        // file's path it is the other way round; without the option, null and false.
        command.SetAction(parsed =>
            play(
                new(
                    parsed.GetValue(saveFolder)?.FullName ?? UsualSaveFolder(),
                    parsed.GetValue(seed) ?? Random.Shared.Next(),
                    parsed.GetValue(size),
                    parsed.GetValue(scene) is { } file and not Examples ? new FileInfo(file) : null,
                    new(
                        parsed.GetValue(scene) == Examples,
                        parsed.GetValue(debugMenu),
                        parsed.GetValue(deepLink)
                    )
                )
            )
        );
        return command;
    }

    private static string ParseScene(ArgumentResult argument)
    {
        var scene = argument.Tokens[0].Value;
        if (scene != Examples && !File.Exists(scene))
            argument.AddError($"--scene takes '{Examples}' or a file, and there is no file '{scene}'");
        return scene;
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        // A failed parse, as of "1.5" or "3000000000", leaves 0 in seed, but the added error keeps
        // Run from using it.
        if (!int.TryParse(argument.Tokens[0].Value, out var seed))
            argument.AddError("--seed takes a whole number");
        return seed;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var size = WindowSize.Parse(argument.Tokens[0].Value);
        // Since null becomes an error here, a null size in LaunchOptions means only that none was
        // asked for.
        if (size is null)
            argument.AddError(
                $"--size takes a size such as 540x960, from {WindowSize.Smallest} to {WindowSize.Largest} each way"
            );
        return size;
    }

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back as an empty string,
    /// and saves would land in the current directory.
    /// </summary>
    private static string UsualSaveFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tumblerail"
        );
}
