using System.Runtime.InteropServices;
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

public sealed unsafe partial class NativeHeapTests
{
    private const int Page = 4096;

    /// <summary>Small enough to lie in an arena, where freeing it keeps its pages: larger blocks get pages of their own.</summary>
    private const int BlockBytes = 64 << 10;

    [Fact]
    public void Blocks_freed_beneath_one_in_use_are_handed_back_and_the_heap_goes_on()
    {
        // Freed beneath a block still in use, which keeps the arena from giving back its end.
        var blocks = Enumerable.Range(0, 256).Select(_ => (nint)NativeMemory.Alloc(BlockBytes)).ToArray();
        foreach (var block in blocks)
            new Span<byte>((void*)block, BlockBytes).Fill(7);
        var freed = blocks[..^1];
        foreach (var block in freed)
            NativeMemory.Free((void*)block);
        try
        {
            Assert.True(NativeHeap.Trim(above: 1 << 20), "Nothing was handed back of 16 MB freed.");
            // A freed block keeps the allocator's notes in its first bytes; the pages past them go back.
            var (resident, pages) = (0, 0);
            var vector = new byte[BlockBytes / Page];
            foreach (var block in freed)
            {
                var start = (block + 2 * Page) & ~(nint)(Page - 1);
                var length = (block + BlockBytes - start) & ~(nint)(Page - 1);
                Assert.Equal(0, Residency(start, length, vector));
                pages += (int)(length / Page);
                resident += vector.Take((int)(length / Page)).Count(page => (page & 1) != 0);
            }
            // Another test's allocation may reuse a few of them meanwhile.
            Assert.True(resident <= pages / 4, $"{resident} of {pages} freed pages are still held.");
            var again = (byte*)NativeMemory.Alloc(BlockBytes);
            new Span<byte>(again, BlockBytes).Fill(9);
            Assert.Equal(9, again[BlockBytes - 1]);
            NativeMemory.Free(again);
        }
        finally
        {
            NativeMemory.Free((void*)blocks[^1]);
        }
    }

    [Fact]
    public void Little_kept_free_is_left_alone() => Assert.False(NativeHeap.Trim(above: long.MaxValue));

    [LibraryImport("libc", EntryPoint = "mincore")]
    private static partial int Residency(nint start, nint length, byte[] vector);
}
