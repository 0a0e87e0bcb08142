using System.Runtime;
using Tumblerail.Desktop;

namespace Tumblerail.Tests.Desktop;

public sealed class HeldCollectionsTests
{
    [Fact]
    public void The_collector_runs_again_after_the_first_frame_and_collects_after_the_second()
    {
        using var collections = new HeldCollections();
        collections.AfterFrame();
        var collected = GC.CollectionCount(0);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        collections.AfterFrame();
        Assert.True(GC.CollectionCount(0) > collected);
    }

    [Fact]
    public void A_hold_that_a_collection_ended_early_lets_go_without_a_fault()
    {
        var collections = new HeldCollections();
        GC.Collect();

        collections.AfterFrame();
        collections.AfterFrame();
        collections.Dispose();
        collections.Dispose();
    }
}
