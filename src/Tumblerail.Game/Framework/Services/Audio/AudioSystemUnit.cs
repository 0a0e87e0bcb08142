using Tumblerail.Engine.Audio;

namespace Tumblerail.Game.Framework.Services;

/// <summary>One playable sound: its clips, how loud it is, how it stops and whether repeats climb in pitch.</summary>
public sealed class AudioSystemUnit : ConfigurationAsset
{
    /// <summary>One is chosen for each play.</summary>
    [Authored]
    public List<AudioClip> Clips { get; set; } = [];

    [Authored]
    public bool IsLoop { get; set; }

    [Authored]
    public float Volume { get; set; } = 1;

    /// <summary>Stopping fades it out instead of cutting it.</summary>
    [Authored]
    public bool IsSaveStop { get; set; } = true;

    /// <summary>The share of its volume that a fade takes off each frame.</summary>
    [Authored]
    public float StopFactor { get; set; } = 0.2f;

    /// <summary>A sound that playing this one cuts off.</summary>
    [Authored]
    public AudioSystemUnit? Replace { get; set; }

    /// <summary>Each play raises the pitch, and time lowers it again.</summary>
    [Authored]
    public bool HasPitch { get; set; }

    [Authored]
    public float PitchStartValue { get; set; }

    [Authored]
    public float PitchMaxValue { get; set; } = 4;

    [Authored]
    public float PitchIncreaseValue { get; set; } = 0.5f;

    [Authored]
    public float PitchDicreasePerSecondValue { get; set; } = 1;

    /// <summary>Shared by every play.</summary>
    public float PitchValue
    {
        get;
        set => field = Scalar.Clamp(value, PitchStartValue, PitchMaxValue);
    }
}
