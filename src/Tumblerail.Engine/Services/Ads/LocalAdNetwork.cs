/*
 * Plays the part of an ad service with scene objects copied from templates. Load marks a format as
 * loaded, Show uses that mark up and puts a PlaceholderAd on the screen, and the placeholder's own
 * events are passed on through Reported. The three fault settings decide how starting, loading and
 * showing turn out. Initialize has to succeed before a load can.
 */
namespace Tumblerail.Engine.Services;

/// <summary>Shows labelled placeholders where ads would be. Nothing leaves this computer and nothing is earned.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private const string TemplateFolder = "StandIns/";

    private readonly HashSet<AdFormat> _loaded = [];
    private bool _isInitialized;
    private PlaceholderAd? _shown;
    private SceneObject? _banner;

    public event Action? Initialized;
    public event Action<AdFormat, AdEvent>? Reported;
    public event Action<AdRevenue>? RevenuePaid;

    public StandInFault InitializeFault { get; set; }
    public StandInFault LoadFault { get; set; }
    public StandInFault ShowFault { get; set; }
    public bool HasUserConsent { get; private set; }

    /// <summary>Whether a full-screen placeholder covers the game.</summary>
    public bool IsShowing => _shown.Exists();
    public string CountryCode => "";
    public float AdaptiveBannerHeight => _banner is null ? 0 : Widget.Of(_banner).Rect.Height;

    /// <summary>A failed start is reported all the same, but no ad loads after it.</summary>
    public void Initialize(string key, bool hasUserConsent)
    {
        HasUserConsent = hasUserConsent;
        InitializeFault.Answer(hasWorked =>
        {
            _isInitialized = hasWorked;
            Initialized?.Invoke();
        });
    }

    public void ShowDebugger() =>
        Log.Info($"Placeholder ads: consent {HasUserConsent}, loaded [{string.Join(", ", _loaded)}]");

    public void Load(AdFormat format, string adUnitId) =>
        LoadFault.Answer(hasWorked =>
        {
            if (hasWorked && _isInitialized)
                _loaded.Add(format);
            // Reads the set, not this attempt's result: while an earlier ad of the format is still
            // unused, a failed load reports Loaded.
            Reported?.Invoke(format, _loaded.Contains(format) ? AdEvent.Loaded : AdEvent.LoadFailed);
        });

    public bool IsReady(AdFormat format, string adUnitId) => _loaded.Contains(format) && !IsShowing;

    public void Show(AdFormat format, string adUnitId)
    {
        if (format == AdFormat.Banner)
        {
            _banner?.SetActive(true);
            Pay(adUnitId);
            return;
        }

        // Readiness is read before the mark is removed, since IsReady looks at that mark. A second
        // Show after a single Load therefore takes the DisplayFailed branch.
        var fault = IsReady(format, adUnitId) ? ShowFault : StandInFault.Fail;
        _loaded.Remove(format);
        if (fault is StandInFault.Fail or StandInFault.Stall)
            fault.Answer(_ => Reported?.Invoke(format, AdEvent.DisplayFailed));
        else
            Display(
                format,
                adUnitId,
                report: adEvent => fault.AnswerNow(_ => Reported?.Invoke(format, adEvent))
            );
    }

    public void CreateBanner(string adUnitId, BannerPosition position, Color background)
    {
        _banner = Place<SceneObject>(AdFormat.Banner);
        _banner.SetActive(false);
        _banner.GetComponent<Image>()?.Color = background;
        // An edge of 1 is the top and 0 the bottom. The anchors sit on that edge at x 0 and 1, so
        // the banner spans the width, and the pivot lies on the same edge.
        var (widget, edge) = (Widget.Of(_banner), position == BannerPosition.Top ? 1 : 0);
        widget.SetAnchors(new(0, edge), new(1, edge));
        widget.Pivot = new(0.5f, edge);
        Load(AdFormat.Banner, adUnitId);
    }

    public void HideBanner(string adUnitId) => _banner?.SetActive(false);

    private static T Place<T>(AdFormat format)
        where T : SceneEntity
    {
        var placeholder = Resources.Current.Require<T>(TemplateFolder + format).Instantiate();
        placeholder.Host.SurviveSceneLoads();
        return placeholder;
    }

    private void Display(AdFormat format, string adUnitId, Action<AdEvent> report)
    {
        _shown = Place<PlaceholderAd>(format);
        // Subscribing after the copy has come to life is early enough, because the placeholder
        // waits a frame before it reports Displayed.
        _shown.Reported += report;
        Pay(adUnitId);
    }

    /// <summary>
    /// Zero and not a negative value, which would mean that the revenue is unknown.
    /// </summary>
    private void Pay(string adUnitId) => RevenuePaid?.Invoke(new(0, "placeholder", adUnitId, ""));
}
