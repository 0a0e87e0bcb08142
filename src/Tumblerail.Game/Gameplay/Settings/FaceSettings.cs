namespace Tumblerail.Game.Gameplay.Settings;

public enum FaceType
{
    None,
    Idle,
    Run,
    Hit,
    Attack,
    Death,
}

[Authored]
public record struct FaceInfo(FaceType FaceType, Material? Face);

public sealed class FaceSettings : ConfigurationAsset
{
    [Authored]
    private List<FaceInfo> _faceInfos = [];

    /// <summary>The face goes once less than this share of the head's blocks is left.</summary>
    [Authored]
    private float _rationToFaceTurnOff = 0.5f;

    public float RationToFaceTurnOff => _rationToFaceTurnOff;

    public Material? FaceByType(FaceType type) => _faceInfos.Find(info => info.FaceType == type).Face;
}
