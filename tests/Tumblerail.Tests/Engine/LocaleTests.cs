/*
 * Switches the current culture to one with other number signs, then passes numbers through
 * content, saves and the analytics journal to see that they come out unchanged. The saves are
 * written by one runtime and read by a second one on the same folder. A separate test maps the
 * spellings of a locale to a language.
 */
using System.Globalization;
using System.Text.Json;
using Tumblerail.Engine.Device;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Framework.Utils;
using Tumblerail.Tests.Engine.Assets;

namespace Tumblerail.Tests.Engine;

/// <summary>A player's locale picks the language and nothing else: numbers in content, saves and analytics stay put.</summary>
public sealed class LocaleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Taken when the test object is created, before a test changes the culture, so that Dispose
    /// can put it back for whatever runs next on this thread.
    /// </summary>
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _before;
        _folder.Dispose();
    }

    // The program carries no culture data, so the number formats of German, Turkish and Swedish are made by hand.
    [Theory]
    [InlineData(",", ".", "-")]
    [InlineData(",", "\u00a0", "\u2212")]
    public void Numbers_mean_the_same_under_a_culture_that_writes_them_otherwise(
        string point,
        string thousands,
        string minus
    )
    {
        // The invariant culture is read-only, so its number format can be changed just on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (
            point,
            thousands
        );
        culture.NumberFormat.NegativeSign = minus;
        CultureInfo.CurrentCulture = culture;
        // Proves that the culture is in force: the first row writes -1234.5 as "-1.234,5". Without
        // this check the rest could pass under the invariant format.
        Assert.Equal($"{-1234.5:N1}", $"{minus}1{thousands}234{point}5");

        using (
            var game = new TestContent(
                (
                    "A",
                    "type: GizmoConfig\nspeed: 1.5\noffset: [0.25, -2.5, 1e3]\ntint: ff0000 0.5\nrange: [0.5, 1.5]\narea: [0.5, 1, 2.5, 4]\nshape: [0, 0.5, 1]"
                )
            )
        )
        {
            var config = game.Load<GizmoConfig>("A");
            Assert.Equal(1.5f, config.Speed);
            Assert.Equal(new Vector3(0.25f, -2.5f, 1000), config.Offset);
            // The colour is six hex digits followed by an opacity, so "ff0000 0.5" is
            // half-transparent red.
            Assert.Equal(new Color(1, 0, 0, 0.5f), config.Tint);
            Assert.Equal(
                (new MinMaxFloat(0.5f, 1.5f), new Rect(0.5f, 1, 2.5f, 4)),
                (config.Range, config.Area)
            );
            Assert.Equal(0.25f, config.Shape!.Evaluate(0.25f), 0.001);
            Assert.Empty(game.Logged);
        }

        using (Start())
        {
            SaveStore.Default.Save("speed", -1.25f);
            SaveStore.Default.Save("skin", new Progress("fur", 0.75));
            new AnalyticsJournal(_folder.Path).Write(
                "Local",
                "level_finish",
                new Dictionary<string, object?> { ["seconds"] = 12.5 }
            );
        }
        // Looks at the raw text, because writing and reading under the same culture could agree
        // with each other and still put a comma in the file. Leaving the block above has closed
        // the runtime, so the save is on the disk.
        Assert.Contains("\"speed\": -1.25", File.ReadAllText(_folder[SaveStore.DefaultFileName]));
        var line = JsonElement.Parse(File.ReadLines(_folder[AnalyticsJournal.FileName]).Single());
        Assert.Equal(12.5, line.GetProperty("parameters").GetProperty("seconds").GetDouble());

        using (Start())
        {
            // The fallbacks differ from the saved values, so a value that was lost cannot pass for
            // one that was read.
            Assert.Equal(-1.25f, SaveStore.Default.Load("speed", 0f));
            Assert.Equal(new Progress("fur", 0.75), SaveStore.Default.Load("skin", new Progress("", 0)));
        }
    }

    /// <summary>
    /// Region, encoding, modifier and letter case must not affect the result. The plain C locale
    /// counts as English, and a code without a known language gives Unknown instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("tr_TR.UTF-8", SystemLanguage.Turkish)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("TR", SystemLanguage.Turkish)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void A_locale_gives_its_language_in_any_of_its_spellings(string locale, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguages.FromLocale(locale));

    /// <summary>
    /// Every runtime started here uses the test's own folder, which is how the second start finds
    /// the saves of the first.
    /// </summary>
    private TestRuntime Start() => new(options => options with { SaveFolder = _folder.Path });

    private sealed record Progress(string Id, double Share);
}
