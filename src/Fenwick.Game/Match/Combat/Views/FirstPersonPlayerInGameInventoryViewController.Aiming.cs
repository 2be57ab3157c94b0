/*
 * Raises and lowers the sights and keeps both fields of view in line with that. ChangeAimActivity
 * stores the new state and then sends an event; OnAimChange answers it by setting the animators,
 * the bob and the camera's tween. After a shot through a scope, AimLogicAfterShoot either lowers
 * it for good or starts a routine that lowers it and raises it again once the next shot is due.
 * UpdateDelayedAim and FovChanges work from the clock instead, easing what the event has switched.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.AnimatorKeys;

namespace Fenwick.Game.Match.Combat.Views;

// Sights, scopes and the two fields of view.
public sealed partial class FirstPersonPlayerInGameInventoryViewController
{
    public const float FOV_CHANGE_ANIMATION_TIME = 0.35f;
    public const float ADS_TO_IDLE_DURATION = 0.15f;

    private const float FovTolerance = 0.1f;

    /// <summary>
    /// Besides stopping the routine, this handle tells OnAimChange whether the scope came down for
    /// the bolt or by the player's wish.
    /// </summary>
    private RoutineHandle _scopeZoomInZoomOutAnimationCoroutine;
    private bool _latestAimActivationForSniper;

    /// <summary>Whether he aims, or the weapon is still coming down from the eye.</summary>
    private bool _isAimingWithAnimationDelayOnIdle;
    private float _isAimingWithAnimationDelayOnIdleTime;

    public void ChangeAimActivity(bool activity)
    {
        // Repeating the current state sends no event, so the animators aren't triggered twice.
        if (Stats.IsAiming == activity)
            return;
        // Both values are stored before the event goes out, because its handler compares one and
        // reads the other.
        Stats.IsAiming = _latestAimActivationForSniper = activity;
        if (!activity)
            ClearFOVChanges();
        EventManager.Send(EventLocalPlayerAimChange.Create(activity));
    }

    /// <summary>Lowers the sights, and keeps a scope that is down for the bolt from coming up again.</summary>
    public void StopAiming()
    {
        // Stopping comes first. While the routine runs, OnAimChange can take the lowering for bolt
        // work and leave out the AdsToIdle trigger.
        _scopeZoomInZoomOutAnimationCoroutine.Stop();
        ChangeAimActivity(false);
    }

    public void ClearFOVChanges() =>
        DoCameraFOVAnimation(_recoilCamera.FieldOfView, GameConfig.InGameDefaultFOV, FOV_CHANGE_ANIMATION_TIME);

    private void DoCameraFOVAnimation(float from, float to, float time)
    {
        // The camera is the tween's key, so a new change replaces a running one instead of
        // fighting it over the same value.
        Tween.Kill(_recoilCamera);
        Tween.Value(_recoilCamera, from, to, time, fov => _recoilCamera.FieldOfView = fov);
    }

    private void OnAimChange(EventLocalPlayerAimChange change)
    {
        var isOn = change.IsScopeOn;
        // ChangeAimActivity has already stored the value it sends, so this differs only when the
        // event no longer matches the latest request.
        if (isOn != _latestAimActivationForSniper)
            _scopeZoomInZoomOutAnimationCoroutine.Stop();
        if (isOn)
            (_positionBobbingTransform.LocalPosition, _bobbingTargetPosition) = (Vector3.Zero, Vector3.Zero);
        RestartBobbing();

        if (EquippedWeaponView is FirstPersonPlayerInGameInventoryWeaponView { TargetInventoryObject: { } weapon } view)
        {
            view.ChangeAdsOn(isOn);
            if (weapon.ScopeType != ScopeType.CameraOnly || weapon.WeaponData.UseAdsAnimationForScopeWeapons)
            {
                // The bolt's clip brings the rifle down by itself.
                var worksBolt =
                    weapon.ScopeType == ScopeType.ScopeAds
                    && !isOn
                    && !weapon.AutoScope
                    && !Shooter.CanShootWithRateOffire
                    && _scopeZoomInZoomOutAnimationCoroutine.IsRunning;
                foreach (var animator in view.Animators.Prepend(_cameraAnimator))
                {
                    // A trigger left unused from an earlier change could fire later and play the
                    // opposite movement, so they are cleared before one is set.
                    animator.ResetTrigger(Trigger.IdleToAds);
                    animator.ResetTrigger(Trigger.AdsToIdle);
                    animator.ResetTrigger(Trigger.InspectTrigger);
                    if (!worksBolt)
                        animator.SetTrigger(isOn ? Trigger.IdleToAds : Trigger.AdsToIdle);
                    animator.SetBool(Bool.AdsOn, Stats.IsAiming);
                }
            }
        }

        // This also ends the tween that ChangeAimActivity has just begun. Where the weapon's field
        // of view may change, FovChanges takes over from here; otherwise a scope jumps back to the
        // default and other sights start a new tween.
        Tween.Kill(_recoilCamera);
        if (EquippedWeaponFireSettings.IsCameraFOVChangable || Stats is not { IsAiming: false })
            return;
        if (ShownWeapon?.ScopeType == ScopeType.ScopeAds)
            _recoilCamera.FieldOfView = GameConfig.InGameDefaultFOV;
        else
            ClearFOVChanges();
    }

    /// <summary>Returns whether the shot has lowered a scope.</summary>
    private bool AimLogicAfterShoot()
    {
        if (
            !Stats.IsAiming
            || EquippedWeaponView is not { TargetInventoryObject: { ScopeType: ScopeType.ScopeAds } weapon } view
        )
            return false;
        // An empty clip brings the scope down with no routine to raise it. An automatic scope with
        // rounds left stays up, hence false.
        if (weapon.AmmoData.CurrentAmmoInClip == 0)
            ChangeAimActivity(false);
        else if (weapon.AutoScope)
            return false;
        else
            _scopeZoomInZoomOutAnimationCoroutine = Routine.Start(
                AimOutThenAimIn(weapon),
                RunningMatch.RoutineTag,
                owner: view.Object
            );
        return true;
    }

    private IEnumerable<Wait> AimOutThenAimIn(PlayerWeaponItem weapon)
    {
        var seconds =
            weapon.LevelData.FireRateDelayInSecondsWithModififers(Stats)
            + EquippedWeaponViewSettings.ScopeWeaponCanvasDelay;
        ShootCameraShake();
        // After this frame the caller has stored the handle, so OnAimChange finds the routine
        // running when the sights drop.
        yield return Wait.Frame;
        ChangeAimActivity(false);
        yield return Wait.Seconds(seconds);
        // A reload begun meanwhile has lowered the sights for itself, and they stay down until it ends.
        if (GameConfig.ControlsActive.Value && !Stats.Inventory.IsReloading)
            ChangeAimActivity(true);
    }

    private void UpdateDelayedAim(PlayerWeaponItem weapon)
    {
        if (Stats.IsAiming)
            _isAimingWithAnimationDelayOnIdleTime = Clock.Time;
        // The flag must already be set to outlast the aim, so it can't return by itself. If aiming
        // ends at 10.00 s, it still holds at 10.10 and is gone at 10.20. Other scope types lose it
        // at once.
        _isAimingWithAnimationDelayOnIdle =
            Stats.IsAiming
            || (
                _isAimingWithAnimationDelayOnIdle
                && weapon.ScopeType is ScopeType.ScopeAds or ScopeType.ADS
                && Clock.Time - _isAimingWithAnimationDelayOnIdleTime <= ADS_TO_IDLE_DURATION
            );
    }

    private void FovChanges(PlayerWeaponItem weapon)
    {
        var (controls, view, fire, lens) = (
            _fpsController.Settings,
            EquippedWeaponViewSettings,
            EquippedWeaponFireSettings,
            _recoilCamera
        );
        var aimStep = Clock.Delta * controls.CameraFovLerpADS;
        if (!fire.IsCameraFOVChangable)
        {
            lens.FirstPersonFieldOfView = Num.Lerp(
                lens.FirstPersonFieldOfView,
                GameConfig.InGameDefaultFirstPersonFOV,
                aimStep
            );
            return;
        }

        // Sprinting wins over aiming, and the recoil's widening counts only when neither applies.
        var target =
            IsSprinting ? controls.SprintFOV
            : Stats.IsAiming ? view.ADSCameraFOV + _attachmentSight_FovOffset
            : controls.CameraFOV + fire.RecoilCameraFOV.Evaluate(Shooter.CurrentBulletEvaluateTime);
        if (MathF.Abs(lens.FieldOfView - target) > FovTolerance)
            lens.FieldOfView = Num.Lerp(
                lens.FieldOfView,
                target,
                weapon.ScopeType == ScopeType.ADS ? aimStep : Clock.Delta * controls.CameraFovLerp
            );
        // A fraction of 1 makes the weapon's view jump straight to its target for a scope, in both
        // directions.
        lens.FirstPersonFieldOfView = Num.Lerp(
            lens.FirstPersonFieldOfView,
            Stats.IsAiming ? view.ADSWeaponFOV + _attachmentSight_FovOffset : view.WeaponFOV,
            weapon.ScopeType == ScopeType.ScopeAds ? 1 : aimStep
        );
    }
}
