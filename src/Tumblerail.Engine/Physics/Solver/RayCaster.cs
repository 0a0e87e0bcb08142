/*
 * Runs one ray query at a time against the solver's tree. Cast stores the query in fields, where
 * the two filter delegates, made once in the constructor, read it while the tree searches. Without
 * a list the tree's own nearest hit is the result; with one, the filter gathers the hits and Cast
 * answers null.
 */
using Jitter2.Collision;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Casts rays through the solver's search tree without allocating.</summary>
internal sealed class RayCaster
{
    private readonly DynamicTree _tree;
    private readonly DynamicTree.RayCastFilterPre _isWanted;
    private readonly DynamicTree.RayCastFilterPost _isAnswer;
    private Ray _ray;
    private LayerMask _layers;
    private bool _includeTriggers;
    private List<RayHit>? _all;

    public RayCaster(DynamicTree tree) => (_tree, _isWanted, _isAnswer) = (tree, IsWanted, IsAnswer);

    /// <summary>Answers the nearest hit or, given a list, puts every collider's nearest into that instead.</summary>
    public RayHit? Cast(Ray ray, float distance, LayerMask layers, bool includeTriggers, List<RayHit>? all)
    {
        // Written as a negated comparison so that a distance that is not a number is refused too.
        if (ray.Direction == Vector3.Zero || !ray.Origin.AllFinite || !(distance > 0))
            return null;

        (_ray, _layers, _includeTriggers, _all) = (ray, layers, includeTriggers, all);
        var isHit = _tree.RayCast(
            ray.Origin,
            ray.Direction,
            MathF.Min(distance, 1e6f),
            _isWanted,
            _isAnswer,
            out var shape,
            out var normal,
            out var reach
        );
        // The caller's list is not kept: its hits would hold on to colliders long gone.
        _all = null;
        return isHit ? HitOn(shape!, normal, reach) : null;
    }

    private bool IsWanted(IDynamicTreeProxy shape) =>
        PhysicsWorld.Matches(CollisionRules.ColliderOf(shape), _layers, _includeTriggers);

    /// <summary>
    /// False makes the tree pass over a hit and search on. A zero normal means the ray began inside
    /// the shape, which never counts. When a list is given each hit is refused after being noted,
    /// so a near one cannot end the search.
    /// </summary>
    private bool IsAnswer(DynamicTree.RayCastResult result)
    {
        var beganInside = result.Normal.LengthSquared() == 0;
        if (beganInside || _all is null)
            return !beganInside;

        var hit = HitOn(result.Entity!, result.Normal, result.Lambda);
        // A collider can own several shapes, so a later hit at 2 replaces its earlier one at 3
        // instead of adding an entry.
        var known = 0;
        while (known < _all.Count && _all[known].Collider != hit.Collider)
            known++;
        if (known == _all.Count)
            _all.Add(hit);
        else if (hit.Distance < _all[known].Distance)
            _all[known] = hit;
        return false;
    }

    private RayHit HitOn(IDynamicTreeProxy shape, Vector3 normal, float distance) =>
        new(CollisionRules.ColliderOf(shape), _ray.PointAt(distance), normal.Normalized, distance);
}
