namespace Fenwick.Game.Presentation.Effects;

/// <summary>Shows the traces and impacts of a match's shots, and each player's spray.</summary>
public sealed class EffectManager : SingletonMonoBehaviour<EffectManager>
{
    /// <summary>How fast a trace that is rebuilt from another client's word flies.</summary>
    public const float speed = 100;
    private const float ShortestTrace = 0.5f;
    private const int NoNetworkId = -1;

    /// <summary>A projectile's id is this client's player id above a count of this many bits, so that no two clients share one.</summary>
    private const int CountBits = 24;

    private static int _bulletTraceNetworkUniqueId;
    internal EffectManagerSettings _effectManagerSettings = null!;
    private readonly Dictionary<short, SprayProfile> _sprayProfileDictionary = [];
    private IDisposable? _shots;

    /// <summary>A player has one spray, which moves to where he sprayed last. The direction is the wall's normal.</summary>
    public void CreateSprayOnWall(byte sprayId, int playerId, Vector3 position, Vector3 direction, byte colorIndex)
    {
        var key = (short)playerId;
        var design = InventorySettings.Instance.GetSprayData(sprayId);
        if (_sprayProfileDictionary.TryGetValue(key, out var spray))
        {
            spray.Initialize(design, colorIndex);
            spray.Transform.SetPose(position, Quaternion.LookRotation(direction));
        }
        else
        {
            spray = _effectManagerSettings.SprayPrefab(Transform);
            spray.Transform.SetPose(position, Quaternion.LookRotation(direction));
            spray.Initialize(design, colorIndex);
            _sprayProfileDictionary[key] = spray;
        }
        EffectCatalog.PlayOnce(
            EffectCatalog.Of("spray/mist"),
            position + direction.Normalized,
            Quaternion.LookRotation(-direction)
        );
    }

    /// <summary>One shot's trace, from where it leaves the gun to where it ends.</summary>
    public static void BulletTraceEffect(
        RenderViewDataScriptableObject? bulletTraceRenderData,
        bool isLocal,
        bool swipeToRight,
        PlayerWeaponItem playerWeaponItem,
        PlayerStats shooterStats,
        ShootData shootData,
        int networkUniqueId,
        float duration,
        float traceSpeed,
        Vector3 start,
        Vector3 end,
        float localPlayerRightAddition
    )
    {
        if (bulletTraceRenderData is null)
            return;
        var weapon = playerWeaponItem.WeaponData;
        var physical = weapon.BulletTraceWeaponData.PhysicalBulletTrace;
        if (!physical && Vector3.Distance(start, end) < ShortestTrace)
            return;
        var rotation = Quaternion.LookRotation(Direction(start, end));
        if (
            physical
            && weapon is { CreateNetworkPrefab: true, NetworkPrefab: { } prefab }
            && FenwickNetworkManager.Instance is { } match
        )
        {
            var trace = match.TargetRunner.Spawn<NetworkBulletTraceBehaviour>(prefab, start, rotation);
            FenwickNetworkUtility.RequestOwnership(trace);
            trace.Initialize(playerWeaponItem.WeaponId, start, end, networkUniqueId, shooterStats.PlayerId);
            return;
        }
        Launch(
            bulletTraceRenderData,
            start,
            new()
            {
                Duration = duration,
                ShootData = shootData,
                BulletTraceRenderData = new(traceSpeed, end, isLocal, swipeToRight, localPlayerRightAddition),
                NetworkUniqueId = networkUniqueId,
            }
        );
    }

    /// <summary>A mark where a shot struck, which lasts as long as its view's start.</summary>
    public static void Decal(
        RenderViewDataScriptableObject? decalRenderData,
        bool isLocal,
        Vector3 hitPoint,
        Vector3 normal
    )
    {
        if (decalRenderData is not null)
            EffectCatalog.PlayOnce(decalRenderData, hitPoint, Quaternion.LookRotation(normal), PlaceOf(isLocal));
    }

    internal static void Launch(
        RenderViewDataScriptableObject effect,
        Vector3 start,
        BulletTracedeRuntimeVFXData data,
        Action<BulletTraceVFXRenderViewMono>? onLaunched = null
    )
    {
        var flight = data.BulletTraceRenderData;
        GlobalRenderViewController<BulletTraceVFXRenderViewMono>.GetRenderIntoParent(
            effect,
            PlaceOf(flight.IsLocal),
            RenderTypes.Effect,
            start,
            Quaternion.LookRotation(Direction(start, flight.End)),
            view =>
            {
                if (flight is { IsLocal: true, SwipeToRight: true })
                    view.Transform.Position += view.Transform.Right * flight.LocalPlayerRightAddition;
                onLaunched?.Invoke(view);
                view.StartVFX(data);
            }
        );
    }

