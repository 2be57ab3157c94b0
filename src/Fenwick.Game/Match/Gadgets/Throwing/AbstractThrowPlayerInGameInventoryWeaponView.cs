namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>An item that has left a player's hand. Its holder throws and moves it, and the others follow. One instance serves one throw.</summary>
public abstract partial class AbstractThrowPlayerInGameInventoryWeaponView : NetBehaviour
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
    protected bool _localInitialized;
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

    /// <summary>Null until the item is set up on this client, as is <see cref="TargetInventoryObject"/>.</summary>
    public PlayerStats ThrowerStats { get; private set; } = null!;
    public PlayerWeaponItem TargetInventoryObject { get; private set; } = null!;
    public PlayerWeaponItemRenderViewMono WeaponView { get; private set; } = null!;
    public PhysicsBody? Rigidbody { get; protected set; }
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
        (WeaponId, Force, ThrowableUniqueId, OwnerId, EndPosition) = (weaponId, force, uniqueId, ownerId, endPosition);
        TrySetUp();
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
        _pathRoutine.Stop();
        SetCollidersEnable(false);
        Pin();
        Switch(_disableOnExplode, false);
    }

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
        WeaponView.Initialize(item, controller);
        Switch(_enemyOnlyArray, ThrowerStats.IsEnemyToLocalPlayer);
        Switch(_friendOnlyArray, !ThrowerStats.IsEnemyToLocalPlayer);
        Switch(_localPlayerOnlyArray, ThrowerStats.IsLocal);
        Switch(_remotePlayerOnlyArray, !ThrowerStats.IsLocal);
    }

    protected virtual void ThrowLocal(Vector3 force) => Launch(force);

    protected virtual void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        Launch(force);
        Switch(_aiPlayerOnlyArray, true);
    }

    protected virtual void StartRemoteNetworkService()
    {
        Switch(_enableOnThrow, true);
        Pin();
        SetCollidersEnable(true);
    }

    protected virtual void PathFinalized(Vector3 endNormal) { }

    /// <summary>Takes the body out of the simulation.</summary>
    protected void Pin()
    {
        if (Rigidbody is { } body)
            (body.UseGravity, body.IsKinematic) = (false, true);
    }

    protected override void OnSpawned()
    {
        Object.SetActive(false);
        HideRelations();
        if (IsInitialized)
            TrySetUp();
    }

    protected override void OnTick()
    {
        if (IsInitialized && !_localInitialized)
            TrySetUp();
        // Nobody else would ever end what a departed master threw for his bots.
        if (_localInitialized && !HasAuthority && !_isStill && Runner.AccountOf(Net.Authority) is null)
            OnExplode(ConsumableItemExplosionTypes.Kill);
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
        HideRelations();
        if (!_localInitialized)
            return;
        AnnounceCleared();
        ThrowerStats.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Remove(this);
        if (this is IThrowableInfo info)
            MessageBroker.Publish(new EventThrowableDestroyed(info));
    }

    /// <summary>A late joiner meets the item before its thrower has a body, and tries again at each tick.</summary>
    private void TrySetUp()
    {
        if (
            _localInitialized
            || !IsGenuine
            || PlayerStatManager.Instance.TryFind(OwnerId)
                is not { Inventory.InventoryController: { } controller } thrower
        )
            return;
        (_localInitialized, ThrowerStats, TargetInventoryObject) = (
            true,
            thrower,
            thrower.Inventory.GetWeaponItem(WeaponId)
        );
        if (!HasAuthority && Poses.Value is { IsValid: true } pose)
            Transform.SetPose(pose.Position, pose.Rotation);
        Object.SetActive(true);
        thrower.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Add(this);
        OnInitialized(TargetInventoryObject, controller);
        if (!HasAuthority)
        {
            StartRemoteNetworkService();
            // The thrower's client announces its own throw, but those who need the warning are the others.
            EventManager.Send(EventPlayerThrowGrenade.Create(this));
        }
        else
        {
            IsInitialized = true;
            if (thrower.IsAI)
                ThrowAI(Force, EndPosition);
            else
                ThrowLocal(Force);
            OnBeforeSend();
        }
        if (this is IThrowableInfo info)
            MessageBroker.Publish(new EventThrowableInitialized(info));
    }

    private void Launch(Vector3 force)
    {
        Switch(_enableOnThrow, true);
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
