namespace Marketing;

/// <summary>The row of the debug menu that shows one entry, with its value as a text.</summary>
public abstract class UiElementBase : Component
{
    [Authored]
    private Text _label = null!;

    [Authored]
    private Button? _applyButton;

    public event Action? OnApplied;

    public abstract string Value { get; set; }

    public string Label
    {
        set => _label.Value = value;
    }

    protected override void OnCreated() => _applyButton?.Clicked.Raised += Apply;

    protected void Apply() => OnApplied?.Invoke();
}
