namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>The sounds that belong to no single object.</summary>
[Authored]
public sealed class SoundSettings : ConfigurationAsset
{
    public AudioSystemUnit? WinSound { get; private set; }
    public AudioSystemUnit? LoseSound { get; private set; }
    public AudioSystemUnit? ExplosionSound { get; private set; }
    public AudioSystemUnit? PunchSoundOnKillingPlayer { get; private set; }
    public AudioSystemUnit? KillSound { get; private set; }
}
