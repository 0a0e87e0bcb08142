/*
 * Splits a line of keys at its bars and gives each text a time in seconds, which clip tracks and
 * clip events both build on.
 */
using System.Globalization;

namespace Tumblerail.Engine.Animation.Clips;

/// <summary>One key of a line such as "0 | 1.1 @0.2 | 1", with its time in seconds.</summary>
internal readonly record struct KeyText(float Time, string Text)
{
    /// <summary>Keys without a time are spread evenly between those with one and the ends of the clip.</summary>
    public static KeyText[] Split(string line, float length, bool loop)
    {
        var parts = line.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(key => key.Split('@', 2, StringSplitOptions.TrimEntries))
            .ToList();
        var times = parts.ConvertAll(key => key.Length > 1 ? Number(key[1]) : (float?)null);
        if (times.Count == 0)
            return [];

        times[0] ??= 0;
        if (loop && times[^1] is null)
            times.Add(length);
        times[^1] ??= length;

        for (var i = 1; i < times.Count; i++)
        {
            // Always found, as the last time is set by now; for a timed key it is i itself.
            var next = times.FindIndex(i, time => time is not null);
            times[i] ??= times[i - 1] + (times[next] - times[i - 1]) / (next - i + 1);
        }
        if (times[0] < 0 || times[^1] > length || !times.SequenceEqual(times.Order()))
            throw new FormatException($"The times in '{line}' must rise from 0 to {length}.");

        return [.. parts.Select((key, i) => new KeyText(times[i]!.Value, key[0]))];
    }

    public static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");
}
