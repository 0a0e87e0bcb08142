namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>The kill counter of a minigun rampage, worked by bound events.</summary>
[Authored]
public sealed class MinigunUiComponent : Component, IScreenComponent
{
    private SceneObject _root = null!;
    private Text _countText = null!;
    private string _countTextFormat = "{0}";

    public void Initialize(ScreenBaseShowInfo? info) => SetActive(false);

    public void SetActive(bool isActive) => _root.SetActive(isActive);

    public void RefreshKillCount(int count) => _countText.Value = string.Format(_countTextFormat, count);
}
