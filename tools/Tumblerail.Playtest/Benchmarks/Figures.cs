namespace Tumblerail.Playtest.Benchmarks;

/// <summary>Prints measured figures, a line each, and works out the usual statistics of a series.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit) =>
        JsonLines.Print(
            new
            {
                name,
                Value = Math.Round(value, 3),
                unit,
            }
        );

    /// <param name="fraction">From 0, the least, to 1, the most.</param>
    public static double Percentile(IReadOnlyList<double> values, double fraction)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Round(fraction * (sorted.Count - 1))];
    }

    public static double Milliseconds(double seconds) => seconds * 1000;
}
