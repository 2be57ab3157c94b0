namespace Fenwick.Engine.Drawing;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>May say yes for a box just outside a corner; never says no for one inside.</summary>
    public bool Touches(Bounds box)
    {
        Vector4 centre = new(box.Centre, 1),
            half = new(box.Size / 2, 0);
        for (var axis = 0; axis < 3; axis++)
            if (Behind(_columns.W + _columns[axis]) || Behind(_columns.W - _columns[axis]))
                return false;
        return true;

        bool Behind(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) < 0;
    }
}
