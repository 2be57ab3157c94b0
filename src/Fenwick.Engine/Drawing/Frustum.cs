using System.Runtime.Intrinsics;

namespace Fenwick.Engine.Drawing;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum
{
    /// <summary>
    /// The six sides, one to a lane, as the four numbers of each plane. The two lanes left over hold a plane that everything
    /// lies in front of, so that one pass over all lanes asks every side at once.
    /// </summary>
    private readonly Vector256<float> _x,
        _y,
        _z,
        _w;

    /// <summary>
    /// How far outside a side a box may reach and still count as touching it, so that a box reaching just inside a side is
    /// never judged outside by the rounding of its sums, nor a large box outside where a smaller one within it touches.
    /// </summary>
    private static readonly Vector256<float> Slack = Vector256.Create(-1e-3f);

    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        _x = Sides(m.M14, m.M11, m.M12, m.M13, 0);
        _y = Sides(m.M24, m.M21, m.M22, m.M23, 0);
        _z = Sides(m.M34, m.M31, m.M32, m.M33, 0);
        _w = Sides(m.M44, m.M41, m.M42, m.M43, 1);
    }

    /// <summary>May say yes for a box just outside a corner; never says no for one inside.</summary>
    public bool Touches(Bounds box)
    {
        var (centre, half) = (box.Centre, box.Extents);
        var distance =
            _x * centre.X
            + _y * centre.Y
            + _z * centre.Z
            + _w
            + Vector256.Abs(_x) * half.X
            + Vector256.Abs(_y) * half.Y
            + Vector256.Abs(_z) * half.Z;
        return Vector256.LessThan(distance, Slack).ExtractMostSignificantBits() == 0;
    }

    /// <summary>One number of each side's plane: the clip space W plus and minus each of X, Y and Z.</summary>
    private static Vector256<float> Sides(float w, float x, float y, float z, float spare) =>
        Vector256.Create(w + x, w - x, w + y, w - y, w + z, w - z, spare, spare);
}
