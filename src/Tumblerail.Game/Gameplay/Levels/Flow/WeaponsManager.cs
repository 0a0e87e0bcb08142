namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Draws the weapons that a mystery level offers, and opens the popup in which one is chosen.</summary>
public sealed class WeaponsManager : SingletonSceneObject<WeaponsManager>
{
    /// <summary>In real seconds.</summary>
    [Authored]
    private float _delayToShow = 0.75f;

    [Authored]
    private int _freeWeaponsCount;

    [Authored]
    private int _adWeaponsCount;

    [Authored]
    private List<WeaponSkinReward> _freeWeaponsRewards = [];

    [Authored]
    private List<WeaponSkinReward> _adWeaponsRewards = [];
    private Action<WeaponSkinReward?>? _callback;

    /// <param name="callback">Gets none when there was nothing to choose from.</param>
    public void ShowStartWeaponsPopup(Action<WeaponSkinReward?> callback)
    {
        _callback = callback;
        var offer = new WeaponChooseScreenShowInfo
        {
            FreeWeapons = Draw(_freeWeaponsRewards, _freeWeaponsCount),
            AdWeapons = Draw(_adWeaponsRewards, _adWeaponsCount),
            Callback = ApplyCallback,
        };
        if (offer.FreeWeapons.Count + offer.AdWeapons.Count == 0)
        {
            ApplyCallback(null);
            return;
        }

        ScreensManager.Instance.BlockUi();
        this.After(
            Wait.RealSeconds(_delayToShow),
            () =>
            {
                ScreensManager.Instance.UnBlockUi();
                ScreensManager.Instance.ShowPopup<WeaponChooseScreen>(offer);
            }
        );
    }

    private void ApplyCallback(WeaponSkinReward? reward) => _callback?.Invoke(reward);

    /// <summary>
    /// The level fits the chosen weapon from its skin, so any skin of the pool will do but one whose weapon could
    /// not be loaded: that would leave the hand empty. Loading has reported it.
    /// </summary>
    private static List<WeaponSkinReward> Draw(List<WeaponSkinReward> pool, int count)
    {
        List<WeaponSkinReward> shuffled = [.. pool.Where(skin => skin.SkinInfo?.Missing is null)];
        shuffled.Shuffle();
        return [.. shuffled.Take(count)];
    }
}
