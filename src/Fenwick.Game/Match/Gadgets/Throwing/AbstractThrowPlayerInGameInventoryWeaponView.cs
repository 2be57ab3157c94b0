namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>An item that has left a player's hand. Its holder throws and moves it, and the others follow. One instance serves one throw.</summary>
public abstract partial class AbstractThrowPlayerInGameInventoryWeaponView : NetBehaviour, ITriggerDetector
{
    public const float FOLLOW_PATH_MOVING_SPEED = 12;
    public const float FOLLOW_PATH_NEXT_PATH_DISTANCE = 0.25f;

    protected SceneObject[] _enemyOnlyArray = [],
        _friendOnlyArray = [],
        _localPlayerOnlyArray = [],
        _remotePlayerOnlyArray = [],
        _aiPlayerOnlyArray = [],
        _enableOnThrow = [],
        _disableOnExplode = [];
    protected Collider[] _colliderArray = [];
    protected TriggerDetectorMono? _triggerDetectorMono;
    protected PhysicsBody? _rigidbody;
    protected PlayerWeaponItemRenderViewMono _weaponView = null!;

    // The holder's own copies, written into the synced state at every tick.
    private bool _l_Initialized;
    private int _l_ThrowableUniqueId;
    private Vector3 _l_Force;
    private int _l_OwnerId;
    private int _l_weaponId;
    private Vector3 _l_EndPosition;

    protected bool _localInitialized;
    private bool _localMaterialSet;

    /// <summary>Null until the item is set up on this client, as is <see cref="TargetInventoryObject"/>.</summary>
    protected PlayerStats _throwerStats = null!;
    protected AbstractPlayerInGameInventoryController _ownerController = null!;
    protected RoutineHandle _pathRoutine;
    private bool _isStill,
        _isCleared;

    /// <summary>The holder has set the item up, so the others may.</summary>
    [Synced]
    public bool IsInitialized { get; set; }

    /// <summary>The number of this throw among its thrower's.</summary>
    [Synced]
    public int ThrowableUniqueId { get; set; }

    /// <summary>Zero when the item follows an arc.</summary>
    [Synced]
    public Vector3 Force { get; set; }

    [Synced]
    public int OwnerId { get; set; }

    [Synced]
    public int WeaponId { get; set; }

    [Synced]
    public Vector3 EndPosition { get; set; }

    [Synced]
    public Snapshots<ThrownPose> Poses { get; } = new();

    public PlayerStats ThrowerStats => _throwerStats;
    public PlayerWeaponItem TargetInventoryObject { get; private set; } = null!;
    public PlayerWeaponItemRenderViewMono WeaponView => _weaponView;
    public PhysicsBody? Rigidbody => _rigidbody;
    public virtual Transform ExplodeTransform => Transform;

    /// <summary>Every client places it by its own copy of the owner, so that it never lags behind him.</summary>
    protected virtual bool FollowsOwner => false;
    protected WeaponData Definition => TargetInventoryObject.WeaponData;

    /// <summary>The thrower's feet; null while he has no body.</summary>
    protected Transform? OwnerBody =>
        FenwickNetworkManager.Instance?.GetTransform(OwnerId) is { IsDestroyed: false } body ? body : null;

    /// <summary>An item in another's name would have his client act for it, and could take his view or move him.</summary>
    private bool IsGenuine =>
        InventorySettings.Instance.GetWeapon(WeaponId)?.NetworkPrefab == Net.Source
        && FenwickNetworkManager.Instance?.Controls(Net.Authority, OwnerId) == true;

    /// <summary>Called on the holder right after the spawn.</summary>
    public void Initialize(Vector3 force, int uniqueId, int ownerId, int weaponId, Vector3 endPosition)
    {
        WeaponId = _l_weaponId = weaponId;
        Force = _l_Force = force;
        ThrowableUniqueId = _l_ThrowableUniqueId = uniqueId;
        OwnerId = _l_OwnerId = ownerId;
        EndPosition = _l_EndPosition = endPosition;
        SetMaterialAndInitialize(force, uniqueId, ownerId, endPosition);
    }

    public virtual void FollowPathLocal(Vector3[] path, Vector3 endNormal)
    {
        _pathRoutine.Stop();
        if (path.Length > 0)
            _pathRoutine = Routine.Start(Walk(path, endNormal), owner: this);
    }

    public virtual void OnExplode(ConsumableItemExplosionTypes type)
    {
        _isStill = true;
        Routine.StopOwnedBy(Object);
        // An arc walk would carry on moving what is gone, and call its end afterwards.
        _pathRoutine.Stop();
        SetCollidersEnable(false);
        Rigidbody?.Stop();
        Pin();
        Switch(_disableOnExplode, false);
    }

