namespace Tumblerail.Game.Economy.Skins;

/// <summary>Moves a skinned mesh from one skeleton to another with the same bone names.</summary>
public static class SkinnedMeshRendererUtils
{
    /// <summary>A bone whose name the skeleton lacks is left out.</summary>
    public static void ReplaceBones(
        SkinnedMeshRenderer target,
        SkinnedMeshRenderer origin,
        IReadOnlyDictionary<string, Transform> allBones
    )
    {
        target.Bones =
        [
            .. origin
                .Bones.OfType<Transform>()
                .Select(bone => allBones.GetValueOrDefault(bone.Name))
                .OfType<Transform>(),
        ];
        ReplaceBounds(target, origin);
    }

    /// <summary>Of bones that share a name, the first counts.</summary>
    public static Dictionary<string, Transform> BonesByName(
        Transform? root,
        IEnumerable<Transform> ignored
    ) =>
        (root?.GetComponentsInChildren<Transform>() ?? [])
            .Except(ignored)
            .DistinctBy(bone => bone.Name)
            .ToDictionary(bone => bone.Name);

    public static void ReplaceBounds(SkinnedMeshRenderer target, SkinnedMeshRenderer origin) =>
        target.LocalBounds = origin.LocalBounds;
}
