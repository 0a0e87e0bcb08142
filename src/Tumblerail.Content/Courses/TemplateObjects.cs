namespace Tumblerail.Content.Courses;

/// <summary>Shorthand for builders that put a template together object by object.</summary>
internal static class TemplateObjects
{
    public static Transform AddChild(
        this Transform parent,
        string name,
        Vector3 localPosition = default,
        string layer = "Default"
    )
    {
        var child = SceneObject.CreateTemplate(name);
        child.Layer = Layers.Current.IndexOf(layer);
        child.Enter(parent);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
