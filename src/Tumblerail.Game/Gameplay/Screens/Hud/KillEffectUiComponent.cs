namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Tints the screen when the player is killed.</summary>
public sealed class KillEffectUiComponent : Component, IScreenComponent
{
    [Authored]
    private Image _killEffect = null!;

    /// <summary>In game seconds.</summary>
    [Authored]
    private float _showingTime = 1;

    [Authored]
    private Curve? _curve;

    [Authored]
    private Color _color;

    private Player? _player;
    private Tween? _flash;

    public void Create() => ClearTint();

    public void Show()
    {
        ClearTint();
        _player = LevelBase.Current?.Player;
        _player?.OnKilled += Flash;
    }

    public void Hide()
    {
        _player?.OnKilled -= Flash;
        _player = null;
    }

    private void ClearTint()
    {
        _flash?.Kill();
        _killEffect.Color = _color with { A = 0 };
    }

    private void Flash(CharacterBase player) =>
        _flash = _killEffect.TweenColor(_color, _showingTime).Eased(_curve);
}
