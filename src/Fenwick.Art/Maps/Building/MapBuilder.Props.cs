/*
 * Builds the props of a map, from crates and barrels to lorries, trees and the horizon, out of
 * boxes, fine detail and hulls. Most methods open a frame at the prop's place and turn, then work
 * in local coordinates with the ground at y = 0, until the frame is disposed on return. Box and
 * Hull are given the middle of a shape's underside, while Details.Box is given its centre, so
 * heights can't be copied from one to the other. Shapes added through Details are the look alone;
 * where such a prop needs a body, a simpler Hull is added beside them.
 */
namespace Fenwick.Art.Maps.Building;

internal sealed partial class MapBuilder
{
    /// <summary>
    /// The outer size. The walls and roof of an open container are 0.14 thick inside it, which
    /// leaves a passage 2.32 wide and 2.66 high.
    /// </summary>
    public const float ContainerHeight = 2.8f,
        ContainerWidth = 2.6f;
    public static readonly Finish Timber = new("#D9A566", Pattern.Planks, Surface.Wood);

    public void Crate(Vector3 at, float size = 1.2f, float yaw = 0, Finish? finish = null)
    {
        using var frame = At(at, yaw);
        var body = finish ?? Timber;
        var batten = body.Color.Shade(0.72f);
        // The reach puts the outer face of the battens 0.025 beyond the crate's side, so that the
        // two don't share a plane. At size 1.2 the edge is 0.144 and the reach 0.553, so battens
        // end at 0.625 where the crate ends at 0.6.
        float edge = size * 0.12f,
            reach = (size - edge) / 2 + 0.025f;
        Box(default, new(size), body);
        // Each quarter turn adds one corner post and the two rails and brace of one side, so four
        // turns close the crate without doubling a post.
        Details.Around(
            4,
            Vector3.Up,
            () =>
            {
                Details.Box(new(reach, size / 2 + 0.01f, reach), new(edge, size + 0.02f, edge), batten);
                // The upper rail ends level with the posts, 0.02 above the lid, and the length
                // fits exactly between two posts.
                foreach (var y in (float[])[edge / 2, size - edge / 2 + 0.02f])
                    Details.Box(new(0, y, reach), new(reach * 2 - edge, edge, edge), batten);
                // The brace stands out only 0.0175, less than the battens, so its ends vanish
                // beneath them instead of showing through.
                Details.Box(
                    new(0, size / 2, size / 2),
                    new(edge * 0.9f, size * 1.12f, 0.035f),
                    batten,
                    turn: new(0, 0, 45)
                );
            }
        );
    }

    /// <summary>Three crates: one to shoot over and two to hide behind.</summary>
    public void Crates(Vector3 at, float yaw = 0, Finish? finish = null)
    {
        using var frame = At(at, yaw);
        Crate(new(-0.65f, 0, 0), 1.3f, 0, finish);
        Crate(new(0.65f, 0, 0.1f), 1.1f, 6, finish);
        // The height must equal the size of the first crate, 1.3, for this one to rest on it.
        Crate(new(-0.6f, 1.3f, 0), 1, 14, finish);
    }

    public void Barrel(Vector3 at, Color color)
    {
        using var frame = At(at);
        // A profile is a run of (radius, height) pairs turned about the upright axis.
        Details.Lathe([(0.36f, 0), (0.36f, 1.05f)], color);
        foreach (var y in (float[])[0.02f, 0.34f, 0.68f, 1.02f])
            Details.Lathe([(0.385f, y), (0.385f, y + 0.05f)], color.Shade(0.7f));
        // The box is narrower than the barrel's 0.72 across, which keeps its corners from reaching
        // far outside the round side.
        Hull(default, new(0.62f, 1.05f, 0.62f), Surface.Metal);
    }

    /// <summary>
    /// The centres lie about 0.8 apart, just more than the 0.77 across the hoops, so the barrels
    /// nearly touch without cutting into each other. The third one ignores the given colour.
    /// </summary>
    public void Barrels(Vector3 at, Color color)
    {
        Barrel(at + new Vector3(-0.4f, 0, -0.2f), color);
        Barrel(at + new Vector3(0.4f, 0, -0.25f), color);
        Barrel(at + new Vector3(0.03f, 0, 0.46f), Chalk.Shade(0.85f));
    }

