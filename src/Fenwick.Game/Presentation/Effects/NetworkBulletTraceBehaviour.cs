namespace Fenwick.Game.Presentation.Effects;

/// <summary>Makes every client show a projectile, and carries its flight from the client that simulates it to the others.</summary>
public sealed class NetworkBulletTraceBehaviour : NetBehaviour
{
    private const float LingerSeconds = 1;

    /// <summary>The room's master takes over the trace of a shooter who leaves, and clears it away once it has ended.</summary>
    public static readonly NetTemplate Prefab = new(
        "bullet-trace",
        () => Template.Of<NetworkBulletTraceBehaviour>(),
        Ownership.Master
    );

    private bool _isInitializedLocal;
    private BulletTraceVFXRenderViewMono? _bulletTrace;
    private bool _bulletTraceRef;

    [Synced]
    public int WeaponId { get; set; }

    [Synced]
    public Vector3 Start { get; set; }

    [Synced]
    public Vector3 End { get; set; }

    [Synced]
    public int NetworkUniqueId { get; set; }

    [Synced]
    public int ShooterId { get; set; }

    [Synced]
    public bool IsInitialized { get; set; }

    [Synced]
    public Vector3 Position { get; set; }

    public void Initialize(int weaponId, Vector3 start, Vector3 end, int networkUniqueId, int shooterId)
    {
        (WeaponId, Start, Position, End, NetworkUniqueId, ShooterId, IsInitialized) = (
            weaponId,
            start,
            start,
            end,
            networkUniqueId,
            shooterId,
            true
        );
        InitializeBulletTrace();
    }

    protected override void OnSpawned()
    {
        if (IsInitialized)
            InitializeBulletTrace();
    }

    protected override void OnTick()
    {
        if (!_bulletTraceRef || _bulletTrace is not { } trace || !HasAuthority)
            return;
        if (trace is { IsDestroyed: false, IsFreezed: false })
            Position = trace.Transform.Position;
        else
            Finish();
    }

    protected override void OnRender()
    {
        // Ticks are further apart than frames, so the copy flies towards the last word instead of jumping there.
        if (_bulletTraceRef && !HasAuthority && _bulletTrace is { IsDestroyed: false, IsFreezed: false } trace)
            trace.Transform.Position = Vector3.MoveTowards(
                trace.Transform.Position,
                Position,
                EffectManager.speed * Clock.Delta
            );
    }

    protected override void OnDespawned() => (_bulletTrace, _bulletTraceRef) = (null, false);

    private void Finish()
    {
        if (_bulletTrace is not null && HasAuthority)
            Routine.After(LingerSeconds, Net.Despawn, owner: this);
        (_bulletTrace, _bulletTraceRef) = (null, false);
    }

    private void InitializeBulletTrace()
    {
        if (
            _isInitializedLocal
            || InventorySettings.Instance.GetWeapon(WeaponId) is not { BulletTraceWeaponData.PhysicalBulletTrace: true }
        )
            return;
        _isInitializedLocal = true;
        // A shot in another's name would have his client simulate it and deal its damage.
        if (
            PlayerStatManager.Instance.TryFind(ShooterId) is not { } shooter
            || !FenwickNetworkManager.Instance.Controls(Net.Authority, ShooterId)
            || !float.IsFinite(Vector3.DistanceSquared(Start, End))
        )
            return;
        var weapon = shooter.Inventory.GetWeaponItem(WeaponId);
        var data = new BulletTracedeRuntimeVFXData
        {
            Duration = weapon.WeaponData.VFXDuration,
            ShootData = new(ShooterId, shooter.PlayerTeamValue, weapon),
            BulletTraceRenderData = new(EffectManager.speed, End),
            NetworkUniqueId = NetworkUniqueId,
            // From then on the view may be somebody else's projectile.
            OnTerminated = _ => Finish(),
        };
        EffectManager.Launch(
            weapon.BulletTraceWeaponData.BulletTraceEffect!,
            Start,
            data,
            view => (_bulletTrace, _bulletTraceRef) = (view, true)
        );
    }
}
