namespace GameLoading;

/// <summary>A loading picture and the shape of screen that it was drawn for.</summary>
[Authored]
public sealed class LoadingSpriteData
{
    /// <summary>Height divided by width.</summary>
    public float AspectRatio;
    public ResourceAssetLink SpriteAsset = new();
    private string _lastGuid = "";

    /// <summary>The first of those nearest to a shape; none of none.</summary>
    public static LoadingSpriteData? Nearest(IEnumerable<LoadingSpriteData> pictures, float aspectRatio) =>
        pictures.MinBy(picture => MathF.Abs(picture.AspectRatio - aspectRatio));

    public void Refresh() => _lastGuid = SpriteAsset.AssetGuid;
}
