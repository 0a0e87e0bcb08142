namespace Tumblerail.Game.Framework.Services;

/// <summary>A button that plays its click on the effects channel.</summary>
public sealed class SfxSoundButton : ButtonBase
{
    [Authored]
    private AudioSystemUnit? _clickSound;

    public override void Click()
    {
        base.Click();
        SfxAudioSystem.Instance.Play(_clickSound);
    }
}
