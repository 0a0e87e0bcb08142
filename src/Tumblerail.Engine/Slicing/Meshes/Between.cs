namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>A place on the line between two vertices of the uncut mesh, which reads any of its attributes there.</summary>
internal readonly record struct Between(int From, int To, float Share)
{
    public Vector2 In(Vector2[] values) => Vector2.Lerp(values[From], values[To], Share);

    public Vector3 In(Vector3[] values) => Vector3.Lerp(values[From], values[To], Share);

    public Color In(Color[] values) => Color.Lerp(values[From], values[To], Share);

    /// <summary>The four bones that weigh most.</summary>
    public BoneWeights In(BoneWeights[] values)
    {
        if (values[From] == values[To])
            return values[From];

        (int Bone, float Weight)[] top =
        [
            .. Scaled(values[From], 1 - Share)
                .Concat(Scaled(values[To], Share))
                .AggregateBy(each => each.Bone, 0f, (sum, each) => sum + each.Weight)
                .Select(sum => (sum.Key, sum.Value))
                .OrderByDescending(sum => sum.Value),
            default,
            default,
            default,
        ];
        var weights = new Vector4(top[0].Weight, top[1].Weight, top[2].Weight, top[3].Weight);
        return new(top[0].Bone, top[1].Bone, top[2].Bone, top[3].Bone, weights / Vector4.Sum(weights));
    }

    private static IEnumerable<(int Bone, float Weight)> Scaled(BoneWeights bones, float share) =>
        bones.Each().Select(each => (each.Bone, each.Weight * share));
}
