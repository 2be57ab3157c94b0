namespace Fenwick.Art.Characters;

/// <summary>The root of a character's model, 1.85 m tall with its origin between the feet: bones, sockets, renderers and animator.</summary>
public sealed partial class CharacterRig : Component
{
    /// <summary>The value of "Horizontal" and "Vertical" that gives a full run.</summary>
    public const float RunningSpeed = 0.36f;

    /// <summary>Hands, and what they hold, are oversized so that they read from afar.</summary>
    internal const float HandScale = 1.2f;

    private static readonly (Bone? Parent, Vector3 At)[] Skeleton =
    [
        (null, new(0, BodyGraph.StandingHips, 0)),
        (Bone.Hips, new(0, 0.11f, 0)),
        (Bone.Spine, default),
        (Bone.Spine, new(0, 0.52f, 0)),
        (Bone.Chest, new(-0.28f, 0.41f, 0)),
        (Bone.LeftUpperArm, new(0, -0.3f, 0)),
        (Bone.LeftForearm, new(0, -0.3f, 0)),
        (Bone.Chest, new(0.28f, 0.41f, 0)),
        (Bone.RightUpperArm, new(0, -0.3f, 0)),
        (Bone.RightForearm, new(0, -0.3f, 0)),
        (Bone.Hips, new(-0.125f, -0.04f, 0)),
        (Bone.LeftThigh, new(0, -0.38f, 0)),
        (Bone.LeftShin, new(0, -0.37f, 0)),
        (Bone.Hips, new(0.125f, -0.04f, 0)),
        (Bone.RightThigh, new(0, -0.38f, 0)),
        (Bone.RightShin, new(0, -0.37f, 0)),
    ];

    private readonly Transform[] _bones = new Transform[Skeleton.Length];
    private Transform _leftFist = null!;
    private Transform _rightFist = null!;
    private Transform _leftStep = null!;
    private Transform _rightStep = null!;

    public CharacterDesign Design { get; private set; } = null!;

    /// <summary>Disable it to hand the bones to physics.</summary>
    public Animator Animator { get; private set; } = null!;

    /// <summary>It and <see cref="Hair"/> take a team material.</summary>
    public SkinnedMeshRenderer Body { get; private set; } = null!;

    /// <summary>Hair or hat: to be hidden under a helmet.</summary>
    public Renderer Hair { get; private set; } = null!;

    /// <summary>It takes a glove skin.</summary>
    public SkinnedMeshRenderer Gloves { get; private set; } = null!;

    /// <summary>The enemy outline, disabled at first.</summary>
    public SkinnedMeshRenderer Outline { get; private set; } = null!;
    public ContactShadow Shadow { get; private set; } = null!;

    /// <summary>The float of <see cref="FlagPatch"/>'s material that picks the picture on its sheet.</summary>
    public const string FlagIndexProperty = "_FlagIndex";

    /// <summary>
    /// A patch on the left sleeve, inactive until a sheet of flags is laid on its own material, whose
    /// <see cref="FlagIndexProperty"/> then picks the one shown.
    /// </summary>
    public MeshRenderer FlagPatch { get; private set; } = null!;

    /// <summary>The bomb on the back, inactive at first.</summary>
    public SceneObject BombPack { get; private set; } = null!;

    /// <summary>Models go into these sockets with no offset.</summary>
    public Transform WeaponSocket { get; private set; } = null!;
    public Transform LeftWeaponSocket { get; private set; } = null!;
    public Transform HelmetSocket { get; private set; } = null!;
    public IReadOnlyList<Transform> BackHolsters { get; private set; } = [];
    public IReadOnlyList<Transform> BeltHolsters { get; private set; } = [];
    public Transform Eye { get; private set; } = null!;

    /// <summary>Between the shoulders, looking along the line of fire.</summary>
    public Transform AimPoint { get; private set; } = null!;

    public Transform this[Bone bone] => _bones[(int)bone];

    internal static SceneObject Build(CharacterDesign design)
    {
        var root = new SceneObject(design.Key);
        var rig = root.Add<CharacterRig>();
        rig.Design = design;
        rig.BuildSkeleton();
        rig.BuildSockets();
        rig.Dress();
        rig.Animator = root.Add<Animator>();
        rig.Animator.Controller = AssetLibrary.Get<AnimatorGraph>("animator/third-person/harrier");
        rig.Animator.IsOnScreen = () => rig.Body.IsOnScreen;
        rig.Animator.Posed += rig.BendLimbs;
        rig.Animator.Step(0);
        return root;
    }

    private static Transform Socket(Transform parent, string name, Vector3 at, Vector3 turn = default, float scale = 1)
    {
        var socket = parent.Object.Child(name, at).Transform;
        (socket.LocalEulerAngles, socket.LocalScale) = (turn, new Vector3(scale));
        return socket;
    }

    private void BuildSkeleton()
    {
        var figure = Object.Child(Joints.Figure).Transform;
        for (int i = 0; i < Skeleton.Length; i++)
            _bones[i] = Socket(
                Skeleton[i].Parent is { } parent ? this[parent] : figure,
                ((Bone)i).ToString(),
                Skeleton[i].At
            );
        AimPoint = Socket(this[Bone.Spine], Joints.Aim, new(0, 0.41f, 0));
        (_leftFist, _rightFist) = (
            Socket(AimPoint, Joints.LeftFist, default),
            Socket(AimPoint, Joints.RightFist, default)
        );
        (_leftStep, _rightStep) = (Socket(figure, Joints.LeftStep, default), Socket(figure, Joints.RightStep, default));
    }

