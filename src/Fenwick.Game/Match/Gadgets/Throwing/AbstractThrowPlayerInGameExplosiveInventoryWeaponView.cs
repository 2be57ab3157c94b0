/*
 * Decides when a thrown item goes off, and sends that decision once. The base set-up calls
 * OnInitialized and then, on the holder, ThrowLocal or ThrowAI, where Arm starts the fuse or the
 * laser routine; contacts, the end of an arc and the trigger volume watched in OnUpdate feed the
 * other rules. They meet in SendExplode, which acts while IsLive and CanControl hold, and
 * OnExplode then ends the item's activity and starts its effect. Routines here are owned by
 * Object, because the base stops that owner's routines on explosion and despawn.
 */
namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>A thrown item that goes off: by fuse, by an enemy's approach, on contact or by laser. Only its controlling client decides.</summary>
public abstract partial class AbstractThrowPlayerInGameExplosiveInventoryWeaponView
    : AbstractThrowPlayerInGameInventoryWeaponView,
        ICollisionDetector
{
    /// <summary>
    /// A distance, since Stick multiplies it by a normal of length 1: a contact at height 2 on a
    /// floor puts the item at 2.035.
    /// </summary>
    public const float STICKY_BOMB_PIVOT_MULTIPLIER = 0.035f;
    public const float LASER_MODE_RAYCAST_INTERVAL = 0.25f;
    private const float NeutralizeDelay = 0.1f;

    /// <summary>Keeps a blast off the surface that the item lies on.</summary>
    private const float BlastClearance = 0.1f;

    /// <summary>
    /// Filled by TrackAllEnemies or, in laser mode, by enemies who enter the trigger volume.
    /// DetectEnemies sends a ray to its entries.
    /// </summary>
    protected readonly List<AimAssistTarget> _enemyDetectionAimAssistTargetList = [];
    protected SceneObject[] _layerGameObjectArray = [];
    protected CollisionDetectorMono? _collisionDetector;

    /// <summary>In the item's own space. An enemy who comes into it sets off the trigger rules.</summary>
    protected Bounds? _triggerVolume;
    protected bool _useHitNormalForExplosion;
    protected float _stickyBombExplosionDelay = 1;
    /// <summary>
    /// _isExplosionSent is raised on the deciding client when it asks, _isExploded wherever
    /// OnExplode runs. IsLive needs both down, or a rule could fire again between the two.
    /// </summary>
    protected bool _isExploded,
        _isExplosionSent;
    protected Quaternion _explosionRotation = Quaternion.LookRotation(Vector3.Up);
    protected Ray _ray;
    protected RaycastHit _rayHit;
    /// <summary>
    /// Enemies found inside at the last check, so that staying inside does not trigger again.
    /// </summary>
    private readonly HashSet<AimAssistTarget> _insideTrigger = [];
    private RoutineHandle _enemyDetection,
        _stickyFuse;
    /// <summary>
    /// The offset is in the carrier's own space, so the item's place follows a carrier that turns
    /// as well as one that moves.
    /// </summary>
    private (Transform Carrier, Vector3 Offset)? _stuckTo;

    public bool CanControl => ThrowerStats is { IsControlledHere: true };

    /// <summary>Set up, and neither gone off nor about to.</summary>
    public bool IsLive => _localInitialized && !_isExploded && !_isExplosionSent;

    protected static LayerMask Scenery => RaycastSettings.Instance.LaunchArchMask;
    protected static List<AimAssistTarget> Players => AimAssistInGameSettings.Instance?.AimAssistTargets ?? [];
    protected float BlastRange => TargetInventoryObject.RangeWithModifiersAndAttachments(ThrowerStats);
    protected float LevelDuration =>
        TargetInventoryObject.LevelData.DurationWithModifiers(ThrowerStats, Definition.DamageType);

    /// <summary>The fuse, and the time of an effect that runs from the set-up.</summary>
    public virtual float GetVFXDuration() => Definition.VFXDuration;

    /// <summary>Acts once, and only on the controlling client, so any rule may call it anywhere.</summary>
    public virtual void SendExplode(ConsumableItemExplosionTypes type)
    {
        if (!IsLive || !CanControl)
            return;
        // Raised before the call goes out, so that a rule firing while it is under way finds
        // IsLive false.
        _isExplosionSent = true;
        if (_updateVFXRotation)
            _explosionRotation = ExplodeTransform.Rotation;
        // Has to come before the call, because DamagePoint reads Transform.Forward. A JustBelow
        // item keeps the rotation that the ground gave it.
        if (Definition.RigidbodyType != RigidbodyTypes.JustBelow)
            Transform.Rotation = _explosionRotation;
        FenwickNetworkManager.Instance?.ExplodeConsumableThrow(
            ExplodeTransform.Position,
            DamagePoint(),
            _explosionRotation,
            TargetInventoryObject,
            ThrowableUniqueId,
            OwnerId,
            type
        );
    }

    public override void OnExplode(ConsumableItemExplosionTypes type)
    {
        if (_isExploded)
            return;
        // Raised before the effect is played, because an effect that returns at once leads to
        // OnEffectReturned, which clears the item only if this is set.
        _isExploded = true;
        base.OnExplode(type);
        if (!IsEffectLoading)
            PlayExplodeVFX(type);
    }

    /// <summary>The item fizzles out on every client, and hurts nobody.</summary>
    public override void Neutralize()
    {
        // Clears the item without OnExplode, so that no blast, sound or explosion event follows.
        if (IsLive && CanControl)
            ClearAndMoveToPool();
    }

    public virtual void OnCollisionDetection(Collision collision)
    {
        if (!IsLive || !CanControl)
            return;
        var facing = Quaternion.LookRotation(collision.Normal);
        switch (Definition.RigidbodyType)
        {
            case RigidbodyTypes.Sticky:
                // Scenery has no aim target. Its transform then goes to Stick as the carrier, so
                // that the item rides along on moving parts.
                var body = collision.Other.GetTriggerMono()?.AimAssistTarget;
                if (
                    body is null
                    || (body.IsFriend(ThrowerStats.PlayerTeamValue) && !body.IsDead && body.PlayerID != OwnerId)
                )
                    Stick(collision.Point, collision.Normal, body is null ? null : collision.Other.Transform);
                break;
            case RigidbodyTypes.Molotov:
                // Played before PutToGround, because PlayOnHitVFX reads the current position and
                // the impact belongs at the contact. SendExplode comes last, to send the place on
                // the ground.
                PlayOnHitVFX();
                FaceBlast(facing);
                PutToGround();
                SendExplode(ConsumableItemExplosionTypes.Kill);
                break;
            case RigidbodyTypes.ExplodeOnHit:
                PlayOnHitVFX();
                FaceBlast(facing);
                // Moves the blast to the contact before SendExplode reads its position and
                // rotation. Without the flag the item goes off where ExplodeTransform already is.
                if (_useHitNormalForExplosion)
                    ExplodeTransform.SetPose(collision.Point, facing);
                SendExplode(ConsumableItemExplosionTypes.Kill);
                break;
        }
    }

    public void OnCollisionDetectionEnd(Collision collision) { }

    [Rpc(From = RpcParty.Authority)]
    public void RPC_OnStick()
    {
        if (Dispatch())
            return;
        if (_localInitialized)
            OnStick();
    }

    protected virtual void OnStick() { }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        if (_hideMeshOnExplode)
            WeaponView.ChangeRendererActivity(true);
        _explosionRotation = Quaternion.LookRotation(Vector3.Up);
        _enemyDetectionAimAssistTargetList.Clear();
        _collisionDetector?.Initialize(this);
        (_isExploded, _isExplosionSent) = (false, false);
        // Each client chooses the layer for itself, since the same item is a friend's on one and
        // an enemy's on another.
        foreach (var solid in _layerGameObjectArray)
            solid.Layer = ThrowerStats.IsEnemyToLocalPlayer
                ? Marrow_Library.Layers.PhysicBasedBullet_EnemyTeam
                : Marrow_Library.Layers.PhysicBasedBullet_FriendTeam;
        // Comes last, because the callback acts on the flags that are reset above.
        LoadEffects();
    }

    protected override void ThrowLocal(Vector3 force)
    {
        base.ThrowLocal(force);
        // An effect that runs from the set-up ends the item through OnEffectTerminated, so no
        // second timer is lit for it.
        Arm(withFuse: !_startVFXSystemOnInitialized);
    }

    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        // A bot's item gets its timer even with such an effect. Whichever ends first sets it off,
        // and IsLive stops the other.
        Arm(withFuse: true);
        Switch(_enableOnThrow, true);
    }

    protected override void PathFinalized(Vector3 endNormal)
    {
        // The arc stops just short of a contact, and a sticky item would otherwise never get to stick.
        if (Definition.RigidbodyType == RigidbodyTypes.Sticky)
        {
            // No carrier is known at the end of an arc, so the item stays at this place in the
            // world.
            Stick(Transform.Position, endNormal, null);
            return;
        }
        if (Definition.DamageType == DamageTypes.Molotov)
            PutToGround();
        // Detonation items stay live at the end of the arc. The rest go off on arrival, whatever
        // is left of a fuse.
        if (Definition.ExplosionType != ExplosionTypes.Detonation)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    protected override void OnUpdate()
    {
        if (!IsLive || !CanControl)
            return;
        if (_stuckTo is var (carrier, offset) && carrier.Exists())
            Transform.Position = carrier.TransformPoint(offset);
        if (_triggerVolume is { } volume)
            WatchTrigger(volume);
    }

    protected virtual void PutToGround()
    {
        // From above, in case the hand was in a step; but never from the floor above.
        var from = Transform.Position;
        // With a clear metre above, the search starts there: an item at height 0.2 in a step 0.3
        // high looks down from 1.2 and lands on 0.3.
        if (!Physics.Raycast(from, Vector3.Up, out _, 1, Scenery))
            from += Vector3.Up;
        // Without ground below, the item is left unpinned and where it was.
        if (!Physics.Raycast(from, -Vector3.Up, out var ground, mask: Scenery))
            return;
        Pin();
        Transform.SetPose(ground.Point, Quaternion.LookRotation(Transform.Forward, ground.Normal));
        FreezeMovement();
    }

    /// <summary>
    /// Leaves out the thrower, his clone and his team. Death is not tested, so callers check it
    /// themselves.
    /// </summary>
    protected bool IsEnemy(AimAssistTarget target) =>
        target.PlayerID != OwnerId
        && target.PlayerID != ThrowerStats.GetCloneAbilityId()
        && !target.IsFriend(ThrowerStats.PlayerTeamValue);

    /// <summary>Those who join later are never added.</summary>
    protected void TrackAllEnemies() => _enemyDetectionAimAssistTargetList.AddRange(Players.Where(IsEnemy));

    /// <summary>Gadgets are not fooled by decoys.</summary>
    protected static bool IsWorthAttacking(AimAssistTarget target) =>
        target.Exists() && target.Stats is { IsDead: false, IsClone: false };

    protected void StartEnemyDetection()
    {
        // Keeps to one routine, so that enemies are not checked twice in an interval.
        _enemyDetection.Stop();
        _enemyDetection = Routine.Start(DetectEnemies(), owner: Object);
    }

    /// <summary>A laser check, from just above the item so that the floor it lies on never blocks it.</summary>
    protected virtual void SendRaycastToTarget(AimAssistTarget target)
    {
        var from = ExplodeTransform.Position + Vector3.Up * BlastClearance;
        _ray = new Ray(from, (target.TargetTransform.Position - from).Normalized);
        // The first thing hit must be the target's own body. A wall, or a hit without a body
        // profile, compares as null and detects nothing.
        if (
            !target.IsDead
            && Physics.Raycast(_ray, out _rayHit, mask: ShootingSettings.Instance.GetShootLayerMask(ThrowerStats))
            && _rayHit.GetObjectProfile()?.GetBodyProfile()?.AimAssistTarget.PlayerID == target.PlayerID
        )
            OnEnemyDetected(target, _rayHit.Distance);
    }

    /// <summary>
    /// The distance runs from the start of the ray to the surface hit: with a BlastRange of 5, a
    /// hit at 4.8 sets the item off and one at 5.2 does not.
    /// </summary>
    protected virtual void OnEnemyDetected(AimAssistTarget target, float distance)
    {
        if (distance <= BlastRange)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    /// <summary>Whether the first thing on the way to a point of the target is his own body.</summary>
    protected bool Sees(Vector3 from, AimAssistTarget target, Transform point, float range = float.PositiveInfinity) =>
        Physics.Raycast(
            from,
            (point.Position - from).Normalized,
            out var hit,
            range,
            ShootingSettings.Instance.GetShootLayerMask(ThrowerStats)
        )
        && hit.GetObjectProfile()?.GetBodyProfile()?.AimAssistTarget.PlayerID == target.PlayerID;

    private void Arm(bool withFuse)
    {
        if (withFuse && Definition.ExplosionType is ExplosionTypes.Standart or ExplosionTypes.TimeOnly)
            Routine.Start(
                Definition.DamageType == DamageTypes.NeutralizeArea ? AwaitEnemyItem() : BurnFuse(),
                owner: Object
            );
        if (Definition.RigidbodyType == RigidbodyTypes.JustBelow)
            PutToGround();
        if (Definition.ExplosionType == ExplosionTypes.OnTriggerOnlyLaserMode)
            StartEnemyDetection();
    }

    /// <summary>A metre ahead of the item, but on this side of any wall or floor.</summary>
    private Vector3 DamagePoint()
    {
        var from =
            Transform.Position
            + (Definition.RigidbodyType == RigidbodyTypes.JustBelow ? Vector3.Up : Transform.Forward) * BlastClearance;
        if (!_updateVFXPosition)
            return from;
        // With a clear way, 0.1 + 0.9 makes the full metre. A wall 0.4 beyond the starting point
        // gives 0.1 + 0.2, so the point lies 0.3 ahead.
        var reach = Physics.Raycast(from, Transform.Forward, out var wall, 1, Scenery)
            ? wall.Distance / 2
            : 1 - BlastClearance;
        return from + Transform.Forward * reach;
    }

    private IEnumerable<Wait> BurnFuse()
    {
        // The turn that follows must precede SendExplode, which may read the rotation back from
        // the item. A stuck item keeps facing away from its surface.
        yield return Wait.Seconds(GetVFXDuration());
        // However the item has rolled, its blast goes up.
        if (Definition.RigidbodyType != RigidbodyTypes.JustBelow && !_stickyFuse.IsRunning)
            Transform.Rotation = _explosionRotation;
        SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    /// <summary>
    /// Looks past the thrower's own items, and not past the local player's: a bot's neutralizer, decided on the master,
    /// must answer the master's own grenades as it does everyone else's.
    /// </summary>
    private IEnumerable<Wait> AwaitEnemyItem()
    {
        var range = TargetInventoryObject.LevelData.RangeWithModifiers(ThrowerStats);
        // The fuse time is the longest wait: with 3 seconds, an enemy item seen at 1.2 sets this
        // one off at about 1.3, and without any it goes off at 3.
        for (var elapsed = 0f; elapsed < GetVFXDuration(); elapsed += Clock.Delta)
        {
            if (
                PlayerStatManager
                    .Instance.PlayerStatList.Where(player =>
                        player != ThrowerStats
                        && (!RunningMatch.Mode.IsTeamGame || player.PlayerTeamValue != ThrowerStats.PlayerTeamValue)
                    )
                    .SelectMany(player => player.Inventory.ThrowPlayerInGameInventoryWeaponViewList)
                    .Any(item => Vector3.Distance(item.ExplodeTransform.Position, ExplodeTransform.Position) <= range)
            )
            {
                yield return Wait.Seconds(NeutralizeDelay);
                break;
            }
            yield return Wait.Frame;
        }
        SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    private IEnumerable<Wait> DetectEnemies()
    {
        while (!_isExploded)
        {
            yield return Wait.Seconds(LASER_MODE_RAYCAST_INTERVAL);
            // Runs over a copy, so that a list changed during the pass cannot break the loop. The
            // conditions are asked again for each target, because an earlier one may have set the
            // item off.
            foreach (var target in _enemyDetectionAimAssistTargetList.ToArray())
                if (IsLive && CanControl && target.Exists())
                    SendRaycastToTarget(target);
        }
    }

    /// <summary>By position and not by physics, whose steps are coarse when nothing flies, and whose layers know only two sides.</summary>
    private void WatchTrigger(Bounds volume)
    {
        var players = Players;
        for (var i = 0; i < players.Count && IsLive; i++)
        {
            var target = players[i];
            // One of the three points is enough, so an enemy who is partly inside counts. One who
            // dies inside counts as gone, and can trigger again once he is alive.
            var inside =
                IsEnemy(target)
                && !target.IsDead
                && (Holds(target.BottomTransform) || Holds(target.Spine) || Holds(target.TopTransform));
            // Add and Remove return true on a change only, so entering and leaving are each
            // handled once.
            if (inside && _insideTrigger.Add(target))
                OnTriggerDetection(target);
            else if (
                !inside
                && _insideTrigger.Remove(target)
                && Definition.ExplosionType == ExplosionTypes.OnTriggerOnlyLaserMode
            )
                _enemyDetectionAimAssistTargetList.Remove(target);
        }

        bool Holds(Transform point) => volume.Contains(Transform.InverseTransformPoint(point.Position));
    }

    private void OnTriggerDetection(AimAssistTarget enemy)
    {
        switch (Definition.ExplosionType, Definition.RigidbodyType)
        {
            // Must stay above the next case, which would match a sticky item too.
            case (ExplosionTypes.Standart or ExplosionTypes.OnTriggerOnly, RigidbodyTypes.Sticky):
                LightStickyFuse();
                break;
            case (ExplosionTypes.Standart or ExplosionTypes.OnTriggerOnly, var flight):
                // Jumps to the enemy, so that the blast is centred on him. A JustBelow item goes
                // off where it lies.
                if (flight != RigidbodyTypes.JustBelow)
                    Transform.SetPose(enemy.Transform.Position, _explosionRotation);
                SendExplode(ConsumableItemExplosionTypes.Kill);
                break;
            case (ExplosionTypes.OnTriggerOnlyLaserMode, _):
                // The first ray goes out at once and not at the next interval. If it is blocked or
                // too long, DetectEnemies keeps trying from the list.
                _enemyDetectionAimAssistTargetList.Add(enemy);
                SendRaycastToTarget(enemy);
                break;
        }
    }

    private void FaceBlast(Quaternion contact)
    {
        if (_updateVFXRotation)
            _explosionRotation = contact;
    }

    private void Stick(Vector3 point, Vector3 normal, Transform? carrier)
    {
        // An arc walk still running would carry the item off the surface again.
        _pathRoutine.Stop();
        FreezeMovement();
        Pin();
        Transform.SetPose(point + normal.Normalized * STICKY_BOMB_PIVOT_MULTIPLIER, Quaternion.LookRotation(normal));
        FaceBlast(Transform.Rotation);
        // Measured after SetPose, so that the offset includes the gap to the surface.
        _stuckTo = carrier is null ? null : (carrier, carrier.InverseTransformPoint(Transform.Position));
        LightStickyFuse();
    }

    private void LightStickyFuse()
    {
        // A further contact or trigger does not restart the countdown.
        if (_stickyFuse.IsRunning)
            return;
        RPC_OnStick();
        _stickyFuse = Routine.After(
            _stickyBombExplosionDelay,
            () => SendExplode(ConsumableItemExplosionTypes.Kill),
            owner: Object
        );
    }
}
