namespace Tumblerail.Game.Ui;

/// <summary>Saves the player's name as it is typed. An empty field stands for the default name.</summary>
public sealed class PlayerNameSaver : Component, IScreenComponent
{
    [Authored]
    private InputField _inputField = null!;

    private static string DefaultName => GameContainer.Instance.TextsSettings.PlayerDefaultName;

    public override void Validate() => _inputField ??= GetComponent<InputField>()!;

    public void Show()
    {
        _inputField.Changed += Save;
        var name = StatisticsManager.Instance.PlayerName;
        _inputField.Value = name == DefaultName ? "" : name;
    }

    public void Hide() => _inputField.Changed -= Save;

    private static void Save(string name) =>
        StatisticsManager.Instance.PlayerName = name == "" ? DefaultName : name;
}
