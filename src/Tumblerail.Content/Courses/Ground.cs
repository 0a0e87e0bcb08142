using Tumblerail.Engine.Physics;
using Tumblerail.Game.Gameplay.Settings;

namespace Tumblerail.Content.Courses;

/// <summary>What can be stood on along a track, and what waits underneath for whoever falls off.</summary>
internal sealed class Ground(Track track, Transform level)
{
    private const float Thickness = 1;
    private const float StandWidth = 2.4f;
    private const float StandDepth = 30;

    private readonly Transform _root = level.AddChild("Ground");

    /// <summary>The tops of the pedestals, for the scenery to show.</summary>
    public List<Waypoint> Stands { get; } = [];

    public void Lay(float seaLevel, BuildContext context)
    {
        foreach (var deck in track.Decks)
        foreach (var leg in track.Legs)
        {
            var from = leg == track.Legs[0] ? deck.From : leg.From;
            var joints = Array.FindAll(
                leg.IsStraight ? deck.Corners : deck.Stations,
                joint => joint > from - 0.02f && joint < leg.To + 0.02f
            );
            // One slab under a straight beat leaves no seam for a foot to catch on.
            if (leg.IsStraight && joints.Length > 1)
                AddSlab(deck, joints);
            else
                for (var i = 1; i < joints.Length; i++)
                    AddSlab(deck, joints[(i - 1)..(i + 1)]);
        }
        context.Place("Zones/Depths", _root).Transform.Position = track.Bounds.Center with { Y = seaLevel };
    }

    public void AddStand(Waypoint top)
    {
        Stands.Add(top);
        var stand = _root.AddChild("Stand", top.Offset(0, -StandDepth / 2), LayersNames.Ground);
        stand.Rotation = top.Rotation;
        stand.SceneObject.AddComponent(new BoxCollider { Size = new(StandWidth, StandDepth, StandWidth) });
    }

    // A metre of air between a stand and the rails, or the eye grazes it where the rails bend towards it.
    public static bool BlocksTheRails(Piece piece) =>
        piece.Stand > 0 && MathF.Abs(piece.At.X) < StandWidth / 2 + 1;

    private void AddSlab(Deck deck, float[] joints)
    {
        var middle = track.At((joints[0] + joints[^1]) / 2).Offset(0, -Thickness / 2);
        Vector3[] corners =
        [
            .. from joint in joints
            from side in new[] { -1, 1 }
            from depth in new[] { 0, Thickness }
            select track.At(joint).Offset(side * deck.HalfWidthAt(joint), -depth) - middle,
        ];
        // A convex collider needs only the points, but takes a mesh without indices for an empty one.
        var hull = new Mesh { Positions = corners, Indices = [0, 1, 2] };
        _root
            .AddChild("Slab", middle, LayersNames.Ground)
            .SceneObject.AddComponent(new MeshCollider { Mesh = hull });
    }
}
