/*
 * Builds the animator controllers for a weapon in the player's view and for the camera. For and
 * ForCamera both start from Actions, which lays out the gesture states and their triggers and asks
 * a delegate for each clip, so weapon and camera go through the same states at the same lengths.
 * For then adds a layer of stances driven by the same parameters. Transitions find states by
 * gesture name, so a name changed in Gestures has to change here too.
 */
namespace Fenwick.Art.Poses;

/// <summary>The controller that a first-person weapon shares with the arms that hold it, and the camera's. The model's origin is the eye.</summary>
internal static class FirstPersonGraph
{
    /// <summary>
    /// Scales a gesture's turn for the camera, under a sine that is 0 at both ends of the clip. At
    /// 0.16 of Inspect the yaw of -52 becomes -52 * 0.035 * 0.48, about -0.9.
    /// </summary>
    private const float CameraShare = 0.035f;

    /// <summary>
    /// Gives the left fist's track a value where Holds.During returns null; Clip shrinks the fist
    /// to 0.001 in just those cases.
    /// </summary>
    private static readonly Placing FreeHand = new(-0.26f, -0.12f, -0.04f, -25, 25, -30);

    public static Vector3 HipPosition(WeaponDesign design) => Hip(design).Position;

    public static AnimatorGraph For(WeaponDesign design)
    {
        // A gun is lowered by its sight line and centred at x 0, which puts the sights level with
        // the eye at the origin. Subtracting Rail.Z holds the rail at a fixed distance whatever
        // the model: with Rail.Z 0.1 a rifle sits at 0.17 and its rail at 0.27. Other items keep
        // the hip placing.
        var aimed = design.IsGun
            ? new Placing(0, -design.SightLine, (design.Carry == Carry.Pistol ? 0.38f : 0.27f) - design.Rail.Z)
            : Hip(design);
        var running = design.Carry is Carry.Rifle or Carry.Heavy
            ? Hip(design).Then(new Placing(-0.01f, 0.015f, -0.01f, 10, -28, 16))
            : Hip(design).Then(new Placing(0.01f, -0.035f, -0.03f, design.IsGun ? -28 : 8));
        // Gestures move Gun and its parts while stances move Stance, so the layers don't overwrite
        // each other. Busy brings the weapon to the hip and lasts as long as Reload at the same
        // reload_speed, so both finish together. A shot in a sprint also goes through Busy, then
        // Hip, and back to Sprint if sprint_on still holds.
        return Actions(design, gesture => Clip(design, gesture))
            .Layer(layer =>
                layer
                    .State(Stance("Hip", Hip(design)))
                    .State(Stance("Aimed", aimed))
                    .State(Stance("Sprint", running))
                    .State(
                        "Busy",
                        Stance("Busy", Hip(design), design.IsGun ? Gestures.Reload(design).Length : 1),
                        "reload_speed"
                    )
                    .Any("Aimed", 0.12f, When.True("ads_on"))
                    .Any("Busy", 0.12f, When.Trigger("reload"))
                    .Any("Busy", 0.12f, When.Trigger("Reload_Start"))
                    .Go("Sprint", "Busy", 0.04f, When.Trigger("fire"))
                    .Go("Aimed", "Hip", 0.15f, When.False("ads_on"))
                    .Go("Hip", "Sprint", 0.2f, When.True("sprint_on"))
                    .Go("Sprint", "Hip", 0.1f, When.False("sprint_on"))
                    .Then("Busy", "Hip")
            );
    }

    /// <summary>The head follows the hands a little. Layer 1 damps that by its weight.</summary>
    public static AnimatorGraph ForCamera(WeaponDesign design) =>
        Actions(
                design,
                gesture =>
                    new AnimationClip(gesture.Name, gesture.Length).Euler(
                        "",
                        t =>
                            gesture.Turn(t / gesture.Length)
                            * (
                                CameraShare
                                * MathF.Sin(MathF.PI * t / gesture.Length)
                                * (design.IsGun && gesture.Name.StartsWith("Fire", StringComparison.Ordinal) ? 0 : 1)
                            )
                    )
            )
            .Layer(layer => layer.State(new AnimationClip("Still", 1).Euler("", _ => default)), weight: 0);

