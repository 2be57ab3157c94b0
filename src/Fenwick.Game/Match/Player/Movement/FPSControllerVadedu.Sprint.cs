namespace Fenwick.Game.Match.Player.Movement;

public sealed partial class FPSControllerVadedu
{
    private float _sprintPenaltyTime;
    private float _sprintInputSince;
    private bool _hadSprintInput;
    private bool _hasDrawnWeapon;

    public bool IsSprinting { get; set; }

    /// <summary>Cleared by automatic fire while it has a target.</summary>
    public bool CanSprint { get; set; } = true;
    public float LastSprintingTime { get; private set; }

    private void EvaluateSprint()
    {
        if (!_hasDrawnWeapon)
            return;
        var (settings, inventory, now) = (Settings, Stats.Inventory, Clock.Time);
        if (!settings.IsSprintActive || !CanSprint)
        {
            _sprintPenaltyTime = now + settings.SprintCanSprintPenalty;
            return;
        }

        IsSprinting = false;
        if (now < _sprintPenaltyTime)
            return;
        var handsBusy =
            inventory.EquippedWeapon?.WeaponData.SlotType.IsSlotPrimaryWeapon() != true
            || inventory.IsBusy
            || inventory.IsReloading;
        if (handsBusy || now < inventory.NextFireTime)
        {
            _sprintPenaltyTime =
                now + (handsBusy ? settings.SprintInventoryBusyPenalty : settings.SprintShootBusyPenalty);
            _hadSprintInput = false;
            return;
        }

        var wanted =
            MovementInput.Y > settings.SprintThreshold_Y && MovementInput.X < settings.SprintThreshold_X && !IsScopeOn;
        if (wanted != _hadSprintInput)
            (_hadSprintInput, _sprintInputSince) = (wanted, now);
        IsSprinting = wanted && now > _sprintInputSince + settings.SprintStartDelay;
        if (IsSprinting)
            LastSprintingTime = now;
    }
}
