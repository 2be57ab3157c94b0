namespace Fenwick.Art.Weapons;

/// <summary>The root of a weapon's model: its renderers, sockets and attachments, and in first person its animator.</summary>
public sealed class WeaponModel : Component
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<FittedPart> _attachments = [];
    private readonly Dictionary<FittingSlot, Transform> _pivots = [];

    public WeaponDesign Design { get; private set; } = null!;

    /// <summary>The body first. All of them take the same skin material.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<FittedPart> Attachments => _attachments;
    public IReadOnlyDictionary<FittingSlot, Transform> Pivots => _pivots;
    public Transform Muzzle { get; private set; } = null!;
    public Transform EjectionPort { get; private set; } = null!;

    /// <summary>The pose for a character's left hand bone; null when the item is held in one hand.</summary>
    public Transform? LeftHandGoal { get; private set; }

    /// <summary>The minigun's cluster, which turns about its z axis.</summary>
    public Transform? Barrels { get; private set; }

    /// <summary>Round the bare weapon, in the root's space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>First person only. Its controller has the clips "Deploy", "Fire" and, for guns, "Reload" and, for loading shell by shell, "Reload_Loop".</summary>
    public Animator? Animator { get; private set; }

    internal static SceneObject Build(WeaponDesign design, bool firstPerson)
    {
        var root = new SceneObject(design.Key);
        var model = root.Add<WeaponModel>();
        model.Design = design;
        var holder = root;
        if (firstPerson)
        {
            // On an object of its own, so that arms put under the root are left to their own animator.
            var animated = root.Child("Model");
            model.Animator = animated.Add<Animator>(animator =>
                animator.Controller = AssetLibrary.Get<AnimatorGraph>($"animator/first-person/{design.Key}")
            );
            holder = animated
                .Child(Joints.Stance, FirstPersonGraph.HipPosition(design))
                .Child(Joints.Gun)
                .Child(Joints.Item);
        }
        model.Assemble(holder);
        return root;
    }

    /// <summary>The weapon as one mesh, for when it only hangs on a body.</summary>
    /// <summary>
    /// A belt holster points a gun's muzzle down the leg. A case turns in it to lie with its face against the thigh and its
    /// handle up, instead of jutting sideways from the hip.
    /// </summary>
    private static readonly Vector3 FlatOnTheThigh = new(0, -90, 90);

    internal static SceneObject BuildHolstered(WeaponDesign design)
    {
        var root = new SceneObject(design.Key);
        var model = root.Add<WeaponModel>();
        model.Design = design;
        model.Muzzle = model.EjectionPort = root.Transform;
        model.Bounds = model
            .Part(
                root,
                "Whole",
                m =>
                {
                    m.Coarse = true;
                    using var turn = m.At(default, design.Carry == Carry.Device ? FlatOnTheThigh : default);
                    design.Body(m);
                    design.Magazine?.Invoke(m);
                    design.Slide?.Invoke(m);
                    using (m.At(design.Muzzle.WithZ(0)))
                        design.Barrels?.Invoke(m);
                    if (design.Scoped)
                        Fittings.For(design).First(part => part.Id == Fittings.Scope).Shape(m);
                }
            )
            .Mesh!.Bounds;
        return root;
    }

    /// <summary>Shows exactly these attachments.</summary>
    public void Fit(params ReadOnlySpan<byte> ids)
    {
        foreach (var part in _attachments)
            part.Object.SetActive(ids.Contains(part.Id));
    }

    private void Assemble(SceneObject holder)
    {
        var design = Design;
        // In a character's hands the magazine and slide never move, so they are one mesh with the body, and one draw.
        var still = Animator is null;
        var body = still
            ? Part(holder, "Receiver", BodyWithMoving, key: "Receiver/still")
            : Part(holder, "Receiver", design.Body);
        Bounds = (still ? SharedMeshes.Skinned($"{Design.Key}/Receiver", design.Body) : body.Mesh!).Bounds;
        var magazine =
            design.Magazine is null ? holder
            : still ? holder.Child(Joints.Magazine)
            : Part(holder, Joints.Magazine, design.Magazine).Object;
        var slide =
            design.Slide is null ? holder
            : still ? holder.Child(Joints.Slide)
            : Part(holder, Joints.Slide, design.Slide).Object;
        if (design.Barrels is not null)
        {
            Barrels = Part(holder, "Barrels", design.Barrels).Transform;
            Barrels.LocalPosition = design.Muzzle.WithZ(0);
        }
        Bounds = Bounds.Including(design.Muzzle).Including(design.MagazineFoot).Including(design.Rail);

        foreach (var (id, slot, shape) in Fittings.For(design))
        {
            var on =
                slot == FittingSlot.Magazine ? magazine
                : slot == FittingSlot.Sight && design.Carry == Carry.Pistol ? slide
                : holder;
            _attachments.Add(new FittedPart(id, slot, Part(on, $"Attachment {id}", shape).Object));
        }
        foreach (var slot in Enum.GetValues<FittingSlot>())
            _pivots[slot] = holder.Child($"{slot} pivot", Fittings.Mount(design, slot) ?? Bounds.Centre).Transform;
        Fit(design.Scoped ? Fittings.Scope : Fittings.IronSights);

        Muzzle = holder.Child("Muzzle", design.Muzzle).Transform;
        EjectionPort = holder.Child("EjectionPort", new(0.03f, design.Muzzle.Y, 0.08f)).Transform;
        EjectionPort.LocalRotation = Quaternion.Euler(-35, 100, 0);
        if (Holds.Support(design) is not { } support)
            return;
        LeftHandGoal = holder.Child("LeftHandGoal", support.Point(Hands.Wrist(left: true))).Transform;
        LeftHandGoal.LocalRotation = support.Rotation;
    }

    /// <summary>
    /// The body with its magazine and slide where they rest. A charging handle is a few pixels across at a fighting
    /// distance, and would be lost among the body's corners.
    /// </summary>
    private void BodyWithMoving(MeshBuilder m)
    {
        Design.Body(m);
        Design.Magazine?.Invoke(m);
        using (m.With(bone: SharedMeshes.KeepsForm))
            Design.Slide?.Invoke(m);
    }

    private MeshRenderer Part(SceneObject parent, string name, Action<MeshBuilder> shape, string? key = null)
    {
        key ??= name;
        var renderer = parent.Child(name).Add<MeshRenderer>();
        renderer.Mesh = SharedMeshes.Skinned($"{Design.Key}/{key}", shape);
        renderer.Material = AssetLibrary.Get<Material>($"skin/{Design.Key}/0");
        _renderers.Add(renderer);
        if (Animator is null)
        {
            var detail = Object.GetOrAdd<FarDetail>();
            detail.FarFrom = FarDetail.WeaponFrom;
            detail.Include(renderer, () => SharedMeshes.Skinned($"{Design.Key}/{key}/far", SharedMeshes.Coarse(shape)));
        }
        return renderer;
    }
}

/// <summary>An attachment's model on a weapon.</summary>
public sealed record FittedPart(byte Id, FittingSlot Slot, SceneObject Object);
