namespace Tumblerail.Game.Framework.Utils;

/// <summary>Gives a renderer materials of its own, so that changing them changes no other object.</summary>
public sealed class MaterialCloner : Component
{
    [Authored]
    private MeshRenderer? _meshRenderer;

    public override void Validate() => _meshRenderer ??= GetComponent<MeshRenderer>();

    protected override void OnCreated() =>
        _meshRenderer?.Materials = Array.ConvertAll(_meshRenderer.Materials, material => material?.Copy());
}
