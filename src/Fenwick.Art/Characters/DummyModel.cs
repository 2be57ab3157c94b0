/*
 * Builds a training dummy whose moving parts all hang from one hinge above a fixed base. Build
 * puts the figure, its outline and the hit zones under that hinge, so a single rotation about x
 * carries them together, and Graph supplies the clips that turn it. Heights in Shape and in the
 * hit zones count from the hinge, which is 0.13 above the ground.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Characters;

/// <summary>The training dummy, facing +z. It rocks in the state "DummyTargetGetDamage" and folds backwards while "IsDown".</summary>
public sealed class DummyModel : Component
{
    /// <summary>
    /// Names both the child object and the target of the clips; the two have to agree or the
    /// animation finds nothing to turn.
    /// </summary>
    private const string Hinge = "Hinge";

    public Animator Animator { get; private set; } = null!;
    public MeshRenderer Figure { get; private set; } = null!;

    /// <summary>The enemy outline, disabled at first.</summary>
    public MeshRenderer Outline { get; private set; } = null!;

    /// <summary>Torso, head, legs.</summary>
    public IReadOnlyList<HitZone> HitZones { get; private set; } = [];

    internal static SceneObject Build()
    {
        var root = new SceneObject("Dummy");
        var dummy = root.Add<DummyModel>();
        root.Child("Base")
            .Show(
                SharedMeshes.Plain(
                    "dummy/base",
                    m =>
                        m.Box(new(0, 0.05f, 0), new(0.7f, 0.1f, 0.55f), Gunmetal, 0.03f)
                            .Cylinder(new(-0.2f, 0.13f, 0), new(0.2f, 0.13f, 0), 0.06f, Amber, bevel: 0.012f)
                )
            );
        // At the height of the axle drawn in the base, so the dummy appears to turn on it.
        var hinge = root.Child(Hinge, new(0, 0.13f, 0));
        dummy.Figure = hinge.Child("Figure").Show(SharedMeshes.Plain("dummy/figure", Shape));
        // Takes the figure's own mesh, so Figure has to be set first.
        dummy.Outline = hinge
            .Child("Outline")
            .Show(dummy.Figure.Mesh!, AssetLibrary.Get<Material>("material/outline/enemy"));
        dummy.Outline.Enabled = false;
        HitZone Zone(BodyZone zone, float y, Vector3 size) =>
            new(zone, hinge.Child(zone.ToString(), new(0, y, 0)).Add<BoxCollider>(box => box.Size = size));
        // The boxes meet without gap or overlap: legs from 0.05 to 0.67, torso to 1.37, head to
        // 1.73.
        dummy.HitZones =
        [
            Zone(BodyZone.Torso, 1.02f, new(0.72f, 0.7f, 0.28f)),
            Zone(BodyZone.Head, 1.55f, new(0.34f, 0.36f, 0.3f)),
            Zone(BodyZone.Legs, 0.36f, new(0.36f, 0.62f, 0.2f)),
        ];
        dummy.Animator = root.Add<Animator>(animator => animator.Controller = Graph());
        return root;
    }

    private static AnimatorGraph Graph()
    {
        // Negative degrees lean the dummy backwards, away from +z.
        static AnimationClip Tilt(string name, float length, Func<float, float> degrees) =>
            new AnimationClip(name, length).Euler(Hinge, t => new Vector3(degrees(t), 0, 0));
        // The flinch fades to nothing at 0.45, so it ends upright: about -7.5 degrees at 0.075,
        // then 4.5 at 0.225. No transition leads into it, so it has to be played by name. Down
        // overshoots to -88, bounces to -80 and settles at -87.
        return new AnimatorGraph("Dummy").Layer(layer =>
            layer
                .State(Tilt("Idle", 1, _ => 0))
                .State(Tilt("DummyTargetGetDamage", 0.45f, t => -9 * MathF.Sin(t * 21) * (1 - t / 0.45f)))
                .State(Tilt("Down", 0.55f, KeyFrames.Of((0, 0), (0.3f, -88), (0.42f, -80), (0.55f, -87))))
                .Any("Down", 0, When.True("IsDown"))
                .Go("Down", "Idle", 0.35f, When.False("IsDown"))
                .Then("DummyTargetGetDamage", "Idle")
        );
    }

    private static void Shape(MeshBuilder m)
    {
        var padding = Color.Hex("#F08A30");
        // The post ends at 1.45, inside the head box, which starts at 1.385.
        m.Cylinder(default, new(0, 1.45f, 0), 0.05f, Steel)
            .Box(new(0, 1.04f, 0), new(0.4f, 0.62f, 0.26f), padding, 0.06f, top: new(1.35f, 1))
            .Box(new(0, 0.7f, 0), new(0.38f, 0.1f, 0.25f), Soot, 0.03f);
        m.Box(new(0, 1.55f, 0), new(0.29f, 0.33f, 0.27f), padding, 0.07f);
        m.Mirror(() =>
            m.Box(new(0.32f, 1.12f, 0), new(0.13f, 0.42f, 0.16f), padding.Shade(0.8f), 0.04f, new(0, 0, 8))
                .Box(new(0.1f, 0.4f, 0), new(0.14f, 0.52f, 0.17f), Gunmetal, 0.04f, top: new(1.25f))
        );
        // Each smaller disc is 0.004 longer at both ends than the one around it, so the rings stay
        // visible without flickering. The rods pass right through, giving a target on the back
        // too.
        foreach (var (y, radius) in (ReadOnlySpan<(float, float)>)[(1.08f, 0.17f), (1.56f, 0.085f)])
            m.Rod(y, -0.14f, 0.14f, radius, Chalk)
                .Rod(y, -0.144f, 0.144f, radius * 0.72f, Signal)
                .Rod(y, -0.148f, 0.148f, radius * 0.48f, Chalk)
                .Rod(y, -0.152f, 0.152f, radius * 0.24f, Signal);
    }
}
