using System.Runtime;

namespace Fenwick.Game.Tests.Core;

public sealed class MemorySettlingTests : GameTest
{
    public override void Dispose()
    {
        (Platforms.TrimNativeHeap, Platforms.ReleaseCompilerCode) = (null, null);
        base.Dispose();
    }

    [Fact]
    public void Settling_after_a_map_or_a_load_collects_and_hands_back_what_the_platform_kept_of_it()
    {
        var (trims, releases) = (0, 0);
        Platforms.TrimNativeHeap = () => ++trims > 0;
        Platforms.ReleaseCompilerCode = () => releases++;
        var collections = GC.CollectionCount(GC.MaxGeneration);

        MemoryManagerMono.SettleBetweenLoadingSteps();
        Assert.Equal((1, 1), (trims, releases));
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections, "The map's leavings were not collected.");

        MemoryManagerMono.SettleAfterLoading();
        Assert.Equal((2, 2), (trims, releases));
    }

    [Fact]
    public void A_map_made_during_a_life_leaves_the_collector_held_off_and_one_made_in_the_menu_leaves_it_free()
    {
        MemoryManagerMono.SettleBetweenLoadingSteps();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // The first life begins held off, and a photograph of a map taken then must not end the hold.
        MemoryManagerMono.SettleAfterLoading();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        MemoryManagerMono.SettleBetweenLoadingSteps();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
