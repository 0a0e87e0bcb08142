namespace Tumblerail.Game.Framework.Core;

/// <summary>
/// Switches an object on while the game is in one state, and may take the camera meanwhile. It starts hidden,
/// whatever the state, and shows just before the late update.
/// </summary>
public abstract class GameStateEntity<T> : SingletonSceneObject<T>
    where T : GameStateEntity<T>, new()
{
    [Authored]
    protected GameState _gameState;

    [Authored]
    private SceneObject? _stateObject;

    [Authored]
    private bool _shouldChangeCamera = true;

    [Authored]
    private Transform? _cameraPoint;

    [Authored]
    private string _cameraType = "";
    private bool _isActive;
    private bool _hasTakenCamera;
    private Transform? _prevCameraPoint;

    public override void Initialize()
    {
        base.Initialize();
        GameStateManager.Instance.OnGameStateChanged += FollowState;
        SwitchActivity(false, isInitialize: true);
    }

    protected virtual void Show()
    {
        SwitchActivity(true, isInitialize: false);
        if (!_shouldChangeCamera || GameContainer.Instance.CameraController is not { } camera)
            return;

        if (_cameraType != "" && _cameraType != camera.CurrentCameraInfo?.Type)
            camera.SetNewCameraInfo(_cameraType);
        if (!_cameraPoint.Exists())
            return;

        (_prevCameraPoint, _hasTakenCamera) = (camera.CurrentTarget, true);
        camera.CurrentTarget = _cameraPoint;
    }

    protected virtual void Hide()
    {
        SwitchActivity(false, isInitialize: false);
        // After a change of level the camera is a new one, with a target of its own.
        if (_hasTakenCamera)
            GameContainer.Instance.CameraController?.CurrentTarget = _prevCameraPoint;
        (_prevCameraPoint, _hasTakenCamera) = (null, false);
    }

    /// <param name="isInitialize">True for the switch-off at creation.</param>
    protected virtual void SwitchActivity(bool isActive, bool isInitialize)
    {
        _isActive = isActive;
        _stateObject?.SetActive(isActive);
    }

    private void FollowState(GameState state)
    {
        if (state == _gameState)
            DelayManager.Instance.ExecuteBeforeLateUpdate(ShowIfStillDue);
        else if (_isActive)
            Hide();
    }

    private void ShowIfStillDue()
    {
        if (!_isActive && GameStateManager.Instance.GameState == _gameState)
            Show();
    }
}
