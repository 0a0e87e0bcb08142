namespace Tumblerail.Engine.Assets;

/// <summary>A short description that stands for an asset or a template. Content names it with <c>type:</c>.</summary>
public abstract class ContentBuilder
{
    private protected ContentBuilder() { }

    /// <summary>What builders of this class make; none for a class that is no builder.</summary>
    internal static Type? ProductOf(Type? type) =>
        type is null ? null
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ContentBuilder<>)
            ? type.GenericTypeArguments[0]
        : ProductOf(type.BaseType);

    internal abstract object BuildProduct(BuildContext context);
}

/// <inheritdoc/>
/// <typeparam name="T">An <see cref="Asset"/>, or <see cref="SceneObject"/> for a new template.</typeparam>
public abstract class ContentBuilder<T> : ContentBuilder
    where T : class
{
    /// <summary>Runs when the authored members are filled and all that they refer to is loaded.</summary>
    public abstract T Build(BuildContext context);

    internal sealed override object BuildProduct(BuildContext context) => Build(context);
}
