/*
 * Builds a character's body into a MeshBuilder, piece by piece, with each piece tied to a bone.
 * Body drives the work: it opens a scope for each bone through On or OnBoth, and the shapes added
 * inside are measured from that bone. Colours, girth and the two hooks, Face and Extras, come from
 * the CharacterDesign. Gloves is an entry of its own that Body doesn't call, and Foot also serves
 * the boots in Gear.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Characters;

/// <summary>The body that all characters share, each piece in the space of its bone.</summary>
internal static class Figures
{
    public static readonly Vector3 HeadCentre = new(0, 0.17f, 0.015f);

    public static void Body(MeshBuilder m, CharacterDesign look)
    {
        // Pieces run into each other, as the neck does into the head. The switch isn't turned off
        // here, so it still holds for Extras and after Body returns.
        m.LeavesOutEnclosed = true;
        m.On(Bone.Hips, () => Pelvis(m, look));
        m.On(Bone.Chest, () => Torso(m, look));
        m.On(
            Bone.Head,
            () =>
            {
                // Drawn before the move to HeadCentre, so it is measured from the bone: it reaches
                // up to 0.06 while the head box starts at 0.17 - 0.16 = 0.01, and the overlap
                // hides the joint.
                m.Cylinder(new(0, -0.06f, 0), new(0, 0.06f, 0), 0.075f, look.Skin.Shade(0.85f));
                using (m.At(HeadCentre))
                    Head(m, look);
            }
        );
        m.OnBoth(
            Bone.RightUpperArm,
            () =>
            {
                m.Ball(default, 0.098f * look.Bulk, look.Jacket, 8)
                    .Box(new(0, -0.15f, 0), new(0.135f * look.Bulk, 0.31f, 0.14f * look.Bulk), look.Jacket, 0.035f);
                using (m.With(team: 1, glow: 0.35f))
                    m.Band(-0.165f, 0.1f, 0.087f * look.Bulk, Color.White);
            }
        );
        m.OnBoth(
            Bone.RightForearm,
            () =>
            {
                // Only the box turns to skin when BareArms is set; the elbow ball stays jacket.
                // Bulk widens the elbow end alone, to 0.13 at Bulk 1, and the wrist end keeps its
                // 0.1.
                m.Ball(default, 0.074f * look.Bulk, look.Jacket.Shade(0.85f), 8)
                    .Box(
                        new(0, -0.14f, 0),
                        new(0.1f, 0.29f, 0.1f),
                        look.BareArms ? look.Skin : look.Jacket,
                        0.028f,
                        top: new(1.3f * look.Bulk)
                    );
                m.Band(-0.24f, 0.06f, 0.072f, look.Trim);
            }
        );
        m.OnBoth(
            Bone.RightThigh,
            () =>
                m.Box(
                        new(0, -0.17f, 0),
                        new(0.17f, 0.44f, 0.19f),
                        look.Trousers,
                        0.04f,
                        top: new(1.22f * look.Bulk, 1.2f)
                    )
                    .Box(
                        new(0.1f * look.Bulk, -0.2f, 0.01f),
                        new(0.045f, 0.13f, 0.12f),
                        look.Trousers.Shade(0.78f),
                        0.015f
                    )
        );
        m.OnBoth(
            Bone.RightShin,
            () =>
                m.Box(new(0, -0.14f, 0), new(0.15f, 0.34f, 0.16f), look.Trousers, 0.035f, top: new(1.12f))
                    .Box(new(0, -0.01f, 0.075f), new(0.14f, 0.15f, 0.07f), look.Plate, 0.028f)
                    .Box(new(0, -0.27f, 0), new(0.175f, 0.19f, 0.185f), look.Boots, 0.035f)
                    .Band(-0.19f, 0.04f, 0.11f, look.Trim)
        );
        m.OnBoth(Bone.RightFoot, () => Foot(m, look.Boots, look.Plate));
        // Body has no bone scope open here, unlike where Face is called, so the hook has to choose
        // its own bones.
        look.Extras(m, look);
    }

    public static void Gloves(MeshBuilder m)
    {
        // Mitt reflects itself for the left hand, so OnBoth, which adds a reflection, isn't used.
        // Moving back by the scaled wrist puts the wrist on the bone's origin.
        foreach (bool left in (ReadOnlySpan<bool>)[true, false])
            using (m.With(bone: (int)(left ? Bone.LeftHand : Bone.RightHand)))
            using (m.At(-Hands.Wrist(left) * CharacterRig.HandScale, default, new Vector3(CharacterRig.HandScale)))
                Hands.Mitt(m, left);
    }

    public static void Foot(MeshBuilder m, Color leather, Color cap)
    {
        m.Extrude(
            [(-0.1f, -0.08f), (0.21f, -0.08f), (0.2f, -0.015f), (0.09f, 0.02f), (0.06f, 0.06f), (-0.09f, 0.06f)],
            0.17f,
            leather,
            0.022f
        );
        // The sole runs from z = -0.11 to 0.22, which is 0.01 past the leather at either end, and
        // its top sits 0.01 inside the leather so that no gap shows.
        m.Box(new(0, -0.09f, 0.055f), new(0.185f, 0.04f, 0.33f), Soot, 0.012f)
            .Box(new(0, -0.04f, 0.165f), new(0.176f, 0.075f, 0.1f), cap, 0.026f);
    }

    public static void On(this MeshBuilder m, Bone bone, Action shapes)
    {
        using (m.With(bone: (int)bone))
            shapes();
    }

    /// <summary>Puts the shapes on a right limb and their reflection on the left one.</summary>
    public static void OnBoth(this MeshBuilder m, Bone right, Action shapes)
    {
        m.On(right, shapes);
        // A left bone must stand exactly 3 places before its right one in the Bone enum, or the
        // reflected limb lands on the wrong bone. The callback runs twice, so it must add the same
        // shapes each time.
        using (m.At(default, default, new(-1, 1, 1)))
            m.On(right - 3, shapes);
    }

    /// <summary>
    /// The ring goes round the bone's y axis with y as its middle: -0.19 and a height of 0.04 span
    /// -0.21 to -0.17.
    /// </summary>
    private static MeshBuilder Band(this MeshBuilder m, float y, float height, float radius, Color color) =>
        m.Lathe([(radius, y - height / 2), (radius, y + height / 2)], color, 8);

    private static void Pelvis(MeshBuilder m, CharacterDesign look)
    {
        float width = 0.4f * look.Bulk;
        m.Box(new(0, 0, 0), new(width, 0.22f, 0.26f), look.Trousers, 0.05f)
            .Box(new(0, 0.085f, 0), new(width + 0.025f, 0.065f, 0.285f), look.Boots, 0.02f);
        m.Box(new(0, 0.085f, 0.143f), new(0.08f, 0.055f, 0.02f), Steel, 0.008f);
        m.Mirror(() => m.Box(new(0.11f, 0.055f, -0.155f), new(0.11f, 0.11f, 0.06f), look.Plate, 0.016f));
    }

    private static void Torso(MeshBuilder m, CharacterDesign look)
    {
        float width = 0.37f * look.Bulk;
        // Dividing by width cancels Bulk out, so the shoulders come to 0.52 across however wide
        // the waist is. Bulk must not be zero.
        m.Box(new(0, 0.235f, 0), new(width, 0.5f, 0.25f), look.Jacket, 0.055f, top: new(0.52f / width, 1.16f));
        m.Box(
            new(0, 0.275f, 0.01f),
            new(width - 0.02f, 0.31f, 0.3f * look.Bulk),
            look.Plate,
            0.04f,
            top: new(1.12f, 1.06f)
        );
        m.Cylinder(new(0, 0.45f, 0), new(0, 0.52f, 0), 0.135f, look.Trim, 8, 0.115f, 0.012f);
        m.Mirror(() => m.Box(new(0.145f, 0.445f, 0), new(0.07f, 0.1f, 0.31f), look.Plate.Shade(0.75f), 0.025f));
        m.Repeat(
            3,
            new(0.1f, 0, 0),
            () =>
                m.Box(
                        new(-0.1f, 0.17f, 0.165f * look.Bulk),
                        new(0.085f, 0.12f, 0.055f),
                        look.Plate.Shade(0.72f),
                        0.014f
                    )
                    .Box(new(-0.1f, 0.21f, 0.17f * look.Bulk), new(0.09f, 0.04f, 0.06f), look.Trim, 0.01f)
        );
        using (m.With(team: 1, glow: 0.35f))
            m.Box(new(0, 0.345f, 0.162f * look.Bulk), new(0.26f, 0.075f, 0.03f), Color.White, 0.01f)
                .Box(new(0, 0.27f, -0.225f), new(0.3f, 0.32f, 0.15f), Color.White.Shade(0.85f), 0.04f);
        m.Box(new(0, 0.39f, -0.23f), new(0.315f, 0.1f, 0.17f), look.Plate, 0.03f)
            .Mirror(() => m.Box(new(0.08f, 0.27f, -0.3f), new(0.03f, 0.24f, 0.012f), Soot));
    }

    private static void Head(MeshBuilder m, CharacterDesign look)
    {
        // A slim head is narrower at the jaw but flares more, so the crowns nearly match: 0.25 *
        // 1.22 = 0.305 against 0.285 * 1.06 = 0.302.
        m.Box(
            default,
            new(look.Bulk < 1 ? 0.25f : 0.285f, 0.32f, 0.285f),
            look.Skin,
            0.06f,
            top: new(look.Bulk < 1 ? 1.22f : 1.06f, 1.04f)
        );
        m.Box(new(0, -0.028f, 0.15f), new(0.046f, 0.06f, 0.036f), look.Skin.Shade(0.9f), 0.012f, top: new(0.65f));
        m.Box(new(0, -0.088f, 0.143f), new(0.075f, 0.011f, 0.006f), look.Skin * new Color(0.55f, 0.36f, 0.36f));
        // The layers step forward so that none is buried: the chalk boxes end at z = 0.148 and the
        // soot ones at 0.151.
        m.Mirror(() =>
            m.Box(new(0.15f, -0.01f, -0.005f), new(0.03f, 0.07f, 0.05f), look.Skin.Shade(0.9f), 0.012f)
                .Box(new(0.06f, 0.012f, 0.144f), new(0.056f, 0.034f, 0.008f), Chalk)
                .Box(new(0.055f, 0.012f, 0.147f), new(0.026f, 0.034f, 0.008f), Soot)
                .Box(new(0.06f, 0.042f, 0.149f), new(0.074f, 0.018f, 0.014f), look.Brows, turn: new(0, 0, 11))
        );
        look.Face(m);
    }
}
