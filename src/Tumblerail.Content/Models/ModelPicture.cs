namespace Tumblerail.Content.Models;

/// <summary>A shaded, outlined picture of a model, for wherever a sprite may stand. It is drawn when first shown.</summary>
[Authored]
public sealed class ModelPicture : ContentBuilder<Sprite>
{
    public Mesh? Model { get; init; }

    /// <summary>In pixels. The model is fitted inside.</summary>
    public Vector2 Size { get; init; } = new(320);

    /// <summary>
    /// Degrees: how far the eye is raised, how far the model is turned about Y, and how far its picture leans
    /// anticlockwise. As it stands, a model's front points to the right and a little toward the eye.
    /// </summary>
    public Vector3 View { get; init; } = new(18, 120, 0);

    /// <summary>In pixels.</summary>
    public float Outline { get; init; } = 7;
    public Color OutlineColor { get; init; } = new(0.13f, 0.15f, 0.3f);

    /// <summary>Fills the model with one flat colour, as for a skin that is still locked.</summary>
    public Color? Silhouette { get; init; }

    public override Sprite Build(BuildContext context) =>
        Model is { IsEmpty: false } model && Vector2.GreaterThanAll(Size, new(2 * Outline + 4))
            ? context.Once(() => Sprite.DrawnWhenShown(Size, () => new ModelRasteriser(this).Draw(model)))
            : throw context.Mistake(this, "A picture needs a model, and a size with room for its outline");
}
