/*
 * Places the markers that play depends on, such as spawns, bomb sites, control points and cameras,
 * and builds the winners' stage. GameMap later looks the markers up by kind and label. Positions
 * are taken in the frame current at the call, so one call inside BothHalves can serve either team.
 * Staging reads Area, so Arena has to run before it.
 */
namespace Fenwick.Art.Maps.Building;

internal sealed partial class MapBuilder
{
    private const float ZoneHeight = 2.8f;
    public static readonly Color BlueTeam = Color.Hex("#3FA9FF"),
        RedTeam = Color.Hex("#FF4D57");

    /// <summary>Ten spawns in two rows about <paramref name="at"/>, each turned towards its nearer way out, and the buy area round them.</summary>
    public void TeamBase(Vector3 at, bool blue)
    {
        using var frame = At(at);
        for (var i = 0; i < 10; i++)
        {
            // Columns run from -2 to 2, so x goes from -3.6 to 3.6 in steps of 1.8; i = 7 gives
            // column 0 of the rear row.
            var x = (i % 5 - 2) * 1.8f;
            Mark(blue ? MarkerKind.BlueSpawn : MarkerKind.RedSpawn, new(x, 0, i < 5 ? 0.9f : -0.9f), Num.Sign(x) * 50);
        }
        Mark(blue ? MarkerKind.BlueBuyArea : MarkerKind.RedBuyArea, default, size: new(18, ZoneHeight, 7));
        Outline(default, 10, 4.4f, new(Chalk, Pattern.Plain, Surface.Concrete), 0.18f);
    }

    public void BombSite(string label, Vector3 at, params Vector3[] cover)
    {
        Mark(MarkerKind.BombSite, at, size: new(5.5f, ZoneHeight, 5.5f), label: label);
        Outline(at, 5.5f, 5.5f, new(Amber, Pattern.Hazard, Surface.Concrete));
        // The shared label ties cover to its site. Height is dropped from the direction, so a spot
        // above or below the site still gets a plain heading.
        foreach (var place in cover)
            Mark(
                MarkerKind.BombCover,
                place,
                Quaternion.LookRotation((at - place).WithY(0)).EulerAngles.Y,
                label: label
            );
    }

    public void ControlPoints(Vector3 a, Vector3 b, Vector3 c)
    {
        foreach (var (at, label) in new[] { (a, "A"), (b, "B"), (c, "C") })
            Mark(MarkerKind.ControlPoint, at, size: new(5.5f, ZoneHeight, 5.5f), label: label);
    }

    /// <summary>The cameras and sounds that every map has.</summary>
    public void Staging(string ambience, Vector3 welcome)
    {
        MarkView(MarkerKind.WelcomeCamera, welcome, new(0, 1, 0));
        // The 6 m offset keeps the view from pointing straight down, where a heading would be
        // undefined.
        MarkView(MarkerKind.AirStrikeStart, new(0, 55, -6), default);
        // Area runs from -1 to 12 in height, so this volume is 13 + 40 = 53 high and starts at the
        // area's bottom.
        Mark(MarkerKind.Ambience, Vector3.Down, size: Area.Size + new Vector3(4, FenceHeight, 4), label: ambience);
    }

    /// <summary>The winners' stage, outside the playing area and turned to the sun.</summary>
    public void Podium(Vector3 at, string title, Finish backdrop, Color trim)
    {
        using var frame = At(at, Quaternion.LookRotation(Scenery.ToSun.WithY(0)).EulerAngles.Y + 25);
        var dark = new Finish("#27354F", Pattern.Panels, Surface.Metal);
        Box(new(0, 0, 1), new(16, 0.1f, 10), dark.Tinted("#8793AB"));
        Box(new(0, 0, -3), new(16, 5.5f, 0.5f), backdrop);
        // Lettering reads from -z, but the camera stands at +z, hence the half turn. The board's
        // back meets the backdrop's front at z = -2.75.
        Sign(new(0, 3.7f, -2.7f), 180, title, 0.6f, Amber, dark.Color);
        Pennants(new(-4.2f, 5.3f, -2.3f), new(4.2f, 5.3f, -2.3f), trim, Chalk, Amber);
        Patch(new(0, 0.1f, 0.4f), 6.4f, 3.6f, new(trim.Shade(0.55f), Pattern.Plain, Surface.Concrete));
        foreach (
            var (x, height, place, medal) in new[]
            {
                (0f, 0.7f, "1", "#FFC83D"),
                (1.7f, 0.5f, "2", "#DCE3EB"),
                (-1.7f, 0.38f, "3", "#D98A52"),
            }
        )
        {
            Box(new(x, 0, 0), new(1.6f, height, 1.6f), dark);
            // The cap ends 5 mm above the block, so their tops do not coincide; not being solid,
            // it leaves the standing height at the block's own top.
            Box(
                new(x, height - 0.07f, 0),
                new(1.66f, 0.075f, 1.66f),
                new(medal, Pattern.Plain, Surface.Metal),
                solid: false
            );
            Sign(new(x, height / 2 + 0.02f, 0.75f), 180, place, height * 0.42f, Color.Hex(medal));
            Mark(MarkerKind.VictoryPlace, new(x, height, 0), label: place);
        }
        foreach (var side in Sides)
        {
            Box(new(side * 4.2f, 0, -2.6f), new(0.5f, 5.8f, 0.5f), dark.Tinted(trim));
            Crate(new(side * 5.2f, 0.1f, -1.4f), 1.2f, side * 15);
            Barrel(new(side * 3.7f, 0.1f, -1.4f), trim);
            Light(new(side * 2.5f, 3, 1.5f), WarmLight.Shade(0.35f), 8);
        }
        Mark(MarkerKind.VictoryStage, default);
        MarkView(MarkerKind.VictoryCamera, new(0, 1.9f, 5.2f), new(0, 1.7f, 0));
    }
}
