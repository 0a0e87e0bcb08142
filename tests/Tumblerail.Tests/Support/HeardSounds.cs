/*
 * Compares the play count of the sound sources with the count last seen, frame by frame, and adds
 * the difference under the name of the current sound.
 */
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Support;

/// <summary>Counts by name the sound effects started from its making on, looking at the sources every frame.</summary>
public sealed class HeardSounds
{
    private readonly Dictionary<AudioSystemAudioSource, int> _plays = [];
    private readonly Dictionary<string, int> _heard = [];

    public HeardSounds(TestGame game)
    {
        // The first look records the counts so far; clearing only the names then leaves earlier
        // sounds out.
        Listen();
        _heard.Clear();
        game.Runtime.Drawing += Listen;
    }

    public int this[string name] => _heard.GetValueOrDefault(name);

    public override string ToString() => string.Join(", ", _heard);

    private void Listen()
    {
        foreach (var source in SfxAudioSystem.Instance.GetComponentsInChildren<AudioSystemAudioSource>())
        {
            var started = source.PlayCount - _plays.GetValueOrDefault(source);
            // Stored even when the source has no current unit, so such a start is not credited to
            // a later sound.
            _plays[source] = source.PlayCount;
            if (started > 0 && source.CurrentUnit is { } unit)
                _heard[unit.Name] = this[unit.Name] + started;
        }
    }
}
