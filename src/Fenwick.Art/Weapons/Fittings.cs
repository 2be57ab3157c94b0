/*
 * Builds the shapes of a gun's attachments, either for a given gun or by themselves. For takes the
 * modelled ids in turn, has SlotOf name the slot and Mount find its place on the gun, and yields
 * an action that calls Shape there; iron sights also get FrontPost, which works in the gun's own
 * coordinates. For itself draws nothing: a shape is made when its action is run with a builder.
 * Alone is the other way in, and draws the gun part that belongs with an attachment before calling
 * the same Shape.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Weapons;

/// <summary>
/// The attachments, each modelled about its mounting point. The free magazine (4), muzzle (6), stock (9) and empty rail (11)
/// are part of the gun itself; the others add to them, so a gun is whole whichever slots it uses.
/// </summary>
public static class Fittings
{
    public const byte IronSights = 1;
    public const byte RedDot = 2;
    public const byte Scope = 3;
    public const byte ExtendedMagazine = 5;
    public const byte Suppressor = 7;
    public const byte Compensator = 8;
    public const byte HeavyStock = 10;
    public const byte Laser = 12;
    /// <summary>
    /// Ids run from 1 to this one without gaps, counting the private ones below.
    /// </summary>
    public const byte HighestId = 12;

    /// <summary>
    /// The plain parts have no case in Shape and are left out of For, so only Alone draws them.
    /// </summary>
    private const byte StandardMagazine = 4;
    private const byte PlainMuzzle = 6;
    private const byte StandardStock = 9;
    private const byte EmptyRail = 11;
    /// <summary>
    /// Height of the red dot's and the scope's axis above the mounting point. Tube, crosshair and
    /// lamp share it, so they stay concentric if it moves.
    /// </summary>
    private const float Line = 0.042f;

    /// <summary>The attachments that have a shape of their own on this gun.</summary>
    internal static IEnumerable<(byte Id, FittingSlot Slot, Action<MeshBuilder> Shape)> For(WeaponDesign gun)
    {
        if (!gun.IsGun)
            yield break;
        foreach (
            byte id in new[] { IronSights, RedDot, Scope, ExtendedMagazine, Suppressor, Compensator, HeavyStock, Laser }
        )
        {
            var slot = SlotOf(id);
            // A null mount means that the gun takes nothing in this slot, so the attachment is
            // left out.
            if (Mount(gun, slot) is not { } mount)
                continue;
            // Sights follow the gun's own sight scale even on a pistol, so the pistol's 0.8
            // reaches only the other slots.
            float scale =
                slot == FittingSlot.Sight ? gun.SightScale
                : gun.Carry == Carry.Pistol ? 0.8f
                : 1;
            // The action keeps this pass's id, mount and scale, so it can be run after the loop
            // has moved on.
            yield return (
                id,
                slot,
                m =>
                {
                    // The front post stands away from the rail, so it is drawn before the builder
                    // is moved to the mount; inside that block it would be shifted and scaled
                    // twice.
                    if (id == IronSights)
                        FrontPost(m, gun);
                    // Only sniper rifles swap to a scope overlay; on the others the player looks through the tube, so it is short.
                    float length = id == Scope && !gun.Scoped ? 0.42f : 1;
                    // Only z is shortened, so a short scope keeps its full bore: its 0.245 from
                    // end to end becomes about 0.103 before the sight scale.
                    using (m.At(mount, default, new Vector3(1, 1, length) * scale))
                        Shape(m, id);
                }
            );
        }
    }

    /// <summary>
    /// Gives the attachment's origin in the gun's coordinates. Pump guns have no magazine mount,
    /// and heavy ones have neither a magazine nor a barrel mount. The last arm hangs the tactical
    /// slot under a pistol at a fixed point, and on other guns at the side, at a height taken from
    /// the muzzle and a depth taken from the support hand.
    /// </summary>
    internal static Vector3? Mount(WeaponDesign gun, FittingSlot slot) =>
        slot switch
        {
            FittingSlot.Sight => gun.Rail,
            FittingSlot.Magazine => gun.Cycle == Cycle.Pump || gun.Carry == Carry.Heavy ? null : gun.MagazineFoot,
            FittingSlot.Barrel => gun.Carry == Carry.Heavy ? null : gun.Muzzle,
            FittingSlot.Stock => gun.Butt,
            _ => gun.Carry == Carry.Pistol
                ? new(0, 0.036f, 0.135f)
                : new(gun.Carry == Carry.Heavy ? -0.08f : -0.042f, gun.Muzzle.Y + 0.012f, gun.Support.Z + 0.05f),
        };

    /// <summary>An attachment by itself, with the part of a gun that it adds to.</summary>
    internal static void Alone(MeshBuilder m, byte id)
    {
        // The shift brings the magazine's base plate to the origin, where the extension expects
        // it: its height is -0.11 + 0.02 * 0.25 = -0.105, and its depth 0.02.
        if (id == ExtendedMagazine)
            using (m.At(new(0, 0.105f, -0.02f)))
                m.CurvedMagazine(0, -0.11f, 0.02f, Gunmetal);
        if (id is StandardStock or HeavyStock)
            m.Extrude(
                    [
                        (0.17f, 0.062f),
                        (0.01f, 0.062f),
                        (0.01f, -0.065f),
                        (0.045f, -0.065f),
                        (0.1f, -0.005f),
                        (0.17f, 0.008f),
                    ],
                    0.046f,
                    Body,
                    0.009f
                )
                .Rod(0.035f, 0.16f, 0.22f, 0.018f, Steel)
                .ButtPad(0.005f, -0.07f, 0.066f);
        if (id == StandardMagazine)
            m.CurvedMagazine(0, -0.115f, 0.04f, Gunmetal);
        if (id == PlainMuzzle)
            m.Barrel(0, -0.12f, 0);
        if (id == EmptyRail)
            m.TopRail(0, -0.05f, 0.05f);
        // Adds nothing for the four plain parts, which are complete by now.
        Shape(m, id);
    }

    private static void Shape(MeshBuilder m, byte id)
    {
        switch (id)
        {
            case IronSights:
                // The base rests on y = 0, the mounting point, as the red dot's does.
                m.Box(new(0, 0.008f, -0.02f), new(0.036f, 0.016f, 0.034f), Gunmetal, 0.004f)
                    .Box(new(0, 0.022f, -0.026f), new(0.036f, 0.016f, 0.008f), Soot, 0.002f);
                // The two posts leave a gap 0.02 wide, from -0.01 to 0.01 across, in which the
                // front post is seen.
                m.Mirror(() =>
                    m.Box(new(0.014f, 0.035f, -0.026f), new(0.008f, 0.018f, 0.008f), Soot, 0.002f)
                        .Lamp(new(0.014f, 0.038f, -0.0305f), new(0.003f, 0.003f, 0.001f), Lime)
                );
                break;
            case RedDot:
                // The tube comes down to 0.042 - 0.027 = 0.015, just into the base, whose top is
                // at 0.016.
                m.Box(new(0, 0.008f, 0.015f), new(0.04f, 0.016f, 0.075f), Gunmetal, 0.004f)
                    .Tube(Line, 0.025f, 0.05f, 0.027f, 0.005f, Gunmetal, 8)
                    .Tube(Line, 0.048f, 0.054f, 0.028f, 0.005f, Accent, 8);
                m.Cylinder(new(-0.027f, 0.009f, 0), new(0.027f, 0.009f, 0), 0.006f, Steel)
                    .Lamp(new(0, Line, 0.04f), new(0.0032f, 0.0032f, 0.001f), Signal);
                break;
            case Scope:
                m.Tube(Line, -0.06f, 0.1f, 0.024f, 0.004f, Gunmetal)
                    .Tube(Line, -0.085f, -0.05f, 0.028f, 0.005f, Soot)
                    .Tube(Line, 0.095f, 0.16f, 0.032f, 0.008f, Gunmetal)
                    .Tube(Line, 0.14f, 0.152f, 0.036f, 0.004f, Accent);
                m.Repeat(
                    2,
                    new(0, 0, 0.08f),
                    () =>
                        m.Box(new(0, 0.008f, -0.02f), new(0.034f, 0.018f, 0.018f), Soot, 0.003f)
                            .Tube(Line, -0.028f, -0.012f, 0.027f, 0.005f, Soot)
                );
                m.Cylinder(new(0, Line + 0.024f, 0.02f), new(0, Line + 0.042f, 0.02f), 0.012f, Steel)
                    .Cylinder(new(-0.024f, Line, 0.02f), new(-0.04f, Line, 0.02f), 0.011f, Steel);
                // The bars cross on the axis, and the dot lies 0.001 nearer the eye so that they
                // don't cover it.
                m.Box(new(0, Line, 0.05f), new(0.046f, 0.0005f, 0.0005f), Soot)
                    .Box(new(0, Line, 0.05f), new(0.0005f, 0.046f, 0.0005f), Soot)
                    .Lamp(new(0, Line, 0.049f), new(0.0016f, 0.0016f, 0.001f), Signal);
                break;

            case ExtendedMagazine:
                // The top reaches 0.01 above the mount, so it overlaps the gun's own magazine and
                // leaves no gap.
                m.Box(new(0, -0.018f, 0.002f), new(0.042f, 0.056f, 0.07f), Gunmetal, 0.006f)
                    .Box(new(0, -0.046f, 0.002f), new(0.048f, 0.014f, 0.078f), Accent, 0.004f)
                    .Box(new(0, -0.02f, 0.002f), new(0.044f, 0.026f, 0.012f), Brass);
                break;

            case Suppressor:
                // Starts 0.02 behind the muzzle and is wider than the standard barrel's tip (0.025
                // against 0.0174), so it swallows the tip. The last rod ends 0.001 past the front
                // face, which makes it read as a bore.
                m.Rod(0, -0.02f, 0.16f, 0.025f, Gunmetal)
                    .Rod(0, 0.005f, 0.022f, 0.027f, Accent)
                    .Rod(0, 0.13f, 0.14f, 0.027f, Soot)
                    .Rod(0, 0.15f, 0.161f, 0.009f, Soot);
                break;
            case Compensator:
                // The slots fall at z = -0.008, 0.012 and 0.032, centred on the block.
                m.Box(new(0, 0, 0.012f), new(0.048f, 0.042f, 0.076f), Steel, 0.009f)
                    .Rod(0, 0.04f, 0.051f, 0.01f, Soot)
                    .Vents(3, 0, -0.008f, 0.048f, 0.02f, 0.022f, 15);
                break;
            case HeavyStock:
                m.Box(new(0, 0, -0.012f), new(0.062f, 0.17f, 0.04f), Gunmetal, 0.012f)
                    .Box(new(0, 0.058f, 0.07f), new(0.066f, 0.042f, 0.13f), Grip, 0.012f);
                m.Box(new(0, 0, 0.06f), new(0.076f, 0.05f, 0.085f), Accent, 0.008f)
                    .Repeat(
                        4,
                        new(0, 0.036f, 0),
                        () => m.Box(new(0, -0.054f, -0.033f), new(0.05f, 0.016f, 0.012f), Soot)
                    );
                break;
            case Laser:
                // The lamp is longer than the box, so it shows at both ends: 0.0025 in front and
                // 0.0005 behind.
                m.Box(default, new(0.028f, 0.03f, 0.07f), Gunmetal, 0.006f)
                    .Box(new(0, 0, -0.01f), new(0.031f, 0.033f, 0.012f), Accent, 0.005f)
                    .Lamp(new(0, 0, 0.001f), new(0.012f, 0.012f, 0.073f), Signal);
                break;
        }
    }

    /// <summary>
    /// The arms are tried from the top and rely on the ids of a slot being consecutive: 7 fails the
    /// first two and stops at Compensator's. An id above 10 counts as tactical.
    /// </summary>
    private static FittingSlot SlotOf(byte id) =>
        id switch
        {
            <= Scope => FittingSlot.Sight,
            <= ExtendedMagazine => FittingSlot.Magazine,
            <= Compensator => FittingSlot.Barrel,
            <= HeavyStock => FittingSlot.Stock,
            _ => FittingSlot.Tactical,
        };

    private static void FrontPost(MeshBuilder m, WeaponDesign gun)
    {
        var (foot, tip) = (gun.FrontSight, gun.SightLine);
        // The thin blade is the top 0.02 of the post, scaled with the sights; the wide foot fills
        // whatever height is left below it.
        float shoulder = tip - 0.02f * gun.SightScale;
        m.Extrude(
            [
                (foot.Z - 0.026f, foot.Y - 0.006f),
                (foot.Z + 0.014f, foot.Y - 0.006f),
                (foot.Z + 0.008f, shoulder),
                (foot.Z - 0.008f, shoulder),
            ],
            0.018f * gun.SightScale,
            Gunmetal,
            0.002f
        );
        // The blade is lowered by 0.002, which sinks its lower end into the foot.
        m.Box(new(0, (shoulder + tip) / 2 - 0.002f, foot.Z), new(0.004f, tip - shoulder, 0.008f), Soot)
            .Lamp(new(0, tip - 0.002f, foot.Z), new(0.0045f, 0.0045f, 0.01f), Amber);
    }
}

/// <summary>
/// Tactical is the default arm in both Mount and SlotOf, so a new slot needs an arm of its own in
/// each.
/// </summary>
public enum FittingSlot
{
    Sight,
    Magazine,
    Barrel,
    Stock,
    Tactical,
}
