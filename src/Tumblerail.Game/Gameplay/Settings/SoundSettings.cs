/*
 * Holds shared sounds, each of which may be unassigned, so readers must allow for null. Some are
 * properties with private setters, the others private fields behind getters.
 */
namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>The sounds that belong to no single object.</summary>
[Authored]
public sealed class SoundSettings : ConfigurationAsset
{
    public AudioSystemUnit? WinSound { get; private set; }
    public AudioSystemUnit? LoseSound { get; private set; }
    private AudioSystemUnit? _explosionSound;
    private AudioSystemUnit? _punchSoundOnKillingPlayer;
    private AudioSystemUnit? _killSounds;

    public AudioSystemUnit? ExplosionSound => _explosionSound;
    public AudioSystemUnit? PunchSoundOnKillingPlayer => _punchSoundOnKillingPlayer;
    public AudioSystemUnit? KillSound => _killSounds;
}
