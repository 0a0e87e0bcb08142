using System.Runtime;
using Tumblerail.Desktop;

namespace Tumblerail.Tests.Desktop;

/// <summary>
/// The hold is the whole process's: while it lasts, a test beside it that sets the collector's latency mode would
/// fail, and one that collects would end it. So these run alone.
/// </summary>
[Collection(nameof(HeldCollectionsTests))]
[CollectionDefinition(nameof(HeldCollectionsTests), DisableParallelization = true)]
public sealed class HeldCollectionsTests
{
    [Fact]
    public void The_collector_is_held_until_the_first_frame_and_collects_after_the_second()
    {
        using var collections = new HeldCollections();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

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
