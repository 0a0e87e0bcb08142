using Tumblerail.Engine.Audio;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Content.Sounds;

/// <summary>
/// Describes a sound as layers of oscillators and noise. The same recipe always gives the same samples, which
/// a worker makes from the moment the sound is loaded.
/// </summary>
[Authored]
public sealed class SoundRecipe : ContentBuilder<AudioSystemUnit>
{
    private const int Echoes = 3;
    private const float Rate = SoftwareMixer.SampleRate;

    public List<SoundLayer> Layers = [];

    /// <summary>The height of the loudest sample, up to 1. It is made part of the clip, since a positional source sets its own volume.</summary>
    public float Volume = 0.5f;

    /// <summary>How much each play in a quick run raises the pitch, up to an octave.</summary>
    public float Climb;

    /// <summary>Makes it a seamless loop of this many seconds.</summary>
    public float Loop;

    /// <summary>The share by which each play's pitch strays either way.</summary>
    public float PitchSpread = 0.05f;

    /// <summary>Squashes the peaks, for weight and grit: 0 is clean, 3 is a blast.</summary>
    public float Drive;

    /// <summary>The seconds between echoes, and the share of its strength that each keeps.</summary>
    public Vector2 Echo;

    public override AudioSystemUnit Build(BuildContext context)
    {
        if (Layers.Count == 0 || Volume is <= 0 or > 1 || Echo.X < 0)
            throw context.Mistake(
                this,
                "A sound needs layers, a volume above 0 and up to 1, and no echo ahead of it"
            );

        var clip = BuildClip(Layers.ConvertAll(layer => ReadNotes(layer, context)));
        clip.Prepare();
        return new AudioSystemUnit
        {
            Clips = [clip],
            IsLoop = Loop > 0,
            HasPitch = Climb > 0,
            PitchStartValue = 1 - Climb,
            PitchIncreaseValue = Climb,
            PitchMaxValue = 2,
            PitchDicreasePerSecondValue = Climb * 2,
        };
    }

    private AudioClip BuildClip(List<List<Note>> scores)
    {
        var lastEnd = Layers
            .Zip(scores)
            .SelectMany(part =>
                part.Second.Select(note => Start(part.First, note) + Length(part.First, note))
            )
            .DefaultIfEmpty(1)
            .Max();
        var seconds = Loop > 0 ? Loop : lastEnd + Echo.X * Echoes;
        return new AudioClip((int)MathF.Ceiling(seconds * Rate), samples => Render(samples, scores))
        {
            PitchSpread = PitchSpread,
        };
    }

    private static float Start(SoundLayer layer, Note note) => layer.At + note.Step * layer.Step;

    private static void Normalize(float[] samples, float peak)
    {
        var scale = peak / MathF.Max(samples.Max(MathF.Abs), 1e-6f);
        foreach (ref var sample in samples.AsSpan())
            sample *= scale;
    }

    private float Length(SoundLayer layer, Note note) =>
        layer.Length > 0 ? layer.Length + note.HeldSteps * layer.Step : Loop + Instrument.Seam;

    private List<Note> ReadNotes(SoundLayer layer, BuildContext context)
    {
        if (layer.Length <= 0 && Loop <= 0)
            throw context.Mistake(layer, "A layer needs a length, unless its sound is a loop");
        if (layer.Wave != Wave.Noise && layer.Pitch.Length == 0 && layer.Notes.Contains('x'))
            throw context.Mistake(layer, "A layer needs a pitch or named notes");

        float[] positives =
        [
            .. layer.Pitch,
            .. layer.LowPass,
            .. layer.BandPass,
            .. layer.HighPass,
            layer.Resonance,
        ];
        if (positives.Min() <= 0 || layer.At < 0 || layer.Step < 0)
            throw context.Mistake(
                layer,
                "Frequencies and resonance must be above 0, and no time may be below it"
            );

        try
        {
            return Score.Read(layer.Notes, layer.Repeat);
        }
        catch (FormatException mistake)
        {
            throw context.Mistake(layer, mistake.Message);
        }
    }

    private void Render(float[] samples, List<List<Note>> scores)
    {
        var chance = new Chance(samples.Length);
        foreach (var (layer, notes) in Layers.Zip(scores))
        {
            var instrument = new Instrument(layer, chance);
            foreach (var note in notes)
                instrument.Play(samples, Start(layer, note), Length(layer, note), note.Hertz);
        }

        if (Drive > 0)
            Squash(samples);
        if (Echo.Y > 0)
            AddEchoes(samples);
        Normalize(samples, Volume);
    }

    private void Squash(float[] samples)
    {
        Normalize(samples, Drive);
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample);
    }

    private void AddEchoes(float[] samples)
    {
        float[] dry = [.. samples];
        for (var echo = 1; echo <= Echoes; echo++)
        {
            var (delay, strength) = ((int)(Echo.X * Rate) * echo, MathF.Pow(Echo.Y, echo));
            for (var i = 0; i < dry.Length; i++)
                samples[(i + delay) % samples.Length] += dry[i] * strength;
        }
    }
}
