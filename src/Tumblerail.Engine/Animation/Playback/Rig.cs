using Tumblerail.Engine.Animation.Clips;

namespace Tumblerail.Engine.Animation.Playback;

/// <summary>A clip with the index of each of its tracks' channels in a rig; -1 for a track that has none.</summary>
internal sealed record BoundClip(AnimationClip Clip, int[] Channels);

/// <summary>The properties that one animator moves, each opened once however many clips name it.</summary>
internal sealed class Rig(Transform root)
{
    private readonly Dictionary<(Transform, string), int> _indexes = [];

    // Bones let go of at run time, by name: a clip bound later passes over them without calling them missing.
    private readonly HashSet<string> _released = [];

    public List<Channel> Channels { get; } = [];

    public void HoldBone(string name)
    {
        IndexOf(name, Track.Position, isOptional: false);
        IndexOf(name, Track.Rotation, isOptional: false);
    }

    /// <summary>Stops moving a bone and everything below it, for good.</summary>
    public void Release(Transform bone)
    {
        _released.Add(bone.Name);
        foreach (var channel in Channels)
            channel.ReleaseIfOn(bone);
        foreach (var child in bone.Children)
            Release(child);
    }

    public BoundClip Bind(AnimationClip clip) =>
        new(
            clip,
            Array.ConvertAll(
                clip.ParsedTracks,
                track => IndexOf(track.Path, track.Property, track.IsOptional)
            )
        );

    private static Transform? FindBelow(Transform parent, string path) =>
        parent.Find(path)
        ?? parent.Children.Select(child => FindBelow(child, path)).FirstOrDefault(found => found is not null);

    private int IndexOf(string path, string property, bool isOptional)
    {
        if ((path == "" ? root : FindBelow(root, path)) is { } target)
        {
            if (_indexes.TryGetValue((target, property), out var index))
                return index;
            if (Channel.Open(target, property) is { } channel)
            {
                Channels.Add(channel);
                return _indexes[(target, property)] = Channels.Count - 1;
            }
        }
        if (!isOptional && !_released.Contains(path[(path.LastIndexOf('/') + 1)..]))
            Log.Error($"The animator on '{root.SceneObject}' finds no '{path}.{property}' to move");
        return -1;
    }
}
