/*
 * Fills a leg with what its beat lists, working from distances along the track. Stage puts the
 * props down first and then the zone that suits the beat's kind; a fight also gets its enemies,
 * tied to its triggers. Every piece ends in Complete, which applies its overrides and asks the
 * ground for a pedestal if it needs one.
 */
using Tumblerail.Content.Locations;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;

namespace Tumblerail.Content.Courses;

/// <summary>Puts each beat's zone, enemies and props in place, under an object that stands where the beat starts.</summary>
internal sealed class Staging(Track track, Ground ground, Location location, BuildContext context)
{
    /// <summary>Metres from the start of the last beat to the line that wins the level.</summary>
    public const float FinishLine = 7;

    private const float GateDistance = 9;

    /// <summary>
    /// Runs on through the whole course rather than restarting with each beat, so the order of
    /// staging affects which look an enemy gets.
    /// </summary>
    private int _enemyCount;

    public void Stage(Leg leg, Transform level)
    {
        var beat = leg.Beat;
        var root = level.AddChild($"{beat.Kind} at {leg.From:0}");
        root.SetPose(leg.Start.Position, leg.Start.Rotation);
        foreach (var prop in beat.Props)
            Put(prop, leg, root);

        // The first three kinds read the beat's own zone inside PutZone. A gate stands 9 m in, or
        // at the end of a shorter beat: 6 m in if the beat is 6 m long.
        if (beat.Kind == BeatKind.Fight)
            StageFight(leg, root);
        else if (beat.Kind == BeatKind.Gate)
            PutZone("Props/Gate", leg, root, MathF.Min(GateDistance, leg.Length));
        else if (beat.Kind == BeatKind.Finish)
            PutZone("Zones/Finish", leg, root, FinishLine);
        else if (beat.Zone is { } zone)
            Put(zone, leg, root);
    }

    /// <summary>
    /// Enemies are enlisted with every trigger in the template, but the tutorial and the early wake
    /// go to the first one alone.
    /// </summary>
    private void StageFight(Leg leg, Transform root)
    {
        var beat = leg.Beat;
        var zones = PutZone("Zones/Fight", leg, root).GetComponentsInChildren<AttackTriggerBase>();
        var zone = zones.FirstOrDefault() ?? throw context.Mistake(beat, "This template is no fight zone");
        foreach (var enemy in beat.Enemies.Select(piece => PutEnemy(piece, leg, root)))
        {
            zones.ForEach(each => each.Enlist(enemy));
            // A boss sends his minions to the fight that wakes him.
            if (enemy is Boss boss && zones.OfType<AttackTrigger>().FirstOrDefault() is { } fight)
                boss.With("attackTrigger", fight);
        }
        if (beat.Tutorial != TutorialType.None)
            zone.With("isTutor", true).With("tutorialType", beat.Tutorial);
        // With a fight at 40 m and a wake of 6, the trigger stands at 34 m, on an earlier beat.
        if (beat.Wake > 0)
            Place("Zones/_Zone", root, track.At(leg.From - beat.Wake), beat)
                .AddComponent<PreAttackTrigger>()
                .With("disableAfterTriggerTeams", CharacterTeam.Player)
                .With("attackTrigger", zone);
    }

    /// <summary>
    /// An authored zone adds its own place to the distance ahead. Its "End" child, if it has one,
    /// is moved after the overrides, so it lands on the end of the leg regardless of them.
    /// </summary>
    private SceneObject PutZone(string usual, Leg leg, Transform root, float ahead = 0)
    {
        var zone = leg.Beat.Zone is { } piece
            ? Put(piece, leg, root, ahead)
            : Place(usual, root, track.At(leg.From + ahead), leg.Beat);
        var end = leg.At(leg.To);
        zone.Transform.Find("End")?.SetPose(end.Position, end.Rotation);
        return zone;
    }

    /// <summary>
    /// Turns the enemy toward the start of the beat instead of along the rails; the piece's turn is
    /// added to that. The look is applied before the overrides, which therefore have the last word.
    /// </summary>
    private CharacterBase PutEnemy(Piece piece, Leg leg, Transform root)
    {
        var spot = SpotOf(piece, leg);
        var toPlayer = leg.Start.Position - spot.Position;
        var heading = MathF.Atan2(toPlayer.X, toPlayer.Z) * Scalar.RadiansToDegrees;
        var enemy = Place(piece.Path, root, spot with { Heading = heading + piece.Turn }, piece);
        if (location.LookOf(enemy.Name, _enemyCount++) is { } look)
            context.Apply(look, enemy);
        Complete(piece, enemy, spot);
        return enemy.GetComponentInChildren<CharacterBase>()
            ?? throw context.Mistake(piece, $"{piece.Path} is no character");
    }

    private SceneObject Put(Piece piece, Leg leg, Transform root, float ahead = 0)
    {
        var spot = SpotOf(piece, leg, ahead);
        var placed = Place(piece.Path, root, spot with { Heading = spot.Heading + piece.Turn }, piece);
        Complete(piece, placed, spot);
        return placed;
    }

    /// <summary>
    /// The spot already includes the stand's height, so it is the pedestal's top, and it keeps the
    /// heading of the rails however the piece is turned.
    /// </summary>
    private void Complete(Piece piece, SceneObject placed, Waypoint spot)
    {
        context.Apply(piece.Overrides, placed);
        if (Ground.BlocksTheRails(piece))
            context.Report(piece, "This stand is in the way of the rails: move it to the side");
        if (piece.Stand > 0)
            ground.AddStand(spot);
    }

    /// <summary>
    /// The distance may run past the beat: 15 m into a 12 m beat lies 3 m into the next, following
    /// its bend.
    /// </summary>
    private Waypoint SpotOf(Piece piece, Leg leg, float ahead = 0)
    {
        var beside = track.At(leg.From + ahead + piece.At.Z);
        return beside with { Position = beside.Offset(piece.At.X, piece.At.Y) };
    }

    /// <summary>
    /// Naming the copy after the last part of its path matters to PutEnemy, which picks a look by
    /// that name.
    /// </summary>
    private SceneObject Place(string path, Transform root, Waypoint spot, object source)
    {
        var placed = context.Place(path, root, source);
        placed.Name = path[(path.LastIndexOf('/') + 1)..];
        placed.Transform.SetPose(spot.Position, spot.Rotation);
        return placed;
    }
}
