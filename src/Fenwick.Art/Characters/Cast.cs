/*
 * Describes the looks of eleven characters as palettes plus drawing callbacks, all laid over the
 * one shared rig. Each character property passes its colours to Look, then uses a with expression
 * to override what differs; whatever it leaves out keeps the defaults of CharacterDesign. The
 * Hair, Face and Extras callbacks draw nothing until a mesh builder is handed to them, and they
 * share the helpers at the end of the class. Hair and Face place shapes about the middle of the
 * head, while Extras picks a bone first and measures from its joint, with +x to the character's
 * right, +y up and +z forward.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Characters;

/// <summary>The eleven characters.</summary>
internal static class Cast
{
    /// <summary>
    /// Skin tones stay hex text because Look parses its colours itself. They are shared: a change
    /// to Fair alters Marshal, Tinker, Moth and Vesper together.
    /// </summary>
    private const string Fair = "#F2C3A0";
    private const string Tan = "#D59B6E";
    private const string Brown = "#A26B47";
    private const string Deep = "#744A33";

    /// <summary>
    /// Each read builds eleven new designs, so CharacterDesign.All reads it once and keeps the
    /// result. A new character has to be listed here to be seen. Position is not an id: the ids run
    /// 65, 47, 66 and on to 129.
    /// </summary>
    public static CharacterDesign[] All =>
        [Rook, Juno, Marshal, Tinker, Moth, Echo, Vesper, Brand, Sedge, Warden, Flicker];

    /// <summary>
    /// The fringe is a separate box tipped by 8 degrees over the front of the crop. Its colour
    /// repeats the hex of the crop and the brows, so the three have to be changed together.
    /// </summary>
    private static CharacterDesign Rook =>
        Look(65, "rook", Tan, "#4A3020", "#869C62", "#7C8260", "#505C6E", "#C9A15A") with
        {
            Bulk = 1.05f,
            Hair = m =>
                Crop(m, "#4A3020")
                    .Box(new(0, 0.175f, 0.06f), new(0.22f, 0.07f, 0.18f), Color.Hex("#4A3020"), 0.025f, new(-8, 0, 0)),
            Face = m => Beard(m, "#5A3C28", 0.07f),
            Extras = (m, look) => Pauldrons(m, look.Plate, 1),
        };

    private static CharacterDesign Juno =>
        Look(47, "juno", Brown, "#241A1A", "#E58A2E", "#46526A", "#343B49", "#F1E6CF") with
        {
            Bulk = 0.9f,
            BareArms = true,
            Hair = m =>
            {
                Crop(m, "#2B1D1E").Mirror(() => m.Ball(new(0.14f, 0.19f, -0.07f), 0.085f, Color.Hex("#2B1D1E"), 8));
                // The goggles belong to the hair here, pushed up to 0.115 above the middle of the
                // head, so they vanish with it under a helmet. Tinker and Sedge wear theirs as
                // part of the face, which stays.
                Goggles(m, 0.115f, Cyan);
            },
            Extras = (m, look) =>
            {
                // A tool slung on the back, on the left side only, as nothing mirrors it. The ring
                // is centred 0.05 above the end of the beam, so moving the one means moving the
                // other.
                m.On(
                    Bone.Chest,
                    () =>
                        m.Beam(new(-0.12f, 0.3f, -0.32f), new(-0.2f, 0.66f, -0.3f), 0.04f, 0.025f, Steel)
                            .Ring(new(-0.21f, 0.71f, -0.3f), 0.05f, 0.035f, Steel, 6, new(90, 0, 0))
                );
                m.On(Bone.Hips, () => m.Box(new(-0.22f, 0, 0), new(0.08f, 0.17f, 0.17f), Leather, 0.02f));
            },
        };

    /// <summary>
    /// The hat is part of the hair and so gives way to a helmet; its cylinder flares from a radius
    /// of 0.17 to 0.215. Hair receives no design, so the jacket colour is written out again for the
    /// hat. The moustache is one tilted box and its mirror image: half its width, 0.0475, is more
    /// than its offset of 0.045, so the two halves meet in the middle.
    /// </summary>
    private static CharacterDesign Marshal =>
        Look(66, "marshal", Fair, "#C9CCD2", "#33456B", "#2B3550", "#232C42", "#F0BE45") with
        {
            Hair = m =>
                Crop(m, "#C9CCD2")
                    .Cylinder(new(0, 0.1f, 0), new(0, 0.23f, 0.015f), 0.17f, Color.Hex("#33456B"), 10, 0.215f, 0.015f)
                    .Box(new(0, 0.1f, 0.18f), new(0.25f, 0.02f, 0.12f), Soot, 0.008f, new(14, 0, 0))
                    .Box(new(0, 0.17f, 0.19f), new(0.06f, 0.055f, 0.02f), Brass, 0.008f),
            Face = m =>
                m.Mirror(() =>
                    m.Box(
                        new(0.045f, -0.068f, 0.155f),
                        new(0.095f, 0.034f, 0.028f),
                        Color.Hex("#C9CCD2"),
                        0.011f,
                        new(0, 0, -14)
                    )
                ),
            Extras = (m, look) =>
            {
                Coat(m, look.Jacket, look.Trim);
                // Drawn for the right arm in that arm's own space; OnBoth gives the left one its
                // counterpart, so +x means outwards on either side.
                m.OnBoth(
                    Bone.RightUpperArm,
                    () => m.Box(new(0.02f, 0.085f, 0), new(0.19f, 0.04f, 0.17f), look.Trim, 0.014f)
                );
                Aerial(m, 0.12f, Signal);
            },
        };

    /// <summary>
    /// The cap goes with the hair, but the goggles sit at eye height in Face and remain under a
    /// helmet. The ring on the back is turned by 90 degrees to stand upright and face backwards;
    /// unturned it would lie flat, like Moth's collar. Its hub is a rod along z through the same
    /// centre, at a height of 0.42.
    /// </summary>
    private static CharacterDesign Tinker =>
        Look(67, "tinker", Fair, "#C4551F", "#E9D9B4", "#3F6FA3", "#7A5234", "#D6452F") with
        {
            BareArms = true,
            Hair = m =>
                Crop(m, "#C4551F")
                    .Ball(new(0, 0.11f, 0), new Vector3(0.175f, 0.12f, 0.175f), Signal.Shade(0.85f), 10, dome: true)
                    .Box(new(0, 0.115f, -0.21f), new(0.2f, 0.02f, 0.14f), Chalk, 0.008f),
            Face = m => Goggles(m, 0.015f, Amber),
            Extras = (m, _) =>
                m.On(
                    Bone.Chest,
                    () =>
                        m.Ring(new(0, 0.42f, -0.35f), 0.16f, 0.09f, Soot, 12, new(90, 0, 0))
                            .Rod(0.42f, -0.38f, -0.3f, 0.12f, Amber)
                ),
        };

    /// <summary>
    /// The feelers are drawn with the hair and disappear with it. Their colour repeats the plate
    /// colour by hand, since Hair is given the builder alone.
    /// </summary>
    private static CharacterDesign Moth =>
        Look(68, "moth", Fair, "#D9CBB0", "#9C8B70", "#5B5148", "#6C5C7C", "#F3EAD6") with
        {
            Bulk = 0.88f,
            Hair = m =>
                Bob(m, "#E5D9BF")
                    .Mirror(() =>
                        m.Beam(
                            new(0.08f, 0.16f, 0.06f),
                            new(0.19f, 0.36f, 0.1f),
                            0.045f,
                            0.012f,
                            Color.Hex("#6C5C7C"),
                            0.005f
                        )
                    ),
            Extras = (m, look) =>
                m.On(
                    Bone.Chest,
                    () =>
                    {
                        m.Ring(new(0, 0.48f, 0), 0.15f, 0.09f, look.Trim, 8);
                        // The wing is mirrored inside the chest's space, so both wings follow the
                        // chest and lie evenly about its middle. The last pair narrows the top to
                        // 0.4 of the width, leaving the broad end below.
                        m.Mirror(() =>
                            m.Box(
                                    new(0.2f, 0.14f, -0.32f),
                                    new(0.24f, 0.56f, 0.02f),
                                    look.Jacket,
                                    0.008f,
                                    new(6, 0, 20),
                                    new(0.4f, 1)
                                )
                                .Rod(0, -0.35f, -0.315f, 0.055f, look.Trim, 0.25f)
                        );
                    }
                ),
        };

    /// <summary>
    /// The headphones are in Hair, so a helmet replaces them, while the glowing visor is in Face
    /// and stays visible.
    /// </summary>
    private static CharacterDesign Echo =>
        Look(69, "echo", Deep, "#17151A", "#E4EAF1", "#39445A", "#27A7A3", "#202733") with
        {
            Bulk = 0.95f,
            Hair = m =>
                Crop(m, "#17151A")
                    .Box(new(0, 0.21f, 0), new(0.26f, 0.14f, 0.26f), Color.Hex("#17151A"), 0.03f, top: new(1.1f))
                    .Mirror(() => m.Cylinder(new(0.15f, 0, 0), new(0.2f, 0, 0), 0.07f, Chalk, bevel: 0.012f)),
            Face = m => m.Lamp(new(0, 0.014f, 0.135f), new(0.27f, 0.05f, 0.05f), Cyan),
            Extras = (m, look) =>
                m.On(
                    Bone.Chest,
                    () =>
                        m.Mirror(() =>
                        {
                            m.Box(
                                new(0.22f, 0.56f, -0.2f),
                                new(0.12f, 0.2f, 0.12f),
                                look.Jacket,
                                0.025f,
                                new(0, 0, -15)
                            );
                            // The using covers this one statement, so the band glows and the box
                            // before it does not. The band runs in z from -0.265 to -0.135, while
                            // the box spans -0.26 to -0.14 before its tilt, so it shows by 0.005
                            // at both ends.
                            using (m.With(glow: 1))
                                m.Rod(0.59f, -0.265f, -0.135f, 0.036f, Cyan, 0.228f);
                        })
                ),
        };

    /// <summary>
    /// The mask reaches from about -0.168 to -0.023 below the middle of the head, which leaves the
    /// eyes free. Bob and the swept lock repeat the jacket colour and the mask repeats the plate
    /// colour, so a new palette has to be carried into Hair and Face too.
    /// </summary>
    private static CharacterDesign Vesper =>
        Look(70, "vesper", Fair, "#221A30", "#4B3878", "#2E2842", "#262236", "#A77BF0") with
        {
            Bulk = 0.88f,
            Boots = Color.Hex("#221E30"),
            Hair = m =>
                Bob(m, "#4B3878")
                    .Extrude(
                        [(0.2f, 0.12f), (0.1f, 0.22f), (-0.12f, 0.24f), (-0.32f, 0.12f), (-0.16f, 0.02f)],
                        0.3f,
                        Color.Hex("#4B3878"),
                        0.05f
                    ),
            Face = m => m.Box(new(0, -0.095f, 0.02f), new(0.27f, 0.145f, 0.31f), Color.Hex("#262236"), 0.05f),
            Extras = (m, look) =>
            {
                Coat(m, look.Jacket, look.Trim);
                // The scarf is a flat ring round the neck with one loose end trailing behind. The
                // end is not mirrored, so it hangs on the right only.
                m.On(
                    Bone.Chest,
                    () =>
                        m.Ring(new(0, 0.5f, 0), 0.13f, 0.075f, look.Trim, 8)
                            .Beam(new(0.1f, 0.52f, -0.15f), new(0.24f, 0.3f, -0.46f), 0.1f, 0.018f, look.Trim)
                );
            },
        };

    /// <summary>
    /// The crest is one jagged outline only 0.07 wide, where Crop spans 0.32; the rise and fall of
    /// its upper points makes the spikes.
    /// </summary>
    private static CharacterDesign Brand =>
        Look(71, "brand", Tan, "#8F2A18", "#8C3028", "#3D3634", "#2C292B", "#F0842B") with
        {
            Bulk = 1.2f,
            BareArms = true,
            Hair = m =>
                m.Extrude(
                    [
                        (0.15f, 0.12f),
                        (0.18f, 0.27f),
                        (0.08f, 0.23f),
                        (0.05f, 0.32f),
                        (-0.03f, 0.24f),
                        (-0.1f, 0.3f),
                        (-0.13f, 0.19f),
                        (-0.23f, 0.19f),
                        (-0.15f, 0.02f),
                    ],
                    0.07f,
                    Color.Hex("#E2491F"),
                    0.015f
                ),
            Face = m => Beard(m, "#B23A1C", 0.16f),
            Extras = (m, look) =>
            {
                Pauldrons(m, look.Plate, 1.3f);
                // Two spikes per shoulder, at z -0.05 and then 0.05, so they stand evenly about
                // the arm. Each narrows from a radius of 0.036 to 0.002 and starts inside the
                // shoulder plate, which hides its base; a much smaller plate would lay the base
                // bare.
                m.OnBoth(
                    Bone.RightUpperArm,
                    () =>
                        m.Repeat(
                            2,
                            new(0, 0, 0.1f),
                            () =>
                                m.Cylinder(
                                    new(0.06f, 0.09f, -0.05f),
                                    new(0.13f, 0.23f, -0.05f),
                                    0.036f,
                                    Silver,
                                    6,
                                    0.002f
                                )
                        )
                );
            },
        };

    /// <summary>
    /// The tanks, necks and bands are mirrored together on the back. Each neck starts at 0.6, which
    /// is 0.02 below the top of its tank, so no gap shows, and the band has a radius of 0.09
    /// against the tank's 0.085, so it stands out instead of sinking in.
    /// </summary>
    private static CharacterDesign Sedge =>
        Look(72, "sedge", Brown, "#2A2A1E", "#CFC23F", "#B0A534", "#3E5238", "#2B3027") with
        {
            Bulk = 1.08f,
            Hair = m => Bob(m, "#CFC23F"),
            Face = m =>
            {
                Goggles(m, 0.02f, Lime);
                m.Box(new(0, -0.085f, 0.14f), new(0.15f, 0.12f, 0.11f), Gunmetal, 0.035f)
                    .Mirror(() =>
                        m.Cylinder(new(0.06f, -0.1f, 0.15f), new(0.135f, -0.125f, 0.21f), 0.047f, Steel, bevel: 0.008f)
                    );
            },
            Extras = (m, _) =>
                m.On(
                    Bone.Chest,
                    () =>
                        m.Mirror(() =>
                            m.Cylinder(
                                    new(0.2f, 0.1f, -0.27f),
                                    new(0.2f, 0.62f, -0.27f),
                                    0.085f,
                                    Color.Hex("#5FA84A"),
                                    bevel: 0.03f
                                )
                                .Cylinder(new(0.2f, 0.6f, -0.27f), new(0.2f, 0.69f, -0.27f), 0.028f, Brass)
                                .Cylinder(new(0.2f, 0.44f, -0.27f), new(0.2f, 0.49f, -0.27f), 0.09f, Soot)
                        )
                ),
        };

    private static CharacterDesign Warden =>
        Look(73, "warden", Deep, "#DDDDDD", "#4A5568", "#394252", "#B9C3D1", "#F2A52B") with
        {
            Bulk = 1.16f,
            Boots = Color.Hex("#2C323E"),
            Hair = m => Crop(m, "#D8DADF"),
            Face = m =>
            {
                Beard(m, "#D8DADF", 0.08f);
                // An eyepiece over the right eye alone, hence no mirror. The housing ends at z
                // 0.165 and the lamp spans 0.164 to 0.168, so it is seated in the housing and
                // still shows.
                m.Box(new(0.07f, 0.012f, 0.15f), new(0.085f, 0.065f, 0.03f), Gunmetal, 0.01f)
                    .Lamp(new(0.065f, 0.012f, 0.166f), new(0.03f, 0.03f, 0.004f), Amber);
            },
            Extras = (m, look) =>
            {
                Pauldrons(m, look.Plate, 1.35f);
                m.On(
                    Bone.Chest,
                    () =>
                        m.Box(
                            new(0, 0.55f, -0.17f),
                            new(0.4f, 0.22f, 0.07f),
                            look.Plate,
                            0.025f,
                            new(-10, 0, 0),
                            new(0.8f, 1)
                        )
                );
                // Fixed to the thighs and not to the hips, so that the plates swing with the legs.
                m.OnBoth(
                    Bone.RightThigh,
                    () => m.Box(new(0.01f, -0.13f, 0.1f), new(0.17f, 0.24f, 0.05f), look.Plate, 0.02f)
                );
                Aerial(m, -0.14f, Amber);
            },
        };

    /// <summary>
    /// The hair sweeps back into two points, at z -0.3 and -0.36, with the notch at -0.22 between
    /// them. Both layers use the same hex, so they read as one shape.
    /// </summary>
    private static CharacterDesign Flicker =>
        Look(129, "flicker", Tan, "#D9348C", "#2A2E3D", "#2A2E3D", "#F0F2F5", "#B6F23D") with
        {
            Bulk = 0.86f,
            Boots = Color.Hex("#E7EAF0"),
            Hair = m =>
                Crop(m, "#F0459E")
                    .Extrude(
                        [
                            (0.17f, 0.1f),
                            (0.1f, 0.22f),
                            (-0.1f, 0.25f),
                            (-0.3f, 0.3f),
                            (-0.22f, 0.17f),
                            (-0.36f, 0.12f),
                            (-0.15f, 0.03f),
                        ],
                        0.2f,
                        Color.Hex("#F0459E"),
                        0.035f
                    ),
            Extras = (m, look) =>
            {
                m.On(
                    Bone.Chest,
                    () =>
                    {
                        // The glow ends with this statement; whatever is added after it is drawn
                        // without this setting.
                        using (m.With(glow: 1))
                            m.Ring(new(0, 0.38f, -0.34f), 0.2f, 0.03f, look.Trim, 14, new(90, 0, 0));
                    }
                );
                // A thin fin behind each shin. The final 0.07 moves it outwards from the middle of
                // the leg, where the outlines for hair leave that argument out and stay centred on
                // the head.
                m.OnBoth(
                    Bone.RightShin,
                    () =>
                        m.Extrude(
                            [(-0.06f, -0.32f), (-0.06f, -0.15f), (-0.24f, -0.04f)],
                            0.025f,
                            look.Trim,
                            0.006f,
                            0.07f
                        )
                );
            },
        };

    /// <summary>
    /// The six colours are plain strings side by side, so two in the wrong order still compile and
    /// merely paint the wrong part. The key also names the root object and the character's meshes,
    /// so it has to be unique, and id has to fit a byte.
    /// </summary>
    private static CharacterDesign Look(
        byte id,
        string key,
        string skin,
        string brows,
        string jacket,
        string trousers,
        string plate,
        string trim
    ) =>
        new(id, key)
        {
            Skin = Color.Hex(skin),
            Brows = Color.Hex(brows),
            Jacket = Color.Hex(jacket),
            Trousers = Color.Hex(trousers),
            Plate = Color.Hex(plate),
            Trim = Color.Hex(trim),
        };

    /// <summary>
    /// Each pair is (forward, up), and the outline is stretched 0.32 across the head. The points
    /// run from the brow over the crown, down the back and forward again underneath; the other
    /// outlines in this class go round the same way. The builder is returned so that a character
    /// can chain more shapes onto the cut.
    /// </summary>
    private static MeshBuilder Crop(MeshBuilder m, string color) =>
        m.Extrude(
            [
                (0.158f, 0.09f),
                (0.13f, 0.178f),
                (-0.11f, 0.182f),
                (-0.165f, 0.11f),
                (-0.16f, -0.08f),
                (-0.06f, -0.06f),
                (-0.04f, 0.04f),
                (0.07f, 0.04f),
                (0.08f, 0.09f),
            ],
            0.32f,
            Color.Hex(color),
            0.022f
        );

    /// <summary>
    /// Longer than Crop: the back and sides fall to -0.15 and reach forward to 0.07, leaving the
    /// face open in front of that. At 0.355 it is also wider.
    /// </summary>
    private static MeshBuilder Bob(MeshBuilder m, string color) =>
        m.Extrude(
            [
                (0.17f, 0.075f),
                (0.13f, 0.19f),
                (-0.11f, 0.195f),
                (-0.185f, 0.1f),
                (-0.19f, -0.15f),
                (0.07f, -0.15f),
                (0.09f, 0.075f),
            ],
            0.355f,
            Color.Hex(color),
            0.03f
        );

    /// <summary>
    /// The top edge stays at -0.1 whatever the length, because the centre drops by half of it: 0.16
    /// puts the centre at -0.18 and the chin end at -0.26. The top widens to 1.35 times 0.2, or
    /// 0.27, to meet the jaw. The sideburns ignore the length.
    /// </summary>
    private static void Beard(MeshBuilder m, string color, float length) =>
        m.Box(
                new(0, -0.1f - length / 2, 0.075f),
                new(0.2f, length, 0.16f),
                Color.Hex(color),
                0.026f,
                top: new(1.35f, 1)
            )
            .Mirror(() => m.Box(new(0.118f, -0.075f, 0.07f), new(0.056f, 0.1f, 0.13f), Color.Hex(color), 0.022f));

    private static void Goggles(MeshBuilder m, float y, Color lens)
    {
        m.Box(new(0, y, 0), new(0.325f, 0.035f, 0.315f), Soot, 0.015f)
            .Mirror(() => m.Rod(y, 0.13f, 0.185f, 0.054f, Gunmetal, 0.064f));
        // The lens runs from 0.18 to 0.188 while its rim ends at 0.185, so it is sunk in the rim
        // and stands 0.003 proud. Its radius, 0.04 against 0.054, leaves the rim visible, and only
        // the lens glows.
        using (m.With(glow: 0.7f))
            m.Mirror(() => m.Rod(y, 0.18f, 0.188f, 0.04f, lens, 0.064f));
    }

    /// <summary>
    /// The size scales the box about a fixed centre, leaving offset and bevel alone: at 1.35 the
    /// width grows from 0.19 to about 0.257, inwards as well as outwards.
    /// </summary>
    private static void Pauldrons(MeshBuilder m, Color color, float size) =>
        m.OnBoth(
            Bone.RightUpperArm,
            () =>
                m.Box(
                    new(0.03f, 0.025f, 0),
                    new Vector3(0.19f, 0.15f, 0.21f) * size,
                    color,
                    0.045f,
                    new(0, 0, -12),
                    new(0.8f)
                )
        );

    /// <summary>
    /// The skirt is two panels, one on each thigh, so it parts as the legs move. The hem shares the
    /// cloth's lower edge at -0.3 and is 0.004 wider and deeper, which keeps the two surfaces from
    /// coinciding.
    /// </summary>
    private static void Coat(MeshBuilder m, Color cloth, Color hem) =>
        m.OnBoth(
            Bone.RightThigh,
            () =>
                m.Box(new(0.01f, -0.11f, -0.01f), new(0.26f, 0.38f, 0.28f), cloth, 0.025f, top: new(0.92f, 0.96f))
                    .Box(new(0.01f, -0.28f, -0.01f), new(0.264f, 0.04f, 0.284f), hem, 0.012f)
        );

    /// <summary>
    /// The sign of x picks the side, and the tip leans further out: 0.12 at the foot becomes 0.168
    /// at the top. The lamp is centred 0.01 above the tip and is 0.03 tall, so it encloses the end
    /// of the rod.
    /// </summary>
    private static void Aerial(MeshBuilder m, float x, Color light) =>
        m.On(
            Bone.Chest,
            () =>
                m.Cylinder(new(x, 0.4f, -0.27f), new(x * 1.4f, 0.95f, -0.31f), 0.009f, Soot, 5)
                    .Lamp(new(x * 1.4f, 0.96f, -0.31f), new(0.03f), light)
        );
}
