/*
 * Initialize compares the mark's index with the current level's to get its progress type, then
 * looks up one authored entry by level type and one by progress type. The two entries together set
 * the mark's pictures, colour, animation, height and extra objects. The row calls it again on
 * marks already in use, so it has to undo what an earlier call left switched on.
 */
namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>One level in the location row.</summary>
public class CommonLocationProgressUiElementBase : Component
{
    public enum ProgressType
    {
        /// <summary>
        /// Being first, this is also the type of an entry that sets none.
        /// </summary>
        Current,
        Completed,
        Disabled,
    }

    public virtual void Initialize(CommonLevelInfo levelInfo, int index) { }
}

/// <summary>A level's mark, which looks different by the level's type and by whether it lies behind or ahead.</summary>
[Authored]
public sealed class CommonLocationProgressUiElement : CommonLocationProgressUiElementBase
{
    private List<ElementLevelInfo> _elementLevelInfos = [];
    private List<ElementProgressInfo> _elementProgressInfos = [];
    private SceneObject _levelImageRoot = null!;
    private Image _levelImage = null!;
    private Image _mainImage = null!;
    private Animator _mainImageAnimator = null!;

    public override void Initialize(CommonLevelInfo levelInfo, int index)
    {
        // With the current level at index 3, index 2 is completed, 3 is current and 4 is disabled.
        var type = index.CompareTo(StatisticsManager.Instance.CurrentLocationLevelIndex) switch
        {
            0 => ProgressType.Current,
            < 0 => ProgressType.Completed,
            _ => ProgressType.Disabled,
        };
        // A level type without an entry gets an empty one: no level picture and no additional
        // height.
        var level = _elementLevelInfos.Find(info => info.LevelType == levelInfo.Type) ?? new();
        var progress = _elementProgressInfos.Find(info => info.ProgressType == type) ?? new();

        _levelImageRoot.SetActive(level.LevelImageSprite is not null);
        _levelImage.Sprite = level.LevelImageSprite;
        _mainImage.Color = progress.ImageColor;
        // An entry without a picture leaves the sprite that the mark already has.
        _mainImage.Sprite = progress.Image ?? _mainImage.Sprite;
        _mainImageAnimator.Enabled = progress.ProgressType == ProgressType.Current;
        // All entries' objects go off before the chosen ones go on; the other way round, an object
        // listed in two entries would end up off.
        foreach (var info in _elementProgressInfos)
            SceneObjectsSwitcher.Switch(false, info.EnabledObjects);
        SceneObjectsSwitcher.Switch(true, progress.EnabledObjects);

        var rect = _mainImage.Widget;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = progress.AncoredHeightOffset };
        // The heights of both entries add up: 20 for the level type and 10 for the progress make
        // 30.
        rect.SetSize(1, level.AdditionalHeight + progress.AdditionalHeight);
    }

    [Authored]
    public sealed class ElementLevelInfo
    {
        public string LevelType { get; init; } = "";
        public Sprite? LevelImageSprite { get; init; }
        public float AdditionalHeight { get; init; }
    }

    [Authored]
    public sealed class ElementProgressInfo
    {
        public ProgressType ProgressType { get; init; }
        public Color ImageColor { get; init; }
        public Sprite? Image { get; init; }
        public SceneObject[] EnabledObjects { get; init; } = [];
        public float AdditionalHeight { get; init; }
        public float AncoredHeightOffset { get; init; }
    }
}
