using Tumblerail.Engine.Audio;

namespace Tumblerail.Game.Framework.Services;

/// <summary>The settings of one sound channel.</summary>
public sealed class AudioSystemConfig : ConfigurationAsset
{
    /// <summary>Whether the channel is on until the player first switches it.</summary>
    [Authored]
    public bool DefaultAvailability { get; init; } = true;

    [Authored]
    public AudioMixer? Mixer { get; init; }
}
