/*
 * Plays clips of constant level in a stepped game and checks the samples that come out of a
 * software mixer. The constructor gives the mixer to the runtime as its sound output, Play starts
 * a source, and Listen advances the game and collects the sound in _heard. Because a clip's level
 * is constant, the newest sample shows the current loudness directly.
 */
using Tumblerail.Engine.Audio;

namespace Tumblerail.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    private const int SamplesPerFrame = SoftwareMixer.SampleRate / 60;

    private readonly SoftwareMixer _output = new();
    private readonly List<float> _heard = [];
    private readonly TestRuntime _game;

    public AudioTests() => _game = new TestRuntime(options => options with { SoundOutput = _output });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void A_source_plays_as_long_as_it_is_heard_whatever_the_time_scale(float pitch, int frames)
    {
        // Half a second is 30 frames of a sixtieth, or 15 at double pitch. The time scale of 0
        // must not hold the sound back.
        var source = Play(Level(0.5f, seconds: 0.5f));
        source.Pitch = pitch;
        Clock.Current.TimeScale = 0;

        Listen(frames - 1);
        Assert.True(source.IsPlaying);
        Listen(2);
        Assert.False(source.IsPlaying);
        // Counts samples above half the clip's level, with two samples of tolerance.
        Assert.Equal(frames * SamplesPerFrame, _heard.Count(sample => sample > 0.25f), 2.0);
    }

    [Fact]
    public void Volume_groups_pauses_and_stops_change_a_loop_without_a_click()
    {
        var mixer = new AudioMixer("Master", "Effects");
        // The clip is shorter than a frame, so it has to loop inside a single mix, and its
        // constant level means that a jump can come just from a change or a bad loop seam.
        var source = Play(Level(0.8f, seconds: 0.01f));
        (source.Loops, source.Output) = (true, mixer.FindGroup("Effects"));
        (Action Change, float Level)[] steps =
        [
            (() => source.Volume = 0.5f, 0.4f),
            (() => mixer.FindGroup("Master")!.Decibels = -20, 0.04f),
            (() => source.Output = null, 0.4f),
            (source.Pause, 0),
            (source.Resume, 0.4f),
            (() => _game.Runtime.SetPaused(true), 0),
            (() => _game.Runtime.SetPaused(false), 0.4f),
            (() => source.SceneObject.SetActive(false), 0),
        ];

        // The steps build on one another: volume 0.5 gives 0.8 × 0.5 = 0.4, and -20 decibels on
        // Master, a factor of 0.1, reaches Effects below it and gives 0.04.
        Listen(1);
        foreach (var (change, level) in steps)
        {
            change();
            Listen(2);
            Assert.Equal(level, _heard[^1], 0.001f);
        }

        // The first frame is left out because the start of the sound is not judged. A limit of
        // 0.005 between neighbours makes a fall from 0.4 to 0 take at least 80 samples.
        var changing = _heard[SamplesPerFrame..];
        Assert.InRange(changing.Zip(changing.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public void Many_loud_voices_at_once_do_not_clip_and_the_level_comes_back()
    {
        Play(Level(0.2f, seconds: 3));
        Listen(5);
        var blast = Level(0.8f, seconds: 0.2f);
        // Unlimited, the voices would add up to 30 × 0.8 + 0.2 = 24.2. The blast lasts 12 frames,
        // which leaves the other 78 for the level to recover while the three-second clip still
        // plays.
        for (var i = 0; i < 30; i++)
            Play(blast);

        Listen(90);

        Assert.InRange(_heard.Max(), 0.85f, 0.99f);
        Assert.Equal(0.2f, _heard[^1], 0.001f);
    }

    [Fact]
    public void A_source_with_a_reach_fades_with_its_distance_from_the_listener()
    {
        _game.Spawn<AudioListener>().Transform.Position = new(0, 0, 3);
        Play(Level(0.8f, seconds: 1)).Reach = 4;

        Listen(2);

        // At distance 3 of a reach of 4, a quarter of 0.8 is left.
        Assert.Equal(0.2f, _heard[^1], 0.001f);
    }

    private static AudioClip Level(float height, float seconds)
    {
        var clip = new AudioClip(
            (int)(seconds * SoftwareMixer.SampleRate),
            samples => Array.Fill(samples, height)
        );
        _ = clip.Samples;
        return clip;
    }

    private SoundSource Play(AudioClip clip)
    {
        var source = _game.Spawn<SoundSource>();
        source.Clip = clip;
        source.Play();
        return source;
    }

    private void Listen(int frames)
    {
        var buffer = new float[SamplesPerFrame];
        for (var i = 0; i < frames; i++)
        {
            _game.Step();
            _output.Mix(buffer);
            _heard.AddRange(buffer);
        }
    }
}
