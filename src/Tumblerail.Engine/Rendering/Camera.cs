namespace Tumblerail.Engine.Rendering;

/// <summary>What a camera paints where it sees nothing.</summary>
public enum CameraBackground
{
    Sky,
    Color,

    /// <summary>What was drawn before stays, behind all that this camera sees.</summary>
    None,
}

/// <summary>Looks along its object's forward axis and fills a part of the <see cref="Screen"/> with what it sees.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that is drawn first, leaving aside those that a widget shows.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Stage.Current.Cameras)
                if (!camera.IsShownByWidget && (first is null || camera.Depth < first.Depth))
                    first = camera;
            return first;
        }
    }

    [Authored]
    public bool IsOrthographic { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    [Authored]
    public float Near { get; set; } = 0.1f;

    [Authored]
    public float Far { get; set; } = 500;

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Cameras are drawn from the lowest depth to the highest, and the widgets over them all.</summary>
    [Authored]
    public int Depth { get; set; }

    [Authored]
    public CameraBackground Background { get; set; }

    [Authored]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Drawn only where a widget shows it, in that widget's turn, under a studio light and without fog.</summary>
    [Authored]
    public bool IsShownByWidget { get; set; }

    /// <summary>The part of the screen that it fills.</summary>
    [Authored]
    public Rect Viewport { get; set; } = Screen.Area;

    /// <summary>From the world to the camera's own space, which its scale does not stretch.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From the camera's space to clip space, with depth from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var size = HalfExtent * 2;
            return IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, Near, Far)
                : Matrix4x4.CreatePerspectiveLeftHanded(size.X * Near, size.Y * Near, Near, Far);
        }
    }

    /// <summary>Half the width and height of the view, one metre ahead.</summary>
    public Vector2 HalfExtent =>
        new Vector2(Viewport.Width / Viewport.Height, 1)
        * (
            IsOrthographic
                ? OrthographicSize
                : MathF.Tan(Scalar.Clamp(FieldOfView, 1, 179) * Scalar.DegreesToRadians / 2)
        );

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new Vector3(point, Near));
        return new Ray(origin, Transform.Rotation * (LocalPoint(point, 1) - LocalPoint(point, 0)));
    }

    /// <param name="point">A screen point, with the distance ahead of the camera as Z.</param>
    public Vector3 ScreenToWorldPoint(Vector3 point) =>
        Transform.Position + Transform.Rotation * LocalPoint(point.XY, point.Z);

    /// <returns>A screen point, with the distance ahead of the camera as Z: negative for a point behind it.</returns>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        var spread = IsOrthographic ? 1 : local.Z;
        var fromCentre = spread == 0 ? Vector2.Zero : local.XY / (HalfExtent * spread);
        return new Vector3(Viewport.Center + fromCentre * Viewport.Size / 2, local.Z);
    }

    protected override void OnEnabled() => Stage.Current.Cameras.Add(this);

    protected override void OnDisabled() => Stage.Current.Cameras.Remove(this);

    private Vector3 LocalPoint(Vector2 point, float distance)
    {
        var fromCentre = (point - Viewport.Center) / (Viewport.Size / 2);
        return new Vector3(fromCentre * HalfExtent * (IsOrthographic ? 1 : distance), distance);
    }
}
