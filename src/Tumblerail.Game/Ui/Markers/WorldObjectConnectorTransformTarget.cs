namespace Tumblerail.Game.Ui;

/// <summary>Something in the world that a marker on the screen can follow.</summary>
public interface IWorldObjectConnectorTarget
{
    Vector3 WorldObjectPosition { get; }
}

/// <summary>Has a marker follow this object.</summary>
public sealed class WorldObjectConnectorTransformTarget : Component, IWorldObjectConnectorTarget
{
    public Vector3 WorldObjectPosition => Transform.Position;
}
