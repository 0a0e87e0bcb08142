namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>The blocks of a character, part by part.</summary>
[Authored]
public sealed class VoxelCharacterInfoStorage : ConfigurationAsset
{
    public Material? Material { get; private set; }
    public List<DestructiblePartInfo> PartInfos { get; private set; } = [];
}
