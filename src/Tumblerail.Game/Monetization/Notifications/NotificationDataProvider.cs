namespace Tumblerail.Game.Monetization;

/// <summary>Finds a notification's description by its category.</summary>
public sealed class NotificationDataProvider
{
    [Authored]
    private List<NotificationData> localCategories = [];

    public List<NotificationInfo> LocalCategoriesInfo { get; private set; } = [];

    public void Initialize() => LocalCategoriesInfo = localCategories.ConvertAll(data => data.GetInfo());

    /// <summary>Empty, with a warning, for an unknown category.</summary>
    public NotificationInfo GetNotificationInfo(string categoryId)
    {
        foreach (var info in LocalCategoriesInfo)
            if (info.CategoryIdentifier == categoryId)
                return info;

        Log.Warning($"Trying to find category: {categoryId} that doesn't exist in config");
        return default;
    }
}
