namespace Tumblerail.Game.Ui;

/// <summary>
/// A scroll view: moves its content inside a viewport by drag, wheel, scrollbar or code, with inertia and
/// elastic ends. It runs in real time.
/// </summary>
public partial class CustomScrollRect : WidgetPart
{
    public const int AxisX = 0;
    public const int AxisY = 1;

    private const float SmallestMove = 0.01f;

    // Both in the view's own space. The content's is never smaller than the view's.
    private Bounds m_ContentBounds;
    private Bounds m_ViewBounds;

    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>Carries the normalized position.</summary>
    public event Action<Vector2>? onValueChanged;

    [Authored]
    public Widget? content { get; set; }

    [Authored]
    public bool horizontal { get; set; } = true;

    [Authored]
    public bool vertical { get; set; } = true;

    [Authored]
    public MovementType movementType { get; set; } = MovementType.Elastic;

    [Authored]
    public Widget? viewport
    {
        get;
        set => SetForLayout(ref field, value);
    }

    public Widget viewRect => viewport ?? Widget;
    public Bounds ViewBounds => m_ViewBounds;
    public bool hScrollingNeeded => HiddenLength(AxisX) > SmallestMove;
    public bool vScrollingNeeded => HiddenLength(AxisY) > SmallestMove;

    /// <summary>From 0 at the left or bottom end to 1, and beyond while pulled past an end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set => (horizontalNormalizedPosition, verticalNormalizedPosition) = (value.X, value.Y);
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(AxisX);
        set => SetNormalizedPosition(value, AxisX);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(AxisY);
        set => SetNormalizedPosition(value, AxisY);
    }

    private Vector2 ContentPosition => content?.AnchoredPosition ?? Vector2.Zero;

    public bool IsActive() => IsActiveAndEnabled && content is not null;

    public void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, AxisX);

    public void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, AxisY);

    /// <summary>The content's local coordinate at which the view has this normalized position.</summary>
    public float GetLocalFromNormalize(float normalizePozition, int axis) =>
        LocalAtStart(axis) - normalizePozition * HiddenLength(axis);

    public float GetNormalizeFromLocal(float localPosition, int axis) =>
        Scalar.AboutEqual(m_ContentBounds.Size[axis], m_ViewBounds.Size[axis])
            ? 0
            : (LocalAtStart(axis) - localPosition) / HiddenLength(axis);

    /// <summary>The nearest local X at which the content is not past an end.</summary>
    public float ClampLocalPosition(float localPosition)
    {
        var (width, viewWidth) = (content?.Rect.Width ?? 0, viewRect.Rect.Width);
        return width < viewWidth || Scalar.AboutEqual(width, viewWidth)
            ? 0
            : GetLocalFromNormalize(Scalar.Clamp01(GetNormalizeFromLocal(localPosition, AxisX)), AxisX);
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var current = ContentPosition;
        position = new(horizontal ? position.X : current.X, vertical ? position.Y : current.Y);
        if (AreSame(position, current))
            return;

        content?.AnchoredPosition = position;
        UpdateBounds();
    }

    private static bool AreSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    private float HiddenLength(int axis) => m_ContentBounds.Size[axis] - m_ViewBounds.Size[axis];

    private float LocalAtStart(int axis) =>
        m_ViewBounds.Min[axis] + (content?.Transform.LocalPosition[axis] ?? 0) - m_ContentBounds.Min[axis];

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var passed = m_ViewBounds.Min[axis] - m_ContentBounds.Min[axis];
        // Content that fits exactly is off by a rounding error, which must not count as room to scroll.
        if (HiddenLength(axis) <= SmallestMove)
            return passed > SmallestMove ? 1 : 0;
        return passed / HiddenLength(axis);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var target = GetLocalFromNormalize(value, axis);
        if (
            content?.Transform is not { } moved
            || MathF.Abs(moved.LocalPosition[axis] - target) <= SmallestMove
        )
            return;

        moved.LocalPosition = moved.LocalPosition.WithElement(axis, target);
        velocity = velocity.WithElement(axis, 0);
        UpdateBounds();
    }

    private void UpdateBounds()
    {
        m_ViewBounds = new(new(viewRect.Rect.Min, 0), new(viewRect.Rect.Max, 0));
        m_ContentBounds = default;
        if (content is null)
            return;

        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        foreach (ref var corner in corners)
            corner = viewRect.Transform.InverseTransformPoint(corner);
        var box = Bounds.Of(corners);
        var spare = Vector3.Max(m_ViewBounds.Size - box.Size, Vector3.Zero);
        var pivot = new Vector3(content.Pivot, 0);
        m_ContentBounds = new(box.Min - spare * pivot, box.Max + spare * (Vector3.One - pivot));
    }

    /// <summary>The move that would bring the content back into view, had it moved by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted)
            return Vector2.Zero;

        var toMin = (m_ViewBounds.Min - m_ContentBounds.Min).XY - delta;
        var toMax = (m_ViewBounds.Max - m_ContentBounds.Max).XY - delta;
        var x = toMin.X < 0 ? toMin.X : MathF.Max(toMax.X, 0);
        var y = toMax.Y > 0 ? toMax.Y : MathF.Min(toMin.Y, 0);
        return new(horizontal ? x : 0, vertical ? y : 0);
    }

    private Vector2 KeptInView(Vector2 position) => position + CalculateOffset(position - ContentPosition);
}
