/*
 * Builds the larger parts of a map, from walls, halls and closed buildings to stairs, rails,
 * ladders and signs. Each method splits its work between Blocks, which carry collision, and
 * Details, which are only seen, so a change of looks need not change where players can go. Methods
 * that take a position and a yaw open a frame with At and work in local coordinates until it is
 * disposed. Hall opens none of its own and centres itself on the caller's frame. Larger pieces are
 * put together from smaller ones: Hall from Wall and Band, Building from Door, Pane and Band.
 */
namespace Fenwick.Art.Maps.Building;

/// <summary>A doorway, or with a sill a window, at a distance from the middle of its wall.</summary>
internal readonly record struct Opening(float At, float Width = 2.4f, float Sill = 0, float Top = 2.6f)
{
    public static Opening Window(float at, float width = 1.8f) => new(at, width, 1.05f, 2.3f);
}

internal sealed partial class MapBuilder
{
    public const float WallThickness = 0.4f,
        RoofThickness = 0.3f;
    /// <summary>
    /// Riser is the greatest height of one step; Stairs adds steps until none exceeds it.
    /// </summary>
    private const float Riser = 0.22f,
        PlinthHeight = 0.55f,
        RailHeight = 1;
    public static readonly Color Steel = Color.Hex("#39445A"),
        Glass = Color.Hex("#2C4A6E"),
        WarmLight = Color.Hex("#FFE2A8"),
        Amber = Color.Hex("#FFB627"),
        Chalk = Color.Hex("#F3F6FB");

    /// <summary>A wall along x with framed openings, listed from left to right.</summary>
    public void Wall(
        Vector3 at,
        float yaw,
        float length,
        float height,
        Finish finish,
        Color trim,
        params Opening[] openings
    )
    {
        using var frame = At(at, yaw);
        // The right edge of what is built so far. Openings must come in ascending order without
        // overlapping, since each solid stretch starts where the last opening ended. A 10 m wall
        // with a 2.4 m door at 0 gets stretches from -5 to -1.2 and 1.2 to 5, with a lintel
        // between.
        var left = -length / 2;
        foreach (var (centre, width, sill, top) in openings)
        {
            Piece(left, centre - width / 2, 0, height);
            // The assignment inside the call moves the edge past the opening, so the call is
            // needed even for a door, whose sill of 0 makes Piece add nothing. The lintel below
            // relies on the new value.
            Piece(centre - width / 2, left = centre + width / 2, 0, sill);
            Piece(centre - width / 2, left, top, height);
            // Jambs straddle the opening's edges, but as details they do not narrow the way
            // through.
            foreach (var side in Sides)
                Details.Box(
                    new(centre + side * width / 2, (sill + top) / 2, 0),
                    new(0.18f, top - sill, WallThickness + 0.12f),
                    trim
                );
            Details.Box(new(centre, top, 0), new(width + 0.4f, 0.22f, WallThickness + 0.2f), trim, 0.03f);
            if (sill > 0)
                Details.Box(new(centre, sill, 0), new(width + 0.3f, 0.1f, WallThickness + 0.2f), trim);
        }
        Piece(left, length / 2, 0, height);

        void Piece(float from, float to, float bottom, float top)
        {
            // Drops empty spans: a door's missing sill, openings that touch, or one that reaches
            // the wall's end or top.
            if (to - from < 0.01f || top - bottom < 0.01f)
                return;
            // The lowest course is darker, which sets the wall on the ground.
            float plinth = bottom == 0 ? Math.Min(PlinthHeight, top) : 0;
            var (middle, size) = (
                new Vector3((from + to) / 2, bottom, 0),
                new Vector3(to - from, top - bottom, WallThickness)
            );
            Box(middle, size, finish);
            // The plinth stands 2 cm proud of both faces but is not solid, so the wall's collision
            // stays flat.
            if (plinth > 0)
                Box(
                    middle,
                    new(size.X + 0.02f, plinth, WallThickness + 0.04f),
                    finish.Tinted(Color.Lerp(finish.Color, trim, 0.35f).Shade(0.8f)),
                    solid: false
                );
        }
    }

