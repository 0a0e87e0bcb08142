namespace Tumblerail.Engine.Audio;

/// <summary>Named volume controls that sound sources play through. The first group governs all the others.</summary>
public sealed class AudioMixer : Asset
{
    [Authored]
    private MixerGroup[] _groups = [];

    public AudioMixer() { }

    public AudioMixer(params string[] groupNames) =>
        _groups = [.. groupNames.Select(name => new MixerGroup { Name = name })];

    /// <summary>The first group whose name contains the text.</summary>
    public MixerGroup? FindGroup(string text)
    {
        var group = Array.Find(_groups, group => group.Name.Contains(text, StringComparison.Ordinal));
        group?.Master = group == _groups[0] ? null : _groups[0];
        return group;
    }
}

/// <summary>One volume control of an <see cref="AudioMixer"/>.</summary>
public sealed class MixerGroup
{
    public const float SilentDecibels = -80;

    [Authored]
    public string Name { get; init; } = "";

    /// <summary>0 leaves the sound as it is; <see cref="SilentDecibels"/> mutes it.</summary>
    [Authored]
    public float Decibels { get; set; }

    /// <summary>The factor on samples, with the master group's.</summary>
    public float Gain => Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) * (Master?.Gain ?? 1) : 0;

    internal MixerGroup? Master { get; set; }
}
