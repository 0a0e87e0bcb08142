/*
 * Dresses rigid mesh renderers slot by slot and can pass the resulting look to another model.
 * SetSkin remembers the skin and, if it is a RendererSkinInfo, applies the element found for each
 * slot. CopyTo reads the live renderers instead of the remembered skin, and leaves the other
 * model's CurrentSkinInfo as it was.
 */
namespace Tumblerail.Game.Economy.Skins;

[Authored]
public record struct MeshRendererSkinContainerInfo(SkinType SkinType, MeshRenderer Renderer);

/// <summary>Dresses a model made of rigid meshes.</summary>
public sealed class CharacterMeshRendererSkinController : CharacterSkinControllerBase
{
    [Authored]
    public List<MeshRendererSkinContainerInfo> SkinContainers { get; init; } = [];

    public SkinInfo? CurrentSkinInfo { get; private set; }

    public override void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther)
    {
        base.SetSkin(skinInfo, shouldDisableOther);
        // Set before the type check, so null or another kind of skin is remembered too, though no
        // renderer changes.
        CurrentSkinInfo = skinInfo;
        if (skinInfo is not RendererSkinInfo skin)
            return;

        foreach (var (slot, renderer) in SkinContainers)
        {
            var element = skin.ElementFor(slot);
            // A filled slot follows its element's Visibility. An unfilled one is switched off only
            // when shouldDisableOther is true; otherwise it keeps its state.
            if (element is not null || shouldDisableOther)
                renderer.Enabled = element is { Visibility: true };
            element?.ApplyTo(renderer);
        }
    }

    /// <summary>Gives the current look to a model with equally many slots.</summary>
    public void CopyTo(CharacterMeshRendererSkinController other) =>
        CopyTo([.. other.SkinContainers.Select(container => (container.SkinType, container.Renderer))]);

    /// <inheritdoc cref="CopyTo(CharacterMeshRendererSkinController)"/>
    public void CopyTo(CharacterSkinController other) =>
        CopyTo([.. other.SkinContainers.Select(container => (container.SkinType, container.Renderer))]);

    private void CopyTo(List<(SkinType Slot, Renderer Renderer)> targets)
    {
        if (targets.Count != SkinContainers.Count)
            return;

        foreach (var (opposite, (slot, target)) in SkinContainers.Zip(targets))
        {
            // With slots A, B here and B, A there, the pairs disagree, so the last container of
            // the wanted type is used. If there is none, FindLast returns a default record with a
            // null Renderer, and the target stays untouched.
            var container =
                opposite.SkinType == slot ? opposite : SkinContainers.FindLast(each => each.SkinType == slot);
            if (container.Renderer is { } source)
                (target.Mesh, target.Materials, target.Enabled) = (
                    source.Mesh,
                    [.. source.Materials],
                    source.Enabled
                );
        }
    }
}
