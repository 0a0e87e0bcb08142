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

    private LevelBase? _level;
    private Tween? _flash;

    public void Create() => ClearTint();

    public void Show()
    {
        ClearTint();
        Follow(LevelBase.Current);
    }

    public void Hide() => Follow(null);

    /// <summary>Lets go of a level once it is taken down, so that a screen left shown does not keep it alive.</summary>
    private void Follow(LevelBase? level)
    {
        _level?.Player?.OnKilled -= Flash;
        _level?.OnLevelDisposed -= Unfollow;
        _level = level;
        _level?.Player?.OnKilled += Flash;
        _level?.OnLevelDisposed += Unfollow;
    }

    private void Unfollow() => Follow(null);

    private void ClearTint()
    {
        _flash?.Kill();
        _killEffect.Color = _color with { A = 0 };
    }

    private void Flash(CharacterBase player) =>
        _flash = _killEffect.TweenColor(_color, _showingTime).Eased(_curve);
}
