/*
 * Dresses skinned renderers slot by slot and rebinds them to this model's bones. SetSkin remembers
 * the skin, applies each element and then looks its bones up by name in AllBones. That dictionary
 * is built once, in Initialize or at first use, and then kept, so bones added or renamed later are
 * not noticed.
 */
namespace Tumblerail.Game.Economy.Skins;

[Authored]
public record struct SkinContainerInfo(SkinType SkinType, SkinnedMeshRenderer Renderer);

/// <summary>Dresses skinned meshes, binding each new mesh to the model's own skeleton.</summary>
public sealed class CharacterSkinController : CharacterSkinControllerBase
{
    [Authored]
    private bool _shouldCalculateBonesOnInitialize;

    [Authored]
    private Transform? _skeletonRoot;

    [Authored]
    private List<Transform> _ignoredBones = [];
    private Dictionary<string, Transform>? _allBones;

    [Authored]
    public List<SkinContainerInfo> SkinContainers { get; init; } = [];

    public SkinInfo? CurrentSkinInfo { get; private set; }

    /// <summary>The skeleton by name. Of bones that share a name, the first counts.</summary>
    public Dictionary<string, Transform> AllBones => _allBones ??= FindBones();

    public override void Initialize()
    {
        base.Initialize();
        if (_shouldCalculateBonesOnInitialize)
            _allBones ??= FindBones();
    }

    public override void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther)
    {
        base.SetSkin(skinInfo, shouldDisableOther);
        CurrentSkinInfo = skinInfo;
        if (skinInfo is not RendererSkinInfo skin)
            return;

        foreach (var (slot, renderer) in SkinContainers)
        {
            var element = skin.ElementFor(slot);
            // The presence of an element decides here, not its Visibility, and the whole scene
            // object is switched rather than the renderer alone.
            if (shouldDisableOther)
                renderer.SceneObject.SetActive(element is not null);
            element?.ApplyTo(renderer);
            // The origin supplies the bone names and their order; an element without a skinned
            // renderer leaves the current bones in place.
            if (element?.SkinnedMeshRenderer is { } origin)
                SkinnedMeshRendererUtils.ReplaceBones(renderer, origin, AllBones);
        }
    }

    /// <summary>
    /// Passes true, so unfilled slots are switched off even if the skin was first set with false.
    /// </summary>
    public void RefreshSkin() => SetSkin(CurrentSkinInfo, true);

    private Dictionary<string, Transform> FindBones() =>
        SkinnedMeshRendererUtils.BonesByName(_skeletonRoot, _ignoredBones);
}
