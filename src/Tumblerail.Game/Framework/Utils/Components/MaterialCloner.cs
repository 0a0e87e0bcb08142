namespace Tumblerail.Game.Framework.Utils;

/// <summary>Gives a renderer materials of its own, so that changing them changes no other object.</summary>
public sealed class MaterialCloner : Component
{
    [Authored]
    private MeshRenderer? meshRenderer;

    public override void Validate() => meshRenderer ??= GetComponent<MeshRenderer>();

    protected override void OnCreated() =>
        meshRenderer?.Materials = Array.ConvertAll(meshRenderer.Materials, material => material?.Copy());
}
