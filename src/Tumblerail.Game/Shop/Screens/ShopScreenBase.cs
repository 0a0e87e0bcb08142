/*
 * Shows a shop's sections one at a time and relays their events. Initialize settles which index to
 * open, and Show attaches the handlers and asks that section to select itself. CurrentSection
 * changes only when a section raises OnSectionSelectedEvent, whose handler switches all sections
 * off and records the new one. Hide detaches the handlers and keeps the index for the next visit.
 */
namespace Tumblerail.Game.Shop;

/// <summary>A show record that names the section to open.</summary>
public interface IShopScreenShowInfo
{
    int OpenSectionIndex { get; set; }
}

/// <summary>
/// Shows one of its sections at a time and passes their events on. A shop is left by a change of game state, so its
/// close button needs a <see cref="ChangeGameStateButton"/>.
/// </summary>
public class ShopScreenBase : ScreenBase
{
    [Authored]
    private List<ShopSectionBase> _sections = [];

    [Authored]
    private int _startSectionIndex;

    [Authored]
    private Button? _switchSectionRight;

    [Authored]
    private Button? _switchSectionLeft;

    [Authored]
    private Button _closeButton = null!;

    /// <summary>Switched off once they have laid the new screen out.</summary>
    [Authored]
    private LayoutGroup[] _disabledLayouts = [];

    private int _currentSectionIndex;
    /// <summary>
    /// Negative until the first Initialize, which tells a fresh screen from one that remembers its
    /// last section.
    /// </summary>
    private int _openSectionIndex = -1;
    private int _lastRefreshFrame = -1;

    /// <summary>Raised before the section is switched on.</summary>
    public event Action<ShopSectionBase>? OnSectionChanged;
    public event Action? OnFinishUnlockItem;
    public event Action? OnSectionButtonSelected;

    /// <summary>At most once a frame.</summary>
    public event Action? OnSectionRefresh;

    public ShopSectionBase? CurrentSection { get; private set; }
    public bool CanNotify => _sections.Exists(section => section.CanNotify);

    /// <summary>
    /// Read by Show; a subclass can override it to open a different section.
    /// </summary>
    protected virtual int StartSectionIndex => _openSectionIndex;

    public override void Create()
    {
        base.Create();
        SwitchSectionsOff();
        // Waits for the end of the frame, because the layouts must still be on to place their
        // children once.
        DelayManager.Instance.ExecuteInEndOnFrame(() =>
            Array.ForEach(_disabledLayouts, layout => layout.Enabled = false)
        );
        // Attached once in Create and not in Show, so refreshes are passed on while the shop is
        // hidden too.
        _sections.ForEach(section => section.OnSectionRefresh += OnOnSectionRefresh);
    }

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        // A section named by the caller wins; failing that, the one remembered by Hide; and the
        // authored start only when nothing has been opened yet.
        if (info is IShopScreenShowInfo named)
            _openSectionIndex = _sections.ClampIndex(named.OpenSectionIndex);
        else if (_openSectionIndex < 0)
            _openSectionIndex = _startSectionIndex;
    }

    public override void Show()
    {
        base.Show();
        foreach (var section in _sections)
        {
            section.OnPlayEvent += CloseShop;
            section.OnSectionSelectedEvent += ShopSectionOnOnSectionSelectedEvent;
            section.OnItemFinishUnlock += SectionOnOnItemFinishUnlock;
            section.OnSectionButtonSelected += SectionOnOnSectionButtonSelected;
        }
        // Must follow the loop above, since the selection is recorded by the handler attached
        // there.
        SelectSection(StartSectionIndex);
        _closeButton.Clicked.Raised += CloseShop;
        // The arrows are optional, so a shop without them skips these lines.
        _switchSectionRight?.Clicked.Raised += SwitchSectionRight;
        _switchSectionLeft?.Clicked.Raised += SwitchSectionLeft;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        // Lets the next Show return to this section unless its caller names another.
        _openSectionIndex = _currentSectionIndex;
        foreach (var section in _sections)
        {
            section.OnPlayEvent -= CloseShop;
            section.OnSectionSelectedEvent -= ShopSectionOnOnSectionSelectedEvent;
            section.OnItemFinishUnlock -= SectionOnOnItemFinishUnlock;
            section.OnSectionButtonSelected -= SectionOnOnSectionButtonSelected;
        }
        _closeButton.Clicked.Raised -= CloseShop;
        _switchSectionRight?.Clicked.Raised -= SwitchSectionRight;
        _switchSectionLeft?.Clicked.Raised -= SwitchSectionLeft;
    }

    /// <summary>Hears the close button and the play tap of the skin in use.</summary>
    protected virtual void CloseShop() { }

    protected virtual void ShopSectionOnOnSectionSelectedEvent(ShopSectionBase section)
    {
        SwitchSectionsOff();
        (CurrentSection, _currentSectionIndex) = (section, _sections.IndexOf(section));
        // CurrentSection is already the new one here, so listeners can read it.
        OnSectionChanged?.Invoke(section);
    }

    protected virtual void SectionOnOnItemFinishUnlock() => OnFinishUnlockItem?.Invoke();

    protected virtual void SectionOnOnSectionButtonSelected(string skinType) =>
        OnSectionButtonSelected?.Invoke();

    private void SwitchSectionsOff() => _sections.ForEach(section => section.SwitchSectionActivity(false));

    /// <summary>
    /// The arrows can ask for -1 or for one past the last section, so the index goes through
    /// ClampIndexCircle before the list is read.
    /// </summary>
    private void SelectSection(int index) => _sections[_sections.ClampIndexCircle(index)].SelectSection();

    private void SwitchSectionRight() => SelectSection(_currentSectionIndex + 1);

    private void SwitchSectionLeft() => SelectSection(_currentSectionIndex - 1);

    private void OnOnSectionRefresh()
    {
        // One change of balance can make several sections refresh in the same frame; the first is
        // passed on and the rest are dropped.
        if (_lastRefreshFrame == Clock.Current.Frame)
            return;
        // Stored before the event, so a refresh that a listener sets off in this frame does not
        // loop back.
        _lastRefreshFrame = Clock.Current.Frame;
        OnSectionRefresh?.Invoke();
    }
}
