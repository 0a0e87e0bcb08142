namespace Marketing;

/// <summary>A row with a switch, which applies at every change.</summary>
public sealed class ToggleUiElement : UiElementBase
{
    [Authored]
    private Toggle _toggle = null!;

    public override string Value
    {
        get => _toggle.IsOn.ToString();
        set
        {
            _toggle.IsOn = bool.Parse(value);
            Apply();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _toggle.Changed += _ => Apply();
    }
}

/// <summary>A row with a field to type in, or without one for an entry that is only a button.</summary>
public sealed class FieldUiElement : UiElementBase
{
    [Authored]
    private InputField? _text;

    public override string Value
    {
        get => _text?.Value ?? "";
        set => _text?.Value = value;
    }
}

/// <summary>A row with a drop-down, in which only the player chooses.</summary>
public sealed class EnumUiElement : UiElementBase
{
    [Authored]
    private DropDown _dropdown = null!;

    public override string Value
    {
        get => _dropdown.SelectedText;
        set { }
    }

    public void SetValues(List<string> values) => _dropdown.AddOptions(values);
}
