using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Fenwick.Desktop.Rendering;

/// <summary>A coarse picture of how near the walls are, which tells what is behind them before a software renderer pays for it.</summary>
internal sealed class OcclusionMap
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Lanes = 8;

    /// <summary>A tile is one row of lanes wide and this many samples high.</summary>
    private const int TileRows = 4;
    private const int TileColumns = Width / Lanes;

    /// <summary>In samples. It covers what lies between samples at a wall's edge, and the width of an outline.</summary>
    private const float Margin = 1.5f;

    /// <summary>A thing must lie this many times as far as the wall, so that no surface hides itself or its marks.</summary>
    private const float Clearance = 1.02f;

    /// <summary>For each of the eight corners of a box, one to a lane, which way it lies from the centre along each axis.</summary>
    private static readonly Vector256<float> AlongX = CornerSigns(1),
        AlongY = CornerSigns(2),
        AlongZ = CornerSigns(4);

    /// <summary>One over the depth, which unlike the depth runs straight across the screen. Zero where there is no wall.</summary>
    private readonly float[] _nearness = new float[Width * Height + Lanes];

    /// <summary>For each tile, at most the least nearness in it, so that a tile that is covered is answered without reading it.</summary>
    private readonly float[] _least = new float[TileColumns * Height / TileRows];
    private Matrix4x4 _worldToClip;
    private float _near;

    /// <summary>Counts the pictures begun, so that what was asked of one is not taken for an answer about the next.</summary>
    public int Picture { get; private set; }

    /// <summary>Counts the pictures begun and the walls added, so that an answer is known to be about the walls as they stand.</summary>
    public int Version { get; private set; }

    public void Begin(in Matrix4x4 worldToClip, float near)
    {
        Renew(worldToClip, near);
        Clear();
    }

    /// <summary>Begins a picture whose walls are only to be added once <see cref="Clear"/> has wiped the last one.</summary>
    public void Renew(in Matrix4x4 worldToClip, float near)
    {
        Picture++;
        Version++;
        (_worldToClip, _near) = (worldToClip, near);
    }

    public void Clear()
    {
        Array.Clear(_nearness);
        Array.Clear(_least);
    }

    /// <summary>The corners are in clip space.</summary>
    public void AddWall(Vector4 a, Vector4 b, Vector4 c)
    {
        Version++;
        ReadOnlySpan<Vector4> corners = [a, b, c, a];
        Span<Vector3> kept = stackalloc Vector3[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[i + 1]);
            if (from.W >= _near)
                kept[count++] = Project(from);
            if (from.W >= _near != to.W >= _near)
                kept[count++] = Project(Vector4.Lerp(from, to, (_near - from.W) / (to.W - from.W)));
        }
        for (var i = 2; i < count; i++)
            Fill(kept[0], kept[i - 1], kept[i]);
    }

    public bool Hides(in Bounds bounds) => Hides(bounds, _worldToClip);

    /// <summary>Any number of threads may ask at once, as long as no wall is being added.</summary>
    public bool Hides(in Bounds bounds, in Matrix4x4 toClip)
    {
        // The eight corners of the box, one to a lane; the depth in clip space plays no part.
        var (centre, extents) = (Vector4.Transform(bounds.Centre, toClip), bounds.Extents);
        var (x, y, z) = (toClip.X * extents.X, toClip.Y * extents.Y, toClip.Z * extents.Z);
        var w = Vector256.Create(centre.W) + AlongX * x.W + AlongY * y.W + AlongZ * z.W;
        if (Vector256.GreaterThan(w, Vector256.Create(_near)).ExtractMostSignificantBits() != 0xFF)
            return false;
        var nearness = Vector256<float>.One / w;
        var across = (Vector256.Create(centre.X) + AlongX * x.X + AlongY * y.X + AlongZ * z.X + w) * nearness;
        var up = (Vector256.Create(centre.Y) + AlongX * x.Y + AlongY * y.Y + AlongZ * z.Y + w) * nearness;
        var (min, max) = (
            new Vector3(Least(across) * (Width / 2), Least(up) * (Height / 2), 0),
            new Vector3(Most(across) * (Width / 2), Most(up) * (Height / 2), Most(nearness))
        );
        var (left, right) = (Sample(min.X - Margin, Width), Sample(max.X + Margin + 1, Width));
        var (top, bottom) = (Sample(min.Y - Margin, Height), Sample(max.Y + Margin + 1, Height));
        if (left >= right || top >= bottom)
            return true;
        var nearest = max.Z * Clearance;
        ref var samples = ref MemoryMarshal.GetArrayDataReference(_nearness);
        for (int tileRow = top / TileRows, lastRow = (bottom - 1) / TileRows; tileRow <= lastRow; tileRow++)
        for (int tileColumn = left / Lanes, lastColumn = (right - 1) / Lanes; tileColumn <= lastColumn; tileColumn++)
        {
            ref var least = ref _least[tileRow * TileColumns + tileColumn];
            if (least >= nearest)
                continue;
            // Walls only ever come nearer, so the tile is read once more, and what it holds now is kept for later questions.
            var first = tileColumn * Lanes;
            var columns = Vector256<int>.Indices + Vector256.Create(first);
            var inRect =
                Vector256.GreaterThanOrEqual(columns, Vector256.Create(left))
                & Vector256.LessThan(columns, Vector256.Create(right));
            var (lowest, open) = (Vector256.Create(float.MaxValue), Vector256<float>.Zero);
            for (var row = tileRow * TileRows; row < (tileRow + 1) * TileRows; row++)
            {
                var held = Vector256.LoadUnsafe(ref Unsafe.Add(ref samples, row * Width + first));
                lowest = Vector256.MinNative(lowest, held);
                if (row >= top && row < bottom)
                    open |= Vector256.LessThan(held, Vector256.Create(nearest));
            }
            // Threads that ask at once all find the same here: they write only what has changed, so as not to fight over the line.
            if (Least(lowest) is var now && now != least)
                least = now;
            if ((open & inRect.AsSingle()) != Vector256<float>.Zero)
                return false;
        }
        return true;
    }

    /// <summary>
    /// In shares of the screen from its bottom left, a rectangle round every sample that no wall covers, with the margin;
    /// empty where walls cover the whole screen.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Open()
    {
        var (min, max) = (new Vector2(Width, Height), new Vector2(-1));
        for (var row = 0; row < Height; row++)
        for (var column = 0; column < Width; column += Lanes)
        {
            var open = Vector256
                .Equals(Vector256.Create(_nearness, row * Width + column), Vector256<float>.Zero)
                .ExtractMostSignificantBits();
            if (open == 0)
                continue;
            var (left, right) = (
                column + BitOperations.TrailingZeroCount(open),
                column + 31 - BitOperations.LeadingZeroCount(open)
            );
            (min, max) = (Vector2.Min(min, new Vector2(left, row)), Vector2.Max(max, new Vector2(right, row)));
        }
        if (max.X < 0)
            return default;
        var size = new Vector2(Width, Height);
        return (
            Vector2.Clamp((min - new Vector2(Margin)) / size, Vector2.Zero, Vector2.One),
            Vector2.Clamp((max + new Vector2(1 + Margin)) / size, Vector2.Zero, Vector2.One)
        );
    }

    private static Vector256<float> CornerSigns(int bit)
    {
        var lanes = Vector256<int>.Indices & Vector256.Create(bit);
        return Vector256.ConditionalSelect(
            Vector256.Equals(lanes, Vector256<int>.Zero).AsSingle(),
            Vector256<float>.One,
            Vector256.Create(-1f)
        );
    }

    private static float Least(Vector256<float> lanes)
    {
        var half = Vector128.Min(lanes.GetLower(), lanes.GetUpper());
        return MathF.Min(MathF.Min(half[0], half[1]), MathF.Min(half[2], half[3]));
    }

    private static float Most(Vector256<float> lanes)
    {
        var half = Vector128.Max(lanes.GetLower(), lanes.GetUpper());
        return MathF.Max(MathF.Max(half[0], half[1]), MathF.Max(half[2], half[3]));
    }

    private static Vector3 Project(Vector4 clip) =>
        new Vector3((clip.X + clip.W) * (Width / 2), (clip.Y + clip.W) * (Height / 2), 1) / clip.W;

    /// <summary>The first sample at or after a position.</summary>
    private static int Sample(float position, int count) =>
        (int)MathF.Ceiling(float.ClampNative(position - 0.5f, 0, count));

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        if (b.Y < a.Y)
            (a, b) = (b, a);
        if (c.Y < b.Y)
            (b, c) = (c, b);
        if (b.Y < a.Y)
            (a, b) = (b, a);
        var plane = Vector3.Cross(b - a, c - a);
        if (!(MathF.Abs(plane.Z) > 1))
            return;
        var (perColumn, perRow) = (-plane.X / plane.Z, -plane.Y / plane.Z);
        var (longEdge, upperEdge, lowerEdge) = (
            (c.X - a.X) / (c.Y - a.Y),
            (b.X - a.X) / (b.Y - a.Y),
            (c.X - b.X) / (c.Y - b.Y)
        );
        var lanes = Vector256<float>.Indices;
        ref var samples = ref MemoryMarshal.GetArrayDataReference(_nearness);
        // Where each row's span begins and ends and how near it is at its start are worked out for a row of lanes at once,
        // each in the same steps as for one row alone.
        Span<int> lefts = stackalloc int[Lanes];
        Span<int> rights = stackalloc int[Lanes];
        Span<float> rowStarts = stackalloc float[Lanes];
        var across = (0.5f - a.X) * perColumn;
        for (int first = Sample(a.Y, Height), end = Sample(c.Y, Height); first < end; first += Lanes)
        {
            var y = lanes + Vector256.Create((float)first) + Vector256.Create(0.5f);
            var one = Vector256.Create(a.X) + (y - Vector256.Create(a.Y)) * longEdge;
            var slope = Vector256.ConditionalSelect(
                Vector256.LessThan(y, Vector256.Create(b.Y)),
                Vector256.Create(upperEdge),
                Vector256.Create(lowerEdge)
            );
            var other = Vector256.Create(b.X) + (y - Vector256.Create(b.Y)) * slope;
            Samples(Vector256.MinNative(one, other), Width).AsInt32().StoreUnsafe(ref lefts[0]);
            Samples(Vector256.MaxNative(one, other), Width).AsInt32().StoreUnsafe(ref rights[0]);
            (Vector256.Create(a.Z) + (y - Vector256.Create(a.Y)) * perRow + Vector256.Create(across)).StoreUnsafe(
                ref rowStarts[0]
            );
            for (int lane = 0, rows = Math.Min(Lanes, end - first); lane < rows; lane++)
            {
                var (row, left, right) = (first + lane, lefts[lane], rights[lane]);
                var rowStart = Vector256.Create(rowStarts[lane]);
                var column = left;
                for (; column + Lanes <= right; column += Lanes)
                {
                    ref var at = ref Unsafe.Add(ref samples, row * Width + column);
                    var near = (lanes + Vector256.Create<float>(column)) * perColumn + rowStart;
                    Vector256.MaxNative(Vector256.LoadUnsafe(ref at), near).StoreUnsafe(ref at);
                }
                // The lanes past the end of a span may reach into the next row, or into the spare lanes after the last:
                // they keep what they hold.
                if (column < right)
                {
                    ref var at = ref Unsafe.Add(ref samples, row * Width + column);
                    var columns = lanes + Vector256.Create<float>(column);
                    var inside = Vector256.LessThan(columns, Vector256.Create<float>(right));
                    Vector256
                        .MaxNative(Vector256.LoadUnsafe(ref at), (columns * perColumn + rowStart) & inside)
                        .StoreUnsafe(ref at);
                }
            }
        }
    }

    /// <summary>For each lane, as <see cref="Sample"/>.</summary>
    private static Vector256<int> Samples(Vector256<float> positions, int count) =>
        Vector256.ConvertToInt32(
            Vector256.Ceiling(
                Vector256.ClampNative(
                    positions - Vector256.Create(0.5f),
                    Vector256<float>.Zero,
                    Vector256.Create((float)count)
                )
            )
        );
}
