/*
 * Answers from stored texts, or starts one download per address and lets later callers join its
 * waiting list. Download runs as a routine, stores the outcome and then calls the waiting
 * receivers. A callback may therefore run before GetRemoteInfo returns, or some time later.
 */
using Tumblerail.Engine.Device;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Framework.Services.Remote;

/// <summary>Downloads each address once a run and gives its text to all who ask. A failure gives the empty text.</summary>
public sealed class RemoteManager : Singleton<RemoteManager>
{
    private const float TimeoutSeconds = 6;

    /// <summary>
    /// Holds "" for a failed or timed-out download, so it is not tried again; being offline stores
    /// nothing, and a later call can still download.
    /// </summary>
    private readonly Dictionary<string, string> _downloadedUris = [];
    private readonly Dictionary<string, List<Action<string>?>> _requestUris = [];

    public void GetRemoteInfo(string? uri, Action<string>? callback)
    {
        if (uri is not null && _downloadedUris.TryGetValue(uri, out var text))
            callback?.Invoke(text);
        else if (
            string.IsNullOrEmpty(uri)
            || HostDevice.Current.Reachability == NetworkReachability.NotReachable
        )
            callback?.Invoke("");
        else if (_requestUris.TryAdd(uri, [callback]))
            DelayManager.Instance.ExecuteRoutine(Download(uri));
        else
            _requestUris[uri].Add(callback);
    }

    private IEnumerator<Wait> Download(string uri)
    {
        var download = OutsideServices.Current.Downloader.Download(uri);
        var deadline = Clock.Current.RealTime + TimeoutSeconds;
        yield return Wait.Until(() => download.IsCompleted || Clock.Current.RealTime >= deadline);

        // Text and list are settled before the callbacks run, so a receiver that asks for the same
        // address again gets the stored text.
        var text = _downloadedUris[uri] = download.IsCompletedSuccessfully ? download.Result : "";
        _requestUris.Remove(uri, out var callbacks);
        foreach (var callback in callbacks!)
        {
            // One receiver's exception must not keep the text from the rest.
            try
            {
                callback?.Invoke(text);
            }
            catch (Exception exception)
            {
                Log.Error("A receiver of remote settings failed", exception);
            }
        }
    }
}
