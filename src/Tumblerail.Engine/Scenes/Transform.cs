namespace Tumblerail.Engine.Scenes;

/// <summary>
/// An object's place in the hierarchy and in space: X right, Y up, Z forward, metres, angles in degrees.
/// World values are worked out when they are read.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private int _version;
    private bool _isStale = true;

    internal Transform() { }

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>In order. Index it in per-frame code: a <c>foreach</c> allocates.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPose(value, _localRotation);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh()._localToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = ToLocal(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along this object's own axes. Only approximate under a parent that skews it.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var unturned = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_rotation));
            return new Vector3(unturned.M11, unturned.M22, unturned.M33);
        }
    }

    /// <summary>Setting a zero vector keeps the previous facing, here and in the other two axes.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = value.IsAboutZero ? Rotation : Quaternion.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = value.IsAboutZero ? Rotation : Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = value.IsAboutZero ? Rotation : Quaternion.FromTo(Vector3.Right, value);
    }

    public Matrix4x4 LocalToWorld => Fresh()._localToWorld;

    /// <summary>All zeros when a scale of zero leaves nothing to invert.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from its earlier value whenever this transform or an ancestor has moved since.</summary>
    public int Version => Fresh()._version;

    /// <summary>The place among the parent's children; 0 without a parent. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.ChildList is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Layout.MarkDirty(Widget);
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>This object's rectangle on the screen, which has to hear of every new parent.</summary>
    internal Widget? Widget { get; set; }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (_localPosition == position && _localRotation == rotation)
            return;
        (_localPosition, _localRotation) = (position, rotation);
        MarkStale();
    }

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Parent?.InverseTransformPoint(position) ?? position, ToLocal(rotation));

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a top-level object of its scene.</summary>
    /// <exception cref="InvalidOperationException">The parent is destroyed, or is this or lies below it.</exception>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{SceneObject}' cannot go under '{parent.SceneObject}'.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        LeaveParent();
        Parent = parent;
        parent?.ChildList.Add(this);
        MarkStale();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            SetWorldScale(scale);
        }
        Widget?.OnReparented(oldParent, keepWorldPose);
        SceneObject.OnReparented(oldParent);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Fresh()._localToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns without scaling.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Turns about this object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(eulerAngles));

    public void LookAt(Vector3 point) => Forward = point - Position;

    internal void LeaveParent()
    {
        Parent?.ChildList.Remove(this);
        Parent = null;
    }

    private void SetWorldScale(Vector3 scale)
    {
        var previous = _localScale;
        LocalScale = Vector3.One;
        var wanted = scale / WorldScale;
        LocalScale = wanted.AllFinite ? wanted : previous;
    }

    private Quaternion ToLocal(Quaternion world) =>
        Quaternion.Normalize(Parent is null ? world : Quaternion.Conjugate(Parent.Rotation) * world);

    private void MarkStale()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in ChildList)
            child.MarkStale();
    }

    private Transform Fresh()
    {
        if (!_isStale)
            return this;

        _localToWorld = Matrix4x4.Compose(_localPosition, _localRotation, _localScale);
        _rotation = _localRotation;
        if (Parent?.Fresh() is { } parent)
        {
            _localToWorld *= parent._localToWorld;
            _rotation = parent._rotation * _localRotation;
        }
        _isStale = false;
        _version++;
        return this;
    }
}
