/*
 * Passes the on or off state to one property of the button, picked by the authored switch type:
 * its enabled flag, its interactable flag or the activity of its whole scene object. With None the
 * button is left untouched.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Enables, unlocks or shows a button while on.</summary>
public sealed class SwitchableUiButtonElement : SwitchableUiElementBase
{
    [Authored]
    private Button _button = null!;

    [Authored]
    private SwitchType _switchType;

    public enum SwitchType
    {
        None,
        Enabling,
        Interactable,
        Activity,
    }

    public override void Validate() => _button ??= GetComponent<Button>()!;

    public override void SetActivity(bool isActive)
    {
        if (_switchType == SwitchType.Enabling)
            _button.Enabled = isActive;
        else if (_switchType == SwitchType.Interactable)
            _button.Interactable = isActive;
        else if (_switchType == SwitchType.Activity)
            _button.SceneObject.SetActive(isActive);
    }
}
