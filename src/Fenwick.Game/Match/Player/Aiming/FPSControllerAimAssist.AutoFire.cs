/*
 * Decides whether the local player's weapon fires by itself in the present frame.
 * FireAutomatically reads the crosshair's findings, moves the start of the wait forward while
 * there is nothing to shoot, and calls the inventory's Shoot once the time since then covers the
 * delay. Early returns leave _preFiring false, which makes OnUpdate let PreFireLerpTime run down,
 * so OnUpdate must clear that flag before the call. IsAssistShot opens a second way to a shot,
 * judged by the angles to the locked target instead of by what the crosshair touches.
 */
namespace Fenwick.Game.Match.Player.Aiming;

public sealed partial class FPSControllerAimAssist
{
    /// <summary>How often the wait is started afresh while there is nothing to shoot.</summary>
    private const float IdleResetInterval = 0.25f;

    private void FireAutomatically(PlayerWeaponItem weapon)
    {
        var crosshair = _fpsCrosshairController;
        var onEnemy = crosshair.IsEnemyInCrossHair;
        if (!QualityManager.Instance.GameplaySettings.AutoFireEnabled)
        {
            _fpsControllerVadedu.CanSprint = true;
            CrossHairCanvas.Instance?.DisableFireDelayPanel();
            GameConfig.IsEnemyInCrosshair = onEnemy;
            stats.PreFireLerpTime = 0;
            return;
        }

        var (now, inventory) = (Clock.Time, stats.Inventory);
        // Smoke under the crosshair hides an enemy from automatic fire unless the weapon is a
        // melee one.
        var enemy = GameConfig.IsEnemyInCrosshair =
            onEnemy && (!crosshair.SmokeInCrosshair || weapon.WeaponData.WeaponType == WeaponTypes.Melee);
        var touchOk = GameConfig.AimPadPressed || !Remote.AutoFireOnlyWhenTouched;
        // Correct must have run first: with no target it leaves a distance above 9999, which makes
        // this false.
        var assistShot = IsAssistShot(weapon);
        var scenery = crosshair.IsEnvironmentShootActive;
        var exitHold =
            Remote.AutoFireExitShootLatency != 0 && now - _lastAutoShootTime <= Remote.AutoFireExitShootLatency;
        var bodyProfile = crosshair.CenterOfScreenProfile?.GetBodyProfile();
        var target = bodyProfile?.AimAssistTarget;
        var (invisible, latency) = (false, 0f);
        if (!scenery && enemy && target is { InvisibilityActive: true })
        {
            latency = target.GetInvisibiltiyShootingLatency();
            exitHold |= latency > 0;
            invisible = true;
        }
        var ready =
            !inventory.IsBusy
            && now >= inventory.NextFireTime
            && (weapon.AmmoData.Unlimited || weapon.AmmoData.CurrentAmmoInClip >= 1);
        var body = bodyProfile is not null;
        var hittable = crosshair.IsDistanceEnough && (assistShot || scenery || target is { Stats.IlvulOn: false });

        // Once the deadline has passed, the wait restarts and the next deadline is set: at 10.00
        // with a 0.02 frame, that is 10.27. Until then this block leaves the wait alone.
        if (!scenery && !assistShot && !(enemy && ready && hittable))
        {
            if (now >= _disableAutoFireDelayTime)
            {
                CrossHairCanvas.Instance?.DisableFireDelayPanel();
                (_fireDelayActivationTimeStamp, _lastNotEnemyTimeStamp) = (0, now);
            }
            if (_disableAutoFireDelayTime < now)
                _disableAutoFireDelayTime = now + IdleResetInterval + Clock.Delta;
        }
        if (!(enemy && hittable))
            _fpsControllerVadedu.CanSprint = true;
        else if (ready && _fpsControllerVadedu.MovementState == PlayerMovementState.Sprinting)
            _fpsControllerVadedu.IsSprinting = _fpsControllerVadedu.CanSprint = false;

        var want = _fpsControllerVadedu.MovementActivation && touchOk && (assistShot || scenery || enemy);
        // Moving the start along keeps the wait at zero until there is something to shoot.
        if (!want && !exitHold)
        {
            _lastNotEnemyTimeStamp = now;
            return;
        }
        // Only the exit hold is left, so this fires without a wait. It does not renew
        // _lastAutoShootTime, so a hold of 0.2 after a shot at 5.0 ends at 5.2.
        if (!want)
        {
            if (touchOk)
                inventory.Shoot();
            return;
        }

        // The start of the wait is not moved here, so the penalty and the delay run at the same
        // time.
        if (hittable && now - _fpsControllerVadedu.LastSprintingTime < _fpsControllerVadedu.Settings.SprintFirePenalty)
        {
            _fpsControllerVadedu.IsSprinting = false;
            return;
        }
        _sensivityMultiplier = new Vector2(
            _weaponAimAssistSettings!.CrosshairOnEnemySensivityYaw,
            _weaponAimAssistSettings.CrosshairOnEnemySensivityPitch
        );
        var crosshairOk = true;
        // The separate flag is needed because a weapon without delay would be due even at zero
        // elapsed time.
        if (!weapon.WeaponData.HasCrosshair && !stats.IsAiming)
            (_lastNotEnemyTimeStamp, crosshairOk) = (now, false);
        if (stats.IsAiming != _isAiming)
        {
            CrossHairCanvas.Instance?.DisableFireDelayPanel();
            (_fireDelayActivationTimeStamp, _lastNotEnemyTimeStamp) = (0, now);
        }
        _isAiming = stats.IsAiming;

        var delay =
            weapon.GetAutoFireDelay(stats.IsAiming) + Remote.AutoFireStartShootLatency + (invisible ? latency : 0);
        var armed = false;
        // PullTowards reads this time from the next frame on, to scale its vertical pull.
        if (ready)
            (_autoAimAsssitShootTime, armed) = (now, delay > 0);
        if (hittable && crosshairOk && armed && _fireDelayActivationTimeStamp == 0)
        {
            if (delay >= FIRE_DELAY_PANEL_MIN_OPEN_TIME)
                CrossHairCanvas.Instance?.ActivateFireDelayPanel(delay);
            _fireDelayActivationTimeStamp = now;
        }

        var elapsed = now - _lastNotEnemyTimeStamp;
        var due = delay <= elapsed;
        if (invisible && due)
            target!.SetInvisbilityShootingApplied();
        // A weapon with no wait at all is ready at once.
        stats.PreFireLerpTime = delay > 0 ? elapsed / delay : 1;
        _preFiring = true;
        // Readiness is not tested again; Shoot's result tells. A failed try does not itself
        // restart the wait, yet it still prolongs the exit hold.
        if (due && crosshairOk && (assistShot || scenery || body && hittable))
        {
            if (inventory.Shoot() == ShootResult.Success)
                _lastNotEnemyTimeStamp = now;
            _lastAutoShootTime = now;
        }
    }

    /// <summary>Some weapons fire as soon as the locked target is close to the crosshair.</summary>
    private bool IsAssistShot(PlayerWeaponItem weapon) =>
        weapon.WeaponData.AutoFireSettings is { ActiveInAimAssist: true } rule
        && _aimAssistDistance <= DEFEAULT_AIM_ASSIST_DISTANCE
        && MathF.Abs(_aimAssistTargetYawPitch.Y) < rule.ShootActivationYaw
        && MathF.Abs(_aimAssistTargetYawPitch.X) < rule.ShootActivationPitch
        && (
            weapon.BulletTraceWeaponData.PhysicalBulletTrace
            || weapon.RangeWithModifiersAndAttachments(stats) >= _aimAssistDistance
        );
}
