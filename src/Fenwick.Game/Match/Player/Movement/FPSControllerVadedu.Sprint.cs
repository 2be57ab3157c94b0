/*
 * Decides in each Steer whether the player sprints. Whatever forbids it pushes _sprintPenaltyTime
 * forward; once that has passed and the stick has pointed forward for SprintStartDelay,
 * IsSprinting turns true, and Publish makes it the movement state.
 */
namespace Fenwick.Game.Match.Player.Movement;

public sealed partial class FPSControllerVadedu
{
    public bool IsSprinting;

    /// <summary>Cleared by automatic fire while it has a target.</summary>
    public bool CanSprint = true;
    public float LastSprintingTime;

    /// <summary>Set once the first weapon is drawn; sprinting waits for it.</summary>
    private bool _initialized;
    private float _lastSprintAvailableTime;
    private float _sprintPenaltyTime;
    private bool _lastCanSprint;

    private void EvaluateSprint()
    {
        if (!_initialized)
            return;
        var (settings, inventory, now) = (Settings, Stats.Inventory, Clock.Time);
        if (!settings.IsSprintActive || !CanSprint)
        {
            // Renewed on each call, so the wait counts from the moment sprinting is allowed again.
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
            // Makes the start delay begin anew after the penalty. With the Standard settings, a
            // weapon ready to fire again at 10.0 blocks until about 10.4, and the sprint starts
            // after about 11.2.
            _lastCanSprint = false;
            return;
        }

        var wanted =
            MovementInput.Y > settings.SprintThreshold_Y && MovementInput.X < settings.SprintThreshold_X && !IsScopeOn;
        if (wanted != _lastCanSprint)
            (_lastCanSprint, _lastSprintAvailableTime) = (wanted, now);
        IsSprinting = wanted && now > _lastSprintAvailableTime + settings.SprintStartDelay;
        if (IsSprinting)
            LastSprintingTime = now;
    }
}
