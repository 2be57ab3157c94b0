/*
 * Checks the built art by what it does in a running scene: poses and aim, hit zones and ragdolls,
 * icons, the swap to coarser meshes with distance, and what is freed or allocated. The constructor
 * resets the runtime and registers the art, then each test builds models by address through
 * AssetLibrary, sets animator parameters, steps time and reads transforms, meshes or pixels.
 * Soldier supplies the character for most of the posing and swapping tests. The memory tests go
 * through Paint and BuildAndDrop, which hand back weak references next to plain values, so that a
 * rebuilt model or picture can be compared with one already collected.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Art.Tests;

public sealed class ItemArtTests
{
    /// <summary>
    /// The gap, in metres, that still counts as the hand being on the grip: 2.5 cm.
    /// </summary>
    private const float Touching = 0.025f;

    public ItemArtTests()
    {
        // xUnit makes a new instance for each test and each row of a theory, so every row starts
        // from this reset, with the art registered after it.
        Runtime.Reset();
        ItemArt.Register();
    }

    [Theory]
    [InlineData("third-person", "VerAimAngle", 90)]
    [InlineData("third-person", "VerAimAngle", 150)]
    [InlineData("third-person", "VerAimAngle", 30)]
    [InlineData("third-person", "Stance", 2)]
    [InlineData("third-person", "IsSprinting", 1)]
    [InlineData("menu", "idle", 1)]
    public void The_left_hand_reaches_the_grip_of_every_two_handed_item(
        string controller,
        string parameter,
        float value
    )
    {
        var rig = Soldier();
        Assert.All(
            WeaponDesign.All,
            design =>
            {
                // One rig serves all designs, so the weapon goes into the socket and the
                // controller of the same key is put on before the pose is read.
                var weapon = AssetLibrary.Instantiate($"weapon/{design.Key}", rig.WeaponSocket).Get<WeaponModel>()!;
                rig.Animator.Controller = AssetLibrary.Get<AnimatorGraph>($"animator/{controller}/{design.Key}");
                rig.Animator.SetFloat(parameter, value);
                // Steps this animator alone by half a second, without running a frame of the
                // scene.
                rig.Animator.Step(0.5f);
                // A design without a goal for the left hand skips the check, and is only built and
                // posed.
                if (weapon.LeftHandGoal is { } goal)
                    Assert.True(
                        Vector3.Distance(goal.Position, rig[Bone.LeftHand].Position) < Touching,
                        $"{design.Key} misses by {Vector3.Distance(goal.Position, rig[Bone.LeftHand].Position)}"
                    );
                // Empties the socket for the next design.
                weapon.Object.DestroyNow();
            }
        );
    }

    [Theory]
    [InlineData(90, 1, 0)]
    [InlineData(135, 1, 45)]
    [InlineData(60, 2, -30)]
    public void The_muzzle_follows_the_aim_while_running(float aim, float stance, float degreesUp)
    {
        var rig = Soldier();
        var weapon = AssetLibrary.Instantiate("weapon/harrier", rig.WeaponSocket).Get<WeaponModel>()!;
        rig.Animator.SetFloat("VerAimAngle", aim);
        rig.Animator.SetFloat("Stance", stance);
        rig.Animator.SetFloat("Vertical", CharacterRig.RunningSpeed);
        Runtime.StepFor(0.4f);
        // An aim of 90 is level and each degree above it raises the muzzle by one, so 135 expects
        // 45 up and 60 expects 30 down. The pitch is negated because a positive turn about X
        // points down.
        Assert.InRange(
            Vector3.Angle(weapon.Muzzle.Forward, Quaternion.Euler(-degreesUp, 0, 0) * Vector3.Forward),
            0,
            2
        );
    }

    [Theory]
    [InlineData(1, 1.72f, BodyZone.Head)]
    [InlineData(1, 1.05f, BodyZone.Torso)]
    [InlineData(2, 1.3f, BodyZone.Head)]
    [InlineData(2, 1.72f, null)]
    public void Hit_zones_follow_the_stance(float stance, float height, BodyZone? expected)
    {
        var rig = Soldier();
        rig.AddRagdoll();
        rig.Animator.SetFloat("Stance", stance);
        Runtime.StepFor(0.2f);
        Physics.SyncTransforms();
        // The ray starts 5 in front of the soldier and runs 10 back, right through where it
        // stands. The same height of 1.72 meets the head in stance 1 and passes over it in stance
        // 2.
        Physics.Raycast(new(0, height, 5), Vector3.Back, out var hit, 10, LayerMask.All);
        // A miss finds no zone and gives null, which the last row expects; so would a collider
        // that belongs to no zone.
        Assert.Equal(expected, rig.HitZones.FirstOrDefault(zone => zone.Collider == hit.Collider)?.Zone);
    }

    [Fact]
    public void A_fallen_ragdoll_stands_up_whole_when_the_animator_takes_over_again()
    {
        // The box is 1 thick and centred at -0.5, so its top lies at height 0, from which the
        // fallen head is measured.
        new SceneObject("Ground").Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, -0.5f, 0), new(20, 1, 20)));
        // The second soldier gets no ragdoll and no push, and serves as the pose to compare with.
        // Both animators are switched off and on together, so that they stand at the same moment
        // of their animation at the end.
        var (rig, unharmed) = (Soldier(), Soldier());
        rig.AddRagdoll();
        rig.Animator.Enabled = unharmed.Animator.Enabled = false;
        Ragdoll.SetLimp(rig.Object, true);
        rig.HitZones[1].Body!.AddForce(Vector3.Back * 60, ForceMode.Impulse);
        Runtime.StepFor(3);
        // A head at most half a metre up shows that the soldier really fell; otherwise the
        // comparison below would prove nothing.
        Assert.InRange(rig[Bone.Head].Position.Y, 0, 0.5f);

        Ragdoll.SetLimp(rig.Object, false);
        rig.Animator.Enabled = unharmed.Animator.Enabled = true;
        Runtime.StepFor(0.1f);
        Assert.All(
            Enum.GetValues<Bone>(),
            bone => Assert.InRange(Vector3.Distance(rig[bone].Position, unharmed[bone].Position), 0, 0.001f)
        );
    }

    [Fact]
    public void Every_gun_aims_straight_down_the_middle_of_the_view_after_a_reload() =>
        Assert.All(
            WeaponDesign.All.Where(design => design.IsGun),
            design =>
            {
                var weapon = AssetLibrary.Instantiate($"weapon/{design.Key}/first-person").Get<WeaponModel>()!;
                weapon.Animator!.SetTrigger("reload");
                Runtime.StepFor(2.2f);
                weapon.Animator.SetBool("ads_on", true);
                Runtime.StepFor(0.3f);
                // The sight line's height less the muzzle's is the offset from muzzle to sight,
                // taken in the muzzle's own space so that a tilted gun shows as a miss. Only X and
                // Y are measured, since any depth along the view's axis is in the middle.
                var sight = weapon.Muzzle.TransformPoint(Vector3.Up * (design.SightLine - design.Muzzle.Y));
                Assert.InRange(sight.XY.Length(), 0, 0.001f);
            }
        );

    [Fact]
    public void The_turret_points_away_from_the_look_that_its_parameters_describe()
    {
        var turret = AssetLibrary.Instantiate("gadget/turret").Get<GadgetModel>()!;
        turret.Animator!.SetFloat("aim_horizontal", 310);
        turret.Animator.SetFloat("aim_vertical", 20);
        Runtime.Step();
        // The muzzle is compared with the look's rotation applied to Back, not Forward, because it
        // points opposite to the look.
        Assert.InRange(Vector3.Angle(turret.Muzzle!.Forward, Quaternion.Euler(20, 310, 0) * Vector3.Back), 0, 1);
    }

    [Fact]
    public void Every_icon_shows_something_and_leaves_nothing_in_the_scene()
    {
        // Skins are left out, and so are addresses of three or more slashes unless they end in
        // "portrait": "picture/weapon/comet" has two and is checked.
        Assert.All(
            AssetLibrary
                .Addresses.Where(address =>
                    address.StartsWith("picture/", StringComparison.Ordinal)
                    && !address.Contains("/skin/")
                    && (address.Count(c => c == '/') < 3 || address.EndsWith("portrait", StringComparison.Ordinal))
                )
                .ToList(),
            address =>
            {
                var icon = AssetLibrary.Get<Texture>(address);
                // Every fourth byte is a pixel's alpha, so this is the share of fully opaque
                // pixels. A picture of 100 by 100 needs 400 to 8500 of them, which rules out both
                // an empty and a filled one.
                Assert.InRange(
                    icon.Pixels.Where((value, at) => at % 4 == 3 && value == 255).Count()
                        / (float)(icon.Width * icon.Height),
                    0.04f,
                    0.85f
                );
            }
        );
        // Models posed for the icons must all be gone from the stage by now.
        Assert.Empty(Stage.Roots);
    }

    /// <summary>
    /// At a bias of 1 the outline swaps between 5 and 8 metres and the body between 11 and 13. A
    /// bias of 0.8 brings the body's swap nearer than 11, and a bias of 2 puts it beyond 20.
    /// </summary>
    [Theory]
    [InlineData(1, 5, false, false)]
    [InlineData(1, 8, false, true)]
    [InlineData(1, 11, false, true)]
    [InlineData(1, 13, true, true)]
    [InlineData(0.8f, 11, true, true)]
    [InlineData(2, 20, false, true)]
    public void A_soldier_swaps_to_its_plain_body_where_the_detail_bias_says_and_its_outline_at_half_the_distance(
        float bias,
        float metres,
        bool plain,
        bool plainOutline
    )
    {
        var rig = Soldier();
        // Taken before the first frame, while body and outline still share the detailed mesh, so
        // any other mesh later means a swap.
        var near = rig.Body.Mesh;
        new SceneObject("Camera") { Transform = { Position = new Vector3(0, 1, -metres) } }.Add<Camera>();
        Display.DetailBias = bias;
        try
        {
            Runtime.Step();
            Assert.Equal(plain, rig.Body.Mesh != near);
            Assert.Equal(plainOutline, rig.Outline.Mesh != near);
            if (plain)
                Assert.Same(rig.Body.Mesh, rig.Outline.Mesh);
        }
        finally
        {
            // The bias is static, so it is put back even when an assertion fails, or later tests
            // would swap at other distances.
            Display.DetailBias = 1;
        }
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void A_weapon_in_the_hand_swaps_to_its_plain_parts_nearer_than_the_body(float metres, bool plain)
    {
        var rig = Soldier();
        var weapon = AssetLibrary.Instantiate("weapon/harrier").Get<WeaponModel>()!;
        // Dropping the world pose lets the weapon take up its place in the hand instead of staying
        // where it was built.
        weapon.Transform.SetParent(rig.WeaponSocket, keepWorldPose: false);
        var (body, receiver) = (rig.Body.Mesh, ((MeshRenderer)weapon.Renderers[0]).Mesh);
        new SceneObject("Camera") { Transform = { Position = new Vector3(0, 1, -metres) } }.Add<Camera>();
        Runtime.Step();
        Assert.Equal(plain, ((MeshRenderer)weapon.Renderers[0]).Mesh != receiver);
        Assert.Same(body, rig.Body.Mesh);
    }

    [Fact]
    public void Animating_a_running_soldier_allocates_nothing()
    {
        var animator = Soldier().Animator;
        animator.SetFloat("Vertical", 0.3f);
        animator.SetFloat("Horizontal", 0.1f);
        void Run()
        {
            for (int frame = 0; frame < 200; frame++)
            {
                if (frame % 20 == 0)
                    animator.SetTrigger("Shoot");
                animator.Step(1 / 60f);
            }
        }

        // The first run takes the one-time costs, such as compiling methods, so that only the
        // second is measured. Each run is 200 frames with a shot at every twentieth, ten in all.
        Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_weapon_let_go_between_scenes_is_collected_with_its_meshes_animator_and_picture_and_built_again_alike()
    {
        var (before, triangles) = BuildAndDrop("weapon/comet/first-person");
        var (picture, pixels) = Paint("picture/weapon/comet");
        // Each round steps a frame first, since a release counts only once a frame.
        for (var release = 0; release < 3; release++)
        {
            Runtime.Step();
            AssetLibrary.ReleaseUnused();
        }
        // The second collection takes what was only waiting for its finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All([.. before, picture], art => Assert.False(art.IsAlive, $"{art.Target} is still held"));
        Assert.Equal(triangles, BuildAndDrop("weapon/comet/first-person").Triangles);
        Assert.Equal(pixels, Paint("picture/weapon/comet").Pixels);
    }

    /// <summary>
    /// As home comes back to rest over closed windows: the meshes that only their models used go, those of a model still
    /// shown stay, and so do those that the last scene made, for the next match.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Home_lets_go_of_the_meshes_that_only_closed_windows_showed_and_builds_them_again_alike(
        bool stillShown,
        bool madeInTheLastScene,
        bool collected
    )
    {
        if (!madeInTheLastScene)
            NextScene();
        var shown = stillShown ? AssetLibrary.Instantiate("weapon/comet/first-person") : null;
        var (art, triangles) = BuildAndDrop("weapon/comet/first-person");
        // Leaves out the last entry, the animator's controller, which BuildAndDrop puts after the
        // meshes.
        var meshes = art[..^1];
        if (madeInTheLastScene)
            NextScene();

        // The result is zero only for meshes made in the last scene. With a model still shown it
        // is not zero, although that model's meshes stay alive.
        Assert.Equal(madeInTheLastScene, ItemArt.LetGoOfMenuMeshes() == 0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(meshes, mesh => Assert.Equal(collected, !mesh.IsAlive));
        Assert.Equal(triangles, BuildAndDrop("weapon/comet/first-person").Triangles);
        // Keeps the shown model referenced through the collections above, since the runtime may
        // otherwise drop a local after its last use.
        GC.KeepAlive(shown);

        // A release is made once a frame, and the frames count afresh in each test.
        static void NextScene()
        {
            // Steps and releases until the release count moves on, as a single call might fall in
            // a frame that has already had its release.
            for (var release = AssetLibrary.Release; AssetLibrary.Release == release; AssetLibrary.ReleaseUnused())
                Runtime.Step();
        }
    }

    [Fact]
    public void A_weapon_leaves_out_what_its_body_hides_only_from_the_parts_that_never_move()
    {
        // On a body the magazine is part of the receiver's mesh, which hides its top; in first person it comes out on a
        // reload, and keeps every face.
        int Triangles(string address, params string[] parts) =>
            AssetLibrary
                .Instantiate(address)
                .GetAllInChildren<MeshRenderer>(true)
                .Where(renderer => parts.Contains(renderer.Object.Name))
                .Sum(renderer => renderer.Mesh!.TriangleCount);
        // The lower bound of 1 catches a part name that matches nothing, which would sum to 0. The
        // upper bound asks for at least one triangle fewer than the three separate parts have
        // together.
        Assert.InRange(
            Triangles("weapon/harrier", "Receiver"),
            1,
            Triangles("weapon/harrier/first-person", "Receiver", "Magazine", "Slide") - 1
        );
    }

    /// <summary>
    /// Not inlined, so that the strong reference to the picture ends with this method's frame and
    /// cannot keep it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Picture, byte[] Pixels) Paint(string address)
    {
        var picture = AssetLibrary.Get<Texture>(address);
        // The pixels are copied, so the caller can compare them after the picture is gone without
        // holding on to its array.
        return (new WeakReference(picture), [.. picture.Pixels]);
    }

    /// <summary>Apart, so that no local of the test keeps the art alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference[] Art, int Triangles) BuildAndDrop(string address)
    {
        var weapon = AssetLibrary.Instantiate(address).Get<WeaponModel>()!;
        var meshes = weapon.Renderers.OfType<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>().ToList();
        // The controller must stay last, because a caller cuts it off by position to get the
        // meshes alone.
        WeakReference[] art = [.. meshes.Select(mesh => new WeakReference(mesh)), new(weapon.Animator!.Controller)];
        weapon.Object.DestroyNow();
        return (art, meshes.Sum(mesh => mesh.TriangleCount));
    }

    [Fact]
    public void A_model_made_while_a_match_map_stands_has_its_coarse_forms_ready_so_that_its_first_swap_makes_no_meshes()
    {
        // The map has to stand before the soldier and weapon are made, as that is the condition
        // under which their coarse forms are made ahead.
        var map = GameMap.Load(GameMap.MatchMaps[0]).Build();
        var eye = new SceneObject("Eye").Add<Camera>();
        var rig = Soldier();
        var weapon = AssetLibrary.Instantiate("weapon/harrier", rig.WeaponSocket).Get<WeaponModel>()!;
        var near = (rig.Body.Mesh, ((MeshRenderer)weapon.Renderers[0]).Mesh);
        Runtime.Step();
        // With the eye close by, the first frame must leave both detailed meshes in place, so that
        // the swap falls within the measured frame.
        Assert.Equal(near, (rig.Body.Mesh, ((MeshRenderer)weapon.Renderers[0]).Mesh));

        eye.Transform.Position = new(0, 0, 400);
        // Only the one frame in which both swaps happen is measured. Its limit of 64 KiB leaves
        // room for small allocations but is meant to show up meshes built on the spot.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.Step();
        var swapped = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotSame(near.Item1, rig.Body.Mesh);
        Assert.NotSame(near.Item2, ((MeshRenderer)weapon.Renderers[0]).Mesh);
        Assert.True(swapped < 64 * 1024, $"the swap allocated {swapped} bytes");
        map.DestroyNow();
    }

    private static CharacterRig Soldier() => AssetLibrary.Instantiate("character/rook").Get<CharacterRig>()!;
}
