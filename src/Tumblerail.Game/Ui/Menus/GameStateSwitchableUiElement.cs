namespace Tumblerail.Game.Ui;

/// <summary>Shows its object only in the listed game states. It needs a <see cref="GameStateSwitchableController"/> above it.</summary>
public class GameStateSwitchableUiElement : Component
{
    private const float OutOfSight = 100_000;

    [Authored]
    private List<GameState> _activeStates = [];

    private bool _isInitialized = true;

    public bool IsActive { get; private set; }

    public virtual void ApplyNewState(GameState state)
    {
        IsActive = _activeStates.Contains(state);
        if (_isInitialized)
            SwitchActivity(IsActive);
    }

    /// <summary>Switches it on for one frame, off the screen, so that it is set up before it is first needed.</summary>
    public virtual void CreateInitialize()
    {
        _isInitialized = false;
        var position = Transform.Position;
        Transform.Position += Vector3.Right * OutOfSight;
        SwitchActivity(true);
        DelayManager.Instance.ExecuteInOneFrame(() =>
        {
            _isInitialized = true;
            SwitchActivity(IsActive);
            Transform.Position = position;
        });
    }

    public virtual void SwitchActivity(bool isActive) => SceneObject.SetActive(isActive);
}
