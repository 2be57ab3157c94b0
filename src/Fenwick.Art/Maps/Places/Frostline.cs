/*
 * Builds a map whose two ends share one layout. Plan sets the light, the ground and the central
 * deck, then has BothHalves call Half for each end, and Half uses Cabin and WindWall for the
 * repeated structures. What stands in the centre or belongs to one end is placed in Plan, since
 * anything in Half appears twice. Deck ties the pieces together: the platform, bridge, stairs and
 * laboratory roofs all meet at that height.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;

namespace Fenwick.Art.Maps.Places;

/// <summary>A research station in snow: a radar deck on stilts between two laboratories, with cabins and fuel tanks for cover.</summary>
internal static class Frostline
{
    /// <summary>
    /// The height of the upper walking surface. Slabs 0.3 thick are placed at Deck - 0.3 so that
    /// their tops come out at 3.4.
    /// </summary>
    private const float Deck = 3.4f;
    private static readonly Color Signal = Color.Hex("#F28A30"),
        Ice = Color.Hex("#58B7D8"),
        Spruce = Color.Hex("#2F6B62"),
        Slate = Color.Hex("#6D7B96"),
        Lime = Color.Hex("#B5CC4A");
    private static readonly Finish Snow = new("#EAF1FA", Pattern.Grain, Surface.Snow),
        Cladding = new("#E4E9F0", Pattern.Panels, Surface.Metal),
        Grating = new("#76859E", Pattern.Tread, Surface.Metal),
        Case = new("#5E8A8C", Pattern.Plain, Surface.Metal);

    public static MapBuilder Plan()
    {
        var map = new MapBuilder(
            new()
            {
                ToSun = new(-0.55f, 0.6f, 0.5f),
                SunColor = new(0.5f, 0.42f, 0.24f),
                SkyLight = new(0.6f, 0.69f, 0.86f),
                GroundLight = new(0.68f, 0.73f, 0.84f),
                Zenith = Color.Hex("#4F93DC"),
                Horizon = Color.Hex("#DDEBF7"),
                Clouds = 22,
                HazeStart = 25,
                HazeAmount = 0.7f,
            }
        );
        map.Arena(45, 60, Snow);
        map.Surroundings(Snow);
        map.Box(new(0, Deck - 0.3f, 0), new(11, 0.3f, 11), Grating);
        map.Band(new(0, Deck - 0.4f, 0), 11.2f, 11.2f, 0.36f, Signal);
        map.Patch(default, 11, 11, new("#9AA7BC", Pattern.Slabs, Surface.Concrete), 2);
        map.Light(new(0, 2.3f, 0), WarmLight.Shade(0.5f), 8);
        map.Tank(new(0, Deck, 0), 1.3f, 3, Chalk, Signal);
        map.Details.Ball(new(0, Deck + 5.2f, 0), 2.7f, Chalk, 14);
        // A cube of 3.6 from y 6.8 to 10.4, centred on the ball's middle at 8.6. Move the two
        // together.
        map.Hull(new(0, Deck + 3.4f, 0), new(3.6f), Surface.Metal);
        map.Details.Cylinder(new(0, Deck + 7.8f, 0), new(0, Deck + 9.6f, 0), 0.06f, Signal);
        map.BothHalves(blue => Half(map, blue));
        map.Skyline(Slate, Chalk, 62);
        // Random steps of 5 to 9 degrees give between 40 and 72 trees with uneven gaps.
        for (var bearing = 0f; bearing < 360; bearing += map.Vary(5, 9))
        {
            var at = Quaternion.Euler(0, bearing, 0) * Vector3.Forward;
            // Stretches the unit direction until it meets a rectangle reaching 28 in x and 40 in
            // z. At 45 degrees both parts are 0.707, the larger quotient is 0.707 / 28, and the
            // tree lands at 28, 28. The divisor cannot be zero, because a unit vector has a part
            // that is not. The factor of 1 to 1.3 below then moves trees outwards only, clear of
            // the 45 by 60 arena.
            at /= MathF.Max(MathF.Abs(at.X) / 28, MathF.Abs(at.Z) / 40);
            map.Pine(at * map.Vary(1, 1.3f), map.Vary(9, 15), Spruce, Chalk);
        }
        using (map.At(33, 14))
        {
            // Six sections of 4.5 make a mast 27 high that narrows from 1.8 to 0.55.
            for (var i = 0; i < 6; i++)
                map.Box(
                    new(0, i * 4.5f, 0),
                    new(1.8f - i * 0.25f, 4.5f, 1.8f - i * 0.25f),
                    Cladding.Tinted(i % 2 == 0 ? Signal : Chalk)
                );
            using (map.Details.At(new(-1, 19, 0), new(0, 0, 65)))
                map.Details.Lathe([(0.3f, 0), (2, 0.5f), (3, 1.3f), (2.8f, 1.3f), (0, 0.5f)], Chalk, 12);
        }
        // Both sites lie at z -9.5, in the same half, so they are set here and not in Half, which
        // would repeat them at the other end. The last point of each is up on the deck.
        map.BombSite("A", new(-16, 0, -9.5f), new(-20.5f, 0, -15), new(-15, 0, 0), new(-4, Deck, -1));
        map.BombSite("B", new(17, 0, -9.5f), new(20.5f, 0, -13.5f), new(15, 0, 0), new(4, Deck, 1));
        map.Sign(new(-22.4f, 2, -9.5f), -90, "A", 1, Chalk, Steel);
        map.Sign(new(22.4f, 2, -9.5f), 90, "B", 1, Chalk, Steel);
        map.ControlPoints(new(-15, 0, 0), default, new(15, 0, 0));
        // The centre maps onto itself, so marking it in Half would put two markers on the same
        // spot.
        map.MarkAll(MarkerKind.HotSpot, Vector3.Zero);
        map.Staging("wind", new(-16, 11, 24));
        map.Podium(new(0, 0, 68), "FROSTLINE", Cladding.Tinted(Ice), Signal);
        return map;
    }

    /// <summary>
    /// Written for the end at -z and run once for each team. Apart from what TeamBase does with it,
    /// blue picks colours and wording and leaves the layout alone, so both teams get the same
    /// cover.
    /// </summary>
    private static void Half(MapBuilder map, bool blue)
    {
        var paint = blue ? Ice : Signal;
        map.TeamBase(new(0, 0, -27), blue);
        Cabin(map, new(0, 0, -20.5f), new(12, 3.8f, 4), paint);
        map.Sign(new(0, 3.25f, -18.4f), 180, blue ? "CREW 1" : "CREW 2", 0.35f, Chalk, Steel);
        // The cabin's snow tops out at 3.8 + 0.2 + 0.43 = 4.43, so at 4.4 the machine is sunk
        // slightly into it.
        map.Machine(new(3, 4.4f, -20.5f), 0, Slate);

        // The radar deck and its bridge to a laboratory.
        foreach (var side in Sides)
        {
            // Two stilts here and two from the other half hold up the corners. They stop at 3.1,
            // the underside of the slab.
            map.Box(new(side * 4.9f, 0, -4.9f), new(0.8f, Deck - 0.3f, 0.8f), Cladding.Tinted(Slate));
            map.Rail(new(-11, Deck, side * 1.2f), new(-5.5f, Deck, side * 1.2f), Signal);
            // Runs along the deck's edge from 1.3 to 5.4 on each side of the middle, leaving the
            // bridge's mouth open.
            map.Rail(new(-5.4f, Deck, side * 1.3f), new(-5.4f, Deck, side * 5.4f), Signal);
        }
        // From -12.3 a run of 6.8 ends at -5.5, the edge of the 11 wide deck. The parapet below
        // starts at x -1.6, just past the stairs' side at -1.8.
        map.Stairs(new(-3, 0, -12.3f), 0, 6.8f, Deck, 2.4f, Grating, Signal);
        map.Box(new(1.9f, Deck, -5.3f), new(7, 1, 0.3f), Cladding.Tinted(paint));
        // Covers x -11 to -5.5, exactly the gap between the laboratory's wall and the deck.
        map.Box(new(-8.25f, Deck - 0.3f, 0), new(5.5f, 0.3f, 2.6f), Grating);
        map.Crates(new(1.6f, 0, -4.4f), 0, Case);
        map.Machine(new(-8, 0, -3.4f), 90, Lime);
        using (map.At(-15, 0))
        {
            // Its height is Deck, so the roof continues the bridge and serves as an upper floor.
            // The pieces placed at Deck in this frame stand on that roof, and the ones at 0 are
            // inside.
            map.Hall(
                new(8, Deck, 10),
                Cladding,
                Grating,
                new("#A9C4CC", Pattern.Tiles, Surface.Concrete),
                paint,
                [new(-1.6f, 2.2f), Opening.Window(1.8f)],
                [new(-2, 2.2f), Opening.Window(2)]
            );
            map.Sign(new(0.6f, 2.85f, -5.1f), 0, blue ? "ICE LAB" : "GEO LAB", 0.28f, Chalk, Steel);
            map.Ladder(new(0.2f, 0, 5.08f), 180, Deck);
            map.Machine(new(-1.5f, Deck, -3.6f), 0, Slate);
            map.Crate(new(2.4f, Deck, 3.4f), 1.2f, 10, Case);
            map.Machine(new(2.2f, 0, -3.9f), 0, Chalk);
            map.Barrel(new(-3, 0, 4), paint);
        }

        // The yard and the flanks.
        map.Tank(new(9.5f, 0, -11.5f), 1.9f, 4, Chalk, paint);
        map.Tank(new(10.5f, 0, -15.8f), 1.9f, 3.2f, Lime, Steel);
        Cabin(map, new(-11.5f, 0, -17.5f), new(3.6f, 3, 6), Lime);
        map.Lorry(new(17.4f, 0, -19.5f), -14, Signal, Cladding.Tinted(paint), tracked: true);
        map.Rock(new(3, 0, -12.5f), 2.3f, Slate);
        map.Barrier(new(-7.5f, 0, -11), 70);
        map.Barrels(new(-6.6f, 0, -17.6f), Signal);
        map.Crates(new(-17.5f, 0, -14.5f), -15, Case);
        map.Barrier(new(14.2f, 0, -13.6f), 0, 2.4f);
        map.Barrels(new(21.3f, 0, -6), Lime);
        map.Crate(new(-11.8f, 0, -8.4f), 1.2f, 25, Case);
        map.Rock(new(-18, 0, -23), 2.8f, Slate);
        map.Pine(new(-21, 0, -28), 7, Spruce, Chalk);
        map.Pine(new(21, 0, -28.4f), 8, Spruce, Chalk);
        map.Crates(new(11, 0, -26), 75, Case);
        map.LampPost(new(7.4f, 0, -7), -45, 0.3f);
        map.Patch(new(0, 0, -15.8f), 15, 2.2f, Timber.Tinted("#A08C7C"));
        map.Patch(new(-7.9f, 0, -21.5f), 2.2f, 9, Timber.Tinted("#A08C7C"), 2);
        map.Patch(new(18.5f, 0, -9), 6, 8, new("#B5DAEA", Pattern.Grain, Surface.Snow));

        // The wind wall.
        Cabin(map, new(0, 0, -33.2f), new(16, 5.8f, 6), Chalk);
        map.Sign(new(0, 3.45f, -30.05f), 180, "FROSTLINE", 0.55f, Chalk, paint);
        // Each wall covers x 8 to 23 beside the 16 wide cabin, so together they close the end of
        // the arena.
        foreach (var side in Sides)
            WindWall(map, new(side * 15.5f, 0, -30.3f), 0, 15, paint);
        // Closes one long side; the other comes from the second run of Half.
        WindWall(map, new(-22.8f, 0, 0), 90, 60, paint);
        // Seven points here become fourteen on the map. They are spread over the base, the flanks
        // and the yard.
        map.MarkAll(
            MarkerKind.SharedSpawn,
            new(-14, 0, -27),
            new(16, 0, -27),
            new(-20.5f, 0, -18),
            new(20.8f, 0, -16),
            new(-20.8f, 0, -2),
            new(6.6f, 0, -17),
            new(0, 0, -27)
        );
        map.MarkAll(
            MarkerKind.HotSpot,
            new(-15, 0, 0),
            new(-15, Deck, 0),
            new(3, Deck, -3),
            new(0, 0, -9),
            new(17, 0, -9),
            new(-16, 0, -10)
        );
    }

    /// <summary>
    /// The position is the middle of the floor, as for Building. The snow starts 0.2 above the
    /// walls' height and overhangs by 0.1 on each side.
    /// </summary>
    private static void Cabin(MapBuilder map, Vector3 at, Vector3 size, Color color)
    {
        map.Building(at, size, Cladding.Tinted(color), Steel, 0.6f, door: true);
        map.Box(at + Vector3.Up * (size.Y + 0.2f), size.WithY(0.43f) + new Vector3(0.2f, 0, 0.2f), Snow);
    }

    private static void WindWall(MapBuilder map, Vector3 at, float yaw, float length, Color paint)
    {
        using var frame = map.At(at, yaw);
        map.Box(default, new(length, 3, 0.5f), new("#8FA3BD", Pattern.Ribs, Surface.Metal));
        map.Box(new(0, 3, 0), new(length, 0.25f, 0.7f), Snow);
        // The loop reaches the far end only if the length is a multiple of 5: 15 gives 4 posts and
        // 60 gives 13.
        for (var x = -length / 2; x <= length / 2; x += 5)
        {
            map.Box(new(x, 0, 0), new(0.45f, 3.5f, 0.8f), Case.Tinted(paint));
            map.Details.Ball(
                new(x + 2, 0, 0),
                new(map.Vary(1.2f, 2), map.Vary(0.3f, 0.6f), 0.9f),
                Snow.Color,
                8,
                dome: true
            );
        }
    }
}
