using System.CommandLine;
using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Playtest.Touring;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Clicks its way to every screen, and fails if one cannot be reached.</summary>
internal static class TourVerb
{
    // Each is a fresh run of the game.
    private static readonly (string Name, Action<Tourist> Way, LaunchExtras Extras)[] Trips =
    [
        ("game", Itinerary.Whole, default),
        ("rewards", SideTrips.Rewards, default),
        ("examples", SideTrips.Examples, new(Examples: true)),
        ("debug", SideTrips.DebugMenu, new(DebugMenu: true)),
    ];

    public static Command Create()
    {
        var shots = new Option<string>("--shots") { Description = "A folder for a picture of each stop." };
        var menuOnly = new Option<bool>("--menu")
        {
            Description = "Only what opens from the menu; play no level.",
        };
        var only = new Option<string>("--trip") { Description = "Only this one of the tour's runs." };
        only.AcceptOnlyFromAmong([.. Trips.Select(trip => trip.Name)]);
        var command = new Command("tour", "Open every screen and popup by clicking.")
        {
            shots,
            menuOnly,
            only,
        };
        command.SetAction(given =>
        {
            var trips = given.GetValue(menuOnly)
                ? [("menu", Itinerary.Menu, default)]
                : Array.FindAll(Trips, trip => trip.Name == (given.GetValue(only) ?? trip.Name));
            return trips.Count(trip => !Take(trip.Name, trip.Way, trip.Extras, given.GetValue(shots))) == 0
                ? 0
                : 1;
        });
        return command;
    }

    private static bool Take(string name, Action<Tourist> way, LaunchExtras extras, string? shots)
    {
        using var window = shots is null ? null : GameWindow.ForPictures();
        using var tourist = new Tourist(window, shots is null ? null : Path.Combine(shots, name), extras);
        return tourist.Follow(way);
    }
}
