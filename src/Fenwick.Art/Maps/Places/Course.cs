/*
 * Builds a straight lane along +z, from the player's spawn at z -32 to the finish at z 32. Plan
 * takes the walled ground from FiringRange.Grounds, then sets each Gate in front of the obstacle
 * or dummies for its lesson. Gate leaves a Lesson marker behind, and Camp.DressCourse later turns
 * those markers into numbered, coloured gateways, so it is called after the last Gate.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;
using static Fenwick.Art.Maps.Places.FiringRange;

namespace Fenwick.Art.Maps.Places;

/// <summary>The guided course: one walled lane that teaches moving, shooting, jumping, crouching and throwing in turn.</summary>
internal static class Course
{
    public static MapBuilder Plan()
    {
        var map = Grounds(14, 70);
        map.Patch(default, 5, 70, Concrete);
        // Each pair of strips leans in towards +z, which makes an arrowhead pointing along the
        // course.
        for (var z = -30f; z < 30; z += 4)
            foreach (var side in Sides)
                map.Patch(new(side * 0.3f, 0, z), 0.22f, 1, Paint.Tinted(Amber), 2, side * -45);
        foreach (var kind in (MarkerKind[])[MarkerKind.SharedSpawn, MarkerKind.BlueSpawn])
            map.Mark(kind, new(0, 0, -32));
        Gate(map, -24, "MOVE");
        Gate(map, -16, "FIRE");
        foreach (var (x, z) in new[] { (0f, -10f), (-3.5f, -8.5f), (3.5f, -8.5f) })
            map.Mark(MarkerKind.Dummy, new(x, 0, z), 180, label: "FIRE");
        Gate(map, -4, "HOP");
        // Spans the full 14 of the lane, so it cannot be walked around.
        map.Box(new(0, 0, -1), new(14, 0.38f, 0.5f), Paint with { Color = Amber, Pattern = Pattern.Hazard });
        Gate(map, 6, "DUCK");
        // The board hangs from 1.45 to 2.65 over x -7 to 0, and the post below holds its inner
        // end.
        map.Box(new(-3.5f, 1.45f, 9), new(7, 1.2f, 0.4f), Timber);
        map.Box(new(0, 0, 9), new(0.4f, 2.7f, 0.5f), Paint.Tinted(Steel));
        foreach (var side in Sides)
        {
            map.Sandbags(new(side * 4.2f, 0, 12), 0, Khaki);
            map.Crates(new(side * 5.4f, 0, -28 + side), side * 80);
            map.Barrels(new(side * 5.8f, 0, 15), Green);
        }
        Gate(map, 18, "THROW");
        map.Barrier(new(0, 0, 27), 0, 5);
        // These stand 2 behind the barrier and within its width of 5.
        foreach (var side in Sides)
            map.Mark(MarkerKind.Dummy, new(side, 0, 29), 180, label: "THROW");
        map.Mark(MarkerKind.RedSpawn, new(0, 0, 32), 180);
        map.MarkAll(MarkerKind.HotSpot, new Vector3(0, 0, 8));
        map.Building(new(0, 0, 39.7f), new(16, 6, 8), Masonry, Green, door: true);
        map.Sign(new(0, 4.4f, 35.55f), 0, "READY", 0.8f, Amber, Steel);
        Camp.DressCourse(map);
        map.Staging("range", new(0, 9, -33));
        map.Podium(new(0, 0, -64), "RECRUIT", Masonry, Green);
        return map;
    }

    /// <summary>
    /// The wall fills the lane except for an opening 5 wide and 3 high. The marker has the same
    /// width and height and reaches 1 before and behind the wall, so passing the gate means
    /// crossing the volume.
    /// </summary>
    private static void Gate(MapBuilder map, float z, string lesson)
    {
        map.Wall(new(0, 0, z), 0, 14, 4.2f, Masonry, Green, new Opening(0, 5, 0, 3));
        map.Sign(new(0, 3.65f, z - 0.25f), 0, lesson, 0.45f, Amber, Steel);
        map.Mark(MarkerKind.Lesson, new(0, 0, z), size: new(5, 3, 2), label: lesson);
    }
}
