namespace Fenwick.Game.Presentation.Effects;

/// <summary>Shows the traces and impacts of a match's shots, and each player's spray.</summary>
public sealed class EffectManager : SingletonMonoBehaviour<EffectManager>
{
    public const float NetworkTraceSpeed = 100;
    private const float ShortestTrace = 0.5f;
    private const int NoNetworkId = -1;

    /// <summary>A projectile's id is this client's player id above a count of this many bits, so that no two clients share one.</summary>
    private const int CountBits = 24;

    private static int _bulletTraceNetworkUniqueId;
    private readonly Dictionary<short, SprayProfile> _sprayProfileDictionary = [];
    private IDisposable? _shots;

    /// <summary>A player has one spray, which moves to where he sprayed last. The direction is the wall's normal.</summary>
    public void CreateSprayOnWall(byte sprayId, int playerId, Vector3 position, Vector3 direction, byte colorIndex)
    {
        if (!_sprayProfileDictionary.TryGetValue((short)playerId, out var spray))
            _sprayProfileDictionary[(short)playerId] = spray = Template.Of<SprayProfile>(parent: Transform);
        spray.Transform.SetPose(position, Quaternion.LookRotation(direction));
        spray.Initialize(InventorySettings.Instance.GetSprayData(sprayId), colorIndex);
        EffectCatalog.PlayOnce(
            EffectCatalog.Of("spray/mist"),
            position + direction.Normalized,
            Quaternion.LookRotation(-direction)
        );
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
            Quaternion.LookRotation(flight.End - start),
            view =>
            {
                if (flight is { IsLocal: true, SwipeToRight: true })
                    view.Transform.Position += view.Transform.Right * flight.LocalPlayerRightAddition;
                onLaunched?.Invoke(view);
                view.StartVFX(data);
            }
        );
    }

    protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: false);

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

    private static RenderParentType PlaceOf(bool isLocal) =>
        isLocal ? RenderParentType.FirstPerson : RenderParentType.ThirdPerson;

    private static void OnPlayerShootEffect(EventPlayerShootEffect fired)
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
                BulletTraceEffect(shot, networkId, pellet.EffectStartPosition, pellet.HitPoint);
            if (!shot.IsLocal && !GameConfig.NotLowEndDevice)
                return;
            if (
                !physical
                && pellet.RaycastTrigger is { } target
                && ImpactOn(target, shot.Weapon.WeaponData) is { } impact
            )
                EffectCatalog.PlayOnce(
                    impact,
                    pellet.HitPoint,
                    Quaternion.LookRotation(pellet.Normal),
                    PlaceOf(shot.IsShootEffectLocal)
                );
        }
    }

    private static void BulletTraceEffect(ShootData shot, int networkId, Vector3 start, Vector3 end)
    {
        var (weapon, trace) = (shot.Weapon.WeaponData, shot.Weapon.BulletTraceWeaponData);
        var physical = weapon.BulletTraceWeaponData.PhysicalBulletTrace;
        if (trace.BulletTraceEffect is not { } effect || (!physical && Vector3.Distance(start, end) < ShortestTrace))
            return;
        if (
            physical
            && weapon is { CreateNetworkPrefab: true, NetworkPrefab: { } prefab }
            && FenwickNetworkManager.Instance is { } match
        )
        {
            match
                .TargetRunner.Spawn<NetworkBulletTraceBehaviour>(prefab, start, Quaternion.LookRotation(end - start))
                .Initialize(shot.Weapon.WeaponId, start, end, networkId, shot.ShooterID);
            return;
        }
        var swipe =
            weapon.WeaponHoldStyle == WeaponHoldStyles.Standart
            && !shot.ShooterStats.IsAiming
            && !trace.PhysicalBulletTrace;
        Launch(
            effect,
            start,
            new()
            {
                Duration = trace.BulletTraceTime,
                ShootData = shot,
                BulletTraceRenderData = new(
                    trace.BulletTraceSpeed,
                    end,
                    shot.IsShootEffectLocal,
                    swipe,
                    weapon.WeaponFireSettings.BulletTraceSwipeToRightAmountForLocalPlayer
                ),
                NetworkUniqueId = networkId,
            }
        );
    }

    private static RenderViewDataScriptableObject? ImpactOn(RaycastTriggerMono target, WeaponData weapon)
    {
        if (weapon.Decalffect is not { } own)
            return null;
        if (target.GetBodyProfile() is not null || target.Environment.MaterialType == MaterialTypes.Flesh)
            return target.AimAssistTarget?.Stats?.IsLocal == true
                ? null
                : EffectCatalog.Of(target.BodyPart == BodyParts.Head ? "impact/head" : "impact/flesh");
        return own == EffectCatalog.BulletImpact
            ? EffectCatalog.Of($"impact/{target.Environment.MaterialType}".ToLowerInvariant())
            : own;
    }
}
