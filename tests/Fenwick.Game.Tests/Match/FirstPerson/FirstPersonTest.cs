/*
 * Sets up one blue player on a floor whose top is at height 0, then lets derived tests drive him
 * by feeding keys and mouse and stepping frames. In the input phase a handler copies axes and
 * buttons into GameConfig, from which the rig takes them. Shots pass through TestHands to a
 * PlayerInGameShooter, and damage ends in the Hits list of a TestBody, where tests count it. The
 * constructor's order matters: the player must have joined before the rig, hands and body are
 * bound to him.
 */
namespace Fenwick.Game.Tests.Match.FirstPerson;

/// <summary>The local player's rig on a bare floor, with keys and mouse copied to it as the on-screen controls do.</summary>
public abstract class FirstPersonTest : ItemTest
{
    protected const int Rifle = 9,
        Shotgun = 8,
        Frag = 22,
        Flash = 28,
        Launcher = 16;
    protected const float EyeHeight = 1.6f;

    private readonly IDisposable _copyInput;

    protected FirstPersonTest()
    {
        Me = EnterAlone(() => Join(1, PlayerTeam.BlueTeam));
        Template.Of<DesktopControls>();
        Wall(new(0, -0.5f, 0), new(200, 1, 200), surface: "Snow");

        var character = new SceneObject("Me");
        FPSControllerVadedu.AddCapsule(character);
        Rig = FPSControllerVadedu.Build(character.Transform);
        Rig.InitializeStats(Me);
        Rig.FPSTriggerDetector.InitializeStats(Me);
        TriggerDetectorMono.AddAround(character).Initialize(Rig.FPSTriggerDetector, true);
        Hands = character.Add<TestHands>(hands => hands.Bind(Me, Rig));
        MyBody = Dress(character, Me);
        (GameConfig.ControlsActive.Value, GameConfig.RotationSensivity, GameConfig.AimAcceleration) = (true, 0.5f, 0);
        (
            QualityManager.Instance.GameplaySettings.AutoAimEnabled,
            QualityManager.Instance.GameplaySettings.AutoFireEnabled
        ) = (false, false);
        _copyInput = Runtime.On(
            FramePhase.Input,
            () =>
            {
                GameConfig.MovementJoystickInput = new(
                    Input.GetAxis(InputNames.Horizontal),
                    Input.GetAxis(InputNames.Vertical)
                );
                GameConfig.RotationJoystickInput = new(
                    Input.GetAxis(InputNames.MouseX),
                    Input.GetAxis(InputNames.MouseY)
                );
                // Jump and crouch are or-ed in, so a press outlasts its frame; a plain assignment
                // would wipe an unread press on the next one.
                GameConfig.JumpButtonInput |= Input.GetButtonDown(InputNames.Jump);
                GameConfig.CrouchButtonInput |= Input.GetButtonDown(InputNames.Crouch);
            }
        );
        // A third of a second runs before a test body starts, so the rig and the controls have had
        // frames to start up and settle.
        Step(20);
    }

    protected PlayerStats Me { get; }
    protected FPSControllerVadedu Rig { get; }
    protected TestHands Hands { get; }
    protected TestBody MyBody { get; }
    protected Vector3 Feet => Rig.Transform.Position;