    /// <summary>A lit room with a flat roof to stand on. Opposite walls have the same openings, turned about the middle.</summary>
    public void Hall(Vector3 size, Finish wall, Finish roof, Finish floor, Color trim, Opening[] front, Opening[] side)
    {
        // The given height includes the roof slab, so the walls stop below it and the roof's top
        // lies at size.Y.
        var height = size.Y - RoofThickness;
        // Each wall is built once and repeated by the half turn, as are the lamp and its light;
        // the team flag makes no difference here.
        BothHalves(_ =>
        {
            Wall(new(0, 0, (WallThickness - size.Z) / 2), 0, size.X, height, wall, trim, front);
            // Shorter by two wall thicknesses, so the side walls fit between front and back
            // without overlapping at the corners.
            Wall(new((WallThickness - size.X) / 2, 0, 0), 90, size.Z - WallThickness * 2, height, wall, trim, side);
            using (Details.With(glow: 1))
                Details.Box(new(size.X / 4, height - 0.05f, 0), new(0.3f, 0.1f, 1.6f), WarmLight);
            Light(new(size.X / 4, height - 0.9f, 0), WarmLight.Shade(0.45f), 8);
        });
        Box(new(0, height, 0), size.WithY(RoofThickness), roof);
        Band(new(0, height - 0.05f, 0), size.X + 0.16f, size.Z + 0.16f, 0.3f, trim);
        // The floor's edges end at the middle of the walls' thickness, so no gap shows along them;
        // layer 2 puts it over paint on layer 1.
        Patch(default, size.X - 0.4f, size.Z - 0.4f, floor, 2);
        Mark(MarkerKind.Ambience, default, size: size.WithY(height), label: "indoors");
    }

    /// <summary>A closed building with a plinth, a cornice and rows of windows, some of them lit.</summary>
    public void Building(
        Vector3 at,
        Vector3 size,
        Finish wall,
        Color trim,
        float lit = 0,
        bool door = false,
        Color? shutters = null
    )
    {
        using var frame = At(at);
        Box(default, size, wall);
        Band(default, size.X + 0.12f, size.Z + 0.12f, 0.55f, wall.Color.Shade(0.72f));
        Box(new(0, size.Y, 0), new(size.X + 0.4f, 0.35f, size.Z + 0.4f), new(trim, Pattern.Plain, wall.Surface));
        for (var face = 0; face < 4; face++)
        {
            // Odd faces are turned by a quarter, so the building's z extent becomes their width
            // and its x extent their depth.
            var (width, depth) = face % 2 == 0 ? (size.X, size.Z) : (size.Z, size.X);
            // A face narrower than 2.8 m gets no bays, and so no windows or door. A 10 m face gets
            // 3, centred at -3.33, 0 and 3.33.
            var bays = (int)(width / 2.8f);
            // Disposed at the end of each pass, so every face turns from the building's own frame
            // and the angles do not add up.
            using var side = At(default, face * 90);
            for (var bay = 0; bay < bays; bay++)
            for (var y = 2f; y < size.Y - 0.9f; y += 2.8f)
            {
                var spot = new Vector3((bay + 0.5f) * width / bays - width / 2, y, -depth / 2);
                // Only the lowest row, at y = 2, is under 3. The door takes the middle bay, or the
                // one right of the middle for an even count, on every face that has bays.
                if (door && y < 3 && bay == bays / 2)
                {
                    Details.Box(spot.WithY(1.2f), new(1.6f, 2.4f, 0.16f), trim);
                    // Moved out to the front of the surround, which is 0.16 thick and centred on
                    // the wall's face.
                    Door(spot.WithY(0) + Vector3.Back * 0.08f, 1.25f, 2.2f, shutters ?? Steel.Shade(1.3f));
                    continue;
                }
                Pane(spot, 1.2f, 1.4f, 0.03f, trim);
                // Draws from the builder's seeded sequence, so a map comes out the same each time.
                // Another window, or a door in place of one, shifts the draws of whatever is built
                // after it.
                var glows = Vary(0, 1) < lit;
                using (Details.With(glow: glows ? 1 : 0))
                    foreach (var half in Sides)
                        Pane(spot + Vector3.Right * (half * 0.26f), 0.44f, 1.15f, 0.06f, glows ? WarmLight : Glass);
                Details.Box(spot + Vector3.Down * 0.72f, new(1.4f, 0.1f, 0.26f), trim);
                // The shutters' inner edges lie at 0.61 from the centre, just outside the 1.2 m
                // wide frame.
                if (shutters is { } color)
                    foreach (var half in Sides)
                        Pane(spot + Vector3.Right * (half * 0.82f), 0.42f, 1.3f, 0.05f, color);
            }
        }
    }

