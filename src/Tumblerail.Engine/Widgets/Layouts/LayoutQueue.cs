/*
 * Keeps the roots of layout branches that need work and brings each up to date by walking its
 * tree. Add climbs to the outermost enabled controller and queues that transform, and Flush later
 * hands the queued roots to Rebuild. Rebuild runs the Before pass, then rounds of Horizontal and
 * Vertical, then After. Add and Rebuild share Rebuilding and _hasChanged: a change inside the
 * branch at work asks for another round instead of joining the queue.
 */
namespace Tumblerail.Engine.Widgets;

/// <summary>The branches whose layout is out of date, and the passes that bring one up to date.</summary>
internal sealed class LayoutQueue
{
    // A child that fits itself changes what its parent measured, which takes another round for each level.
    private const int MaxRounds = 4;

    private readonly List<Transform> _dirty = [];
    private bool _hasChanged;
    private int _depth;

    private enum Pass
    {
        Before,
        Horizontal,
        Vertical,
        After,
    }

    public bool IsRebuilding => _depth > 0;

    private Transform? Rebuilding { get; set; }

    public void Add(Transform changed)
    {
        if (Rebuilding is not null && changed.IsWithin(Rebuilding))
            _hasChanged = true;
        else if (OutermostController(changed) is { } root && !_dirty.Contains(root))
            _dirty.Add(root);
    }

    public void Flush()
    {
        if (IsRebuilding)
            return;

        // The count is fixed first, so a root queued during these rebuilds lands behind it and
        // waits for the next flush.
        var count = _dirty.Count;
        for (var i = 0; i < count; i++)
            if (_dirty[i].SceneObject.IsActive)
                Rebuild(_dirty[i]);
        _dirty.RemoveRange(0, count);
    }

    public void Rebuild(Transform root)
    {
        // A controller may start a rebuild from within a pass, so the outer branch and its change
        // flag are kept and put back afterwards.
        var (outer, hadChanged) = (Rebuilding, _hasChanged);
        var sizeBefore = root.Widget?.Rect.Size;
        Rebuilding = root;
        _depth++;

        Run(root, Pass.Before);
        // This forces the first round, which also covers changes made in the Before pass.
        _hasChanged = true;
        for (var round = 0; round < MaxRounds && _hasChanged; round++)
        {
            _hasChanged = false;
            Run(root, Pass.Horizontal);
            Run(root, Pass.Vertical);
        }
        Run(root, Pass.After);

        _depth--;
        (Rebuilding, _hasChanged) = (outer, hadChanged);
        // Must follow the restoring of Rebuilding, so that in a nested rebuild a parent inside the
        // outer branch asks that one for another round.
        if (root.Widget?.Rect.Size != sizeBefore)
            Layout.MarkDirty(root.Parent);
    }

    private static Transform? OutermostController(Transform from)
    {
        Transform? found = null;
        for (var above = from; above is not null; above = above.Parent)
            foreach (var component in above.SceneObject.ComponentList)
                if (component is ILayoutController && component.Enabled)
                    found = above;
        return found;
    }

    private static void Run(Transform transform, Pass pass)
    {
        // An object takes its own size before its group shares that out.
        var components = transform.SceneObject.ComponentList;
        for (var i = 1; i < components.Count; i++)
            if (components[i] is not LayoutGroup)
                Run(components[i], pass);
        if (transform.GetComponent<LayoutGroup>() is { } group)
            Run(group, pass);

        // Children come after their parent, so they lay out within the size it has just given
        // them.
        for (var i = 0; i < transform.ChildList.Count; i++)
            if (transform.ChildList[i].SceneObject.IsActiveSelf)
                Run(transform.ChildList[i], pass);
    }

    private static void Run(Component component, Pass pass)
    {
        if (component is not ILayoutController controller || !component.Enabled)
            return;

        try
        {
            // csharpier-ignore
            switch (pass)
            {
                case Pass.Before: controller.BeforeLayout(); break;
                case Pass.Horizontal: controller.SetLayoutHorizontal(); break;
                case Pass.Vertical: controller.SetLayoutVertical(); break;
                case Pass.After: controller.AfterLayout(); break;
            }
        }
        catch (Exception exception)
        {
            // One failing controller does not stop the rest. Rebuild lowers _depth without a
            // finally, so an exception let through would leave IsRebuilding true and make later
            // flushes return at once.
            component.LogFailure("Layout", exception);
        }
    }
}
