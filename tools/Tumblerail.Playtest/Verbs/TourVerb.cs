/*
 * Runs trips through the game's screens, each with a Tourist of its own that follows one route of
 * clicks. The Trips table pairs a name with its route and the launch extras it needs; the options
 * choose which of them run. Pictures are taken only when a folder is given, and the exit code is 0
 * only if every chosen trip succeeds.
 */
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
        var size = new Option<string>("--size")
        {
            Description = "The window's size for the pictures, such as 405x720.",
            DefaultValueFactory = _ => $"{WindowSize.Standard.Width}x{WindowSize.Standard.Height}",
        };
        size.Validators.Add(given =>
        {
            if (WindowSize.Parse(given.GetValueOrDefault<string>()) is null)
                given.AddError("--size takes a width and a height, such as 405x720.");
        });
        // The names come from the table, so a trip added there can be chosen at once. The menu
        // trip is not in it and is reached only by --menu.
        only.AcceptOnlyFromAmong([.. Trips.Select(trip => trip.Name)]);
        var command = new Command("tour", "Open every screen and popup by clicking.")
        {
            shots,
            menuOnly,
            only,
            size,
        };
        command.SetAction(given =>
        {
            // --menu takes precedence over --trip. With neither, each trip's name is compared with
            // itself, so all of them stay.
            var trips = given.GetValue(menuOnly)
                ? [("menu", Itinerary.Menu, default)]
                : Array.FindAll(Trips, trip => trip.Name == (given.GetValue(only) ?? trip.Name));
            var window = WindowSize.Parse(given.GetValue(size)!)!.Value;
            // Count goes through every trip, where Any or All would stop at the first that settles
            // the answer; later trips are still taken after a failure.
            return trips.Count(trip => !Take(trip, given.GetValue(shots), window)) == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Take(
        (string Name, Action<Tourist> Way, LaunchExtras Extras) trip,
        string? shots,
        WindowSize size
    )
    {
        // Without a picture folder there is no window, and the size has no effect.
        using var window = shots is null ? null : GameWindow.ForPictures(size);
        // Each trip gets a folder of its own under the given one, such as "rewards", so that
        // pictures of different trips stay apart.
        using var tourist = new Tourist(
            window,
            shots is null ? null : Path.Combine(shots, trip.Name),
            trip.Extras
        );
        return tourist.Follow(trip.Way);
    }
}
