namespace Tumblerail.Game.Framework.Utils;

/// <summary>Searches, names and places objects.</summary>
public static class SceneObjectUtils
{
    /// <summary>The nearest transform of exactly that name, beginning with the parent itself.</summary>
    public static Transform? FindDeepChild(this Transform parent, string aName)
    {
        var waiting = new Queue<Transform>([parent]);
        while (waiting.TryDequeue(out var next))
        {
            if (next.Name == aName)
                return next;
            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }
        return null;
    }

    /// <summary>The first of itself and its active descendants, depth first, whose name contains the text.</summary>
    public static Transform? FindChildRecursively(this Transform transform, string subString) =>
        transform.GetComponentsInChildren<Transform>().Find(each => each.Name.Contains(subString));

    /// <summary>The name of the template that it was copied from.</summary>
    public static string OriginalName(this SceneObject sceneObject) =>
        sceneObject.Name.Replace(SceneObject.CopySuffix, "").Trim();

    /// <summary>Anchors a widget to a part of the screen. When anchored, a position other than 0 counts from the middle.</summary>
    public static void ApplyNewRect(this Widget widget, Rect rect, bool isAnchored)
    {
        var corner = new Vector2(Place(rect.X, Screen.Width), Place(rect.Y, Screen.Height));
        widget.AnchorMin = corner / Screen.Size;
        widget.AnchorMax = (corner + rect.Size) / Screen.Size;

        float Place(float at, float screenLength) =>
            isAnchored && !Scalar.AboutEqual(at, 0) ? screenLength / 2 + at : at;
    }
}