    protected override void OnCreate()
    {
        InitSingleton(this, canPersistBetweenScenes: false);
        if (!_effectManagerSettings.Exists())
            _effectManagerSettings = Object.Add<EffectManagerSettings>();
    }

    protected override void OnEnable() => _shots = EventManager.Subscribe<EventPlayerShootEffect>(OnPlayerShootEffect);

    /// <summary>
    /// The manager goes with its map, and so does whatever effect is still out: views outlast the match, and a mark with
    /// seconds still to run would otherwise lie on the menu's floor. The map's own branch is being switched off, so what
    /// hangs in it stays there and goes with it.
    /// </summary>
    protected override void OnDisable()
    {
        _shots?.Dispose();
        AbstractVFXRenderViewMonoBase.CallInAll(except: Transform.Root);
    }

    private static Vector3 Direction(Vector3 start, Vector3 end) =>
        Vector3.Distance(start, end) <= 1e-5f ? Vector3.Zero : (end - start).Normalized;

    private static RenderParentType PlaceOf(bool isLocal) =>
        isLocal ? RenderParentType.FirstPerson : RenderParentType.ThirdPerson;

    public static void OnPlayerShootEffect(EventPlayerShootEffect fired)
    {
        var shot = fired.ShootData;
        var physical = shot.Weapon.BulletTraceWeaponData.PhysicalBulletTrace;
        var match = FenwickNetworkManager.Instance;
        // Another client's projectile arrives as a networked object.
        if (
            physical
                ? !shot.IsLocal && !(shot.ShooterStats.IsAI && match?.IsMaster == true)
                : !GameConfig.NotLowEndDevice
        )
            return;
        var networkId = physical
            ? (match?.LocalPlayerID ?? 0) << CountBits | ++_bulletTraceNetworkUniqueId % (1 << CountBits)
            : NoNetworkId;
        var (weapon, trace) = (shot.Weapon.WeaponData, shot.Weapon.BulletTraceWeaponData);
        var swipe = weapon.WeaponHoldStyle == WeaponHoldStyles.Standart && !shot.ShooterStats.IsAiming && !physical;
        foreach (var pellet in fired.ShootEffectDataList)
        {
            // A bullet that scenery stops has no entry of its own for the trace.
            if (
                pellet.LeaveBulletTrace
                || (
                    shot.LeaveBulletTrace
                    && pellet is { IsHaveHit: false, RaycastTrigger.Environment.CanBePenetrated: false }
                )
            )
                BulletTraceEffect(
                    trace.BulletTraceEffect,
                    shot.IsShootEffectLocal,
                    swipe,
                    shot.Weapon,
                    shot.ShooterStats,
                    shot,
                    networkId,
                    trace.BulletTraceTime,
                    trace.BulletTraceSpeed,
                    pellet.EffectStartPosition,
                    pellet.HitPoint,
                    weapon.WeaponFireSettings.BulletTraceSwipeToRightAmountForLocalPlayer
                );
            if (!shot.IsLocal && !GameConfig.NotLowEndDevice)
                return;
            if (!physical && pellet.RaycastTrigger is { } target)
                Decal(ImpactOn(target, weapon), shot.IsShootEffectLocal, pellet.HitPoint, pellet.Normal);
        }
    }

    /// <summary>Our impacts differ by what is struck: a body shows blood, and the plain mark takes the surface's look.</summary>
    private static RenderViewDataScriptableObject? ImpactOn(RaycastTriggerMono target, WeaponData weapon)
    {
        if (weapon.Decalffect is not { } own)
            return null;
        if (target.GetBodyProfile() is not null || target.Environment.MaterialType == MaterialTypes.Flesh)
            return target.AimAssistTarget?.Stats?.IsLocal == true
                ? null
                : EffectCatalog.Of(target.BodyPart == BodyParts.Head ? "impact/head" : "impact/flesh");
        return own == EffectCatalog.BulletImpact ? EffectCatalog.Of(ImpactName(target.Environment.MaterialType)) : own;
    }

    /// <summary>Named once for each surface, since every shot that strikes one asks.</summary>
    private static readonly string[] ImpactNames =
    [
        .. Enum.GetValues<MaterialTypes>().Select(surface => $"impact/{surface}".ToLowerInvariant()),
    ];

    private static string ImpactName(MaterialTypes surface) =>
        (uint)surface < ImpactNames.Length ? ImpactNames[(int)surface] : $"impact/{surface}".ToLowerInvariant();
}
