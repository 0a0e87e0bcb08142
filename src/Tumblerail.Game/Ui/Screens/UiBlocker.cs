namespace Tumblerail.Game.Ui;

/// <summary>An invisible popup that catches all pointer input.</summary>
public sealed class UiBlocker : PopupBase;
