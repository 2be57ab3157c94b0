/*
 * Describes eleven long guns as anchor points plus callbacks that draw their parts into a builder
 * m. All gathers them by evaluating the private properties, and nothing is drawn until a callback
 * is invoked. A Body is a set of overlapping solids: a main outline in (z, y) points, then stock,
 * barrel and trim, with accents made slightly wider than the part beneath so that they show on its
 * sides. Rail repeats the height given to TopRail, Muzzle marks the front end of the barrel or
 * brake, and ChargingHandle and Controls, where used, take the width of the main outline.
 */
using static Fenwick.Art.Weapons.GunParts;
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Weapons;

/// <summary>Rifles, submachine guns, shotguns and sniper rifles.</summary>
internal static class LongGuns
{
    /// <summary>
    /// The order here is independent of the first constructor argument (9, 2, 3, 18 and so on), so
    /// a position in the array cannot stand in for that number. The designs are rebuilt on each
    /// read.
    /// </summary>
    public static WeaponDesign[] All =>
        [Harrier, Kestrel, Mistral, Regent, Paladin, Swift, Hornet, Bulwark, Thresher, Heron, Osprey];

    /// <summary>
    /// MagazineFoot follows the CurvedMagazine arguments: start z 0.15 plus forward sweep 0.04
    /// gives the foot's z of 0.19, and its y of -0.11 lies just above the magazine's bottom at
    /// -0.115. Change one and the other has to follow.
    /// </summary>
    private static WeaponDesign Harrier =>
        new(9, "harrier", Carry.Rifle)
        {
            Skin = new("Standard", "#8496B2", "#FFB627", "#2E343F"),
            Muzzle = new(0, 0.1f, 0.58f),
            Rail = new(0, 0.152f, 0.03f),
            FrontSight = new(0, 0.14f, 0.39f),
            Support = new(0, 0.07f, 0.3f),
            MagazineFoot = new(0, -0.11f, 0.19f),
            Butt = new(0, 0.07f, -0.31f),
            Slide = ChargingHandle(0.058f),
            Magazine = m => m.CurvedMagazine(0.15f, -0.115f, 0.04f, Grip),
            Body = m =>
            {
                // The outline drops from y 0.052 to about 0.02 between z 0.105 and 0.195 to form
                // the magazine well, centred on the magazine's z of 0.15. Moving the magazine
                // means moving these points too.
                m.Extrude(
                    [
                        (-0.085f, 0.075f),
                        (-0.05f, 0.052f),
                        (0.1f, 0.052f),
                        (0.105f, 0.018f),
                        (0.195f, 0.028f),
                        (0.21f, 0.06f),
                        (0.21f, 0.14f),
                        (-0.06f, 0.14f),
                        (-0.085f, 0.12f),
                    ],
                    0.058f,
                    Body,
                    Bevel
                );
                // Body on this side is the statically imported paint, not the property being
                // initialised. Shade derives the second tone from it, so the handguard keeps
                // following that paint.
                m.Extrude(
                    [(0.21f, 0.056f), (0.39f, 0.062f), (0.43f, 0.09f), (0.42f, 0.138f), (0.21f, 0.138f)],
                    0.054f,
                    Body.Shade(0.8f),
                    0.011f
                );
                // The band spans z 0.209 to 0.227 and covers the seam at 0.21 where receiver and
                // handguard meet. At 0.062 wide it stands 0.002 proud of the receiver on either
                // side.
                m.Box(new(0, 0.098f, 0.218f), new(0.062f, 0.088f, 0.018f), Accent, Bevel);
                m.Vents(4, 0.112f, 0.262f, 0.054f);
                m.TopRail(0.152f, -0.05f, 0.36f);
                m.Barrel(0.1f, 0.42f, 0.58f);
                // This tube is the link between receiver and stock: the receiver ends at z -0.085
                // and the stock starts at -0.15, so shortening the tube at either end would leave
                // the stock floating.
                m.Rod(0.105f, -0.2f, -0.08f, 0.018f, Gunmetal);
                m.Extrude(
                    [
                        (-0.15f, 0.132f),
                        (-0.3f, 0.132f),
                        (-0.3f, 0.005f),
                        (-0.265f, 0.005f),
                        (-0.21f, 0.065f),
                        (-0.15f, 0.078f),
                    ],
                    0.046f,
                    Body,
                    0.009f
                );
                m.Box(new(0, 0.1f, -0.23f), new(0.049f, 0.01f, 0.09f), Accent);
                // The pad is centred 0.005 behind the stock's rear edge and reaches about 0.005
                // above and below it. The Butt anchor lies another 0.005 back, at z -0.31, so a
                // change of stock length touches three places.
                m.ButtPad(-0.305f, 0, 0.136f);
                m.Controls(0.058f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// The magazine sits behind the trigger guard: start z -0.135 plus sweep 0.025 gives the foot's
    /// z of -0.11. The main outline therefore reaches back to z -0.29 and serves as the stock as
    /// well, with no separate stock shape.
    /// </summary>
    private static WeaponDesign Kestrel =>
        new(2, "kestrel", Carry.Rifle)
        {
            Skin = new("Standard", "#7F9160", "#F0E2B6", "#2F3529"),
            Muzzle = new(0, 0.1f, 0.46f),
            Rail = new(0, 0.19f, 0.03f),
            FrontSight = new(0, 0.18f, 0.22f),
            Kick = 0.8f,
            ViewShift = new(0, -0.025f, 0.04f),
            Support = new(0, 0.06f, 0.23f),
            MagazineFoot = new(0, -0.09f, -0.11f),
            Butt = new(0, 0.065f, -0.3f),
            Slide = ChargingHandle(0.064f),
            Magazine = m => m.CurvedMagazine(-0.135f, -0.095f, 0.025f, Grip),
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.29f, 0),
                        (-0.21f, 0.005f),
                        (-0.18f, 0.03f),
                        (-0.09f, 0.03f),
                        (-0.06f, 0.055f),
                        (0.12f, 0.055f),
                        (0.15f, 0.04f),
                        (0.29f, 0.045f),
                        (0.34f, 0.085f),
                        (0.31f, 0.138f),
                        (-0.29f, 0.138f),
                    ],
                    0.064f,
                    Body,
                    0.013f
                );
                // The points trace the outer edge of a carrying handle and return along its inner
                // edge, which makes a concave outline. The opening lies between the receiver top
                // at y 0.138 and the underside at 0.16, and the rail at 0.19 rides above the bar's
                // top at 0.18.
                m.Extrude(
                    [
                        (-0.08f, 0.135f),
                        (-0.04f, 0.18f),
                        (0.24f, 0.18f),
                        (0.29f, 0.135f),
                        (0.24f, 0.135f),
                        (0.22f, 0.16f),
                        (0, 0.16f),
                        (-0.02f, 0.135f),
                    ],
                    0.034f,
                    Grip,
                    0.004f
                );
                // Two beams form the trigger guard. The second starts at z 0.08, slightly ahead of
                // the first one's end at 0.075, so the corner closes without a notch.
                m.Beam(new(0, 0.05f, 0.135f), new(0, -0.066f, 0.075f), 0.022f, 0.012f, Grip)
                    .Beam(new(0, -0.066f, 0.08f), new(0, -0.068f, 0), 0.022f, 0.012f, Grip);
                m.Vents(3, 0.1f, 0.2f, 0.064f, 0.03f, 0.04f, 20);
                m.Box(new(0, 0.095f, -0.17f), new(0.067f, 0.022f, 0.15f), Accent, 0.003f);
                m.TopRail(0.19f, -0.03f, 0.2f);
                m.Barrel(0.1f, 0.32f, 0.46f);
                m.ButtPad(-0.295f, -0.004f, 0.14f);
                m.Controls(0.064f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// The magazine is short and nearly straight: its sweep of 0.008 from z 0.155 gives 0.163,
    /// close to the foot's 0.165. Keep that pair together when changing the curve.
    /// </summary>
    private static WeaponDesign Mistral =>
        new(3, "mistral", Carry.Rifle)
        {
            Skin = new("Standard", "#C7A672", "#C8502E", "#4B3A2A"),
            Muzzle = new(0, 0.1f, 0.68f),
            Rail = new(0, 0.156f, 0.03f),
            FrontSight = new(0, 0.13f, 0.49f),
            Kick = 1.35f,
            Support = new(0, 0.068f, 0.31f),
            MagazineFoot = new(0, -0.075f, 0.165f),
            Butt = new(0, 0.06f, -0.34f),
            Slide = ChargingHandle(0.06f),
            Magazine = m => m.CurvedMagazine(0.155f, -0.078f, 0.008f, Gunmetal),
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.08f, 0.052f),
                        (0.1f, 0.052f),
                        (0.11f, 0.025f),
                        (0.205f, 0.025f),
                        (0.225f, 0.055f),
                        (0.46f, 0.07f),
                        (0.47f, 0.11f),
                        (0.44f, 0.144f),
                        (-0.08f, 0.144f),
                    ],
                    0.06f,
                    Body,
                    0.008f
                );
                m.Box(new(0, 0.072f, 0.34f), new(0.064f, 0.036f, 0.19f), Grip, 0.009f);
                // The fourth argument is the width of the part being vented, here the 0.06 of the
                // main outline. With a smaller value the slots would lie buried inside the solid.
                m.Vents(6, 0.12f, 0.25f, 0.06f, 0.034f, 0.018f);
                // The block at z 0.5 ties the thin upper rod at y 0.128 to the barrel at y 0.1; it
                // spans y 0.087 to 0.139 and so reaches both centre lines.
                m.Rod(0.128f, 0.45f, 0.52f, 0.009f, Steel)
                    .Box(new(0, 0.113f, 0.5f), new(0.026f, 0.052f, 0.024f), Gunmetal, 0.004f);
                m.Barrel(0.1f, 0.46f, 0.68f, 0.013f);
                m.Extrude(
                    [
                        (-0.08f, 0.135f),
                        (-0.33f, 0.125f),
                        (-0.33f, -0.015f),
                        (-0.29f, -0.015f),
                        (-0.27f, 0.03f),
                        (-0.16f, 0.07f),
                        (-0.08f, 0.06f),
                    ],
                    0.048f,
                    Body.Shade(0.85f),
                    0.009f
                );
                // The cheek rest is wider than the stock, 0.054 against 0.048, and tops out at y
                // 0.142 where the sloping stock is at about 0.129, so it shows above as well as
                // beside it.
                m.Box(new(0, 0.125f, -0.22f), new(0.054f, 0.034f, 0.13f), Accent, 0.009f);
                m.TopRail(0.156f, -0.06f, 0.42f);
                m.ButtPad(-0.335f, -0.02f, 0.13f);
                m.Controls(0.06f);
                m.PistolGrip();
            },
        };

    private static WeaponDesign Regent =>
        new(18, "regent", Carry.Rifle)
        {
            Skin = new("Standard", "#3B2F63", "#F5BE3C", "#1E1A2E", Gloss: 0.7f),
            Muzzle = new(0, 0.1f, 0.6f),
            Rail = new(0, 0.156f, 0.03f),
            FrontSight = new(0, 0.135f, 0.42f),
            Support = new(0, 0.066f, 0.3f),
            MagazineFoot = new(0, -0.115f, 0.205f),
            Butt = new(0, 0.06f, -0.32f),
            Slide = ChargingHandle(0.058f),
            Magazine = m => m.CurvedMagazine(0.15f, -0.125f, 0.058f, Body),
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.1f, 0.09f),
                        (-0.04f, 0.052f),
                        (0.1f, 0.052f),
                        (0.11f, 0.02f),
                        (0.2f, 0.035f),
                        (0.23f, 0.052f),
                        (0.37f, 0.055f),
                        (0.52f, 0.085f),
                        (0.44f, 0.14f),
                        (-0.07f, 0.144f),
                    ],
                    0.058f,
                    Body,
                    0.01f
                );
                // The trim follows the side of the body as a thin crescent. Its width of 0.063
                // leaves 0.0025 showing on either side of the 0.058 body, and the bevel is kept at
                // 0.002 so that it does not use up that margin.
                m.Extrude(
                    [
                        (0.17f, 0.095f),
                        (0.25f, 0.125f),
                        (0.43f, 0.122f),
                        (0.47f, 0.095f),
                        (0.4f, 0.108f),
                        (0.26f, 0.108f),
                    ],
                    0.063f,
                    Accent,
                    0.002f
                );
                m.Extrude([(0.36f, 0.058f), (0.4f, 0.025f), (0.55f, 0.072f), (0.5f, 0.085f)], 0.024f, Accent, 0.007f);
                // The outline runs round the outside and back along the inside, leaving an open
                // frame: a top bar, a rear post from z -0.31 to -0.275 and a slanted lower strut.
                // The bevel is small because these members are thin.
                m.Extrude(
                    [
                        (-0.08f, 0.138f),
                        (-0.31f, 0.14f),
                        (-0.31f, -0.02f),
                        (-0.2f, 0.02f),
                        (-0.08f, 0.075f),
                        (-0.1f, 0.09f),
                        (-0.275f, 0.03f),
                        (-0.275f, 0.1f),
                        (-0.08f, 0.105f),
                    ],
                    0.044f,
                    Body,
                    0.005f
                );
                // This accent plate does the work of ButtPad here. It spans z -0.325 to -0.305,
                // overlapping the frame's rear edge at -0.31, and the Butt anchor at -0.32 falls
                // inside it.
                m.Box(new(0, 0.06f, -0.315f), new(0.052f, 0.17f, 0.02f), Accent, Bevel);
                // Equal height and depth of 0.016 with a 45 degree turn about x make a diamond
                // when seen from the side; the 0.062 width lets it show through both sides of the
                // body.
                m.Lamp(new(0, 0.085f, 0.21f), new(0.062f, 0.016f, 0.016f), Violet, new(45, 0, 0));
                m.Rod(0.1f, 0.48f, 0.55f, 0.018f, Accent);
                m.Barrel(0.1f, 0.48f, 0.6f);
                m.TopRail(0.156f, -0.05f, 0.2f);
                m.Controls(0.058f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// Support sits at the z of the ForeGrip, 0.29, and 0.055 below the height passed to it, and
    /// UprightSupport goes with that grip. A design without a ForeGrip leaves the flag unset.
    /// </summary>
    private static WeaponDesign Paladin =>
        new(46, "paladin", Carry.Rifle)
        {
            Skin = new("Standard", "#E3E9F0", "#2F7BE0", "#303A4C", Gloss: 0.6f),
            Muzzle = new(0, 0.1f, 0.56f),
            Rail = new(0, 0.162f, 0.03f),
            FrontSight = new(0, 0.15f, 0.42f),
            Kick = 1.1f,
            Support = new(0, -0.005f, 0.29f),
            UprightSupport = true,
            MagazineFoot = new(0, -0.095f, 0.17f),
            Butt = new(0, 0.07f, -0.3f),
            Slide = ChargingHandle(0.062f),
            Magazine = m => m.CurvedMagazine(0.15f, -0.1f, 0.018f, Grip),
            Body = m =>
            {
                // This inner spine runs from z -0.13 to 0.47 and holds the model together: it
                // bridges the space between the stock's front at -0.12 and the receiver's rear at
                // -0.09, and it backs the slot between the two handguard shells.
                m.Box(new(0, 0.098f, 0.17f), new(0.05f, 0.085f, 0.6f), Grip, Bevel);
                m.Extrude(
                    [
                        (-0.09f, 0.052f),
                        (0.1f, 0.052f),
                        (0.11f, 0.02f),
                        (0.2f, 0.02f),
                        (0.2f, 0.08f),
                        (0.24f, 0.15f),
                        (-0.09f, 0.15f),
                    ],
                    0.062f,
                    Body,
                    0.009f
                );
                m.Extrude([(0.22f, 0.045f), (0.45f, 0.045f), (0.5f, 0.085f), (0.235f, 0.085f)], 0.066f, Body, 0.008f);
                m.Extrude([(0.245f, 0.112f), (0.5f, 0.112f), (0.46f, 0.152f), (0.265f, 0.152f)], 0.066f, Body, 0.008f);
                // The light strip depends on three nested widths: spine 0.05, strip 0.054, shells
                // 0.066. It stands out from the spine yet stays recessed in the slot that the
                // shells leave between y 0.085 and 0.112.
                m.Lamp(new(0, 0.099f, 0.35f), new(0.054f, 0.01f, 0.2f), Cyan);
                m.Extrude(
                    [(-0.12f, 0.145f), (-0.29f, 0.145f), (-0.29f, 0), (-0.22f, 0), (-0.12f, 0.06f)],
                    0.058f,
                    Body,
                    0.012f
                );
                m.Extrude(
                    [(-0.17f, 0.125f), (-0.25f, 0.125f), (-0.25f, 0.075f), (-0.21f, 0.045f), (-0.17f, 0.075f)],
                    0.062f,
                    Accent,
                    0.002f
                );
                m.Barrel(0.1f, 0.46f, 0.56f, 0.014f);
                m.ForeGrip(0.05f, 0.29f);
                m.TopRail(0.162f, -0.06f, 0.22f);
                m.ButtPad(-0.295f, -0.004f, 0.148f);
                m.Controls(0.062f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// The floor plate's position comes from the magazine's tilt: 4 degrees over the 0.088 drop
    /// from y -0.04 to -0.128 shifts z by about 0.006, from 0.135 to 0.141. A new angle or length
    /// needs a new plate position.
    /// </summary>
    private static WeaponDesign Swift =>
        new(10, "swift", Carry.Rifle)
        {
            Skin = new("Standard", "#62728E", "#3DD6C4", "#252A33"),
            Muzzle = new(0, 0.1f, 0.37f),
            Rail = new(0, 0.148f, 0.02f),
            FrontSight = new(0, 0.135f, 0.26f),
            Kick = 0.65f,
            Support = new(0, 0.002f, 0.235f),
            UprightSupport = true,
            MagazineFoot = new(0, -0.13f, 0.14f),
            Butt = new(0, 0.07f, -0.25f),
            Slide = ChargingHandle(0.054f),
            Magazine = m =>
                m.Box(new(0, -0.04f, 0.135f), new(0.028f, 0.18f, 0.04f), Gunmetal, 0.004f, new(-4, 0, 0))
                    .Box(new(0, -0.128f, 0.141f), new(0.034f, 0.014f, 0.05f), Accent, 0.004f),
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.08f, 0.06f),
                        (-0.05f, 0.052f),
                        (0.1f, 0.052f),
                        (0.105f, 0.015f),
                        (0.16f, 0.015f),
                        (0.17f, 0.055f),
                        (0.27f, 0.055f),
                        (0.295f, 0.08f),
                        (0.285f, 0.136f),
                        (-0.08f, 0.136f),
                    ],
                    0.054f,
                    Body,
                    0.009f
                );
                m.Box(new(0, 0.096f, 0.275f), new(0.058f, 0.078f, 0.016f), Accent, Bevel);
                m.Vents(3, 0.105f, 0.185f, 0.054f, 0.028f, 0.03f);
                // Mirror draws the rod at x 0.016 and again at -0.016, giving the two rails of a
                // wire stock. They run from inside the receiver, which ends at z -0.08, to the pad
                // at -0.245; the beam below braces them.
                m.Mirror(() => m.Rod(0.11f, -0.24f, -0.07f, 0.006f, Steel, 0.016f));
                m.Beam(new(0, 0.07f, -0.075f), new(0, 0.03f, -0.24f), 0.012f, 0.012f, Steel);
                m.ButtPad(-0.245f, 0.01f, 0.128f);
                m.Barrel(0.1f, 0.28f, 0.37f);
                m.ForeGrip(0.057f, 0.235f);
                m.TopRail(0.148f, -0.05f, 0.23f);
                m.Controls(0.054f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// The magazine is placed near z 0 and leans the other way from a negative turn: 8 degrees over
    /// a 0.08 drop moves z back by about 0.011, from -0.014 to the plate's -0.025, which is also
    /// the z of MagazineFoot.
    /// </summary>
    private static WeaponDesign Hornet =>
        new(7, "hornet", Carry.Rifle)
        {
            Skin = new("Standard", "#E9B52A", "#262A32", "#2E333D"),
            Muzzle = new(0, 0.095f, 0.35f),
            Rail = new(0, 0.152f, 0.02f),
            FrontSight = new(0, 0.138f, 0.22f),
            Kick = 0.55f,
            Support = new(0, 0.045f, 0.21f),
            MagazineFoot = new(0, -0.15f, -0.025f),
            Butt = new(0, 0.08f, -0.21f),
            Slide = ChargingHandle(0.06f),
            Magazine = m =>
                m.Box(new(0, -0.07f, -0.014f), new(0.028f, 0.16f, 0.038f), Steel, 0.004f, new(8, 0, 0))
                    .Box(new(0, -0.15f, -0.025f), new(0.036f, 0.014f, 0.05f), Body, 0.004f),
            Body = m =>
            {
                // The dip to y -0.02 between z 0.12 and 0.15 is part of the front profile, not a
                // magazine well, so moving the magazine does not call for changing it.
                m.Extrude(
                    [
                        (-0.12f, 0.075f),
                        (-0.08f, 0.052f),
                        (0.11f, 0.052f),
                        (0.12f, -0.02f),
                        (0.15f, -0.02f),
                        (0.17f, 0.03f),
                        (0.27f, 0.035f),
                        (0.3f, 0.09f),
                        (0.25f, 0.14f),
                        (-0.12f, 0.14f),
                    ],
                    0.06f,
                    Body,
                    0.011f
                );
                // The first stripe is drawn at z 0.18 and the next two at 0.212 and 0.244, so the
                // last still lies on the body. A larger count or step would push stripes past the
                // front edge.
                m.Repeat(
                    3,
                    new(0, 0, 0.032f),
                    () => m.Box(new(0, 0.088f, 0.18f), new(0.063f, 0.075f, 0.014f), Accent, turn: new(22, 0, 0))
                );
                m.Box(new(0, 0.108f, -0.16f), new(0.036f, 0.036f, 0.1f), Gunmetal, Bevel);
                m.ButtPad(-0.205f, 0.025f, 0.135f);
                m.Barrel(0.095f, 0.28f, 0.35f);
                m.TopRail(0.152f, -0.08f, 0.19f);
                // Naming z changes where the controls sit along the body while the other optional
                // arguments keep their defaults.
                m.Controls(0.06f, z: 0.08f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// With Cycle.Pump the Slide is the ribbed fore-end, not a charging handle. Its ribs run from z
    /// 0.26 to 0.38, centred on the block's 0.32. The Magazine is a single shell that lies wholly
    /// inside the receiver at rest, which is why MagazineFoot is placed below it at y 0.
    /// </summary>
    private static WeaponDesign Bulwark =>
        new(8, "bulwark", Carry.Rifle)
        {
            Skin = new("Standard", "#6F7C90", "#E2572F", "#9A6238"),
            Cycle = Cycle.Pump,
            Muzzle = new(0, 0.115f, 0.6f),
            Rail = new(0, 0.148f, 0.02f),
            FrontSight = new(0, 0.135f, 0.55f),
            Kick = 2.6f,
            Support = new(0, 0.058f, 0.31f),
            MagazineFoot = new(0, 0, 0.14f),
            Butt = new(0, 0.03f, -0.33f),
            Magazine = m => m.Rod(0.07f, 0.12f, 0.18f, 0.013f, Signal).Rod(0.07f, 0.105f, 0.122f, 0.014f, Brass),
            Slide = m =>
                m.Box(new(0, 0.07f, 0.32f), new(0.06f, 0.056f, 0.17f), Grip, 0.014f)
                    .Repeat(6, new(0, 0, 0.024f), () => m.Box(new(0, 0.07f, 0.26f), new(0.063f, 0.034f, 0.005f), Soot)),
            Body = m =>
            {
                m.Extrude(
                    [(-0.07f, 0.052f), (0.2f, 0.045f), (0.2f, 0.14f), (-0.03f, 0.14f), (-0.07f, 0.11f)],
                    0.06f,
                    Body,
                    0.01f
                );
                // The lower tube runs from z 0.2 to 0.54 and carries the fore-end, which covers
                // 0.235 to 0.405, so tube shows before and behind it. The soot plug ends 0.001
                // past the barrel to keep the end faces apart.
                m.Rod(0.115f, 0.2f, 0.6f, 0.019f, Gunmetal)
                    .Rod(0.115f, 0.59f, 0.601f, 0.014f, Soot)
                    .Rod(0.072f, 0.2f, 0.54f, 0.016f, Steel);
                // The second box is the front band: spanning y 0.052 to 0.136, it takes in both
                // the barrel at y 0.115 and the tube at y 0.072, which would otherwise run forward
                // unconnected.
                m.Box(new(0, 0.124f, 0.35f), new(0.046f, 0.034f, 0.29f), Body, 0.01f)
                    .Box(new(0, 0.094f, 0.53f), new(0.044f, 0.084f, 0.022f), Accent, 0.008f);
                m.Vents(7, 0.124f, 0.235f, 0.046f);
                m.Extrude(
                    [
                        (-0.06f, 0.112f),
                        (-0.13f, 0.095f),
                        (-0.32f, 0.1f),
                        (-0.32f, -0.045f),
                        (-0.28f, -0.04f),
                        (-0.12f, 0.045f),
                        (-0.06f, 0.055f),
                    ],
                    0.048f,
                    Grip,
                    0.011f
                );
                // Four spare shells stand at z 0.07 to 0.142 along one side. Case and brass
                // overlap by 0.001 in y so that no slit shows between them.
                m.Repeat(
                    4,
                    new(0, 0, 0.024f),
                    () =>
                        m.Cylinder(new(-0.036f, 0.075f, 0.07f), new(-0.036f, 0.128f, 0.07f), 0.01f, Signal)
                            .Cylinder(new(-0.036f, 0.062f, 0.07f), new(-0.036f, 0.076f, 0.07f), 0.011f, Brass)
                );
                // The strap is centred at z 0.106, the midpoint of the four shells, and reaches x
                // -0.024, inside the receiver side at -0.03, so it appears fixed to the receiver.
                // Changing the shell count or step shifts that midpoint.
                m.Box(new(-0.036f, 0.1f, 0.106f), new(0.024f, 0.018f, 0.102f), Soot);
                m.TopRail(0.148f, -0.02f, 0.14f);
                m.ButtPad(-0.325f, -0.05f, 0.104f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// The drum's axis lies along z at y -0.025. With radius 0.074 its top reaches y 0.049 and so
    /// enters the receiver, while its bottom at -0.099 sits just under MagazineFoot. The hub runs
    /// 0.007 past both faces to stay visible.
    /// </summary>
    private static WeaponDesign Thresher =>
        new(11, "thresher", Carry.Rifle)
        {
            Skin = new("Standard", "#A63D35", "#E8E2D4", "#2B2D33"),
            Muzzle = new(0, 0.1f, 0.52f),
            Rail = new(0, 0.164f, 0.02f),
            FrontSight = new(0, 0.15f, 0.4f),
            Kick = 2,
            Support = new(0, 0.064f, 0.3f),
            MagazineFoot = new(0, -0.095f, 0.165f),
            Butt = new(0, 0.075f, -0.29f),
            Slide = ChargingHandle(0.068f),
            Magazine = m =>
                m.Rod(-0.025f, 0.125f, 0.205f, 0.074f, Grip)
                    .Rod(-0.025f, 0.118f, 0.212f, 0.034f, Accent)
                    .Rod(-0.025f, 0.155f, 0.175f, 0.077f, Steel),
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.28f, 0.005f),
                        (-0.22f, 0.005f),
                        (-0.12f, 0.052f),
                        (0.23f, 0.045f),
                        (0.24f, 0.152f),
                        (-0.05f, 0.152f),
                        (-0.08f, 0.135f),
                        (-0.28f, 0.135f),
                    ],
                    0.068f,
                    Body,
                    0.011f
                );
                m.Box(new(0, 0.1f, 0.335f), new(0.062f, 0.1f, 0.2f), Grip, 0.014f)
                    .Box(new(0, 0.1f, 0.485f), new(0.058f, 0.056f, 0.07f), Steel, 0.01f);
                // The bore is a dark rod running through the muzzle block. It ends at z 0.521,
                // 0.001 beyond the block's face, so it shows as a round opening; the Muzzle anchor
                // at 0.52 marks the face itself.
                m.Rod(0.1f, 0.42f, 0.521f, 0.021f, Soot);
                // Two vent groups use different widths because they lie on different parts: 0.058
                // for the steel muzzle block and 0.062 for the fore-end behind it.
                m.Vents(2, 0.1f, 0.472f, 0.058f, 0.026f, 0.032f);
                m.Vents(5, 0.118f, 0.27f, 0.062f, 0.032f, 0.026f, 20);
                m.Repeat(
                    2,
                    new(0, 0, 0.03f),
                    () => m.Box(new(0, 0.088f, -0.2f), new(0.071f, 0.07f, 0.015f), Accent, turn: new(22, 0, 0))
                );
                m.TopRail(0.164f, -0.04f, 0.22f);
                m.ButtPad(-0.285f, 0, 0.14f);
                m.Controls(0.068f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// Cycle.Bolt goes with BoltHandle, which is passed by name and takes no body width, unlike
    /// ChargingHandle. The magazine box reaches down to 0.025 minus half of 0.08, or y -0.015, the
    /// height of MagazineFoot.
    /// </summary>
    private static WeaponDesign Heron =>
        new(12, "heron", Carry.Rifle)
        {
            Skin = new("Standard", "#5E8066", "#E8D9A8", "#2C352F"),
            Cycle = Cycle.Bolt,
            Scoped = true,
            Muzzle = new(0, 0.108f, 0.82f),
            Rail = new(0, 0.146f, 0.06f),
            FrontSight = new(0, 0.118f, 0.72f),
            Kick = 2.6f,
            Support = new(0, 0.064f, 0.3f),
            MagazineFoot = new(0, -0.015f, 0.155f),
            Butt = new(0, 0.04f, -0.35f),
            Slide = BoltHandle,
            Magazine = m => m.Box(new(0, 0.025f, 0.155f), new(0.036f, 0.08f, 0.08f), Gunmetal, 0.005f),
            Body = m =>
            {
                // The stock and fore-end are one outline whose top stays at y 0.1 along the front,
                // leaving room for the round receiver laid into it. The dip to 0.085 at z -0.13
                // separates the receiver area from the raised butt.
                m.Extrude(
                    [
                        (-0.34f, -0.035f),
                        (-0.26f, -0.035f),
                        (-0.21f, 0.01f),
                        (-0.1f, 0.03f),
                        (-0.05f, 0.055f),
                        (0.1f, 0.052f),
                        (0.12f, 0.035f),
                        (0.22f, 0.042f),
                        (0.44f, 0.062f),
                        (0.47f, 0.1f),
                        (-0.09f, 0.1f),
                        (-0.13f, 0.085f),
                        (-0.16f, 0.108f),
                        (-0.34f, 0.108f),
                    ],
                    0.058f,
                    Body,
                    0.012f
                );
                // The receiver tube and the tapering barrel root overlap from z 0.2 to 0.22, and
                // the root overlaps the barrel proper from 0.48 to 0.5. Keep such overlaps when
                // changing lengths, or daylight shows between the sections.
                m.Rod(0.11f, -0.05f, 0.22f, 0.024f, Gunmetal)
                    .Rod(0.108f, 0.2f, 0.5f, 0.018f, Gunmetal, endRadius: 0.014f);
                m.Barrel(0.108f, 0.48f, 0.82f);
                m.Box(new(0, 0.112f, -0.235f), new(0.062f, 0.036f, 0.12f), Accent, 0.011f)
                    .Box(new(0, 0.088f, 0.4f), new(0.062f, 0.066f, 0.016f), Accent, Bevel);
                m.Vents(3, 0.08f, 0.27f, 0.058f);
                m.Bipod(0.058f, 0.44f);
                m.TopRail(0.146f, -0.02f, 0.18f);
                m.ButtPad(-0.345f, -0.04f, 0.112f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// Scoped is set while Cycle is left at its default, so this design keeps a ChargingHandle, and
    /// its 0.064 has to match the main outline and Controls. The magazine outline starts at y 0.05,
    /// inside the body, and slopes down to -0.065 at its rear.
    /// </summary>
    private static WeaponDesign Osprey =>
        new(13, "osprey", Carry.Rifle)
        {
            Skin = new("Standard", "#B9C2CE", "#FF6B35", "#2B303A"),
            Scoped = true,
            Muzzle = new(0, 0.1f, 0.9f),
            Rail = new(0, 0.16f, 0.06f),
            FrontSight = new(0, 0.14f, 0.5f),
            Kick = 3,
            Support = new(0, 0.068f, 0.31f),
            MagazineFoot = new(0, -0.06f, 0.17f),
            Butt = new(0, 0.06f, -0.34f),
            Slide = ChargingHandle(0.064f),
            Magazine = m =>
                m.Extrude([(0.115f, 0.05f), (0.22f, 0.05f), (0.22f, -0.04f), (0.115f, -0.065f)], 0.042f, Grip, 0.006f),
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.12f, 0.052f),
                        (0.105f, 0.052f),
                        (0.11f, 0.025f),
                        (0.23f, 0.03f),
                        (0.25f, 0.056f),
                        (0.52f, 0.062f),
                        (0.56f, 0.1f),
                        (0.53f, 0.148f),
                        (-0.12f, 0.148f),
                    ],
                    0.064f,
                    Body,
                    0.013f
                );
                m.Vents(7, 0.118f, 0.27f, 0.064f, 0.036f, 0.016f);
                m.Box(new(0, 0.088f, 0.39f), new(0.067f, 0.01f, 0.24f), Accent);
                // The barrel is drawn directly as a rod, without the Barrel helper, and ends
                // inside the brake, which covers z 0.82 to 0.9. The Muzzle anchor at 0.9 is
                // therefore the brake's front face; a change to the brake's length or position
                // moves it.
                m.Rod(0.1f, 0.54f, 0.84f, 0.016f, Gunmetal)
                    .Box(new(0, 0.1f, 0.86f), new(0.07f, 0.044f, 0.08f), Gunmetal, 0.01f);
                m.Vents(2, 0.1f, 0.846f, 0.07f, 0.028f, 0.022f);
                // The concave outline gives an open stock: a top bar, a rear post from z -0.33 to
                // -0.295 and a toe reaching forward to -0.2. The space under the bar stays open at
                // the front, so the points must keep their order round the edge.
                m.Extrude(
                    [
                        (-0.12f, 0.14f),
                        (-0.33f, 0.14f),
                        (-0.33f, -0.02f),
                        (-0.2f, -0.02f),
                        (-0.2f, 0.005f),
                        (-0.295f, 0.01f),
                        (-0.295f, 0.085f),
                        (-0.12f, 0.085f),
                    ],
                    0.044f,
                    Grip,
                    Bevel
                );
                m.Box(new(0, 0.132f, -0.22f), new(0.054f, 0.032f, 0.12f), Accent, 0.009f);
                m.Bipod(0.055f, 0.52f);
                m.TopRail(0.16f, -0.08f, 0.3f);
                m.ButtPad(-0.335f, -0.024f, 0.144f);
                // The width equals the 0.064 of the main outline, not the 0.044 of the stock,
                // because the controls sit on the receiver.
                m.Controls(0.064f);
                m.PistolGrip();
            },
        };
}