    /// <summary>A closed, panelled door that faces -z.</summary>
    public void Door(Vector3 foot, float width, float height, Color color, int leaves = 1)
    {
        Pane(foot + Vector3.Up * (height / 2), width, height, 0.02f, color);
        float leaf = width / leaves;
        for (var i = 0; i < leaves; i++)
        {
            var middle = foot + Vector3.Right * ((i + 0.5f) * leaf - width / 2);
            Pane(middle + Vector3.Up * (height * 0.72f), leaf * 0.66f, height * 0.4f, 0.035f, color.Shade(0.76f));
            Pane(middle + Vector3.Up * (height * 0.23f), leaf * 0.66f, height * 0.3f, 0.035f, color.Shade(0.76f));
            // The first leaf has its handle on the right and later ones on the left, so those of a
            // double door meet in the middle.
            Pane(middle + new Vector3(leaf * (i == 0 ? 0.34f : -0.34f), height * 0.45f, 0), 0.18f, 0.06f, 0.05f, Amber);
        }
    }

    /// <summary>A flat detail that faces -z, a little in front of <paramref name="at"/>.</summary>
    public void Pane(Vector3 at, float width, float height, float proud, Color color)
    {
        // Panes laid over one another need growing values of proud, as coinciding faces would
        // flicker.
        Vector3 centre = at + Vector3.Back * proud,
            x = Vector3.Right * (width / 2),
            y = Vector3.Up * (height / 2);
        Details.Face(color, Vector3.Back, centre - x - y, centre + x - y, centre + x + y, centre - x + y);
    }

    /// <summary>A strip round the outside of something.</summary>
    public void Band(Vector3 at, float width, float depth, float height, Color color)
    {
        var finish = new Finish(color, Pattern.Plain, Surface.Concrete);
        foreach (var side in Sides)
        {
            Box(at + new Vector3(0, 0, side * (depth / 2 - 0.06f)), new(width, height, 0.12f), finish, solid: false);
            // The side strips are shorter by two strip thicknesses, so they fit between the other
            // two and the corners do not overlap.
            Box(
                at + new Vector3(side * (width / 2 - 0.06f), 0, 0),
                new(0.12f, height, depth - 0.24f),
                finish,
                solid: false
            );
        }
    }

