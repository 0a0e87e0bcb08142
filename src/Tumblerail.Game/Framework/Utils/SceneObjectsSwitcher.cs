/*
 * Shows one list while it hides the other, and remembers the last state so that a repeated
 * SwitchActivity touches no object.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Two lists of objects, of which one shows while the other is hidden.</summary>
public sealed class SceneObjectsSwitcher
{
    [Authored]
    private SceneObject[] enabledSceneObjects = [];

    [Authored]
    private SceneObject[] disabledSceneObjects = [];

    /// <summary>
    /// Null while neither state is known to hold, which makes the next SwitchActivity go through.
    /// </summary>
    private bool? _isActive;

    public static void Switch(bool isEnabled, SceneObject[] objects)
    {
        foreach (var each in objects)
            each.SetActive(isEnabled);
    }

    public void SwitchActivity(bool isEnabled, bool isForce = false)
    {
        // Objects switched elsewhere do not change _isActive, so putting them right again takes
        // isForce.
        if (!isForce && _isActive == isEnabled)
            return;

        _isActive = isEnabled;
        Switch(isEnabled, enabledSceneObjects);
        // Comes second, so an object in both lists ends up as this one says.
        Switch(!isEnabled, disabledSceneObjects);
    }

    /// <summary>Shows or hides both lists.</summary>
    public void SwitchFullActivity(bool isEnabled)
    {
        _isActive = null;
        Switch(isEnabled, enabledSceneObjects);
        Switch(isEnabled, disabledSceneObjects);
    }
}
