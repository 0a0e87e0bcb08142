namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>The game's popup for an earned skin. It has the screen to itself, and stays until the win screen has been told.</summary>
public sealed class ProgressSkinScreen : CommonProgressSkinScreen
{
    public override void Show()
    {
        base.Show();
        ScreensManager.Instance.HideScreen<UniversalScreen>();
    }

    protected override void PreFinishCallback() { }

    protected override void FinishCallback()
    {
        base.FinishCallback();
        ScreensManager.Instance.HidePopup<CommonProgressSkinScreen>();
    }
}
