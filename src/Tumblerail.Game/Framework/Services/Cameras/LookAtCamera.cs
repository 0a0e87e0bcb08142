namespace Tumblerail.Game.Framework.Services.Cameras;

/// <summary>Faces the main camera, mirrored so that lettering on it reads the right way round.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnStart() => Transform.LocalScale = new Vector3(-1, 1, 1);

    protected override void Update()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}

/// <summary>Faces a target, by default the level's camera as it was at the start.</summary>
public sealed class LookAtCameraObject : Component
{
    [Authored]
    public Transform? LookTarget { get; set; }

    protected override void OnStart() => LookTarget ??= GameContainer.Instance.MainCamera?.Transform;

    protected override void Update()
    {
        if (LookTarget.Exists())
            Transform.LookAt(LookTarget.Position);
    }
}

/// <summary>Faces the camera of whichever level is in play.</summary>
public sealed class LookAtLevelCamera : Component
{
    protected override void Update()
    {
        if (CommonLevelsManager.Instance.CurrentLevel is { } level)
            Transform.LookAt(level.CameraController.Transform.Position);
    }
}
