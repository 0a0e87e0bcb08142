namespace Tumblerail.Game.Framework.Services;

/// <summary>Completes when the pointer is released over the element itself.</summary>
public class CommonClickableGameElementClickImplementation : CommonClickableGameElementImplementation
{
    public override void Up()
    {
        if (
            ClickableGameElement.PointerRay is { } ray
            && PhysicsWorld.Current.Raycast(ray, _rayDistance, _currentLayer.LayerMask, out var hit)
            && hit.Collider.SceneObject == SceneObject
        )
            Complete();
    }
}
