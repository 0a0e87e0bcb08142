namespace Tumblerail.Content.Courses;

/// <summary>A place on the rails and the level direction in which they lead on, in degrees to the right.</summary>
public readonly record struct Waypoint(Vector3 Position, float Heading)
{
    public Quaternion Rotation => Quaternion.Euler(0, Heading, 0);
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The point that lies so far to the right, above and ahead.</summary>
    public Vector3 Offset(float right, float up = 0, float ahead = 0) =>
        Position + Rotation * new Vector3(right, up, ahead);
}

/// <summary>A beat laid out in the world: an arc on the map, and a climb that starts and ends level.</summary>
/// <param name="From">Metres from the start of the course, on the map.</param>
public sealed record Leg(Beat Beat, float From, Waypoint Start)
{
    public float Length { get; } = Beat.Length;
    public float To => From + Length;
    public bool IsGap => Beat.Kind == BeatKind.Jump;
    public bool IsStraight => Beat.Turn == 0 && (Beat.Climb == 0 || IsGap);

    /// <summary>Before its start and after its end it runs straight on.</summary>
    public Waypoint At(float distance)
    {
        var along = Scalar.Clamp(distance - From, 0, Length);
        var turned = Beat.Turn * along / Length;
        var angle = turned * Scalar.DegreesToRadians;
        var (right, ahead) =
            angle == 0
                ? (0, along)
                : (2 * MathF.Pow(MathF.Sin(angle / 2), 2) * along / angle, MathF.Sin(angle) * along / angle);
        var reached = new Waypoint(
            Start.Offset(right, Beat.Climb * Climbed(along / Length), ahead),
            Start.Heading + turned
        );
        return reached with { Position = reached.Offset(0, 0, distance - From - along) };
    }

    /// <summary>Metres up for each metre along.</summary>
    public float SlopeAt(float distance) =>
        4 * Beat.Climb * MathF.Min(distance - From, To - distance) / (Length * Length);

    // Two parabolas, which quadratic splines follow exactly. A gap has only its two banks.
    private float Climbed(float share) =>
        IsGap ? MathF.Round(share)
        : share < 0.5f ? 2 * share * share
        : 1 - 2 * (1 - share) * (1 - share);
}
