/*
 * Draws 0 or 1 from Chance.Game, anew for each read of RandomSign.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Coin tosses.</summary>
public static class RandomUtils
{
    public static float RandomSign => RandomBool() ? 1 : -1;

    public static bool RandomBool() => Chance.Game.Range(0, 2) == 0;
}
