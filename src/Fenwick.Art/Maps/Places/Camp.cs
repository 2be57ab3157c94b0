/*
 * Adds scenery to the two training maps. FiringRange.Plan calls DressRange and Course.Plan calls
 * DressCourse, each on a builder whose walls and markers are already in place. The placements
 * repeat coordinates from those plans, so a lane, wall or gate moved there must be followed here.
 * DressCourse goes further and reads the Lesson markers from the map, so it has to run after the
 * gates are made. The private helpers build a prop around its own origin inside a frame from
 * map.At, which ends when the helper returns.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;
using static Fenwick.Art.Maps.Places.FiringRange;

namespace Fenwick.Art.Maps.Places;

/// <summary>What makes the range and the course a training camp. None of it stands in a player's way.</summary>
internal static class Camp
{
    private static readonly Color Rust = Color.Hex("#E2603F"),
        Sky = Color.Hex("#3F9BD8"),
        Leaf = Color.Hex("#5FA84A");

    /// <summary>
    /// DressRange indexes this directly with lanes 0 to 4, so it needs at least five entries. It
    /// must stay below Sky and Rust, because static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly Color[] Colors = [Sky, Amber, Color.Hex("#9A6AD8"), Rust, Color.Hex("#2FB5A0")];

    public static void DressRange(MapBuilder map)
    {
        var mown = Grass.Tinted(Grass.Color.Shade(0.88f));
        // Strips 3.5 deep at every 7 units leave equal bands of plain grass between them. They lie
        // at -0.006, just under the lane lines and pads that Plan puts at height 0.
        for (var z = -10.5f; z < 24; z += 7)
            map.Patch(new(-9.6f, -0.006f, z), 24.6f, 3.5f, mown);
        map.Box(new(-10, 0, 29.2f), new(22, 6.4f, 0.6f), Timber);
        for (var lane = 0; lane < 5; lane++)
        {
            // The x repeats the lane centres of FiringRange.Plan, -18 to -2. The timber's near
            // face is at 29.2 - 0.3 = 28.9, so 28.85 puts the target just in front of it, and its
            // lowest point, 3.75, clears the 3.4 high boundary wall.
            Bullseye(map, new(-18 + lane * 4, 4.9f, 28.85f), 0, 1.15f);
            map.Sign(new(-18 + lane * 4, 2.3f, 27.95f), 0, $"{lane + 1}", 0.8f, Chalk, Colors[lane]);
        }

        // The wall between the lanes and the yard.
        map.Box(new(3, 2.9f, 8), new(0.6f, 0.16f, 40.2f), Paint.Tinted(Green), solid: false);
        // Marks the near end of the dividing wall, which is 40 long about z 8 and so starts at z
        // -12.
        map.Box(
            new(3, 0, -12),
            new(0.6f, 3.3f, 0.3f),
            Paint with
            {
                Color = Amber,
                Pattern = Pattern.Hazard,
            },
            solid: false
        );
        map.Sign(new(3.22f, 1.9f, -7), -90, "YARD", 0.7f, Chalk, Rust);
        map.Sign(new(2.78f, 1.9f, -7), 90, "LANES", 0.7f, Chalk, Sky);
        // Side 1 turns the target by -90 to face the yard at +x, and side -1 turns it to face the
        // lanes.
        foreach (var z in (float[])[2.8f, 13])
        foreach (var side in Sides)
            Bullseye(map, new(3 + side * 0.22f, 1.7f, z), side * -90, 0.7f);
        map.Sign(new(13.4f, 3.9f, 15.5f), 0, "DRILL HOUSE", 0.4f, Chalk, Rust);
        map.Patch(new(12.6f, 0, 0.7f), 2.6f, 29.4f, Concrete, 2);
        map.Pennants(new(3, 3.4f, -12), new(22, 3.9f, -7), Colors);
        map.Pennants(new(3, 3.1f, 11), new(22, 3.9f, 7), Colors);
        foreach (var z in (float[])[-24, -11, 0, 10, 25])
        {
            Shrub(map, new(21.7f, 0, z));
            Shrub(map, new(-21.6f, 0, z + 2));
        }
        // The step from 7 to 17 leaves a way into the yard between the cones.
        foreach (var x in (float[])[5, 7, 17, 19, 21])
            Cone(map, new(x, 0, -13.6f));

        Watchtower(map, new(6, 0, 33));
        WaterTower(map, new(22, 0, 38));
        for (var i = 0; i < 3; i++)
            Flag(map, new(23.4f, 0, i * 7 - 10), Colors[i]);
    }

    public static void DressCourse(MapBuilder map)
    {
        // Index follows the order in which the gates were marked, so MOVE is 0 and shows as 1. The
        // query is read while the loop runs, so the body must not add markers.
        foreach (var (index, gate) in map.Markers.Where(marker => marker.Kind == MarkerKind.Lesson).Index())
        {
            // The remainder lets a sixth gate start again at the first colour instead of running
            // off the array.
            var color = Colors[index % Colors.Length];
            using var frame = map.At(gate.Position);
            // Rests on top of the gate's wall, which is 4.2 high.
            map.Box(new(0, 4.2f, 0), new(14.2f, 0.22f, 0.7f), Paint.Tinted(color), solid: false);
            map.Patch(default, 5, 1.2f, Concrete.Tinted(color), 3);
            map.Pennants(new(-6.8f, 6, 0), new(6.8f, 6, 0), Colors);
            foreach (var side in Sides)
            {
                // Covers x 2.7 to 7 on each side, which keeps it clear of the 5 wide opening.
                map.Box(new(side * 4.85f, 0, 0), new(4.3f, 1.2f, 0.46f), Masonry.Tinted(color), solid: false);
                // Seen by a player walking towards +z, -x is on the left, so both arrows point
                // inwards at the opening.
                map.Sign(
                    new(side * 4.6f, 2.5f, -0.22f),
                    0,
                    side < 0 ? $"{index + 1} >" : $"< {index + 1}",
                    0.7f,
                    Chalk,
                    color
                );
                // Details.Box is placed by its middle, unlike map.Box, which is placed by its
                // floor. This post therefore runs from 4.3 to 6.1 and reaches the pennants at 6.
                map.Details.Box(new(side * 6.8f, 5.2f, 0), new(0.1f, 1.8f, 0.1f), Steel);
                Cone(map, new(side * 2.9f, 0, -1.2f));
                Shrub(map, new(side * 6.4f, 0, -1));
                Bullseye(map, new(side * 6.97f, 1.8f, 4.6f), side * 90, 0.7f);
            }
            Flag(map, new(index % 2 == 0 ? 7.9f : -7.9f, 0, 2), color);
        }
        Watchtower(map, new(-11, 0, -6));
        WaterTower(map, new(13, 0, 14));
    }

    /// <summary>A painted target that faces -z.</summary>
    private static void Bullseye(MapBuilder map, Vector3 at, float yaw, float radius)
    {
        const int Corners = 14;
        using var frame = map.At(at, yaw);
        for (var ring = 0; ring < 4; ring++)
        {
            // Each ring is 0.26 of the radius smaller and 0.015 nearer the viewer than the last,
            // so it shows in front of the larger disc. A radius of 1.15 gives 1.15, 0.85, 0.55 and
            // 0.25.
            var rim = new Vector3(0, radius * (1 - ring * 0.26f), -0.015f * (ring + 1));
            map.Details.Face(
                ring % 2 == 0 ? Chalk : Rust,
                Vector3.Back,
                [.. Enumerable.Range(0, Corners).Select(i => Quaternion.Euler(0, 0, i * 360f / Corners) * rim)]
            );
        }
    }

    private static void Cone(MapBuilder map, Vector3 at)
    {
        using var frame = map.At(at);
        map.Details.Box(new(0, 0.03f, 0), new(0.36f, 0.06f, 0.36f), Steel);
        // Profile points are radius, then height. At height 0.27 the cone's radius is about 0.091,
        // so the chalk band at 0.1 stays just outside it.
        map.Details.Lathe([(0.15f, 0), (0.03f, 0.55f)], Rust, 6).Lathe([(0.1f, 0.27f), (0.072f, 0.4f)], Chalk, 6);
    }

    private static void Shrub(MapBuilder map, Vector3 at)
    {
        using var frame = map.At(at, map.Vary(0, 360));
        map.Details.Ball(default, new(0.7f, 0.85f, 0.7f), Leaf.Shade(map.Vary(0.8f, 1)), 7, dome: true)
            .Ball(new(0.55f, 0, 0.2f), new(0.45f, 0.5f, 0.45f), Leaf.Shade(1.15f), 6, dome: true);
    }

    private static void Flag(MapBuilder map, Vector3 at, Color color)
    {
        using var frame = map.At(at, 70);
        map.Details.Cylinder(default, new(0, 9, 0), 0.07f, Chalk, 5);
        // The outline starts and ends on the pole at x 0, and the point at 1.8 between 2.4 and 2.3
        // cuts the notch in the free end.
        map.Details.Extrude(
            [(0, 8.9f), (1.2f, 8.7f), (2.4f, 8.8f), (1.8f, 8.2f), (2.3f, 7.5f), (1.1f, 7.4f), (0, 7.6f)],
            0.03f,
            color
        );
    }

    private static void Watchtower(MapBuilder map, Vector3 at)
    {
        const float Floor = 8;
        using var frame = map.At(at, 15);
        Legs(map, Floor, Timber.Color.Shade(0.7f));
        map.Box(new(0, Floor, 0), new(4, 1.2f, 4), Timber, solid: false);
        map.Details.Around(
            4,
            Vector3.Up,
            () => map.Details.Box(new(1.8f, Floor + 2, 1.8f), new(0.18f, 1.8f, 0.18f), Steel)
        );
        // Four segments turn the lathe into a pyramid. Its eaves at Floor + 2.8 sit just below the
        // post tops at Floor + 2.9.
        map.Details.Lathe([(3.6f, Floor + 2.8f), (0, Floor + 4.6f)], Rust, 4);
    }

    private static void WaterTower(MapBuilder map, Vector3 at)
    {
        const float Floor = 10;
        using var frame = map.At(at, 30);
        Legs(map, Floor, Steel);
        // The blue band has a radius of 3.04 against the tank's 3, so that it is not hidden inside
        // the wall.
        map.Details.Lathe([(1.8f, Floor - 0.6f), (3, Floor + 0.4f), (3, Floor + 4)], Chalk, 12)
            .Lathe([(3.04f, Floor + 1.6f), (3.04f, Floor + 2.8f)], Sky, 12)
            .Lathe([(3.3f, Floor + 4), (0, Floor + 5.6f)], Rust, 12);
    }

    /// <summary>
    /// Draws one leg and its braces, and Around repeats them for the four corners. A brace starts
    /// at 0.42 of the height, where the leaning leg has come in from 2.2 to about 1.9, and ends at
    /// the top of the next leg.
    /// </summary>
    private static void Legs(MapBuilder map, float height, Color color) =>
        map.Details.Around(
            4,
            Vector3.Up,
            () =>
                map
                    .Details.Beam(new(2.2f, 0, 2.2f), new(1.5f, height, 1.5f), 0.3f, 0.3f, color)
                    .Mirror(() =>
                        map.Details.Beam(new(1.9f, height * 0.42f, 1.9f), new(-1.5f, height, 1.5f), 0.12f, 0.12f, color)
                    )
        );
}
