/*
 * Forwards notification requests to a registrar and relays the registrar's two events to its own
 * listeners. OnCreated prepares the descriptions and the registrar, so the public methods can be
 * used only after it has run. OnDestroyed detaches the relays and disposes of the registrar.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>Registers notifications by category, and tells when one arrives or has opened the game.</summary>
public sealed class NotificationManager : Component
{
    private static readonly RuntimeLocal<NotificationManager?> First = new();

    [Authored]
    private NotificationDataProvider dataProvider = new();

    private INotificationRegistrar _notificationRegistrar = null!;

    public event PushHandler? AppLaunchFromPushDetected;
    public event PushHandler? RuntimePushDetected;

    /// <summary>
    /// Null while no manager is stored or the stored one no longer exists, so callers have to
    /// check.
    /// </summary>
    public static NotificationManager? I => First.Value.Exists() ? First.Value : null;

    /// <summary>
    /// An unknown category is not stopped here: the provider warns and returns an empty
    /// description, which is still passed on.
    /// </summary>
    public void RegisterNotification(string categoryId, NotificationTimeInfo timeInfo) =>
        _notificationRegistrar.RegisterNotification(dataProvider.GetNotificationInfo(categoryId), timeInfo);

    public void ClearPushCategoryData(string categoryId) => _notificationRegistrar.ResetCategory(categoryId);

    public void CheckAppLaunchFromPush() => _notificationRegistrar.CheckAppLaunchFromPush();

    protected override void OnCreated()
    {
        // The first manager keeps its place while it exists. A later one still gets a registrar of
        // its own but is not reached through I.
        First.Value = I ?? this;
        dataProvider.Initialize();
        _notificationRegistrar = new MockNotificationRegistrar();
        _notificationRegistrar.AppLaunchFromPushDetected += RelayLaunch;
        _notificationRegistrar.RuntimePushDetected += RelayArrival;
        // Comes last because a registrar may raise its events while initializing, as the mock
        // does, and the relays must already be attached.
        _notificationRegistrar.Initialize();
    }

    // The game is paused exactly while its window is out of focus.
    protected override void OnApplicationPause(bool isPaused) =>
        _notificationRegistrar.OnApplicationFocused(!isPaused);

    protected override void OnDestroyed()
    {
        _notificationRegistrar.AppLaunchFromPushDetected -= RelayLaunch;
        _notificationRegistrar.RuntimePushDetected -= RelayArrival;
        _notificationRegistrar.Dispose();
    }

    private void RelayLaunch(string category, string data) =>
        AppLaunchFromPushDetected?.Invoke(category, data);

    private void RelayArrival(string category, string data) => RuntimePushDetected?.Invoke(category, data);
}
