/*
 * Drives SaveFolder in a temporary folder and breaks it off at chosen steps through its BeforeStep
 * callback. Save lays down a starting state and flushes a change over it, Restart opens the folder
 * anew with a callback that may break off too, and ReadBack shows what an undisturbed start finds.
 * An unbroken run comes first to collect the step names, and their number sets how many breaking
 * points are tried. States are compared as sorted maps from file name to JSON text.
 */
using System.Text.Json;
using Tumblerail.Engine.Saving;

namespace Tumblerail.Tests.Engine;

/// <summary>A process killed at every step of saving, and again at every step of finishing at the next start.</summary>
public sealed class InterruptedSavingTests : IDisposable
{
    /// <summary>
    /// The first letter is U+0421, a Cyrillic letter that looks like a Latin C. Typing it as a C
    /// would name a different file.
    /// </summary>
    private const string Coins = "\u0421urrenciesData.es3";
    private const string Calendar = "DailyRewardPlayerData.es3";
    private const string Main = SaveStore.DefaultFileName;

    private static readonly Dictionary<string, string> Before = new()
    {
        [Coins] = """{ "CURRENCY_MAIN": 100 }""",
        [Calendar] = """{ "NEXT_TO_RECEIVE_INDEX": 0 }""",
        [Main] = """{ "weapons_purchased_skins_key": ["pistol"], "completed_levels_count": 3 }""",
    };

    /// <summary>
    /// Leaves Calendar out, so a finished purchase must still show the old Calendar next to the two
    /// new files.
    /// </summary>
    private static readonly Dictionary<string, string> Purchase = new()
    {
        [Coins] = """{ "CURRENCY_MAIN": 20 }""",
        [Main] = """{ "weapons_purchased_skins_key": ["pistol", "axe"], "completed_levels_count": 3 }""",
    };

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The label "a first save" is part of the logic: the test compares against it to start from an
    /// empty folder. The other labels just tell the cases apart.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>> Changes =>
        new()
        {
            {
                "a daily reward",
                new()
                {
                    [Coins] = """{ "CURRENCY_MAIN": 180 }""",
                    [Calendar] = """{ "NEXT_TO_RECEIVE_INDEX": 1 }""",
                }
            },
            { "a purchase", Purchase },
            { "a first save", Before },
            {
                "one file",
                new() { [Calendar] = """{ "NEXT_TO_RECEIVE_INDEX": 1 }""" }
            },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_save_killed_at_any_step_reads_back_wholly_as_before_or_wholly_as_after(
        string change,
        Dictionary<string, string> changed
    )
    {
        IReadOnlyDictionary<string, string> from =
            change == "a first save" ? new Dictionary<string, string>() : Before;
        var before = Normal(from);
        // The changed files come last in the sequence, so taking the last of each group lets them
        // win: Coins with 100 and then 20 ends as 20, while an untouched file keeps its old text.
        var after = Normal(from.Concat(changed).GroupBy(file => file.Key).Select(files => files.Last()));

        var steps = new List<string>();
        // This run is not broken off. It records the steps that the loop below goes through and
        // the names used in the failure message.
        Save(from, changed, steps.Add);
        Assert.Equal(after, ReadBack());

        var outcomes = new HashSet<string>();
        // The outer loop picks the step at which the save dies, the inner one the step at which
        // the next start dies. How many steps that start takes depends on what the save left
        // behind, so the inner loop has no fixed end and stops once a start gets through. Each
        // pair begins from a newly written folder.
        for (var kill = 0; kill < steps.Count; kill++)
        for (var again = 0; ; again++)
        {
            Save(from, changed, KillAt(kill));
            // The next start is killed too, while it finishes what the first had begun.
            var isKilledAgain = Restart(KillAt(again));

            var read = ReadBack();
            Assert.True(
                read.SequenceEqual(before) || read.SequenceEqual(after),
                $"Killed before '{steps[kill]}', then at step {again} of the next start: "
                    + string.Join(", ", read.Select(file => $"{file.Key} {file.Value}"))
            );
            // Checked after ReadBack, because by then one start has run undisturbed and must have
            // cleared away both the unfinished files and the commit record.
            Assert.Empty(Directory.GetFiles(_folder.Path, "*" + SaveFolder.UnfinishedSuffix));
            Assert.False(File.Exists(_folder[SaveFolder.CommitFileName]));
            outcomes.Add(read.SequenceEqual(after) ? "after" : "before");
            if (!isKilledAgain)
                break;
        }
        // Both outcomes have to occur over the whole run. Otherwise a save that fell back to the
        // old state at every kill would pass the checks above.
        Assert.Equal(["after", "before"], outcomes.Order());
    }

    [Fact]
    public void A_save_the_disk_refuses_at_any_step_is_tried_again_whole()
    {
        var after = Normal(Before.Concat(Purchase).GroupBy(file => file.Key).Select(files => files.Last()));
        var steps = new List<string>();
        Save(Before, Purchase, steps.Add);

        for (var refused = 0; refused < steps.Count; refused++)
        {
            var count = 0;
            var folder = Save(
                Before,
                Purchase,
                _ =>
                {
                    // Throws once and lets later calls pass, so the second flush can succeed. Save
                    // catches just Killed, so the first flush has to deal with this IOException
                    // itself or the test fails there.
                    if (count++ == refused)
                        throw new IOException("The disk is full");
                }
            );
            Assert.True(ReadBack().SequenceEqual(Normal(Before)) || ReadBack().SequenceEqual(after));

            // The same folder object is flushed again with nothing queued anew, so it must have
            // held on to the refused change.
            folder.Flush();
            Assert.Equal(after, ReadBack());
            Assert.Empty(Directory.GetFiles(_folder.Path, "*" + SaveFolder.UnfinishedSuffix));
        }
    }

    [Fact]
    public void A_record_that_names_a_file_outside_its_folder_is_dropped()
    {
        // One level down, so that "../outside.es3" leads out of the save folder but stays inside
        // the temporary one.
        var saves = Directory.CreateDirectory(Path.Combine(_folder.Path, "saves")).FullName;
        var outside = _folder["outside.es3"];
        File.WriteAllText(outside, "kept");
        var intruder = System.Text.Encoding.UTF8.GetBytes("replaced");
        File.WriteAllBytes(outside + SaveFolder.UnfinishedSuffix, intruder);
        // The hash matches the bytes lying beside outside.es3, so a mismatch cannot be what keeps
        // that file from being replaced.
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(intruder));
        File.WriteAllText(
            Path.Combine(saves, SaveFolder.CommitFileName),
            JsonSerializer.Serialize(
                new Dictionary<string, string> { ["../outside.es3"] = hash, [Main] = hash }
            )
        );

        // The result is ignored: reading one file is enough to make the folder deal with the
        // record it finds.
        new SaveFolder(saves, null).Read(Main);

        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.False(File.Exists(Path.Combine(saves, SaveFolder.CommitFileName)));
    }

