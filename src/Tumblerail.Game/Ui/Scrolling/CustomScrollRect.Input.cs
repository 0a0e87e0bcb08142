/*
 * Moves the content by pointer drags, by the wheel, or by a press that is followed across the
 * whole screen. A drag records its start in OnDragStart, and OnDrag places the content from that
 * record until OnDragEnd. Wheel events and the full-screen mode share ProcessScroll: OnScroll
 * feeds it only while that mode is off, Update only while it is on. IsDragging is shared by both
 * kinds of drag.
 */
namespace Tumblerail.Game.Ui;

public partial class CustomScrollRect : IDraggable, IScrollable
{
    /// <summary>The share of the screen's width, from the left, in which a press starts a full-screen drag.</summary>
    public const float HackHorizontalArea = 0.33f;

    private const float RubberStiffness = 0.55f;

    /// <summary>Follows the pointer anywhere on the screen, and ignores the wheel.</summary>
    [Authored]
    private bool _fullScreenScroll;

    private Vector2 m_PointerStartLocalCursor;
    private Vector2 m_ContentStartPosition;
    /// <summary>
    /// The pointer that began the last drag; OnDrag and OnDragEnd ignore the others, so a second
    /// finger can neither move nor end it.
    /// </summary>
    private int m_currentPointerId = int.MaxValue;
    private Vector2 _oldMousePos;

    public event Action? EventBeginDrag;
    public event Action? EventEndDrag;
    public event Action<bool>? EventDragStateChanged;

    /// <summary>Pixels for a notch of the wheel.</summary>
    [Authored]
    public float scrollSensitivity { get; set; } = 1;

    /// <summary>
    /// Raises its event only on a real change, after the value is stored. The full-screen mode sets
    /// just this, so EventBeginDrag and EventEndDrag stay silent there.
    /// </summary>
    public bool IsDragging
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            EventDragStateChanged?.Invoke(value);
        }
    }

    public virtual void OnDragPossible(PointerEvent pointer) => velocity = Vector2.Zero;

    public virtual void OnDragStart(PointerEvent pointer)
    {
        if (!IsActive() || IsDragging)
            return;

        m_currentPointerId = pointer.PointerId;
        UpdateBounds();
        viewRect.TryScreenToLocal(pointer.Position, out m_PointerStartLocalCursor);
        m_ContentStartPosition = ContentPosition;
        IsDragging = true;
        EventBeginDrag?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (
            !IsActive()
            || pointer.PointerId != m_currentPointerId
            || !viewRect.TryScreenToLocal(pointer.Position, out var cursor)
        )
            return;

        UpdateBounds();
        // Counted from the start of the drag and not from the last event, so that rounding and
        // rubber do not add up.
        var position = m_ContentStartPosition + cursor - m_PointerStartLocalCursor;
        var offset = CalculateOffset(position - ContentPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
            position -= new Vector2(
                RubberDelta(offset.X, m_ViewBounds.Size.X),
                RubberDelta(offset.Y, m_ViewBounds.Size.Y)
            );
        SetContentAnchoredPosition(position);
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        if (pointer.PointerId != m_currentPointerId)
            return;

        IsDragging = false;
        EventEndDrag?.Invoke();
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        if (!_fullScreenScroll)
            ProcessScroll(pointer);
    }

    protected virtual void ProcessScroll(PointerEvent pointer)
    {
        if (!IsActive())
            return;

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        // With one axis enabled, the stronger of the two deltas drives it: (5, 2) becomes (5, -2),
        // and a vertical-only view moves by 5.
        var (x, y) = (pointer.ScrollDelta.X, -pointer.ScrollDelta.Y);
        if (vertical && !horizontal)
            (x, y) = (0, MathF.Abs(x) > MathF.Abs(y) ? x : y);
        else if (horizontal && !vertical)
            (x, y) = (MathF.Abs(y) > MathF.Abs(x) ? y : x, 0);
        var position = ContentPosition + new Vector2(x, y) * scrollSensitivity;
        SetContentAnchoredPosition(movementType == MovementType.Clamped ? KeptInView(position) : position);
    }

    protected override void Update()
    {
        if (!_fullScreenScroll)
            return;

        var pointers = Pointers.Current;
        // The frame of a press counts as no movement, or the jump from the last pointer position
        // would scroll the content.
        var delta = pointers.WasPressed ? Vector2.Zero : _oldMousePos - pointers.Position;
        if (pointers.WasPressed && pointers.Position.X < HackHorizontalArea * Screen.Width)
            IsDragging = true;
        if (pointers.IsHeld && IsDragging)
            ProcessScroll(new(Pointers.Mouse, pointers.Position, ScrollDelta: delta));
        _oldMousePos = pointers.Position;
        if (pointers.WasReleased)
            IsDragging = false;
    }

    /// <summary>
    /// Grows ever more slowly and stays below the view's size: a stretch of 100 in a view of 200
    /// gives about 43. The zero case also avoids 0 / 0 in an empty view.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        overStretching == 0
            ? 0
            : MathF.CopySign(
                (1 - 1 / (MathF.Abs(overStretching) * RubberStiffness / viewSize + 1)) * viewSize,
                overStretching
            );
}
