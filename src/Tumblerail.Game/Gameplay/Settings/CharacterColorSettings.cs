/*
 * Links each character colour to its particles and materials by a search in list order, so the
 * first entry of a type wins. The record is a struct: a colour that is not listed gives Type
 * Orange, the zero value, with null particles and materials.
 */
namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>
/// The numbers are written out, so adding or moving a name does not shift the others.
/// </summary>
public enum CharacterColorType
{
    Orange = 0,
    Purple = 1,
    Blue = 2,
    Green = 3,
    None = 5,
    Red = 6,
    BlueGreen = 7,
    Storage = 100,
}

/// <summary>The paint that a character of one colour leaves behind.</summary>
[Authored]
public record struct CharacterColorInfo
{
    public CharacterColorType Type { get; set; }
    public Color Color { get; set; }
    public ParticleSystem? SliceParticle { get; set; }
    public ParticleSystem? SplatParticle { get; set; }
    public ParticleSystem? KillExplosionParticle { get; set; }
    public ParticleSystem? CameraSplatParticle { get; set; }
    public ParticleSystem? StepParticle { get; set; }
    public Material? MainMaterial { get; set; }
    public Material? SliceDeathMaterial { get; set; }
}

public sealed class CharacterColorSettings : ConfigurationAsset
{
    [Authored]
    private List<CharacterColorInfo> _colorInfos = [];

    /// <summary>An empty record for a colour that is not listed.</summary>
    public CharacterColorInfo ColorByType(CharacterColorType type) =>
        _colorInfos.Find(info => info.Type == type);
}
