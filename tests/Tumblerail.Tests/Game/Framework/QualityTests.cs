/*
 * Checks two things that fit the rendering to its surroundings: the choice of a quality level from
 * the device's memory, and the merging of a template's baked lightmaps into the stage. Each test
 * starts its own runtime, sets up the stage or the device, makes the call, and reads the result
 * from the current stage. That stage is shared state, so the runtime must exist before anything is
 * added to it.
 */
using Tumblerail.Engine.Rendering;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Framework.Core;
using static Tumblerail.Game.Framework.Core.PrefabLightmapBakeData;

namespace Tumblerail.Tests.Game.Framework;

public sealed class QualityTests
{
    /// <summary>
    /// The bound itself is excluded: 2999 is below 3000 and takes level 0, while 3000 moves on to
    /// level 1. Memory above all the bounds falls back to the last entry, level 2.
    /// </summary>
    [Theory]
    [InlineData(2999, 0)]
    [InlineData(3000, 1)]
    [InlineData(200000, 2)]
    public void Memory_chooses_the_first_quality_whose_bound_is_above_it(float megabytes, int level)
    {
        using var game = new TestRuntime(options =>
            options with
            {
                Device = new() { MemoryMegabytes = megabytes },
            }
        );
        var storage = new DeviceSpecificSettingsStorage();
        foreach (var bound in new[] { 3000, 6000, 100000 })
            storage.QualityInfos.Add(new() { MaxSystemMemory = bound, PipelineAsset = new() });

        QualityUtility.ApplyQuality(storage);

        Assert.Equal(level, Stage.Current.QualityLevel);
        Assert.Same(storage.QualityInfos[level].PipelineAsset, Stage.Current.Pipeline);
    }

    [Fact]
    public void Without_entries_no_quality_is_chosen_or_applied()
    {
        using var game = new TestRuntime();
        var storage = new DeviceSpecificSettingsStorage();

        QualityUtility.ApplyQuality(storage);

        Assert.Null(storage.CurrentDeviceSpecific);
        Assert.Equal(0, Stage.Current.QualityLevel);
    }

    [Fact]
    public void A_template_adds_only_the_lightmaps_that_the_stage_lacks()
    {
        using var game = new TestRuntime();
        var (known, fresh) = (Sprite.FromBitmap(new(1, 1)), Sprite.FromBitmap(new(1, 1)));
        // The stage already holds one lightmap at index 0, which the template lists at its own
        // index 1, so the two numberings disagree.
        Stage.Current.Lightmaps.Add(new(known, null, null));
        var (wall, floor) = (game.Spawn<MeshRenderer>(), game.Spawn<MeshRenderer>());
        var baked = game.Spawn<PrefabLightmapBakeData>()
            .With(
                "lightmapDatas",
                new List<PrefabLightmapDataInfo> { new(0, fresh, fresh, null), new(1, known, null, null) }
            )
            .With(
                "rendererInfos",
                new List<RendererInfo> { new(wall, 0, Vector4.One), new(floor, 1, Vector4.One) }
            );

        baked.Initialize();
        // The second call must neither add the lightmaps again nor translate indices that have
        // already been translated.
        baked.Initialize();

        Assert.Equal([known, fresh], Stage.Current.Lightmaps.Select(lightmap => lightmap.Color));
        // The wall used baked index 0, the fresh map, now second on the stage; the floor used
        // baked index 1, the known map, which is first there.
        Assert.Equal([1, 0], [wall.LightmapIndex, floor.LightmapIndex]);
        Assert.False(Stage.Current.AreLightmapsDirectional);
    }
}
