/*
 * Pins down the exact results of the game's small helpers: number text, rounding, vector
 * comparison, ranges, index clamping, random picks, keyed values, a growing list and curve
 * sampling. The tests share no state and may run in any order. Most call a helper directly and
 * compare with figures worked out by hand, while the random one draws many times and compares the
 * set of outcomes. Several expectations record edge behaviour that callers may lean on, so a
 * changed figure here means a changed contract.
 */
using Tumblerail.Game.Framework.Utils;

namespace Tumblerail.Tests.Game.Framework;

public sealed class UtilsTests
{
    /// <summary>
    /// The second argument is the value from which shortening starts: 1500 stays 1,500 against
    /// 10000, while 500 against 100 already becomes 0.5K. Past the largest suffix the number keeps
    /// G, even when infinite.
    /// </summary>
    [Theory]
    [InlineData(999, 1000, "999")]
    [InlineData(1500, 1000, "1.5K")]
    [InlineData(1500, 10000, "1,500")]
    [InlineData(500, 100, "0.5K")]
    [InlineData(1e6, 1000, "1.00M")]
    [InlineData(2e36, 1000, "2.00G")]
    [InlineData(float.PositiveInfinity, 1000, "InfinityG")]
    public void Big_numbers_are_shortened(float number, float from, string text) =>
        Assert.Equal(text, number.BigNumberToString(from));

    [Theory]
    [InlineData("LevelUIScreen", "level_ui_screen")]
    [InlineData("Level2Boss", "level2_boss")]
    public void Class_names_become_snake_case(string name, string snake) =>
        Assert.Equal(snake, name.ToSnakeCase());

    /// <summary>
    /// RoundUp goes towards positive infinity and RoundDown towards negative, so -1.2 gives -1 and
    /// -2. Infinity does not throw but comes out as int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2.5f, ValueRoundType.Round, 2)]
    [InlineData(3.5f, ValueRoundType.Round, 4)]
    [InlineData(-2.5f, ValueRoundType.Round, -2)]
    [InlineData(-1.2f, ValueRoundType.RoundUp, -1)]
    [InlineData(-1.2f, ValueRoundType.RoundDown, -2)]
    [InlineData(float.PositiveInfinity, ValueRoundType.RoundUp, int.MinValue)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, ValueRoundType rule, int rounded) =>
        Assert.Equal(rounded, MathUtils.RoundToInt(value, rule));

    [Fact]
    public void Axis_masks_keep_only_their_components_and_tolerance_is_strict()
    {
        Assert.Equal(new Vector3(1, 0, 3), new Vector3(1, 2, 3).CorrectAxis(VectorAxis.X | VectorAxis.Z));
        // The distance equals the tolerance exactly, which must not count as equal.
        Assert.False(Vector3.Zero.IsEquals(new Vector3(0.5f, 0, 0), 0.5f));
        // The points are 9 apart in Y, but the mask leaves Y out of the comparison.
        Assert.True(Vector3.Zero.IsEquals(new Vector3(0, 9, 0), VectorAxis.X | VectorAxis.Z, 0.5f));
    }

