/*
 * Rebinds a target renderer to bones found by name, with an origin renderer as the reference. Fix
 * and FixBounds are separate steps that do nothing without an origin, while Validate finds a
 * missing target and gives it the origin's mesh.
 */
using Tumblerail.Game.Economy.Skins;

namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>A tool for making rigs: binds a skinned mesh to another skeleton by the names of its bones.</summary>
public sealed class SkinnedMeshRendererFixer : Component
{
    [Authored]
    private Transform? _skeletonRoot;

    [Authored]
    private SkinnedMeshRenderer _targetRenderer = null!;

    [Authored]
    private SkinnedMeshRenderer? _originRenderer;

    [Authored]
    private List<Transform> _ignoredBones = [];

    /// <summary>
    /// Built on the first read and then kept, so a later change of the root or the ignored bones
    /// does not reach it.
    /// </summary>
    public Dictionary<string, Transform> AllBones =>
        field ??= SkinnedMeshRendererUtils.BonesByName(_skeletonRoot, _ignoredBones);

    public void Fix()
    {
        if (_originRenderer is not null)
            SkinnedMeshRendererUtils.ReplaceBones(_targetRenderer, _originRenderer, AllBones);
    }

    public void FixBounds()
    {
        if (_originRenderer is not null)
            SkinnedMeshRendererUtils.ReplaceBounds(_targetRenderer, _originRenderer);
    }

    public override void Validate()
    {
        _targetRenderer ??= GetComponent<SkinnedMeshRenderer>()!;
        if (_originRenderer is not null)
            _targetRenderer.Mesh = _originRenderer.Mesh;
    }
}
