namespace Tumblerail.Game.Ui;

/// <summary>Lets code set a label without knowing whether its template has a basic text, a rich one or both.</summary>
public sealed class TextUniversal : Component
{
    [Authored]
    private Text? _text;

    /// <summary>The only one that is ever struck through.</summary>
    [Authored]
    private Text? _richText;

    public string Text
    {
        get => (_text ?? _richText)?.Value ?? "";
        set
        {
            _text?.Value = value;
            _richText?.Value = value;
        }
    }

    public Color Color
    {
        get => (_text ?? _richText)?.Color ?? Color.Clear;
        set
        {
            _text?.Color = value;
            _richText?.Color = value;
        }
    }

    public override void Validate()
    {
        if (_text is null)
            _richText ??= GetComponent<Text>();
    }

    public void SetStrikeThrough(bool isStrikeThrough) => _richText?.IsStruckThrough = isStrikeThrough;
}
