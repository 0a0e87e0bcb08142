/*
 * Once a frame, after layout and bounds are brought up to date, LateUpdate moves content that is
 * not being dragged, or learns a velocity from the drag so that inertia can carry on from it.
 * MoveFreely works on each axis separately, springing back from beyond an elastic end or slowing
 * down otherwise. Listeners hear of a change only at the end of the frame, when the position or
 * either bounds differ from those UpdatePrevData last stored.
 */
namespace Tumblerail.Game.Ui;

public partial class CustomScrollRect
{
    private const float SlowestSpeed = 1;

    // How fast, per second, the velocity takes on the speed of the dragging hand.
    private const float VelocityTracking = 10;

    private Vector2 m_PrevPosition;
    private Vector2 m_PrevChangedHorizontalPosition;
    private Bounds m_PrevContentBounds;
    private Bounds m_PrevViewBounds;

    /// <summary>Seconds that the return from beyond an end takes, roughly.</summary>
    [Authored]
    public float elasticity { get; set; } = 0.1f;

    [Authored]
    public bool inertia { get; set; } = true;

    /// <summary>The share of the velocity that is left after a second.</summary>
    [Authored]
    public float decelerationRate { get; set; } = 0.135f;

    public Vector2 velocity { get; set; }

    public virtual void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Which way the content last moved along X: -1, 0 or 1.</summary>
    public int GetScrollHorizontalDirection() =>
        Math.Sign(ContentPosition.X - m_PrevChangedHorizontalPosition.X);

    protected override void LateUpdate()
    {
        if (content is null)
            return;

        EnsureLayoutHasRebuilt();
        UpdateScrollbarVisibility();
        UpdateBounds();
        var seconds = Clock.Current.RealDelta;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && !(AreSame(offset, Vector2.Zero) && AreSame(velocity, Vector2.Zero)))
            MoveFreely(offset, seconds);
        // Without elapsed time the division would give no usable speed. At 0.02 seconds a frame
        // the velocity moves 0.2 of the way to the hand's speed, so a single jerky frame does not
        // set it alone, and a hand that rests lets it fade.
        if (IsDragging && inertia && seconds > 0)
            velocity = Vector2.Lerp(
                velocity,
                (ContentPosition - m_PrevPosition) / seconds,
                Scalar.Clamp01(seconds * VelocityTracking)
            );

        // The stored values advance only when a change is reported, so steps too small to count
        // add up until they do.
        if (
            m_ViewBounds == m_PrevViewBounds
            && m_ContentBounds == m_PrevContentBounds
            && AreSame(ContentPosition, m_PrevPosition)
        )
            return;
        UpdateScrollbars(offset);
        onValueChanged?.Invoke(normalizedPosition);
        UpdatePrevData();
    }

    private void MoveFreely(Vector2 offset, float seconds)
    {
        var (position, speed) = (ContentPosition, velocity);
        for (var axis = AxisX; axis <= AxisY; axis++)
        {
            if (movementType == MovementType.Elastic && offset[axis] != 0)
                (position[axis], speed[axis]) = Scalar.SpringStep(
                    position[axis],
                    position[axis] + offset[axis],
                    speed[axis],
                    elasticity,
                    seconds
                );
            else
            {
                // The power makes slowing independent of the frame rate: with a rate of 0.135, a
                // speed of 1000 falls to about 367 after half a second, however many frames that
                // took. Below SlowestSpeed it becomes 0, since the decay alone would not reach it.
                var slowed = inertia ? speed[axis] * MathF.Pow(decelerationRate, seconds) : 0;
                speed[axis] = MathF.Abs(slowed) < SlowestSpeed ? 0 : slowed;
                position[axis] += speed[axis] * seconds;
            }
        }

        velocity = speed;
        if (!AreSame(speed, Vector2.Zero))
            SetContentAnchoredPosition(
                movementType == MovementType.Clamped ? KeptInView(position) : position
            );
    }

    private void UpdatePrevData()
    {
        // Changes only when X does, so the last horizontal direction can still be read while the
        // content rests or moves along Y.
        if (content is not null && !Scalar.AboutEqual(ContentPosition.X, m_PrevPosition.X))
            m_PrevChangedHorizontalPosition = m_PrevPosition;
        (m_PrevPosition, m_PrevViewBounds, m_PrevContentBounds) = (
            ContentPosition,
            m_ViewBounds,
            m_ContentBounds
        );
    }
}
