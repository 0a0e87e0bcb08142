/*
 * Checks how a label's key becomes the text on screen: the table lookup, escapes, letter case,
 * values and the fallback to the key itself. Most tests spawn a manager with a small table before
 * the label, because the label looks up its text as it is spawned. The last one reads the real
 * content instead and compares its labels with the English table.
 */
using Tumblerail.Engine.Device;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Game.Framework;

public class LocalizationTests
{
    /// <summary>
    /// Each line is one odd case: a repeated key, where the later text wins; escapes, where an
    /// unknown one loses its backslash; a cut-off escape, which stays as written; a line with a tab
    /// too many, which is skipped; and a good and a broken format.
    /// </summary>
    private const string Table =
        "play\tStart\r\nplay\tPlay\nlines\ta\\nb\\u0021\\q\nbroken\tcut \\u12 \\\nthree\ta\tb\npay\t{0} {1}\nbad\t{0} {oops\n";

    /// <summary>
    /// A missing key is shown as written, so Lower leaves Unknown alone. A format that cannot be
    /// filled in shows unfilled.
    /// </summary>
    [Theory]
    [InlineData("[play, Upper]", "PLAY")]
    [InlineData("lines", "a\nb!q")]
    [InlineData("broken", "cut \\u12 \\")]
    [InlineData("three", "three")]
    [InlineData("[Unknown, Lower]", "Unknown")]
    [InlineData("pay", "5 coins")]
    [InlineData("bad", "{0} {oops")]
    public void A_language_without_a_table_reads_the_English_one(string label, string shown)
    {
        using var game = new TestContent(
            options => options with { Device = options.Device with { Language = SystemLanguage.German } },
            ("Test.tsv", Table),
            (
                "Manager",
                "LocalizationManager: { dataContainer: { localizations: { language: English, commonAsset: Test } } }"
            ),
            ("Label", $"Text:\nLocalizedText: {label}")
        );
        game.Spawn<SceneObject>("Manager");
        var text = game.Spawn<LocalizedText>("Label");

        // Every label gets the values, also those whose text has no place for them.
        text.AddValues(5, "coins");

        Assert.Equal(shown, text.GetComponent<Text>()!.Value);
        if (shown is "three" or "Unknown")
            game.ExpectError($"The English texts have no key '{shown}'");
    }

    [Fact]
    public void A_key_that_the_English_table_lacks_is_logged_once_where_it_is_written()
    {
        using var game = new TestContent(
            ("Test.tsv", "rate_title\tRate us\n"),
            (
                "Manager",
                "LocalizationManager: { dataContainer: { localizations: { language: English, commonAsset: Test } } }"
            ),
            ("Screens/Tip", "Canvas:\n/Title:\n  Text:\n  LocalizedText: [rate_titel, Upper]")
        );
        game.Spawn<SceneObject>("Manager");

        var tip = game.Spawn<SceneObject>("Screens/Tip");
        // Neither the update nor a second copy of the screen may log the missing key again, hence
        // the count of 1. The 4 in the message is the line of LocalizedText in the screen's text.
        tip.GetComponentInChildren<LocalizedText>()!.UpdateLocalization();
        game.Spawn<SceneObject>("Screens/Tip");

        Assert.Equal("rate_titel", tip.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(
            1,
            game.ExpectError(
                "Screens/Tip.yaml:4: The English texts have no key 'rate_titel'; did you mean 'rate_title'?"
            )
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("LocalizationManager:")]
    public void Without_a_manager_or_a_table_the_key_shows(string manager)
    {
        using var game = new TestContent(("Label", $"{manager}\nText:\nLocalizedText: play"));

        Assert.Equal("play", game.Spawn<Text>("Label").Value);
    }

    [Fact]
    public void The_English_table_has_one_text_for_every_label_in_the_content()
    {
        using var game = new TestContent();
        // Distinct lets a line repeat word for word, while two different texts for one key fail at
        // Single below.
        var entries = LocalizationManager
            .SplitToLines(game.Load<TextFile>("Localization/English").Text)
            .Where(line => line != "")
            .Distinct()
            .ToLookup(line => line.Split('\t')[0]);
        // The text is searched first so that only resources naming LocalizedText are loaded.
        // Inactive labels count too, since they may be shown later.
        var usedKeys = Resources
            .Current.Folder.ResourcePaths.Where(path =>
                game.Runtime.Resources.Folder.ReadText(path + ".yaml")?.Contains(nameof(LocalizedText))
                == true
            )
            .Where(path => !Resources.IsBase(path))
            .Select(Resources.Current.Load<SceneObject>)
            .OfType<SceneObject>()
            .SelectMany(template => template.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            .Select(label => label.LocalizationKey)
            .ToList();

        Assert.All(entries, entry => Assert.Equal(2, Assert.Single(entry).Split('\t').Length));
        Assert.All(usedKeys, key => Assert.True(entries.Contains(key), $"No English text for '{key}'"));
    }
}
