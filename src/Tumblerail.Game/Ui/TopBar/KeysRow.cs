using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Ui;

/// <summary>A row of key icons, of which as many are lit as there are keys.</summary>
public sealed class KeysRow : ElementsCreator<SwitchableUiElementBase>
{
    /// <param name="isAnimate">Bounces the icon of the last key.</param>
    public void SetKeysCount(int count, bool isAnimate)
    {
        for (var i = 0; i < CurrentCount; i++)
        {
            if (isAnimate && i + 1 == count)
                ScreensManager
                    .Instance.GetUniversalScreen<CommonUniversalScreen>()
                    ?.BounceCurrency(RewardTypes.Key, CreatedElements[i].Transform);
            CreatedElements[i].SwitchActivity(i < count);
        }
    }
}
