using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.Slicing;

/// <summary>A prop that falls apart when it is cut. Its trigger volumes end with the first cut.</summary>
public class SliceableObject : Sliceable
{
    [Authored]
    private int _cutsLeft = 3;
    private int _sliceId;

    public event Action<SliceableObject>? OnSliced;

    public bool IsSliced { get; private set; }

    /// <summary>The speed at which the halves part.</summary>
    [Authored]
    public float SliceForce { get; set; }

    /// <summary>In the world; added to the direction in which each half leaves.</summary>
    [Authored]
    public Vector3 SliceDirection { get; set; }

    public override void Slice(Plane plane, int sliceId, Action<SliceResult>? callback = null)
    {
        if (sliceId != 0 && sliceId == _sliceId || TryGetComponent<SliceRunner>(out _))
            return;

        _sliceId = sliceId;
        Cut(plane, callback);
    }

    protected override SliceRequest? PrepareData(Plane plane) =>
        _cutsLeft > 0 ? new(new Dissection(SceneObject, plane, GetComponentsInChildren<Collider>())) : null;

    protected override void OnSliceFinished(SliceResult result)
    {
        if (!result.IsSliced)
            return;

        _cutsLeft--;
        Release(result.Negative.Object, -result.Plane.Normal);
        Release(result.Positive.Object, result.Plane.Normal);
        OnSliced?.Invoke(this);
    }

    private void Release(SceneObject half, Vector3 away)
    {
        var twin = half.GetComponent<SliceableObject>()!;
        (twin.IsSliced, twin._cutsLeft, twin._sliceId) = (true, _cutsLeft, _sliceId);
        foreach (var collider in half.GetComponentsInChildren<Collider>())
            collider.Enabled &= !collider.IsTrigger;
        foreach (var body in half.GetComponentsInChildren<RigidBody>())
        {
            body.IsKinematic = false;
            body.Velocity = (away + SliceDirection) * SliceForce;
        }
    }
}
