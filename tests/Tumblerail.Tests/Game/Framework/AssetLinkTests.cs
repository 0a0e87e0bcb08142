/*
 * Checks how asset links find their paths and load what they point to. The first test feeds
 * GuidMapper a handwritten map from 32-character ids to paths, which links then look up by
 * AssetGuid. The others build links straight from a resource path and run in a TestContent that
 * holds the linked files. A link keeps its asset until Dispose, and reading LoadedAsset loads it
 * again.
 */
using System.Runtime.CompilerServices;
using Tumblerail.Game.Framework.Assets;

namespace Tumblerail.Tests.Game.Framework;

public class AssetLinkTests
{
    [Fact]
    public void The_map_skips_bad_lines_and_gives_links_their_paths()
    {
        using var game = new TestRuntime();
        var (menu, icon) = (new string('a', 32), new string('b', 32));

        // The blank line passes silently; the short line and the second line for the same id give
        // the two errors counted below. The first path of an id stays.
        GuidMapper.Parse(
            $"{menu}Assets/Resources/Screens/Menu.prefab\r\n\nshort\n{menu}Again.png\n{icon}Assets/Art/Icon.v2.png\n"
        );

        var link = new ResourceAssetLink { AssetGuid = menu };
        Assert.Equal(
            ("Screens/Menu", "Menu", typeof(SceneObject)),
            (link.ResourcePath, link.Name, link.AssetType)
        );
        link = new ResourceAssetLink { AssetGuid = icon };
        Assert.Equal((false, "Icon.v2", null), (link.IsResource, link.Name, link.LoadedAsset));
        Assert.Equal(2, game.ExpectError("short or repeated"));
    }

    [Fact]
    public void A_link_loads_only_when_asked_and_again_after_it_was_disposed()
    {
        using var game = new TestContent(("Notes.txt", "hello"));
        var link = ResourceAssetLink.To("Notes");
        var calls = new List<string>();
        link.OnLoaded += () => calls.Add("loaded");

        link.LoadAsync(() => calls.Add("first"));
        Assert.False(link.IsLoaded);
        game.Step();
        link.LoadAsync(() => calls.Add("second"));
        // The second request finds the asset loaded, so it calls back without another frame and
        // without raising the event again.
        Assert.Equal(["loaded", "first", "second"], calls);
        Assert.Null(link.GetLoadedAssetAs<Transform>());

        var before = link.LoadedAsset;
        link.Dispose();
        Assert.False(link.IsLoaded);
        Assert.NotSame(before, Assert.IsType<TextFile>(link.LoadedAsset));
    }

    [Fact]
    public void A_disposed_link_lets_its_template_go()
    {
        using var game = new TestContent(("Levels/Plain.yaml", "/Ground: {}"));
        var link = ResourceAssetLink.To("Levels/Plain");
        var template = WeaklyLoaded(link);

        link.Dispose();
        game.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(template.IsAlive);
    }

    [Fact]
    public void A_link_to_nothing_still_finishes()
    {
        using var game = new TestContent();
        var link = ResourceAssetLink.To("Nowhere");

        Assert.True(link.LoadAsyncTask().IsCompletedSuccessfully);
        Assert.Null(link.LoadedAsset);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the template lingers in the caller's frame
    /// and survives the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeaklyLoaded(ResourceAssetLink link) => new(link.LoadedAsset!);
}
