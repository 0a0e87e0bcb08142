/*
 * Keeps one child current while the scroll view moves, and glides to that child once a drag ends.
 * Show subscribes to the view and jumps to the default child; from then on each reported move runs
 * RefreshScroll, which picks the nearest child through CurrentElementIndex and so passes the focus
 * on. FocusPositionOf turns a child into a normalized position and serves the search, the jump and
 * the glide alike. Hide has to undo the subscriptions of Show.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Makes a scroll view a carousel: the child nearest its middle is the current one, and a drag ends centred on it.</summary>
public class ScrollContentController : Component, IScreenComponent
{
    [Authored]
    private CustomScrollRect _scroll = null!;

    [Authored]
    private int _defaultFocusIndex;

    /// <summary>Glides per real second.</summary>
    [Authored]
    private float _focusSpeed = 1;

    [Authored]
    private float _delayBeforeFocus;

    [Authored]
    private float _maxVelocityForFocus = 200;

    /// <summary>The horizontal normalized positions between which a glide may start.</summary>
    [Authored]
    private Vector2 _focuserNormalizeBorders = new(0, 1);

    [Authored]
    private bool _shouldChangeScale;

    /// <summary>From a child's distance to the scroll view's position, to its scale.</summary>
    [Authored]
    private Curve _scaleDispersion = Curve.One;

    private Routine? _glide;

    public event Action<IScrollChild>? EventCurrentIndexChanged;

    /// <summary>Takes the default's place unless it is negative.</summary>
    public int CustomDefaultFocusIndex { get; set; } = -1;
    public List<IScrollChild> Children { get; } = [];

    public int CurrentElementIndex
    {
        get;
        set
        {
            // Setting the same index again is silent. Otherwise the old child loses focus before
            // the new one gains it, and listeners are told last. An old index of -1 finds no
            // child, and a new one of -1 raises no event.
            if (field == value)
                return;

            Children.ElementAtOrDefault(field)?.ScrollUnFocus();
            field = value;
            if (value < 0)
                return;
            Children[value].ScrollFocus();
            EventCurrentIndexChanged?.Invoke(Children[value]);
        }
    } = -1;

    private Widget Content => _scroll.content!;

    public virtual void Show()
    {
        RebuildLayouts();
        _scroll.EventBeginDrag += StopFocus;
        _scroll.EventEndDrag += StartFocus;
        _scroll.onValueChanged += OnValueChanged;
        FullRefresh();
    }

    public virtual void Hide()
    {
        StopFocus();
        _scroll.onValueChanged -= OnValueChanged;
        _scroll.EventBeginDrag -= StopFocus;
        _scroll.EventEndDrag -= StartFocus;
    }

    public void FullRefresh()
    {
        // The children must be known and laid out before the jump, which reads their rectangles.
        // RefreshScroll is then called directly, because the view reports moves only in its
        // LateUpdate and a jump that moves nothing is not reported.
        RecalculateChildren();
        _scroll.Rebuild(CustomScrollRect.RebuildStage.PreLayout);
        _scroll.Rebuild(CustomScrollRect.RebuildStage.PostLayout);
        RebuildLayouts();
        FocusOnIndex(CustomDefaultFocusIndex >= 0 ? CustomDefaultFocusIndex : _defaultFocusIndex);
        RefreshScroll();
    }

    public void RecalculateChildren()
    {
        Children.Clear();
        CollectComponentsInChildren(Children);
        Children.ForEach(child => child.ScrollUnFocus());
        // The index referred to the old list. Back at -1, the next RefreshScroll gives focus and
        // raises the event even if the same index wins again.
        CurrentElementIndex = -1;
    }

    public void RebuildLayouts() => Layout.Rebuild(Content);

    /// <summary>Jumps to the child, if there is one at this index.</summary>
    public void FocusOnIndex(int index)
    {
        if (Children.ElementAtOrDefault(index) is { } child)
            _scroll.normalizedPosition = FocusPositionOf(child, _scroll.normalizedPosition);
    }

    public void StopFocus()
    {
        _glide?.Stop();
        _glide = null;
    }

    /// <summary>
    /// On equal distances the lower index wins, and without children the result is -1. Positions
    /// are clamped to the ends, so children near an end can share one.
    /// </summary>
    public void RefreshScroll()
    {
        var position = _scroll.normalizedPosition;
        var (nearest, least) = (-1, float.MaxValue);
        for (var i = 0; i < Children.Count; i++)
        {
            var distance = Vector2.Distance(FocusPositionOf(Children[i], position), position);
            if (distance < least)
                (nearest, least) = (i, distance);
            if (_shouldChangeScale)
                ScaleByDistance(Children[i].Rect.Transform);
        }
        CurrentElementIndex = nearest;
    }

    private void ScaleByDistance(Transform child) =>
        child.LocalScale = new(
            _scaleDispersion.Evaluate(Vector3.Distance(child.Position, _scroll.Transform.Position))
        );

    private void OnValueChanged(Vector2 position) => RefreshScroll();

    /// <summary>
    /// Nothing starts while a glide is stored. Glide does not clear the field when it finishes;
    /// StopFocus does so when the next drag begins.
    /// </summary>
    private void StartFocus() => _glide ??= StartRoutine(Glide());

    /// <summary>The normalized position that centres the child; <paramref name="current"/> along an axis that cannot scroll.</summary>
    private Vector2 FocusPositionOf(IScrollChild child, Vector2 current)
    {
        var middle = child.Rect.Transform.TransformPoint(new(child.Rect.Rect.Center, 0));
        var fromCorner = Content.Transform.InverseTransformPoint(middle).XY - Content.Rect.Min;
        var (scale, view) = (Content.Transform.LocalScale.XY, Content.Parent!.Rect.Size);
        // With content 1000 wide at scale 1 in a view of 400, 600 is hidden. A child centred 500
        // from the corner gives (500 - 200) / 600 = 0.5; one at 100 gives a negative value,
        // clamped to 0. Where nothing is hidden the quotient is meaningless and the current
        // position is used instead.
        var hidden = Content.Rect.Size * scale - view;
        var centred = (fromCorner * scale - view / 2) / hidden;
        return new(
            _scroll.horizontal && hidden.X > 0 ? Scalar.Clamp01(centred.X) : current.X,
            _scroll.vertical && hidden.Y > 0 ? Scalar.Clamp01(centred.Y) : current.Y
        );
    }

    private IEnumerator<Wait> Glide()
    {
        // At an end or beyond it the glide does not wait for the delay.
        if (_scroll.horizontalNormalizedPosition is > 0 and < 1)
            yield return Wait.Seconds(_delayBeforeFocus);
        var along = _scroll.horizontalNormalizedPosition;
        if (along < _focuserNormalizeBorders.X || along > _focuserNormalizeBorders.Y)
            yield break;

        // While inertia is still fast the current child keeps changing, so the target is read only
        // after this loop.
        while (_scroll.velocity.Length() > _maxVelocityForFocus)
            yield return Wait.NextFrame;
        if (CurrentElementIndex < 0)
            yield break;

        var start = _scroll.normalizedPosition;
        var target = FocusPositionOf(Children[CurrentElementIndex], start);
        // The curve starts fast and ends softly: at t = 0.5 the view has covered 0.75 of the way.
        // The loop ends only if _focusSpeed is above 0. Setting the normalized position also
        // clears the velocity along each axis it moves, so inertia does not pull against the
        // glide.
        for (var t = 0f; t < 1; t += _focusSpeed * Clock.Current.RealDelta)
        {
            _scroll.normalizedPosition = Vector2.Lerp(start, target, 1 - (1 - t) * (1 - t));
            yield return Wait.NextFrame;
        }
        // The loop stops short of t = 1, so this step makes the landing exact.
        _scroll.normalizedPosition = target;
    }
}
