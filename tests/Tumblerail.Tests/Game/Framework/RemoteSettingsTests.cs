using Tumblerail.Engine.Device;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Framework.Services.Remote;

namespace Tumblerail.Tests.Game.Framework;

/// <summary>
/// Checks that remote settings are downloaded once, shared by all who ask, and replaced by a
/// default when nothing usable comes. The class plays the downloader itself: it counts requests and
/// hands out one task that a test completes by hand or leaves open. Answers reach the callers
/// through a callback that collects countries, so their number and order can be compared.
/// </summary>
public sealed class RemoteSettingsTests : IDisposable, ITextDownloader
{
    private readonly TestRuntime _game = new();
    private readonly TaskCompletionSource<string> _answer = new();
    private readonly List<string?> _countries = [];
    private int _downloads;

    /// <summary>
    /// The runtime is created by a field initializer, which runs before this body, so the
    /// downloader is set on the services of that runtime.
    /// </summary>
    public RemoteSettingsTests() => OutsideServices.Current.Downloader = this;

    [Theory]
    [InlineData("""{ "status": "success", "country": "Norway", "city": "Oslo" }""", "Norway")]
    [InlineData("", "Default")]
    [InlineData("null", "Default")]
    [InlineData("<html>Bad gateway</html>", "Default")]
    [InlineData(null, "Default")]
    public void One_download_answers_every_caller_whatever_comes_of_it(string? answer, string country)
    {
        Ask();
        // Asked while the first download is still open, so this caller has to join it instead of
        // starting another.
        Ask();
        if (answer is not null)
            _answer.SetResult(answer);
        _game.RunUntil(() => _countries.Count == 2);
        // No step follows, so the third answer must come at once from what was kept, even when
        // that is the default.
        Ask();

        Assert.Equal([country, country, country], _countries);
        Assert.Equal(1, _downloads);
    }

    [Fact]
    public void Without_an_address_or_a_network_the_default_comes_at_once_and_is_not_kept()
    {
        Ask(uri: "");
        HostDevice.Current.Reachability = NetworkReachability.NotReachable;
        Ask();
        Assert.Equal(["Default", "Default"], _countries);
        Assert.Equal(0, _downloads);

        HostDevice.Current.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        // A download starts now, which shows that the two defaults above were not stored as the
        // result.
        Ask();
        Assert.Equal(1, _downloads);
    }

    public void Dispose() => _game.Dispose();

    Task<string> ITextDownloader.Download(string address)
    {
        _downloads++;
        return _answer.Task;
    }

    /// <summary>
    /// Makes new settings for each call, so the sharing under test cannot rest on a common settings
    /// object.
    /// </summary>
    private void Ask(string uri = "https://example.invalid/where") =>
        RemoteUtils.GetRemoteInfo(
            new LocationRemoteSettings()
                .With("uri", uri)
                .With("defaultValue", new GeoDataInfo { country = "Default" }),
            geo => _countries.Add(geo.country)
        );
}
