namespace Tumblerail.Content.Models;

/// <summary>A model drawn small, with one blend shape that blows it up to its full size about its origin.</summary>
[Authored]
public sealed class SwellingModel : ContentBuilder<Mesh>
{
    private Mesh _model = null!;

    /// <summary>Its size at a weight of 0, as a share of the full one.</summary>
    private float _from;

    public override Mesh Build(BuildContext context) =>
        context.Once(() =>
            new Mesh
            {
                Positions = Array.ConvertAll(_model.Positions, point => point * _from),
                Normals = _model.Normals,
                Colors = _model.Colors,
                Indices = _model.Indices,
                BlendShapes =
                [
                    new("Swollen", Array.ConvertAll(_model.Positions, point => point * (1 - _from))),
                ],
            }
        );
}
