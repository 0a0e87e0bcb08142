/*
 * Keeps a list of row buttons, copied from a template as the list opens, with a row's index
 * matching its option's. Opening sizes, places and scrolls the list; a click on a row closes it
 * and sets Value, which updates the caption and raises Changed. Wheel and drag both go through
 * ScrollTo, which moves the rows themselves.
 */
namespace Tumblerail.Engine.Widgets;

/// <summary>Shows the chosen one of several texts. A click opens their list, which scrolls by wheel and drag.</summary>
public sealed class DropDown : Control, IClickable, IScrollable, IDraggable
{
    private readonly List<Button> _rows = [];

    [Authored]
    private Text _caption = null!;

    /// <summary>Switched off until it opens. It hangs from its top and gets its height from the rows.</summary>
    [Authored]
    private Widget _list = null!;

    /// <summary>A switched-off row with a text, copied beside itself for each option.</summary>
    [Authored]
    private Button _row = null!;

    [Authored]
    private int _rowsInView = 7;

    [Authored]
    private List<string> _options = [];

    private float _scroll;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options => _options;
    public bool IsOpen => _list.SceneObject.IsActiveSelf;

    /// <summary>The chosen option's index.</summary>
    public int Value
    {
        get;
        set
        {
            // The inner maximum keeps the upper bound at 0 without options, where Math.Clamp would
            // throw on -1. With three options, 5 becomes 2.
            value = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
            if (field == value)
                return;
            field = value;
            ShowCaption();
            Changed?.Invoke(value);
        }
    }

    /// <summary>Empty without options.</summary>
    public string SelectedText => Value < _options.Count ? _options[Value] : "";

    private float RowHeight => _row.Widget.Rect.Height;

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        ShowCaption();
    }

    void IClickable.OnClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (IsUsable && _options.Count > 0)
            Open();
    }

    void IScrollable.OnScroll(PointerEvent pointer) => ScrollTo(_scroll - pointer.ScrollDelta.Y * RowHeight);

    void IDraggable.OnDrag(PointerEvent pointer) => ScrollTo(_scroll + pointer.Delta.Y);

    protected override void OnEnabled()
    {
        Close();
        ShowCaption();
    }

    protected override void Update()
    {
        var pointers = Pointers.Current;
        // A press on the widget itself is left to OnClick; closing here first would make that
        // click open the list again.
        if (
            IsOpen
            && pointers.WasPressed
            && !_list.Contains(pointers.Position)
            && !Widget.Contains(pointers.Position)
        )
            Close();
    }

    private void Open()
    {
        // Rows are kept between openings, so only options added since the last one need a new row.
        while (_rows.Count < _options.Count)
            AddRow(_rows.Count);

        _list.SetSize(1, Math.Min(_rows.Count, _rowsInView) * RowHeight);
        // Back to hanging down before the test, as an earlier opening may have moved it up. If its
        // bottom then falls below the screen, it is raised by its own height and the widget's, so
        // the size must be set first.
        _list.AnchoredPosition = _list.AnchoredPosition with { Y = 0 };
        if (_list.ScreenRect.Y < 0)
            _list.AnchoredPosition += new Vector2(0, _list.Rect.Height + Widget.Rect.Height);
        _list.SceneObject.SetActive(true);
        // Puts the choice near the middle: with 7 in view and option 5 chosen, two rows are
        // scrolled past, as far as the limit in ScrollTo allows.
        ScrollTo((Value - _rowsInView / 2) * RowHeight);
    }

    private void Close() => _list.SceneObject.SetActive(false);

    private void AddRow(int index)
    {
        var row = _row.Instantiate(_row.Transform.Parent);
        row.SceneObject.Name = row.GetComponentInChildren<Text>()!.Value = _options[index];
        row.SceneObject.SetActive(true);
        row.Clicked.Raised += () =>
        {
            // Closed before the value changes, so handlers of Changed find the list shut.
            Close();
            Value = index;
        };
        _rows.Add(row);
    }

    private void ScrollTo(float scroll)
    {
        // The limit is the number of rows that don't fit, so 10 rows with 7 in view scroll by
        // three at most, and a list that fits stays at 0.
        _scroll = Math.Clamp(scroll, 0, Math.Max(0, _rows.Count - _rowsInView) * RowHeight);
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].Widget.AnchoredPosition =
                _row.Widget.AnchoredPosition + new Vector2(0, _scroll - i * RowHeight);
    }

    private void ShowCaption() => _caption.Value = SelectedText;
}
