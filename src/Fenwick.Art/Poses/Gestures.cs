/*
 * Defines the motions of held items as tracks over a share of the clip, 0 to 1, with the length in
 * seconds beside them. Some gestures are fixed and built once; Reload and Fire are built from the
 * design. The three loading gestures share one raised pose, so that each starts where the last one
 * ended. FirstPersonGraph samples the tracks, and Holds makes the left hand follow Magazine and
 * Slide.
 */
namespace Fenwick.Art.Poses;

/// <summary>The choreography of each kind of item.</summary>
public static class Gestures
{
    /// <summary>The frames of a consumable's "Fire" clip at which it takes effect, and at which the hands are done with it.</summary>
    public const int FrameToConsume = 8;
    public const int FrameToSwitch = 19;

    private const float UseLength = 22 / 30f;
    /// <summary>
    /// Fire uses this as a key time, so it has to stay above 0.18 and below 0.6, the neighbouring
    /// keys of the injector and the device. Frames 4 to 13 do that; 8 gives 0.364.
    /// </summary>
    private const float UseAt = FrameToConsume / 22f;

    private static readonly Vector3 LoadingMove = new(-0.015f, 0.045f, 0.04f);
    private static readonly Vector3 LoadingTurn = new(-13, -14, -30);

    internal static Gesture Idle { get; } = new("Idle", 1);

    /// <summary>
    /// Overshoots a little, to y 0.008 and pitch -3, then settles at zero, where Idle starts.
    /// </summary>
    internal static Gesture Deploy { get; } =
        new("Deploy", 0.5f)
        {
            Move = KeyFrames.Of((0, 0.06f, -0.3f, -0.1f), (0.65f, 0, 0.008f, 0.008f), (1, 0, 0, 0)),
            Turn = KeyFrames.Of((0, 45, -20, 25), (0.7f, -3, 0, -3), (1, 0, 0, 0)),
        };

    internal static Gesture Inspect { get; } =
        new("Inspect", 3.2f)
        {
            Move = KeyFrames.Of(
                (0, 0, 0, 0),
                (0.16f, -0.05f, 0.07f, 0.1f),
                (0.45f, -0.06f, 0.075f, 0.1f),
                (0.62f, -0.06f, 0.09f, 0.06f),
                (0.85f, -0.06f, 0.095f, 0.06f),
                (1, 0, 0, 0)
            ),
            Turn = KeyFrames.Of(
                (0, 0, 0, 0),
                (0.16f, -12, -52, -14),
                (0.45f, -16, -58, -22),
                (0.62f, -24, -14, 52),
                (0.85f, -20, -10, 58),
                (1, 0, 0, 0)
            ),
        };

    internal static Gesture LoadStart { get; } =
        new("Reload_Start", 0.25f)
        {
            Move = at => LoadingMove * Ease(at),
            Turn = at => LoadingTurn * Ease(at),
            ToMagazine = Ease,
        };

    /// <summary>
    /// Begins and ends on the loading pose, since the bump at 0.82 is 0 at both ends, so it can
    /// repeat without a jump. Holds adds Magazine to the hand's place, which carries the hand down
    /// and back with it.
    /// </summary>
    internal static Gesture LoadOne { get; } =
        new("Reload_Loop", 0.55f)
        {
            Move = at => LoadingMove + Vector3.UnitY * 0.012f * Bump(at, 0.82f),
            Turn = at => LoadingTurn - Vector3.UnitX * 3 * Bump(at, 0.82f),
            ToMagazine = _ => 1,
            Magazine = KeyFrames.Of(
                (0, 0, 0, 0),
                (0.3f, -0.06f, -0.26f, -0.08f),
                (0.68f, 0, -0.045f, -0.02f),
                (0.85f, 0, 0, 0)
            ),
        };

