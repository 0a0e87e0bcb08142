using System.Text.Json;

namespace Tumblerail.Game.Framework.Services.Remote;

/// <summary>Reads remote settings as typed values.</summary>
public static class RemoteUtils
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Answers the value at the settings' address, or their default when there is no readable one.</summary>
    public static void GetRemoteInfo<T>(RemoteSettingsBase<T> settings, Action<T>? callback)
        where T : new() =>
        RemoteManager.Instance.GetRemoteInfo(settings.Uri, text => callback?.Invoke(Read(text, settings)));

    private static T Read<T>(string text, RemoteSettingsBase<T> settings)
        where T : new()
    {
        if (text == "")
            return settings.DefaultValue;

        try
        {
            return JsonSerializer.Deserialize<T>(text, Json) ?? settings.DefaultValue;
        }
        catch (JsonException exception)
        {
            Log.Warning($"The answer for {settings} cannot be read: {exception.Message}");
            return settings.DefaultValue;
        }
    }
}
