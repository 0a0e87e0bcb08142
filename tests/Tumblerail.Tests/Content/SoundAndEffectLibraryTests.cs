/*
 * Checks sounds and effects by measuring what they produce. Small inline recipes test pitch and
 * error reports, while the last two tests go through everything under Sounds and Effects, so a
 * newly added asset is covered without a new test.
 */
using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Particles;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Content;

public class SoundAndEffectLibraryTests
{
    [Theory]
    [InlineData("notes: A4", 440)]
    [InlineData("notes: Bb2, wave: Square", 116.5)]
    [InlineData("notes: F#5, pitch: 2, wave: Triangle", 1480)]
    [InlineData("pitch: [100, 400]", 216.4)]
    public void A_layer_sounds_at_its_pitch(string layer, double hertz)
    {
        using var game = new TestContent(
            ("Tone", $"{{ type: SoundRecipe, layers: [{{ length: 1, {layer} }}] }}")
        );

        var samples = game.Load<AudioSystemUnit>("Tone").Clips[0].Samples;

        // Each rise through zero is one wave, and the tone lasts a second, so the count is the
        // frequency. The glide from 100 to 400 changes by equal ratios, which averages 300 / ln 4
        // = 216.4 and not 250.
        Assert.Equal(hertz, samples.Zip(samples.Skip(1)).Count(pair => pair is (< 0, >= 0)), tolerance: 2);
    }

    [Theory]
    [InlineData("notes: C4 H4, length: 1", "'H4' is not a note")]
    [InlineData("pitch: 100", "A layer needs a length")]
    [InlineData("length: 1", "A layer needs a pitch")]
    [InlineData("pitch: [100, 0], length: 1", "Frequencies")]
    public void A_senseless_layer_is_reported_with_its_line(string layer, string report)
    {
        using var game = new TestContent(("Tone", $"type: SoundRecipe\nlayers:\n  - {{ {layer} }}"));

        Assert.Null(game.Runtime.Resources.Load<AudioSystemUnit>("Tone"));

        game.ExpectError($"Tone.yaml:3: {report}");
    }

    [Fact]
    public void Every_sound_is_audible_and_starts_ends_or_loops_without_a_click()
    {
        using var game = new TestContent();
        var units = game.Runtime.Resources.LoadAll<AudioSystemUnit>("Sounds");

        Assert.NotEmpty(units);
        Assert.All(
            units,
            unit =>
            {
                var samples = unit.Clips[0].Samples;
                Assert.All(unit.Clips, clip => Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 1));
                // An average far from 0 would mean a constant offset in the wave.
                Assert.InRange(samples.Average(), -0.02f, 0.02f);
                // A loop may jump from its last sample to its first by no more than it does
                // between neighbours near its end. It needs at least SampleRate / 2 samples, or
                // the slice throws. Other sounds must begin and end close to silence.
                if (unit.IsLoop)
                    Assert.InRange(
                        MathF.Abs(samples[0] - samples[^1]),
                        0,
                        LargestStep(samples[^(SoftwareMixer.SampleRate / 2)..])
                    );
                else
                    Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.005f);
            }
        );
    }

    [Fact]
    public void Every_effect_has_a_pool_name_of_its_own_and_is_over_before_it_is_returned()
    {
        using var game = new TestContent();
        var templates = game.Runtime.Resources.LoadAll<ParticleSystem>("Effects");
        var effects = templates.ConvertAll(template => template.Instantiate());

        // Runs just past the default lifetime; by then only looping systems may still hold
        // particles.
        game.Run(new EffectSpawnInfo().LifeTime + 0.1);

        Assert.NotEmpty(effects);
        Assert.Distinct(templates.Select(template => template.Name));
        Assert.DoesNotContain(
            effects.SelectMany(effect => effect.GetComponentsInChildren<ParticleSystem>()),
            system => system is { Loops: false, Count: > 0 }
        );
    }

    private static float LargestStep(float[] samples) =>
        samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
}
