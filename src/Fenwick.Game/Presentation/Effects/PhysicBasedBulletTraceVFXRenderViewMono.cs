/*
 * Flies a projectile as a physics body on one client and mirrors its hits and its end on the
 * others. StartVFX settles the role of the view in _canControl: the controller pushes the body,
 * judges contacts, deals damage and sends messages, while a copy keeps its colliders off and obeys
 * OnNetworkFunction. Contacts from the detector, from the look-ahead in MoveUpdate and from the
 * fence lead to FinalizePhysicalBullet, which stops the body and swaps the shell for the blast.
 * Send and OnNetworkFunction share one byte layout and must change together. Halt gives up control
 * and the network registration, so each flight has to begin with StartVFX.
 */
using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>What the controlling client tells the copies of a projectile.</summary>
public enum PhysicBasedBulletTraceNetworkFunctionTypes
{
    /// <summary>
    /// The numbers travel as the first byte of a message, so clients must agree on them and they
    /// must fit in a byte.
    /// </summary>
    OnCollisionEnemyBody = 0,
    FinalizePhysicalBullet = 1,
}

/// <summary>A projectile. The shooter's client, or the master for a bot, lets it fly and deals its damage; the others show a copy that follows.</summary>
public sealed class PhysicBasedBulletTraceVFXRenderViewMono
    : BulletTraceVFXRenderViewMono,
        ITriggerAndCollisionDetector,
        INetworkCustomFunctionReceiver
{
    /// <summary>
    /// Shared by the collider and the look-ahead cast, so that both judge the shell to be equally
    /// wide.
    /// </summary>
    private const float Radius = 0.08f;
    private const float ModelScale = 0.5f;

    private PhysicsBody _rigidbody = null!;
    private Collider[] _colliderArray = [];

    /// <summary>What takes the side's physics layer for each shot, so that a shell passes through its own side.</summary>
    private SceneObject[] _layerGameObjectArray = [];
    private TriggerAndCollisionDetectorMono _triggerAndCollisionDetectorMono = null!;
    /// <summary>
    /// When set, a hit on an enemy's body parents the projectile to the part that it struck.
    /// </summary>
    private bool _isSticky;
    /// <summary>
    /// Governs scenery and the fence alone; a hit on an enemy's body finalizes the projectile
    /// whatever this says.
    /// </summary>
    private bool _endVFXOnCollision = true;
    private bool _finalizeAfterStartVFXCompleted;
    private SceneObject _shell = null!;
    private Transform _blast = null!;
    /// <summary>
    /// True on the client that simulates this flight. It gates contacts, damage and sending, and
    /// makes OnNetworkFunction ignore messages.
    /// </summary>
    private bool _canControl;
    /// <summary>
    /// Says that a flight is under way, not that the body is simulated: a copy has it set while its
    /// colliders are off and its body is kinematic.
    /// </summary>
    private bool _isPhysicsActive;
    private Action? _onStartVFXAnimationCompleted;
    private int _networkUniqueId;

    /// <summary>Held still from when the view is made until its first flight.</summary>
    public bool FreezedMovement = true;

    public int NetworkUniqueId => _networkUniqueId;
    public int OwnerPlayerId { get; private set; }

    public bool IsSticky
    {
        get => _isSticky;
        set => _isSticky = value;
    }

    public bool EndVFXOnCollision
    {
        get => _endVFXOnCollision;
        set => _endVFXOnCollision = value;
    }

    public bool FinalizeAfterStartVFXCompleted
    {
        get => _finalizeAfterStartVFXCompleted;
        set => _finalizeAfterStartVFXCompleted = value;
    }

    private static FenwickNetworkManager Match => FenwickNetworkManager.Instance;

    public override void StartVFX(BulletTracedeRuntimeVFXData data, Action? onCompleted = null)
    {
        _onStartVFXAnimationCompleted = onCompleted;
        (_networkUniqueId, OwnerPlayerId) = (data.NetworkUniqueId, data.ShootData.ShooterID);
        // The end of a start is reported even after the view has flown again for someone else: that one is not its to end.
        base.StartVFX(
            data,
            () =>
            {
                if (_currentEffectData == data)
                    OnStartVFXAnimationCompleted();
            }
        );
        // Clears velocity and contacts left from an earlier flight before the role for this one is
        // known.
        ChangePhysicsActivation(false);
        var shooter = data.ShooterStats;
        // A bot has no client of its own, so the master flies its shots; without a network manager
        // nobody controls a bot's projectile.
        _canControl = shooter.IsLocal || (shooter.IsAI && Match?.IsMaster == true);
        Transform.LookAt(data.BulletTraceRenderData.End);
        // Removing first keeps a view that is started again without a halt from being registered
        // twice.
        Match?.RemoveNetworkFunctionReceiver(this);
        Match?.AddNetworkFunctionReceiver(this);
        var direction = data.BulletTraceRenderData.End - Transform.Position;
        // An end that coincides with the start gives no direction to normalize; the shell then
        // gets no push and only gravity moves it.
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : direction.Normalized;
        _shell.SetActive(true);
        if (_canControl)
        {
            ThreadSettings.Instance.MoveToRealPhyicsSystem(disableRewind: false);
            // Must come before the push, because switching stops the body and a kinematic body
            // takes no force. With a mass of 1 the impulse equals the velocity: a speed of 40
            // gives 40 units per second.
            ChangePhysicsActivation(true);
            _rigidbody.AddForce(direction * data.BulletTraceRenderData.Speed, ForceMode.Impulse);
        }
        else
            ChangePhysicsActivation(false);
        foreach (var part in _layerGameObjectArray)
            part.Layer = shooter.IsEnemyToLocalPlayer
                ? Marrow_Library.Layers.PhysicBasedBullet_EnemyTeam
                : Marrow_Library.Layers.PhysicBasedBullet_FriendTeam;
        // Set again for copies, whose deactivation above has just cleared it; without it
        // OnCollisionWithEnemyBody would ignore the hits that the controller reports.
        _isPhysicsActive = true;
        FreezedMovement = false;
    }

    public void OnCollisionDetection(TriggerMono target) => CollisionDetectionSystem(target);

    /// <summary>Only what a shot can strike counts: an enemy's body, or scenery.</summary>
    public void CollisionDetectionSystem(TriggerMono target)
    {
        if (!_isActive || !_isPhysicsActive || !_canControl || target is not RaycastTriggerMono hit)
            return;
        var shot = _currentEffectData!.ShootData;
        if (hit.GetBodyProfile()?.AimAssistTarget is { } body)
        {
            // A friend, a dead body or the shooter himself does not end the flight: the method
            // returns before anything is frozen or sent.
            if (body.IsFriend(shot.ShooterTeam) || body.IsDead || body.PlayerID == shot.ShooterID)
                return;
            // The hit must be handled before the end, since finalizing clears _isPhysicsActive and
            // this call would then return without sending.
            OnCollisionWithEnemyBody(hit);
            FinalizePhysicalBullet(hit);
        }
        else if (hit.ObjectCategory == ObjectCategories.Environment)
            OnCollisionEnvironment();
    }

    public void OnCollisionEnvironment()
    {
        if (_endVFXOnCollision)
            FinalizePhysicalBullet(null);
    }

    public void OnCollisionDetectionEnd(TriggerMono target) { }

    /// <summary>The fence keeps in what flies as well as what is thrown, so a rocket bursts on it as on a wall.</summary>
    public void OnCollisionWithFence()
    {
        // The checks are repeated here because OnCollisionEnvironment makes none of its own.
        if (_isActive && _isPhysicsActive && _canControl)
            OnCollisionEnvironment();
    }

    public void OnTriggerDetection(TriggerMono target) { }

    public void OnTriggerDetectionEnd(TriggerMono target) { }

    /// <summary>
    /// Reads fields in the order in which Send writes them: the type, for a body hit the player and
    /// the part index, then the pose. The calls made from here send nothing back, as Send returns
    /// on a copy.
    /// </summary>
    public void OnNetworkFunction(byte[] data)
    {
        if (_canControl)
            return;
        var packer = BitPacker.Instance;
        packer.Unpack(data);
        switch ((PhysicBasedBulletTraceNetworkFunctionTypes)packer.ReadByte())
        {
            case PhysicBasedBulletTraceNetworkFunctionTypes.FinalizePhysicalBullet:
                ReadPose(packer);
                FinalizePhysicalBullet(null);
                break;
            case PhysicBasedBulletTraceNetworkFunctionTypes.OnCollisionEnemyBody:
                var (playerId, index) = (packer.ReadInt(), packer.ReadInt());
                // An unknown player or an index outside his parts drops the message, so the copy
                // keeps its pose and flies on until it hears of the end.
                if (
                    Stage
                        .FindAll<AimAssistTarget>()
                        .Find(target => target.PlayerID == playerId)
                        ?.Routers.ElementAtOrDefault(index)
                    is not { } part
                )
                    return;
                ReadPose(packer);
                OnCollisionWithEnemyBody(part);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data), "Unknown projectile message.");
        }
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        IgnoreQualityAndPlayVFX = true;
        _shell = AssetLibrary.Instantiate("gadget/rocket", Transform);
        _shell.Transform.LocalScale = new(ModelScale);
        _blast = AssetLibrary.Instantiate("effect/explosion", Transform).Transform;
        // The start particles of the explosion model serve as the end phase of the projectile, so
        // the model must carry an EffectModel.
        EndVFXData = VFXData.From(_blast.Object.Get<EffectModel>()!.Start);
        _colliderArray = [Object.Add(new SphereCollider { Radius = Radius, Enabled = false })];
        // MoveUpdate reads the side from the layer of Object, so Object has to stay among the
        // parts that StartVFX assigns.
        _layerGameObjectArray = [Object];
        _rigidbody = Object.Add(
            new PhysicsBody
            {
                Mass = 1,
                IsKinematic = true,
                FreezeRotation = true,
            }
        );
        _triggerAndCollisionDetectorMono = Object.Add(new TriggerAndCollisionDetectorMono { IgnoreTag = true });
        _triggerAndCollisionDetectorMono.InitializeTriggerAndCollisionDetector(this, checkExistingTriggers: false);
    }

    /// <summary>
    /// Ends a projectile for which IsGameLimit holds, on copies as well. Finalizing comes first
    /// because it does nothing once _isActive is false.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isActive || !GameConfig.IsGameLimit(Transform.Position))
            return;
        FinalizePhysicalBullet(null);
        _isActive = false;
    }

    /// <summary>
    /// No distance ends this flight; a contact, the game limit, a message or the completed start
    /// does.
    /// </summary>
    protected override bool IsDistanceReached() => false;

    /// <summary>A frame's flight is longer than a body is wide, so the shell looks ahead rather than glance off and burst elsewhere.</summary>
    protected override void MoveUpdate()
    {
        if (!_canControl || !_isPhysicsActive)
            return;
        // The path of one frame: at 60 units per second and 30 frames per second the cast reaches
        // 2 units ahead.
        var step = _rigidbody.Velocity * Clock.Delta;
        // The layer of the shell tells its side, so the cast looks for bodies of the other one.
        // Default is included so that scenery in front of a body is hit first and shields it; such
        // a hit is left to the ordinary collision.
        var obstacles = LayerMask.Of(
            Object.Layer == Marrow_Library.Layers.PhysicBasedBullet_FriendTeam
                ? Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam
                : Marrow_Library.Layers.RaycastTriggerDynamic_FriendTeam,
            Marrow_Library.Layers.Default
        );
        if (
            !Physics.SphereCast(Transform.Position, Radius, step.Normalized, out var hit, step.Length(), obstacles)
            || hit.Collider.GetTriggerMono()
                is not RaycastTriggerMono { ObjectCategory: ObjectCategories.BodyProfile } part
        )
            return;
        // Moves to the point of contact first, because the damage and the messages take their
        // position from the transform.
        Transform.Position += step.Normalized * hit.Distance;
        OnCollisionDetection(part);
    }

    protected override void Halt()
    {
        _canControl = false;
        ChangePhysicsActivation(false);
        Match?.RemoveNetworkFunctionReceiver(this);
        base.Halt();
    }

    /// <summary>
    /// The caller's callback runs before the projectile is finalized, so it still sees the
    /// projectile in flight unless something else has ended it.
    /// </summary>
    private void OnStartVFXAnimationCompleted()
    {
        _onStartVFXAnimationCompleted?.Invoke();
        if (_finalizeAfterStartVFXCompleted)
            FinalizePhysicalBullet(null);
    }

    /// <summary>
    /// Switches body, gravity, colliders and _isPhysicsActive together. It also stops the body
    /// either way, so a force has to be added after the call.
    /// </summary>
    private void ChangePhysicsActivation(bool on)
    {
        _rigidbody.IsKinematic = !on;
        _rigidbody.UseGravity = _isPhysicsActive = on;
        _rigidbody.Stop();
        foreach (var collider in _colliderArray)
            collider.Enabled = on;
    }

    private void OnCollisionWithEnemyBody(RaycastTriggerMono part)
    {
        if (!_isActive || !_isPhysicsActive)
            return;
        // On the client with authority, NetworkBulletTraceBehaviour takes a frozen view as the end
        // of the flight and stops following it.
        IsFreezed = true;
        // A shell that bursts on the body is still to hear of its end; one that sticks has heard all there is.
        if (_isSticky)
        {
            Transform.SetParent(part.Transform);
            Match?.RemoveNetworkFunctionReceiver(this);
        }
        Send(PhysicBasedBulletTraceNetworkFunctionTypes.OnCollisionEnemyBody, part.BodyProfile);
    }

    private void FinalizePhysicalBullet(RaycastTriggerMono? part)
    {
        // Several causes can ask for the end, such as a contact and the game limit; only an active
        // view in its start phase answers.
        if (!_isActive || CurrentVFXType != VFXTypes.Start)
            return;
        IsFreezed = true;
        ChangePhysicsActivation(false);
        // Damage and the message both precede EndVFX, while _canControl still holds; Halt clears
        // it.
        if (_canControl)
            DealDamage(part?.GetBodyProfile());
        _shell.SetActive(false);
        // The shell was turned towards its target, and the blast is its sibling under the same
        // transform, so its world rotation is reset to keep it upright.
        _blast.Rotation = Quaternion.Identity;
        Send(PhysicBasedBulletTraceNetworkFunctionTypes.FinalizePhysicalBullet, null);
        EndVFX();
    }

    /// <summary>
    /// Explosive types need no body and strike around a point raised by one unit. A bullet hurts
    /// only the body that it struck, so with null, as after scenery, it deals nothing; other types
    /// do nothing here.
    /// </summary>
    private void DealDamage(BodyProfile? body)
    {
        var shot = _currentEffectData!.ShootData;
        var damageType = shot.Weapon.WeaponData.DamageType;
        if (damageType is DamageTypes.Explode or DamageTypes.ExplosiveBullet)
            FenwickNetworkManager.DamageSystemForExplosion(
                Transform.Position + Vector3.Up,
                shot.Weapon,
                shot.ShooterStats
            );
        else if (damageType == DamageTypes.Bullet)
            body?.ReceiveDamage(
                new()
                {
                    ShootData = shot,
                    HitPosition = Transform.Position,
                    TargetPlayerId = body.AimAssistTarget.PlayerID,
                    BodyPart = body.BodyPart,
                    Profile = body,
                }
            );
    }

    /// <summary>
    /// Writes the type, then the player and part index if there is a body, then the position and
    /// three angles. A body hit must therefore pass a body, or the reader would take the pose for
    /// ids.
    /// </summary>
    private void Send(PhysicBasedBulletTraceNetworkFunctionTypes type, BodyProfile? body)
    {
        if (!_canControl)
            return;
        var packer = BitPacker.Instance;
        packer.Clear();
        packer.WriteByte((byte)type);
        if (body is not null)
        {
            packer.WriteInt(body.AimAssistTarget.PlayerID);
            packer.WriteInt(body.ArrayIndexForPlayerCharacterItem);
        }
        packer.WritePosition(Transform.Position);
        for (var axis = 0; axis < 3; axis++)
            packer.WriteFloat(Transform.EulerAngles[axis], BandwidthCompressors.RotationCompressorY);
        Match?.CustomNetworkFunction(this, packer.Pack());
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the position is read first and then the x, y
    /// and z angles, as Send wrote them. All three need the compressor that was used for writing.
    /// </summary>
    private void ReadPose(BitPacker packer)
    {
        float Angle() => packer.ReadFloat(BandwidthCompressors.RotationCompressorY);
        Transform.SetPose(packer.ReadPosition(), Quaternion.Euler(Angle(), Angle(), Angle()));
    }
}
