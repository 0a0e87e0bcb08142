/*
 * Passes each call first to the base, for its optional implementation, and then to an inner
 * controller that dresses the hands.
 */
namespace Tumblerail.Game.Economy.Skins;

/// <summary>Shows a hands skin on a screen's preview model.</summary>
public sealed class HandsSkinVisual : CharacterSkinControllerBase
{
    [Authored]
    private CharacterSkinController _handsSkinController = null!;

    public override void Initialize()
    {
        base.Initialize();
        _handsSkinController.Initialize();
    }

    public override void Dispose()
    {
        base.Dispose();
        _handsSkinController.Dispose();
    }

    public override void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther)
    {
        base.SetSkin(skinInfo, shouldDisableOther);
        // The caller's flag reaches only the base; here unfilled slots are switched off
        // regardless.
        _handsSkinController.SetSkin(skinInfo, true);
    }
}
