using System.Runtime.Intrinsics;

namespace Fenwick.Desktop.Rendering;

/// <summary>A coarse picture of how near the walls are, which tells what is behind them before a software renderer pays for it.</summary>
internal sealed class OcclusionMap
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Lanes = 8;

    /// <summary>In samples. It covers what lies between samples at a wall's edge, and the width of an outline.</summary>
    private const float Margin = 1.5f;

    /// <summary>A thing must lie this many times as far as the wall, so that no surface hides itself or its marks.</summary>
    private const float Clearance = 1.02f;

    /// <summary>One over the depth, which unlike the depth runs straight across the screen. Zero where there is no wall.</summary>
    private readonly float[] _nearness = new float[Width * Height + Lanes];
    private Matrix4x4 _worldToClip;
    private float _near;

    public void Begin(in Matrix4x4 worldToClip, float near)
    {
        (_worldToClip, _near) = (worldToClip, near);
        Array.Clear(_nearness);
    }

    /// <summary>The corners are in clip space.</summary>
    public void AddWall(Vector4 a, Vector4 b, Vector4 c)
    {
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

    public bool Hides(in Bounds bounds, in Matrix4x4 toClip)
    {
        var (centre, extents) = (Vector4.Transform(bounds.Centre, toClip), bounds.Extents);
        var (x, y, z) = (toClip.X * extents.X, toClip.Y * extents.Y, toClip.Z * extents.Z);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = centre + ((i & 1) == 0 ? x : -x) + ((i & 2) == 0 ? y : -y) + ((i & 4) == 0 ? z : -z);
            if (!(corner.W > _near))
                return false;
            var point = Project(corner);
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        }
        var (left, right) = (Sample(min.X - Margin, Width), Sample(max.X + Margin + 1, Width));
        var (top, bottom) = (Sample(min.Y - Margin, Height), Sample(max.Y + Margin + 1, Height));
        var nearest = Vector256.Create(max.Z * Clearance);
        for (var row = top; row < bottom; row++)
        for (var column = left; column < right; column += Lanes)
        {
            var open = Vector256
                .LessThan(Vector256.Create(_nearness, row * Width + column), nearest)
                .ExtractMostSignificantBits();
            if (open != 0 && BitOperations.TrailingZeroCount(open) < right - column)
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
        for (int row = Sample(a.Y, Height), end = Sample(c.Y, Height); row < end; row++)
        {
            var y = row + 0.5f;
            var (one, other) = (a.X + (y - a.Y) * longEdge, b.X + (y - b.Y) * (y < b.Y ? upperEdge : lowerEdge));
            var (left, right) = (
                Sample(float.MinNative(one, other), Width),
                Sample(float.MaxNative(one, other), Width)
            );
            var rowStart = a.Z + (y - a.Y) * perRow + (0.5f - a.X) * perColumn;
            for (var column = left; column < right; column += Lanes)
            {
                var columns = lanes + Vector256.Create<float>(column);
                var inside = Vector256.LessThan(columns, Vector256.Create<float>(right));
                var at = row * Width + column;
                Vector256
                    .MaxNative(
                        Vector256.Create(_nearness, at),
                        (columns * perColumn + Vector256.Create(rowStart)) & inside
                    )
                    .CopyTo(_nearness, at);
            }
        }
    }
}
