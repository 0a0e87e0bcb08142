namespace Tumblerail.Game.Ui;

/// <summary>Hides an object, such as a hint, while the finger is down, and brings it back a while after the release.</summary>
public class SwitchableByInputUiElement : Component, IScreenComponent
{
    [Authored]
    private SceneObject _rootObject = null!;

    /// <summary>Game seconds. With 0 the object stays away until its screen is shown again.</summary>
    [Authored]
    private float _delayToShow;

    [Authored]
    private CommonInputReader _inputReader = null!;

    [Authored]
    private bool _shouldShowOnDefault;
    private CustomUpdate.Timer? _delayTimer;

    public virtual void Create() { }

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    public virtual void Show()
    {
        _inputReader.Initialize();
        _inputReader.OnPointerDownEvent += HideForPress;
        _inputReader.OnPointerUpEvent += ShowLater;
        SwitchActivity(_shouldShowOnDefault);
    }

    public virtual void Hide()
    {
        _inputReader.OnPointerDownEvent -= HideForPress;
        _inputReader.OnPointerUpEvent -= ShowLater;
        _inputReader.Dispose();
        StopAll();
    }

    public virtual void SwitchActivity(bool isActive) => _rootObject.SetActive(isActive);

    public void StopAll()
    {
        _delayTimer?.Stop();
        _delayTimer = null;
    }

    private void HideForPress(Vector2 position)
    {
        StopAll();
        SwitchActivity(false);
    }

    private void ShowLater()
    {
        StopAll();
        if (_delayToShow <= 0)
            return;

        _delayTimer = new(_delayToShow);
        _delayTimer.OnComplete += () => SwitchActivity(true);
        _delayTimer.Start();
    }
}
