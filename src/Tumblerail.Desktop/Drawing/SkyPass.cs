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
        var spread = camera.IsOrthographic ? camera.HalfExtent.Normalized : camera.HalfExtent;
        var toClip =
            Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(view.Rotation))
            * Matrix4x4.CreatePerspectiveLeftHanded(spread.X * 2, spread.Y * 2, 1, 2);
        var drift = (float)(Clock.Current.Time * CloudDegreesPerSecond % 360) * Scalar.DegreesToRadians;
        var dome = _domes[view.Sky];

        _program.Use();
        _program.Set("modelToClip", Matrix4x4.CreateRotationY(drift) * toClip);
        graphics.SetSurface(isSeeThrough: true, isDoubleSided: true);
        graphics.Gl.Disable(EnableCap.Blend);
        dome.Draw(dome.Parts[SkyDome.Gradient]);
        graphics.Gl.Enable(EnableCap.Blend);
        dome.Draw(dome.Parts[SkyDome.Clouds]);
        graphics.Draws += 2;
        _domes.EndFrame();
    }
}
