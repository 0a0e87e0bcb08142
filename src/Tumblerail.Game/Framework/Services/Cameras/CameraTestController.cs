/*
 * Passes two parameterless calls, which suit button handlers, on to an assigned CameraController:
 * one applies the view named by cameraType, the other shakes.
 */
using Tumblerail.Game.Framework.Services.Cameras;

namespace CommonCamera.Example;

/// <summary>An example of driving a camera from buttons.</summary>
public sealed class CameraTestController : Component
{
    [Authored]
    private CameraController controller = null!;

    [Authored]
    private string cameraType = CameraTypes.DefaultCamera;

    public void Refresh() => controller.SetNewCameraInfo(cameraType);

    public void Shake() => controller.Shake();
}
