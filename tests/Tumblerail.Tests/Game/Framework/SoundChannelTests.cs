/*
 * Checks the sound effects and music channels, the positional speaker and the timeline player that
 * follows the channels' on and off switches. The two channels come from a game manager template
 * whose configs are loaded as content. Tests play silent units through a channel, step the clock,
 * and look at the sources in its pool to see what is sounding. Pooled sources are reused, so
 * several tests make sure that one user leaves no trace on the next.
 */
using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Game.Framework;

public sealed class SoundChannelTests : IDisposable
{
    private readonly TestContent _game = new(
        ("Prefabs/GameManager", "GameManager: { gameConfigs: [Configs/Audio/Music, Configs/Audio/Sfx] }"),
        ("Prefabs/GameContainer", "{ SoundChannelTestContainer: {} }"),
        ("Speaker", "{ SphereCollider: { radius: 10 }, Sound3dSfxSource: {} }"),
        (
            "Cutscene",
            """
            CueRecorder:
            TimelinePlayer:
              timeline:
                tracks:
                  - { type: AudioTrack, sound: Sounds/Music/Theme }
                  - { type: EventTrack, key: first, at: 0.1 }
                  - { type: AudioTrack, sound: Sounds/Music/Theme, at: 0.5 }
                  - { type: EventTrack, key: second, at: 0.5 }
            """
        )
    );

    private static SfxAudioSystem Sfx => SfxAudioSystem.Instance;
    private static MusicAudioSystem Music => MusicAudioSystem.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Switching_effects_off_is_saved_silences_only_them_and_drops_what_is_asked_meanwhile()
    {
        var (shot, tune) = (Sfx.Play(Unit())!, Music.Play(Unit())!);

        Sfx.SwitchAudioAvailability();

        // The fallback passed here is true, so false can come only from a stored value.
        Assert.False(SaveStore.Default.Load("is_sfx_enabled", true));
        Assert.Equal(0, shot.AudioSource.Output!.Gain);
        Assert.True(tune.AudioSource.Output!.Gain > 0);
        Assert.Null(Sfx.Play(Unit()));

        Sfx.SwitchAudioAvailability();
        Assert.Equal(1, shot.AudioSource.Output.Gain);
        // No time has passed, so the first shot is still playing, muted and then audible again;
        // the sound asked for meanwhile was dropped, not queued.
        Assert.Single(Playing(Sfx));
    }

    [Fact]
    public void Music_waits_while_it_is_off_and_then_plays_in_the_order_asked()
    {
        AudioSystemUnit[] tunes = [Unit(), Unit(), Unit()];
        Music.Play(tunes[0]);
        Music.SwitchAudioAvailability();
        Music.Play(tunes[1]);
        Music.Play(tunes[2]);
        // Resuming while the channel is off must not start anything.
        Music.ResumeAll();
        // Outlasts the clips, so the first tune has to be held back, not just silenced, to be
        // there later.
        _game.Run(2);
        Assert.Empty(Playing(Music));

        // Goes on, off and on again: the extra round must neither lose a waiting tune nor start
        // one twice.
        for (var i = 0; i < 3; i++)
            Music.SwitchAudioAvailability();

        Assert.Equal(tunes, Playing(Music));
    }

    [Fact]
    public void A_pitched_sound_climbs_on_quick_plays_and_falls_back()
    {
        var unit = Unit();
        (unit.HasPitch, unit.PitchStartValue, unit.PitchMaxValue) = (true, 1, 2.8f);

        // Each quick play adds 0.5 to the start value of 1, so the fourth would reach 3 and is
        // held at the maximum, 2.8.
        Assert.Equal(
            [1.5f, 2, 2.5f, 2.8f],
            Enumerable.Range(0, 4).Select(_ => Sfx.Play(unit)!.AudioSource.Pitch)
        );
        // After two quiet seconds the climb is forgotten, and the next play begins at 1.5 again.
        _game.Run(2);
        Assert.Equal(1.5f, Sfx.Play(unit)!.AudioSource.Pitch);
    }

