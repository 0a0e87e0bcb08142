namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>How a skeleton's bones are posed and ordered when a model is converted into a voxel body.</summary>
[Authored]
public sealed class ConvertConfig : ConfigurationAsset
{
    public List<ConvertTransformChangeInfo> ConvertTransformInfos { get; init; } = [];

    // csharpier-ignore
    public List<string> BonesOrdering { get; init; } =
    [
        "Head", "Spine", "Hips",
        "LeftArm", "LeftForeArm", "LeftHand", "LeftUpLeg", "LeftLeg", "LeftFoot",
        "RightArm", "RightForeArm", "RightHand", "RightUpLeg", "RightLeg", "RightFoot",
    ];
}

[Authored]
public record struct ConvertTransformChangeInfo(string Name, Vector3 LocalPosition, Vector3 LocalEulerAngles);
