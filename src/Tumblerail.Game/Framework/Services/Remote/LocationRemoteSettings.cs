namespace Tumblerail.Game.Framework.Services.Remote;

/// <summary>The address of a service that tells the player's country.</summary>
public sealed class LocationRemoteSettings : RemoteSettingsBase<GeoDataInfo>;

/// <summary>The service's answer. The fields are named as in its JSON.</summary>
[Authored]
public sealed class GeoDataInfo
{
    public const string SuccessResult = "success";

    public string? status;
    public string? country;

    public bool IsSuccess => status == SuccessResult;

    public override string ToString() => $"Country: {country}, Success: {IsSuccess}";
}