    /// <summary>Chest-high cover along x.</summary>
    public void Barrier(Vector3 at, float yaw = 0, float length = 3, Finish? finish = null)
    {
        using var frame = At(at, yaw);
        var stone = finish ?? new("#C9CBD0", Pattern.Plain, Surface.Concrete);
        Box(default, new(length, 0.35f, 0.8f), stone);
        Box(new(0, 0.35f, 0), new(length - 0.1f, 0.75f, 0.45f), stone);
        // Deeper than the wall by 0.02 on each side, so the stripes show on both. It isn't solid,
        // and leaves the barrier's body to the two blocks above.
        Box(
            new(0, 0.72f, 0),
            new(length - 0.3f, 0.22f, 0.49f),
            new(Amber, Pattern.Hazard, stone.Surface),
            solid: false
        );
    }

    public void Sandbags(Vector3 at, float yaw, Color color, int bags = 4)
    {
        using var frame = At(at, yaw);
        // Odd rows have one bag fewer and so sit over the joints: four bags lie at -1.08, -0.36,
        // 0.36 and 1.08, the three above at -0.72, 0 and 0.72. Bags are 0.8 long at steps of 0.72
        // and 0.34 high at steps of 0.26, so they sink into each other.
        for (var row = 0; row < 4; row++)
        for (var i = 0; i < bags - row % 2; i++)
            Details.Box(
                new((i - (bags - row % 2 - 1) / 2f) * 0.72f, 0.14f + row * 0.26f, 0),
                new(0.8f, 0.34f, 0.62f),
                color.Shade(Vary(0.88f, 1.05f)),
                0.1f,
                new(0, Vary(-6, 6), 0)
            );
        // Without a core, daylight shows between the bags of something that stops bullets.
        Details.Box(new(0, 0.5f, 0), new((bags - 1) * 0.72f, 1, 0.36f), color.Shade(0.6f));
        // One box stands for the whole pile, a little shorter than the lowest row: 2.8 against
        // 2.96 for four bags.
        Hull(default, new(bags * 0.7f, 1.05f, 0.5f), Surface.Dirt);
    }

    /// <summary>A freight container along z; an open one is a tunnel.</summary>
    public void Container(Vector3 at, float yaw, Color color, float length = 6, string? name = null, bool open = false)
    {
        using var frame = At(at, yaw);
        var shell = new Finish(color, Pattern.Ribs, Surface.Metal);
        var post = shell with { Color = color.Shade(0.72f), Pattern = Pattern.Plain };
        const float Half = ContainerWidth / 2;
        if (open)
        {
            // The walls stop 0.14 short of the full height, and the roof fills that gap. They are
            // thin, so bullets pass through them, but the roof is not.
            foreach (var side in Sides)
                Box(
                    new(side * (Half - 0.07f), 0, 0),
                    new(0.14f, ContainerHeight - 0.14f, length),
                    shell with
                    {
                        Thin = true,
                    }
                );
            Box(new(0, ContainerHeight - 0.14f, 0), new(ContainerWidth, 0.14f, length), shell);
            Patch(default, ContainerWidth - 0.2f, length, Timber, 4);
            Light(new(0, 2, 0), WarmLight.Shade(0.5f), 6);
        }
        else
            Box(default, new(ContainerWidth, ContainerHeight, length), shell);
        // The shapes below cover the end at +z, the rails on the +x side and the sign on the -x
        // side; BothHalves supplies the other half.
        BothHalves(_ =>
        {
            foreach (var side in Sides)
            {
                // The posts stand 0.04 out from the walls and 0.01 above the roof, so their faces
                // don't coincide with the shell.
                Box(
                    new(side * (Half - 0.07f), 0, length / 2 - 0.07f),
                    new(0.22f, ContainerHeight + 0.01f, 0.22f),
                    post,
                    solid: false
                );
                // A side of -1 puts the rail at the ground and 1 puts it at 2.63, where its top
                // clears the roof by 0.01. The 0.36 taken off the length is the room that the
                // posts take at both ends.
                Box(
                    new(Half, (side + 1) * (ContainerHeight - 0.17f) / 2, 0),
                    new(0.07f, 0.18f, length - 0.36f),
                    post,
                    solid: false
                );
                // Door bars would stand across the mouth of a tunnel.
                if (!open)
                    foreach (var x in (float[])[0.2f, 0.75f])
                        Details.Box(
                            new(side * x, ContainerHeight / 2, length / 2 + 0.03f),
                            new(0.05f, ContainerHeight - 0.3f, 0.05f),
                            Chalk.Shade(0.75f)
                        );
            }
            Box(
                new(0, ContainerHeight - 0.2f, length / 2),
                new(ContainerWidth - 0.36f, 0.21f, 0.07f),
                post,
                solid: false
            );
            if (name is not null)
                Sign(new(-Half + 0.04f, 1.6f, 0), 90, name, 0.7f, Chalk);
        });
    }

