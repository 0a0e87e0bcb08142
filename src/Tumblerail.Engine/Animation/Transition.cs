/*
 * Reads transitions between states from single lines of text and tests their conditions. Parse
 * splits a line with Grammar, turns state names into indexes and gives each part between "and" to
 * Condition.Parse; Holds later compares a parameter's value with the result. A line of the wrong
 * form or an unknown state throws a FormatException.
 */
using System.Text.RegularExpressions;
using Tumblerail.Engine.Animation.Clips;

namespace Tumblerail.Engine.Animation;

/// <summary>A way from some states to another. States are indexes into their layer.</summary>
/// <param name="From">Empty for any state.</param>
/// <param name="ExitTime">The share of the running clip that must have played.</param>
internal sealed partial record Transition(
    int[] From,
    int To,
    Condition[] Conditions,
    float ExitTime,
    float Fade
)
{
    /// <summary>
    /// "Idle -&gt; Walk" waits for exit time 1, while "any -&gt; Hit when Punch" has an empty From
    /// and exit time 0. Without a fade clause, usualFade applies.
    /// </summary>
    public static Transition Parse(string line, string[] states, float usualFade)
    {
        var match = Grammar().Match(line.Trim());
        if (!match.Success)
            throw new FormatException(
                $"'{line}' is not of the form 'A, B -> C when X and not Y at 0.5 fade 0.1'."
            );

        string? Part(string name) => match.Groups[name] is { Success: true } group ? group.Value : null;
        int State(string name) =>
            Array.IndexOf(states, name.Trim()) is >= 0 and var index
                ? index
                : throw new FormatException(
                    $"'{line}' names '{name.Trim()}', but the states are {string.Join(", ", states)}."
                );

        return new Transition(
            Part("from") == "any" ? [] : [.. Part("from")!.Split(',').Select(State)],
            State(Part("to")!),
            [.. Part("when")?.Split(" and ").Select(Condition.Parse) ?? []],
            KeyText.Number(Part("at") ?? (Part("when") is null ? "1" : "0")),
            Part("fade") is { } fade ? KeyText.Number(fade) : usualFade
        );
    }

    /// <summary>
    /// The clauses have a fixed order. In "A -&gt; B fade 0.1 at 0.5" the target becomes "B fade
    /// 0.1", which State then rejects unless a state has that name.
    /// </summary>
    [GeneratedRegex(
        @"^(?<from>.+?)\s*->\s*(?<to>.+?)(\s+when (?<when>.+?))?(\s+at (?<at>\S+))?(\s+fade (?<fade>\S+))?$"
    )]
    private static partial Regex Grammar();
}

/// <summary>A test of one parameter: "Punch", "not IsPanic", "Forward > 0.1" or "RandomId = 2".</summary>
internal readonly record struct Condition(string Parameter, char Comparison, float Value)
{
    public static Condition Parse(string text)
    {
        text = text.Trim();
        if (text.IndexOfAny(['<', '>', '=']) is > 0 and var sign)
            return new(text[..sign].Trim(), text[sign], KeyText.Number(text[(sign + 1)..]));
        // "Punch" holds above 0 and "not Punch" at exactly 0, which is also what a parameter never
        // set reads.
        return text.StartsWith("not ") ? new(text[4..], '=', 0) : new(text, '>', 0);
    }

    public bool Holds(float value) =>
        Comparison switch
        {
            '<' => value < Value,
            '>' => value > Value,
            _ => value == Value,
        };
}
