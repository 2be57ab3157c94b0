namespace Fenwick.Art.Maps.Building;

/// <summary>The plan of a map. Positions are the middle of a thing's floor, in the frame set by <see cref="At"/>.</summary>
internal sealed partial class MapBuilder(Scenery scenery)
{
    private const float FenceHeight = 40,
        PaintLayer = 0.012f;

    private Vector3 _origin;
    private Quaternion _turn = Quaternion.Identity;
    private readonly Random _chance = new(7);

    public Scenery Scenery => scenery;
    public Bounds Area { get; private set; }
    public List<Block> Blocks { get; } = [];
    public List<Lamp> Lamps { get; } = [];
    public List<MapMarker> Markers { get; } = [];

    /// <summary>Trim and rounded things: lit at their corners, and neither solid nor shading.</summary>
    public MeshBuilder Details { get; } = new() { LeavesOutEnclosed = true };

    public float Vary(float from, float to) => Num.Lerp(from, to, _chance.NextSingle());

    public Frame At(Vector3 position, float yaw = 0)
    {
        var frame = new Frame(this, _origin, _turn, Details.At(position, new(0, yaw, 0)));
        _origin = World(position);
        _turn *= Quaternion.Euler(0, yaw, 0);
        return frame;
    }

    public Frame At(float x, float z, float yaw = 0) => At(new Vector3(x, 0, z), yaw);

    /// <summary>Builds Blue's half and then, turned about the centre, Red's, so that neither team has the better ground.</summary>
    public void BothHalves(Action<bool> half)
    {
        half(true);
        using (At(0, 0, 180))
            half(false);
    }

    public void Box(Vector3 at, Vector3 size, Finish finish, float yaw = 0, bool solid = true) =>
        Add(
            at + Vector3.Up * (size.Y / 2),
            size,
            Quaternion.Euler(0, yaw, 0),
            finish,
            solid,
            visible: true,
            shades: true
        );

    /// <summary>A block that runs from one point to another.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float height, Finish finish, bool solid = false) =>
        Add(
            (from + to) / 2,
            new(width, height, Vector3.Distance(from, to)),
            Quaternion.LookRotation(to - from),
            finish,
            solid,
            visible: true,
            shades: true
        );

    /// <summary>The unseen body of something drawn with <see cref="Details"/>.</summary>
    public void Hull(Vector3 at, Vector3 size, Surface surface, bool thin = false, bool solid = true, float yaw = 0) =>
        Add(
            at + Vector3.Up * (size.Y / 2),
            size,
            Quaternion.Euler(0, yaw, 0),
            new(Color.White, Pattern.Plain, surface, thin),
            solid,
            visible: false,
            shades: !thin
        );

    /// <summary>An unseen upright cylinder.</summary>
    public void RoundHull(Vector3 at, float radius, float height, Surface surface)
    {
        for (var yaw = 0; yaw < 180; yaw += 45)
            Hull(at, new(radius * 1.9f, height, radius * 0.79f), surface, yaw: yaw);
    }

    /// <summary>A coat of paint or paving on a floor; a higher layer lies over a lower.</summary>
    public void Patch(Vector3 at, float width, float depth, Finish finish, int layer = 1, float yaw = 0) =>
        Add(
            at + Vector3.Up * (PaintLayer * layer),
            new(width, 0, depth),
            Quaternion.Euler(0, yaw, 0),
            finish,
            solid: false,
            visible: true,
            shades: false
        );

    public void Outline(Vector3 at, float width, float depth, Finish finish, float line = 0.25f)
    {
        foreach (var side in Sides)
        {
            Patch(at + new Vector3(side * (width - line) / 2, 0, 0), line, depth, finish, 3);
            Patch(at + new Vector3(0, 0, side * (depth - line) / 2), width - line * 2, line, finish, 3);
        }
    }

    /// <summary>Lays the ground of the playing area, and fences it in up to the sky.</summary>
    public void Arena(float width, float depth, Finish ground)
    {
        Area = Bounds.FromCorners(new(-width / 2, -1, -depth / 2), new(width / 2, 12, depth / 2));
        Box(new(0, -2, 0), new(width + 2, 2, depth + 2), ground);
        foreach (var side in Sides)
        {
            Fence(new(side * (width / 2 + 0.5f), 0, 0), new(1, FenceHeight, depth + 2));
            Fence(new(0, 0, side * (depth / 2 + 0.5f)), new(width + 2, FenceHeight, 1));
        }
    }

    /// <summary>Keeps players and what they throw in, and lets shots out without a mark on the air.</summary>
    private void Fence(Vector3 at, Vector3 size) =>
        Add(
            at + Vector3.Up * (size.Y / 2),
            size,
            Quaternion.Identity,
            new(Color.White, Pattern.Plain, Surface.Glass, Thin: true),
            solid: true,
            visible: false,
            shades: false,
            struck: false
        );

    /// <summary>Ground all round the playing area, out to the haze.</summary>
    public void Surroundings(Finish ground, float reach = 190, bool east = true)
    {
        float x = Area.Extents.X + 1,
            z = Area.Extents.Z + 1,
            right = east ? reach : x;
        foreach (var side in Sides)
            Box(new((right - reach) / 2, -2, side * (z + reach) / 2), new(right + reach, 2, reach - z), ground);
        Box(new(-(x + reach) / 2, -2, 0), new(reach - x, 2, z * 2), ground);
        if (east)
            Box(new((x + reach) / 2, -2, 0), new(reach - x, 2, z * 2), ground);
    }

    public void Light(Vector3 at, Color color, float range) => Lamps.Add(new(World(at), color, range));

    public void Mark(MarkerKind kind, Vector3 at, float yaw = 0, Vector3 size = default, string label = "") =>
        Markers.Add(new(kind, World(at), _turn * Quaternion.Euler(0, yaw, 0), size, label));

    public void MarkAll(MarkerKind kind, params Vector3[] places)
    {
        foreach (var place in places)
            Mark(kind, place, Quaternion.LookRotation(-place.WithY(0)).EulerAngles.Y);
    }

    public void MarkView(MarkerKind kind, Vector3 at, Vector3 towards) =>
        Markers.Add(new(kind, World(at), _turn * Quaternion.LookRotation(towards - at), default, ""));

    public static IReadOnlyList<int> Sides { get; } = [-1, 1];

    private Vector3 World(Vector3 point) => _origin + _turn * point;

    private void Add(
        Vector3 centre,
        Vector3 size,
        Quaternion rotation,
        Finish finish,
        bool solid,
        bool visible,
        bool shades,
        bool struck = true
    ) => Blocks.Add(new(World(centre), size, _turn * rotation, finish, solid, visible, shades, struck));

    public readonly struct Frame(MapBuilder map, Vector3 origin, Quaternion turn, MeshBuilder.Scope details)
        : IDisposable
    {
        public void Dispose()
        {
            (map._origin, map._turn) = (origin, turn);
            details.Dispose();
        }
    }
}