    public override void Dispose()
    {
        // The handler writes static GameConfig fields, so it goes before the base tears down the
        // match; left registered, it could keep writing into a later test.
        _copyInput.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A box that shots can meet as scenery, since it is registered with the raycast triggers,
    /// which Box alone does not do. With thin set, bullets go through it.
    /// </summary>
    protected static BoxCollider Wall(Vector3 centre, Vector3 size, bool thin = false, string surface = "")
    {
        var wall = Box(centre, size);
        (wall.BulletsPass, wall.Surface) = (thin, surface);
        RaycastTriggerMono.AddScenery(wall);
        return wall;
    }

    protected static BoxCollider Box(Vector3 centre, Vector3 size) =>
        new SceneObject("Box") { Transform = { Position = centre } }.Add<BoxCollider>(box => box.Size = size);

    /// <summary>Somebody who stands there, facing the origin.</summary>
    protected static TestBody Other(int id, float x, float z, PlayerTeam team = PlayerTeam.RedTeam)
    {
        var root = new SceneObject($"Player {id}");
        // The look direction is the negated position, so somebody at (0, 10) faces along -Z; a
        // place at the origin would give a zero direction.
        root.Transform.SetPose(new(x, 0, z), Quaternion.LookRotation(new(-x, 0, -z)));
        return Dress(root, Join(id, team));
    }

    /// <summary>
    /// The release is fed after the last step, so the game reads it only in the next frame that
    /// runs. Until then the state of the last held frame still stands, and some tests check it
    /// there.
    /// </summary>
    protected static void Hold(Key key, int frames)
    {
        Input.FeedKey(key, true);
        Step(frames);
        Input.FeedKey(key, false);
    }

    /// <summary>
    /// Runs one frame more than the hold, so the release has been read on return; two frames pass
    /// in all.
    /// </summary>
    protected static void Tap(Key key)
    {
        Hold(key, 1);
        Step();
    }

    protected void Look(float yaw, float pitch) => Rig.FPSRotationController.ApplyAxis(yaw, pitch, apply: true);

    protected PlayerWeaponItem Draw(int weaponId)
    {
        var weapon = Weapon(weaponId);
        Me.Inventory.AddWeaponItem(weapon);
        Me.Inventory.EquipWeapon(weaponId);
        Step(60);
        return weapon;
    }

    private static PlayerStats Join(int id, PlayerTeam team)
    {
        var player = PlayerStatManager.Instance.Create(id, Own(Held("65")), $"p{id}", isAI: false, isClone: false)!;
        player.ChangeTeam(team, resetData: false);
        player.ResetHealth();
        // At 90 the player looks level, which the flash tests depend on.
        player.CameraRotationX = 90;
        return player;
    }

    /// <summary>
    /// Gives the player a torso sphere at 1.1 m and a head sphere at eye height. A level shot from
    /// 1.6 m therefore meets the head, as the torso ends at 1.1 + 0.35 = 1.45 m. The team must be
    /// set beforehand, because it picks the layer of each part.
    /// </summary>
    private static TestBody Dress(SceneObject root, PlayerStats player)
    {
        var target = root.Add<AimAssistTarget>();
        var (torso, head) = (Part(BodyParts.Torso, 1.1f, 0.35f), Part(BodyParts.Head, EyeHeight, 0.18f));
        (target._raycastTargets, target.TopTransform, target.BottomTransform) = (
            [head.Transform, torso.Transform],
            head.Transform,
            torso.Transform
        );
        target._isTutorialTarget = true;
        target._tutorialMeshRenderer = MeshRenderer.Create(Primitives.Cube, parent: torso.Transform);
        target.InitializeStats(player);
        var body = new TestBody(target);
        root.Add<RaycastTriggerHolderMono>(holder => holder.RaycastTriggerArray = [torso, head])
            .InitializeRaycastTriggerHolder(body);
        return body;

        RaycastTriggerMono Part(BodyParts part, float height, float radius)
        {
            var bone = root.Child($"{part}", new(0, height, 0));
            bone.Layer =
                player.PlayerTeamValue == PlayerTeam.RedTeam
                    ? Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam
                    : Marrow_Library.Layers.RaycastTriggerDynamic_FriendTeam;
            return RaycastTriggerMono.AddBodyPart(
                bone.Add<SphereCollider>(sphere => sphere.Radius = radius),
                part,
                target
            );
        }
    }

    protected sealed class TestBody(AimAssistTarget target) : IDamageReceiver
    {
        public AimAssistTarget Target => target;
        public List<DamageCalculationStruct> Hits { get; } = [];

        public void ReceiveDamage(DamageCalculationStruct damage) => Hits.Add(damage);
    }

    /// <summary>A view controller that draws at once and shows nothing.</summary>
    protected sealed class TestHands : AbstractPlayerInGameInventoryController
    {
        public PlayerInGameShooter Gun { get; private set; } = null!;

        public void Bind(PlayerStats player, IShootDirectionCalculator aim)
        {
            Stats = player;
            Gun = new PlayerInGameShooter(this, aim);
            player.Inventory.Initialize(this, player, null);
        }

        /// <summary>
        /// The view and the fire settings are in place before the gun is told to update its weapon,
        /// and the switch is announced last.
        /// </summary>
        public override void EquipWeapon(PlayerWeaponItem weapon)
        {
            EquippedWeaponView = Object
                .Child("Weapon", Vector3.Up)
                .Add<PlayerInGameInventoryWeaponView>(view =>
                    (view.TargetInventoryObject, view.IsReady) = (weapon, true)
                );
            _fireSettings = weapon.WeaponData.WeaponFireSettings;
            Gun.UpdateTargetWeapon();
            EventManager.Send(EventStartWeaponSwitch.Create(weapon));
        }

        public override ShootResult Shoot() => Gun.Shoot();

        protected override IEnumerable<Wait> InstantiateWeapon(PlayerWeaponItem weapon) => [];

        protected override void OnUpdate() => Gun.Update();
    }
}
