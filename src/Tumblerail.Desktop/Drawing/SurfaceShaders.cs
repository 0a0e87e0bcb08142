/*
 * Chooses and sets up the shader and OpenGL state for each surface. Begin must run first for a
 * view: it uploads the values shared by its surfaces and remembers whether the fog needs its own
 * shader variant. Use then combines that with the caller's features and the material's picture,
 * fetches or compiles the matching program, and sets what differs from surface to surface.
 */
using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>
/// Each value is a bit whose position is also the index of its name in Defines, so the two must be
/// kept in step: 5 is Shadowed and Instanced, and picks the names at 0 and 2.
/// </summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Shadowed = 1,
    Pictured = 2,
    Instanced = 4,
    ExponentialFog = 8,
}

/// <summary>Sets OpenGL up for a material, with a shader that has only the features this surface needs.</summary>
internal sealed class SurfaceShaders(Graphics graphics)
{
    private static readonly string[] Defines = ["SHADOWED", "PICTURED", "INSTANCED", "EXPONENTIAL_FOG"];
    /// <summary>
    /// Turns a power of e into a power of two: e^x equals 2^(x * Log2E).
    /// </summary>
    private static readonly float Log2E = MathF.Log2(MathF.E);

    /// <summary>
    /// One slot for each combination of the four features, 16 in all, filled when a combination is
    /// first used.
    /// </summary>
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[1 << Defines.Length];
    private readonly uint _viewBuffer = graphics.Gl.GenBuffer();
    private SurfaceFeatures _viewFeatures;

    public void Begin(in View view, ShadowMap? shadows = null)
    {
        _viewFeatures = view.Fog is { IsOn: true, Mode: not FogMode.Linear }
            ? SurfaceFeatures.ExponentialFog
            : 0;
        // The W of the eye carries the shadow map's texel size, or zero when there is no map.
        var uniforms = new ViewUniforms(
            view.WorldToClip,
            shadows?.WorldToMap ?? default,
            new Vector4(view.Eye, shadows?.TexelSize ?? 0),
            new Vector4(view.Forward, 0),
            new Vector4(-view.Sky.SunDirection, 0),
            view.Sky.SunColor,
            view.Ambient,
            view.Fog.Color,
            ShapeOf(view.Fog)
        );
        graphics.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _viewBuffer);
        graphics.Gl.BufferData(BufferTargetARB.UniformBuffer, [uniforms], BufferUsageARB.StreamDraw);
    }

    public void Use(
        Material material,
        in Matrix4x4 model,
        SurfaceFeatures features = SurfaceFeatures.None,
        Renderer? renderer = null
    )
    {
        var (picture, placement) = PictureOf(material, renderer);
        features |= _viewFeatures | (picture is null ? 0 : SurfaceFeatures.Pictured);
        var program = _programs[(int)features] ??= Compile(features);
        program.Use();
        graphics.SetSurface(material.Blend != BlendMode.Opaque, material.IsDoubleSided);
        // A skinned mesh comes already posed, so only its renderer still tells that it is mirrored.
        graphics.SetMirrored((renderer?.Transform.LocalToWorld ?? model).GetDeterminant() < 0);

        program.Set("model", model);
        program.Set(
            "tint",
            (material.Blend == BlendMode.Opaque ? material.Color with { A = 1 } : material.Color).ToVector()
        );
        program.Set("rim", material.RimColor.ToVector());
        program.Set("emission", material.Emission.ToVector());
        program.Set(
            "switches",
            new Vector4(
                material.IsUnlit ? 0 : 1,
                material.IgnoresFog ? 0 : 1,
                material.Blend == BlendMode.Additive ? 0 : 1,
                material.TileSize > 0 ? 1 : 0
            )
        );
        // The uniforms below concern only the variants that have a picture.
        if (picture is null)
            return;

        graphics.Pictures[picture].Bind();
        program.Set("backing", material.Blend == BlendMode.Opaque ? Vector4.One : Vector4.Zero);
        program.Set("uvScaleOffset", placement);
    }

    private static (Sprite? Picture, Vector4 ScaleOffset) PictureOf(Material material, Renderer? renderer)
    {
        // The material's own picture wins; a lightmap is used only where there is none.
        if (material.Picture is null && renderer is { LightmapIndex: >= 0 })
            return (Stage.Current.Lightmaps[renderer.LightmapIndex].Color, renderer.LightmapScaleOffset);

        // A tile size of 2 gives a scale of 0.5, and zero or less leaves the coordinates unscaled.
        // Taking the remainder before narrowing to float keeps the scroll precise however long the
        // clock has run.
        var (scale, time) = (material.TileSize > 0 ? 1 / material.TileSize : 1, Clock.Current.Time);
        return (
            material.Picture,
            new(scale, scale, (float)(-material.Scroll.X * time % 1), (float)(-material.Scroll.Y * time % 1))
        );
    }

    private static Vector4 ShapeOf(Fog fog)
    {
        // The floor avoids a division by zero when the fog starts and ends at the same depth. For
        // linear fog from 10 to 60 the line is -0.02 * d + 1.2, which is 1 at the start and 0 at
        // the end.
        var depth = Math.Max(fog.End - fog.Start, 0.001f);
        return fog switch
        {
            { IsOn: false } => new(0, 1, 0, 0),
            { Mode: FogMode.Linear } => new(-1 / depth, fog.End / depth, 0, 0),
            { Mode: FogMode.Exponential } => new(0, 1, -fog.Density * Log2E, 0),
            _ => new(0, 1, 0, -fog.Density * fog.Density * Log2E),
        };
    }

    private ShaderProgram Compile(SurfaceFeatures features) =>
        new(
            graphics.Gl,
            "Surface",
            Defines
                .Where((_, bit) => ((int)features >> bit & 1) != 0)
                .Append(graphics.IsSoftware ? "PLAIN" : "FINE")
        );

    /// <summary>
    /// This goes to the uniform buffer as raw memory, so the order and size of its fields are the
    /// layout that the shader reads.
    /// </summary>
    private readonly record struct ViewUniforms(
        Matrix4x4 WorldToClip,
        Matrix4x4 WorldToShadow,
        Vector4 Eye,
        Vector4 Forward,
        Vector4 ToSun,
        Color SunColor,
        Color Ambient,
        Color FogColor,
        Vector4 FogShape
    );
}
