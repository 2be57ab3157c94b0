/*
 * Draws the grips, rails, barrels, magazines and handles that gun models are put together from,
 * each as a few simple solids added to the builder it is given. Coordinates are the gun's: x
 * across, y up and z towards the muzzle, with outlines for Extrude given as (z, y) pairs. Pieces
 * are made to overlap or stand slightly proud of each other, so that joints have no gaps and dark
 * details stay visible. Most draw at once, but ChargingHandle returns an action to be run later,
 * and BoltHandle can itself be passed as one.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Weapons;

/// <summary>Pieces that many guns share.</summary>
internal static class GunParts
{
    public const float Bevel = 0.006f;

    public static void PistolGrip(this MeshBuilder m)
    {
        m.Extrude(
            [(-0.022f, 0.06f), (0.036f, 0.06f), (0.03f, 0.02f), (0.016f, -0.072f), (-0.044f, -0.066f), (-0.03f, 0.01f)],
            0.04f,
            Grip,
            0.008f
        );
        // The trigger guard is a single outline that runs out along its lower edge and back along
        // its upper one, a strip 0.009 thick. It starts at z = 0.03, against the front of the
        // grip.
        m.Extrude(
            [
                (0.03f, 0.012f),
                (0.085f, 0.012f),
                (0.1f, 0.03f),
                (0.1f, 0.06f),
                (0.091f, 0.06f),
                (0.091f, 0.033f),
                (0.081f, 0.021f),
                (0.03f, 0.021f),
            ],
            0.016f,
            Gunmetal
        );
        // Hangs between the grip and the guard's front, with its lower end about 0.0065 above the
        // guard's floor.
        m.Box(new(0, 0.043f, 0.06f), new(0.008f, 0.03f, 0.008f), Steel, turn: new(-18, 0, 0));
    }

    /// <summary>
    /// Here top is the upper face of the teeth, and to must be greater than from.
    /// </summary>
    public static void TopRail(this MeshBuilder m, float top, float from, float to)
    {
        m.Box(new(0, top - 0.009f, (from + to) / 2), new(0.022f, 0.01f, to - from), Soot);
        // The count is cut to a whole number, so the teeth never overrun: a rail from -0.05 to
        // 0.05 gives 4.5 and gets 4. One shorter than 0.022 gets none.
        m.Repeat(
            (int)((to - from) / 0.022f),
            new(0, 0, 0.022f),
            () => m.Box(new(0, top - 0.003f, from + 0.01f), new(0.028f, 0.006f, 0.012f), Gunmetal)
        );
    }

    /// <summary>A row of dark slots through a part of the given width.</summary>
    public static void Vents(
        this MeshBuilder m,
        int count,
        float y,
        float from,
        float width,
        float step = 0.038f,
        float height = 0.012f,
        float lean = 0
    ) =>
        m.Repeat(
            count,
            new(0, 0, step),
            () => m.Box(new(0, y, from), new(width + 0.002f, height, step * 0.6f), Soot, turn: new(lean, 0, 0))
        );

    /// <summary>The port, pins and selector that make a slab read as a receiver.</summary>
    public static void Controls(this MeshBuilder m, float width, float y = 0.112f, float z = 0.09f)
    {
        // One box goes right through the receiver and stands out 0.001 on each side. Only this
        // port follows y and z; the pins and the selector stay where they are.
        m.Box(new(0, y, z), new(width + 0.002f, 0.016f, 0.1f), Soot);
        foreach (float pin in (ReadOnlySpan<float>)[-0.03f, 0.1f])
            m.Cylinder(new(-width / 2 - 0.002f, 0.073f, pin), new(width / 2 + 0.002f, 0.073f, pin), 0.005f, Steel, 6);
        m.Box(new(0, 0.08f, 0.015f), new(width + 0.008f, 0.007f, 0.026f), Accent, 0.002f, new(-20, 0, 0));
    }

    /// <summary>
    /// The thicker tip starts 0.01 before the main rod ends, so the two join. The length must
    /// exceed 0.04, or the main rod would run backwards.
    /// </summary>
    public static void Barrel(this MeshBuilder m, float y, float from, float to, float radius = 0.012f)
    {
        m.Rod(y, from, to - 0.04f, radius, Gunmetal)
            .Rod(y, to - 0.05f, to, radius * 1.45f, Gunmetal.Shade(1.3f))
            .Rod(y, to - 0.01f, to + 0.001f, radius * 0.8f, Soot);
        // Just wider than the tip, 2.95 radii against 2.9, so only slivers show at the sides:
        // about 0.0003 each at the default radius.
        m.Box(new(0, y, to - 0.024f), new(radius * 2.95f, radius * 0.6f, 0.024f), Soot);
    }

    public static void ButtPad(this MeshBuilder m, float z, float bottom, float top) =>
        m.Box(new(0, (top + bottom) / 2, z), new(0.052f, top - bottom, 0.022f), Soot, Bevel);

    /// <summary>
    /// The grip rises 0.0025 above top, into whatever it hangs from.
    /// </summary>
    public static void ForeGrip(this MeshBuilder m, float top, float z) =>
        m.Box(new(0, top - 0.055f, z), new(0.036f, 0.115f, 0.044f), Grip, 0.01f)
            .Box(new(0, top - 0.112f, z), new(0.042f, 0.012f, 0.052f), Accent, 0.004f);

    /// <summary>
    /// The upper end is fixed at y = 0.05 and centred on z; sweep is how far forward the foot lies.
    /// The front edge gains only 0.3 of it by mid-height, which makes the curve, and a sweep of 0
    /// gives a straight magazine.
    /// </summary>
    public static void CurvedMagazine(this MeshBuilder m, float z, float bottom, float sweep, Color color)
    {
        float middle = (0.05f + bottom) / 2;
        m.Extrude(
            [
                (z - 0.034f, 0.05f),
                (z + 0.034f, 0.05f),
                (z + 0.034f + sweep * 0.3f, middle),
                (z + 0.034f + sweep, bottom + sweep * 0.5f),
                (z - 0.03f + sweep, bottom),
                (z - 0.034f + sweep * 0.25f, middle - 0.01f),
            ],
            0.034f,
            color,
            0.005f
        );
        // The plate sits at the mean height of the two lower corners and is tilted to match the
        // edge between them: a sweep of 0.04 turns it 16.8 degrees, where the edge slopes about
        // 17.4.
        m.Box(
            new(0, bottom + sweep * 0.25f, z + sweep),
            new(0.04f, 0.014f, 0.078f),
            Accent,
            0.004f,
            new(-sweep * 420, 0, 0)
        );
        // The ribs' heights don't depend on bottom. The last lies at -0.053, so a shorter magazine
        // would leave it hanging.
        m.Repeat(
            3,
            new(0, -0.024f, sweep * 0.16f),
            () => m.Box(new(0, -0.005f, z + sweep * 0.2f), new(0.037f, 0.005f, 0.044f), Soot)
        );
    }

    /// <summary>
    /// The width is fixed when the action is made. The knob is on one side only and reaches 0.002
    /// into the receiver.
    /// </summary>
    public static Action<MeshBuilder> ChargingHandle(float width, float y = 0.112f, float z = 0.125f) =>
        m =>
            m.Box(new(0, y, z - 0.02f), new(width + 0.005f, 0.011f, 0.055f), Steel)
                .Box(new(-width / 2 - 0.012f, y, z), new(0.028f, 0.013f, 0.014f), Gunmetal, 0.003f);

    /// <summary>
    /// Lies at y = 0.112, the default height of the port and the charging handle, so the three line
    /// up.
    /// </summary>
    public static void BoltHandle(MeshBuilder m) =>
        m.Rod(0.112f, -0.075f, 0.07f, 0.014f, Silver)
            .Cylinder(new(0, 0.112f, -0.03f), new(-0.055f, 0.095f, -0.035f), 0.005f, Silver)
            .Ball(new(-0.058f, 0.094f, -0.035f), 0.013f, Soot, 8);

    /// <summary>
    /// The legs are folded forward along the barrel, and each foot overlaps its leg by 0.01.
    /// </summary>
    public static void Bipod(this MeshBuilder m, float y, float z) =>
        m.Box(new(0, y + 0.008f, z), new(0.05f, 0.024f, 0.024f), Soot, 0.004f)
            .Mirror(() =>
                m.Rod(y, z, z + 0.15f, 0.006f, Steel, 0.02f).Rod(y, z + 0.14f, z + 0.165f, 0.009f, Soot, 0.02f)
            );
}
