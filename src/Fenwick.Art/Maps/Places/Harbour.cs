/*
 * Builds a map from a shared middle, two matching ends and two different sides. Plan places the
 * customs shed, has BothHalves run Half for each end, then calls Shore for the west and Waterfront
 * for the east, which are built once because they do not match. Half fixes the cover, the ways up
 * and the markers that both teams share. Roof, Dock and Tier are the heights that stairs, stacked
 * containers and markers rely on, so use them and not bare numbers.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;

namespace Fenwick.Art.Maps.Places;

/// <summary>A container quay at dusk: a customs shed in the middle, warehouses to the west, a ship and its crane to the east.</summary>
internal static class Harbour
{
    /// <summary>
    /// Roof is the top of the shed and Dock the top of the loading dock. Tier equals a container's
    /// height, so a second container at Tier rests on the first without a gap.
    /// </summary>
    private const float Roof = 3.6f,
        Dock = 1.1f,
        Tier = ContainerHeight;
    private static readonly Color Teal = Color.Hex("#2FA8A0"),
        Orange = Color.Hex("#EE8A3C"),
        Navy = Color.Hex("#4568A8"),
        Cream = Color.Hex("#E8DCC0"),
        Plum = Color.Hex("#8C62A8"),
        Olive = Color.Hex("#86A552");
    /// <summary>
    /// Half and Waterfront take indices modulo a literal 6, so that number must follow the length
    /// of this array. It must also stay below the colours it lists, as static fields are
    /// initialised in written order.
    /// </summary>
    private static readonly Color[] Freight = [Teal, Orange, Navy, Cream, Plum, Olive];
    private static readonly Finish Quay = new("#B4B2B6", Pattern.Slabs, Surface.Concrete),
        Brick = new("#C47A5E", Pattern.Bricks, Surface.Brick),
        Plate = new("#8794A8", Pattern.Tread, Surface.Metal),
        Paint = new(Amber, Pattern.Plain, Surface.Concrete);

    public static MapBuilder Plan()
    {
        var map = new MapBuilder(
            new()
            {
                ToSun = new(0.78f, 0.5f, -0.38f),
                SunColor = new(0.72f, 0.5f, 0.24f),
                SkyLight = new(0.66f, 0.66f, 0.86f),
                GroundLight = new(0.62f, 0.54f, 0.6f),
                Zenith = Color.Hex("#4A5AB4"),
                Horizon = Color.Hex("#FFC49A"),
                CloudColor = Color.Hex("#FFD9C8"),
                HazeStart = 30,
                HazeEnd = 210,
            }
        );
        map.Arena(45, 60, Quay);
        // The east side is left out because Waterfront puts the water there.
        map.Surroundings(Quay, east: false);
        map.Hall(
            new(14, Roof, 10),
            new("#E3D9C4", Pattern.Panels, Surface.Plaster),
            Plate,
            new("#7F9BA6", Pattern.Tiles, Surface.Concrete),
            Teal,
            [new(-3.5f, 2.8f), Opening.Window(0.8f)],
            [new(-1.6f)]
        );
        map.BothHalves(blue => Half(map, blue));
        Shore(map);
        Waterfront(map);
        map.BombSite("A", new(-16, 0, -2), new(-20.5f, Dock, -12), new(-11.5f, 0, -7), new(-5, Roof, 1.5f));
        map.BombSite("B", new(16, 0, -5), new(20.5f, 0, -9), new(12, 0, -8), new(5, Roof, -1.5f));
        map.Sign(new(-22.4f, 4.2f, -2), -90, "A", 1.6f, Chalk, Navy);
        map.Sign(new(7.05f, 1.9f, -3), -90, "B", 0.9f, Chalk, Navy);
        // The outer points, (-16, -2) and (16, 2), change places under a half turn, so the walk is
        // the same for both teams.
        map.ControlPoints(new(-16, 0, -2), default, new(16, 0, 2));
        map.MarkAll(MarkerKind.HotSpot, Vector3.Zero);
        map.Staging("harbour", new(-17, 13, -25));
        map.Podium(new(14, 0, -44), "HARBOUR", new(Navy, Pattern.Ribs, Surface.Metal), Orange);
        return map;
    }

    /// <summary>
    /// Describes the end at -z; the second run puts the same things at the other end, with west and
    /// east exchanged. Outside TeamBase, blue changes colours, names and signs but no position.
    /// </summary>
    private static void Half(MapBuilder map, bool blue)
    {
        var (main, second) = blue ? (Teal, Navy) : (Orange, Plum);
        map.TeamBase(new(0, 0, -26.8f), blue);
        map.Container(new(0, 0, -20.5f), 90, main, 12, blue ? "SOUTHWARD" : "NORTHSTAR");
        map.Container(new(-2.5f, Tier, -20.5f), 90, Cream);
        map.Container(new(-10.5f, 0, -14), 0, second, 8, "ORLA");
        map.Container(new(-10.5f, Tier, -14.6f), 0, Olive);
        // This container has to stay open: one of the shared spawns below, (10.5, 0, -15), is
        // inside it.
        map.Container(new(10.5f, 0, -15), 0, Cream, 8, open: true);
        map.Container(new(10.5f, Tier, -15.4f), 0, main, name: "KEEL");
        map.Container(new(-17.5f, 0, -24.5f), 90, Olive, name: "TERN");
        map.Barrels(new(-21.2f, 0, -28.6f), second);
        map.Crates(new(13, 0, -25), 80);
        map.Crates(new(20.6f, 0, -28.6f));
        map.Barrels(new(-7.4f, 0, -29), Orange);

        // The shed's roof.
        map.Stairs(new(4.6f, 0, -12.2f), 0, 7.2f, Roof, 2.4f, Plate, Amber);
        map.Ladder(new(-7.08f, 0, -3.2f), 90, Roof);
        map.Sign(new(-3.5f, 3.05f, -5.15f), 0, "CUSTOMS", 0.3f, Chalk, Navy);
        // Covers x -7 to 2.6, which leaves the head of the stairs, x 3.4 to 5.8, free.
        map.Box(new(-2.2f, Roof, -4.8f), new(9.6f, 1, 0.4f), new(Teal, Pattern.Panels, Surface.Metal));
        map.Box(new(6.8f, Roof, -2.6f), new(0.4f, 1, 4.4f), new(Teal, Pattern.Panels, Surface.Metal));
        map.Machine(new(-1.2f, Roof, -1.6f), 0, Cream);
        map.Crates(new(4.9f, 0, -3.7f), 180);
        map.Barrels(new(-5.8f, 0, -3.6f), Navy);

        // The yard before it.
        map.Crates(new(-3.5f, 0, -11.5f), 10);
        map.Barrier(new(1, 0, -15.5f), 0);
        map.Barrels(new(-0.6f, 0, -6.4f), Orange);
        map.Patch(new(0, 0, -12), 17, 13, new("#8A8C9C", Pattern.Grain, Surface.Concrete));
        // Gives six dashes from x -7 to 7. The limit of 8 leaves room for rounding in the repeated
        // 2.8, so the last one is not lost.
        for (var x = -7f; x < 8; x += 2.8f)
            map.Patch(new(x, 0, -17.4f), 1.5f, 0.2f, Paint, 2);

        // One flank has a loading dock, the other a parked lorry.
        map.Box(new(-19.75f, 0, -13), new(5.5f, Dock, 8), Quay.Tinted("#CFC8BC"));
        // Straddles the dock's edge and ends at 1.11, just above its top at 1.1, so the stripes
        // can be seen from above as well as from the yard.
        map.Box(
            new(-17, Dock - 0.25f, -13),
            new(0.1f, 0.26f, 8),
            Paint with
            {
                Pattern = Pattern.Hazard,
            },
            solid: false
        );
        // Climbs from -19.6 to -17, the dock's near end. The flight below is turned by 180 and
        // climbs from -6.4 back to -9, the far end, so the dock can be crossed.
        map.Stairs(new(-20.5f, 0, -19.6f), 0, 2.6f, Dock, 3, Quay);
        map.Stairs(new(-20.5f, 0, -6.4f), 180, 2.6f, Dock, 3, Quay);
        map.Crates(new(-18, Dock, -10.6f), 90);
        map.Barrel(new(-21.8f, Dock, -14.5f), Navy);
        map.Barrier(new(-14.2f, 0, -9), 12, 2.4f);
        map.Crates(new(-20.4f, 0, 0.6f), 0);
        map.Crate(new(-11, 0, -3), 1.3f, 20);
        map.Lorry(new(17.5f, 0, -16), 8, blue ? Amber : Teal, new(Cream, Pattern.Panels, Surface.Metal));
        map.Barrier(new(15, 0, -9.4f), -8);
        map.Barrels(new(21.3f, 0, -5.6f), main);
        // Stops at z -4, before the middle, so that the dashes of the two halves do not overlap.
        for (var z = -28f; z < 0; z += 4)
            map.Patch(new(14.2f, 0, z), 0.2f, 2, Paint.Tinted(Chalk));
        map.LampPost(new(-8.6f, 0, -19), 45);
        map.LampPost(new(22, 0, -12), -90);
        map.LampPost(new(8, 0, -29.4f), -30);

        // The back wall.
        map.Building(
            new(0, 0, -34.1f),
            new(20, 8, 8),
            Brick.Tinted(blue ? "#9FB0C4" : "#C47A5E"),
            Cream,
            0.4f,
            door: true
        );
        map.Sign(new(0, 6.8f, -30), 180, blue ? "PIER 1" : "PIER 2", 1, Chalk, second);
        // Stacks two containers on each side of the 20 wide building to close the end of the map.
        // The added 1 or 2 varies the colours between the ends and keeps the index from going
        // negative: side -1 on tier 0 gives 0 for blue. The highest sum, 1 + 3 + 2 = 6, wraps to
        // 0.
        foreach (var side in Sides)
            for (var tier = 0; tier < 2; tier++)
                map.Container(
                    new(side * 16.4f, tier * Tier, -31.35f),
                    90,
                    Freight[(side + tier * 3 + (blue ? 1 : 2)) % 6],
                    12.4f
                );
        // The third point is at Dock because it stands on the loading dock; at 0 it would be
        // inside the block.
        map.MarkAll(
            MarkerKind.SharedSpawn,
            new(-14, 0, -28),
            new(17, 0, -26),
            new(-20.5f, Dock, -13),
            new(20.6f, 0, -18),
            new(-7, 0, -14),
            new(10.5f, 0, -15),
            new(0, 0, -26)
        );
        map.MarkAll(
            MarkerKind.HotSpot,
            new(-16, 0, -2),
            new(-14, 0, -17),
            new(14, 0, -7),
            new(1, 0, -9),
            new(3.5f, Roof, -2),
            new(-20, Dock, -11.5f)
        );
    }

    private static void Shore(MapBuilder map)
    {
        // The depths make the warehouses meet without gaps: z -31 to -11, -11 to 9 and 9 to 31.
        // The last needs 22 and not 20, which the test on z picks out.
        foreach (var (z, height, color) in new[] { (-21f, 9f, "#C47A5E"), (-1f, 7f, "#D9C3A0"), (20f, 11f, "#A8695C") })
            map.Building(
                new(-28.6f, 0, z),
                new(12, height, z > 0 ? 22 : 20),
                Brick.Tinted(color),
                Cream,
                0.35f,
                door: true
            );
        map.Sign(new(-22.45f, 9.3f, 20), -90, "FENWICK FREIGHT", 0.9f, Amber, Steel);
        map.Tank(new(-44, 0, -12), 6, 15, Cream, Orange);
        map.Tank(new(-46, 0, 4), 6, 13, Cream, Teal);
        // Sweeps a little over half a circle, from -z through west to +z, and leaves the sea side
        // empty. Steps of 6 to 10 degrees give 20 to 33 blocks, 85 to 130 away.
        for (var bearing = 175f; bearing < 370; bearing += map.Vary(6, 10))
            map.Box(
                Quaternion.Euler(0, bearing, 0) * new Vector3(0, 0, map.Vary(85, 130)),
                new(map.Vary(9, 16), map.Vary(14, 42), map.Vary(9, 16)),
                new(Color.Lerp(Navy, Plum, map.Vary(0, 1)), Pattern.Slabs, Surface.Concrete),
                solid: false
            );
    }

    private static void Waterfront(MapBuilder map)
    {
        var girder = new Finish("#F2B23A", Pattern.Plain, Surface.Metal);
        var hull = new Finish("#2E3F66", Pattern.Slabs, Surface.Metal);
        // The water's surface is at -3 + 1.4 = -1.6. It begins at x 23.5, where the painted edge
        // of the quay ends.
        map.Box(new(106.5f, -3, 0), new(166, 1.4f, 380), new("#3F86A8", Pattern.Grain, Surface.Water));
        map.Rail(new(22.6f, 0, -30), new(22.6f, 0, 30), Chalk);
        map.Patch(new(23.1f, 0, 0), 0.8f, 60, Paint with { Pattern = Pattern.Hazard });
        // Positions in this block are relative to the ship's middle at (42, 10).
        using (map.At(42, 10))
        {
            // The top of the hull is at 4, the height at which the bridge and the cargo are
            // placed.
            map.Box(new(0, -2, 0), new(14, 6, 48), hull);
            // A square of 9.9 turned by 45 degrees is 14 across its corners, the width of the
            // hull, so the half that sticks out forms a pointed bow.
            map.Box(new(0, -2, -24), new(9.9f, 6, 9.9f), hull, 45);
            map.Band(new(0, -1.7f, 0), 14.1f, 48.1f, 1.4f, Color.Hex("#C9503F"));
            map.Sign(new(-7, 2.4f, -16), 90, "MARIGOLD", 1.1f, Chalk);
            map.Building(new(0, 4, 19), new(12, 9, 7), new(Chalk, Pattern.Panels, Surface.Metal), Navy, 0.7f);
            map.Tank(new(0, 13, 20), 1.6f, 4, Orange, Steel);
            // Integer arithmetic gives an uneven but fixed skyline: bays 0 to 4 get 1, 3, 1, 2 and
            // 2 tiers. Bay 1, for example, has 5 % 3 / 2 + 1 = 2 as its top tier.
            for (var bay = 0; bay < 5; bay++)
            for (var tier = 0; tier <= bay * 5 % 3 / 2 + bay % 2; tier++)
                map.Box(
                    new(-3, 4 + tier * Tier, bay * 6.4f - 17),
                    new(5.2f, Tier, 6),
                    new(Freight[(bay + tier * 2) % 6], Pattern.Ribs, Surface.Metal)
                );
        }
        // Each pass builds one side of the crane, with legs at z 5 or -5 that reach up to 19. The
        // booms run closer in, at z 2 and -2, from above the quay at x 6 to beyond the ship at x
        // 52.
        foreach (var side in Sides)
        {
            var z = side * 5;
            foreach (var x in (float[])[24.2f, 32])
                map.Box(new(x, -2, z), new(1.1f, 21, 1.1f), girder);
            map.Beam(new(24.2f, 8, z), new(32, 18, z), 0.5f, 0.5f, girder);
            map.Box(new(28, 7, z), new(8, 0.8f, 0.8f), girder);
            map.Beam(new(6, 19.6f, z * 0.4f), new(52, 19.6f, z * 0.4f), 0.8f, 1.3f, girder);
            map.Beam(new(28, 19, z), new(28, 28, 0), 0.6f, 0.6f, girder);
            // Here side runs along the boom and not across it: the stays go from the peak at x 28
            // to x 49 and x 7, both at z 0.
            map.Details.Beam(new(28, 28, 0), new(28 + side * 21, 20, 0), 0.2f, 0.2f, Steel);
            map.Details.Beam(new(13, 19, side), new(13, 13.2f, side * 2), 0.08f, 0.08f, Steel);
        }
        foreach (var x in (float[])[24.2f, 32])
            map.Box(new(x, 18, 0), new(1.2f, 1, 11.2f), girder);
        // The trolley, the cables above and the container below share x 13. Move all three
        // together, or the load will no longer hang from the crane.
        map.Box(new(13, 17.4f, 0), new(3, 1.6f, 4), girder.Tinted(Chalk), solid: false);
        map.Container(new(13, 10.4f, 0), 8, Orange, name: "ORLA");
    }
}
