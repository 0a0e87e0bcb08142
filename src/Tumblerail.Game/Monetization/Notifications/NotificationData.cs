/*
 * Holds the authored description of a notification and the two values that a registrar receives.
 * NotificationDataProvider calls GetInfo on each asset and searches the results by category, and
 * the timing comes separately from whoever registers.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>How the notifications of one category look.</summary>
[Authored]
public sealed class NotificationData : ConfigurationAsset
{
    private string notificationId = "";
    private string title = "";
    private string subtitle = "";
    private string body = "";
    private string categoryIdentifier = "";

    /// <summary>Handed back when the notification opens the game.</summary>
    private string data = "";
    private bool showBadge;
    private string channelName = "";
    private string channelDescription = "";
    private string largeIconId = "";
    private string smallIconId = "";

    /// <summary>
    /// Arguments go by position and nearly all are strings, so a swapped pair would compile and
    /// show the wrong text.
    /// </summary>
    public NotificationInfo GetInfo() =>
        new(
            notificationId,
            title,
            subtitle,
            body,
            categoryIdentifier,
            data,
            showBadge,
            channelName,
            channelDescription,
            largeIconId,
            smallIconId
        );
}

/// <summary>
/// The strings are nullable because the default value, which the provider returns for an unknown
/// category, leaves them null.
/// </summary>
public record struct NotificationInfo(
    string? NotificationId,
    string? Title,
    string? Subtitle,
    string? Body,
    string? CategoryIdentifier,
    string? Data,
    bool ShowBadge,
    string? ChannelName,
    string? ChannelDescription,
    string? LargeIconId,
    string? SmallIconId
);

/// <summary>When a notification shows: at least once, from its date on.</summary>
public readonly record struct NotificationTimeInfo(
    DateTime FireDate,
    int TimesToShowCount,
    TimeSpan RepeatInterval
)
{
    /// <summary>
    /// Raises counts below one: 0 and -3 become 1, while 4 stays 4. A default value skips the
    /// constructor and so keeps 0.
    /// </summary>
    public int TimesToShowCount { get; } = Math.Max(TimesToShowCount, 1);
}
