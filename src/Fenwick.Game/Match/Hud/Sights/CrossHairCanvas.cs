/*
 * Turns movement, shots and the state of the target into the look of the crosshair. InitCanvas
 * subscribes to the game's events, and callers report the rest through the Change methods. The
 * spread is a sum: TargetSize adds the size of the current state to the extra from speed and
 * shots, and OnUpdate eases _size towards it every frame and then lets the shots' share decay. The
 * hit and kill markers and the fire delay ring run beside this, on tweens and a routine of their
 * own.
 */
namespace Fenwick.Game.Match.Hud.Sights;

/// <summary>
/// Picks the base size in TargetSize, where a state without a case of its own gets the standing
/// size.
/// </summary>
public enum CrossHairStates
{
    Standing = 0,
    Crouch = 1,
    InAir = 2,
    Climbing = 3,
    Sprinting = 4,
}

public enum CrossHairImageStates
{
    Normal = 0,
    Friend = 1,
    Enemy = 2,
}

/// <summary>The crosshair: it spreads with movement and shots, and marks hits, kills and targets that cannot be hurt.</summary>
public sealed partial class CrossHairCanvas : InGameCanvasBase
{
    private const float SizePerShot = 3;

    public CrossHairStates CurrentState = CrossHairStates.Standing;
    /// <summary>
    /// The sizes in use. ChangeAiming overwrites all but SprintingSize from the Normal_ or Aim_
    /// set, so a value written here lasts only until the next change of aim.
    /// </summary>
    public float StandSize = 30,
        CrouchSize = 10,
        InAirSize = 60,
        ClimbingSize = 45,
        SprintingSize = 45;
    public float Normal_StandSize = 30,
        Normal_CrouchSize = 10,
        Normal_InAirSize = 60,
        Normal_ClimbingSize = 45;
    public float Aim_StandSize = 30,
        Aim_CrouchSize = 10,
        Aim_InAirSize = 60,
        Aim_ClimbingSize = 45;

    /// <summary>Seconds before the spread of the last shots starts to close fast.</summary>
    public float extraSizeDelayTimer;
    public float CrosshairSizeDumpTime = 0.1f,
        ExtraSizeLerpSpeed = 10,
        ExtraSizeMax = 10,
        ExtraSizeVelocityMax = 50;

    /// <summary>
    /// _sizeSpeed is the memory of SmoothDamp and has to be kept from frame to frame, or the easing
    /// would jerk.
    /// </summary>
    private float _extraSize,
        _extraVelocitySize,
        _size = 30,
        _sizeSpeed;
    private int _shownDistance;
    private RoutineHandle _fireDelay;

