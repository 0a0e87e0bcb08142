/*
 * Computes a screen rectangle and applies it to a widget, at creation and again whenever the
 * banner's state changes. Refresh starts from the safe area or the full screen, lets an active
 * banner reduce it, then restores the axes that are not to be resized.
 */
using Tumblerail.Game.Monetization;

namespace Tumblerail.Game.Ui;

[Flags]
public enum ResizeRectType
{
    None = 0,
    Banner = 1,
    SafeArea = 2,
    /// <summary>
    /// Minus one has every bit set, so HasFlag is true for both Banner and SafeArea.
    /// </summary>
    All = -1,
}

/// <summary>Fits a widget to the part of the screen that neither the device nor the banner covers.</summary>
public sealed class AutoResizeRectUiController : Component
{
    [Authored]
    private Widget _rectTransform = null!;

    [Authored]
    private ResizeRectType _rectType = ResizeRectType.All;

    [Authored]
    private bool _isResizeX = true;

    [Authored]
    private bool _isResizeY = true;

    /// <summary>
    /// Stays null unless the Banner flag is set, which turns off both the subscription and the
    /// banner step in Refresh.
    /// </summary>
    private AdvertisementManager? _ads;

    public override void Validate() => _rectTransform ??= GetComponent<Widget>()!;

    public void Refresh()
    {
        var area = _rectType.HasFlag(ResizeRectType.SafeArea)
            ? SafeAreaManager.Instance.SafeArea
            : Screen.Area;
        if (_ads?.CurrentBannerInfo is { IsActive: true } banner)
            area = banner.ResizeRect(area, -1);
        // Comes after both reductions, so an axis that is switched off spans the full screen
        // whatever they did to it.
        if (!_isResizeX)
            area = area with { X = 0, Width = Screen.Width };
        if (!_isResizeY)
            area = area with { Y = 0, Height = Screen.Height };
        _rectTransform.ApplyNewRect(area, isAnchored: false);
    }

    protected override void OnCreated()
    {
        _rectTransform ??= Widget.Of(this);
        if (_rectType.HasFlag(ResizeRectType.Banner))
            _ads = AdvertisementManager.Instance;
        _ads?.OnBannerStateChanged += OnBannerStateChanged;
        Refresh();
    }

    protected override void OnDestroyed() => _ads?.OnBannerStateChanged -= OnBannerStateChanged;

    private void OnBannerStateChanged(BannerShowInfo banner) => Refresh();
}
