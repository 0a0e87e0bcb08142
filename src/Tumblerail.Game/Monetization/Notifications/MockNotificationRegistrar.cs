/*
 * Fulfils the registrar contract without scheduling anything: registering only logs an error, and
 * Initialize raises both events once.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>Stands in where the platform has no notifications.</summary>
public sealed class MockNotificationRegistrar : INotificationRegistrar
{
    public event PushHandler? AppLaunchFromPushDetected;
    public event PushHandler? RuntimePushDetected;

    public void Initialize()
    {
        // NotificationManager has attached its relays by now, so both calls pass through them,
        // with empty strings for category and data.
        AppLaunchFromPushDetected?.Invoke("", "");
        RuntimePushDetected?.Invoke("", "");
    }

    public void Dispose() { }

    public void RegisterNotification(NotificationInfo info, NotificationTimeInfo time) =>
        Log.Error("NOTIFICATIONS WORK ONLY ON IOS AND ANDROID");

    public void ResetCategory(string categoryId) { }

    public void OnApplicationFocused(bool hasFocus) { }

    public void CheckAppLaunchFromPush() { }
}
