/*
 * Puts together the idle, entrance and cheer of a soldier who holds a weapon. Both public menus go
 * through one private Menu, which asks a picker to turn a recipe for one weapon into a motion,
 * either for a single design or blended over a list of families. The motions start from Standing,
 * which sets the body, and then place the weapon or the fists on top.
 */
namespace Fenwick.Art.Poses;

/// <summary>The controllers of a soldier on show: in the menus and on the victory stage.</summary>
internal static class ShowGraph
{
    private const float Breath = 4;

    /// <summary>A weapon for each value of "weapon_type": dual, heavy, one- and two-handed melee, pistol, foregrip, rifle.</summary>
    private static readonly string[] Families = ["wren", "cyclone", "thorn", "billhook", "wren", "swift", "harrier"];

    /// <summary>Stands at ease. The trigger "enter" plays an entrance, a salute when "battlepass" is 1; "idle" ends it.</summary>
    public static AnimatorGraph Menu(WeaponDesign design) => Menu(design.Key, make => make(design));

    /// <summary>
    /// The index in Families is the value of weapon_type, so reordering the list changes which
    /// weapon a value shows; the default is the last, 6.
    /// </summary>
    public static AnimatorGraph MenuByFamily() =>
        Menu(
                "Menu",
                make => new Blend(
                    "weapon_type",
                    [.. Families.Select((key, type) => ((float)type, make(WeaponDesign.Of(key))))]
                )
            )
            .Default("weapon_type", Families.Length - 1);

    /// <summary>
    /// Nothing leads out of Cheer, so it goes on once Ready has given way.
    /// </summary>
    public static AnimatorGraph Victory(WeaponDesign design) =>
        new AnimatorGraph(design.Key).Layer(layer =>
            layer
                .State("Ready", Standing("Ready", 0.4f).Holding(design, _ => AtEase(design), twist: 14))
                .State(Cheer(design, 1.4f))
                .Then("Ready", "Cheer", 0.35f)
        );

    /// <summary>
    /// The picker runs once for each of the three motions. With battlepass at 1 Enter is the cheer,
    /// and at 0 the entrance; either way it goes back to Idle when done, or sooner on the trigger.
    /// </summary>
    private static AnimatorGraph Menu(string name, Func<Func<WeaponDesign, Motion>, Motion> pick) =>
        new AnimatorGraph(name).Layer(layer =>
            layer
                .State("Idle", pick(Idle))
                .State("Enter", new Blend("battlepass", (0, pick(Entrance)), (1, pick(design => Cheer(design, 1.6f)))))
                .Any("Enter", 0.15f, When.Trigger("enter"))
                .Any("Idle", 0.3f, When.Trigger("idle"))
                .Then("Enter", "Idle", 0.4f)
        );

    private static Placing AtEase(WeaponDesign design) =>
        design.Carry switch
        {
            Carry.Rifle or Carry.Heavy => new(0.19f, -0.24f, 0.31f, 14, -56, -6),
            Carry.Pistol => new(0.05f, -0.3f, 0.38f, 32, -24),
            _ => BodyGraph.Ready(design).Moved(new(0, -0.08f, -0.04f)),
        };

    /// <summary>
    /// The feet are mirrored by side: at 1 a foot stands at x 0.2, z -0.05 with a yaw of 16, at -1
    /// the opposite.
    /// </summary>
    private static AnimationClip Standing(string name, float length, bool loop = true) =>
        BodyGraph.Gait(
            name,
            length,
            at => new Placing(
                0.012f * BodyGraph.Wave(at),
                BodyGraph.StandingHips + 0.008f + 0.005f * BodyGraph.Wave(at * 2),
                0,
                0,
                8
            ),
            (_, side) => new Placing(side * 0.2f, 0.11f, side * -0.05f, 0, side * 16),
            0,
            loop
        );

    private static Motion Idle(WeaponDesign design) =>
        Standing("Idle", Breath)
            .Holding(
                design,
                t => AtEase(design).Moved(Vector3.UnitY * 0.006f * BodyGraph.Wave(t * 2 / Breath)),
                twist: 14
            );

    private static Motion Entrance(WeaponDesign design)
    {
        // Times here are seconds, not shares. The weapon is up at 0.45 before the sweep starts at
        // 0.6, and the sweep is over at 1.2 before the weapon comes down from 1.5. At 2.2 it is at
        // ease again, ready for Idle to take over at 2.4.
        var raised = KeyFrames.Of((0, 0), (0.45f, 1), (1.5f, 1), (2.2f, 0));
        var sweep = KeyFrames.Of((0.45f, -22), (0.6f, -22), (1.2f, 10), (1.5f, 10));
        return Standing("Enter", 2.4f, loop: false)
            .Holding(
                design,
                t =>
                    Placing.Lerp(
                        AtEase(design),
                        new Placing(0, 0, 0, 0, sweep(t)).Then(BodyGraph.Ready(design)),
                        raised(t)
                    ),
                twist: 24
            );
    }

    private static AnimationClip Cheer(WeaponDesign design, float length) =>
        Standing("Cheer", length)
            .Euler(Joints.Chest, _ => new Vector3(0, -8, 4))
            .Place(
                Joints.RightFist,
                t => new Placing(
                    0.47f,
                    0.36f + 0.07f * BodyGraph.Wave(t / length),
                    0.16f,
                    design.IsGun ? -72 : -20,
                    design.Carry == Carry.Device ? 20 : 75
                )
            )
            .Place(Joints.LeftFist, _ => new Placing(-0.27f, -0.42f, 0.08f, 35, 60));
}