    private void BuildSockets()
    {
        var chest = this[Bone.Chest];
        WeaponSocket = Socket(
            this[Bone.RightHand],
            "WeaponSocket",
            -Hands.Wrist(left: false) * HandScale,
            scale: HandScale
        );
        LeftWeaponSocket = Socket(
            this[Bone.LeftHand],
            "LeftWeaponSocket",
            -Hands.Wrist(left: true) * HandScale,
            scale: HandScale
        );
        HelmetSocket = Socket(this[Bone.Head], "HelmetSocket", Figures.HeadCentre);
        Eye = Socket(this[Bone.Head], "Eye", Figures.HeadCentre + new Vector3(0, 0.01f, 0.15f));
        BackHolsters =
        [
            Socket(chest, "BackHolster", new(0.2f, 0.1f, -0.18f), new(-80, 20, 0)),
            Socket(chest, "BackHolster", new(-0.2f, 0.1f, -0.18f), new(-80, -20, 0)),
        ];
        // A sidearm on the right thigh and a medkit on the left, handed out in turn.
        BeltHolsters =
        [
            Socket(this[Bone.RightThigh], "BeltHolster", new(0.125f, -0.04f, -0.06f), new(90, 0, 0)),
            Socket(this[Bone.LeftThigh], "BeltHolster", new(-0.125f, -0.04f, -0.06f), new(90, 0, 0)),
        ];
        BombPack = Socket(chest, "BombPack", new(0.16f, 0.22f, -0.36f), scale: 1.4f).Object;
        BombPack.Show(SharedMeshes.Plain("bomb pack", WeaponDesign.Of("bomb").Body));
        BombPack.SetActive(false);
    }

    private void Dress()
    {
        var team = AssetLibrary.Get<Material>("material/team/own");
        var body = SharedMeshes.Plain($"{Design.Key}/body", m => Figures.Body(m, Design));
        Body = Wear("Body", body, team);
        Gloves = Wear(
            "Gloves",
            SharedMeshes.Skinned("gloves", Figures.Gloves),
            AssetLibrary.Get<Material>("skin/glove/0")
        );
        Outline = Wear("Outline", body, AssetLibrary.Get<Material>("material/outline/enemy"));
        Outline.Enabled = false;
        Mesh Plain() => SharedMeshes.Plain($"{Design.Key}/body/far", SharedMeshes.Coarse(m => Figures.Body(m, Design)));
        Object.Add<FarDetail>().Include(Body, Plain);
        Outline.Object.Add<FarDetail>(detail => detail.FarFrom = FarDetail.OutlineFrom).Include(Outline, Plain);
        Hair = this[Bone.Head]
            .Object.Child("Hair", Figures.HeadCentre)
            .Show(SharedMeshes.Plain($"{Design.Key}/hair", Design.Hair), team);
        Shadow = Object.Child("Shadow").Add<ContactShadow>();
        // Under the team band, where the sleeve is flat.
        var patch = Socket(this[Bone.LeftUpperArm], "FlagPatch", new(-0.073f * Design.Bulk, -0.26f, 0), new(0, 90, 0));
        patch.LocalScale = new(0.12f, 0.08f, 1);
        FlagPatch = patch.Object.Show(Primitives.Quad, new Material { TileProperty = FlagIndexProperty });
        patch.Object.SetActive(false);
    }

    private SkinnedMeshRenderer Wear(string name, Mesh mesh, Material material) =>
        Object
            .Child(name)
            .Add<SkinnedMeshRenderer>(renderer =>
                (renderer.Mesh, renderer.Material, renderer.Bones) = (mesh, material, _bones)
            );

    private void BendLimbs()
    {
        // A ragdoll leaves the joints a little apart.
        for (int i = 1; i < Skeleton.Length; i++)
            _bones[i].LocalPosition = Skeleton[i].At;
        Reach(
            Bone.LeftUpperArm,
            _leftFist,
            Hands.Wrist(left: true) * HandScale,
            AimPoint.TransformDirection(new(-0.6f, -1, -0.25f))
        );
        Reach(
            Bone.RightUpperArm,
            _rightFist,
            Hands.Wrist(left: false) * HandScale,
            AimPoint.TransformDirection(new(0.8f, -1, -0.4f))
        );
        Reach(Bone.LeftThigh, _leftStep, default, this[Bone.Hips].TransformDirection(new(-0.25f, 0.2f, 1)));
        Reach(Bone.RightThigh, _rightStep, default, this[Bone.Hips].TransformDirection(new(0.25f, 0.2f, 1)));
    }

    private void Reach(Bone limb, Transform goal, Vector3 offset, Vector3 bend)
    {
        var (top, mid, end) = (this[limb], this[limb + 1], this[limb + 2]);
        top.LocalRotation = mid.LocalRotation = Quaternion.Identity;
        InverseKinematics.Solve(top, mid, end, goal.TransformPoint(offset), bend);
        end.Rotation = goal.Rotation;
    }
}