    /// <summary>
    /// Reads as null once the canvas has been destroyed, even while the field still holds it.
    /// </summary>
    public static CrossHairCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>
    /// Crouching at 10, with 5 from speed and 6 from shots, gives 21. In the air speed adds
    /// nothing: 60 and 6 give 66.
    /// </summary>
    public float TargetSize =>
        _extraSize
        + CurrentState switch
        {
            CrossHairStates.InAir => InAirSize,
            CrossHairStates.Crouch => CrouchSize + _extraVelocitySize,
            CrossHairStates.Climbing => ClimbingSize + _extraVelocitySize,
            CrossHairStates.Sprinting => SprintingSize + _extraVelocitySize,
            _ => StandSize + _extraVelocitySize,
        };

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // The getter already answers null for a destroyed canvas, so this drops the dead
        // reference, yet leaves a newer canvas that has taken its place.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Handle<EventEnemyHit>(_ => ShowHitIndicator());
        Handle<EventPlayerDamaged>(hit =>
        {
            if (hit.DamageType == DamageTypes.Molotov && IsLocal(hit.ShooterPlayerId))
                ShowHitIndicator();
        });
        Handle<EventPlayerKilled>(OnKill);
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                _crosshairCanvasGroup.Alpha = 1;
        });
        Handle<EventPlayerShoot>(OnShot);
        Handle<EventStartWeaponSwitch>(change =>
        {
            // The new weapon decides the form, and a fire delay still running for the last one is
            // cut off.
            ShowType(change.PlayerWeaponData.WeaponData.CrosshairType);
            DisableFireDelayPanel();
        });
        Handle<EventLocalPlayerAimChange>(aim => ChangeAiming(aim.IsScopeOn));
    }

    public void ChangeCrossHairState(CrossHairStates state) => CurrentState = state;

    /// <summary>Only from the state that the caller expects to leave.</summary>
    public void ChangeCrossHairState(CrossHairStates state, CrossHairStates oldState)
    {
        if (CurrentState == oldState)
            CurrentState = state;
    }

    /// <summary>Sights up take the aiming sizes; a sprint keeps its own.</summary>
    public void ChangeAiming(bool isAiming) =>
        (StandSize, CrouchSize, InAirSize, ClimbingSize) = isAiming
            ? (Aim_StandSize, Aim_CrouchSize, Aim_InAirSize, Aim_ClimbingSize)
            : (Normal_StandSize, Normal_CrouchSize, Normal_InAirSize, Normal_ClimbingSize);

    /// <summary>
    /// Speed replaces its share and is capped at once; shots add to theirs, unless the value is
    /// absolute, and are capped only in OnUpdate. A delay still running is not prolonged, so steady
    /// fire cannot put off the closing for ever.
    /// </summary>
    public void ChangeCrossHairSize(float value, bool absolute, float delayExtraSize, bool isVelocity)
    {
        if (isVelocity)
            _extraVelocitySize = Math.Min(value, ExtraSizeVelocityMax);
        else
            _extraSize = absolute ? value : _extraSize + value;
        if (extraSizeDelayTimer <= 0)
            extraSizeDelayTimer = delayExtraSize;
    }

    public void ChangeCrossHairImageState(CrossHairImageStates state)
    {
        foreach (var mark in _marks)
            mark.Color = state switch
            {
                CrossHairImageStates.Friend => Palette.OwnTeam,
                CrossHairImageStates.Enemy => Palette.EnemyTeam,
                _ => Palette.Text,
            };
    }

    /// <param name="isSniperRifle">Changes nothing: a sniper's reach reads as any other's.</param>
    /// <param name="distance">By how much the target is out of reach.</param>
    public void ChangeDistanceIndicator(
        bool isCrosshairEnabled,
        bool isSniperRifle,
        float distance,
        bool hasInvulOn,
        float shieldOnFillAmount
    )
    {
        // Rounded up, so 3.2 reads as 4. At 0 or below the sign is hidden, and so it is for an
        // invulnerable target, which shows the shield ring instead.
        var metres = hasInvulOn ? 0 : Num.CeilToInt(distance);
        if (metres != _shownDistance)
            (_shownDistance, _distanceToShoot.Text) = (metres, $"{metres}");
        _outOfReach.SetActive(metres > 0);
        _shieldRemainingTime.Object.SetActive(hasInvulOn);
        _shieldRemainingTime.FillAmount = shieldOnFillAmount;
        ChangeCrossHairActivation(isCrosshairEnabled && LocalPlayer is not { IsAiming: true });
    }

    /// <summary>
    /// Touches the reticle alone: hit and kill markers, the distance and both rings stay visible
    /// while it is off.
    /// </summary>
    public void ChangeCrossHairActivation(bool isActive) => _reticle.Alpha = isActive ? 1 : 0;

    /// <summary>Fills the ring over the time that automatic fire waits; a wait that has begun runs to its end.</summary>
    public void ActivateFireDelayPanel(float time)
    {
        (_fireDelayFillAmount.Enabled, _fireDelayFillAmount.FillAmount) = (true, 0);
        // The running routine goes on with its own time and at its next step writes its own
        // progress over the 0 set above; the new time is ignored.
        if (_fireDelay.IsRunning)
            return;
        _fireDelay.Stop();
        _fireDelay = Routine.Start(FillFireDelay(time), owner: Object);
    }

    public void DisableFireDelayPanel()
    {
        _fireDelayFillAmount.Enabled = false;
        // Hiding the ring is not enough: a routine left running would keep ActivateFireDelayPanel
        // from starting a new one.
        _fireDelay.Stop();
    }

    public void ShowHitIndicator() => Pop(_hitMarker, 0.25f);

    public void ShowKillIndicator() => Pop(_killMarker, 0.55f);

    /// <summary>
    /// The size moves before the shots' spread decays, so a fresh shot counts in full for one
    /// frame.
    /// </summary>
    protected override void OnUpdate()
    {
        // Snapped at the end, so that a crosshair at rest causes no layout.
        _size =
            Math.Abs(_size - TargetSize) < 0.05f
                ? TargetSize
                : Num.SmoothDamp(_size, TargetSize, ref _sizeSpeed, CrosshairSizeDumpTime, Clock.Delta);
        ShowSize();
        // During the delay the spread hardly closes: a frame of 0.02 seconds takes 10 to 9.8.
        // Afterwards the same frame takes it to 8, and anything above ExtraSizeMax drops to that
        // limit at once: 24 becomes 10.
        if (extraSizeDelayTimer > 0)
        {
            extraSizeDelayTimer -= Clock.Delta;
            _extraSize = Num.Lerp(_extraSize, 0, Clock.Delta);
        }
        else if (_extraSize > 0)
            _extraSize =
                _extraSize < 0.01f
                    ? 0
                    : Math.Min(Num.Lerp(_extraSize, 0, Clock.Delta * ExtraSizeLerpSpeed), ExtraSizeMax);
    }

    private IEnumerable<Wait> FillFireDelay(float time)
    {
        // With a time of 0 the loop is skipped, so nothing is divided by 0 and the ring goes out
        // at once.
        for (float elapsed = 0; elapsed < time; )
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            _fireDelayFillAmount.FillAmount = elapsed / time;
        }
        _fireDelayFillAmount.Enabled = false;
    }

    private void OnKill(EventPlayerKilled killed)
    {
        // Who kills himself sees no marker, since the whole group is faded out just below.
        if (IsLocal(killed.PlayerKillData.KillerID))
            ShowKillIndicator();
        if (!IsLocal(killed.PlayerKillData.VictimID))
            return;
        _crosshairCanvasGroup.Alpha = 0;
        // Otherwise he would respawn with the colour of his last target.
        ChangeCrossHairImageState(CrossHairImageStates.Normal);
    }

    private void OnShot(EventPlayerShoot shot)
    {
        // Only a living local player with a weapon in hand spreads the crosshair. A
        // CrosshairFireSize of 2 adds 6, and with 0.2 seconds between shots the fast closing waits
        // 0.1, which is normally over before the next shot.
        if (
            shot.ShootData.IsShootEffectLocal
            && LocalPlayer is { IsDead: false, Inventory.EquippedWeapon: { } weapon } player
        )
            ChangeCrossHairSize(
                weapon.WeaponData.CrosshairFireSize * SizePerShot,
                absolute: false,
                weapon.LevelData.FireRateDelayInSecondsWithModififers(player) / 2,
                isVelocity: false
            );
    }
}
