/*
 * Models gloved hands in three forms: Fist with separate fingers, Mitt as a cheaper block, and
 * Pair, which sets two fists side by side. All coordinates are those of a right hand, and a left
 * one comes from reflecting x. Wrist gives the point where a sleeve or arm bone joins.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Characters;

/// <summary>A gloved fist round an upright bar through the origin, with the knuckles towards +z.</summary>
internal static class Hands
{
    private const float Finger = 0.0225f;

    /// <summary>
    /// Already signed for the hand asked for, so callers outside a reflection pass the real side.
    /// </summary>
    public static Vector3 Wrist(bool left) => new(left ? -0.028f : 0.028f, -0.014f, -0.085f);

    /// <summary>The same fist without its fingers, for figures seen from afar.</summary>
    public static void Mitt(MeshBuilder m, bool left)
    {
        using var side = m.At(default, default, new(left ? -1 : 1, 1, 1));
        m.Box(new(0.026f, -0.006f, -0.03f), new(0.066f, 0.098f, 0.135f), Body, 0.02f)
            .Box(new(0.004f, -0.004f, 0.032f), new(0.088f, 0.094f, 0.05f), Grip, 0.015f);
        m.Box(new(0.056f, -0.003f, 0.008f), new(0.016f, 0.08f, 0.034f), Accent)
            .Beam(new(0, 0.015f, -0.06f), new(-0.036f, 0.046f, left ? -0.04f : 0.01f), 0.03f, 0.03f, Body);
    }

    public static void Pair(MeshBuilder m) =>
        m.Mirror(() =>
        {
            // Mirror makes the left hand here, so Fist is told right for both and both thumbs
            // close round the grip.
            using var raised = m.At(new(0.062f, 0, 0), new(-80, -75, 0));
            Fist(m, left: false);
            m.Cylinder(Wrist(left: false), Wrist(left: false) - Vector3.UnitZ * 0.06f, 0.04f, Body, 8, 0.048f)
                .Cylinder(
                    Wrist(left: false) - Vector3.UnitZ * 0.02f,
                    Wrist(left: false) - Vector3.UnitZ * 0.04f,
                    0.048f,
                    Accent
                );
        });

    public static void Fist(MeshBuilder m, bool left)
    {
        using var side = m.At(default, default, new(left ? -1 : 1, 1, 1));
        m.Box(new(0.037f, -0.004f, -0.018f), new(0.034f, 0.098f, 0.1f), Body, 0.013f)
            .Box(new(0.016f, -0.012f, -0.052f), new(0.066f, 0.078f, 0.046f), Body, 0.016f);
        m.Box(new(0.054f, -0.003f, 0.012f), new(0.014f, 0.084f, 0.028f), Accent, 0.006f)
            .Box(new(0.054f, -0.005f, -0.032f), new(0.008f, 0.056f, 0.04f), Grip, 0.003f);
        // The fingers start at y = 0.033 and go down by 0.0235 each, the last at -0.0375. The step
        // exceeds Finger by 0.001, which leaves a thin gap between them; change the two together.
        m.Repeat(
            4,
            new(0, -0.0235f, -0.003f),
            () =>
                m.Beam(new(0.042f, 0.033f, 0.018f), new(0.024f, 0.033f, 0.052f), Finger, Finger, Body, 0.006f)
                    .Beam(new(0.03f, 0.033f, 0.046f), new(-0.032f, 0.033f, 0.043f), Finger, Finger, Grip, 0.006f)
                    .Beam(new(-0.026f, 0.033f, 0.05f), new(-0.033f, 0.033f, 0.008f), Finger, Finger, Grip, 0.007f)
        );

        // The left thumb lies along whatever the hand supports; the right one closes round the grip.
        var (knuckle, tip) = left
            ? (new Vector3(-0.018f, 0.04f, -0.032f), new Vector3(-0.026f, 0.082f, -0.004f))
            : (new Vector3(-0.032f, 0.036f, -0.03f), new Vector3(-0.036f, 0.046f, 0.014f));
        m.Beam(new(0.008f, 0.008f, -0.058f), knuckle, 0.03f, 0.03f, Body, 0.009f)
            .Ball(knuckle, 0.0155f, Body, 6)
            .Beam(knuckle, tip, 0.025f, 0.025f, Grip, 0.008f);
        // Asks for the right wrist even on a left hand, since the reflection above turns x = 0.028
        // into -0.028. Passing left on would flip it back to the wrong side.
        m.Ball(Wrist(left: false), 0.035f, Body, 8);
    }
}
