/*
 * Fits the viewport and the scrollbars to each other during a layout pass, and keeps the bars in
 * step with the content. Rebuild first decides which bars may take room from the viewport;
 * SetLayoutHorizontal and SetLayoutVertical rely on those flags, and the stage after layout
 * refreshes bounds and bars. The bars' Changed events drive the content's position, and are
 * listened to only while the component is enabled.
 */
namespace Tumblerail.Game.Ui;

public partial class CustomScrollRect : ILayoutController, ILayoutSized
{
    /// <summary>
    /// True from the first finished layout until the component is disabled; while false,
    /// ProcessScroll forces a layout before it reads bounds.
    /// </summary>
    private bool m_HasRebuiltLayout;
    private bool m_HSliderExpand;
    private bool m_VSliderExpand;

    public enum ScrollbarVisibility
    {
        Permanent,
        AutoHide,

        /// <summary>The viewport and the scrollbars must be the scroll view's own children.</summary>
        AutoHideAndExpandViewport,
    }

    public enum RebuildStage
    {
        PreLayout,
        PostLayout,
    }

    [Authored]
    public Scrollbar? horizontalScrollbar
    {
        get;
        set => Replace(ref field, value);
    }

    [Authored]
    public Scrollbar? verticalScrollbar
    {
        get;
        set => Replace(ref field, value);
    }

    [Authored]
    public ScrollbarVisibility horizontalScrollbarVisibility
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [Authored]
    public ScrollbarVisibility verticalScrollbarVisibility
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [Authored]
    public float horizontalScrollbarSpacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [Authored]
    public float verticalScrollbarSpacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    public float flexibleWidth { get; set; } = -1;

    // The room that each scrollbar takes from the viewport while it shows.
    private float HorizontalBarRoom =>
        (horizontalScrollbar?.Widget.Rect.Height ?? 0) + horizontalScrollbarSpacing;
    /// <summary>
    /// A bar 20 wide with a spacing of -3 takes 17; without a bar only the spacing counts.
    /// </summary>
    private float VerticalBarRoom => (verticalScrollbar?.Widget.Rect.Width ?? 0) + verticalScrollbarSpacing;

    public virtual LayoutSize Measure(int axis) => new(-1, -1, axis == AxisX ? flexibleWidth : -1);

    public virtual void Rebuild(RebuildStage stage)
    {
        if (stage == RebuildStage.PreLayout)
        {
            // A missing part passes, but a single part under another parent turns expansion off
            // for both axes.
            var canExpand =
                IsChildOrNone(viewRect)
                && IsChildOrNone(horizontalScrollbar)
                && IsChildOrNone(verticalScrollbar);
            m_HSliderExpand = canExpand && Expands(horizontalScrollbar, horizontalScrollbarVisibility);
            m_VSliderExpand = canExpand && Expands(verticalScrollbar, verticalScrollbarVisibility);
            return;
        }

        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        UpdatePrevData();
        m_HasRebuiltLayout = true;
    }

    void ILayoutController.BeforeLayout() => Rebuild(RebuildStage.PreLayout);

    void ILayoutController.AfterLayout() => Rebuild(RebuildStage.PostLayout);

    /// <summary>
    /// Starts from the full viewport, then takes room for each bar that is needed. The needs are
    /// read again after each step, since a narrower view can change them: content 95 high fits a
    /// view of 100, but not the 90 left by a horizontal bar of 10.
    /// </summary>
    public virtual void SetLayoutHorizontal()
    {
        if (!m_HSliderExpand && !m_VSliderExpand)
            return;

        viewRect.Anchor = Anchor.Fill;
        viewRect.AnchoredPosition = Vector2.Zero;
        ShrinkView(Vector2.Zero);
        if (m_VSliderExpand && vScrollingNeeded)
            ShrinkView(new(VerticalBarRoom, 0));
        // SizeDelta.X is minus the width already taken, so negating it keeps the vertical bar's
        // room.
        if (m_HSliderExpand && hScrollingNeeded)
            ShrinkView(new(-viewRect.SizeDelta.X, HorizontalBarRoom));
        // The horizontal bar may have taken the room that made the vertical one needless.
        if (m_VSliderExpand && vScrollingNeeded && viewRect.SizeDelta is { X: 0, Y: < 0 })
            ShrinkView(new(VerticalBarRoom, HorizontalBarRoom));
    }

