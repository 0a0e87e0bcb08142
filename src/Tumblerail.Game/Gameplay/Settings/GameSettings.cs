/*
 * Holds the authored amount of main currency per killed character.
 */
namespace Tumblerail.Game.Gameplay.Settings;

public sealed class GameSettings : ConfigurationAsset
{
    [Authored]
    public int MainCurrencyPerKilledCharacter { get; private set; }
}
