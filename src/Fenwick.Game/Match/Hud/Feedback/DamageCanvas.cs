/*
 * Marks hits on the local player with an arc and a red overlay, warns of grenades through a pool
 * of indicators, and starts the flash and smoke effects. A hit goes through OnDamaged to Active,
 * which aims the marker and starts two hold timers; OnUpdate re-aims it while its hold lasts, then
 * fades marker and overlay separately. Critical health keeps the overlay from fading until a heal,
 * a spawn or a later hit clears that state.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Tells the local player where harm comes from: hits, grenades in flight, and the blinding of flash and smoke.</summary>
public sealed partial class DamageCanvas : InGameCanvasBase
{
    private const int DEFAULT_GRENADE_INDICATOR_POOL_COUNT = 3;
    private const float FadedOut = 0.075f,
        LevelWithCamera = 0.1f,
        Nudge = 0.2f;

    private readonly float _lerpSpeed = 6,
        _fadeDelay = 2;
    private Color _mainColor,
        _transparentColor;
    private readonly List<GrenadeDamageIndicator> _instantiatedGrenadeIndicatorList = new(10);
    private readonly Func<GrenadeDamageIndicator> _grenadeDamageIndicatorPrefab = GrenadeDamageIndicator.Build;
    private Image _damageMarkerImage = null!,
        _damageMarkerOverlay = null!;
    private Transform _rotataTarget = null!;
    private Transform? _targetPlayer;
    private Vector3 _targetPosition;
    private DamageTypes _damageType;
    /// <summary>
    /// While _fadingStay is set, the overlay's hold does not run down and its colour does not fade;
    /// the marker is unaffected.
    /// </summary>
    private bool _selfDamage,
        _fadingStay;
    private float _fadeTimer,
        _fadeTimerOverlay;

    /// <summary>Where the marker points, in degrees to the right of straight ahead; null while it is not shown.</summary>
    public float? MarkerBearing =>
        _damageMarkerImage.Enabled ? Num.DeltaAngle(_rotataTarget.LocalEulerAngles.Z, 0) : null;

    public override void InitCanvas()
    {
        base.InitCanvas();
        // The texture is static and sized once, so a later canvas returns from this at once unless
        // the flag has been cleared.
        SizeRenderTexture();
        (_mainColor, _transparentColor) = (
            VFXSettings.Instance.DamageColor,
            VFXSettings.Instance.DamageTransparentColor
        );
        Handle<EventPlayerDamaged>(OnDamaged);
        Handle<EventPlayerHeal>(heal =>
        {
            if (!IsLocal(heal.PlayerId))
                return;
            // A heal removes marker and overlay without a fade, even if health is still critical
            // afterwards.
            Deactive();
            _fadingStay = PlayerStatManager.Instance.IsLocalPlayerInCriticalHealth();
        });
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (!IsLocal(spawn.PlayerSpawnData.PlayerID))
                return;
            _fadingStay = false;
            Deactive();
            SetCanvasActive(true);
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (!IsLocal(kill.PlayerKillData.VictimID))
                return;
            SetCanvasActive(false);
            // Death puts the smoke away at once, so a pending delayed deactivation is no longer
            // needed.
            _smokeDeactivationRoutine.Stop();
            _smokeActiveCanvasAnimator?.Object.SetActive(false);
        });
        Handle<EventPlayerThrowGrenade>(thrown => Warn(thrown.GrenadeView));
        Handle<EventPlayerThrowedGrenadePooled>(pooled =>
            _instantiatedGrenadeIndicatorList
                .FindAll(arrow => arrow.TargetGrenade == pooled.GrenadeView)
                .ForEach(arrow => arrow.Deactive())
        );
        // Without a local player at this point, this canvas never hears of flash or smoke, as it
        // subscribes only here.
        if (LocalPlayer is { } player)
        {
            Subscriptions.Add(player.IsFlashActive.Subscribe(OnFlashActiveChanged));
            Subscriptions.Add(player.IsSmokeActive.Subscribe(OnSmokeActiveChanged));
        }
        // These are made ahead for the first grenades; Warn adds another when none is free.
        for (var i = 0; i < DEFAULT_GRENADE_INDICATOR_POOL_COUNT; i++)
            AddIndicator().Deactive();
        Deactive();
    }

    public override void DestroyCanvas()
    {
        Routine.StopOwnedBy(Object);
        _smokeDeactivationRoutine.Stop();
        _flashDeactivationRoutine.Stop();
        base.DestroyCanvas();
    }

    public void Active(Transform shooter, Vector3 source, bool selfDamage, int shooterId, DamageTypes damageType)
    {
        // Only a shooter known to be dead suppresses the marker; one without statistics does not.
        if (LocalPlayer is not { IsDead: false } || PlayerStatManager.Instance.TryFind(shooterId) is { IsDead: true })
            return;
        (_targetPlayer, _targetPosition, _selfDamage, _damageType) = (shooter, source, selfDamage, damageType);
        // Aimed before it is enabled, so the marker does not appear at the bearing of an earlier
        // hit.
        CalculateAngle();
        _fadingStay = _damageMarkerImage.Enabled = _damageMarkerOverlay.Enabled = true;
        _damageMarkerImage.Color = _damageMarkerOverlay.Color = _mainColor;
        _fadeTimer = _fadeTimerOverlay = _fadeDelay;
    }

    public void Deactive()
    {
        _damageMarkerImage.Enabled = _damageMarkerOverlay.Enabled = false;
        _fadeTimer = 0;
    }

    protected override void OnUpdate()
    {
        // Once the hold is over the marker keeps its last angle while it fades.
        if (_fadeTimer > 0)
            CalculateAngle();
        Fade(_damageMarkerImage, ref _fadeTimer);
        if (!_fadingStay)
            Fade(_damageMarkerOverlay, ref _fadeTimerOverlay);
    }

    /// <summary>Turns a pivot in the middle of the screen towards a point of the world.</summary>
    internal static void Aim(Transform pivot, Vector3 from, Vector3 forward, Vector3 to) =>
        pivot.LocalEulerAngles = new(0, 0, -Utility.LookAtAngleHorizontal(from, forward, to));

    private void Fade(Image image, ref float hold)
    {
        if (hold > 0)
        {
            hold -= Clock.Delta;
            return;
        }
        if (!image.Enabled)
            return;
        // The lerp never quite arrives, so the image is switched off at an alpha of 0.075 or less;
        // the transparent colour's alpha must therefore lie below that. At 60 frames a second a
        // tenth of the gap goes each frame, so a fade from alpha 1 towards 0 ends after 25 frames.
        image.Color = Color.Lerp(image.Color, _transparentColor, Clock.Delta * _lerpSpeed);
        image.Enabled = image.Alpha > FadedOut;
    }

    private void OnDamaged(EventPlayerDamaged hit)
    {
        if (
            !IsLocal(hit.VictimPlayerId)
            || FenwickNetworkManager.Instance?.GetTransform(hit.ShooterPlayerId) is not { } shooter
        )
            return;
        Active(shooter, hit.DamageSourcePosition, IsLocal(hit.ShooterPlayerId), hit.ShooterPlayerId, hit.DamageType);
        // Must follow Active, which sets the flag to true regardless of health.
        _fadingStay = PlayerStatManager.Instance.IsLocalPlayerInCriticalHealth();
    }

    private void CalculateAngle()
    {
        // Harm done to oneself has no direction to show, so the marker points straight down.
        if (_selfDamage)
        {
            _rotataTarget.LocalEulerAngles = new(0, 0, 180);
            return;
        }
        if (GameConfig.ActiveCameraTransform is not { IsDestroyed: false } eye)
            return;
        // A bullet's marker follows the shooter as he moves; other damage keeps pointing at where
        // it came from.
        var source =
            _damageType == DamageTypes.Bullet && _targetPlayer.Exists() ? _targetPlayer.Position : _targetPosition;
        // With the eye at Z 10 and the source at 10.05, the source is first moved 0.2 against the
        // view direction. A source 90 degrees to the right turns the pivot to -90, which
        // MarkerBearing reads back as 90.
        Aim(
            _rotataTarget,
            eye.Position,
            eye.Forward,
            MathF.Abs(eye.Position.Z - source.Z) < LevelWithCamera ? source - eye.Forward * Nudge : source
        );
    }

    private void Warn(AbstractThrowPlayerInGameInventoryWeaponView item)
    {
        // A grenade without weapon data or a known thrower gives no warning, nor does one whose
        // weapon opts out.
        if (
            item
            is not {
                TargetInventoryObject.WeaponData: { DontShowGrenadeIndicator: false } weapon,
                ThrowerStats: { } thrower
            }
        )
            return;
        // An inactive grenade is logged and not tracked. Otherwise enemy grenades warn, and the
        // player's own only if they can harm him.
        if (!item.Object.ActiveSelf)
            Log.Error("object disabled");
        else if (thrower.IsEnemyToLocalPlayer || (thrower.IsLocal && weapon.CanHarmLocalPlayer))
            (_instantiatedGrenadeIndicatorList.Find(arrow => arrow.TargetGrenade is null) ?? AddIndicator()).Active(
                item
            );
    }

    /// <summary>
    /// The list has no upper limit: its 10 is only the initial capacity, and an indicator added in
    /// a busy moment stays for reuse.
    /// </summary>
    private GrenadeDamageIndicator AddIndicator()
    {
        var arrow = Template.Under(Transform, _grenadeDamageIndicatorPrefab);
        _instantiatedGrenadeIndicatorList.Add(arrow);
        return arrow;
    }
}
