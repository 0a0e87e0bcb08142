/*
 * Draws the sky dome of a view's sky material, building its mesh through a cache on first need.
 * The matrix leaves out the eye's position, so the dome stays centred on the viewer. The gradient
 * goes down unblended, then the clouds are blended over it.
 */
using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>Paints the sky on the pixels that solid things have left free.</summary>
internal sealed class SkyPass(Graphics graphics)
{
    private const float CloudDegreesPerSecond = 0.25f;

    private readonly ShaderProgram _program = new(graphics.Gl, "Sky");
    private readonly GpuCache<SkyMaterial, GpuMesh> _domes = new(
        sky => new(graphics.Gl, SkyDome.Build(sky)),
        Graphics.IsContent
    );

    public void Draw(in View view, Camera camera)
    {
        // Parallel rays would all meet the sky at one point, so an orthographic camera borrows a
        // perspective of the same proportions: a half extent of 3 by 4 becomes 0.6 by 0.8.
        var spread = camera.IsOrthographic ? camera.HalfExtent.Normalized : camera.HalfExtent;
        var toClip =
            Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(view.Rotation))
            * Matrix4x4.CreatePerspectiveLeftHanded(spread.X * 2, spread.Y * 2, 1, 2);
        // A full turn takes 1440 seconds; at 1500 the angle is 375, which wraps to 15 degrees. The
        // gradient is alike at all longitudes, so only the clouds seem to move.
        var drift = (float)(Clock.Current.Time * CloudDegreesPerSecond % 360) * Scalar.DegreesToRadians;
        var dome = _domes[view.Sky];
        Draw(
            dome,
            dome.Parts[SkyDome.Gradient],
            dome.Parts[SkyDome.Clouds],
            Matrix4x4.CreateRotationY(drift) * toClip
        );
        _domes.EndFrame();
    }

    /// <summary>A mesh drawn once as the gradient is and once as the clouds are.</summary>
    public void DrawStandIn(GpuMesh mesh, in Matrix4x4 modelToClip) =>
        Draw(mesh, mesh.Parts[0], mesh.Parts[0], modelToClip);

    private void Draw(GpuMesh dome, SubMesh gradient, SubMesh clouds, in Matrix4x4 modelToClip)
    {
        _program.Use();
        _program.Set("modelToClip", modelToClip);
        graphics.SetSurface(isSeeThrough: true, isDoubleSided: true);
        graphics.Gl.Disable(EnableCap.Blend);
        dome.Draw(gradient);
        graphics.Gl.Enable(EnableCap.Blend);
        dome.Draw(clouds);
        graphics.Draws += 2;
    }
}
