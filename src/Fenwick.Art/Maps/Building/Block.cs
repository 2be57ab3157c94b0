namespace Fenwick.Art.Maps.Building;

internal enum Pattern
{
    Plain,
    Slabs,
    Tiles,
    Planks,
    Panels,
    Ribs,
    Bricks,
    Grain,
    Hazard,
    Tread,
}

/// <summary>What a block is made of. Bullets pass through what is thin.</summary>
internal readonly record struct Finish(Color Color, Pattern Pattern, Surface Surface, bool Thin = false)
{
    public Finish(string color, Pattern pattern, Surface surface, bool thin = false)
        : this(Color.Hex(color), pattern, surface, thin) { }

    public Finish Tinted(Color color) => this with { Color = color };

    public Finish Tinted(string color) => Tinted(Color.Hex(color));
}

/// <summary>
/// The box that all of a map's walls, floors and cover are made from. A shot shows no impact on one that is not
/// <paramref name="Struck"/>, such as the unseen fence round the playing area.
/// </summary>
internal readonly record struct Block(
    Vector3 Centre,
    Vector3 Size,
    Quaternion Rotation,
    Finish Finish,
    bool Solid,
    bool Visible,
    bool Shades,
    bool Struck = true
)
{
    /// <summary>Thinner blocks, such as paint, hide nothing inside them.</summary>
    private const float ThinnestHiding = 0.02f;

    public Bounds Bounds =>
        new Bounds(default, Size).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)) with
        {
            Centre = Centre,
        };

    /// <summary>
    /// The planes round the solid that it is drawn as, its cut edges and corners included, each an outward normal and its
    /// distance from the origin. There are none for one that is not drawn or too thin to hide anything.
    /// </summary>
    public ReadOnlySpan<Vector4> Planes(Span<Vector4> planes, float bevel)
    {
        if (!Visible || MathF.Min(Size.X, MathF.Min(Size.Y, Size.Z)) < ThinnestHiding)
            return [];
        var count = 0;
        for (var i = 0; i < 27; i++)
        {
            var sign = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1);
            var axes = (int)Vector3.Dot(sign, sign);
            if (axes == 0 || axes > 1 && bevel == 0)
                continue;
            var limit = Vector3.Dot(Vector3.Abs(sign), Size / 2) - bevel * (axes - 1) * (axes == 3 ? 0.75f : 1);
            var normal = Rotation * sign;
            var length = normal.Length();
            planes[count++] = new Vector4(normal / length, (Vector3.Dot(normal, Centre) + limit) / length);
        }
        return planes[..count];
    }
}

internal readonly record struct Lamp(Vector3 Position, Color Color, float Range);

/// <summary>A collider carries the name of one of these.</summary>
internal enum Surface
{
    Brick,
    Concrete,
    Dirt,
    Foliage,
    Glass,
    Metal,
    Plaster,
    Rock,
    Water,
    Wood,
    Snow,
    Sandstone,
}