    /// <summary>A lorry that points along +z, on wheels or on tracks.</summary>
    public void Lorry(Vector3 at, float yaw, Color paint, Finish load, bool tracked = false)
    {
        using var frame = At(at, yaw);
        var cab = new Finish(paint, Pattern.Plain, Surface.Metal);
        var tyre = Color.Hex("#23283A");
        Box(new(0, 0.2f, 0), new(1.7f, 0.6f, 5.6f), cab.Tinted(Steel));
        // The load runs from z = -2.85 to 0.95 and the cab from 1.05 to 2.85. The lights, doors
        // and signs below repeat these numbers, so they must move along with the boxes.
        Box(new(0, 0.8f, -0.95f), new(2.3f, 2, 3.8f), load);
        Box(new(0, 0.6f, 1.95f), new(2.2f, 1.85f, 1.8f), cab);
        Details.Box(new(0, 0.55f, 2.9f), new(2.3f, 0.3f, 0.25f), Steel, 0.05f);
        Details.Box(new(0, 1.9f, 2.84f), new(1.85f, 0.7f, 0.06f), Glass);
        Details.Box(new(0, 1.9f, 2.1f), new(2.25f, 0.65f, 1), Glass);
        // The frame lies on the rear face of the load, so that the doors and lights are placed
        // from there.
        using (At(new Vector3(0, 0, -2.85f)))
        {
            Door(new(0, 0.9f, 0), 2.1f, 1.8f, load.Color.Shade(0.92f), leaves: 2);
            using (Details.With(glow: 1))
                foreach (var side in Sides)
                    Pane(new(side * 0.65f, 0.62f, 0), 0.3f, 0.16f, 0.02f, RedTeam);
        }
        // 1.15 is half the load's width and -0.95 its middle. The turn has the opposite sign on
        // each side, so both panels face outward.
        foreach (var side in Sides)
            using (At(new Vector3(side * 1.15f, 0, -0.95f), side * -90))
            {
                Pane(new(0, 1.25f, 0), 3.6f, 0.3f, 0.02f, paint);
                Sign(new(0, 2, 0.05f), 0, tracked ? "SURVEY" : "CARGO", 0.55f, Steel);
            }
        Details.Repeat(3, new(0, 0.13f, 0), () => Details.Box(new(0, 0.9f, 2.85f), new(1, 0.06f, 0.06f), Steel));
        Details.Mirror(() =>
        {
            using (Details.With(glow: 1))
                Details.Box(new(0.8f, 1.02f, 2.85f), new(0.3f, 0.22f, 0.08f), WarmLight);
            // The band lies round the wheels, which are drawn either way and stand 0.02 out of it
            // at the side.
            if (tracked)
                Details.Box(new(0.95f, 0.4f, 0), new(0.5f, 0.8f, 5.6f), tyre, 0.22f);
            foreach (var z in (float[])[-2, -1, 1.9f])
            {
                // The height of the axle equals the radius, so the tyre just touches the ground.
                // The hub below sticks out 0.03 further, or it would be hidden in the tyre.
                Details.Cylinder(new(0.8f, 0.46f, z), new(1.22f, 0.46f, z), 0.46f, tyre, 10, bevel: 0.06f);
                Details.Cylinder(new(1.2f, 0.46f, z), new(1.25f, 0.46f, z), 0.22f, Chalk.Shade(0.7f));
            }
        });
    }

