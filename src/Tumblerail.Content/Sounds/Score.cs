namespace Tumblerail.Content.Sounds;

/// <summary>A note of a score: the step it starts on, how many more it is held for, and its frequency.</summary>
internal readonly record struct Note(int Step, int HeldSteps, float Hertz);

/// <summary>
/// Reads a line of notes, one word a step: "F#4" or "Bb3" is a note, "C4+E4" a chord, "x" a beat at the
/// layer's own pitch, "-" holds the step before and "." rests. "|" only helps the eye.
/// </summary>
internal static class Score
{
    private const string Semitones = "C.D.EF.G.A.B";

    /// <exception cref="FormatException">A word is none of those.</exception>
    public static List<Note> Read(string text, int repeat)
    {
        var line = text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        string[] words = [.. Enumerable.Repeat(line, Math.Max(repeat, 0)).SelectMany(word => word)];
        var notes = new List<Note>();
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is "." or "-")
                continue;

            var held = words.Skip(step + 1).TakeWhile(word => word == "-").Count();
            foreach (var name in words[step].Split('+'))
                notes.Add(new Note(step, held, Hertz(name)));
        }
        return notes;
    }

    private static float Hertz(string name)
    {
        if (name == "x")
            return 1;
        if (
            name
            is not [
                >= 'A'
                and <= 'G'
                and var letter,
                .. ("" or "#" or "b")
                and var sign,
                >= '0'
                and <= '9'
                and var octave,
            ]
        )
            throw new FormatException($"'{name}' is not a note such as C4, F#5 or Bb3");

        var shift =
            sign == "" ? 0
            : sign == "#" ? 1
            : -1;
        var fromA4 = Semitones.IndexOf(letter) - 9 + shift + (octave - '4') * 12;
        return 440 * MathF.Pow(2, fromA4 / 12f);
    }
}