    /// <summary>
    /// ViewShift moves the position alone, along the eye's axes; the rotation stays as listed.
    /// </summary>
    private static Placing Hip(WeaponDesign design) =>
        (
            design.Carry switch
            {
                Carry.Rifle => new Placing(0.215f, -0.286f, 0.47f, -4, -6, 3),
                Carry.Heavy => new Placing(0.28f, -0.34f, 0.54f, -4, -7, 3),
                Carry.Pistol => new Placing(0.17f, -0.175f, 0.48f, -2, -7, 3),
                Carry.Blade => new Placing(0.21f, -0.19f, 0.5f, 22, -38, 8),
                Carry.Device => new Placing(0.115f, -0.17f, 0.46f, 25),
                _ => new Placing(0.19f, -0.15f, 0.46f, -5, -15, 8),
            }
        ).Moved(design.ViewShift);

    private static AnimatorGraph Actions(WeaponDesign design, Func<Gesture, AnimationClip> clip) =>
        new AnimatorGraph(design.Key)
            .Default("deploy_speed", 1)
            .Default("fire_speed", 1)
            .Default("reload_speed", 1)
            .Layer(layer =>
            {
                layer
                    .State(clip(Gestures.Deploy), "deploy_speed")
                    .State(clip(Gestures.Idle))
                    .State(clip(Gestures.Fire(design)), "fire_speed")
                    .State(clip(Gestures.Inspect));
                // These transitions name states that exist for guns alone, so they stay inside the
                // branch. An aimed shot meets the conditions of both Fire_Aimed and the plain Fire
                // added further down, so the narrower transition goes in first.
                if (design.IsGun)
                {
                    layer
                        .State(clip(Gestures.Fire(design, aiming: true)), "fire_speed")
                        .State(clip(Gestures.Reload(design)), "reload_speed")
                        .State(clip(Gestures.LoadStart))
                        .State(clip(Gestures.LoadOne), "reload_speed")
                        .State(clip(Gestures.LoadEnd))
                        .Any("Fire_Aimed", 0, When.Trigger("fire"), When.True("ads_on"))
                        .Any("Reload", 0.08f, When.Trigger("reload"))
                        .Any("Reload_Start", 0.08f, When.Trigger("Reload_Start"))
                        .Any("Reload_End", 0.08f, When.Trigger("Reload_End"))
                        .Then("Fire_Aimed", "Idle")
                        .Then("Reload", "Idle")
                        .Then("Reload_End", "Idle");
                }
                // A shot ends its clip at rest and can cut to Idle with no blend. A thrown item
                // ends lowered by 0.35, so items other than guns get 0.2 to come back.
                layer
                    .Any("Deploy", 0, When.Trigger("deploy"))
                    .Any("Fire", 0, When.Trigger("fire"))
                    .Any("Fire", 0, When.Trigger("FireEmpty"))
                    .Any("Inspect", 0.15f, When.Trigger("inspect"))
                    .Go("Inspect", "Idle", 0.1f, When.True("ads_on"))
                    .Then("Deploy", "Idle")
                    .Then("Inspect", "Idle")
                    .Then("Fire", "Idle", design.IsGun ? 0 : 0.2f);
            });

    private static AnimationClip Stance(string name, Placing placing, float length = 1) =>
        new AnimationClip(name, length).Place(Joints.Stance, _ => placing);

    /// <summary>A long gun is carried low to keep the view clear, and comes up when there is something to watch.</summary>
    private static Vector3 Lift(WeaponDesign design, Gesture gesture, float at) =>
        design.Carry is Carry.Rifle or Carry.Heavy && (gesture.Name is "Reload" or "Inspect")
            ? new Vector3(0, 0.06f, 0.04f) * Num.Clamp01(MathF.Sin(at * MathF.PI) * 2.5f)
            : default;

    private static AnimationClip Clip(WeaponDesign design, Gesture gesture)
    {
        float length = gesture.Length;
        // Gesture tracks run from 0 to 1, hence t / length. A thrown item is released at 8/22 of a
        // 0.73 s clip, so it shrinks away at 0.27 s; the default Release of infinity keeps an item
        // at full size.
        return new AnimationClip(gesture.Name, length)
            .Place(Joints.Gun, t => gesture.Offset(t / length).Moved(Lift(design, gesture, t / length)))
            .Scale(Joints.Item, t => t / length < gesture.Release ? 1 : 0.001f)
            .Position(Joints.Magazine, t => gesture.Magazine(t / length))
            .Position(Joints.Slide, t => Vector3.UnitZ * -gesture.Slide(t / length))
            .Place(Joints.LeftFist, t => Holds.During(design, gesture, t / length) ?? FreeHand)
            .Scale(Joints.LeftFist, _ => Holds.Support(design) is null ? 0.001f : 1);
    }
}
