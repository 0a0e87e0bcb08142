/*
 * Takes a cut from request to two independent halves. Slice turns away repeated and overlapping
 * requests before it calls Cut, and PrepareData describes the body to be cut. OnSliceFinished then
 * spills blood, marks the death, hands the state to each half and pushes them. Each half has its
 * own slicer, so it can be cut again while its count lasts. CanSliceAsynchronously is the gate
 * between cuts: Slice closes it, and a failed cut or a half's next frame opens it.
 */
using System.Diagnostics;
using CustomUpdate;
using Tumblerail.Engine.Slicing.Meshes;

namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Decides whether a body may be cut, and makes two loose, paint-spilling ragdolls of its halves.</summary>
public sealed class CharacterLocalSlicer : SliceableCharacter
{
    /// <summary>
    /// Caps the speed at which physics pushes overlapping bodies apart, so that freshly loosened
    /// limbs are not flung away.
    /// </summary>
    private const float GentleDepenetration = 0.1f;
    private const float GentleSeconds = 1;

    /// <summary>Cuts still allowed. Both halves inherit what is left.</summary>
    [Authored]
    private int _maxSliceCount = 3;

    [Authored]
    private EffectSpawner? _bloodEffect;

    /// <summary>The way the blood effect's template points.</summary>
    [Authored]
    private Vector3 _prefubDirection = Vector3.Forward;

    [Authored]
    private bool _convertToRagdoll = true;

    [Authored]
    private bool _alignPrefSize;

    /// <summary>Real seconds.</summary>
    [Authored]
    private float _delayBetweenSpawnBlood = 0.1f;

    [Authored]
    private Sound3dSfxSource? _sound3dSfxSource;

    [Authored]
    private MulticallInfo _soundsLockerInfo;

    /// <summary>Real seconds between two cuts that belong to no swing.</summary>
    [Authored]
    private float delayBetweenSlices = 1;

    [Authored]
    private float _sliceForce;
    private int _sliceId;
    /// <summary>
    /// Low enough that a first cut without a swing is not taken for a repeat.
    /// </summary>
    private float _lastSliceTime = float.MinValue;
    private bool _isDead;
    private UnscaledTimer? _delayBleedingTimer;

    public event Action? OnCharacterSlicerDead;

    public EffectSpawner? BloodEffect => _bloodEffect;

    [Authored]
    public Vector3 SliceDirection { get; set; }

    [Authored]
    public bool UseLocalSliceSound { get; set; } = true;

    public float SliceForce
    {
        get => _sliceForce;
        set => _sliceForce = value;
    }

    public override bool IsDead
    {
        get => _isDead;
        protected set
        {
            if (_isDead == value)
                return;
            _isDead = value;
            OnCharacterSlicerDead?.Invoke();
        }
    }

    public override void Slice(Plane plane, int sliceId, Action<SliceResult>? callback = null)
    {
        var now = (float)Clock.Current.RealTime;
        // Id 0 stands for no swing and is limited by time: with a delay of 1, a cut at 10 s blocks
        // such cuts until 11 s. Any other id is a repeat only while it equals the last accepted
        // one.
        var isRepeat = sliceId == 0 ? now < _lastSliceTime + delayBetweenSlices : sliceId == _sliceId;
        if (isRepeat || TryGetComponent<SliceRunner>(out _) || CutsAsynchronously && !CanSliceAsynchronously)
            return;

        (_lastSliceTime, _sliceId, CanSliceAsynchronously) = (now, sliceId, false);
        Cut(plane, callback);
    }

    /// <summary>
    /// The count drops with each successful cut, and at zero there is no request.
    /// </summary>
    protected override SliceRequest? PrepareData(Plane plane) =>
        _maxSliceCount == 0
            ? null
            : new(new Dissection(SceneObject, plane, GetComponentsInChildren<Collider>()), new ResultData());

    protected override void OnSliceFinishedWorkerThread(bool sliced, object? addData) =>
        (addData as ResultData)?.stopwatch.Stop();

    protected override void OnSliceFinished(SliceResult result)
    {
        if (!result.IsSliced)
        {
            CanSliceAsynchronously = true;
            return;
        }

        foreach (var item in result.MeshItems)
        {
            Bleed(item.Negative);
            Bleed(item.Positive);
        }

        // Read before IsDead is set, so that only the cut that kills loosens the body; halves of
        // an already dead one are not converted again.
        var shouldConvert = _convertToRagdoll && !IsDead;
        IsDead = true;
        // Lowered before the handover, so that from 3 both halves start with 2.
        _maxSliceCount--;
        HandOver(result.Negative.Object, shouldConvert);
        HandOver(result.Positive.Object, shouldConvert);
        if (UseLocalSliceSound && _soundsLockerInfo.TryPlay())
            _sound3dSfxSource?.Play();

        if (result is not { Negative.Body: { } negative, Positive.Body: { } positive })
            return;
        var toward = (positive.Transform.Position - negative.Transform.Position).Normalized;
        negative.AddImpulse((SliceDirection + toward) * _sliceForce);
        positive.AddImpulse((SliceDirection - toward) * _sliceForce);
    }

