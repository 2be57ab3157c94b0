using System.Runtime.InteropServices;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// Where the interface of a frame differs from the one before: the triangles between the first and the last that
/// changed, in either frame, and those whose picture has been drawn anew.
/// </summary>
internal sealed class InterfaceChanges
{
    private readonly List<InterfaceVertex> _vertices = [];
    private readonly List<InterfaceBatch> _batches = [];
    private readonly List<InterfacePaint> _paintsNow = [];
    private readonly List<ScreenBox> _batchBoxes = [];

    /// <summary>Of the pictures that the last frame showed, the version each was at.</summary>
    private Dictionary<Texture, int> _versions = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Texture, int> _nextVersions = new(ReferenceEqualityComparer.Instance);
    private (int Width, int Height) _size;
    private bool _known;

    /// <summary>How many more vertices the list last compared has than the one before.</summary>
    private int _shift;

    /// <summary>In the list before: the vertex from which on the list last compared is that list moved along by <see cref="_shift"/>, but for what changed.</summary>
    private int _alignedFrom = int.MaxValue;

    /// <summary>
    /// Compares the list with the one given before, adds what changed to <paramref name="changed"/>, and remembers it.
    /// <paramref name="redrawn"/> tells whether a picture's pixels changed since the last frame without a change of
    /// version, as an atlas page's or a camera's picture do.
    /// </summary>
    public void Compare(
        InterfaceDrawList list,
        int width,
        int height,
        Func<InterfacePaint, bool> redrawn,
        ScreenBoxes changed
    ) => Compare(list.Vertices, list.Batches, width, height, redrawn, changed);

    public void Compare(
        ReadOnlySpan<InterfaceVertex> vertices,
        ReadOnlySpan<InterfaceBatch> batches,
        int width,
        int height,
        Func<InterfacePaint, bool> redrawn,
        ScreenBoxes changed
    )
    {
        (StillUntil, Shifted, _shift, _alignedFrom) = (0, true, 0, int.MaxValue);
        if (!_known || _size != (width, height))
            changed.Add(ScreenBox.Whole(width, height));
        else
        {
            var old = CollectionsMarshal.AsSpan(_vertices);
            var start = Math.Min(SameFromStart(old, vertices), SameBatchesFromStart(batches));
            var end = Math.Min(SameFromEnd(old, vertices), SameBatchesFromEnd(batches));
            end = Math.Min(end, Math.Min(old.Length, vertices.Length) - start);
            // A triangle is the least that changes.
            start -= start % 3;
            end -= end % 3;
            (StillUntil, Shifted, _shift) = (start, old.Length != vertices.Length, vertices.Length - old.Length);
            if (old.Length == vertices.Length && ShapedAlike(batches))
            {
                _alignedFrom = 0;
                AddChangedTriangles(old, vertices, start, vertices.Length - end, height, changed);
            }
            else
                AddShiftedChanges(old, vertices, batches, start, end, height, changed);
            foreach (var batch in batches)
                if (redrawn(batch.Paint) || Reversioned(batch.Paint.Texture))
                {
                    changed.Add(BoxOf(vertices.Slice(batch.First, batch.Count), height).Within(width, height));
                    StillUntil = Math.Min(StillUntil, batch.First - batch.First % 3);
                }
        }
        Remember(vertices, batches, width, height);
        _batchBoxes.Clear();
        foreach (var batch in batches)
            _batchBoxes.Add(BoxOf(vertices.Slice(batch.First, batch.Count), height));
    }

    /// <summary>
    /// Of the list last compared: how many of its first vertices are those of the list before, painted alike and from
    /// pictures that stayed the same, so that they look just as they did; a whole number of triangles.
    /// </summary>
    public int StillUntil { get; private set; }

    /// <summary>Whether the list last compared has more or fewer vertices than the one before, or nothing to go by.</summary>
    public bool Shifted { get; private set; }

    /// <summary>
    /// Where a stretch of the list before that ends at <paramref name="vertex"/>, past <see cref="StillUntil"/>, ends in
    /// the list last compared, so that the two stretches look alike outside the boxes that changed: moved along by the
    /// triangles that came or went before it. -1 where there was no list before to go by.
    /// </summary>
    public int Follow(int vertex)
    {
        if (_alignedFrom == int.MaxValue)
            return -1;
        if (vertex >= _alignedFrom)
            return vertex + _shift;
        // It ends among the triangles that changed as one, wherever they came or went: any end among them will do.
        return Math.Min(vertex, _alignedFrom + _shift);
    }