    [Fact]
    public void Range_bounds_are_neither_inside_nor_outside_and_whole_ratios_round_by_their_rule()
    {
        // Both range checks are strict, so the bound 0 fails each of them.
        var span = new MinMaxFloat(0, 10);
        Assert.Equal((false, false, true), (span.IsInside(0), span.IsOutside(0), span.IsInside(5)));
        // The ratio itself is rounded to a whole number: 0.4 gives 0, 0.6 gives 1, and 0.4 rounded
        // up gives 1.
        var steps = new MinMaxInt(0, 10);
        Assert.Equal(
            [0f, 1f, 1f],
            [
                steps.RatioByValue(4, ValueRoundType.Round),
                steps.RatioByValue(6, ValueRoundType.Round),
                steps.RatioByValue(4, ValueRoundType.RoundUp),
            ]
        );
        Assert.Equal("(1, x)", new Pair<int, string>(1, "x").ToString());

        var changes = 0;
        var value = new ChangeableValue<int>();
        // Two assignments of zero must raise one event: the first counts as a change although it
        // equals the default int, and the repeat is silent.
        value.OnValueChangedEvent += () => changes++;
        value.Value = 0;
        value.Value = 0;
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Indexes_are_brought_into_range_and_colour_hashes_wrap()
    {
        // With three items, ClampIndex stops 7 at the last index. The circular form jumps to the
        // opposite end, 7 to 0 and -5 to 2, without taking a remainder. The remainder form drops
        // the sign, so -7 gives 1.
        int[] three = [1, 2, 3];
        Assert.Equal(
            [2, 0, 2, 1],
            [
                three.ClampIndex(7),
                three.ClampIndexCircle(7),
                three.ClampIndexCircle(-5),
                three.ClampIndexByRemainder(-7),
            ]
        );
        // The decimal number exceeds 32 bits, so the hash keeps its low bits: 255255255255 less 59
        // times 4294967296 is 1852184791.
        Assert.Equal(unchecked((uint)255255255255), Color.White.HashInt());
    }

    [Fact]
    public void Random_choices_reach_all_that_they_may_and_nothing_else()
    {
        using var game = new TestRuntime();
        List<string> letters = ["a", "b", "c"];
        // Collects the distinct results of 200 draws, enough that a permitted outcome is very
        // unlikely to be missing.
        HashSet<T> Seen<T>(Func<T> draw) => [.. Enumerable.Range(0, 200).Select(_ => draw())];

        Assert.Equal([2, 3, 4, 5], Seen(() => new MinMaxInt(2, 5).RandomValue).Order());
        Assert.Equal(["b", "c"], Seen(() => letters.GetRandomElement("a")).Order());
        Assert.Null(letters.GetRandomElement(letters));
        Assert.Equal(
            6,
            Seen(() =>
            {
                // Shuffle works in place, so each draw needs its own copy. Three letters have six
                // orders.
                List<string> copy = [.. letters];
                copy.Shuffle();
                return string.Concat(copy);
            }).Count
        );
        // The 40 is the full opening of the cone, so directions stray at most 20 degrees from the
        // axis. The lower limit of 18 shows that they also get near the edge.
        Assert.InRange(
            Seen(() => Vector3.Angle(Vector3.Right, VectorUtills.RandomConeVector(Vector3.Right, 5, 40)))
                .Max(),
            18,
            20.01f
        );
    }

    [Fact]
    public void Keyed_values_keep_their_keys_and_their_sum_through_changes()
    {
        var values = new IntValuesList();
        foreach (var (key, value) in new[] { ("a", 1), ("b", 2), ("c", 3) })
            values.SetValue(key, value);
        Assert.Equal(6, values.Sum());

        // Removing the first key must leave the others reachable by name. UniqueCount still
        // reports 3 afterwards.
        values.RemoveValue("a");
        Assert.Equal((5, 3, 3), (values.Sum(), values.GetValue("c"), values.UniqueCount));

        // Without a reset the 5 is added to the stored 2, making 7 + 3; replacing it would give 8.
        values.AddValue("b", 5, shouldResetExisted: false);
        Assert.Equal(10, values.Sum());
    }

    [Fact]
    public void A_custom_list_doubles_until_it_is_big()
    {
        // Capacity goes from 0 to 4, doubles to 8, and from the big capacity on grows by 4 at a
        // time.
        var list = new CustomList<int>(0, bigCapacity: 8);
        var capacities = Enumerable
            .Range(0, 16)
            .Select(item =>
            {
                list.Add(item);
                return list.Capacity;
            })
            .ToList();

        Assert.Equal([4, 8, 12, 16], capacities.Distinct());
        Assert.Equal(Enumerable.Range(0, 16), list.Items);
        Assert.Throws<IndexOutOfRangeException>(() => list[16]);
    }

    [Theory]
    [InlineData(0.5f, 10, new[] { 0.01f, 0.11f, 0.21f, 0.31f, 0.511f })]
    [InlineData(1f, 2, new[] { 0.01f, 1f })]
    [InlineData(0f, 10, new float[0])]
    public void Curve_samples_end_on_the_covered_share(float share, int amount, float[] expected)
    {
        // With these control points the curve's X equals its parameter t and its Y equals 2t(1 -
        // t), so each expected sample can be written as a bare t.
        var arch = new BezierDataInfo(Vector3.Zero, new(0.5f, 1, 0), Vector3.Right, amount);

        Assert.Equal(
            expected.Select(t => new Vector3(t, 2 * t * (1 - t), 0)),
            arch.GetPoints(share),
            (a, b) => a.IsEquals(b, 1e-4f)
        );
    }
}
