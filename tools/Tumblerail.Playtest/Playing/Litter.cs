/*
 * Measures, after each session step, which share of the screen dead enemies and voxel debris
 * cover. Look adds a fight when its zone is entered, notes when the player rides on after winning
 * it, and for a few seconds from then adds each frame's shares to it. Cover projects a box onto a
 * coarse grid of cells, and Share turns marked cells into a fraction. The totals stay in the Fight
 * objects until Dispose unsubscribes and prints them, so nothing is printed without that call.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Rendering;
using Tumblerail.Engine.Scenes;
using Tumblerail.Game.Framework.Utils;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Playtest.Playing;

/// <summary>
/// Watches how much of the view the bodies and voxel debris left by each fight take while the rider sets off
/// again, and prints a line for each fight when the level is over.
/// </summary>
internal sealed class Litter : IDisposable
{
    /// <summary>How long after setting off the view is watched.</summary>
    private const double WatchedSeconds = 3;

    /// <summary>A piece nearer the camera than this is in its face.</summary>
    private const float NearMetres = 1.5f;

    // The screen is judged on a coarse grid, which is plenty for a share of it.
    private const int Columns = 54;
    private const int Rows = 96;

    /// <summary>
    /// Pairs of corner numbers as WorldCorner counts them. The two ends of an edge differ in a
    /// single bit, which is a single axis: 1 and 3 differ in bit 2, so that edge runs along Y.
    /// </summary>
    private static readonly (int From, int To)[] Edges =
    [
        (0, 1),
        (2, 3),
        (4, 5),
        (6, 7),
        (0, 2),
        (1, 3),
        (4, 6),
        (5, 7),
        (0, 4),
        (1, 5),
        (2, 6),
        (3, 7),
    ];

    private readonly Session _session;
    private readonly LevelBase _level;
    private readonly int _number;
    private readonly List<Fight> _fights = [];
    /// <summary>
    /// Cells are stored row by row, at row * Columns + column, and cleared for each watched frame.
    /// Overlapping pieces mark the same cell, so they are not counted twice.
    /// </summary>
    private readonly bool[] _bodyCells = new bool[Columns * Rows];
    private readonly bool[] _debrisCells = new bool[Columns * Rows];
    private Particle[] _particles = new Particle[256];

    public Litter(Session session, LevelBase level, int number)
    {
        (_session, _level, _number) = (session, level, number);
        session.Stepped += Look;
    }

    public void Dispose()
    {
        _session.Stepped -= Look;
        foreach (var fight in _fights)
            JsonLines.Print(
                new
                {
                    Level = _number,
                    fight = fight.Number,
                    enemies = fight.Enemies.Count,
                    watched = fight.Frames,
                    // Mean and peak shares of the screen, in per cent, and the share of frames with a piece close by.
                    bodies = Percent(fight.BodyShare, fight.Frames),
                    bodiesPeak = Math.Round(100 * fight.BodyPeak, 1),
                    debris = Percent(fight.DebrisShare, fight.Frames),
                    debrisPeak = Math.Round(100 * fight.DebrisPeak, 1),
                    near = Percent(fight.NearFrames, fight.Frames),
                    // Which of the fight's enemies, in the order the level lists them, covered most of the view.
                    worst = fight
                        .ShareOf.OrderByDescending(pair => pair.Value)
                        .Where(pair => pair.Value > 0)
                        .Take(3)
                        .Select(pair => $"{fight.Enemies.IndexOf(pair.Key) + 1}:{pair.Key.Name}")
                        .ToList(),
                }
            );
    }

    /// <summary>
    /// Turns a sum of per-frame fractions into a mean in per cent: a sum of 1.5 over 60 frames
    /// gives 2.5. A fight that was never watched has no frames and gives 0.
    /// </summary>
    private static double Percent(double sum, int frames) =>
        frames == 0 ? 0 : Math.Round(100 * sum / frames, 2);

    private void Look()
    {
        // There is nothing to project onto without a level and its camera, so such a step counts
        // as no frame.
        if (!_level.Exists() || _level.CameraController?.CurrentCamera is not { } camera)
            return;

        // Fights are numbered in the order they are found entered, and a zone gets one fight
        // however long it stays entered.
        foreach (var zone in _level.AttackTriggers)
            if (zone.IsEntered && _fights.TrueForAll(fight => fight.Zone != zone))
                _fights.Add(new Fight(zone, _fights.Count + 1));

        var isRiding = _level.Player.PlayerMovement.IsMoveBySpline;
        var watching = new List<Fight>();
        foreach (var fight in _fights)
        {
            // Set once and never moved, so a later stop does not start the watch again.
            if (fight.Setoff is null && fight.IsWon && isRiding)
                fight.Setoff = _session.Seconds;
            if (fight.Setoff is { } setoff && _session.Seconds - setoff <= WatchedSeconds)
                watching.Add(fight);
        }
        // The projection below is the costly part, and is skipped while no fight is being watched.
        if (watching.Count == 0)
            return;

        Array.Clear(_bodyCells);
        Array.Clear(_debrisCells);
        // Gathered with |=, which calls Cover even when this is already true; a short-circuiting
        // || would leave cells unmarked.
        var isNear = false;
        // Bodies of all fights so far count, not just those of the watched ones, since earlier
        // ones may still be in view. Distinct keeps an enemy listed in two zones from being
        // measured twice.
        var dead = _fights
            .SelectMany(fight => fight.Enemies)
            .Where(enemy => enemy.Exists() && !enemy.IsAlive)
            .Distinct();
        var shares = new Dictionary<CharacterBase, float>();
        var own = new bool[Columns * Rows];
        foreach (var enemy in dead)
        {
            // Each enemy is marked on a grid of its own first, so that its share can be told apart
            // before it joins the common one.
            Array.Clear(own);
            foreach (var piece in enemy.GetComponentsInChildren<Renderer>())
                if (piece.IsActiveAndEnabled && piece.Mesh is not null)
                    isNear |= Cover(camera, piece.Bounds, own);
            shares[enemy] = Share(own);
            for (var cell = 0; cell < own.Length; cell++)
                _bodyCells[cell] |= own[cell];
        }

        foreach (var burst in SceneDirector.Current.FindAll<ParticleSystem>())
        {
            if (burst.SceneObject.OriginalName() != "VoxelDebris" || burst.Count == 0)
                continue;
            // The buffer only grows, so most frames reuse it; just the first count entries are
            // this burst's.
            if (_particles.Length < burst.Count)
                _particles = new Particle[burst.Count];
            var count = burst.ReadParticles(_particles);
            for (var index = 0; index < count; index++)
            {
                var particle = _particles[index];
                // Particles of a burst that follows its object are placed relative to it and need
                // turning into world positions.
                var place = burst.Follows
                    ? burst.Transform.TransformPoint(particle.Position)
                    : particle.Position;
                isNear |= Cover(camera, Bounds.Around(place, Vector3.One * particle.StartSize), _debrisCells);
            }
        }

        var (bodyShare, debrisShare) = (Share(_bodyCells), Share(_debrisCells));
        // Fights watched at the same time are given the same body and debris shares; only ShareOf
        // is kept to a fight's own enemies.
        foreach (var fight in watching)
        {
            fight.Frames++;
            fight.BodyShare += bodyShare;
            fight.BodyPeak = Math.Max(fight.BodyPeak, bodyShare);
            fight.DebrisShare += debrisShare;
            fight.DebrisPeak = Math.Max(fight.DebrisPeak, debrisShare);
            fight.NearFrames += isNear ? 1 : 0;
            foreach (var (enemy, share) in shares)
                if (fight.Enemies.Contains(enemy))
                    fight.ShareOf[enemy] = fight.ShareOf.GetValueOrDefault(enemy) + share;
        }
    }

    private static float Share(bool[] cells) => cells.Count(isCovered => isCovered) / (float)cells.Length;

    /// <summary>Marks the cells that a box covers on the screen, cut at the near plane.</summary>
    /// <returns>Whether the box comes within <see cref="NearMetres"/> of the camera.</returns>
    private static bool Cover(Camera camera, Bounds box, bool[] cells)
    {
        var eye = camera.Transform.Position;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
            corners[corner] = camera.WorldToScreenPoint(WorldCorner(box, corner));

        // Starts inside out, so that the first point taken sets both ends and min.X stays above
        // max.X if none is.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var near = camera.Near;
        void Take(Vector2 point) => (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        // Corners in front of the near plane count as they are; those behind it have no usable
        // place on the screen.
        for (var corner = 0; corner < 8; corner++)
            if (corners[corner].Z >= near)
                Take(corners[corner].XY);

        // Where an edge crosses the near plane, its crossing is drawn at the plane.
        foreach (var (from, to) in Edges)
        {
            var (a, b) = (WorldCorner(box, from), WorldCorner(box, to));
            var (depthA, depthB) = (corners[from].Z, corners[to].Z);
            // Both ends on one side means no crossing. Past this check the depths differ, so the
            // division below cannot be by zero.
            if ((depthA < near) == (depthB < near))
                continue;
            // With near at 0.3 and depths of 0.1 and 0.5, the crossing lies (0.3 - 0.1) / (0.5 -
            // 0.1) = 0.5 of the way along.
            var crossing = Vector3.Lerp(a, b, (near - depthA) / (depthB - depthA));
            Take(camera.WorldToScreenPoint(crossing).XY);
        }

        // Fills the whole rectangle around the points, so a slanted box counts for somewhat more
        // than its outline.
        if (min.X <= max.X)
        {
            var size = Screen.Size;
            var (left, right) = (Cell(min.X / size.X, Columns), Cell(max.X / size.X, Columns));
            var (bottom, top) = (Cell(min.Y / size.Y, Rows), Cell(max.Y / size.Y, Rows));
            for (var row = bottom; row <= top; row++)
            for (var column = left; column <= right; column++)
                if (row is >= 0 and < Rows && column is >= 0 and < Columns)
                    cells[row * Columns + column] = true;
        }
        return Vector3.Distance(box.ClosestPoint(eye), eye) < NearMetres;
    }

    /// <summary>
    /// Clamping just beyond the screen keeps far-off points from making the loops long, yet leaves
    /// them off the grid: with 54 columns, -3 becomes cell -1 and 2 becomes cell 54, and Cover
    /// skips both. A share of 0.5 is cell 27.
    /// </summary>
    private static int Cell(float share, int count) =>
        (int)MathF.Floor(Math.Clamp(share, -0.01f, 1.01f) * count);

    /// <summary>
    /// Bits 1, 2 and 4 of the number pick the maximum on X, Y and Z: corner 5 is max X, min Y, max
    /// Z.
    /// </summary>
    private static Vector3 WorldCorner(Bounds box, int corner) =>
        new(
            (corner & 1) == 0 ? box.Min.X : box.Max.X,
            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
            (corner & 4) == 0 ? box.Min.Z : box.Max.Z
        );

    private sealed class Fight(AttackTriggerBase zone, int number)
    {
        public AttackTriggerBase Zone { get; } = zone;
        public int Number { get; } = number;
        public List<CharacterBase> Enemies { get; } = zone.Enemies;
        /// <summary>
        /// An enemy that no longer exists counts as beaten, and a zone without enemies is won at
        /// once.
        /// </summary>
        public bool IsWon => Enemies.TrueForAll(enemy => !enemy.Exists() || !enemy.IsAlive);
        public double? Setoff { get; set; }
        public int Frames { get; set; }
        /// <summary>
        /// Shares are sums of fractions over the watched frames, to be divided by Frames; peaks are
        /// the largest single fraction.
        /// </summary>
        public double BodyShare { get; set; }
        public float BodyPeak { get; set; }
        public double DebrisShare { get; set; }
        public float DebrisPeak { get; set; }
        public int NearFrames { get; set; }
        public Dictionary<CharacterBase, double> ShareOf { get; } = [];
    }
}
