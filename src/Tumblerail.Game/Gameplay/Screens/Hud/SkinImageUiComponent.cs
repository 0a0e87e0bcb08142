namespace Tumblerail.Game.Gameplay.Screens;

[Authored]
public record struct SkinImageInfo(string Type, Sprite? SkinSprite);

/// <summary>Shows the emblem of the family that a screen's progress skin belongs to.</summary>
[Authored]
public sealed class SkinImageUiComponent : Component, IScreenComponent
{
    private Image _skinImage = null!;
    private List<SkinImageInfo> _infos = [];

    public void Initialize(ScreenBaseShowInfo? info)
    {
        if (info is IUiProgressSkinInfo { Reward: { } skin })
            _skinImage.Sprite = _infos.Find(entry => entry.Type == skin.SkinType).SkinSprite;
    }
}
