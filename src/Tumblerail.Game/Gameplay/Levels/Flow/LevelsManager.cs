namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>What happens around a level: the choice of a start weapon, the result screen and the way to the next level.</summary>
public sealed class LevelsManager : CommonLevelsManager
{
    [Authored]
    private float _delayShowingLoseScreen = 1;

    [Authored]
    private AudioSystemUnit? _mainAudioName;

    private Action? _finishLevelCallback;

    private static ScreensManager Screens => ScreensManager.Instance;
    private static SoundSettings? Sounds => GameManager.Instance.GetConfig<SoundSettings>();

    public override void Initialize()
    {
        base.Initialize();
        MusicAudioSystem.Instance.Play(_mainAudioName);
    }

    /// <summary>Does not wait for the choice of a weapon.</summary>
    public override async Task CreateLevel(CommonCreateLevelInfo? request = null)
    {
        var isRefused = IsCreatingLevel;
        await base.CreateLevel(request);
        if (isRefused)
            return;

        TimeManager.Instance.SetDefaultImmediate();
        if (Screens.GetCurrentScreen<GameScreen>() is not null)
            Screens.HideScreen<GameScreen>();
        if (GetCurrentLevel<LevelBase>() is not { } level)
            return;

        if (level.ShouldShowChooseWeaponPopup)
            OfferWeapons(level);
        else if (
            StatisticsManager.Instance.LastChosenEpicWeapon is { Length: > 0 } chosen
            && WeaponSkinResourceHandler.Instance.SkinForId(chosen) is { } weapon
        )
            Present(level, weapon);
        else
            ShowGameScreen(tutorialType: "");
    }

    /// <summary>Leaves a result screen: an interstitial if one is due, then the next level behind the curtain.</summary>
    /// <param name="callback">Runs while the curtain still covers the new level.</param>
    public void FinishLevelCompletely(string placement, Action? callback)
    {
        Screens.BlockUi();
        Screens.HideCurrentScreen();
        _finishLevelCallback = callback;
        var curtain = new CommonTransitionPopupShowInfo { ShowCallback = () => HideTransition().Forget() };
        AdvertisementManager.Instance.ShowInterstitial(
            placement,
            _ => Screens.ShowPopup<TransitionPopup>(curtain)
        );
    }

    protected override void CurrentLevelOnOnLevelFinished(CommonLevelFinishInfo info)
    {
        base.CurrentLevelOnOnLevelFinished(info);
        if (info.IsWin)
            ShowWin();
        else
            this.After(_delayShowingLoseScreen, ShowLoss);
    }

    private static void OfferWeapons(LevelBase level)
    {
        level.Player.PlayerWeaponController.HideWeapon(info: null, isForce: true);
        WeaponsManager.Instance.ShowStartWeaponsPopup(chosen =>
        {
            // The level may have been started under the popup and lost before the choice came: the result screen
            // stays, or the game screen would stand over a finished level with no way on.
            if (level.IsOver)
                return;

            if (chosen is not null)
            {
                StatisticsManager.Instance.LastChosenEpicWeapon = chosen.Id;
                Present(level, chosen);
                return;
            }

            // With nothing offered the weapon put away for the choice comes back; its hint is the used one's anyway.
            if (WeaponSkinResourceHandler.Instance.UsedSkinReward is { } used)
                level.Player.PlayerWeaponController.SetWeapon(used);
            ShowGameScreen(tutorialType: "");
        });
    }

    private static void Present(LevelBase level, ISkinReward weapon)
    {
        level.Player.PlayerWeaponController.SetWeapon(weapon);
        ShowGameScreen((weapon.SkinInfo as WeaponSkinInfo)?.TutorialType);
    }

    private static void ShowGameScreen(string? tutorialType)
    {
        Screens.UnBlockUi();
        Screens.ShowScreen<GameScreen>(new GameScreenShowInfo { TutorialType = tutorialType });
    }

    private static void ShowLoss()
    {
        SfxAudioSystem.Instance.Play(Sounds?.LoseSound);
        Screens.ShowScreen<LoseScreen>();
    }

    private void ShowWin()
    {
        StatisticsManager.Instance.LastChosenEpicWeapon = "";
        var progressSkin =
            WeaponSkinResourceHandler.Instance.GetProgressSkin()
            ?? SwordSkinResourceHandler.Instance.GetProgressSkin()
            ?? HandsSkinResourceHandler.Instance.GetProgressSkin();
        SfxAudioSystem.Instance.Play(Sounds?.WinSound);

        var kills = GetCurrentLevel<LevelBase>()?.KilledEnemiesCount ?? 0;
        var bosses = CurrentLevel?.LevelType == LevelTypes.Boss ? 1 : 0;
        var coinsPerKill =
            GameManager.Instance.GetConfig<GameSettings>()?.MainCurrencyPerKilledCharacter ?? 0;
        Screens.ShowScreen<WinScreen>(
            new WinScreenInfo
            {
                Reward = progressSkin as ISkinReward,
                RewardAmount = coinsPerKill * kills,
                KilledEnemiesCount = Math.Max(kills - bosses, 0),
                KilledBossesCount = bosses,
            }
        );
    }

    private async Task HideTransition()
    {
        try
        {
            await CreatePlayableLevel();
            _finishLevelCallback?.Invoke();
        }
        catch (ContentException mistake)
        {
            Log.Error($"No level can be played: {mistake.Message}");
            Runtime.Current.GiveUp($"no level can be played ({mistake.Message})");
        }
        catch (Exception exception)
        {
            Log.Error("The next level could not be created", exception);
        }
        Screens.UnBlockUi();
        Screens.HidePopup<TransitionPopup>();
    }

    /// <summary>Passes over a level that cannot be made, as the player would rather play on than stare at an empty world.</summary>
    private async Task CreatePlayableLevel()
    {
        for (var passed = 0; ; passed++)
        {
            try
            {
                await CreateLevelAsync();
                return;
            }
            catch (ContentException mistake) when (passed < CurrentLocationsSettings.LevelsCount)
            {
                // The content's own mistake, with its file and line; a stack trace would only hide it.
                Log.Error($"The next level is passed over, since it could not be created: {mistake.Message}");
                StatisticsManager.Instance.CurrentLocationLevelIndex++;
            }
        }
    }
}
