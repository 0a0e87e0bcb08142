/*
 * Listens to the session's frame event and pulls from the mixer as many samples as each frame is
 * worth, keeping them in memory. Disposal stops the listening and only then writes the file.
 */
using Tumblerail.Engine.Audio;

namespace Tumblerail.Playtest.Playing;

/// <summary>Records what a session's mixer puts out, frame by frame, and saves it as a mono 16-bit WAV file.</summary>
internal sealed class Tape : IDisposable
{
    private readonly Session _session;
    private readonly SoftwareMixer _mixer;
    private readonly string _path;
    private readonly List<float> _samples = [];
    private double _owed;

    public Tape(Session session, SoftwareMixer mixer, string path)
    {
        (_session, _mixer, _path) = (session, mixer, path);
        session.Stepped += Record;
    }

    public void Dispose()
    {
        _session.Stepped -= Record;
        Save();
    }

    private void Record()
    {
        // The fraction of a sample that a frame leaves over is carried to the next, so the sound
        // does not drift from game time: at 367.5 samples a frame, 367 are taken, then 368.
        _owed += _session.FrameTime * SoftwareMixer.SampleRate;
        var count = (int)_owed;
        _owed -= count;
        var buffer = new float[count];
        _mixer.Mix(buffer);
        _samples.AddRange(buffer);
    }

    private void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
        using var file = new BinaryWriter(File.Create(_path));
        var bytes = _samples.Count * 2;
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own eight bytes: 4 for WAVE, 24 for the format chunk and 8
        // for the data header make 36.
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(SoftwareMixer.SampleRate);
        file.Write(SoftwareMixer.SampleRate * 2);
        file.Write((short)2);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        // Clamping comes first because a louder sample would overflow the 16-bit cast; 1.5 is
        // stored as 32767.
        foreach (var sample in _samples)
            file.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