    /// <summary>A sagging line of small flags.</summary>
    public void Pennants(Vector3 from, Vector3 to, params Color[] colors)
    {
        // Rounded down, so the flags stretch slightly to fill the line: 10 units take 14 flags of
        // about 0.71. A line shorter than 0.7 gets none; a longer one needs at least one colour,
        // or the remainder below divides by zero.
        var flags = (int)(Vector3.Distance(from, to) / 0.7f);
        var side = Vector3.Cross(to - from, Vector3.Up);
        for (var i = 0; i < flags; i++)
        {
            Vector3 a = Sag(i),
                b = Sag(i + 1);
            // A face shows from one side only, so each flag is added twice, looking opposite ways.
            foreach (var facing in Sides)
                Details.Face(colors[i % colors.Length], side * facing, a, b, (a + b) / 2 + Vector3.Down * 0.55f);
        }

        // Half a sine wave: no drop at the ends and 0.7 in the middle. Neighbouring flags ask for
        // the same point, so they join. The parameter is a float to keep i / flags from being a
        // whole-number division.
        Vector3 Sag(float i) =>
            Vector3.Lerp(from, to, i / flags) + Vector3.Down * (MathF.Sin(i / flags * MathF.PI) * 0.7f);
    }

    public void LampPost(Vector3 at, float yaw, float strength = 0.8f)
    {
        using var frame = At(at, yaw);
        Details.Cylinder(default, new(0, 0.7f, 0), 0.16f, Steel);
        Details.Cylinder(default, new(0, 5.2f, 0), 0.08f, Steel);
        Details.Beam(new(0, 5.1f, 0), new(0, 5.35f, 1.3f), 0.1f, 0.1f, Steel);
        Details.Box(new(0, 5.32f, 1.4f), new(0.4f, 0.14f, 0.8f), Steel, 0.04f);
        using (Details.With(glow: 1))
            Details.Box(new(0, 5.22f, 1.4f), new(0.3f, 0.08f, 0.6f), WarmLight);
        // Only the pole has a hull; the arm and the head lie above its top.
        Hull(default, new(0.16f, 5, 0.16f), Surface.Metal);
        // The glowing panel only looks bright, and this lamp beneath it lights the surroundings.
        Light(new(0, 4.6f, 1.4f), WarmLight.Shade(strength), 10);
    }

    public void Tank(Vector3 at, float radius, float height, Color color, Color stripe)
    {
        using var frame = At(at);
        Details.Lathe(
            [
                (radius, 0),
                (radius, height / 2),
                (radius, height),
                (radius * 0.7f, height + radius * 0.25f),
                (radius * 0.2f, height + radius * 0.35f),
            ],
            color,
            16
        );
        // The stripe and the foot ring use the same count, 16, as the tank, so their facets run
        // parallel to its wall. With another count, its corners could poke through a stripe that
        // is only 0.03 out.
        Details.Lathe([(radius + 0.03f, height * 0.62f), (radius + 0.03f, height * 0.78f)], stripe, 16);
        Details.Lathe([(radius + 0.1f, 0), (radius + 0.1f, 0.3f)], Steel, 16);
        // The hull ends where the wall does; the dome rises another 0.35 of the radius above it.
        RoundHull(default, radius, height, Surface.Metal);
    }

