/*
 * Sets layer and order on both renderers when the object is created, and then moves the object up
 * in proportion to the order. Validate looks up only the renderers that are unassigned; both
 * lookups can find the same one, and Sort skips one that is missing.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Fixes where a see-through surface comes in the drawing order, and lifts it clear of those below.</summary>
public sealed class SortingOrder : Component
{
    private const float LiftPerOrder = 0.001f;

    [Authored]
    private int _sortingRender;

    [Authored]
    private string _sortingRenderName = "";

    [Authored]
    private MeshRenderer? _mesh;

    [Authored]
    private Renderer? _spriteRenderer;

    [Authored]
    private bool _shouldChangeTransform = true;

    public override void Validate()
    {
        _mesh ??= GetComponent<MeshRenderer>();
        _spriteRenderer ??= GetComponent<Renderer>();
    }

    protected override void OnCreated()
    {
        Sort(_mesh);
        Sort(_spriteRenderer);
        // An offset to the present local height, not a fixed one: order 3 adds 0.003, and a
        // negative order lowers the object.
        if (_shouldChangeTransform)
            Transform.LocalPosition += Vector3.Up * (_sortingRender * LiftPerOrder);
    }

    private void Sort(Renderer? renderer)
    {
        renderer?.SortingLayer = _sortingRenderName;
        renderer?.SortingOrder = _sortingRender;
    }
}
