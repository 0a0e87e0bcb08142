namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Shows an enemy's expression, until too much of its head has been shot away.</summary>
public sealed class FaceController : Component, IFullInititable
{
    [Authored]
    private DestructibleObstacle _destructibleObstacle = null!;

    [Authored]
    private MeshRenderer _face = null!;

    [Authored]
    private FaceSettings _faceSettings = null!;

    [Authored]
    private int _headId;
    private FaceType _currentFaceType;
    private Routine? _delayedRefreshFace;
    private DestructibleObstaclePart? _headPart;

    public FaceType CurrentFaceType => _currentFaceType;

    public void Initialize()
    {
        RefreshFace(FaceType.Idle);
        _headPart = _destructibleObstacle.GetDestructiblePart(_headId);
        _headPart?.VoxelPart.OnAliveBlockRationChange += HideWithTheHead;
    }

    /// <summary>It goes on watching the head, or a corpse's face could be left hanging in the air.</summary>
    public void Dispose() => _delayedRefreshFace?.Stop();

    public void RefreshFace(FaceType newFace)
    {
        _delayedRefreshFace?.Stop();
        _currentFaceType = newFace;
        _face.Material = _faceSettings.FaceByType(newFace);
    }

    /// <summary>Shows a face for some game seconds, then the one before it again.</summary>
    public void RefreshFace(FaceType newFace, float time)
    {
        if (newFace == _currentFaceType)
            return;

        var previous = _currentFaceType;
        RefreshFace(newFace);
        _delayedRefreshFace = this.After(time, () => RefreshFace(previous));
    }

    private void HideWithTheHead(float aliveRatio)
    {
        if (aliveRatio >= _faceSettings.RationToFaceTurnOff)
            return;

        _face.Enabled = false;
        _headPart?.VoxelPart.OnAliveBlockRationChange -= HideWithTheHead;
        Dispose();
    }
}
