using Tumblerail.Game.Framework.Services.Remote;

namespace Gdpr;

/// <summary>Asks for consent in the listed countries. An unknown country needs none.</summary>
[Authored]
public sealed class GdprLocationStatusImplementation : GdprStatusImplementation
{
    private LocationRemoteSettings _locationSettings = null!;
    private GdprCountriesSettings _gdprCountriesSettings = null!;

    public override void GetStatus(Action<GdprStatus>? callback) =>
        RemoteUtils.GetRemoteInfo(
            _locationSettings,
            geo =>
                callback?.Invoke(
                    _gdprCountriesSettings.ContainsCountry(geo.country)
                        ? GdprStatus.ShowPopup
                        : GdprStatus.None
                )
        );
}

/// <summary>The countries whose players are asked for consent.</summary>
public sealed class GdprCountriesSettings : ConfigurationAsset
{
    [Authored]
    private List<string> _countriesWithPrivacy = [];

    public bool ContainsCountry(string? country) =>
        country is not null && _countriesWithPrivacy.Contains(country);
}
