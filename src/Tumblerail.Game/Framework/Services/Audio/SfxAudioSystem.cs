/*
 * Supplies the names under which the shared channel code finds switch and settings.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>The sound-effects channel.</summary>
public sealed class SfxAudioSystem : AudioSystemBase<SfxAudioSystem>
{
    public override string Key => "sfx";
    public override string ConfigKey => "Sfx";
}