    private void HandOver(SceneObject half, bool shouldConvert)
    {
        var slicer = half.GetComponent<CharacterLocalSlicer>()!;
        slicer.AfterFrames(1, () => slicer.CanSliceAsynchronously = true);
        if (shouldConvert)
            ConvertToRagdoll(half);
        slicer.IsDead = IsDead;
        slicer._maxSliceCount = _maxSliceCount;

        // A voxel part that was chipped now would build its whole mesh again.
        half.GetComponentInChildren<DestructibleObstacle>()?.SetBlock(true);
        half.GetComponentsInChildren<VoxelPart>().ForEach(part => part.Enabled = false);
    }

    private void ConvertToRagdoll(SceneObject half)
    {
        half.GetComponent<Animator>()?.Destroy();
        var own = half.GetComponent<Collider>();
        own?.Destroy();
        // Makes the other colliders solid. The root's own keeps its flag, since it is being
        // destroyed but may still be listed here.
        foreach (var collider in half.GetComponentsInChildren<Collider>())
            collider.IsTrigger &= collider == own;

        // The bodies take the animator's speed, which is none: its clips play on the spot.
        var bodies = half.GetComponentsInChildren<RigidBody>();
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            body.Stop();
        }
        SeparateGently(bodies);
    }

    private void SeparateGently(List<RigidBody> bodies)
    {
        // Each body's usual speed is saved before it is lowered, because the delayed call needs it
        // to put the old value back.
        var usual = bodies.ConvertAll(body => (Body: body, Speed: body.MaxDepenetrationVelocity));
        bodies.ForEach(body => body.MaxDepenetrationVelocity = GentleDepenetration);
        this.After(
            GentleSeconds,
            () => usual.ForEach(each => each.Body.MaxDepenetrationVelocity = each.Speed)
        );
    }

    private void Bleed(CutRenderer side)
    {
        if (
            _bloodEffect is null
            || _delayBleedingTimer is { IsRunning: true }
            || side.Edges is not [var edge, ..]
        )
            return;

        // Started before the spawn, so one wound holds back the next, on the other side or another
        // mesh too, even if nothing spawns.
        _delayBleedingTimer = new UnscaledTimer(_delayBetweenSpawnBlood);
        _delayBleedingTimer.Start();
        if (_bloodEffect.Spawn()?.Effect.Transform is not { } blood)
            return;

        var (holder, point) = MiddleOf(edge, side.Renderer);
        var turn = Quaternion.FromTo(_prefubDirection, Average(edge.Normals));
        blood.SetPose(holder.TransformPoint(point), holder.Rotation * turn);
        blood.LocalScale = _bloodEffect.Info.SourceEffect!.Transform.LocalScale;
        // Cancels the parent's scale: a template scale of 1 under a parent scaled by 2 becomes
        // 0.5, which keeps the template's size in the world.
        if (_alignPrefSize && blood.Parent is { } parent)
            blood.LocalScale /= parent.WorldScale;
    }

    // On a skinned mesh it moves with the bone that weighs most along the edge.
    private static (Transform Holder, Vector3 Point) MiddleOf(CutEdge edge, Renderer renderer)
    {
        var middle = Average(edge.Vertices);
        if (renderer is not SkinnedMeshRenderer skin || edge.Weights.Length == 0)
            return (renderer.Transform, middle);

        // Adds up each bone's weight over the whole edge: 0.6 and 0.5 for one bone beat 0.4 and
        // 0.5 for another, 1.1 to 0.9. A tie goes to the lower index.
        var sums = new float[skin.Bones.Length];
        foreach (var (bone, weight) in edge.Weights.SelectMany(weights => weights.Each()))
            sums[bone] += weight;
        var heaviest = Array.IndexOf(sums, sums.Max());
        // The bind pose takes the point from the mesh's space into the bone's, which the caller's
        // TransformPoint needs.
        return (
            skin.Bones[heaviest] ?? skin.Transform,
            Vector3.Transform(middle, skin.Mesh!.BindPoses[heaviest])
        );
    }

    /// <summary>
    /// An empty array gives zero, because the divisor is at least 1.
    /// </summary>
    private static Vector3 Average(Vector3[] vectors) =>
        vectors.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(vectors.Length, 1);

    private sealed class ResultData
    {
        public readonly Stopwatch stopwatch = Stopwatch.StartNew();
    }
}
