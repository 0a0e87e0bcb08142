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

        // Each bone once, in the order in which it first comes, with its weights from both ends added up.
        Span<int> bones = stackalloc int[8];
        Span<float> sums = stackalloc float[8];
        var count = 0;
        Add(values[From], 1 - Share, bones, sums, ref count);
        Add(values[To], Share, bones, sums, ref count);

        // The heaviest first; of two alike, the one that came first.
        Span<int> top = stackalloc int[4];
        Span<float> weights = stackalloc float[4];
        for (var place = 0; place < Math.Min(count, 4); place++)
        {
            var best = -1;
            for (var i = 0; i < count; i++)
                if (bones[i] >= 0 && (best < 0 || sums[i] > sums[best]))
                    best = i;
            (top[place], weights[place]) = (bones[best], sums[best]);
            bones[best] = -1;
        }
        var total = new Vector4(weights[0], weights[1], weights[2], weights[3]);
        return new(top[0], top[1], top[2], top[3], total / Vector4.Sum(total));
    }

    private static void Add(BoneWeights each, float share, Span<int> bones, Span<float> sums, ref int count)
    {
        Add(each.Bone0, each.Weights.X * share, bones, sums, ref count);
        Add(each.Bone1, each.Weights.Y * share, bones, sums, ref count);
        Add(each.Bone2, each.Weights.Z * share, bones, sums, ref count);
        Add(each.Bone3, each.Weights.W * share, bones, sums, ref count);
    }

    private static void Add(int bone, float weight, Span<int> bones, Span<float> sums, ref int count)
    {
        for (var i = 0; i < count; i++)
            if (bones[i] == bone)
            {
                sums[i] += weight;
                return;
            }
        (bones[count], sums[count]) = (bone, weight);
        count++;
    }
}
