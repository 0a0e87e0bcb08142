using System.CommandLine;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Playtest.Touring;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Clicks its way to every screen, and fails if one cannot be reached.</summary>
internal static class TourVerb
{
    public static Command Create()
    {
        var shots = new Option<string>("--shots") { Description = "A folder for a picture of each stop." };
        var menuOnly = new Option<bool>("--menu")
        {
            Description = "Only what opens from the menu; play no level.",
        };
        var command = new Command("tour", "Open every screen and popup by clicking.") { shots, menuOnly };
        command.SetAction(given =>
        {
            var folder = given.GetValue(shots);
            using var window = folder is null ? null : GameWindow.ForPictures();
            using var tourist = new Tourist(window, folder);
            return tourist.Follow(given.GetValue(menuOnly) ? Itinerary.Menu : Itinerary.Whole) ? 0 : 1;
        });
        return command;
    }
}
