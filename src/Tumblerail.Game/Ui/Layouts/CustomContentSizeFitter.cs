/*
 * Acts as a layout controller that measures a source widget and sets its own widget's size from
 * the result. The layout calls end in Fit, once per axis, with axis 0 horizontal and 1 vertical.
 * Enabling and showing force a rebuild before the late update, and changing a fit mode goes
 * through SetForLayout.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Sizes its widget like another one, plus a padding that may be a share of the screen.</summary>
public class CustomContentSizeFitter : WidgetPart, ILayoutController, IScreenComponent
{
    [Authored]
    private FitMode _horizontalFit;

    [Authored]
    private FitMode _verticalFit;

    [Authored]
    private Widget? _sourceRect;

    [Authored]
    private PaddingType _horizontalPaddingType;

    [Authored]
    private PaddingType _verticalPaddingType;

    public enum FitMode
    {
        /// <summary>
        /// Leaves the size on that axis untouched, padding included.
        /// </summary>
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public enum PaddingType
    {
        Fixed,
        ScreenSize,
    }

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => SetForLayout(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => SetForLayout(ref _verticalFit, value);
    }

    [Authored]
    public float HorizontalPadding { get; set; }

    [Authored]
    public float VerticalPadding { get; set; }

    /// <summary>
    /// Without a source the widget is fitted to its own measured content.
    /// </summary>
    public Widget SourceRectTransform => _sourceRect ?? Widget;
    public Widget CurrentRectTransform => Widget;

    /// <summary>
    /// A ScreenSize padding is a fraction: 0.1 on a screen 1080 wide gives 108. A Fixed one is used
    /// as it stands.
    /// </summary>
    public float CalculatedHorizontalPadding =>
        HorizontalPadding * (_horizontalPaddingType == PaddingType.ScreenSize ? Screen.Width : 1);

    public float CalculatedVerticalPadding =>
        VerticalPadding * (_verticalPaddingType == PaddingType.ScreenSize ? Screen.Height : 1);

    public void Create() { }

    public void Initialize(ScreenBaseShowInfo? info) { }

    public void Show() => RebuildBeforeLateUpdate();

    public void Hide() => Layout.MarkDirty(this);

    public void SetDirty(bool shouldForceRebuild)
    {
        if (shouldForceRebuild)
        {
            // The source is rebuilt first, because this widget's size is measured from it.
            Layout.Rebuild(SourceRectTransform);
            Layout.Rebuild(this);
        }
        Layout.MarkDirty(this);
    }

    public void Refresh()
    {
        SetLayoutVertical();
        SetLayoutHorizontal();
    }

    public virtual void SetLayoutHorizontal() => Fit(0, _horizontalFit, CalculatedHorizontalPadding);

    public virtual void SetLayoutVertical() => Fit(1, _verticalFit, CalculatedVerticalPadding);

    protected override void OnEnabled()
    {
        SetDirty(true);
        // Repeats the rebuild later in the frame, to pick up sizes that change after enabling.
        RebuildBeforeLateUpdate();
    }

    private void RebuildBeforeLateUpdate() =>
        DelayManager.Instance.ExecuteBeforeLateUpdate(() =>
        {
            // The component may have been destroyed between the request and the callback.
            if (this.Exists())
                SetDirty(true);
        });

    private void Fit(int axis, FitMode mode, float padding)
    {
        if (mode == FitMode.Unconstrained)
            return;

        var source = Layout.Measure(SourceRectTransform, axis);
        // For a source with minimum 120 and preferred 300, a padding of 20 gives 140 with MinSize
        // and 320 with PreferredSize.
        Widget.SetSize(axis, padding + (mode == FitMode.MinSize ? source.Min : source.Preferred));
    }
}
