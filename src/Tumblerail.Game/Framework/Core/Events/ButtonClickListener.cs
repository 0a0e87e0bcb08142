namespace Tumblerail.Game.Framework.Core;

/// <summary>Sends a key on the bus when a button is clicked.</summary>
public sealed class ButtonClickListener : Component
{
    [Authored]
    private string _key = "";

    [Authored]
    private Button _button = null!;

    public override void Validate() => _button ??= GetComponent<Button>()!;

    protected override void OnEnabled() => _button.Clicked.Raised += Send;

    protected override void OnDisabled() => _button.Clicked.Raised -= Send;

    private void Send() => EventsManager.Instance.Send(_key);
}
