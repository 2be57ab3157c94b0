namespace Fenwick.Art.Weapons;

/// <summary>
/// The colours that items are modelled in. <see cref="Body"/>, <see cref="Accent"/> and <see cref="Grip"/> are zones that
/// a skin paints; their alpha only names the zone until <see cref="Skin.Unwrap"/> has turned it into texture coordinates.
/// </summary>
internal static class Paints
{
    public static readonly Color Body = new(0.9f, 0.9f, 0.9f, 0.125f);
    public static readonly Color Accent = new(0.9f, 0.9f, 0.9f, 0.375f);
    public static readonly Color Grip = new(0.9f, 0.9f, 0.9f, 0.625f);

    public static readonly Color Gunmetal = Color.Hex("#39404D");
    public static readonly Color Soot = Color.Hex("#1A1D24");
    public static readonly Color Steel = Color.Hex("#9AA5B4");
    public static readonly Color Silver = Color.Hex("#DCE3EB");
    public static readonly Color Brass = Color.Hex("#E0AE45");
    public static readonly Color Signal = Color.Hex("#FF4D3D");
    public static readonly Color Amber = Color.Hex("#FFB627");
    public static readonly Color Lime = Color.Hex("#7DF58A");
    public static readonly Color Cyan = Color.Hex("#5FE3FF");
    public static readonly Color Violet = Color.Hex("#B97DFF");
    public static readonly Color Olive = Color.Hex("#66783F");
    public static readonly Color Chalk = Color.Hex("#E8EAEC");
    public static readonly Color Leather = Color.Hex("#6E4A30");

    /// <summary>A small box that shines by itself.</summary>
    public static void Lamp(this MeshBuilder mesh, Vector3 centre, Vector3 size, Color color, Vector3 turn = default)
    {
        using (mesh.With(glow: 1))
            mesh.Box(centre, size, color, turn: turn);
    }

    /// <summary>A rod along the line of fire.</summary>
    public static MeshBuilder Rod(
        this MeshBuilder mesh,
        float y,
        float from,
        float to,
        float radius,
        Color color,
        float x = 0,
        float? endRadius = null
    ) => mesh.Cylinder(new(x, y, from), new(x, y, to), radius, color, 10, endRadius, Math.Min(0.004f, radius / 4));

    /// <summary>A tube along the line of fire that can be looked through.</summary>
    public static MeshBuilder Tube(
        this MeshBuilder mesh,
        float y,
        float from,
        float to,
        float radius,
        float wall,
        Color color,
        int sides = 12
    )
    {
        using var frame = mesh.At(new(0, y, (from + to) / 2), default, new(1, 1, (to - from) / wall));
        return mesh.Ring(default, radius, wall, color, sides, new(90, 0, 0));
    }
}
