namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>Fires the weapon that a view controller holds, and keeps its spread and the state of the burst.</summary>
public sealed class PlayerInGameShooter(
    AbstractPlayerInGameInventoryController ownerController,
    IShootDirectionCalculator shootDirectionCalculator
) : IShoot
{
    private const int BotPistolReserve = 1000;

    private readonly PlayerStats _stats = ownerController.Stats;
    private PlayerWeaponItem? _targetWeaponItem;
    private float _maxBulletCount;
    private float _sprayCount;
    private float _recoveryTimer;
    private float _recoveryRate;

    public IShootDirectionCalculator ShootDirectionCalculator { get; set; } = shootDirectionCalculator;
    public float CurrentBulletSpread { get; private set; }

    /// <summary>The highest recoil value since the weapon was drawn.</summary>
    public float EvaluateTimeForScaleValues { get; private set; }
    public float EvaluationValueForRecoil { get; private set; }
    public bool IsDecreasingEvaluate { get; private set; }

    /// <summary>The spray fraction: the shots of this burst over the clip size.</summary>
    public float CurrentBulletEvaluateTime => _sprayCount / (_maxBulletCount == 0 ? 1 : _maxBulletCount);
    public bool CanShootWithRateOffire => Clock.Time >= _stats.Inventory.NextFireTime;
    public bool CanFireWithRateOfFire => CanShootWithRateOffire;

    private WeaponFireSettings FireSettings => ownerController.EquippedWeaponFireSettings;

    public void UpdateTargetWeapon()
    {
        CurrentBulletSpread = EvaluateTimeForScaleValues = EvaluationValueForRecoil = 0;
        _targetWeaponItem = _stats.Inventory.EquippedWeapon;
        if (_targetWeaponItem is not null)
            _maxBulletCount = _targetWeaponItem.LevelData.AmmoPerClipWithModififers(_stats);
        _stats.Inventory.NextFireTime = -1;
    }

    public ShootResult Shoot()
    {
        if (
            _targetWeaponItem is null
            || ownerController.EquippedWeaponView is not { TargetInventoryObject: { } weapon } view
        )
            return ShootResult.Busy;
        _targetWeaponItem = weapon;

        // Away from the master a bot's shots are only shown, so nothing may hold them back.
        if (!_stats.IsAI || _stats.IsControlledHere)
        {
            if (_stats.Inventory.EquippedWeapon is { WeaponData.IsConsumable: true })
                return ShootResult.Success;
            if (!view.IsReady || !weapon.WeaponData.CanAffordFire || _stats.IsDead)
                return ShootResult.Busy;
            if (!CanShootWithRateOffire)
                return ShootResult.FailWithFireRate;
            if (!_stats.IsClone && !weapon.AmmoData.DeductAmmo())
                return OutOfAmmo(weapon);
        }

        var raycastDelay = _stats.IsLocal ? weapon.WeaponData.DelayForRaycastShoot : 0;
        _stats.Inventory.NextFireTime = Clock.Time + FireDelay(weapon) + raycastDelay;
        if (raycastDelay > 0)
            Routine.After(raycastDelay, () => FinalizeShootValues(weapon, view), owner: view.Object);
        else
            FinalizeShootValues(weapon, view);
        return ShootResult.Success;
    }

    /// <summary>Called by the controller every frame.</summary>
    public void Update()
    {
        if (_targetWeaponItem is not { } weapon || _stats.Disabled)
            return;
        var raycast = weapon.WeaponData.WeaponRaycastData;
        if (_sprayCount <= 1 && raycast.RaycastCount > 1)
            _sprayCount = 1;
        CurrentBulletSpread =
            StanceSpread()
            * FireSettings.SpreadCurveWithBulletCount.Evaluate(CurrentBulletEvaluateTime)
            * weapon.LevelData.SpreadWithModifiers(_stats)
            * _stats.SpreadModifier
            * (_stats.IsAiming ? raycast.AimingSpreadMultiplier : 1)
            * weapon.AttachmentAccuracyModififer;

        Recover();
        EvaluationValueForRecoil = FireSettings.EvaluateTimeValueByBullet.Evaluate(CurrentBulletEvaluateTime);
        EvaluateTimeForScaleValues = MathF.Max(EvaluateTimeForScaleValues, EvaluationValueForRecoil);
    }

    private ShootResult OutOfAmmo(PlayerWeaponItem weapon)
    {
        if (weapon.AmmoData.CanReload)
            return ShootResult.NeedsReloading;
        if (!_stats.IsAI || weapon.WeaponData.WeaponType != WeaponTypes.Pistol)
            return ShootResult.FailWithNoAmmo;
        // The pistol is a bot's last resort, and never runs dry.
        weapon.AmmoData.ChangeAmmoSettings(0, BotPistolReserve);
        return ShootResult.NeedsReloading;
    }

    private float FireDelay(PlayerWeaponItem weapon)
    {
        var data = weapon.WeaponData;
        var delay = (_stats.Inventory.EquippedWeapon ?? weapon).LevelData.FireRateDelayInSecondsWithModififers(_stats);
        if (_stats.IsAiming)
            delay *= data.ScopeFireRateDecreaseModifier;
        delay /= _stats.FireRateModifier;
        return weapon is { ScopeType: ScopeType.ScopeAds, AutoScope: false }
            ? delay + data.WeaponViewSettings.SniperScopeAnimationDelay
            : delay;
    }

    private void FinalizeShootValues(PlayerWeaponItem weapon, PlayerInGameInventoryWeaponView view)
    {
        var aim = ShootDirectionCalculator;
        var raycast = weapon.WeaponData.WeaponRaycastData;
        var directions = new Vector3[raycast.RaycastCount];
        var precise =
            _stats is
            {
                IsAiming: true,
                IsLocalPlayerMoving: false,
                MovementState: not (PlayerMovementState.InAir or PlayerMovementState.OnLadder)
            };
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

        if (_targetWeaponItem is null)
            return;
        IsDecreasingEvaluate = false;
        _sprayCount++;
        _recoveryTimer = FireSettings.EvaluateTimeDecreaseStartTime.Evaluate(CurrentBulletEvaluateTime);
    }

    private float StanceSpread()
    {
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
        if (_recoveryTimer > 0 && CanShootWithRateOffire)
            _recoveryTimer -= Clock.Delta;
        if (_recoveryTimer <= 0 && !IsDecreasingEvaluate)
            (IsDecreasingEvaluate, _recoveryRate) = (
                true,
                FireSettings.EvaluateTimeDecreaseMultiplier.Evaluate(CurrentBulletEvaluateTime)
            );
        if (!IsDecreasingEvaluate)
            return;
        _sprayCount = MathF.Max(0, _sprayCount - Clock.Delta * _recoveryRate);
        IsDecreasingEvaluate = _sprayCount > 0;
    }
}
