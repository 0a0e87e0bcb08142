/*
 * Formats with the invariant culture, whatever the player's language. ToSnakeCase splits a name by
 * the Words pattern and joins the pieces in lower case. BigNumberToString divides by 1000 until
 * the value is below that, and picks the suffix by the number of divisions.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblerail.Game.Framework.Utils;

/// <summary>Texts for analytics and for counters. They read the same in every language.</summary>
public static partial class StringUtils
{
    private const string SnakeCaseSeparator = "_";
    private const string LowDecimalFormat = "N0";
    private const double BigNumberStep = 1000;

    private static readonly string[] ShortNotations = ["", "K", "M", "B", "T", "Q", "E", "Z", "Y", "G"];

    /// <summary>
    /// A run of capitals stays together but leaves its last one to a word that follows, and digits
    /// stay with the small letters before them: HTTPServer2 gives HTTP and Server2.
    /// </summary>
    [GeneratedRegex(@"[A-Z]{2,}(?=[A-Z][a-z]+[0-9]*|\b)|[A-Z]?[a-z]+[0-9]*|[A-Z]|[0-9]+")]
    private static partial Regex Words { get; }

    /// <summary>
    /// Characters that the pattern does not match are dropped, so "level 12" becomes level_12.
    /// </summary>
    public static string ToSnakeCase(this string str) =>
        string.Concat(
            Words
                .Matches(str)
                .Select(word => (word.Index == 0 ? "" : SnakeCaseSeparator) + word.Value.ToLowerInvariant())
        );

    public static string StrikeThrough(this string s) => string.Concat(s.Select(letter => $"{letter}\u0336"));

    /// <inheritdoc cref="BigNumberToString(float, float)"/>
    public static string BigNumberToString(this int target, float startValue = 1000) =>
        BigNumberToString((float)target, startValue);

    /// <summary>Shortens numbers from <paramref name="startValue"/> up: 1.5K, 1.00M.</summary>
    public static string BigNumberToString(this float target, float startValue = 1000)
    {
        if (target < startValue)
            return target.ToString(LowDecimalFormat, CultureInfo.InvariantCulture);

        // The first division is unconditional: with a startValue of 100, 500 becomes 0.5K.
        var (value, steps) = (target / BigNumberStep, 1);
        // Infinity stays infinite when divided, so without the finite check the loop would not
        // end.
        for (; value >= BigNumberStep && double.IsFinite(value); steps++)
            value /= BigNumberStep;

        var suffix = double.IsInfinity(value)
            ? ShortNotations[^1]
            : ShortNotations.GetElementSafeByIndex(steps);
        return value.ToString(steps == 1 ? "N1" : "N2", CultureInfo.InvariantCulture) + suffix;
    }
}