    void ITriggerDetector.OnTriggerDetection(TriggerMono volume) => OnTriggerDetection(volume);

    void ITriggerDetector.OnTriggerDetectionEnd(TriggerMono volume) => OnTriggerDetectionEnd(volume);

    /// <summary>An enemy's neutralizing blast has reached the item.</summary>
    public virtual void Neutralize() { }

    public virtual void FreezeMovement() => Rigidbody?.Stop();

    public void SetCollidersEnable(bool enabled)
    {
        foreach (var collider in _colliderArray)
            collider.Enabled = enabled;
    }

    /// <summary>Ends the item's life. The holder's call takes it off the network.</summary>
    public void ClearAndMoveToPool()
    {
        AnnounceCleared();
        if (IsSpawned)
            Net.Despawn();
    }

    protected static void Switch(SceneObject[] objects, bool active)
    {
        foreach (var item in objects)
            item.SetActive(active);
    }

    protected virtual void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        _throwerStats = controller.Stats;
        _weaponView.Initialize(item, controller);
        Switch(_enemyOnlyArray, ThrowerStats.IsEnemyToLocalPlayer);
        Switch(_friendOnlyArray, !ThrowerStats.IsEnemyToLocalPlayer);
        Switch(_localPlayerOnlyArray, ThrowerStats.IsLocal);
        Switch(_remotePlayerOnlyArray, !ThrowerStats.IsLocal);
        _ownerController = controller;
    }

    protected virtual void ThrowLocal(Vector3 force) => Launch(force);

    protected virtual void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        EndPosition = endPosition;
        Launch(force);
        Switch(_localPlayerOnlyArray, false);
        Switch(_remotePlayerOnlyArray, true);
        Switch(_aiPlayerOnlyArray, true);
    }

    protected virtual void StartRemoteNetworkService()
    {
        Switch(_enableOnThrow, true);
        Pin();
        SetCollidersEnable(true);
        Switch(_localPlayerOnlyArray, false);
        Switch(_remotePlayerOnlyArray, true);
    }

    protected virtual void PathFinalized(Vector3 endNormal) { }

    /// <summary>A volume came into the item's trigger detector, which only its holder's throw starts.</summary>
    protected virtual void OnTriggerDetection(TriggerMono volume) { }

    protected virtual void OnTriggerDetectionEnd(TriggerMono volume) { }

    /// <summary>Takes the body out of the simulation.</summary>
    protected void Pin()
    {
        if (Rigidbody is { } body)
            (body.UseGravity, body.IsKinematic) = (false, true);
    }

    protected override void OnSpawned()
    {
        Object.SetActive(false);
        if (IsInitialized)
            SetMaterialAndInitialize(Force, ThrowableUniqueId, OwnerId, EndPosition);
        if (!_localInitialized)
            HideRelations();
    }

    protected override void OnTick()
    {
        if (HasAuthority)
        {
            OwnerId = _l_OwnerId;
            Force = _l_Force;
            ThrowableUniqueId = _l_ThrowableUniqueId;
            EndPosition = _l_EndPosition;
            WeaponId = _l_weaponId;
            IsInitialized = _l_Initialized;
        }
        else if (IsInitialized)
            SetMaterialAndInitialize(Force, ThrowableUniqueId, OwnerId, EndPosition);
        // Nobody else would ever end what a departed master threw for his bots.
        if (_localInitialized && !HasAuthority && !_isStill && Runner.AccountOf(Net.Authority) is null)
            OnExplode(ConsumableItemExplosionTypes.Kill);
    }

    /// <summary>One who takes the item over takes over what it was sent as, lest his first tick write it back empty.</summary>
    protected override void OnAuthorityChanged()
    {
        if (HasAuthority && IsInitialized && !_l_Initialized)
            (_l_OwnerId, _l_Force, _l_ThrowableUniqueId, _l_EndPosition, _l_weaponId, _l_Initialized) = (
                OwnerId,
                Force,
                ThrowableUniqueId,
                EndPosition,
                WeaponId,
                true
            );
    }

    protected override void OnBeforeSend()
    {
        if (!FollowsOwner)
            Poses.Value = new(Transform.Position, Transform.Rotation);
    }

    protected override void OnRender()
    {
        if (HasAuthority || FollowsOwner || _isStill || !_localInitialized)
            return;
        var (from, to, blend) = Poses.PairAt(HolderRenderTime);
        if (from.IsValid && to.IsValid)
            Transform.SetPose(
                Vector3.Lerp(from.Position, to.Position, blend),
                Quaternion.LerpClamped(from.Rotation, to.Rotation, blend)
            );
    }

    protected override void OnDespawned()
    {
        Routine.StopOwnedBy(Object);
        Routine.StopOwnedBy(this);
        if (_localInitialized)
        {
            // The holder's despawn may come before this client's own end of the item.
            AnnounceCleared();
            ThrowerStats.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Remove(this);
            if (this is IThrowableInfo info)
                MessageBroker.Publish(new EventThrowableDestroyed(info));
        }
        HideRelations();
    }

    /// <summary>
    /// Sets the item up, once. It does not wait for the model's material, which arrives by itself: one that never came
    /// would leave the item unthrown for good, its use spent. A late joiner meets the item before its thrower has a
    /// body, and asks again at each tick.
    /// </summary>
    private void SetMaterialAndInitialize(Vector3 force, int uniqueId, int ownerId, Vector3 endPosition)
    {
        if (
            _localMaterialSet
            || !IsGenuine
            || PlayerStatManager.Instance.TryFind(ownerId) is not { Inventory.InventoryController: not null } thrower
        )
            return;
        _localMaterialSet = true;
        _throwerStats = thrower;
        LocalInitialize(force, ownerId, endPosition);
    }

    private void LocalInitialize(Vector3 force, int ownerId, Vector3 endPosition)
    {
        if (_localInitialized)
            return;
        _weaponView.ChangeRendererActivity(true);
        if (!HasAuthority && Poses.Value is { IsValid: true } pose)
            Transform.SetPose(pose.Position, pose.Rotation);
        Object.SetActive(true);
        Switch(_enemyOnlyArray, false);
        Switch(_friendOnlyArray, false);
        _localInitialized = true;
        var thrower = _throwerStats = PlayerStatManager.Instance.Find(ownerId);
        TargetInventoryObject = thrower.Inventory.GetWeaponItem(WeaponId);
        thrower.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Add(this);
        OnInitialized(TargetInventoryObject, thrower.Inventory.InventoryController!);
        if (HasAuthority)
        {
            IsInitialized = _l_Initialized = true;
            if (thrower.IsAI)
                ThrowAI(force, endPosition);
            else
                ThrowLocal(force);
            OnBeforeSend();
        }
        else
        {
            StartRemoteNetworkService();
            // The thrower's client announces its own throw, but those who need the warning are the others.
            EventManager.Send(EventPlayerThrowGrenade.Create(this));
        }
        PublishThrowableInfoIfThisIsIThrowableInfo();
    }

    private void PublishThrowableInfoIfThisIsIThrowableInfo()
    {
        if (this is IThrowableInfo info)
            MessageBroker.Publish(new EventThrowableInitialized(info));
    }

    private void Launch(Vector3 force)
    {
        Switch(_enableOnThrow, true);
        _triggerDetectorMono?.Initialize(this, checkExistingTriggers: false);
        SetCollidersEnable(true);
        if (Rigidbody is not { } body)
            return;
        body.Stop();
        (body.IsKinematic, body.UseGravity) = (false, force != Vector3.Zero);
        body.AddForce(force, ForceMode.Impulse);
    }

    private IEnumerable<Wait> Walk(Vector3[] path, Vector3 endNormal)
    {
        var at = Transform.Position = path[0];
        for (var next = 1; path.Length > 2 && next < path.Length; )
        {
            // A long frame passes several points, and overshoots none.
            for (var stride = FOLLOW_PATH_MOVING_SPEED * Clock.Delta; stride > 0 && next < path.Length; )
            {
                var gap = Vector3.Distance(at, path[next]);
                Transform.Rotation = Quaternion.LookRotation(path[next] - at);
                at = Vector3.MoveTowards(at, path[next], stride);
                if (gap - stride <= FOLLOW_PATH_NEXT_PATH_DISTANCE)
                    next++;
                stride -= gap;
            }
            Transform.Position = at;
            Rigidbody?.Stop();
            yield return Wait.Frame;
        }
        Transform.SetPose(path[^1], Quaternion.LookRotation(endNormal));
        Rigidbody?.IsKinematic = false;
        PathFinalized(endNormal);
    }

    private void HideRelations() =>
        Switch([.. _enemyOnlyArray, .. _friendOnlyArray, .. _localPlayerOnlyArray, .. _remotePlayerOnlyArray], false);

    private void AnnounceCleared()
    {
        if (_isCleared)
            return;
        _isCleared = true;
        EventManager.Send(EventPlayerThrowedGrenadePooled.Create(this));
    }
}

/// <summary>Where a thrown item is, as its holder sends it.</summary>
public readonly record struct ThrownPose(Vector3 Position, Quaternion Rotation)
{
    public bool IsValid => float.IsFinite(Position.LengthSquared()) && MathF.Abs(Rotation.LengthSquared() - 1) < 0.1f;
}
