namespace Fenwick.Game.Match.Player.Aiming;

public sealed partial class FPSControllerAimAssist
{
    /// <summary>Shorter waits are not worth showing.</summary>
    private const float FIRE_DELAY_PANEL_MIN_OPEN_TIME = 0.2f;
    private const float IdleResetInterval = 0.25f;

    private float _waitingSince;
    private float _nextIdleResetTime;
    private float _lastAutoShootTime;
    private float _lastReadyToFireTime;
    private bool _waitAnnounced;
    private bool _wasAiming;

    /// <summary>Tells whether the wait before a shot is counting this frame.</summary>
    private bool FireAutomatically(PlayerWeaponItem weapon)
    {
        if (!QualityManager.Instance.GameplaySettings.AutoFireEnabled)
        {
            controller.CanSprint = true;
            CrossHairCanvas.Instance?.DisableFireDelayPanel();
            GameConfig.IsEnemyInCrosshair = crosshair.IsEnemyInCrossHair;
            Stats.PreFireLerpTime = 0;
            return false;
        }

        var (now, inventory) = (Clock.Time, Stats.Inventory);
        var enemy = GameConfig.IsEnemyInCrosshair =
            crosshair.IsEnemyInCrossHair
            && (!crosshair.SmokeInCrosshair || weapon.WeaponData.WeaponType == WeaponTypes.Melee);
        var body = crosshair.CenterOfScreenProfile?.GetBodyProfile()?.AimAssistTarget;
        var needsNoBody = crosshair.IsEnvironmentShootActive || IsAssistShot(weapon);
        var ready =
            !inventory.IsBusy
            && now >= inventory.NextFireTime
            && (weapon.AmmoData.Unlimited || weapon.AmmoData.CurrentAmmoInClip >= 1);
        var hittable = crosshair.IsDistanceEnough && (needsNoBody || body is { Stats.IlvulOn: false });

        if (!needsNoBody && !(enemy && ready && hittable) && now >= _nextIdleResetTime)
        {
            RestartWait();
            _nextIdleResetTime = now + IdleResetInterval + Clock.Delta;
        }
        if (!(enemy && hittable))
            controller.CanSprint = true;
        else if (ready && controller.MovementState == PlayerMovementState.Sprinting)
            controller.IsSprinting = controller.CanSprint = false;

        var invisible =
            enemy && !crosshair.IsEnvironmentShootActive && body is { InvisibilityActive: true } ? body : null;
        var touching = GameConfig.AimPadPressed || !Remote.AutoFireOnlyWhenTouched;
        if (controller.MovementActivation && touching && (needsNoBody || enemy))
            return CountDown(weapon, ready, hittable, needsNoBody || hittable, invisible);

        var firesOn =
            Remote.AutoFireExitShootLatency != 0 && now - _lastAutoShootTime <= Remote.AutoFireExitShootLatency
            || invisible?.GetInvisibiltiyShootingLatency() > 0;
        if (!firesOn)
            _waitingSince = now;
        else if (touching)
            inventory.Shoot();
        return false;
    }

    private bool CountDown(PlayerWeaponItem weapon, bool ready, bool hittable, bool mayFire, AimAssistTarget? invisible)
    {
        var now = Clock.Time;
        if (hittable && now - controller.LastSprintingTime < controller.Settings.SprintFirePenalty)
        {
            controller.IsSprinting = false;
            return false;
        }

        SensivityMultiplier = new Vector2(
            Settings.CrosshairOnEnemySensivityYaw,
            Settings.CrosshairOnEnemySensivityPitch
        );
        var sighted = weapon.WeaponData.HasCrosshair || Stats.IsAiming;
        if (!sighted)
            _waitingSince = now;
        if (Stats.IsAiming != _wasAiming)
            RestartWait();
        _wasAiming = Stats.IsAiming;

        var delay =
            weapon.GetAutoFireDelay(Stats.IsAiming)
            + Remote.AutoFireStartShootLatency
            + (invisible?.GetInvisibiltiyShootingLatency() ?? 0);
        if (ready)
            _lastReadyToFireTime = now;
        if (hittable && sighted && ready && delay > 0 && !_waitAnnounced)
        {
            if (delay >= FIRE_DELAY_PANEL_MIN_OPEN_TIME)
                CrossHairCanvas.Instance?.ActivateFireDelayPanel(delay);
            _waitAnnounced = true;
        }

        var waited = now - _waitingSince;
        Stats.PreFireLerpTime = delay > 0 ? waited / delay : 1;
        if (waited < delay)
            return true;
        invisible?.SetInvisbilityShootingApplied();
        if (sighted && mayFire)
        {
            if (Stats.Inventory.Shoot() == ShootResult.Success)
                _waitingSince = now;
            _lastAutoShootTime = now;
        }
        return true;
    }

    /// <summary>Some weapons fire as soon as the locked target is close to the crosshair.</summary>
    private bool IsAssistShot(PlayerWeaponItem weapon) =>
        weapon.WeaponData.AutoFireSettings is { ActiveInAimAssist: true } rule
        && float.IsFinite(_aimAssistDistance)
        && MathF.Abs(_aimAssistTargetYawPitch.Y) < rule.ShootActivationYaw
        && MathF.Abs(_aimAssistTargetYawPitch.X) < rule.ShootActivationPitch
        && (
            weapon.BulletTraceWeaponData.PhysicalBulletTrace
            || weapon.RangeWithModifiersAndAttachments(Stats) >= _aimAssistDistance
        );

    private void RestartWait()
    {
        CrossHairCanvas.Instance?.DisableFireDelayPanel();
        (_waitAnnounced, _waitingSince) = (false, Clock.Time);
    }
}
