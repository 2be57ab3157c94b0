/*
 * Plans a sun-lit town map with one MapBuilder, which every method here writes to. Plan sets the
 * light, lays what the two sides share (ground, bridge deck, skyline, landmarks, bomb sites) and
 * hands Half to BothHalves as a callback. Half places one side's houses, streets, props and
 * markers, and its blue flag changes only colours, sign texts and building heights, not positions.
 * Dome, Jars, Stall and Palm build the props both draw on. Frames opened with At make coordinates
 * local until they are disposed, so each stays in a using.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;

namespace Fenwick.Art.Maps.Places;

/// <summary>A sandstone market town at noon: two houses joined by a bridge over the square, with bazaar streets behind them.</summary>
internal static class Kiln
{
    /// <summary>
    /// Height of the hall roofs and of the bridge's walking surface. The deck starts at Roof - 0.35
    /// and is 0.35 thick, so its top lands on 3.6, level with the roofs it joins.
    /// </summary>
    private const float Roof = 3.6f;
    private static readonly Color Turquoise = Color.Hex("#2BB3AE"),
        Indigo = Color.Hex("#4B62B8"),
        Saffron = Color.Hex("#F5B93F"),
        Clay = Color.Hex("#C9744A"),
        Linen = Color.Hex("#F6EBD2"),
        Leaf = Color.Hex("#5FA84A");
    private static readonly Finish Sand = new("#DDBE8A", Pattern.Grain, Surface.Dirt),
        Stone = new("#E2B97E", Pattern.Bricks, Surface.Sandstone),
        Plaster = new("#F1E2C4", Pattern.Grain, Surface.Plaster),
        Paving = new("#CDB392", Pattern.Tiles, Surface.Sandstone);
    /// <summary>
    /// Half picks from these by fixed index up to 4 and by remainder of 5, so the array must keep
    /// five entries; a sixth would not be picked until those remainders change.
    /// </summary>
    private static readonly Finish[] Walls =
    [
        Stone,
        Plaster,
        Plaster.Tinted("#E6A982"),
        Stone.Tinted("#D6A26A"),
        Plaster.Tinted("#BFD8CE"),
    ];

    public static MapBuilder Plan()
    {
        var map = new MapBuilder(
            new()
            {
                ToSun = new(-0.42f, 0.82f, -0.38f),
                SunColor = new(0.5f, 0.43f, 0.28f),
                SkyLight = new(0.62f, 0.67f, 0.82f),
                GroundLight = new(0.76f, 0.66f, 0.58f),
                Zenith = Color.Hex("#2F8BE6"),
                Horizon = Color.Hex("#E9EDE2"),
                Clouds = 8,
                HazeStart = 35,
            }
        );
        map.Arena(45, 60, Sand);
        map.Surroundings(Sand);
        map.Patch(default, 13, 22, Paving);
        map.Outline(default, 7, 7, Paving.Tinted(Turquoise), 0.6f);
        // The deck is 13 long and reaches x = -6.5, which is the wall of the hall Half puts at x =
        // -10 with a width of 7.
        map.Box(new(0, Roof - 0.35f, 0), new(13, 0.35f, 3.4f), Stone);
        map.BothHalves(blue => Half(map, blue));
        map.Skyline(Color.Hex("#D79A62"), Color.Hex("#C27C50"), 34, 0.45f);
        using (map.At(-31, 6))
        {
            map.Building(default, new(6, 19, 6), Stone, Linen);
            // The dome's widest ring equals its radius, so 3 fills the tower's width of 6.
            Dome(map, new(0, 19.3f, 0), 3, Turquoise);
        }
        using (map.At(35, -8))
        {
            map.Details.Lathe(
                [(8, 0), (7.4f, 8), (4.4f, 14), (2, 18), (1.7f, 24), (2.2f, 24.4f), (2.2f, 25)],
                Clay,
                12
            );
            // A pale band round the chimney. The wall behind it has radius 2 at height 18 and 1.9
            // at height 20, so 2.12 and 1.95 keep the band just outside it.
            map.Details.Lathe([(2.12f, 18), (1.95f, 20)], Linen, 12);
        }
        map.BombSite("A", new(-18, 0, -3), new(-20.5f, 0, -11), new(-12, Roof, -1), new(-15, 0, 4));
        map.BombSite("B", new(18, 0, -3), new(20.5f, 0, -14), new(12, Roof, 1), new(15, 0, 4));
        // The houses along the side have their face at x = -22.6 (centre -25.6, width 6), so the
        // sign hangs a quarter of a metre in front of it.
        map.Sign(new(-22.35f, 3.4f, -3), -90, "A", 1.1f, Linen, Indigo);
        map.Sign(new(22.35f, 3.4f, -3), 90, "B", 1.1f, Linen, Indigo);
        map.ControlPoints(new(-18, 0, -2), default, new(18, 0, 2));
        // Both points lie on the centre line, one under the bridge and one on it, so they are
        // marked here once and not in Half.
        map.MarkAll(MarkerKind.HotSpot, Vector3.Zero, new(0, Roof, 0));
        map.Staging("market", new(4, 12, -20));
        map.Podium(new(0, 0, -58), "KILN", Stone, Turquoise);
        return map;
    }

    private static void Half(MapBuilder map, bool blue)
    {
        var cloth = blue ? Turquoise : Saffron;
        map.TeamBase(new(0, 0, -27), blue);
        map.Building(new(0, 0, -20), new(11.5f, 5.8f, 4), Walls[blue ? 4 : 2], Linen, door: true, shutters: Indigo);
        Dome(map, new(0, 6.1f, -20), 1.9f, cloth);
        map.Sign(new(0, 3.3f, -17.9f), 180, blue ? "BATHS" : "POTTERY", 0.4f, Linen, Clay);
        map.Building(new(12, 0, -15.5f), new(6, 6.4f, 8), Walls[blue ? 0 : 1], Clay, door: true, shutters: Turquoise);
        map.Building(new(-12.5f, 0, -18), new(6, 4.4f, 6), Walls[blue ? 2 : 3], Linen, door: true, shutters: Turquoise);
        map.Wall(new(18.75f, 0, -18), 0, 7.5f, 4.6f, Stone, Clay, new Opening(0, 3.6f, 0, 3.3f));
        map.Sign(new(18.75f, 3.95f, -18.25f), 0, "BAZAAR", 0.4f, Linen, Indigo);

        // The house at the end of the bridge.
        using (map.At(-10, 0))
        {
            // Coordinates are now local to the hall, which covers x from -3.5 to 3.5 and z from -5
            // to 5. Stairs, ladder and parapets below are fitted to those edges.
            map.Hall(
                new(7, Roof, 10),
                Walls[blue ? 1 : 0],
                Paving,
                Paving.Tinted("#7FB8B4"),
                blue ? Turquoise : Clay,
                [new(1.4f, 2.2f)],
                [Opening.Window(-2.4f), new(1.6f, 2.2f)]
            );
            // The flight runs 7 from z = -12 and so ends at the hall's edge, z = -5. The parapet
            // on that edge starts at x = -0.5 to leave the way onto the roof open.
            map.Stairs(new(-1.9f, 0, -12), 0, 7, Roof, 2.4f, Stone);
            map.Ladder(new(1.9f, 0, 5.08f), 180, Roof);
            map.Box(new(1.5f, Roof, -4.8f), new(4, 1, 0.4f), Stone);
            // Ends at x = 1.1, which leaves a gap where the ladder at x = 1.9 comes up.
            map.Box(new(-1.2f, Roof, 4.8f), new(4.6f, 1, 0.4f), Stone);
            map.Box(new(-3.3f, Roof, 1.4f), new(0.4f, 1, 6.4f), Stone);
            // Ends at z = -1.7, exactly where the bridge begins; a longer wall would block the
            // crossing.
            map.Box(new(3.3f, Roof, -3.15f), new(0.4f, 1, 2.9f), Stone);
            Jars(map, new(-2.2f, Roof, 3.6f));
            map.Crate(new(-2.3f, 0, -3.8f), 1.1f);
            map.Patch(default, 2.6f, 4, new(Indigo, Pattern.Tread, Surface.Dirt), 3);
        }
        // Each call of Half adds one rail, lying along its own edge of the deck, whose depth runs
        // from -1.7 to 1.7.
        map.Box(new(0, Roof, -1.55f), new(13, 0.9f, 0.3f), Stone);
        map.Box(new(0, Roof + 0.25f, -1.72f), new(13, 0.3f, 0.04f), Paving.Tinted(Turquoise), solid: false);
        foreach (var side in Sides)
            map.Box(new(side * 3.6f, 0, -1.35f), new(0.7f, Roof - 0.35f, 0.7f), Stone);

        // The square.
        using (map.At(0, -9))
        {
            map.Details.Lathe(
                [(1.7f, 0), (1.7f, 0.7f), (1.85f, 0.75f), (1.85f, 0.95f), (1.45f, 0.95f), (1.45f, 0.8f)],
                Linen,
                8
            );
            // The water is 0.01 wider than the basin's inner radius of 1.45, so no slit shows
            // between them.
            map.Details.Lathe([(1.46f, 0.8f), (1.46f, 0.86f)], Color.Hex("#54C8E0"), 8);
            map.RoundHull(default, 1.7f, 0.9f, Surface.Sandstone);
            // Rises from 0.8 to 2.5, where the small dome sits on it.
            map.Box(new(0, 0.8f, 0), new(0.8f, 1.7f, 0.8f), Paving.Tinted(cloth), 45);
            Dome(map, new(0, 2.5f, 0), 0.55f, Linen);
        }
        Stall(map, new(6.6f, 0, -8.5f), 90, cloth);
        map.Crates(new(-5, 0, -13.5f), 15);
        Jars(map, new(4.4f, 0, -17.2f));
        Palm(map, new(-7.6f, 0, -8), 7);
        map.Pennants(new(-9.5f, 4.5f, -15.5f), new(9, 5.6f, -12.5f), Turquoise, Saffron, Linen, Indigo);

        // The streets.
        map.Patch(new(18.5f, 0, 0), 4, 52, Paving);
        Stall(map, new(21.2f, 0, -10), -90, Indigo);
        Stall(map, new(-19.5f, 0, -15.5f), 0, blue ? Saffron : Leaf);
        map.Crates(new(-17.2f, 0, -8), 170);
        map.Sandbags(new(16, 0, -7.6f), 10, Linen.Shade(0.88f));
        Jars(map, new(-21.4f, 0, -6.8f));
        map.Crates(new(-21, 0, 1.4f), 90);
        Palm(map, new(-20.6f, 0, -27), 8);
        Palm(map, new(10, 0, -28.6f), 6.5f);
        map.Crates(new(15, 0, -24.5f), 60);
        map.Sandbags(new(-12, 0, -25.5f), 80, Linen.Shade(0.88f));
        Jars(map, new(21.2f, 0, -28.6f));
        map.Pennants(new(15, 5.6f, -13), new(22.5f, 5.2f, -6), Turquoise, Saffron, Linen, Indigo);

        // The town round it all.
        for (var i = 0; i < 5; i++)
        {
            // Five houses, each 9.4 wide and 9.4 apart, form an unbroken row from x = -23.5 to
            // 23.5. The remainder varies the roofs: for blue the heights run 5.6, 8.9, 7.8, 6.7,
            // 5.6, and the other side starts one step further on.
            map.Building(
                new(i * 9.4f - 18.8f, 0, -34.1f),
                new(9.4f, 5.6f + (i * 3 + (blue ? 0 : 1)) % 4 * 1.1f, 8),
                Walls[(i + (blue ? 0 : 2)) % 5],
                i % 2 == 0 ? Linen : Clay,
                door: true,
                shutters: i % 2 == 0 ? Turquoise : Indigo
            );
            // Kept in a variable because the dome below has to sit on this roof. For blue the
            // heights run 6.9, 5.4, 8.4, 6.9, 5.4.
            var height = 5.4f + (i * 2 + (blue ? 1 : 0)) % 3 * 1.5f;
            map.Building(
                new(-25.6f, 0, i * 12 - 24),
                new(6, height, 12),
                Walls[(i * 2 + (blue ? 1 : 0)) % 5],
                i % 2 == 0 ? Clay : Linen,
                door: true,
                shutters: i % 2 == 0 ? Indigo : Turquoise
            );
            // True for i = 1 and i = 4, so two of the five side houses carry a dome.
            if (i % 3 == 1)
                Dome(map, new(-25.6f, height + 0.3f, i * 12 - 24), 2.4f, cloth);
        }
        map.MarkAll(
            MarkerKind.SharedSpawn,
            new(-17, 0, -27),
            new(19, 0, -24),
            new(-17, 0, -19),
            new(17, 0, -14),
            new(7.2f, 0, -16),
            new(-7.6f, 0, -17),
            new(0, 0, -27)
        );
        map.MarkAll(
            MarkerKind.HotSpot,
            new(-18, 0, -2),
            new(-10, 0, 1),
            new(-10, Roof, -1),
            new(3.4f, 0, -12),
            new(18.5f, 0, -12),
            new(-15, 0, -12)
        );
    }

    private static void Dome(MapBuilder map, Vector3 at, float radius, Color color)
    {
        // The outlines below are pairs of radius and height for a dome of radius 1, and this frame
        // scales them. With radius 3 the finial's tip is 5.1 above the base.
        using var frame = map.Details.At(at, default, new(radius));
        map.Details.Lathe([(0.9f, 0), (1, 0.3f), (0.92f, 0.65f), (0.6f, 1), (0.12f, 1.25f)], color, 12);
        map.Details.Lathe([(0.1f, 1.25f), (0.14f, 1.35f), (0, 1.7f)], Saffron, 6);
    }

    private static void Jars(MapBuilder map, Vector3 at)
    {
        // Each outline is 1 high, so the size is also the jar's height. Only the middle jar, at
        // 0.8, falls in the range that is painted turquoise.
        foreach (var (x, z, size) in new[] { (-0.3f, 0.1f, 1.05f), (0.4f, 0.25f, 0.8f), (0.2f, -0.4f, 0.6f) })
            using (map.Details.At(at + new Vector3(x, 0, z), default, new(size)))
                map.Details.Lathe(
                    [(0.2f, 0), (0.4f, 0.45f), (0.36f, 0.72f), (0.17f, 0.9f), (0.23f, 1)],
                    size is > 0.7f and < 1 ? Turquoise : Clay,
                    8
                );
        map.Hull(at, new(1, 0.75f, 0.8f), Surface.Brick);
    }

    private static void Stall(MapBuilder map, Vector3 at, float yaw, Color cloth)
    {
        using var frame = map.At(at, yaw);
        map.Box(default, new(3, 0.95f, 1.2f), Timber with { Thin = true });
        // Details.Box is placed by its centre, unlike map.Box, which stands on its position: a
        // post 2.6 tall at 1.3 reaches from the ground to 2.6.
        foreach (var x in Sides)
        foreach (var z in Sides)
            map.Details.Box(new(x * 1.5f, 1.3f, z * 0.62f), new(0.1f, 2.6f, 0.1f), Timber.Color.Shade(0.6f));
        for (var i = 0; i < 6; i++)
        {
            // Centres the six strips on the stall, from -1.45 to 1.45. The step equals the strip
            // width of 0.58, so they meet without gaps.
            float x = (i - 2.5f) * 0.58f;
            map.Beam(
                new(x, 2.85f, -0.9f),
                new(x, 2.4f, 1.4f),
                0.58f,
                0.05f,
                new(i % 2 == 0 ? cloth : Linen, Pattern.Plain, Surface.Foliage)
            );
            // The hanging edge reaches up to 2.4, the height at which the awning ends in front.
            map.Details.Box(new(x, 2.29f, 1.4f), new(0.56f, 0.22f, 0.03f), i % 2 == 0 ? cloth : Linen);
        }
        foreach (var (x, goods) in new[] { (-0.95f, Color.Hex("#F08A2C")), (0f, Leaf), (0.95f, Color.Hex("#B8487A")) })
        {
            map.Details.Cylinder(new(x, 0.95f, 0), new(x, 1.1f, 0), 0.3f, Timber.Color.Shade(0.7f), endRadius: 0.42f);
            map.Details.Ball(new(x, 1.1f, 0), new(0.36f, 0.22f, 0.36f), goods, 7, dome: true);
        }
    }

    private static void Palm(MapBuilder map, Vector3 at, float height)
    {
        // The trunk bends along local x, so a varied turn makes each palm lean its own way.
        using var frame = map.At(at, map.Vary(0, 360));
        map.Box(default, new(1.3f, 0.5f, 1.3f), Stone);
        map.Hull(default, new(0.36f, height * 0.6f, 0.36f), Surface.Wood);
        var crown = Bend(1);
        // Each piece ends where the next begins. The division must stay in floats, as i / 8 would
        // be 0 for all of them.
        for (var i = 0; i < 8; i++)
            map.Details.Cylinder(Bend(i / 8f), Bend((i + 1) / 8f), 0.17f, Color.Hex("#9A7048"), 6, 0.24f);
        for (var i = 0; i < 8; i++)
        {
            var spoke = Quaternion.Euler(0, i * 45, 0) * Vector3.Forward;
            // Knees rise by 0.3 and 0.7 in turn, and the tips then drop by 0.8, ending 0.5 or 0.1
            // below the crown.
            var knee = crown + spoke * 1.3f + Vector3.Up * (0.3f + i % 2 * 0.4f);
            var frond = new Finish(Leaf.Shade(i % 2 == 0 ? 0.85f : 1.05f), Pattern.Plain, Surface.Foliage);
            map.Beam(crown, knee, 0.55f, 0.04f, frond);
            map.Beam(knee, knee + spoke * 1.3f + Vector3.Down * 0.8f, 0.42f, 0.04f, frond);
        }

        // The lean grows with the square of t, so the trunk leaves the ground upright: 0.175 aside
        // at half height, 0.7 at the crown.
        Vector3 Bend(float t) => new(t * t * 0.7f, t * height, 0);
    }
}