    /// <summary>Where each batch of the list last compared lies.</summary>
    public ReadOnlySpan<ScreenBox> BatchBoxes => CollectionsMarshal.AsSpan(_batchBoxes);

    /// <summary>Where the lists are alike but for what the triangles look like, each run of changed triangles apart.</summary>
    private void AddChangedTriangles(
        ReadOnlySpan<InterfaceVertex> old,
        ReadOnlySpan<InterfaceVertex> now,
        int start,
        int end,
        int height,
        ScreenBoxes changed
    )
    {
        var (width, _) = _size;
        var paints = CollectionsMarshal.AsSpan(_batches);
        var run = -1;
        var batch = 0;
        for (var at = start; at <= end; at += 3)
        {
            while (batch < paints.Length && paints[batch].First + paints[batch].Count <= at)
                batch++;
            var differs =
                at < end
                && (
                    !MemoryMarshal.AsBytes(old.Slice(at, 3)).SequenceEqual(MemoryMarshal.AsBytes(now.Slice(at, 3)))
                    || (batch < paints.Length && _paintsNow[batch] != paints[batch].Paint)
                );
            if (differs && run < 0)
                run = at;
            else if (!differs && run >= 0)
            {
                changed.Add(BoxOf(old[run..at], height).Union(BoxOf(now[run..at], height)).Within(width, height));
                run = -1;
            }
        }
    }

    /// <summary>Forgets the last list, so that the next is all new.</summary>
    public void Forget()
    {
        (_known, _alignedFrom) = (false, int.MaxValue);
        _versions.Clear();
    }

    private bool Reversioned(Texture? texture) =>
        texture is not null and not RenderTexture
        && (!_versions.TryGetValue(texture, out var version) || version != texture.Version);

    private void Remember(
        ReadOnlySpan<InterfaceVertex> vertices,
        ReadOnlySpan<InterfaceBatch> batches,
        int width,
        int height
    )
    {
        _vertices.Clear();
        _vertices.AddRange(vertices);
        _batches.Clear();
        _batches.AddRange(batches);
        _nextVersions.Clear();
        foreach (var batch in batches)
            if (batch.Paint.Texture is { } texture)
                _nextVersions[texture] = texture.Version;
        (_versions, _nextVersions) = (_nextVersions, _versions);
        (_size, _known) = ((width, height), true);
    }

    /// <summary>
    /// Where triangles came or went, as when a text grows or a list scrolls under its mask: what lies between the first
    /// change and the place from which the rest is as it was, only moved along the list, changes as one; after it, each
    /// run of triangles that changed apart.
    /// </summary>
    private void AddShiftedChanges(
        ReadOnlySpan<InterfaceVertex> old,
        ReadOnlySpan<InterfaceVertex> now,
        ReadOnlySpan<InterfaceBatch> batches,
        int start,
        int end,
        int height,
        ScreenBoxes changed
    )
    {
        const int Confirming = 3 * 4;
        var (width, _) = _size;
        var (oldEnd, nowEnd) = (old.Length - end, now.Length - end);
        var shift = now.Length - old.Length;
        var resumed = -1;
        for (
            var at = Math.Max(start, start - shift);
            at + Confirming <= oldEnd && at + shift + Confirming <= nowEnd;
            at += 3
        )
            if (Alike(old, at, now, at + shift, Confirming, batches))
            {
                resumed = at;
                break;
            }
        _alignedFrom = resumed < 0 ? oldEnd : resumed;
        if (resumed < 0)
        {
            changed.Add(
                BoxOf(old[start..oldEnd], height).Union(BoxOf(now[start..nowEnd], height)).Within(width, height)
            );
            return;
        }
        changed.Add(
            BoxOf(old[start..resumed], height).Union(BoxOf(now[start..(resumed + shift)], height)).Within(width, height)
        );
        var run = -1;
        for (var at = resumed; at <= oldEnd; at += 3)
        {
            var differs = at < oldEnd && !Alike(old, at, now, at + shift, 3, batches);
            if (differs && run < 0)
                run = at;
            else if (!differs && run >= 0)
            {
                changed.Add(
                    BoxOf(old[run..at], height)
                        .Union(BoxOf(now[(run + shift)..(at + shift)], height))
                        .Within(width, height)
                );
                run = -1;
            }
        }
    }

