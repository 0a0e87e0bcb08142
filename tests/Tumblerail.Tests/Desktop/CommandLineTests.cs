using Tumblerail.Desktop;

namespace Tumblerail.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so this holds the messages of one case only.
    /// </summary>
    private readonly StringWriter _errors = new();

    [Fact]
    public void Options_reach_the_game()
    {
        LaunchOptions? given = null;

        Assert.Equal(0, Run("--save-dir saves --seed -7 --size 300x500", options => given = options));
        Assert.Equal(new(Path.GetFullPath("saves"), -7, new(300, 500), Scene: null), given);
    }

    [Fact]
    public void The_examples_the_debug_menu_and_a_link_are_asked_for_by_name()
    {
        LaunchOptions? given = null;

        Run("--scene examples --debug-menu --deep-link wizard", options => given = options);

        Assert.Equal(new(Examples: true, DebugMenu: true, DeepLink: "wizard"), given!.Extras);
        // The word examples sets a flag in Extras and is not taken as a scene file.
        Assert.Null(given.Scene);
    }

    [Theory]
    [InlineData("--fast", 2, "--fast")]
    [InlineData("--size 540", 2, "--size")]
    [InlineData("--size 0x960", 2, "--size")]
    [InlineData("--size", 2, "--size")]
    [InlineData("--seed many", 2, "--seed")]
    [InlineData("--scene nowhere.yaml", 2, "nowhere.yaml")]
    [InlineData("--seed 1", 1, "No display.")]
    public void What_stops_the_game_is_told_in_one_line(string arguments, int exitCode, string mention)
    {
        // The game would throw in all cases, which gives 1. An exit code of 2 therefore shows that
        // a bad argument was caught before the game was started.
        Assert.Equal(exitCode, Run(arguments, _ => throw new StartupException("No display.")));
        Assert.Contains(mention, Assert.Single(_errors.ToString().TrimEnd().Split('\n')));
    }

    [Theory]
    [InlineData("--seed 1", true)]
    [InlineData("--seed 1 --no-dialog", false)]
    [InlineData("--seed many", false)]
    public void What_stops_the_game_is_also_shown_in_a_box_unless_none_is_asked_for(
        string arguments,
        bool isShown
    )
    {
        List<string> shown = [];

        CommandLine.Run(
            arguments.Split(' '),
            _ => throw new StartupException("Tumblerail is already running with the save folder /saves."),
            TextWriter.Null,
            _errors,
            shown.Add
        );

        // The box repeats the error line word for word. A bad argument gets no box, only a failed
        // start does.
        Assert.Equal(isShown ? [_errors.ToString().TrimEnd()] : [], shown);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("false", true)]
    [InlineData("true", false)]
    [InlineData("1", false)]
    public void Test_runs_which_set_CI_get_no_box_that_would_wait_for_a_click(string? ci, bool isWanted) =>
        Assert.Equal(isWanted, StopBox.IsWanted(ci));

    /// <summary>
    /// Lines hold up to 20 characters. A word longer than that is cut at the limit:
    /// "/a/very/long/folder/" is exactly 20.
    /// </summary>
    [Theory]
    [InlineData("Too short to break.", "Too short to break.")]
    [InlineData(
        "The save folder /saves cannot be written to.",
        "The save folder\n/saves cannot be\nwritten to."
    )]
    [InlineData("See /a/very/long/folder/name/indeed now.", "See\n/a/very/long/folder/\nname/indeed now.")]
    public void The_box_breaks_a_long_sentence_into_lines_at_spaces(string sentence, string shown) =>
        Assert.Equal(shown, StopBox.Wrap(sentence, width: 20));

    /// <summary>
    /// Splits at single spaces, so no argument in these tests may contain one.
    /// </summary>
    private int Run(string arguments, Action<LaunchOptions> play) =>
        CommandLine.Run(arguments.Split(' '), play, TextWriter.Null, _errors);
}