    /// <summary>Steps up along +z. Players walk on an unseen slope over them, so that the view does not jolt.</summary>
    public void Stairs(Vector3 foot, float yaw, float run, float rise, float width, Finish finish, Color? rail = null)
    {
        using var frame = At(foot, yaw);
        // A rise of 2 needs 9.09 risers, so it gets 10 steps of 0.2 each.
        var steps = (int)MathF.Ceiling(rise / Riser);
        var head = new Vector3(0, rise, run);
        var slope = Quaternion.LookRotation(head);
        // Starts at 1 because step 0 is the ground itself; the highest box ends one step below the
        // rise, where the upper floor takes over. A rise within one riser gets no boxes, only the
        // slope.
        for (var i = 1; i < steps; i++)
            Box(
                new(0, 0, (i + 0.5f) * run / steps),
                new(width, i * rise / steps, run / steps),
                finish.Tinted(finish.Color.Shade(i % 2 == 0 ? 1 : 0.93f))
            );
        // Sinking the slab by half its thickness along its own normal puts its top exactly on the
        // line from foot to head, which touches the front edge of each step.
        Add(
            head / 2 - slope * Vector3.Up * 0.1f,
            new(width, 0.2f, head.Length()),
            slope,
            finish,
            solid: true,
            visible: false,
            shades: false
        );
        if (rail is { } color)
            foreach (var side in Sides)
                Rail(new(side * (width / 2 - 0.05f), 0, 0), head.WithX(side * (width / 2 - 0.05f)), color);
    }

    /// <summary>A hand rail that stops players but not bullets.</summary>
    public void Rail(Vector3 from, Vector3 to, Color color)
    {
        // Counts the gaps, not the posts: 4 m gives 2 gaps and 3 posts. A short rail still has one
        // gap, which also keeps the division below from failing.
        var posts = Math.Max(1, (int)(Vector3.Distance(from, to) / 1.6f));
        for (var i = 0; i <= posts; i++)
        {
            var foot = Vector3.Lerp(from, to, (float)i / posts);
            Details.Box(foot + Vector3.Up * (RailHeight / 2), new(0.07f, RailHeight, 0.07f), color);
            if (i < posts)
                foreach (var height in (float[])[RailHeight, RailHeight / 2])
                    Details.Beam(
                        foot + Vector3.Up * height,
                        foot + (to - from) / posts + Vector3.Up * height,
                        0.06f,
                        0.06f,
                        color
                    );
        }
        // One unseen body spans the whole rail. Thin is what lets bullets pass, through
        // BulletsPass on the collider.
        Add(
            (from + to) / 2 + Vector3.Up * (RailHeight / 2),
            new(0.1f, RailHeight * 0.9f, Vector3.Distance(from, to)),
            Quaternion.LookRotation(to - from),
            new(color, Pattern.Plain, Surface.Metal, Thin: true),
            solid: true,
            visible: false,
            shades: false
        );
    }

    /// <summary>A ladder on a wall that lies just beyond <paramref name="foot"/> in the direction of <paramref name="yaw"/>.</summary>
    public void Ladder(Vector3 foot, float yaw, float height)
    {
        using var frame = At(foot, yaw);
        Details.Mirror(() =>
            Details.Box(new(0.36f, (height + 0.8f) / 2, -0.16f), new(0.07f, height + 0.8f, 0.1f), Amber)
        );
        for (var y = 0.3f; y < height; y += 0.35f)
            Details.Box(new(0, y, -0.16f), new(0.7f, 0.05f, 0.05f), Amber);
        // Nothing here is solid; the marker alone tells where the ladder can be climbed. Its
        // volume is 0.6 deep and reaches from the wall side towards the player.
        Mark(MarkerKind.Ladder, new(0, 0, -0.3f), size: new(0.9f, height + 0.1f, 0.6f));
    }

    /// <summary>A board with lettering that is read from -z.</summary>
    public void Sign(Vector3 at, float yaw, string text, float height, Color ink, Color? board = null)
    {
        using var frame = At(at, yaw);
        if (board is { } color)
            Details.Box(default, new(Lettering.Width(text, height) + height * 0.8f, height * 1.6f, 0.1f), color, 0.03f);
        // The letters stand 3 cm in front of the board's face, and glow only when there is a
        // board.
        using (Details.With(glow: board is null ? 0 : 0.6f))
            Lettering.Write(Details, text, new(0, 0, -0.08f), height, ink);
    }
}
