/*
 * Compares before it writes, so that callers can react to real changes only, as ChangeableValue
 * does with its event.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Assignments that happen only for a different value, and answer whether they did.</summary>
public static class CustomSetPropertyUtility
{
    /// <summary>
    /// Goes by the type's own Equals, so an equal but distinct instance is not assigned.
    /// </summary>
    public static bool SetClass<T>(ref T currentValue, T newValue)
        where T : class? => SetStruct(ref currentValue, newValue);

    public static bool SetStruct<T>(ref T currentValue, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
            return false;

        currentValue = newValue;
        return true;
    }

    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        var (current, wanted) = (currentValue.ToVector(), newValue.ToVector());
        // One channel that clearly differs is enough to assign the whole colour; if all four are
        // about equal, the old one stays.
        for (var channel = 0; channel < 4; channel++)
            if (!Scalar.AboutEqual(current[channel], wanted[channel]))
                return SetStruct(ref currentValue, newValue);
        return false;
    }
}
