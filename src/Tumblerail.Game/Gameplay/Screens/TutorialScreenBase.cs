/*
 * Shows the hint that belongs to a tutorial type and lowers the time scale a few frames later.
 * Create turns the hints off, Show takes the type from its show data, and ShowTutorial may also be
 * called directly to swap one hint for another. Hide cancels a slowdown that is still pending, but
 * leaves the time scale as it is.
 */
namespace Tumblerail.Game.Gameplay.Screens;

public enum TutorialType
{
    None,
    Chest,
    Sword,
    BulletWeapon,
    DriveWeapon,
}

public sealed class TutorialShowInfo : ScreenBaseShowInfo
{
    public TutorialType Type { get; init; }
}

/// <summary>Shows one hint and all but stops time. Whoever closes it sets time going again.</summary>
public class TutorialScreenBase : ScreenBase
{
    private const int FramesUntilSlowing = 2;

    [Authored]
    private SceneObject? _chestTutorialRoot;

    [Authored]
    private SceneObject? _swordTutorialRoot;

    [Authored]
    private SceneObject? _bulletWeaponTutorialRoot;

    [Authored]
    private SceneObject? _driveWeaponTutorialRoot;

    [Authored]
    private float _timeScale = 0.001f;
    private SceneObject? _currentTutorial;
    private Routine? _slowing;

    public override void Create()
    {
        base.Create();
        foreach (var type in Enum.GetValues<TutorialType>())
            HintOf(type)?.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        if (showData is TutorialShowInfo info)
            ShowTutorial(info.Type);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        // A slowdown still waiting for its frames would otherwise set in after the hint has gone.
        _slowing?.Stop();
        _currentTutorial?.SetActive(false);
    }

    public void ShowTutorial(TutorialType type)
    {
        // None changes nothing: a hint already up stays, and so does its pending slowdown.
        if (type == TutorialType.None)
            return;

        _currentTutorial?.SetActive(false);
        _currentTutorial = HintOf(type);
        _currentTutorial?.SetActive(true);
        // Stopping the earlier wait keeps at most one slowdown pending when hints follow each
        // other quickly.
        _slowing?.Stop();
        _slowing = this.AfterFrames(FramesUntilSlowing, () => TimeManager.Instance.SetTimeScale(_timeScale));
    }

    private SceneObject? HintOf(TutorialType type) =>
        type switch
        {
            TutorialType.Chest => _chestTutorialRoot,
            TutorialType.Sword => _swordTutorialRoot,
            TutorialType.BulletWeapon => _bulletWeaponTutorialRoot,
            TutorialType.DriveWeapon => _driveWeaponTutorialRoot,
            _ => null,
        };
}