    /// <summary>A steel box with louvres, as found on roofs and in yards.</summary>
    public void Machine(Vector3 at, float yaw, Color color)
    {
        using var frame = At(at, yaw);
        Box(default, new(2, 1.2f, 1.1f), new(color, Pattern.Plain, Surface.Metal));
        Details.Cylinder(new(0.45f, 1.2f, 0), new(0.45f, 1.28f, 0), 0.38f, Steel, 10);
        // Each bar runs right through the machine and shows 0.025 at the front and back, so one
        // box serves both sides. The green light does the same.
        Details.Repeat(5, new(0, 0.15f, 0), () => Details.Box(new(-0.3f, 0.3f, 0), new(1, 0.06f, 1.15f), Steel));
        using (Details.With(glow: 1))
            Details.Box(new(0.65f, 0.85f, 0), new(0.2f, 0.1f, 1.14f), Color.Hex("#4CD98A"));
    }

    public void Pine(Vector3 at, float height, Color needles, Color tips)
    {
        using var frame = At(at, Vary(0, 90));
        Details.Cylinder(default, new(0, height * 0.4f, 0), height * 0.035f, Color.Hex("#6B4A36"), 5);
        Hull(default, new(height * 0.06f, height, height * 0.06f), Surface.Wood);
        // A tier is a skirt with a cone on it, 0.33 of the height in all, and the next starts 0.19
        // higher, so they overlap. At height 10 the tiers start at 3, 4.9 and 6.8, and the last
        // tip ends at 10.1.
        for (var tier = 0; tier < 3; tier++)
        {
            float y = height * (0.3f + tier * 0.19f),
                radius = height * (0.24f - tier * 0.055f);
            Details.Lathe([(radius, y), (radius * 0.6f, y + height * 0.13f)], needles, 6);
            Details.Lathe([(radius * 0.6f, y + height * 0.13f), (0, y + height * 0.33f)], tips, 6);
        }
        // The needles are not solid, which leaves the trunk's hull as the only solid part.
        Hull(new(0, height * 0.32f, 0), new Vector3(0.24f, 0.4f, 0.24f) * height, Surface.Foliage, solid: false);
    }

    public void Rock(Vector3 at, float size, Color color)
    {
        using var frame = At(at, Vary(0, 180));
        // The centre is lower than half the height, which sinks the underside 0.085 of the size
        // into the ground, so the tilted rock doesn't balance on an edge.
        Details.Box(
            new(0, size * 0.34f, 0),
            new Vector3(1.25f, 0.85f, 1.05f) * size,
            color,
            size * 0.2f,
            new(5, 0, -6),
            new(0.75f, 0.8f)
        );
        Details.Box(
            new(size * 0.5f, size * 0.12f, size * 0.3f),
            new(size * 0.5f),
            color.Shade(0.9f),
            size * 0.12f,
            new(14, 30, 8)
        );
        // Smaller than the larger stone in all three directions, since the bevels and the tilt
        // leave its outer corners empty.
        Hull(default, new Vector3(1.05f, 0.72f, 0.88f) * size, Surface.Rock);
    }

    /// <summary>A ring of peaks or mesas on the horizon, between two bearings.</summary>
    public void Skyline(Color foot, Color peak, float height, float plateau = 0, float from = 0, float to = 360)
    {
        // Steps vary between 12 and 20 degrees, so a full ring has 18 to 30 peaks. Nothing is
        // added when the bearings are equal.
        for (var bearing = from; bearing < to; bearing += Vary(12, 20))
        {
            // Starting 2 below the ground hides the feet of the peaks. The frame is disposed at
            // the end of each pass, so the next peak isn't placed relative to this one.
            using var frame = At(Quaternion.Euler(0, bearing, 0) * new Vector3(0, -2, Vary(125, 155)), Vary(0, 90));
            // With a plateau of 0 and a radius of 30 the waist is 12 and the top a point; with 0.6
            // they are 21 and 18, a mesa. Both lathes use the same waist and height, so the two
            // colours meet without a gap.
            float top = height * Vary(0.55f, 1.1f),
                radius = Vary(26, 40),
                waist = radius * (0.4f + plateau * 0.5f);
            Details.Lathe([(radius, 0), (waist, top * 0.58f)], foot.Shade(Vary(0.9f, 1.05f)), 6);
            Details.Lathe([(waist, top * 0.58f), (radius * plateau, top)], peak, 6);
        }
    }
}
