/*
 * Gives both renderers the same sorting layer and order on creation, then shifts the object by an
 * amount that grows with the order. Validate fills only unassigned fields, and both may end up
 * with the same renderer, which is then set twice to the same values.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Fixes where a see-through surface comes in the drawing order, and lifts it clear of those below.</summary>
public sealed class SortingOrder : Component
{
    private const float LiftPerOrder = 0.001f;

    [Authored]
    private int sortingRender;

    [Authored]
    private string sortingRenderName = "";

    [Authored]
    private MeshRenderer? mesh;

    [Authored]
    private Renderer? spriteRenderer;

    [Authored]
    private bool shouldChangeTransform = true;

    public override void Validate()
    {
        mesh ??= GetComponent<MeshRenderer>();
        spriteRenderer ??= GetComponent<Renderer>();
    }

    protected override void OnCreated()
    {
        Sort(mesh);
        Sort(spriteRenderer);
        // Added to the height it already has: order 5 raises it by 0.005, order -5 lowers it by as
        // much.
        if (shouldChangeTransform)
            Transform.LocalPosition += Vector3.Up * (sortingRender * LiftPerOrder);
    }

    private void Sort(Renderer? renderer)
    {
        renderer?.SortingLayer = sortingRenderName;
        renderer?.SortingOrder = sortingRender;
    }
}
