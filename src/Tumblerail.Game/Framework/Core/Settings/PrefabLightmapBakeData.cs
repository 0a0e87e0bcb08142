/*
 * Translates a template's own lightmap numbers into positions in the stage's shared list.
 * Initialize first finds or adds each baked lightmap there, then gives every listed renderer the
 * resulting position and its baked scale and offset.
 */
using Tumblerail.Engine.Widgets;

namespace Tumblerail.Game.Framework.Core;

/// <summary>Carries a template's baked lightmaps with it, and merges them into the stage's when it is set up.</summary>
public sealed class PrefabLightmapBakeData : Component, IInitable
{
    [Authored]
    private List<RendererInfo> _rendererInfos = [];

    [Authored]
    private List<PrefabLightmapDataInfo> _lightmapDatas = [];

    public void Initialize()
    {
        if (_rendererInfos is not { Count: > 0 })
            return;

        // places[i] is the stage position of entry i. If the stage holds three other lightmaps,
        // two new ones land at 3 and 4, and a renderer with lightmapIndex 1 gets 4.
        var places = _lightmapDatas.ConvertAll(PlaceOnStage);
        Stage.Current.AreLightmapsDirectional = _lightmapDatas.All(data => data.LightmapDir is not null);
        foreach (var info in _rendererInfos)
        {
            info.renderer.LightmapIndex = places[info.lightmapIndex];
            info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
        }
    }

    private static int PlaceOnStage(PrefabLightmapDataInfo data)
    {
        var lightmaps = Stage.Current.Lightmaps;
        // Matching on the colour map keeps a second copy of the template from adding the same
        // lightmaps again.
        if (lightmaps.FindLastIndex(lightmap => lightmap.Color == data.Lightmap) is >= 0 and var known)
            return known;

        lightmaps.Add(new Lightmap(data.Lightmap, data.LightmapDir, data.ShadowMask));
        return lightmaps.Count - 1;
    }

    [Authored]
    public record struct RendererInfo(Renderer renderer, int lightmapIndex, Vector4 lightmapOffsetScale);

    [Authored]
    public record struct PrefabLightmapDataInfo(
        int LightmapIndex,
        Sprite? Lightmap,
        Sprite? LightmapDir,
        Sprite? ShadowMask
    );
}
