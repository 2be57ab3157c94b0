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
);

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
