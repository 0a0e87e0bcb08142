namespace Tumblerail.Content.Sounds;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,

    /// <summary>Clicks at random moments, as many a second as the pitch says.</summary>
    Crackle,
}

/// <summary>
/// One instrument of a sound recipe and what it plays. Times are in seconds and frequencies in hertz; a
/// list of frequencies is a glide, spread evenly over each note.
/// </summary>
[Authored]
public sealed class SoundLayer
{
    public Wave Wave;
    public float Gain = 1;

    /// <summary>For a named note, factors on that note's frequency.</summary>
    public float[] Pitch = [];

    /// <summary>When the first note starts.</summary>
    public float At;

    /// <summary>Of one note. Without it, the layer sounds steadily all through a loop.</summary>
    public float Length;

    /// <summary>One word a step: see <see cref="Score"/>.</summary>
    public string Notes = "x";
    public float Step = 0.1f;
    public int Repeat = 1;

    public float Attack = 0.003f;

    /// <summary>How long a note stays at full strength after its attack.</summary>
    public float Hold;

    /// <summary>How steeply a note then dies: 0 is a straight line, 6 a sharp pluck.</summary>
    public float Decay = 3;

    public float[] LowPass = [];
    public float[] BandPass = [];
    public float[] HighPass = [];

    /// <summary>How much the filters ring.</summary>
    public float Resonance = 0.8f;

    /// <summary>The rate and the depth, from 0 to 1, of a wobble in pitch.</summary>
    public Vector2 Vibrato;

    /// <summary>The rate and the depth, from 0 to 1, of a wobble in loudness.</summary>
    public Vector2 Tremolo;

    /// <summary>
    /// The frequency ratio and the strength of an overtone that bends the wave and fades with the note.
    /// Whole ratios sound like wood or reeds, others like bells and metal.
    /// </summary>
    public Vector2 Overtone;
}