    /// <summary>
    /// Each bar is shortened by the room of the other one, so that they do not meet in the corner.
    /// A bar whose counterpart is not needed gets the full length.
    /// </summary>
    public virtual void SetLayoutVertical()
    {
        if (m_VSliderExpand && horizontalScrollbar is not null)
            Span(horizontalScrollbar.Widget, AxisX, vScrollingNeeded ? VerticalBarRoom : 0);
        if (m_HSliderExpand && verticalScrollbar is not null)
            Span(verticalScrollbar.Widget, AxisY, hScrollingNeeded ? HorizontalBarRoom : 0);
        UpdateBounds();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ListenToScrollbars();
    }

    protected override void OnDisabled()
    {
        IgnoreScrollbars();
        m_HasRebuiltLayout = false;
        velocity = Vector2.Zero;
        base.OnDisabled();
    }

    private static bool Expands(Scrollbar? bar, ScrollbarVisibility visibility) =>
        bar is not null && visibility == ScrollbarVisibility.AutoHideAndExpandViewport;

    /// <summary>
    /// Stretches the bar over its parent along one axis and leaves the other as it was. With
    /// anchors at 0 and 1 the size delta is relative to the parent, hence the minus.
    /// </summary>
    private static void Span(Widget bar, int axis, float shortenedBy)
    {
        bar.SetAnchors(bar.AnchorMin.WithElement(axis, 0), bar.AnchorMax.WithElement(axis, 1));
        bar.AnchoredPosition = bar.AnchoredPosition.WithElement(axis, 0);
        bar.SizeDelta = bar.SizeDelta.WithElement(axis, -shortenedBy);
    }

    private bool IsChildOrNone(Component? part) => part is null || part.Transform.Parent == Transform;

    /// <summary>
    /// Takes the total room to leave out of the full viewport, not a further step, so a later call
    /// replaces an earlier one. The content is laid out at once, because the next check of the
    /// needs depends on its new bounds.
    /// </summary>
    private void ShrinkView(Vector2 by)
    {
        viewRect.SizeDelta = -by;
        if (content is not null)
            Layout.Rebuild(content);
        UpdateBounds();
    }

    private void EnsureLayoutHasRebuilt()
    {
        if (!m_HasRebuiltLayout)
            Layout.RebuildDirty();
    }

    /// <summary>
    /// The old bar must be unsubscribed before the swap, while the property still leads to it;
    /// otherwise it would go on moving the content. A disabled component subscribes later, in
    /// OnEnabled.
    /// </summary>
    private void Replace(ref Scrollbar? bar, Scrollbar? replacement)
    {
        IgnoreScrollbars();
        SetForLayout(ref bar, replacement);
        if (IsActiveAndEnabled)
            ListenToScrollbars();
    }

    private void ListenToScrollbars()
    {
        horizontalScrollbar?.Changed += SetHorizontalNormalizedPosition;
        verticalScrollbar?.Changed += SetVerticalNormalizedPosition;
    }

    private void IgnoreScrollbars()
    {
        horizontalScrollbar?.Changed -= SetHorizontalNormalizedPosition;
        verticalScrollbar?.Changed -= SetVerticalNormalizedPosition;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        UpdateScrollbar(horizontalScrollbar, AxisX, offset.X);
        UpdateScrollbar(verticalScrollbar, AxisY, offset.Y);
    }

    private void UpdateScrollbar(Scrollbar? bar, int axis, float offset)
    {
        var length = m_ContentBounds.Size[axis];
        // The handle shows the visible share: a view of 200 over content of 800 gives 0.25, and an
        // offset of 40 shrinks it to 0.2. Empty content gives 1 instead of a division by zero.
        bar?.Size = length > 0 ? (m_ViewBounds.Size[axis] - MathF.Abs(offset)) / length : 1;
        bar?.SetValueSilently(GetNormalizedPosition(axis));
    }

    private void UpdateScrollbarVisibility()
    {
        if (horizontalScrollbarVisibility != ScrollbarVisibility.Permanent)
            horizontalScrollbar?.SceneObject.SetActive(hScrollingNeeded);
        if (verticalScrollbarVisibility != ScrollbarVisibility.Permanent)
            verticalScrollbar?.SceneObject.SetActive(vScrollingNeeded);
    }
}
