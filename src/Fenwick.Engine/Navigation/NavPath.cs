namespace Fenwick.Engine.Navigation;

public enum NavPathStatus
{
    Invalid,

    /// <summary>The target cannot be reached; the path ends as near to it as one can get.</summary>
    Partial,
    Complete,
}

/// <summary>The corners of a route, from its start to its end. Reuse one to search without allocating.</summary>
public sealed class NavPath
{
    internal List<Vector3> Points { get; } = [];

    public IReadOnlyList<Vector3> Corners => Points;
    public NavPathStatus Status { get; internal set; }

    public float Length => LengthFrom(0);

    public void Clear()
    {
        Points.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Points.Count; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);
        return length;
    }
}

/// <summary>A point on the mesh and the cell that holds it.</summary>
internal readonly record struct NavSpot(int Cell, Vector3 Point)
{
    public Vector2 Plan => new(Point.X, Point.Z);
}
