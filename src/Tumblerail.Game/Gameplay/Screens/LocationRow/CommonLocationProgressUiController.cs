/*
 * Create makes the two side pictures once, and Show then fills the row for the current location.
 * Show adds marks where they are short, scales the row down for a long location, puts the next
 * location's picture last and rebuilds the layout. The background is stretched a frame later,
 * because its width is worked out from where the pictures have ended up.
 */
namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>A row with a mark for each level of the location, between the pictures of this location and the next.</summary>
public sealed class CommonLocationProgressUiController : Component, IScreenComponent
{
    private const float ScreenWidth = 1125;

    private readonly List<CommonLocationProgressUiElementBase> _createdElements = [];

    [Authored]
    private CommonLocationUiSideElement? _currentLocationImageTemplate;

    [Authored]
    private CommonLocationUiSideElement? _nextLocationImageTemplate;

    [Authored]
    private CommonLocationProgressUiElementBase _progressUiElementTemplate = null!;

    [Authored]
    private Widget _progressElementsRoot = null!;

    [Authored]
    private Widget _background = null!;

    [Authored]
    private CustomContentSizeFitter? _backgroundContentSizeFitter;

    /// <summary>With more levels than this, the row shrinks.</summary>
    [Authored]
    private int _maxNormalELementsCount;

    [Authored]
    private float _downScalePerElement;

    [Authored]
    private float _fitterAddPerElement;

    [Authored]
    private float _additionalWidthBackground;

    private CommonLocationUiSideElement? _currentLocationImage;
    private CommonLocationUiSideElement? _nextLocationImage;
    private float _defaultContentSize;

    private Transform Row => _progressElementsRoot.Transform;

    public void Create()
    {
        // The authored padding is kept because Shrink overwrites it; each Show starts again from
        // this value, so the additions do not pile up.
        _defaultContentSize = _backgroundContentSizeFitter?.HorizontalPadding ?? 0;
        _currentLocationImage = _currentLocationImageTemplate?.Instantiate(Row);
        _nextLocationImage = _nextLocationImageTemplate?.Instantiate(Row);
    }

    public void Show()
    {
        var settings = CommonLevelsManager.Instance.CurrentLocationsSettings;
        var location = settings.CurrentLocation;
        ShowLevels(location.LevelInfos);
        Shrink(Math.Max(location.LevelInfos.Count - _maxNormalELementsCount, 0));
        _currentLocationImage?.Initialize(location);
        _nextLocationImage?.Initialize(settings.NextLocation);
        // Marks are added to the end of the row as they are made, so this picture has to be moved
        // behind them again.
        _nextLocationImage?.Transform.SetAsLastSibling();
        Layout.Rebuild(_progressElementsRoot);
        this.AfterFrames(1, StretchBackground);
    }

    private void ShowLevels(List<CommonLevelInfo> levels)
    {
        // Marks are reused between shows: the list only grows, and those beyond the level count
        // are switched off. After a location of 8 levels, one of 5 leaves 3 marks off.
        while (_createdElements.Count < levels.Count)
            _createdElements.Add(_progressUiElementTemplate.Instantiate(Row));
        foreach (var (index, element) in _createdElements.Index())
        {
            element.SceneObject.SetActive(index < levels.Count);
            if (index < levels.Count)
                element.Initialize(levels[index], index);
        }
    }

    /// <summary>
    /// Runs after ShowLevels so that new marks are scaled too, along with the side pictures. With 2
    /// extra levels and 0.05 per element, each child gets a scale of 0.9; with 0 extra, scale and
    /// padding return to normal.
    /// </summary>
    private void Shrink(int extraLevels)
    {
        _backgroundContentSizeFitter?.HorizontalPadding =
            _defaultContentSize + _fitterAddPerElement * extraLevels;
        foreach (var child in Row.Children)
            child.LocalScale = new Vector3(1 - _downScalePerElement * extraLevels);
    }

    /// <summary>
    /// On a screen 1125 wide, with pictures at 100 and 1025, the span is 925, and either picture
    /// alone gives the same: 1125 - 200 or 2050 - 1125. With neither, only the additional width
    /// remains.
    /// </summary>
    private void StretchBackground()
    {
        // A missing picture counts as the mirror image of the other about the middle of the screen.
        var span = (
            _currentLocationImage?.Rect.AnchoredPosition.X,
            _nextLocationImage?.Rect.AnchoredPosition.X
        ) switch
        {
            ({ } left, { } right) => right - left,
            ({ } left, null) => Screen.Width - 2 * left,
            (null, { } right) => 2 * right - Screen.Width,
            _ => 0,
        };
        _background.SetSize(0, Screen.Width / ScreenWidth * span + _additionalWidthBackground);
    }
}
