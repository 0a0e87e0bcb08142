/*
 * Checks the course, then builds its level in stages. The beats become a track, and everything
 * after that takes its positions from it: rails, ground, then each beat's zone and pieces. Staging
 * adds pedestals to the ground, so the landscape has to come last to receive the full list of
 * them.
 */
using Tumblerail.Content.Locations;
using Tumblerail.Content.Scenery;

namespace Tumblerail.Content.Courses;

/// <summary>Turns a location and a list of beats into a level's rails, ground, fights and scenery.</summary>
[Authored]
public sealed class Course : ContentBuilder<SceneObject>
{
    private Location? _location;
    private List<Beat> _course = [];

    /// <summary>Another number scatters the same scenery differently.</summary>
    private int _seed;

    public override SceneObject Build(BuildContext context)
    {
        if (_location is null)
            throw context.Mistake(this, "A course needs a location");
        // FindIndex gives -1 when there is no finish, which in an empty list equals Count - 1, so
        // emptiness needs its own test.
        if (
            _course.Count == 0
            || _course.FindIndex(beat => beat.Kind == BeatKind.Finish) != _course.Count - 1
        )
            throw context.Mistake(_course.LastOrDefault(), "A course has one finish, its last beat");

        var level = SceneObject.CreateTemplate(context.Name).Transform;
        var track = new Track(_course);
        var seaLevel = track.Bounds.Min.Y - _location.Drop;
        new Rails(track, context).Lay(level);

        var ground = new Ground(track, level);
        ground.Lay(seaLevel, context);
        var staging = new Staging(track, ground, _location, context);
        foreach (var leg in track.Legs)
            staging.Stage(leg, level);

        // Mixing the name into the seed scatters each course differently, yet the same way on
        // every build.
        var chance = new Chance(context.Name.Aggregate(_seed, (seed, letter) => seed * 31 + letter));
        new Landscape(track, _location, seaLevel, chance, context).Build(level, ground.Stands);
        return level.SceneObject;
    }
}
