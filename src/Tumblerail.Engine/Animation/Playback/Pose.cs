namespace Tumblerail.Engine.Animation.Playback;

/// <summary>A value for each channel of a rig, with a weight that says how far it covers what lies below.</summary>
internal sealed class Pose(Rig rig)
{
    private (Vector4 Value, float Weight)[] _slots = [];

    // A clip override can open more channels at any time.
    private (Vector4 Value, float Weight)[] Slots
    {
        get
        {
            if (_slots.Length != rig.Channels.Count)
                Array.Resize(ref _slots, rig.Channels.Count);
            return _slots;
        }
    }

    public void Clear() => Array.Clear(Slots);

    public void CopyFrom(Pose other) => other.Slots.CopyTo(Slots, 0);

    public void Sample(BoundClip bound, float normalizedTime)
    {
        var (clip, slots) = (bound.Clip, Slots);
        var time = clip.Length * (clip.Loop ? Scalar.Repeat(normalizedTime, 1) : normalizedTime);
        Clear();
        for (var i = 0; i < bound.Channels.Length; i++)
            if (bound.Channels[i] is >= 0 and var index)
                slots[index] = (rig.Channels[index].FromKey(clip.ParsedTracks[i].Evaluate(time)), 1);
    }

    /// <summary>A cross-fade: what <paramref name="other"/> does not move fades out.</summary>
    public void FadeTowards(Pose other, float t)
    {
        var (slots, others) = (Slots, other.Slots);
        for (var i = 0; i < slots.Length; i++)
            if (float.Lerp(slots[i].Weight, others[i].Weight, t) is var weight)
                slots[i] =
                    weight > 0
                        ? (
                            rig.Channels[i]
                                .Mix(slots[i].Value, others[i].Value, t * others[i].Weight / weight),
                            weight
                        )
                        : default;
    }

    /// <summary>A layer: what <paramref name="other"/> does not move stays.</summary>
    public void Overlay(Pose other, float weight)
    {
        var (slots, others) = (Slots, other.Slots);
        for (var i = 0; i < slots.Length; i++)
            slots[i].Value = rig.Channels[i].Mix(slots[i].Value, others[i].Value, others[i].Weight * weight);
    }

    public void TakeRest()
    {
        for (var i = 0; i < Slots.Length; i++)
            _slots[i] = (rig.Channels[i].Rest, 1);
    }

    public void TakeFromScene()
    {
        for (var i = 0; i < Slots.Length; i++)
            _slots[i] = (rig.Channels[i].Read(), 1);
    }

    public void WriteToScene()
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
            rig.Channels[i].Write(slots[i].Value);
    }
}