    /// <summary>Writes <paramref name="from"/> whole, then saves <paramref name="changed"/> in one go.</summary>
    private SaveFolder Save(
        IReadOnlyDictionary<string, string> from,
        Dictionary<string, string> changed,
        Action<string> step
    )
    {
        // Clears what an earlier round left, so rounds do not influence each other.
        foreach (var file in new DirectoryInfo(_folder.Path).GetFiles())
            file.Delete();
        if (from.Count > 0)
        {
            // Written without a step callback, so the starting state is complete before anything
            // can break off.
            var first = new SaveFolder(_folder.Path, null);
            first.Queue(from.Select(file => Entry(file.Key, file.Value)));
            first.Flush();
        }

        var folder = new SaveFolder(_folder.Path, null) { BeforeStep = step };
        folder.Queue(changed.Select(file => Entry(file.Key, file.Value)));
        try
        {
            folder.Flush();
        }
        catch (Killed) { }
        return folder;
    }

    /// <summary>Answers whether it was killed.</summary>
    private bool Restart(Action<string> step)
    {
        try
        {
            new SaveFolder(_folder.Path, null) { BeforeStep = step }.Read(Main);
            return false;
        }
        catch (Killed)
        {
            return true;
        }
    }

    /// <summary>Every file as a fresh start reads it.</summary>
    private SortedDictionary<string, string> ReadBack()
    {
        var folder = new SaveFolder(_folder.Path, null);
        var read = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A file without values is left out, so a missing and an empty file look alike, and a
        // first save that did not take hold equals the empty starting map.
        foreach (var name in (string[])[Coins, Calendar, Main])
            if (folder.Read(name) is { Count: > 0 } values)
                read[name] = Text(values);
        return read;
    }

    /// <summary>
    /// KillAt(2) lets two steps pass and throws before the third. A number past the last step
    /// throws nothing, which is how the inner loop comes to its end.
    /// </summary>
    private static Action<string> KillAt(int step)
    {
        var count = 0;
        return _ =>
        {
            if (count++ == step)
                throw new Killed();
        };
    }

    private static KeyValuePair<string, Dictionary<string, JsonElement>> Entry(string name, string json) =>
        new(name, JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)!);

    private static string Text(Dictionary<string, JsonElement> values) => JsonSerializer.Serialize(values);

    /// <summary>
    /// Passes the texts through the same serializer as ReadBack, so spacing in the literals does
    /// not count, and sorts by the same ordinal order, which SequenceEqual relies on.
    /// </summary>
    private static SortedDictionary<string, string> Normal(IEnumerable<KeyValuePair<string, string>> files) =>
        new(
            files.ToDictionary(file => file.Key, file => Text(Entry(file.Key, file.Value).Value)),
            StringComparer.Ordinal
        );

    /// <summary>
    /// A type of its own, so the catch blocks for a simulated kill do not swallow a real failure.
    /// </summary>
    private sealed class Killed : Exception;
}
