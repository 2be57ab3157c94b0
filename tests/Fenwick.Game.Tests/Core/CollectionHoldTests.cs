namespace Fenwick.Game.Tests.Core;

public sealed class CollectionHoldTests
{
    [Fact]
    public void A_whole_collection_in_the_background_is_seen_running_until_it_ends()
    {
        // Enough objects that looking through them takes far longer than the next line.
        object[][] heap = [.. Enumerable.Range(0, 300_000).Select(_ => new object[] { new byte[16], new byte[16] })];
        // On a busy machine this thread can stand still until the collection has ended, and then rightly sees it
        // ended: a collection is begun again until one is seen running.
        var seen = false;
        for (var attempt = 0; attempt < 10 && !seen; attempt++)
        {
            GC.Collect();
            var watch = WholeCollectionWatch.Start();

            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

            seen = watch.IsRunning;
            Assert.True(
                SpinWait.SpinUntil(() => !watch.IsRunning, TimeSpan.FromMinutes(2)),
                "The collection in the background was still seen running two minutes after it began."
            );
        }
        Assert.True(seen, "No collection in the background was seen running.");
        GC.KeepAlive(heap);
    }

    /// <summary>A young collection may leave one of the whole heap running behind it, whose end the hold does wait for.</summary>
    [Fact]
    public void A_whole_collection_that_ends_within_its_call_is_not_seen_running()
    {
        var watch = WholeCollectionWatch.Start();

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        Assert.False(watch.IsRunning);
    }
}
