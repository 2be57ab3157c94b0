/*
 * Lays out the range and its yard, and holds what the training maps share. Plan starts from
 * Grounds, which creates the builder with its light, boundary wall and trees, then adds the lanes
 * at x below 3 and the yard beyond. Camp.DressRange finishes the scenery before the staging and
 * podium are set. Course also starts from Grounds, and both Course and Camp import this class's
 * finishes and colours, so a change to either reaches both maps.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;

namespace Fenwick.Art.Maps.Places;

/// <summary>A firing range with dummies at marked distances, and a yard beside it in which to try an item against bots.</summary>
internal static class FiringRange
{
    internal static readonly Finish Grass = new("#8DB862", Pattern.Grain, Surface.Dirt),
        Concrete = new("#CFCBC2", Pattern.Slabs, Surface.Concrete),
        Masonry = new("#E6D5B4", Pattern.Bricks, Surface.Brick),
        Paint = new(Chalk, Pattern.Plain, Surface.Concrete);
    internal static readonly Color Green = Color.Hex("#4F8F6B"),
        Khaki = Color.Hex("#C9B88A");

    public static MapBuilder Plan()
    {
        var map = Grounds(44, 56);
        map.Patch(new(0, 0, -21), 44, 14, Concrete);
        map.Patch(new(12.5f, 0, 7), 19, 42, new("#D2BC92", Pattern.Grain, Surface.Dirt));

        // The firing line, under a roof.
        map.Box(new(-10, 3.6f, -16.5f), new(21, 0.25f, 5), new(Green, Pattern.Ribs, Surface.Metal));
        map.Sign(new(-10, 3.2f, -19), 0, "FIRING LINE", 0.35f, Chalk, Steel);
        for (var lane = 0; lane < 5; lane++)
        {
            // Lanes lie 4 apart and targets 7 apart: lane 0 has x -18 and distance 10, lane 4 has
            // x -2 and distance 38. Distance is counted from z -14, the edge of the concrete, so
            // those dummies stand at z -4 and 24.
            float x = -18 + lane * 4,
                distance = 10 + lane * 7;
            // The middle lane has no bench, which leaves a way out onto the range.
            if (lane != 2)
                map.Box(new(x, 0, -14.4f), new(2.4f, 0.95f, 0.7f), Timber);
            map.Box(new(x - 2, 0, -14.4f), new(0.3f, 3.6f, 0.3f), Paint.Tinted(Steel));
            map.Patch(new(x - 2, 0, 6), 0.12f, 40, Paint);
            map.Mark(MarkerKind.Dummy, new(x, 0, distance - 14), 180);
            map.Patch(new(x, 0, distance - 14), 1.6f, 1.6f, Concrete);
            map.Sign(new(x + 1.2f, 0.35f, distance - 14.8f), 0, $"{distance}", 0.35f, Steel, Amber);
        }
        // The loop sets a post on the -x edge of each lane, so the last lane still needs one on
        // its other edge, at x 0.
        map.Box(new(0, 0, -14.4f), new(0.3f, 3.6f, 0.3f), Paint.Tinted(Steel));
        for (var x = -19f; x < 1; x += 3)
            map.Sandbags(new(x, 0, 26.5f), 0, Khaki);

        // A wall that bullets pass and one that they do not, each with a dummy behind it.
        map.Box(new(14, 0, -18), new(2.6f, 2.4f, 0.12f), Timber with { Thin = true });
        map.Mark(MarkerKind.Dummy, new(14, 0, -16.5f), 180, label: "thin");
        map.Sign(new(14, 2, -18.05f), 0, "THIN", 0.25f, Steel, Amber);
        map.Box(new(18.5f, 0, -18), new(2.6f, 2.4f, 0.9f), Concrete);
        map.Mark(MarkerKind.Dummy, new(18.5f, 0, -16.3f), 180, label: "thick");
        map.Sign(new(18.5f, 2, -18.45f), 0, "THICK", 0.25f, Steel, Amber);

        // The yard.
        map.Wall(new(3, 0, 8), 90, 40, 2.9f, Masonry, Green, new(-10), Opening.Window(0, 3), new(10));
        // Inside this block positions are relative to (15, 19), the middle of the hall.
        using (map.At(15, 19))
        {
            map.Hall(new(8, 3.4f, 7), Masonry, Concrete, Concrete, Green, [new(-1.6f), Opening.Window(2)], [new(0)]);
            // Starts at -10.3 and runs 6.8, so it ends at -3.5, the front of the 7 deep hall, at
            // its roof height of 3.4.
            map.Stairs(new(2.8f, 0, -10.3f), 0, 6.8f, 3.4f, 2.2f, Concrete, Amber);
            map.Ladder(new(-4.08f, 0, -2.4f), 90, 3.4f);
        }
        map.Crates(new(6.5f, 0, 4), 20);
        map.Barrier(new(18.5f, 0, -2), -10);
        map.Barrels(new(20.6f, 0, 4), Green);
        map.Sandbags(new(6.5f, 0, -6), 0, Khaki);
        map.Container(new(6, 0, 23), 0, Green);
        map.Lorry(new(-18.5f, 0, -24), 90, Green, new(Khaki, Pattern.Panels, Surface.Wood));
        // The two points at (15, 19) are one above the other, on the hall's floor and on its roof.
        map.MarkAll(
            MarkerKind.HotSpot,
            new(12, 0, 2),
            new(15, 0, 19),
            new(15, 3.4f, 19),
            new(-8, 0, 4),
            new(8, 0, -10)
        );
        map.Mark(MarkerKind.SharedSpawn, new(8, 0, -22));
        // Five spawns for each team. Blue's row runs from x 8 down to 0 and faces the yard, and
        // red's runs from 9.5 up to 17.5 and faces back.
        for (var i = 0; i < 5; i++)
        {
            map.Mark(MarkerKind.BlueSpawn, new(8 - i * 2, 0, -22));
            map.Mark(MarkerKind.RedSpawn, new(9.5f + i * 2, 0, 25.5f), 180);
        }
        map.Mark(MarkerKind.TrialEnemy, new(11, 0, -5), 180, label: "chosen");
        map.Mark(MarkerKind.TrialEnemy, new(9, 0, 1), 180, label: "runner");
        map.Mark(MarkerKind.TrialEnemy, new(16.5f, 0, 1), 180, label: "turn");
        // Stands inside the hall, which covers x 11 to 19 and z 15.5 to 22.5.
        map.Mark(MarkerKind.TrialEnemy, new(18.2f, 0, 16.3f), 300, label: "sentry");
        map.Mark(MarkerKind.TrialSelection, new(3, 0, -17), size: new(3, 2.5f, 3));
        // Paints the edge of the selection volume on the ground, so its middle and its 3 by 3 size
        // must match the marker above.
        map.Outline(new(3, 0, -17), 3, 3, Paint with { Color = Amber, Pattern = Pattern.Hazard });
        map.Building(new(4, 0, -32.6f), new(18, 6, 8), Masonry, Green, door: true);
        Camp.DressRange(map);
        map.Staging("range", new(-4, 10, -25));
        map.Podium(new(0, 0, -64), "RANGE", Masonry, Green);
        return map;
    }

    /// <summary>A walled lawn among wooded hills.</summary>
    internal static MapBuilder Grounds(float width, float depth)
    {
        var map = new MapBuilder(
            new()
            {
                SunColor = new(0.52f, 0.45f, 0.3f),
                SkyLight = new(0.66f, 0.71f, 0.84f),
                GroundLight = new(0.74f, 0.7f, 0.6f),
            }
        );
        map.Arena(width, depth, Grass);
        map.Surroundings(Grass);
        map.Skyline(Color.Hex("#6FA36A"), Color.Hex("#8DB87A"), 34, 0.15f);
        // The body describes the -z and -x sides, and its second run supplies the opposite two.
        map.BothHalves(_ =>
        {
            // The wall's middle is 0.3 outside the arena, so its 0.6 thickness begins exactly at
            // the edge. The extra 1.2 of width closes the corners.
            map.Box(new(0, 0, -depth / 2 - 0.3f), new(width + 1.2f, 3.4f, 0.6f), Masonry);
            map.Box(new(-width / 2 - 0.3f, 0, 0), new(0.6f, 3.4f, depth), Masonry);
            // A post falls on both ends only when the depth is a multiple of 7: 56 gives 9 posts
            // and 70 gives 11.
            for (var z = -depth / 2; z <= depth / 2; z += 7)
            {
                map.Box(new(-width / 2 - 0.3f, 0, z), new(0.9f, 3.8f, 0.9f), Paint.Tinted(Green));
                map.Pine(
                    new(-width / 2 - map.Vary(4, 12), 0, z + map.Vary(-2, 2)),
                    map.Vary(8, 14),
                    Green,
                    Color.Hex("#6FB070")
                );
            }
        });
        map.Band(new(0, 3.1f, 0), width + 0.1f, depth + 0.1f, 0.35f, Green);
        return map;
    }
}
