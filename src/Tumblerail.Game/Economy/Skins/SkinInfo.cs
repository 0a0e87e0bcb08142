namespace Tumblerail.Game.Economy.Skins;

/// <summary>The visual data of a skin, which an applier puts on a model.</summary>
public class SkinInfo
{
    /// <summary>What the skin cannot do without and the content failed to give it; none when it can be worn.</summary>
    public virtual string? Missing => null;
}

/// <summary>Meshes and materials for a model's slots.</summary>
[Authored]
public class RendererSkinInfo : SkinInfo
{
    public List<RendererSkinElement> SkinElements { get; init; } = [];

    public RendererSkinElement? ElementFor(SkinType slot) =>
        SkinElements.Find(element => element.Type == slot);
}

public sealed class HandsSkinInfo : RendererSkinInfo;

/// <summary>Objects to attach to a model's slots.</summary>
[Authored]
public sealed class ObjectSkinInfo : SkinInfo
{
    public List<ObjectSkinElement> SkinElements { get; init; } = [];
}

/// <summary>The weapon that a skin mounts, and the tutorial that explains it.</summary>
[Authored]
public sealed class WeaponSkinInfo : SkinInfo
{
    public WeaponInfo WeaponInfo { get; init; } = new();
    public string TutorialType { get; init; } = "";

    // Null when the template it names could not be loaded, although the code promises one.
    public override string? Missing => WeaponInfo.WeaponPrefab is null ? "weapon to hold" : null;
}

/// <summary>The blocks of a voxel body.</summary>
[Authored]
public sealed class BlockSkinInfo : SkinInfo
{
    public bool HasFace { get; init; } = true;
    public Vector3 FacePosition { get; init; }
    public DestructibleObstacleInfoStorage? VoxelCharacterInfoStorage { get; init; }
}

/// <summary>What one slot shows. Whatever is left out stays as the model has it.</summary>
[Authored]
public sealed class RendererSkinElement
{
    public SkinType Type { get; init; }
    public Mesh? Mesh { get; init; }
    public Material?[] Materials { get; init; } = [];

    /// <summary>Its bones' names say which bones of the model's skeleton move the mesh.</summary>
    public SkinnedMeshRenderer? SkinnedMeshRenderer { get; init; }

    public bool Visibility { get; init; } = true;

    public void ApplyTo(Renderer renderer)
    {
        renderer.Mesh = Mesh ?? renderer.Mesh;
        if (Materials.Length > 0)
            renderer.Materials = [.. Materials];
    }
}

[Authored]
public sealed class ObjectSkinElement
{
    public SkinType Type { get; init; }
    public SceneObject? SkinTemplate { get; init; }
}
