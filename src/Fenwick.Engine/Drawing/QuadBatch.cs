namespace Fenwick.Engine.Drawing;

public readonly record struct BatchVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>A part of a texture, from its top left to its bottom right.</summary>
public readonly record struct UvRegion(Vector2 Min, Vector2 Max)
{
    public static UvRegion Whole => new(Vector2.Zero, Vector2.One);

    /// <summary>One cell of a sheet, counted along its rows.</summary>
    public static UvRegion Cell(int index, int columns, int rows)
    {
        var size = new Vector2(1f / columns, 1f / rows);
        var min = new Vector2(index % columns, index / columns % rows) * size;
        return new UvRegion(min, min + size);
    }
}

/// <summary>A point on a ribbon; <paramref name="Along"/> is its horizontal texture coordinate.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color, float Along);

/// <summary>Collects unlit world-space triangles for one camera.</summary>
public sealed class QuadBatch
{
    private BatchVertex[] _vertices = new BatchVertex[4096];
    private int _count;

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; } = Vector3.UnitX;
    public Vector3 Up { get; private set; } = Vector3.UnitY;

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<BatchVertex> Vertices => _vertices.AsSpan(0, _count);

    public void Begin(Vector3 eye, Quaternion facing)
    {
        (Eye, Right, Up) = (eye, Vector3.Transform(Vector3.UnitX, facing), Vector3.Transform(Vector3.UnitY, facing));
        _count = 0;
    }

    public void Triangle(in BatchVertex a, in BatchVertex b, in BatchVertex c)
    {
        if (_count + 3 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_count++] = a;
        _vertices[_count++] = b;
        _vertices[_count++] = c;
    }

    public void Quad(in BatchVertex a, in BatchVertex b, in BatchVertex c, in BatchVertex d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A rectangle given by its centre and the vectors from there to its right and top edges.</summary>
    public void Quad(Vector3 centre, Vector3 toRight, Vector3 toTop, Color color, UvRegion? region = null)
    {
        var (min, max) = region ?? UvRegion.Whole;
        Quad(
            new(centre - toRight + toTop, min, color),
            new(centre + toRight + toTop, new(max.X, min.Y), color),
            new(centre + toRight - toTop, max, color),
            new BatchVertex(centre - toRight - toTop, new(min.X, max.Y), color)
        );
    }

    /// <summary>A rectangle that faces the camera, turned by <paramref name="degrees"/>.</summary>
    public void Billboard(Vector3 centre, Vector2 size, Color color, float degrees = 0, UvRegion? region = null)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Quad(centre, (Right * cos + Up * sin) * (size.X / 2), (Up * cos - Right * sin) * (size.Y / 2), color, region);
    }

    /// <summary>A strip between two points, rolled to face the camera. The texture's left edge is at the tail.</summary>
    public void Streak(Vector3 tail, Vector3 head, float width, Color color, UvRegion? region = null) =>
        Quad((tail + head) / 2, (head - tail) / 2, Across(tail, head - tail) * (width / 2), color, region);

    /// <summary>A strip through several points, rolled to face the camera.</summary>
    public void Ribbon(ReadOnlySpan<RibbonPoint> points)
    {
        BatchVertex lastTop = default,
            lastBottom = default;
        for (var i = 0; i < points.Length; i++)
        {
            var (position, width, color, along) = points[i];
            var direction = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Across(position, direction) * (width / 2);
            BatchVertex top = new(position + side, new(along, 0), color),
                bottom = new(position - side, new(along, 1), color);
            if (i > 0)
                Quad(lastTop, top, bottom, lastBottom);
            (lastTop, lastBottom) = (top, bottom);
        }
    }

    /// <summary>A small mesh (a casing, a splinter), shaded as if lit from above.</summary>
    public void Add(Mesh mesh, in Matrix4x4 toWorld, Color color)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Triangle(
                Corner(mesh, i, toWorld, color),
                Corner(mesh, i + 1, toWorld, color),
                Corner(mesh, i + 2, toWorld, color)
            );
    }

    private static BatchVertex Corner(Mesh mesh, int corner, in Matrix4x4 toWorld, Color color)
    {
        var i = mesh.Indices[corner];
        var light = mesh.Normals is { } normals
            ? 0.75f + 0.25f * Vector3.TransformNormal(normals[i], toWorld).Normalized.Y
            : 1;
        return new BatchVertex(
            Vector3.Transform(mesh.Positions[i], toWorld),
            mesh.Uvs?[i] ?? default,
            color * (mesh.Colors?[i] ?? Color.White) * new Color(light, light, light, 1)
        );
    }

    private Vector3 Across(Vector3 at, Vector3 direction)
    {
        var side = Vector3.Cross(at - Eye, direction);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Up;
    }
}
