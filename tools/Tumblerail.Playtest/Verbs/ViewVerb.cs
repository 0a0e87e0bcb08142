/*
 * Parses the options into one ViewRequest, expands the given paths into resources and has a single
 * Photographer shoot them one after another. A single window and one error count serve the whole
 * run. Errors of a resource are added to that count, and the exit code is 0 only if it stays at
 * zero.
 */
using System.CommandLine;
using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Playtest.Viewing;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Saves pictures of templates, models, effects and screens, so that an author can look at them without playing.</summary>
internal static class ViewVerb
{
    public static Command Create()
    {
        Argument<string[]> resources = new("resources")
        {
            Description = "Resource paths, or folders of them.",
            Arity = ArgumentArity.OneOrMore,
        };
        Option<string> shots = new("--shots")
        {
            Description = "The folder for the pictures.",
            Required = true,
        };
        Option<string> after = new("--after")
        {
            Description = "Seconds at which to take pictures: 0.1,0.3,1.",
        };
        Option<string> angles = new("--angles")
        {
            Description = "Sides to look from, in degrees, 0 being the front: 0,90.",
        };
        Option<string[]> eyes = new("--eye")
        {
            Description = "Look out from x,y,z[,pitch,yaw] as the player would. May be repeated.",
        };
        Option<float> zoom = new("--zoom")
        {
            Description = "Above 1 is closer.",
            DefaultValueFactory = _ => 1,
        };
        Option<string> state = new("--state") { Description = "An animator state to play." };
        Option<string> sky = new("--sky") { Description = "The resource path of a sky." };

        var command = new Command("view", "Save a sheet of pictures of each resource.")
        {
            resources,
            shots,
            after,
            angles,
            eyes,
            zoom,
            state,
            sky,
        };
        command.SetAction(parsed =>
        {
            // Without --after there is one time, 0.
            var times = Numbers(parsed.GetValue(after) ?? "0");
            // The default sides depend on the number of times, to keep the sheet small: one time
            // is seen from four sides, but "0.1,0.3,1" from one, which makes three pictures rather
            // than twelve. Sides given by the user are taken at every time.
            var sides = Numbers(parsed.GetValue(angles) ?? (times.Length > 1 ? "35" : "0,35,90,200"));
            var request = new ViewRequest(
                parsed.GetRequiredValue(shots),
                times,
                sides,
                [.. (parsed.GetValue(eyes) ?? []).Select(Numbers)],
                parsed.GetValue(zoom),
                parsed.GetValue(state),
                parsed.GetValue(sky)
            );
            return Run(parsed.GetRequiredValue(resources), request);
        });
        return command;
    }

    private static int Run(string[] resources, ViewRequest request)
    {
        using var window = GameWindow.ForPictures();
        var photographer = new Photographer(window, request);
        foreach (var resource in resources.SelectMany(Expand))
            photographer.Shoot(resource);
        return photographer.Errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// A path that is itself a resource is taken as it is, even if it is a base; bases are left out
    /// only when a folder is expanded. The slash keeps "Models/Gun" from matching
    /// "Models/Gunner/Body". If nothing matches, the path itself is passed on, so that a mistyped
    /// one is reported as an error instead of passing unnoticed.
    /// </summary>
    private static IEnumerable<string> Expand(string path) =>
        GameHost.Content.Contains(path)
            ? [path]
            : GameHost
                .Content.ResourcePaths.Where(each => each.StartsWith($"{path}/") && !Resources.IsBase(each))
                .DefaultIfEmpty(path);

    /// <summary>
    /// Keeps the order of the list. An empty or malformed entry makes float.Parse throw.
    /// </summary>
    private static float[] Numbers(string list) => Array.ConvertAll(list.Split(','), float.Parse);
}