    /// <summary>
    /// The hand is off the magazine at 0.4, before the slide starts back at 0.45. On a pump Holds
    /// ties the fist to the slide, so it has to be home by then.
    /// </summary>
    internal static Gesture LoadEnd { get; } =
        new("Reload_End", 0.5f)
        {
            Move = at => LoadingMove * Ease(1 - at * 2),
            Turn = at => LoadingTurn * Ease(1 - at * 2),
            ToMagazine = at => Ease(1 - at * 2.5f),
            Slide = KeyFrames.Of((0.45f, 0), (0.7f, 0.07f), (0.95f, 0)),
        };

    internal static Gesture Reload(WeaponDesign design)
    {
        // At 0 the left hand stays off the slide, while the Slide track runs all the same.
        float racks = design.Slide is null || design.Cycle == Cycle.Pump || design.Carry == Carry.Pistol ? 0 : 1;
        var reach = KeyFrames.Of((0.7f, 0), (0.78f, racks), (0.87f, racks), (0.98f, 0));
        // Eases to 0.55 while the slide is worked and to 0 at the end, so the clip meets Idle.
        var tilt = KeyFrames.Of((0, 0), (0.14f, 1), (0.7f, 1.1f), (0.8f, 0.55f), (0.88f, 0.55f), (1, 0));
        // The tracks depend on each other's times: the magazine drops from 0.17 and is home at
        // 0.65, the hand lets go from 0.69, and the slide is drawn from 0.78, with the hand on it
        // if racks is 1. The bumps at 0.22, 0.66 and 0.85 go with these three moments.
        return new("Reload", 2)
        {
            Move = at =>
                LoadingMove * tilt(at)
                + Vector3.UnitY * (0.022f * Bump(at, 0.66f) - 0.012f * Bump(at, 0.22f))
                - Vector3.UnitZ * 0.015f * Bump(at, 0.85f),
            Turn = at => LoadingTurn * tilt(at) - Vector3.UnitX * 4 * Bump(at, 0.66f),
            Magazine = KeyFrames.Of(
                (0.17f, 0, 0, 0),
                (0.25f, 0, -0.09f, 0),
                (0.38f, -0.06f, -0.42f, -0.16f),
                (0.44f, -0.06f, -0.42f, -0.16f),
                (0.59f, 0, -0.07f, 0),
                (0.65f, 0, 0, 0)
            ),
            ToMagazine = KeyFrames.Of((0.03f, 0), (0.16f, 1), (0.69f, 1), (0.8f, 0)),
            ToSlide = reach,
            Slide = KeyFrames.Of((0.78f, 0), (0.85f, 0.05f), (0.88f, 0)),
        };
    }

