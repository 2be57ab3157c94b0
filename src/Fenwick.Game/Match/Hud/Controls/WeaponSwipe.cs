/*
 * Turns the end of a drag into a request for the next weapon, unless swiping is off, a switch is
 * under way or the weapon in hand can't be switched.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>An area that switches to the next weapon when it is swiped.</summary>
public sealed class WeaponSwipe : Component, IDragHandler
{
    /// <summary>
    /// Starts true, then follows the start and stop events of a weapon switch.
    /// </summary>
    private bool _isWeaponSwitchReady = true;

    public bool IsSwipeActive { get; set; } = true;

    public void _SwitchWeapon()
    {
        if (
            IsSwipeActive
            && _isWeaponSwitchReady
            && RunningMatch.LocalPlayer?.Inventory.EquippedWeapon
                is { WeaponData.AvaibleToSwitchInControllerCanvas: true }
        )
            ControllerCanvas.Instance?.OnNextWeaponButtonPressed();
    }

    /// <summary>
    /// Neither length nor direction is looked at, so any finished drag counts.
    /// </summary>
    void IDragHandler.OnEndDrag(PointerEvent pointer) => _SwitchWeapon();

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventStartWeaponSwitch>(_ => _isWeaponSwitchReady = false).AddTo(this);
        EventManager.Subscribe<EventStopWeaponSwitch>(_ => _isWeaponSwitchReady = true).AddTo(this);
    }
}