    /// <summary>
    /// The factor is the share of volume lost per frame, so 0.25 takes 1 / 0.25 = 4 frames. A
    /// factor of 0, or no soft stop, ends the sound in the same frame.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 4)]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 0.25f, 0)]
    public void A_replaced_sound_fades_for_its_frames_and_reports_once(bool fades, float factor, int frames)
    {
        var (old, replacing) = (Unit(), Unit());
        (old.IsSaveStop, old.StopFactor, replacing.Replace) = (fades, factor, old);
        var source = Sfx.Play(old)!;
        var stoppedAt = new List<int>();
        source.SetOnStopped(() => stoppedAt.Add(Clock.Current.Frame));

        Sfx.Play(replacing);
        // The old sound is already being stopped by its replacement; asking again must not produce
        // a second report.
        Sfx.Stop(old);
        _game.Step(10);

        Assert.Equal([frames], stoppedAt);
        Assert.Equal([replacing], Playing(Sfx));
    }

    /// <summary>
    /// The volume falls in a straight line to the collider's radius of 10: at 7.5 it is 1 - 7.5 /
    /// 10 = 0.25, and beyond 10 it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7.5f, 0.25f)]
    [InlineData(12, 0)]
    public void A_positional_sound_follows_its_distance_and_fades_from_there(float distance, float volume)
    {
        var speaker = StartSpeaker();
        var source = Sfx.GetComponentInChildren<SoundSource>()!;

        speaker.Transform.Position = new(0, 0, distance);
        _game.Step();
        Assert.Equal(volume, source.Volume, 0.001f);

        speaker.Stop();
        // The fade has to start from the present volume; starting from full volume would make a
        // distant sound jump up.
        Assert.InRange(source.Volume, 0, volume);
        _game.Step(7);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_positional_sound_that_ended_leaves_the_next_user_of_its_source_alone()
    {
        var speaker = StartSpeaker();
        // At this distance the volume is about 0.1, so a speaker still writing to its old source
        // would be noticed in the next sound.
        speaker.Transform.Position = new(0, 0, 9);
        _game.RunUntil(() => !speaker.IsPlaying);

        var next = Sfx.Play(Unit())!;
        _game.Step(10);

        Assert.Equal((true, 1f), (next.IsPlaying, next.AudioSource.Volume));
    }

    /// <summary>
    /// The second audio track starts at 0.5 seconds, after the switch at 0.3. Without a rebuild
    /// both tracks sound at 0.6, with one neither does.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_timeline_follows_a_switch_at_once_only_when_rebuilt_and_keeps_its_place(
        bool withRebuilding,
        int sounding
    )
    {
        var player = _game.Spawn<TimelinePlayer>("Cutscene");
        player.Play();
        _game.Run(0.3);
        Sfx.SwitchAudioAvailability();

        player.SwitchEnablingLikeSfx(withRebuilding);
        _game.Run(0.3);

        Assert.Equal(
            sounding,
            player.SceneObject.Components.OfType<SoundSource>().Count(source => source.IsPlaying)
        );
        // Each key appears once, so a rebuild neither goes back over the first event nor skips the
        // second.
        Assert.Equal(["first", "second"], player.GetComponent<CueRecorder>()!.Keys);

        player.SwitchEnablingLikeAudio(withRebuilding: false);
        Assert.DoesNotContain(player.Timeline.Tracks, track => track.IsMuted);
    }

    /// <summary>
    /// The clip holds as many samples as the mixer plays in one second, and nothing is written into
    /// them.
    /// </summary>
    private static AudioSystemUnit Unit() =>
        new() { Clips = [new AudioClip(SoftwareMixer.SampleRate, _ => { })] };

    /// <summary>
    /// Keeps the order of the pool's sources, which the music test relies on to compare the order
    /// of playing.
    /// </summary>
    private static IEnumerable<AudioSystemUnit?> Playing(Component channel) =>
        channel
            .GetComponent<AudioSystemPool>()!
            .Sources.Where(source => source.IsPlaying)
            .Select(source => source.CurrentUnit);

    private Sound3dSfxSource StartSpeaker()
    {
        var speaker = _game.Spawn<Sound3dSfxSource>("Speaker");
        _game.Step();
        speaker.SetSounds(Unit());
        speaker.Play();
        return speaker;
    }
}

public sealed class CueRecorder : AnimationEventHandler
{
    public List<string> Keys { get; } = [];

    protected override void EventHandled(string eventKey) => Keys.Add(eventKey);
}

public sealed class SoundChannelTestContainer : GameContainer
{
    /// <summary>
    /// Offers a fixed centre without a level, so distances can be measured from the container
    /// itself.
    /// </summary>
    public override Transform PlayableGameCenterPoint => Transform;
}
