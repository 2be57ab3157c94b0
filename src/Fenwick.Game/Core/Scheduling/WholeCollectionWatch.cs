namespace Fenwick.Game.Core.Scheduling;

/// <summary>
/// Sees whether a collection of the whole heap that began since <see cref="Start"/> still runs in the background: one
/// asked for, or one that the collector made of a young collection asked for. The hold on collections cannot begin
/// before it ends, and whoever asks for the hold meanwhile waits for it, as long as it takes to look through the heap.
/// </summary>
internal readonly record struct WholeCollectionWatch(int Begun, long LastEnded)
{
    public static WholeCollectionWatch Start() => new(GC.CollectionCount(GC.MaxGeneration), LastEndedIndex());

    public bool IsRunning => GC.CollectionCount(GC.MaxGeneration) > Begun && LastEndedIndex() == LastEnded;

    /// <summary>The number of the whole collection that ended last, in the background or not.</summary>
    private static long LastEndedIndex() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
}
