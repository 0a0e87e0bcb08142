using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Content.Locations;

/// <summary>The order of the locations: the tutorial ones are played once, then the regular ones for ever.</summary>
[Authored]
public sealed class Campaign : ContentBuilder<CommonLocationsSettings>
{
    private List<Location> _tutorial = [];
    private List<Location> _regular = [];

    public override CommonLocationsSettings Build(BuildContext context)
    {
        var settings = new CommonLocationsSettings()
            .With("tutorialLocationInfos", _tutorial.ConvertAll(location => location.ToInfo()))
            .With("locationInfos", _regular.ConvertAll(location => location.ToInfo()));
        settings.Refresh();
        return settings;
    }
}
