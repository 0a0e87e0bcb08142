namespace Tumblerail.Engine.Services;

/// <summary>Fetches a small text from the web.</summary>
public interface ITextDownloader
{
    /// <summary>Answers the empty text for a bad address, an error page, a failure or a time-out.</summary>
    Task<string> Download(string address);
}

public sealed class HttpTextDownloader : ITextDownloader
{
    private const int MaxBytes = 1024 * 1024;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public async Task<string> Download(string address)
    {
        if (!WebLinks.TryParse(address, out var uri))
            return "";

        try
        {
            using var client = new HttpClient { Timeout = Timeout, MaxResponseContentBufferSize = MaxBytes };
            return await client.GetStringAsync(uri);
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException or InvalidOperationException
            )
        {
            Log.Warning($"Nothing could be downloaded from {uri.Host}: {exception.Message}");
            return "";
        }
    }
}
