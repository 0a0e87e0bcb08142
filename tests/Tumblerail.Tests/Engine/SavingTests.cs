/*
 * Runs the save store against real files in a temporary folder. A test starts a TestRuntime on
 * that folder through Start, saves or loads through SaveStore, and disposes the runtime to stand
 * for quitting the game. The next Start then finds just what reached the disk, so the order of
 * disposing and starting is what makes a restart. Tests of damage write broken text to SavePath
 * between two runtimes and read the outcome from the loaded values, the files left in the folder
 * and the runtime's log.
 */
using System.Text.Json;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;

namespace Tumblerail.Tests.Engine;

public sealed class SavingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder[SaveStore.DefaultFileName];
    /// <summary>
    /// Looked up at every use instead of being kept in a field, because one test may start several
    /// runtimes in a row and has to talk to the store of the running one.
    /// </summary>
    private static SaveFile Saved => SaveStore.Default;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_come_back_after_a_restart_as_they_were_when_saved()
    {
        var date = new DateTime(2030, 1, 2, 3, 4, 5);
        using (Start())
        {
            var skins = new Dictionary<string, List<Skin>> { ["hands"] = [new("fur", 0.1f)] };
            Saved.Save("skins", skins);
            // Emptying the list after Save must not reach the stored value. The load below still
            // expects "fur", so the store has to capture the content when Save is called, not when
            // the file is written.
            skins["hands"].Clear();
            // JSON has no number for NaN. The value is expected back as 0, not as the default of 1
            // passed to Load, so the key does exist after the restart.
            Saved.Save("broken", float.NaN);
            Saved.Save("gone", 1);
            Saved.Delete("gone");
            // A separate, named file with a name outside ASCII. Its "date" key must not show up in
            // the default file, which is checked below with Has.
            SaveStore.File("Даты").Save("date", date);
        }

        using var game = Start();
        Assert.Equal(
            [new Skin("fur", 0.1f)],
            Saved.Load<Dictionary<string, List<Skin>>>("skins", [])["hands"]
        );
        Assert.Equal(0, Saved.Load("broken", 1f));
        Assert.Equal(date, SaveStore.File("Даты").Load("date", DateTime.MinValue));
        Assert.False(Saved.Has("gone") || Saved.Has("date"));
        Assert.Empty(game.Logged);
        // A name that leads out of the save folder has to be refused before any file is touched.
        Assert.Throws<ArgumentException>(() => SaveStore.File("../elsewhere"));
    }

    [Fact]
    public void A_change_reaches_the_disk_without_a_quit()
    {
        using var game = Start();
        Saved.Save("coins", 7);
        game.Step();

        // SpinUntil blocks this thread, so no further frame runs while it waits: after a single
        // step the write must finish by itself. The text is read as soon as the file exists, which
        // requires the file to appear with its content complete.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SavePath), TimeSpan.FromSeconds(30)));
        Assert.Contains("\"coins\": 7", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The cases are an empty file, an object cut off before its brace, control characters, valid
    /// JSON whose root is not an object, and an escaped lone surrogate, which is well-formed JSON
    /// but cannot be decoded to text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"coins\": 2")]
    [InlineData("\0\u0001rubbish")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"coins\": 2, \"name\": \"\\ud800\" }")]
    public void A_damaged_file_is_set_aside_for_its_previous_version(string damage)
    {
        // Two sessions are needed: the second one saves 2 and leaves the file holding 1 as the
        // previous version, which is the value expected once the current file is damaged.
        foreach (var coins in new[] { 1, 2 })
            using (Start())
                Saved.Save("coins", coins);
        File.WriteAllText(SavePath, damage);

        using (var game = Start())
        {
            Assert.Equal(1, Saved.Load("coins", 0));
            Assert.Contains(game.Logged, entry => entry.Message.Contains("damaged"));
        }

        Assert.Equal(damage, File.ReadAllText(SavePath + SaveFolder.DamagedSuffix));
        // The recovery has to be lasting. A second start finds a good file again, so it loads the
        // same 1 and has nothing to log.
        using var later = Start();
        Assert.Equal(1, Saved.Load("coins", 0));
        Assert.Empty(later.Logged);
    }

    [Fact]
    public void Every_damaged_copy_is_kept()
    {
        foreach (var coins in new[] { 1, 2 })
            using (Start())
                Saved.Save("coins", coins);
        string[] damages = ["first", "{ \"second\"", "[3]"];
        // Every round damages the current file anew, and every round must still recover 1, so
        // falling back may not use up the previous version.
        foreach (var damage in damages)
        {
            File.WriteAllText(SavePath, damage);
            using (Start())
                Assert.Equal(1, Saved.Load("coins", 0));
        }

        // Damaged copies are numbered from the second on, with the number before the suffix, and
        // "first" must still be in the unnumbered one after two more rounds.
        Assert.Equal(
            damages,
            ((string[])["", ".2", ".3"]).Select(number =>
                File.ReadAllText(SavePath + number + SaveFolder.DamagedSuffix)
            )
        );
    }

    [Fact]
    public void Without_a_previous_version_the_readable_part_is_kept()
    {
        // The text stops right after the 1 of "level", which might have been the start of 12 or
        // 150. "coins" and "skins" are followed by a comma and therefore known to be whole.
        File.WriteAllText(SavePath, """{ "coins": 40, "skins": ["fur"], "level": 1""");
        // A leftover from an interrupted write must neither be loaded nor hinder the next save.
        File.WriteAllText(SavePath + ".unfinished", "left by a killed process");

        // Saving a new key makes this session write the rescued values back, so the next runtime
        // reads them from an intact file.
        using (Start())
            Saved.Save("new", true);

        using var game = Start();
        Assert.Equal(40, Saved.Load("coins", 0));
        Assert.Equal(["fur"], Saved.Load<List<string>>("skins", []));
        Assert.False(Saved.Has("level"), "A number that was cut off may have lost digits.");
    }

    [Fact]
    public void Wrong_types_and_absurd_values_give_the_default_and_one_warning_each()
    {
        File.WriteAllText(
            SavePath,
            """{ "text": "x", "huge": 1e999, "minus": -4, "max": 2147483647, "hole": [null], "none": null, "fine": 3 }"""
        );
        using var game = Start();

        // The second pass repeats every lookup to show that the defaults stay the same and that a
        // key already warned about is not logged again.
        for (var pass = 0; pass < 2; pass++)
        {
            // LoadCount is stricter than Load: besides text it turns down -4 and 2147483647,
            // although both fit an int.
            Assert.All(["text", "minus", "max", "missing"], key => Assert.Equal(9, Saved.LoadCount(key, 9)));
            Assert.Equal(9, Saved.Load("huge", 9f));
            Assert.Empty(Saved.Load<List<string>>("hole", []));
            Assert.Equal("default", Saved.Load("none", "default"));
            Assert.Equal(3, Saved.LoadCount("fine"));
        }

        // One warning each for text, huge, minus, max, hole and none makes six, which leaves none
        // for the key that is simply missing.
        Assert.Equal(6, game.Logged.Count);
        Assert.Equal(SaveLookup.WrongType, Saved.TryLoad<string>("fine", out _));
        Assert.Equal(SaveLookup.Missing, Saved.TryLoad<string>("missing", out _));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_and_tried_again()
    {
        // A file occupying the folder's path makes creating the folder fail.
        File.WriteAllText(_folder["blocked"], "a file where the folder should be");
        using var game = new TestRuntime(options => options with { SaveFolder = _folder["blocked"] });
        for (var coins = 1; coins <= 3; coins++)
        {
            Saved.Save("coins", coins);
            SaveStore.Current.Flush();
            // The failed flush must not lose the value in memory, and three failures in a row may
            // add just one log entry.
            Assert.Equal(coins, Saved.Load("coins", 0));
        }
        Assert.Contains("cannot be saved", Assert.Single(game.Logged).Message);

        File.Delete(_folder["blocked"]);
        // Nothing is saved between the failure and this flush, so the store must still regard the
        // value 3 as unwritten.
        SaveStore.Current.Flush();
        Assert.Contains("3", File.ReadAllText(_folder["blocked/" + SaveStore.DefaultFileName]));
    }

    [Fact]
    public void The_analytics_journal_stays_bounded_and_ends_with_the_latest_event()
    {
        using var game = Start();
        // Forty events of 50,000 characters come to about two million, so the journal has to
        // discard old events to stay within a small bound.
        for (var i = 0; i < 40; i++)
            OutsideServices.Current.Journal.Write(
                "metrics",
                $"event_{i}",
                new Dictionary<string, object?> { ["text"] = new string('x', 50_000) }
            );

        // Sums whatever lies in the folder, so a second journal file counts too. The lower bound
        // of 1 rules out passing with nothing written.
        Assert.InRange(
            new DirectoryInfo(_folder.Path).GetFiles().Sum(file => file.Length),
            1,
            2 * AnalyticsJournal.MaxFileBytes
        );
        // The journal holds one JSON object per line, and the order of its fields is checked along
        // with their names.
        var last = JsonElement.Parse(File.ReadLines(_folder[AnalyticsJournal.FileName]).Last());
        Assert.Equal(["event", "backend", "parameters"], last.EnumerateObject().Select(field => field.Name));
        Assert.Equal("event_39", last.GetProperty("event").GetString());
    }

    private TestRuntime Start() => new(options => options with { SaveFolder = _folder.Path });

    /// <summary>
    /// A record struct compares by value, which lets a loaded skin equal a newly built one.
    /// </summary>
    private record struct Skin(string Id, float Progress);
}
