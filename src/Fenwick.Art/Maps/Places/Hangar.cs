/*
 * Builds a scene to be looked at from one camera, not a map with teams or spawns. The camera at z
 * -4.2 looks along +z, past the soldier on his stand at the origin, to a wide door at z 14 and the
 * yard and skyline beyond. Plan places everything itself, from the shell of the hangar to its
 * lights, furniture and markers. Check any move against that line of sight.
 */
using static Fenwick.Art.Maps.Building.MapBuilder;

namespace Fenwick.Art.Maps.Places;

/// <summary>The backdrop of the menus: the soldier's stand in a hangar whose door is open to the evening.</summary>
internal static class Hangar
{
    public static MapBuilder Plan()
    {
        var map = new MapBuilder(
            new()
            {
                ToSun = new(-0.4f, 0.55f, -0.72f),
                SunColor = new(0.55f, 0.47f, 0.36f),
                SkyLight = new(0.56f, 0.62f, 0.8f),
                GroundLight = new(0.42f, 0.44f, 0.56f),
                Zenith = Color.Hex("#33479A"),
                Horizon = Color.Hex("#FFB583"),
                CloudColor = Color.Hex("#FFCDB4"),
                HazeStart = 25,
                HazeEnd = 190,
                HazeAmount = 0.7f,
            }
        );
        Finish floor = new("#56627C", Pattern.Slabs, Surface.Concrete),
            wall = new("#3D4F73", Pattern.Ribs, Surface.Metal),
            girder = new("#27354F", Pattern.Plain, Surface.Metal),
            hazard = new(Amber, Pattern.Hazard, Surface.Concrete),
            gear = new("#4F8F8A", Pattern.Plain, Surface.Metal);
        map.Arena(26, 28, floor);
        map.Surroundings(floor.Tinted("#7C7890"));
        map.Skyline(Color.Hex("#5A5490"), Color.Hex("#8670A6"), 30, 0, -70, 70);
        // The opening is 12 wide and 5.6 high, so the sign at 6.6 fits on the wall above it.
        map.Wall(new(0, 0, 14), 0, 26, 9, wall, Amber, new Opening(0, 12, 0, 5.6f));
        map.Sign(new(0, 6.6f, 13.7f), 0, "FENWICK", 0.8f, Amber, girder.Color);
        // The roof covers z 3.5 to 14.5. The soldier and the camera are in front of it, under open
        // sky.
        map.Box(new(0, 9, 9), new(27, 0.3f, 11), girder);
        map.Patch(new(0, 0, 13.4f), 12, 0.8f, hazard);
        foreach (var side in Sides)
        {
            map.Box(new(side * 13.2f, 0, 4), new(0.4f, 9, 20), wall);
            map.Patch(new(side * 3.4f, 0, 7), 0.14f, 12, hazard with { Pattern = Pattern.Plain });
            // Gives columns at z 1.5, 7.5 and 13.5, each with a brace up to the roof and a lamp of
            // its own.
            for (var z = 1.5f; z < 14; z += 6)
            {
                map.Box(new(side * 12.7f, 0, z), new(0.6f, 9, 0.6f), girder);
                map.Beam(new(side * 12.7f, 6.4f, z), new(side * 8, 8.9f, z), 0.4f, 0.4f, girder);
                map.Light(new(side * 8, 5, z - 1), WarmLight.Shade(0.6f), 11);
            }
            // The glow applies until the using ends, so the pieces drawn afterwards do not glow.
            using (map.Details.With(glow: 1))
                map.Details.Box(new(side * 7.2f, 3, 13.7f), new(0.14f, 4.6f, 0.1f), BlueTeam);
            // Same x and colour as the strip but 1.3 in front of the wall, so the light appears to
            // come from the strip.
            map.Light(new(side * 7.2f, 2.5f, 12.4f), BlueTeam.Shade(0.8f), 7);
            map.LampPost(new(side * 7, 0, 30), side * -90);
        }
        // The bay's number is on the right only: the left of the wall lies behind the home screen's panels, and pieces
        // of a number there would show between them.
        map.Sign(new(10, 4.4f, 13.85f), 0, "02", 1.3f, Chalk.Shade(0.8f));
        map.Lorry(new(7.6f, 0, 9), 205, Amber, gear with { Pattern = Pattern.Panels });
        map.Container(new(-9.6f, 0, 10), 12, Color.Hex("#D9773A"), name: "ORLA");
        map.Crates(new(-4.6f, 0, 6), -20, gear);
        map.Barrels(new(4, 0, 4.6f), Color.Hex("#4568A8"));
        map.Crate(new(-6.4f, 0, 3.4f), 1, 25);
        map.Machine(new(6.6f, 0, 3.4f), 20, Color.Hex("#8794A8"));
        map.Barrier(new(-3, 0, 20), 8);
        // Seen from the camera, the door's edge at x 6 and z 14 limits the view to about 6 / 18.2
        // * 66.2 = 21.8 to either side at z 62, so x -12 is within the opening.
        map.Building(new(-12, 0, 62), new(6, 13, 6), wall.Tinted("#8C86A8"), girder.Color, 0.8f);
        map.Tank(new(14, 0, 66), 5, 7, Chalk, Amber);
        map.Details.Lathe([(1.35f, 0), (1.3f, 0.1f), (1.15f, 0.12f)], girder.Color.Shade(1.3f), 24);
        // The ring's radius of 1.38 is just more than the stand's 1.35, so it shows as a rim
        // around the foot.
        using (map.Details.With(glow: 1))
            map.Details.Lathe([(1.38f, 0), (1.36f, 0.045f)], Amber, 24);
        map.Light(new(0, 3.4f, -1), WarmLight.Shade(0.45f), 6);
        // The height is that of the stand's top, 0.12, so change both together. The turn of 180
        // faces the camera.
        map.Mark(MarkerKind.Soldier, new(0, 0.12f, 0), 180);
        map.Mark(MarkerKind.PaintBench, new(2.3f, 0, 1.9f), 20);
        // The first point is the eye and the second its target, 4.2 away and 0.15 lower, so the
        // view tips down slightly.
        map.MarkView(MarkerKind.MenuCamera, new(0, 1.25f, -4.2f), new(0, 1.1f, 0));
        return map;
    }
}
