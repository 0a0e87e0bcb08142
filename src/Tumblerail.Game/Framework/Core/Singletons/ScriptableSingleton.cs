namespace Tumblerail.Game.Framework.Core;

/// <summary>A configuration asset found at the top of the content folder under its type's name.</summary>
public abstract class ScriptableSingleton<T> : ConfigurationAsset
    where T : ScriptableSingleton<T>, new()
{
    private static readonly RuntimeLocal<T> instance = new(Load);

    public static T Instance => instance.Value;

    protected static string ScriptableName => typeof(T).Name;

    private static T Load()
    {
        var asset = Resources.Current.Load<T>(ScriptableName);
        if (asset is null)
            Log.Error($"Can't find resource of {ScriptableName}");
        return asset ?? new T();
    }
}
