using System.Runtime;
using System.Runtime.CompilerServices;

namespace Fenwick.Game.Tests.Core;

public sealed class MemorySettlingTests : GameTest
{
    public override void Dispose()
    {
        (Platforms.TrimNativeHeap, Platforms.ReleaseCompilerCode, Display.CompileShaders, Display.FreeUnused) = (
            null,
            null,
            null,
            null
        );
        base.Dispose();
    }

    [Fact]
    public void Settling_between_the_steps_of_a_load_collects_and_hands_back_what_the_platform_kept_of_it()
    {
        var (trims, releases) = (0, 0);
        Platforms.TrimNativeHeap = () => ++trims > 0;
        Platforms.ReleaseCompilerCode = () => releases++;
        var collections = GC.CollectionCount(GC.MaxGeneration);

        MemoryManagerMono.SettleBetweenLoadingSteps();
        Assert.Equal((1, 1), (trims, releases));
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections, "The map's leavings were not collected.");
    }

    /// <summary>
    /// The load's leftovers go before the shaders are compiled, and the compiler's pages right after; each time the
    /// driver first lets go of what the collection found unused, whose blocks the trim then hands back.
    /// </summary>
    [Fact]
    public void Settling_after_a_load_hands_back_its_leftovers_before_the_compiles_and_the_compilers_pages_after_them()
    {
        List<string> steps = [];
        Display.FreeUnused = () => steps.Add("free");
        Platforms.TrimNativeHeap = () =>
        {
            steps.Add("trim");
            return true;
        };
        Platforms.ReleaseCompilerCode = () => steps.Add("release");
        Display.CompileShaders = () => steps.Add("compile");
        void Settled() => steps.Add("settle");
        Runtime.Settled += Settled;
        try
        {
            MemoryManagerMono.SettleAfterLoading();
        }
        finally
        {
            Runtime.Settled -= Settled;
        }
        Assert.Equal(["free", "trim", "release", "settle", "compile", "free", "trim", "release"], steps);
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

    /// <summary>
    /// The large objects that closed windows let go of are found only by a collection of the whole heap: the menu's step
    /// takes the whole heap once they have grown.
    /// </summary>
    [Fact]
    public void The_menus_step_collects_the_whole_heap_once_large_objects_have_grown_since_it_last_did()
    {
        new SceneObject("Memory").Add<MemoryManagerMono>().StartMemoryCoroutine();
        GC.Collect();
        Assert.False(MemoryManagerMono.LargeObjectsHaveGrown());
        GrowLargeObjects();

        var wholes = GC.CollectionCount(GC.MaxGeneration);
        Step(12 * 60);
        Assert.True(
            SpinWait.SpinUntil(() => GC.CollectionCount(GC.MaxGeneration) > wholes, TimeSpan.FromSeconds(10)),
            "The menu's step left the large garbage to the collector."
        );
        Assert.True(
            SpinWait.SpinUntil(() => !MemoryManagerMono.LargeObjectsHaveGrown(), TimeSpan.FromSeconds(10)),
            "The whole collection did not count as the last one."
        );
    }

    /// <summary>
    /// The menu collects its young generation, and the whole heap only in the background: neither closes the gaps that
    /// closed windows leave between the large objects that stay, and home's settling does.
    /// </summary>
    [Fact]
    public void Settling_the_menu_collects_the_whole_heap_and_closes_the_gaps_between_large_objects()
    {
        var pinned = LeaveGapsBetweenPinnedBuffers();
        var kept = LeaveGapsBetweenLargeObjects();
        // Only the large objects' gaps are the test's: what earlier tests' sockets pinned can be let go of meanwhile,
        // which opens gaps of its own among the pinned buffers.
        var left = GC.GetGCMemoryInfo();
        Assert.True(GapsBetweenLargeObjects(left) > GapBytes / 2, "The test left no gaps.");

        MemoryManagerMono.SettleMenu();
        var settled = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(settled.Compacted, "Home's settling did not compact the heap.");
        Assert.True(
            GapsBetweenLargeObjects(settled) < GapsBetweenLargeObjects(left) - GapBytes / 2,
            $"The gaps stayed, in kB of each generation: {Gaps(settled)}, of {Gaps(left)}."
        );
        GC.KeepAlive(kept);

        // Home is stopped for it only once the heap has grown again since: the gaps between pinned buffers, which no
        // compaction closes, do not count.
        MemoryManagerMono.SettleMenu();
        Assert.Equal(settled.Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        GC.KeepAlive(pinned);
    }

    /// <summary>A round of windows that leaves gaps where its garbage lay, among what it keeps, need not grow the heap.</summary>
    [Fact]
    public void Settling_the_menu_closes_the_gaps_that_closed_windows_left_though_the_heap_has_not_grown()
    {
        var pictures = Enumerable.Range(0, 2 * (GapBytes >> 20)).Select(_ => new byte[1 << 20]).ToArray();
        MemoryManagerMono.SettleMenu();
        var compacted = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var kept = LetEveryOtherGo(pictures);
        // Only the large objects' gaps are the test's: the pinned buffers that earlier tests' sockets let go of open
        // gaps of their own, which the settling's collection finds and no compaction closes.
        var left = GC.GetGCMemoryInfo();
        Assert.True(
            GapsBetweenLargeObjects(left) > MemoryManagerMono.HolesBeforeCompactingMenu,
            "The test left no gaps."
        );

        MemoryManagerMono.SettleMenu();
        var settled = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(settled.Index > compacted && settled.Compacted, "Home's settling left the gaps.");
        Assert.True(
            GapsBetweenLargeObjects(settled) < GapsBetweenLargeObjects(left) - GapBytes / 2,
            $"The gaps stayed, in kB of each generation: {Gaps(settled)}, of {Gaps(left)}."
        );
        GC.KeepAlive(kept);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static byte[][] LetEveryOtherGo(byte[][] pictures)
    {
        var kept = pictures.Where((_, i) => i % 2 == 0).ToArray();
        Array.Clear(pictures);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        return kept;
    }

    private const int GapBytes = 16 << 20;

    private static long GapsBetweenLargeObjects(GCMemoryInfo collection) =>
        collection.GenerationInfo[3].FragmentationAfterBytes;

    private static string Gaps(GCMemoryInfo collection) =>
        string.Join(
            " ",
            collection.GenerationInfo.ToArray().Select(generation => generation.FragmentationAfterBytes >> 10)
        );

    /// <summary>Buffers of a megabyte that never move, as sockets keep them, every other one let go of and collected.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static byte[][] LeaveGapsBetweenPinnedBuffers()
    {
        var buffers = Enumerable
            .Range(0, 2 * (GapBytes >> 20))
            .Select(_ => GC.AllocateUninitializedArray<byte>(1 << 20, pinned: true))
            .ToArray();
        var kept = buffers.Where((_, i) => i % 2 == 0).ToArray();
        Array.Clear(buffers);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return kept;
    }

    /// <summary>Pictures of a megabyte, every other one let go of, collected whole without compacting, as in the background.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static byte[][] LeaveGapsBetweenLargeObjects()
    {
        var pictures = Enumerable.Range(0, 2 * (GapBytes >> 20)).Select(_ => new byte[1 << 20]).ToArray();
        var kept = pictures.Where((_, i) => i % 2 == 0).ToArray();
        Array.Clear(pictures);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        return kept;
    }

    /// <summary>Leaves garbage of large objects, made where no collection can start before they all stand.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void GrowLargeObjects()
    {
        const long Grown = MemoryManagerMono.LargeGrowthBeforeWholeStep * 2;
        Assert.True(GC.TryStartNoGCRegion(Grown + (1 << 20), Grown + (1 << 20)));
        var pictures = Enumerable.Range(0, 2).Select(_ => new byte[Grown / 2]).ToArray();
        GC.EndNoGCRegion();
        GC.Collect(0);
        Assert.True(MemoryManagerMono.LargeObjectsHaveGrown());
        GC.KeepAlive(pictures);
    }
}
