namespace Fenwick.Game.Match.Bots.Brain;

// Turning, aiming and firing. The brain aims true: a bot misses by its weapon's spread and its own spread modifier.
public sealed partial class AIMind
{
    private const float ReloadBelowFill = 0.75f;
    private const float PutBladeAwaySeconds = 1;

    private float _lockRotationEndTime = -1;
    private bool _superLockMode;

    /// <summary>Y is the yaw that the bot is turning to.</summary>
    public Vector3 MainLookRotationVector { get; private set; }
    public Vector3 LockRotationTarget { get; private set; }
    public bool LockedRotation => Clock.Time < _lockRotationEndTime;
    public AICover? TargetCover { get; set; }
    public float RotationSpeed => Stats.IsCompetitiveAI ? 10 : 5;

    public Vector3 GetCalculatedShootDirection =>
        AbsoluteTarget?.AimAssistTarget is { IsDead: false }
            ? (ThirdPersonAnimatorController!.AimObjectForAI.Position - Muzzle.Position).Normalized
            : Muzzle.Forward;
    public Vector3 GetCalculatedShootDirectionUp => Muzzle.Up;
    public Vector3 GetCalculatedShootDirectionRight => Muzzle.Right;
    public Vector3 GetCalculatedShootStartPosition => Muzzle.Position;

    private Transform Muzzle => Inventory.InventoryController?.EquippedWeaponView?.RaycastStartTransform ?? Transform;

    /// <summary>Looks at a point while there is no enemy to look at. A super lock cannot be replaced before it ends.</summary>
    public void LockRotation(Vector3 point, float time, bool superLockMode)
    {
        if (!_superLockMode || !LockedRotation)
            (_superLockMode, LockRotationTarget, _lockRotationEndTime) = (superLockMode, point, Clock.Time + time);
    }

    public void RotateToTarget(Vector3 point)
    {
        var offset = point - Transform.Position;
        AbsoluteTargetDistance = offset.Length();
        MainLookRotationVector = new(0, Quaternion.LookRotation(offset.WithY(0)).EulerAngles.Y, 0);
        Transform.Rotation = Quaternion.Lerp(
            Transform.Rotation,
            Quaternion.Euler(0, MainLookRotationVector.Y, 0),
            Num.Clamp01(Clock.Delta * RotationSpeed)
        );
    }

    public void ClearTargeTCover()
    {
        TargetCover?.ClearOccupy();
        TargetCover = null;
    }

    public void ShootProcedureLocal()
    {
        StopIlvul();
        Inventory.Shoot();
    }

    /// <summary>Gets ready for the next fight.</summary>
    public void ReloadProcedure()
    {
        if (Inventory.EquippedWeapon is not { } weapon)
            return;
        if (weapon.WeaponData.WeaponType == WeaponTypes.Melee)
            Inventory.AutoSwitchEquipToNextWeaponWithDelay(PutBladeAwaySeconds, onlyClip: false);
        else if (
            !weapon.WeaponData.Unlimited
            && weapon.AmmoData.CanReload
            && weapon.AmmoData.CurrentAmmoInClip < ReloadBelowFill * weapon.LevelData.AmmoPerClip
        )
            Inventory.Reload();
    }

    private void RotateToAbsoluteTarget()
    {
        var aimsAt =
            TargettingEnabled && AbsoluteTarget?.AimAssistTarget is { IsDead: false } ? AbsoluteTarget.Transform : null;
        ThirdPersonAnimatorController!.ChangeAimTarget(aimsAt);
        if (!TargettingEnabled)
            return;
        if (AbsoluteTarget?.AimAssistTarget is { } enemy)
            RotateToTarget(enemy.TopTransform.Position);
        else if (LockedMovement)
            RotateToTarget(LockedTarget!.Routers[0].Transform.Position);
        else if (LockedRotation)
            RotateToTarget(LockRotationTarget);
    }
}
