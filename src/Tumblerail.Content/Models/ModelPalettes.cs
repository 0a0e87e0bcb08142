using System.Runtime.CompilerServices;

namespace Tumblerail.Content.Models;

/// <summary>The next so many vertices of a mesh, and what colours them.</summary>
internal readonly record struct PaintRun(Paint Paint, int VertexCount);

/// <summary>Remembers which palette names colour a model's mesh, so that it can be had in other colours.</summary>
public static class ModelPalettes
{
    private static readonly ConditionalWeakTable<Mesh, PaintRun[]> Known = [];

    /// <summary>A model's mesh with every colour replaced that the palette names.</summary>
    public static Mesh Recolored(this Mesh model, IReadOnlyDictionary<string, Color> palette) =>
        Known.TryGetValue(model, out var runs)
            ? Painted(model, model.Uvs, runs.Select(run => run with { Paint = run.Paint.From(palette) }))
            : model;

    internal static PaintRun[] RunsOf(Mesh mesh) =>
        Known.TryGetValue(mesh, out var runs) ? runs
        : mesh.Colors.Length > 0 ? [.. mesh.Colors.Select(color => new PaintRun(new Paint("", color), 1))]
        : [new PaintRun(new Paint("", Color.White), mesh.Positions.Length)];

    internal static Mesh Painted(Mesh shape, Vector2[] uvs, IEnumerable<PaintRun> paints)
    {
        PaintRun[] runs = [.. paints];
        var mesh = new Mesh
        {
            Positions = shape.Positions,
            Normals = shape.Normals,
            Uvs = uvs,
            Indices = shape.Indices,
            Colors = [.. runs.SelectMany(run => Enumerable.Repeat(run.Paint.Color, run.VertexCount))],
        };
        Known.Add(mesh, runs);
        return mesh;
    }
}
