namespace Tumblerail.Game.Framework.Services;

/// <summary>A button that plays its click on the music channel.</summary>
public sealed class MusicSoundButton : ButtonBase
{
    [Authored]
    private AudioSystemUnit? _clickSound;

    public override void Click()
    {
        base.Click();
        MusicAudioSystem.Instance.Play(_clickSound);
    }
}
