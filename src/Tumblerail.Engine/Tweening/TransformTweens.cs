/*
 * Builds tweens for a transform by giving Tween.To a getter, a setter and an end value, then
 * naming the transform as target so that KillAll finds them and its destruction ends them. The
 * start value is read at the tween's first run, not when the method is called, so a delayed or
 * appended tween leaves from wherever the transform is by then. Starting one does not end an
 * earlier tween of the same property. The path variant has its own mixing function, which measures
 * distance along the legs.
 */
namespace Tumblerail.Engine.Tweening;

/// <summary>Tweens that move, turn and scale a transform, which is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween
                .To(() => transform.Position, v => transform.Position = v, end, duration)
                .Targeting(transform);

        // Each step rereads the whole position and replaces X alone, so a tween of Y can run on
        // the same transform at the same time without either undoing the other.
        public Tween TweenPositionX(float end, float duration) =>
            Tween
                .To(
                    () => transform.Position.X,
                    x => transform.Position = transform.Position with { X = x },
                    end,
                    duration
                )
                .Targeting(transform);

        public Tween TweenPositionY(float end, float duration) =>
            Tween
                .To(
                    () => transform.Position.Y,
                    y => transform.Position = transform.Position with { Y = y },
                    end,
                    duration
                )
                .Targeting(transform);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween
                .To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration)
                .Targeting(transform);

        public Tween TweenLocalPositionY(float end, float duration) =>
            Tween
                .To(
                    () => transform.LocalPosition.Y,
                    y => transform.LocalPosition = transform.LocalPosition with { Y = y },
                    end,
                    duration
                )
                .Targeting(transform);

        public Tween TweenRotation(Quaternion end, float duration) =>
            Tween
                .To(() => transform.Rotation, v => transform.Rotation = v, end, duration)
                .Targeting(transform);

        public Tween TweenLocalRotation(Quaternion end, float duration) =>
            Tween
                .To(() => transform.LocalRotation, v => transform.LocalRotation = v, end, duration)
                .Targeting(transform);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween
                .To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration)
                .Targeting(transform);

        public Tween TweenScale(float end, float duration) =>
            transform.TweenScale(new Vector3(end), duration);

        /// <summary>From where it stands through world points in straight lines; the ease applies to the whole length.</summary>
        public Tween TweenPath(IReadOnlyList<Vector3> points, float duration)
        {
            // Copies the points, so later changes to the caller's list don't bend a running path.
            // An empty list becomes the position at the time of the call, because the last and
            // first points are read below.
            Vector3[] path = points.Count > 0 ? [.. points] : [transform.Position];
            return Tween
                .To(
                    () => transform.Position,
                    v => transform.Position = v,
                    path[^1],
                    duration,
                    (start, _, t) => Along(start, path, t)
                )
                .Targeting(transform);
        }
    }

    /// <summary>
    /// Finds the point at a share of the whole length by walking the legs and using up the
    /// distance. With legs of 3 and 4, a share of 0.5 gives 3.5 of 7: the first leg takes 3, and
    /// the remaining 0.5 lies an eighth along the second.
    /// </summary>
    private static Vector3 Along(Vector3 start, Vector3[] path, float share)
    {
        var length = Vector3.Distance(start, path[0]);
        for (var i = 1; i < path.Length; i++)
            length += Vector3.Distance(path[i - 1], path[i]);

        // Clamped, so an ease that goes below 0 or above 1 waits at the start or the end and does
        // not leave the path.
        var (position, ahead) = (start, length * Scalar.Clamp01(share));
        foreach (var point in path)
        {
            var leg = Vector3.Distance(position, point);
            // The distance ahead is never negative here, so a leg of length zero fails this test
            // and is passed over without a division by zero.
            if (ahead < leg)
                return Vector3.Lerp(position, point, ahead / leg);
            (position, ahead) = (point, ahead - leg);
        }
        return position;
    }
}
