/*
 * Plays a SoftwareMixer through SDL's default playback device as mono float samples. The
 * constructor opens and starts the stream, after which SDL calls Pull on its own thread for more
 * sound. If either step of opening fails, the stream stays null and so does Mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tumblerail.Engine.Audio;
using static SDL.SDL3;

namespace Tumblerail.Desktop.Windowing;

/// <summary>The sound card, which pulls samples from a mixer on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerPull = 512;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// SDL carries the mixer as a bare integer, so this handle keeps it reachable and lets Pull
    /// find it again.
    /// </summary>
    private GCHandle<SoftwareMixer> _mixer = new(new SoftwareMixer());

    public AudioDevice()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = SoftwareMixer.SampleRate,
        };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Pull,
            GCHandle<SoftwareMixer>.ToIntPtr(_mixer)
        );
        if (_stream is not null)
            SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>None when there is no sound card.</summary>
    public SoftwareMixer? Mixer => _stream is null ? null : _mixer.Target;

    public void Dispose()
    {
        // The stream goes first, because Pull reads the handle for as long as the stream lives.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesPerPull];
        // A request for 4800 bytes is 1200 samples, mixed as 512, 512 and 176.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= SamplesPerPull)
        {
            var count = Math.Min(left, SamplesPerPull);
            GCHandle<SoftwareMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
