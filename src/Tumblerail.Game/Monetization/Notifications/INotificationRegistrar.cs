/*
 * Sets the contract between NotificationManager and a platform. The manager subscribes to both
 * events before it calls Initialize, so an implementation may raise them from there.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>
/// Both arguments are strings, so swapping them would still compile.
/// </summary>
public delegate void PushHandler(string categoryIdentifier, string data);

/// <summary>A platform's way of scheduling notifications.</summary>
public interface INotificationRegistrar : IDisposable
{
    event PushHandler? AppLaunchFromPushDetected;
    event PushHandler? RuntimePushDetected;

    void Initialize();
    void RegisterNotification(NotificationInfo info, NotificationTimeInfo time);
    void ResetCategory(string categoryId);
    void OnApplicationFocused(bool hasFocus);
    void CheckAppLaunchFromPush();
}
