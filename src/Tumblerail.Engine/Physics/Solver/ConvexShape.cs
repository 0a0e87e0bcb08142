using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>
/// A shape made for one collider. The solver may keep a shape that it has let go of in a spare slot for a few
/// steps, so a released shape forgets its collider, through which it would keep the whole world it was part of.
/// </summary>
internal interface IColliderShape
{
    Collider Collider { get; }

    void Forget();

    static InvalidOperationException Released() => new("A shape that has left the solver has no collider");
}

/// <summary>One triangle of a scenery mesh.</summary>
internal sealed class SceneryTriangle(Collider collider, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index),
        IColliderShape
{
    private Collider? _collider = collider;

    public Collider Collider => _collider ?? throw IColliderShape.Released();

    public void Forget() => _collider = null;
}

/// <summary>
/// A hull, or a box with rounded edges, which covers balls and capsules too. It changes form in place, so the
/// solver keeps its contacts.
/// </summary>
internal sealed class ConvexShape(Collider collider) : RigidBodyShape, IColliderShape
{
    private const float LeastExtent = 1e-3f;

    private readonly List<Vector3> _corners = [];
    private Quaternion _turn = Quaternion.Identity;
    private bool _isTurned;
    private Vector3 _halfSize;
    private float _rounding;
    private Collider? _collider = collider;

    public Collider Collider => _collider ?? throw IColliderShape.Released();

    /// <summary>A point well inside; the rest of the shape moves with it.</summary>
    public Vector3 Center { get; set; }

    /// <summary>In the frame in which it was fitted.</summary>
    public Bounds Bounds
    {
        get
        {
            CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            return new Bounds(box.Min, box.Max);
        }
    }

    public void Forget() => _collider = null;

    public void SetBox(Vector3 center, Quaternion turn, Vector3 halfSize, float rounding)
    {
        _corners.Clear();
        (Center, _turn, _isTurned) = (center, turn, !turn.IsIdentity);
        _rounding = MathF.Max(rounding, 0);
        _halfSize = _rounding > LeastExtent ? halfSize : Vector3.Max(halfSize, new Vector3(LeastExtent));
    }

    public void SetHull(ReadOnlySpan<Vector3> corners, in Placement placement)
    {
        var bounds = Bounds.Of(corners);
        var sum = Vector3.Zero;
        foreach (var corner in corners)
            sum += corner;

        // A hull without volume would leave the collision search nothing to start from.
        var size = Vector3.Abs(bounds.Size * placement.Scale);
        var isFlat = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < LeastExtent;
        SetBox(
            placement.Apply(isFlat ? bounds.Center : sum / corners.Length),
            placement.Rotation,
            size / 2,
            rounding: 0
        );
        if (!isFlat)
            foreach (var corner in corners)
                _corners.Add(placement.Apply(corner) - Center);
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        if (_corners.Count > 0)
            return NarrowPhase.Distance(
                this,
                SupportPrimitives.CreatePoint(),
                JQuaternion.Identity,
                point,
                out var nearest,
                out _,
                out _,
                out _
            )
                ? nearest
                : point;

        var onCore =
            Center
            + _turn * Vector3.Clamp(Quaternion.Conjugate(_turn) * (point - Center), -_halfSize, _halfSize);
        return onCore + (point - onCore).ClampLength(_rounding);
    }

    public override void GetCenter(out JVector point) => point = Center;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var reach =
            _corners.Count > 0 ? FarthestCorner(towards)
            : _isTurned ? _turn * Vector3.CopySign(_halfSize, Quaternion.Conjugate(_turn) * towards)
            : Vector3.CopySign(_halfSize, towards);
        if (_rounding > 0 && towards.Length() is > 0 and var length)
            reach += towards * (_rounding / length);
        result = Center + reach;
    }

    public override void CalculateBoundingBox(
        in JQuaternion orientation,
        in JVector position,
        out JBoundingBox box
    )
    {
        Quaternion rotation = orientation;
        var center = (Vector3)position + rotation * Center;
        var axes = Matrix4x4.CreateFromQuaternion(_corners.Count > 0 ? rotation : rotation * _turn);
        var around = _corners.Count > 0 ? default : new Bounds(-_halfSize, _halfSize).Transformed(axes);
        foreach (var corner in _corners)
            around = around.Including(Vector3.TransformNormal(corner, axes));
        var margin = new Vector3(_rounding);
        box = new JBoundingBox(center + around.Min - margin, center + around.Max + margin);
    }

    // The general search is too coarse for the normal of a long floor, so plain boxes are solved exactly.
    public override bool LocalRayCast(
        in JVector origin,
        in JVector direction,
        out JVector normal,
        out float lambda
    )
    {
        if (_corners.Count > 0 || _rounding > 0)
            return base.LocalRayCast(origin, direction, out normal, out lambda);

        var unturn = Quaternion.Conjugate(_turn);
        var (from, along) = (unturn * ((Vector3)origin - Center), unturn * (Vector3)direction);
        var (face, exit) = (Vector3.Zero, float.MaxValue);
        (normal, lambda) = (default, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            if (along[axis] == 0)
            {
                if (MathF.Abs(from[axis]) > _halfSize[axis])
                    return false;
                continue;
            }

            var side = MathF.CopySign(1, -along[axis]);
            var entry = (side * _halfSize[axis] - from[axis]) / along[axis];
            exit = MathF.Min(exit, (-side * _halfSize[axis] - from[axis]) / along[axis]);
            if (entry >= lambda)
                (lambda, face) = (entry, Vector3.Zero.WithElement(axis, side));
        }
        normal = _turn * face;
        return lambda <= exit;
    }

    private Vector3 FarthestCorner(Vector3 towards)
    {
        var (best, most) = (Vector3.Zero, float.MinValue);
        foreach (var corner in _corners)
            if (Vector3.Dot(corner, towards) is var reach && reach > most)
                (best, most) = (corner, reach);
        return best;
    }
}
