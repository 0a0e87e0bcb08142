namespace Tumblerail.Game.Ui;

/// <summary>Plays a sound as its control goes down. It needs no screen, so it also serves cards made at run time.</summary>
[ShortForm("sound")]
public sealed class PressSound : Component, IPressable
{
    [Authored]
    private AudioSystemUnit? _sound;

    public void OnPress(PointerEvent pointer)
    {
        // Asking for the channel during start-up would create it before its configuration is there.
        if (SfxAudioSystem.HasInstance && GetComponent<Control>() is not { IsUsable: false })
            SfxAudioSystem.Instance.Play(_sound);
    }

    public void OnRelease(PointerEvent pointer) { }
}
