namespace Tumblerail.Engine.Widgets;

/// <summary>One line of text to type in. A click starts typing; Enter or a press elsewhere ends it.</summary>
public sealed class InputField : Control, IClickable
{
    [Authored]
    private Text _label = null!;

    [Authored]
    private string _value = "";

    [Authored]
    private int _maxLength = 40;

    public event Action<string>? Changed;

    public bool IsFocused => Keyboard.Current.Listener == this;

    public string Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = value ?? "";
            ShowValue();
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public override void Validate() => _label ??= GetComponentInChildren<Text>()!;

    void IClickable.OnClick(PointerEvent pointer)
    {
        if (!IsUsable)
            return;

        (Keyboard.Current.Listener as InputField)?.Blur();
        Keyboard.Current.Listener = this;
        ShowValue();
    }

    protected override void OnEnabled() => ShowValue();

    protected override void OnDisabled() => Blur();

    protected override void Update()
    {
        if (!IsFocused)
            return;

        foreach (var character in Keyboard.Current.Typed)
            if (IsFocused)
                Type(character);

        if (Pointers.Current.WasPressed && !Widget.Contains(Pointers.Current.Position))
            Blur();
    }

    private void Type(char character)
    {
        if (character == Keyboard.Enter)
            Blur();
        else if (character == Keyboard.Backspace)
            Value = _value[..Math.Max(0, _value.Length - 1)];
        else if (!char.IsControl(character) && _value.Length < _maxLength)
            Value += character;
    }

    private void Blur()
    {
        if (!IsFocused)
            return;
        Keyboard.Current.Listener = null;
        ShowValue();
    }

    private void ShowValue()
    {
        _label.IsRich = false;
        _label.Value = IsFocused ? _value + "|" : _value;
    }
}
