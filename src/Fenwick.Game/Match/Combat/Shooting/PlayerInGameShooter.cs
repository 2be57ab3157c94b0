/*
 * Turns a pull of the trigger into an EventPlayerShoot and tracks how far the burst has widened
 * the spread. UpdateTargetWeapon has to find an equipped weapon before Shoot can succeed. Shoot
 * passes its checks, FinalizeShoot books the time of the next shot, and FinalizeShootValues sends
 * the record and counts the shot. Update turns that count into spread and recoil each frame and
 * lets it decay, so a shot flies with the spread of the last Update. The time of the next shot is
 * kept in the player's inventory, not here.
 */
namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>Fires the weapon that a view controller holds, and keeps its spread and the state of the burst.</summary>
public sealed class PlayerInGameShooter(
    AbstractPlayerInGameInventoryController ownerController,
    IShootDirectionCalculator shootDirectionCalculator
) : IShoot
{
    private const int BotPistolReserve = 1000;

    private readonly AbstractPlayerInGameInventoryController _ownerController = ownerController;
    private IShootDirectionCalculator _shootDirectionCalculator = shootDirectionCalculator;
    private float _currentBulletSpread;

    /// <summary>The highest recoil value since the weapon was drawn.</summary>
    private float _evaluateTimeForScaleValue;

    /// <summary>Seconds left before the spray begins to settle.</summary>
    private float _evaluateTimeDecreaseStartTimer;

    /// <summary>The shots of this burst, settling towards 0.</summary>
    private float _bulletEvaluateTimeHelper;
    /// <summary>
    /// Shots taken off the count per second while settling. It is sampled once when settling
    /// starts, so the rate does not change as the count falls.
    /// </summary>
    private float _evaluateTimeForDecreaseMultiplier;
    private bool _isDecreasingEvaluate;
    private float _evaluationValueForRecoil;
    private PlayerWeaponItem? _targetWeaponItem;
    /// <summary>
    /// Set only by UpdateTargetWeapon; while it is false, Shoot answers Busy.
    /// </summary>
    private bool _availableToShoot;
    private readonly PlayerStats _stats = ownerController.Stats;
    /// <summary>
    /// Clip size of the last weapon drawn, and the divisor of the spray fraction: 6 shots of a clip
    /// of 30 give 0.2. At 0, before any weapon is drawn, CurrentBulletEvaluateTime divides by 1
    /// instead.
    /// </summary>
    private float _maxBulletCount;

    public IShootDirectionCalculator ShootDirectionCalculator
    {
        get => _shootDirectionCalculator;
        set => _shootDirectionCalculator = value;
    }
    public float CurrentBulletSpread => _currentBulletSpread;
    public float EvaluateTimeForScaleValues => _evaluateTimeForScaleValue;
    public float EvaluationValueForRecoil => _evaluationValueForRecoil;
    public bool IsDecreasingEvaluate => _isDecreasingEvaluate;

    /// <summary>The spray fraction: the shots of this burst over the clip size.</summary>
    public float CurrentBulletEvaluateTime => _bulletEvaluateTimeHelper / (_maxBulletCount == 0 ? 1 : _maxBulletCount);
    public bool CanShootWithRateOffire => Clock.Time >= _stats.Inventory.NextFireTime;
    public bool CanFireWithRateOfFire => CanShootWithRateOffire;

    private WeaponFireSettings FireSettings => _ownerController.EquippedWeaponFireSettings;

    public void UpdateTargetWeapon()
    {
        _currentBulletSpread = _evaluateTimeForScaleValue = _evaluationValueForRecoil = 0;
        _targetWeaponItem = _stats.Inventory.EquippedWeapon;
        _availableToShoot = _targetWeaponItem is not null;
        if (_targetWeaponItem is not null)
            _maxBulletCount = _targetWeaponItem.LevelData.AmmoPerClipWithModififers(_stats);
        // Drops the wait left by the previous weapon, since any clock time from 0 up is past -1.
        _stats.Inventory.NextFireTime = -1;
    }

    public ShootResult Shoot()
    {
        if (!_availableToShoot || _ownerController.EquippedWeaponView is not { TargetInventoryObject: { } weapon } view)
            return ShootResult.Busy;
        // The weapon in the view takes over from the one found in UpdateTargetWeapon, so Update
        // works out the spread of the weapon that really fires.
        _targetWeaponItem = weapon;

        // Away from the master a bot's shots are only shown, so nothing may hold them back.
        if (!_stats.IsAI || _stats.IsControlledHere)
        {
            // A consumable reports success without taking ammo, setting a fire time or sending a
            // shot.
            if (_stats.Inventory.EquippedWeapon is { WeaponData.IsConsumable: true })
                return ShootResult.Success;
            if (!view.IsReady || !weapon.WeaponData.CanAffordFire || _stats.IsDead)
                return ShootResult.Busy;
            if (!CanShootWithRateOffire)
                return ShootResult.FailWithFireRate;
            // Ammo comes last because DeductAmmo spends a round, and a shot refused by an earlier
            // check must not cost one. A clone fires without spending any.
            if (!_stats.IsClone && !weapon.AmmoData.DeductAmmo())
                return OutOfAmmo(weapon);
        }

        // Only the local player's record can be delayed; for everyone else it is built within this
        // call.
        FinalizeShoot(weapon, _stats.IsLocal ? weapon.WeaponData.DelayForRaycastShoot : 0);
        return ShootResult.Success;
    }

    /// <summary>Called by the controller every frame.</summary>
    public void Update()
    {
        // While the player is disabled, spread, recoil and settling keep their last values.
        if (_targetWeaponItem is not { } weapon || _stats.Disabled)
            return;
        var raycast = weapon.WeaponData.WeaponRaycastData;
        // A weapon with several pellets counts as at least one shot into its burst, so with a clip
        // of 8 its spread curve is read at 1/8 = 0.125 or above. The floor is restored each frame
        // because Recover lowers the count again.
        if (_bulletEvaluateTimeHelper <= 1 && raycast.RaycastCount > 1)
            _bulletEvaluateTimeHelper = 1;
        // The factors multiply: a stance of 0.5, a curve value of 2 and a weapon spread of 3 give
        // 3 when the rest are 1.
        _currentBulletSpread =
            StanceSpread()
            * FireSettings.SpreadCurveWithBulletCount.Evaluate(CurrentBulletEvaluateTime)
            * weapon.LevelData.SpreadWithModifiers(_stats)
            * _stats.SpreadModifier
            * (_stats.IsAiming ? raycast.AimingSpreadMultiplier : 1)
            * weapon.AttachmentAccuracyModififer;

        // Settling follows the spread, so the spread above uses the count before this frame's
        // decay and the recoil below the count after it.
        Recover();
        _evaluationValueForRecoil = FireSettings.EvaluateTimeValueByBullet.Evaluate(CurrentBulletEvaluateTime);
        _evaluateTimeForScaleValue = MathF.Max(_evaluateTimeForScaleValue, _evaluationValueForRecoil);
    }

    private ShootResult OutOfAmmo(PlayerWeaponItem weapon)
    {
        if (weapon.AmmoData.CanReload)
            return ShootResult.NeedsReloading;
        if (!_stats.IsAI || weapon.WeaponData.WeaponType != WeaponTypes.Pistol)
            return ShootResult.FailWithNoAmmo;
        // The pistol is a bot's last resort, and never runs dry.
        weapon.AmmoData.ChangeAmmoSettings(0, BotPistolReserve);
        // The refill yields no shot in this call; the bot has to reload first.
        return ShootResult.NeedsReloading;
    }

    /// <summary>Sets the time of the next shot, and builds the shot's record once the raycast delay is over.</summary>
    private void FinalizeShoot(PlayerWeaponItem weapon, float raycastDelay)
    {
        var data = weapon.WeaponData;
        var delay = (_stats.Inventory.EquippedWeapon ?? weapon).LevelData.FireRateDelayInSecondsWithModififers(_stats);
        if (_stats.IsAiming)
            delay *= data.ScopeFireRateDecreaseModifier;
        // The fire rate modifier divides, so 0.2 s at a modifier of 2 becomes 0.1 s. The raycast
        // delay is added undivided, so the interval runs from the moment the record is built, not
        // from the trigger.
        _stats.Inventory.NextFireTime = delay / _stats.FireRateModifier + Clock.Time + raycastDelay;
        if (weapon is { ScopeType: ScopeType.ScopeAds, AutoScope: false })
            _stats.Inventory.NextFireTime += data.WeaponViewSettings.SniperScopeAnimationDelay;
        // With no delay the shot is sent and counted before Shoot returns. A delayed one belongs
        // to the view's object; its round and fire time are already spent if it is dropped.
        if (raycastDelay == 0)
            FinalizeShootValues(weapon);
        else
            Routine.After(
                raycastDelay,
                () => FinalizeShootValues(weapon),
                owner: _ownerController.EquippedWeaponView!.Object
            );
    }

    private void FinalizeShootValues(PlayerWeaponItem weapon)
    {
        // A delayed record is built from the view that holds the weapon then.
        if (_ownerController.EquippedWeaponView is not { } view)
            return;
        // Aim is read here and not at the trigger, so a delayed shot follows where the player
        // points when the delay ends.
        var aim = ShootDirectionCalculator;
        var raycast = weapon.WeaponData.WeaponRaycastData;
        // Each shot needs its own array: the record keeps the reference and can wait in a queue
        // for several frames, where a shared buffer would be overwritten by the next shot.
        var directions = new Vector3[raycast.RaycastCount];
        var precise =
            _stats is
            {
                IsAiming: true,
                IsLocalPlayerMoving: false,
                MovementState: not (PlayerMovementState.InAir or PlayerMovementState.OnLadder)
            };
        // Fills the array in place; until then each direction is a zero vector.
        raycast.UpdateShootDirectionsWithRaycastData(
            aim.GetCalculatedShootDirection,
            aim.GetCalculatedShootDirectionUp,
            aim.GetCalculatedShootDirectionRight,
            directions,
            CurrentBulletSpread,
            precise
        );

        var muzzle = view.RuntimeEffectStartTransform;
        var leavesMarks = weapon.WeaponData.SubWeaponType != WeaponTypes.Melee;
        EventManager.Send(
            EventPlayerShoot.Create(
                new ShootData(_stats.PlayerId, _stats.PlayerTeamValue, weapon)
                {
                    Origin = aim.GetCalculatedShootStartPosition,
                    Directions = directions,
                    MaxDistance = weapon.RangeWithModifiersAndAttachments(_stats) * _stats.RangeModifier,
                    EffectStartPosition = muzzle.Position,
                    EffectDirection = muzzle.Forward,
                    LeaveBulletTrace = leavesMarks,
                    LeaveDecal = leavesMarks,
                    IsLocal = _stats.IsLocal,
                    IsShootEffectLocal = _stats.IsLocal,
                    AbilityToControlDamage = _stats.IsControlledHere,
                }
            )
        );
        if (_stats.IsLocal)
            ControllerCanvas.Instance?.UpdateWeaponPanel(weapon);

        // Comes after the send, so this shot widens the spread only from the next Update on.
        UpdateFireValues();
    }

    private void UpdateFireValues()
    {
        if (_targetWeaponItem is null)
            return;
        // A new shot interrupts settling and adds to what is left of the count, so 2.4 becomes
        // 3.4.
        _isDecreasingEvaluate = false;
        _bulletEvaluateTimeHelper++;
        // Read after the increment, so the pause depends on a spray fraction that includes this
        // shot.
        _evaluateTimeDecreaseStartTimer = FireSettings.EvaluateTimeDecreaseStartTime.Evaluate(
            CurrentBulletEvaluateTime
        );
    }

    private float StanceSpread()
    {
        // Every other state, OnLadder included, takes the standing value.
        var spread = _stats.MovementState switch
        {
            PlayerMovementState.InAir => FireSettings.InAirSpreadModifier,
            PlayerMovementState.Crouch => FireSettings.CrouchSpreadModifier,
            _ => FireSettings.StandingSpreadModifier,
        };
        return _stats.VeloityMagnituteClamped > 0 ? spread * FireSettings.MovingSpreadModifier : spread;
    }

    private void Recover()
    {
        // The pause counts down only once the next shot is due, so a slow weapon does not use it
        // up between two shots fired at full rate.
        if (_evaluateTimeDecreaseStartTimer > 0 && CanShootWithRateOffire)
            _evaluateTimeDecreaseStartTimer -= Clock.Delta;
        if (_evaluateTimeDecreaseStartTimer <= 0 && !_isDecreasingEvaluate)
            (_isDecreasingEvaluate, _evaluateTimeForDecreaseMultiplier) = (
                true,
                FireSettings.EvaluateTimeDecreaseMultiplier.Evaluate(CurrentBulletEvaluateTime)
            );
        if (!_isDecreasingEvaluate)
            return;
        // At a multiplier of 10 and a frame of 0.02 s, 3 shots become 2.8. The floor keeps the
        // curves from being read below 0.
        _bulletEvaluateTimeHelper = MathF.Max(
            0,
            _bulletEvaluateTimeHelper - Clock.Delta * _evaluateTimeForDecreaseMultiplier
        );
        // Ends settling when the count reaches 0, so after Update the flag is true only while
        // shots remain to settle.
        _isDecreasingEvaluate = _bulletEvaluateTimeHelper > 0;
    }
}
