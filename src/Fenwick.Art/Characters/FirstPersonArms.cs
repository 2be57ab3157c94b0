namespace Fenwick.Art.Characters;

/// <summary>
/// A character's sleeves and gloves as the player sees them. Put it under a first-person weapon's root at the origin and
/// give its animator the weapon's controller.
/// </summary>
public sealed class FirstPersonArms : Component
{
    private Transform _leftFist = null!;
    private Transform _rightFist = null!;
    private Transform _leftSleeve = null!;
    private Transform _rightSleeve = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>They take a team material.</summary>
    public IReadOnlyList<Renderer> Sleeves { get; private set; } = [];

    /// <summary>They take a glove skin.</summary>
    public IReadOnlyList<Renderer> Gloves { get; private set; } = [];

    internal static SceneObject Build(CharacterDesign design)
    {
        var root = new SceneObject($"{design.Key} arms");
        var arms = root.Add<FirstPersonArms>();
        // Out of sight until a controller places them.
        var gun = root.Child(Joints.Stance, Vector3.Down).Child(Joints.Gun);
        var (left, right) = (gun.Child(Joints.LeftFist), gun.Child(Joints.RightFist));
        var gloves = AssetLibrary.Get<Material>("skin/glove/0");
        var sleeve = SharedMeshes.Plain($"{design.Key}/sleeve", m => Sleeve(m, design));
        var team = AssetLibrary.Get<Material>("material/team/own");
        arms.Gloves =
        [
            left.Show(SharedMeshes.Skinned("fist/left", m => Hands.Fist(m, left: true)), gloves),
            right.Show(SharedMeshes.Skinned("fist/right", m => Hands.Fist(m, left: false)), gloves),
        ];
        arms.Sleeves =
        [
            left.Child("Sleeve", Hands.Wrist(left: true)).Show(sleeve, team),
            right.Child("Sleeve", Hands.Wrist(left: false)).Show(sleeve, team),
        ];
        (arms._leftFist, arms._rightFist, arms._leftSleeve, arms._rightSleeve) = (
            left.Transform,
            right.Transform,
            arms.Sleeves[0].Transform,
            arms.Sleeves[1].Transform
        );
        arms.Animator = root.Add<Animator>();
        arms.Animator.Posed += arms.PointAtElbows;
        return root;
    }

    /// <summary>A forearm along +z from the wrist, long enough to leave the picture.</summary>
    private static void Sleeve(MeshBuilder m, CharacterDesign design)
    {
        m.Rod(0, 0.012f, 0.035f, 0.038f, Paints.Gunmetal)
            .Rod(0, 0.03f, 0.16f, 0.036f, design.BareArms ? design.Skin : design.Jacket.Shade(0.8f), endRadius: 0.047f);
        m.Cylinder(new(0, 0, 0.11f), new(0, 0, 0.15f), 0.054f, design.Trim, 10, bevel: 0.007f)
            .Rod(0, 0.14f, 0.8f, 0.051f, design.Jacket, endRadius: 0.085f);
        using (m.With(team: 1))
            m.Rod(0, 0.2f, 0.235f, 0.057f, Color.White, endRadius: 0.059f);
    }

    private void PointAtElbows()
    {
        Point(_leftSleeve, _leftFist, new(-0.14f, -0.62f, 0.3f));
        Point(_rightSleeve, _rightFist, new(0.38f, -0.5f, 0.08f));
    }

    private void Point(Transform sleeve, Transform fist, Vector3 elbow) =>
        sleeve.Rotation = Quaternion.LookRotation(
            (Transform.TransformPoint(elbow) - sleeve.Position).Normalized,
            fist.Up
        );
}
