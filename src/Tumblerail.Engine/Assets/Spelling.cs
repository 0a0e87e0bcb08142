namespace Tumblerail.Engine.Assets;

/// <summary>Finds what a misspelt name was meant to be.</summary>
public static class Spelling
{
    /// <summary>"; did you mean 'x'?" with the nearest valid name, or nothing when there are none.</summary>
    public static string Suggest(string wrong, IEnumerable<string> valid) =>
        valid.MinBy(name => Distance(wrong.ToLowerInvariant(), name.ToLowerInvariant())) is { } nearest
            ? $"; did you mean '{nearest}'?"
            : "";

    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var replaced = diagonal + (letter == to[i - 1] ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