    /// <summary>Whether a stretch of vertices of the last frame is the same stretch, painted alike, in this one.</summary>
    private bool Alike(
        ReadOnlySpan<InterfaceVertex> old,
        int oldAt,
        ReadOnlySpan<InterfaceVertex> now,
        int nowAt,
        int count,
        ReadOnlySpan<InterfaceBatch> batches
    ) =>
        MemoryMarshal.AsBytes(old.Slice(oldAt, count)).SequenceEqual(MemoryMarshal.AsBytes(now.Slice(nowAt, count)))
        && PaintAt(CollectionsMarshal.AsSpan(_batches), oldAt) == PaintAt(batches, nowAt)
        && PaintAt(CollectionsMarshal.AsSpan(_batches), oldAt + count - 1) == PaintAt(batches, nowAt + count - 1);

    private static InterfacePaint? PaintAt(ReadOnlySpan<InterfaceBatch> batches, int vertex)
    {
        var (low, high) = (0, batches.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (vertex < batches[middle].First)
                high = middle - 1;
            else if (vertex >= batches[middle].First + batches[middle].Count)
                low = middle + 1;
            else
                return batches[middle].Paint;
        }
        return null;
    }

    /// <summary>Whether the batches start and end where the last frame's did, whatever they paint with; notes what they paint with.</summary>
    private bool ShapedAlike(ReadOnlySpan<InterfaceBatch> now)
    {
        if (now.Length != _batches.Count)
            return false;
        _paintsNow.Clear();
        for (var i = 0; i < now.Length; i++)
        {
            if ((now[i].First, now[i].Count) != (_batches[i].First, _batches[i].Count))
                return false;
            _paintsNow.Add(now[i].Paint);
        }
        return true;
    }

    private static int SameFromStart(ReadOnlySpan<InterfaceVertex> old, ReadOnlySpan<InterfaceVertex> now) =>
        MemoryMarshal.AsBytes(old).CommonPrefixLength(MemoryMarshal.AsBytes(now)) / Marshal.SizeOf<InterfaceVertex>();

    private static int SameFromEnd(ReadOnlySpan<InterfaceVertex> old, ReadOnlySpan<InterfaceVertex> now)
    {
        var most = Math.Min(old.Length, now.Length);
        var same = 0;
        while (same < most && old[old.Length - 1 - same] == now[now.Length - 1 - same])
            same++;
        return same;
    }

    /// <summary>How many vertices from the start are painted as they were.</summary>
    private int SameBatchesFromStart(ReadOnlySpan<InterfaceBatch> now)
    {
        var old = CollectionsMarshal.AsSpan(_batches);
        for (var i = 0; i < Math.Min(old.Length, now.Length); i++)
            if (old[i] != now[i])
                return old[i].Paint == now[i].Paint && old[i].First == now[i].First
                    ? now[i].First + Math.Min(old[i].Count, now[i].Count)
                    : Math.Min(old[i].First, now[i].First);
        return old.Length == now.Length ? int.MaxValue
            : old.Length < now.Length ? now[old.Length].First
            : old[now.Length].First;
    }

    /// <summary>How many vertices from the end are painted as they were.</summary>
    private int SameBatchesFromEnd(ReadOnlySpan<InterfaceBatch> now)
    {
        var old = CollectionsMarshal.AsSpan(_batches);
        var (oldEnd, nowEnd) = (EndOf(old), EndOf(now));
        var same = 0;
        for (var i = 1; i <= Math.Min(old.Length, now.Length); i++)
        {
            var (before, after) = (old[^i], now[^i]);
            var (beforeFromEnd, afterFromEnd) = (
                oldEnd - before.First - before.Count,
                nowEnd - after.First - after.Count
            );
            if (before.Paint != after.Paint || beforeFromEnd != afterFromEnd)
                return same;
            same = afterFromEnd + Math.Min(before.Count, after.Count);
            if (before.Count != after.Count)
                return same;
        }
        return old.Length == now.Length ? int.MaxValue : same;
    }

    private static int EndOf(ReadOnlySpan<InterfaceBatch> batches) =>
        batches.IsEmpty ? 0 : batches[^1].First + batches[^1].Count;

    /// <summary>The pixels round some triangles, which are given from the top left.</summary>
    private static ScreenBox BoxOf(ReadOnlySpan<InterfaceVertex> vertices, int height)
    {
        if (vertices.IsEmpty)
            return ScreenBox.Empty;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, new(vertex.X, vertex.Y)), Vector2.Max(max, new(vertex.X, vertex.Y)));
        const int edge = 2;
        return new ScreenBox(
            (int)MathF.Floor(Math.Max(min.X, -edge)) - edge,
            height - (int)MathF.Ceiling(Math.Min(max.Y, height + edge)) - edge,
            (int)MathF.Ceiling(Math.Min(max.X, int.MaxValue / 2)) + edge,
            height - (int)MathF.Floor(Math.Max(min.Y, -edge)) + edge
        );
    }
}
