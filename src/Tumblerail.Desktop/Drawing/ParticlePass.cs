using System.Buffers;
using Tumblerail.Desktop.Drawing.Gpu;
using Tumblerail.Engine.Particles;

namespace Tumblerail.Desktop.Drawing;

/// <summary>Draws each particle system in one instanced call, and each ribbon as one strip.</summary>
internal sealed unsafe class ParticlePass(Graphics graphics, SurfaceShaders shaders)
{
    /// <summary>
    /// Vertex.Describe takes attributes 0 to 3, so instance data starts after them.
    /// </summary>
    private const uint FirstInstanceAttribute = 4;

    private static readonly Material Solid = new();
    private static readonly Material Blended = new()
    {
        Blend = BlendMode.Transparent,
        IsUnlit = true,
        IsDoubleSided = true,
    };

    private readonly GL _gl = graphics.Gl;
    private readonly uint _instances = graphics.Gl.GenBuffer();
    private readonly VertexBuffer _strip = new(graphics.Gl);
    private readonly List<RibbonVertex> _corners = [];
    private readonly List<(ParticleSystem System, int Index)> _systems = [];

    public void DrawSolid(in View view) => Draw(view, isSolid: true);

    public void DrawBlended(in View view) => Draw(view, isSolid: false);

    /// <param name="slot">The one that the systems lie below; none for those that go over all widgets.</param>
    public void DrawAmongWidgets(WidgetSlot? slot)
    {
        // Begin is called here for the screen's view; DrawSolid, DrawBlended and DrawRibbons do
        // not call it.
        shaders.Begin(View.OfScreen);
        Draw(View.OfScreen, isSolid: true, overWidgets: true, slot);
        Draw(View.OfScreen, isSolid: false, overWidgets: true, slot);
    }

    public void DrawRibbons(in View view)
    {
        foreach (var ribbon in ParticleWorld.Current.Ribbons)
        {
            // A single point spans no length, so there would be no triangle to draw.
            if (ribbon.PointCount < 2 || !view.Layers.Contains(ribbon.SceneObject.Layer))
                continue;

            ribbon.Fill(_corners, view.Eye);
            var vertices = ArrayPool<Vertex>.Shared.Rent(_corners.Count);
            // A ribbon supplies only positions and colours; the normal and uv are there to fill
            // the shared vertex layout.
            for (var i = 0; i < _corners.Count; i++)
                vertices[i] = new Vertex(_corners[i].Position, Vector3.Up, _corners[i].Color, default);
            DrawStrip(vertices.AsSpan(0, _corners.Count));
            // The driver has copied the vertices by the time BufferData returns, so the array can
            // go back at once.
            ArrayPool<Vertex>.Shared.Return(vertices);
        }
    }

    /// <summary>One particle of <paramref name="mesh"/>, as it stands, drawn as a system of that kind draws it.</summary>
    public void DrawStandIn(Mesh mesh, bool isSolid)
    {
        shaders.Use(isSolid ? Solid : Blended, Matrix4x4.Identity, SurfaceFeatures.Instanced);
        // One instance with the identity matrix and white leaves the mesh where and as it is.
        DrawInstances(mesh, [new ParticleInstance(Matrix4x4.Identity, Color.White)]);
    }

    /// <summary>A ribbon through these corners, drawn as a ribbon is.</summary>
    public void DrawStandIn(ReadOnlySpan<Vertex> strip) => DrawStrip(strip);

    private void DrawStrip(ReadOnlySpan<Vertex> strip)
    {
        // Filling binds only the buffer, so it can come before the vertex array is bound.
        _strip.Fill(strip);
        shaders.Use(Blended, Matrix4x4.Identity);
        _strip.Bind();
        graphics.Draws++;
        // Each corner after the second adds a triangle: 6 corners make 4.
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, (uint)strip.Length);
    }

    /// <summary>
    /// Lit systems are the solid ones and unlit ones the blended, so each system falls to just one
    /// of the two calls. Over widgets, the nearest slot decides instead of the layer, and a null
    /// slot picks the systems that have no slot above them.
    /// </summary>
    private void Draw(in View view, bool isSolid, bool overWidgets = false, WidgetSlot? slot = null)
    {
        _systems.Clear();
        foreach (var system in ParticleWorld.Current.Systems)
            if (system.Count > 0 && system.IsLit == isSolid && system.OverWidgets == overWidgets)
                if (
                    overWidgets
                        ? system.GetComponentInParent<WidgetSlot>() == slot
                        : view.Layers.Contains(system.SceneObject.Layer)
                )
                    _systems.Add((system, _systems.Count));
        // The index stands for the order in which systems were found. It keeps those of equal
        // Order in that sequence, which List.Sort alone does not promise.
        _systems.Sort(static (a, b) => (a.System.Order, a.Index).CompareTo((b.System.Order, b.Index)));

        foreach (var (system, _) in _systems)
        {
            // The array may be longer than Count, so it is cut to size before drawing.
            var instances = ArrayPool<ParticleInstance>.Shared.Rent(system.Count);
            system.Fill(instances, view.Rotation);
            shaders.Use(isSolid ? Solid : Blended, Matrix4x4.Identity, SurfaceFeatures.Instanced);
            DrawInstances(system.Mesh, instances.AsSpan(0, system.Count));
            ArrayPool<ParticleInstance>.Shared.Return(instances);
        }
    }

    private void DrawInstances(Mesh mesh, ReadOnlySpan<ParticleInstance> instances)
    {
        // Binds the mesh's vertex array, which then records the instance attributes set below, and
        // its index list, which the draw reads.
        graphics.Meshes[mesh].Bind();
        // Must be bound before the pointers are set, since each pointer records the buffer bound
        // at that moment.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);

        // An instance is the four rows of its matrix and then its colour.
        for (var row = 0; row < sizeof(ParticleInstance) / sizeof(Vector4); row++)
        {
            // The matrix rows take attributes 4 to 7, at byte offsets 0, 16, 32 and 48; the colour
            // takes 8, at offset 64.
            var attribute = FirstInstanceAttribute + (uint)row;
            _gl.VertexAttribPointer(
                attribute,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(ParticleInstance),
                row * sizeof(Vector4)
            );
            // Moves on once per instance; without it each vertex would read the next particle's
            // data.
            _gl.VertexAttribDivisor(attribute, 1);
            _gl.EnableVertexAttribArray(attribute);
        }
        graphics.Draws++;
        // Draws the whole index list from its start, whatever parts the mesh has, once for each
        // instance.
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)mesh.Indices.Length,
            DrawElementsType.UnsignedInt,
            null,
            (uint)instances.Length
        );
    }
}
