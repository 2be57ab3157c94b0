/*
 * Switches the model between hip and aim: ChangeAdsOn hides the weapon behind a full scope and
 * moves the muzzle flashes, SetADSOnOff tells the animators, and MoveReticle sways the reticle
 * each frame.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.AnimatorKeys;

namespace Fenwick.Game.Match.Combat.Views;

// What changes on the model while the player aims.
public partial class FirstPersonPlayerInGameInventoryWeaponView
{
    private const float ScopeInSeconds = 0.1f;
    private const string h_reticle_x_movement = "xMovement",
        h_reticle_y_movement = "yMovement";

    private RoutineHandle _sniperDelayForAdsCoroutine;

    public void ChangeAdsOn(bool adsOn)
    {
        // A hide still pending from the last aim is cancelled first, or it could remove the weapon
        // after the aim has changed.
        _sniperDelayForAdsCoroutine.Stop();
        var fitted = Weapon.ActiveAttachmentIds;
        if (adsOn && Weapon.ScopeType == ScopeType.ScopeAds)
            _sniperDelayForAdsCoroutine = Routine.After(
                Weapon.WeaponData.DelayForRaycastShoot + ScopeInSeconds,
                HideBehindScope,
                owner: Object
            );
        else
        {
            ChangeRendererActivity(true, true);
            _attachmentHolder.ChangeActiveAttachments(fitted);
        }
        _attachmentHolder.ChangeActiveAttachmentsAds(fitted, adsOn);

        if (Weapon.WeaponData.ScopeType != ScopeType.ADS)
            return;
        foreach (var flash in Flashes())
        {
            // The flash is resized and shifted to suit the sight, and the stored hip values are
            // put back when the aim ends.
            flash.Transform.LocalScale = adsOn
                ? _attachmentSight_ScaleMultiply * _effectRenderScale
                : _effectRenderScale;
            flash.Transform.LocalPosition = adsOn ? _attachmentSight_PositionOffset2 : _effectRenderLocalPosition;
        }
    }

    public void SetADSOnOff()
    {
        // Reads the aim from the owner rather than taking it as an argument, so animators that
        // join late can be brought up to date.
        if (Owner is { } owner && Weapon.WeaponData.ScopeType == ScopeType.ADS)
            SetBool(Bool.AdsOn, owner.IsAiming);
    }

    private void HideBehindScope()
    {
        // Checked again because the player may have stopped aiming during the delay.
        if (Owner is { IsAiming: true })
            ChangeRendererActivity(false, true);
    }

    private void MoveReticle(PlayerStats owner)
    {
        if (_attachmentHolder.ReticleAnimator is not { } reticle)
            return;
        var data = Weapon.WeaponData;
        var look = GameConfig.RotationJoystickInput * data.ReticleAnimationRotationInputMultiplier;
        var bob = owner.LocalPlayerBobbingVelocity * data.ReticleAnimationBobbingMultiplier;
        // Look and bob are added and held within -1 to 1: 0.8 and 0.5 make 1.3, cut to 1. The
        // vertical axis subtracts the bob instead, giving 0.3.
        reticle.SetFloat(h_reticle_x_movement, Num.Clamp(look.X + bob.X, -1, 1), data.AnimationLerpTime, Clock.Delta);
        reticle.SetFloat(h_reticle_y_movement, Num.Clamp(look.Y - bob.Y, -1, 1), data.AnimationLerpTime, Clock.Delta);
    }
}
