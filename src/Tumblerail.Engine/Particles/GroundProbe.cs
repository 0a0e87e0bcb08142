using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.Particles;

/// <summary>
/// A particle's memory of the ground below it. It casts a ray only after the particle has drifted sideways,
/// which keeps hundreds of pieces of debris cheap.
/// </summary>
internal struct GroundProbe
{
    private const float TrustedDistance = 0.3f;
    private const float Headroom = 0.25f;
    private const float Depth = 40;

    private Vector2 _place;
    private float _height;
    private bool _isKnown;

    /// <summary>Negative infinity over a void.</summary>
    public float HeightBelow(Vector3 position, LayerMask layers)
    {
        var place = new Vector2(position.X, position.Z);
        if (_isKnown && Vector2.DistanceSquared(place, _place) < TrustedDistance * TrustedDistance)
            return _height;

        var ray = new Ray(position + Vector3.Up * Headroom, Vector3.Down);
        _height = PhysicsWorld.Current.Raycast(ray, Depth, layers, out var hit)
            ? hit.Point.Y
            : float.NegativeInfinity;
        (_place, _isKnown) = (place, true);
        return _height;
    }
}
