/*
 * Reads colours against one location's palette and loads models recoloured to it, keeping the
 * recoloured meshes by path so that a repeated request gets the same instance.
 */
using Tumblerail.Content.Locations;
using Tumblerail.Content.Models;

namespace Tumblerail.Content.Scenery;

/// <summary>Hands out colours and models in a location's palette.</summary>
internal sealed class Paintbox(Location location, BuildContext context)
{
    private readonly Dictionary<string, Mesh> _models = [];

    public Color ColorOf(ContentNode written) => Paint.Read(written, location.Palette, context.Reader).Color;

    public Mesh Model(string path) =>
        _models[path] =
            _models.GetValueOrDefault(path) ?? context.Load<Mesh>(path).Recolored(location.Palette);
}