    /// <summary>
    /// The bomb's arm has to come before the general device arm. It rises until 1/8 of its 3 s and
    /// drops from 5/6, at 2.5 s, trembling throughout. A blade comes back to rest at 1, while the
    /// other used items finish lowered. The aiming flag reaches Shot alone.
    /// </summary>
    internal static Gesture Fire(WeaponDesign design, bool aiming = false) =>
        design.Carry switch
        {
            Carry.Blade => new("Fire", 0.5f)
            {
                Move = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (0.12f, 0.1f, 0.14f, -0.03f),
                    (0.28f, -0.06f, 0.22f, 0.12f),
                    (0.45f, -0.26f, 0.16f, 0.2f),
                    (1, 0, 0, 0)
                ),
                Turn = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (0.12f, -20, 10, -45),
                    (0.28f, 35, -20, 25),
                    (0.45f, 45, -35, 45),
                    (1, 0, 0, 0)
                ),
            },
            Carry.Thrown => new("Fire", UseLength)
            {
                Move = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (0.2f, 0.1f, 0.2f, -0.16f),
                    (UseAt + 0.05f, -0.06f, 0.16f, 0.24f),
                    (0.8f, -0.08f, -0.35f, 0.05f)
                ),
                Turn = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (0.2f, -50, 10, -10),
                    (UseAt + 0.05f, 20, -10, 10),
                    (0.8f, 60, -10, 10)
                ),
                Release = UseAt,
            },
            Carry.Injector => new("Fire", UseLength)
            {
                Move = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (0.18f, 0.03f, 0.12f, 0),
                    (UseAt, -0.1f, 0.02f, 0.04f),
                    (0.62f, -0.105f, 0.016f, 0.04f),
                    (0.95f, 0, -0.3f, 0)
                ),
                Turn = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (0.18f, 0, -10, 70),
                    (UseAt, 0, -25, 105),
                    (0.62f, 0, -25, 108),
                    (0.95f, 30, 0, 40)
                ),
            },
            Carry.Device when design.Key == "bomb" => new("Fire", 3)
            {
                Move = at => new Vector3(
                    0,
                    0.05f * Ease(at * 8) - 0.32f * Ease(at * 6 - 5) - 0.005f * Math.Abs(MathF.Sin(at * 32)),
                    0.2f * Ease(at * 6 - 5) - 0.04f * Ease(at * 8)
                ),
                Turn = at => new Vector3(50 * Ease(at * 6 - 5) - 12 * Ease(at * 8), 0, MathF.Sin(at * 32) * 1.2f),
            },
            Carry.Device => new("Fire", UseLength)
            {
                Move = KeyFrames.Of(
                    (0, 0, 0, 0),
                    (UseAt, 0, 0.08f, -0.07f),
                    (0.6f, 0, 0.085f, -0.07f),
                    (0.95f, 0, -0.3f, 0)
                ),
                Turn = KeyFrames.Of((0, 0, 0, 0), (UseAt, -18, 0, 0), (0.6f, -18, 0, 0), (0.95f, 40, 0, 0)),
            },
            _ => Shot(design, aiming),
        };

    private static Gesture Shot(WeaponDesign gun, bool aiming)
    {
        bool manual = gun.Cycle != Cycle.Automatic;
        // Automatic fire lengthens with the kick: 0.21 s at Kick 1. Keys meant in seconds are
        // divided by length, so the peak comes at 0.03 s for any gun.
        float length = manual ? 0.85f : 0.14f + 0.07f * gun.Kick;
        // Starts at 0.6 of the kick, not 0, so the first frame of a shot already shows recoil.
        var kick = KeyFrames.Of((0, 0.6f * gun.Kick), (0.03f / length, gun.Kick), (manual ? 0.36f : 1, 0));
        // The tilt for working the action by hand is left out when aiming, which keeps the sights
        // level.
        var work = KeyFrames.Of(
            (0.25f, 0),
            (0.45f, manual && !aiming ? 1 : 0),
            (0.75f, manual && !aiming ? 1 : 0),
            (1, 0)
        );
        // Only a bolt draws the hand to the handle; on a pump the fist stays on its support, which
        // Holds moves with the slide.
        float bolt = gun.Cycle == Cycle.Bolt ? 1 : 0;
        // Aimed shots go straight back, so that the sights stay on the target.
        float rise =
            aiming ? 0.25f
            : gun.Carry == Carry.Pistol ? 5
            : 1.8f;
        return new(aiming ? "Fire_Aimed" : "Fire", length)
        {
            Move = at => new Vector3(0, aiming ? 0 : 0.002f, aiming ? -0.012f : -0.024f) * kick(at),
            Turn = at => new Vector3(-rise, 0, rise * 0.3f) * kick(at) + new Vector3(-6, -3, -10) * work(at),
            Slide = manual
                ? KeyFrames.Of((0.42f, 0), (0.58f, 0.07f), (0.76f, 0))
                : KeyFrames.Of((0, 0.04f), (0.03f / length, 0.045f), (0.09f / length, 0)),
            ToSlide = KeyFrames.Of((0.2f, 0), (0.42f, bolt), (0.76f, bolt), (1, 0)),
        };
    }

    /// <summary>
    /// Clamps first, so callers may pass values outside 0 to 1: 1 - at * 2 gives 1 at the start and
    /// stays 0 from halfway.
    /// </summary>
    private static float Ease(float at) => Num.SmoothStep(0, 1, Num.Clamp01(at));

    /// <summary>
    /// A pulse of 1 at its peak and 0 from 0.07 away: with peak 0.66 it runs from 0.59 to 0.73.
    /// </summary>
    private static float Bump(float at, float peak) => Ease(1 - Math.Abs(at - peak) / 0.07f);
}
