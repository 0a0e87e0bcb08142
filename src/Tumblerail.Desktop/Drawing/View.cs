namespace Tumblerail.Desktop.Drawing;

/// <summary>A way of looking at the world for one pass: from where, at which layers, and in what light and air.</summary>
internal readonly record struct View(
    Matrix4x4 WorldToClip,
    bool IsOrthographic,
    Vector3 Eye,
    Quaternion Rotation,
    LayerMask Layers,
    SkyMaterial Sky,
    Color Ambient,
    Fog Fog
)
{
    /// <summary>From depth between 0 and 1 to OpenGL's, between -1 and 1.</summary>
    public static readonly Matrix4x4 ToClipDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private static readonly SkyMaterial StudioSky = new() { SunAngles = new(35, 30) };
    private static readonly Color StudioAmbient = new(0.74f, 0.77f, 0.86f);

    /// <summary>Straight at the logical screen, for what is drawn among the widgets.</summary>
    public static View OfScreen { get; } =
        new(
            Matrix4x4.CreateOrthographicOffCenterLeftHanded(
                0,
                Screen.Width,
                0,
                Screen.Height,
                -Screen.Height,
                Screen.Height
            ) * ToClipDepth,
            IsOrthographic: true,
            new Vector3(Screen.Area.Center, -Screen.Height),
            Quaternion.Identity,
            LayerMask.All,
            StudioSky,
            StudioAmbient,
            default
        );

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>What a face must be turned to, to be seen: the eye, or for a view without perspective a direction.</summary>
    public Vector4 Viewer => IsOrthographic ? new(-Forward, 0) : new(Eye, 1);

    public static View Of(Camera camera)
    {
        var view = OfScreen with
        {
            WorldToClip = camera.View * camera.Projection * ToClipDepth,
            IsOrthographic = camera.IsOrthographic,
            Eye = camera.Transform.Position,
            Rotation = camera.Transform.Rotation,
            Layers = camera.CullingMask,
        };
        var stage = Stage.Current;
        return camera.IsShownByWidget
            ? view
            : view with
            {
                Sky = stage.Sky,
                Ambient = stage.AmbientColor,
                Fog = stage.Fog,
            };
    }
}
