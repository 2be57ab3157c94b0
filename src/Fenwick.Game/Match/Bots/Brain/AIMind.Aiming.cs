namespace Fenwick.Game.Match.Bots.Brain;

// Turning, aiming and firing. The brain aims true: a bot misses by its weapon's spread and its own spread modifier.
public sealed partial class AIMind
{
    private const float ReloadBelowFill = 0.75f;
    private const float PutBladeAwaySeconds = 1;

    private static readonly Vector3 _vectorUP = new(0, 1, 0);

    private Quaternion _mainLookRotation = Quaternion.Identity;
    private Vector3 _mainLookRotationVector;
    private Vector3 _lockRotationTarget;
    private float _lockRotationEndTime = -1;
    private bool _superLockMode;
    private readonly float _overrideTimeStart = 0;
    private float _overrideTimeValue;

    // Nothing makes a bot wait for its reload before it fights on.
    private readonly bool _isReloading = false;

    /// <summary>Y is the yaw that the bot is turning to, in 0..360.</summary>
    public Vector3 MainLookRotationVector => _mainLookRotationVector;
    public Vector3 LockRotationTarget => _lockRotationTarget;
    public bool LockedRotation => _lockRotationEndTime != -1 && Clock.Time < _lockRotationEndTime;
    public bool IsReloading => _isReloading;

    /// <summary>The window that would let a behaviour steer the bot for a while. Nothing opens it after the match's first instant.</summary>
    public bool OverrideMovement => Clock.Time - _overrideTimeStart <= _overrideTimeValue;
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
            (_superLockMode, _lockRotationTarget, _lockRotationEndTime) = (superLockMode, point, Clock.Time + time);
    }

    /// <summary>Only yaws: the aim's pitch comes from the animator's aim target. A point at the bot's feet turns it to no yaw at all.</summary>
    public void RotateToTarget(Vector3 point)
    {
        var offset = point - Transform.Position;
        AbsoluteTargetDistance = offset.Length();
        var goal = Quaternion.Identity;
        if (offset.Length() > float.Epsilon)
        {
            _mainLookRotation = Quaternion.LookRotation(offset, _vectorUP);
            _mainLookRotationVector = _mainLookRotationVector with { Y = _mainLookRotation.EulerAngles.Y };
            goal = Quaternion.Euler(_mainLookRotationVector);
        }
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goal, Num.Clamp01(Clock.Delta * RotationSpeed));
    }

    /// <summary>Closes the steering window, and leaves the cover.</summary>
    public void ClearOverrideMovementSystem()
    {
        _overrideTimeValue = 0;
        ClearTargeTCover();
    }

    public void ClearTargeTCover()
    {
        TargetCover?.ClearOccupy();
        TargetCover = null;
    }

    public void ShootProcedureLocal()
    {
        StopIlvul();
        if (!Stats.IsDead)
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
