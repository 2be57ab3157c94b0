/*
 * Turns keys, axes and on-screen buttons into actions of the local player. Each frame OnUpdate
 * reads the menu buttons, the bomb buttons, the axes and then the action buttons, with stricter
 * conditions from step to step; OnLateUpdate notes when a menu or text field had the input.
 * Results go out as values in GameConfig, as messages, or as direct calls on the inventory and
 * other canvases. The knife attack outlasts its frame: OnClickKnifeAttack locks it and the Stab
 * routine unlocks it.
 */
namespace Fenwick.Game.Match.Hud.Controls;

public sealed partial class ControllerCanvas
{
    /// <summary>The key that closed a menu or a text field shows up as a fresh press for this long.</summary>
    private const int MenuEchoFrames = 2;

    /// <summary>A shorter press of the aim button leaves the sights up; a longer one holds them until it ends.</summary>
    private const float AimTapSeconds = 0.2f;

    private const string _horizontalAxisName = InputNames.Horizontal,
        _verticalAxisName = InputNames.Vertical,
        _mouseXAxisName = InputNames.MouseX,
        _mouseYAxisName = InputNames.MouseY,
        _fireAxisName = InputNames.Fire;

    private float? _aimHeldSince;
    /// <summary>
    /// Starts two frames back, so that from frame 1 on the buttons count: 1 - (-2) is 3, more than
    /// 2.
    /// </summary>
    private int _lastMenuFrame = -MenuEchoFrames;
    private bool _isPlanting,
        _isDefusing;

    /// <summary>
    /// A missing player, inventory or weapon fails the pattern too, so callers may use LocalPlayer
    /// without a null check once this is true.
    /// </summary>
    private static bool HandsAreFree =>
        LocalPlayer
            is {
                IsDead: false,
                Inventory:
                { IsReloading: false, Switching: false, IsBusy: false, EquippedWeapon.ScopeType: not ScopeType.None }
            };

    /// <summary>
    /// True only with a blade at hand and another weapon held that may be switched away. OnUpdate
    /// relies on it before it asks the blade for its range.
    /// </summary>
    private bool CanStab =>
        _controllerPanelActive
        && GameConfig.ControlsActive.Value
        && _localPlayerMeleeWeapon is not null
        && Equipped is { WeaponData: { SlotType: not SlotTypes.Melee, AvaibleToSwitchInControllerCanvas: true } };

    public void OnAimButtonPressed()
    {
        if (!HandsAreFree)
            return;
        var player = LocalPlayer!;
        player.IsAiming = !player.IsAiming;
        EventManager.Send(EventLocalPlayerAimChange.Create(player.IsAiming));
    }

    public void OnCrouchButtonPressed() => GameConfig.CrouchButtonInput = true;

    /// <summary>
    /// The or-assignment keeps a jump already requested; a plain one would erase it on a press
    /// while the controls are off.
    /// </summary>
    public void OnJumpButtonPressed() => GameConfig.JumpButtonInput |= GameConfig.ControlsActive.Value;

    public void OnNextWeaponButtonPressed() => CycleWeapon(forward: true);

    public void OnPreviousWeaponButtonPressed() => CycleWeapon(forward: false);

    public void OnInspectButtonPressed()
    {
        if (HandsAreFree)
            LocalPlayer!.Inventory.Inspect();
    }

    public void OnReloadButtonPressed() => LocalPlayer?.Inventory.Reload();

    public void _OnPlantButtonDown()
    {
        if (Equipped is not { WeaponData: { AvaibleToSwitchInControllerCanvas: true } held })
            return;
        // The objective is equipped before the message goes out, so listeners find the switch
        // already requested.
        if (held.SlotType != SlotTypes.Objective)
            LocalPlayer!.Inventory.EquipWeapon(SlotTypes.Objective);
        MessageBroker.Publish(new EventBombPlantButtonDown());
    }

    public void _OnPlantButtonUp() => MessageBroker.Publish(new EventBombPlantButtonUp());

    public void _OnDefuseButtonDown() => MessageBroker.Publish(new EventBombDefuseButtonDown());

    public void _OnDefuseButtonUp() => MessageBroker.Publish(new EventBombDefuseButtonUp());

    /// <summary>Shows or hides the buy menu; in the bomb mode its own button leads on to the shop.</summary>
    public void OnBuyButtonPressed()
    {
        if (BuyMenuCanvas.Instance is not { } menu)
            return;
        menu.SetCanvasActive(!menu.IsActive);
        // Read again after the toggle, so the weapon menu is opened only when the canvas has come
        // up, not when it was closed.
        if (menu.IsActive)
            menu.OpenWeaponSelectMenu(isFirstSpawn: true, onlyConsumable: false);
    }

    public void OnChatButtonPressed() => ChatCanvas.Instance?.SetCanvasActive(true);

    public void OnPauseButtonPressed()
    {
        PauseMenuCanvas.Instance?.SetCanvasActive(true);
    }

    public void OnClickKnifeAttack()
    {
        if (!_availableToKnifeAttack || LocalPlayer is not { } player || _localPlayerMeleeWeapon is not { } blade)
            return;
        // Locked until the last step of Stab, so a second press can't start another routine during
        // the swing.
        _availableToKnifeAttack = _knifeAttackButton.Interactable = false;
        // Set before the equip call, which is what the flag applies to.
        player.Inventory.ShootOnEquip = true;
        // By item and not by slot, which would make the blade the weapon to go back to.
        player.Inventory.EquipWeapon(blade.WeaponId);
        _knifeAttack = Routine.Start(Stab(player, blade), RunningMatch.RoutineTag, Object);
    }

    protected override void OnUpdate()
    {
        if (Instance != this)
            return;
        if (IsActive)
            ReadMenuButtons();
        // Read before the checks below, so letting go of the key still ends a plant or defusal
        // when the player has died or the controls are set aside.
        ReadBombButtons();
        if (_isSetAside || LocalPlayer is not { IsDead: false } player)
            return;
        ReadAxes(player);
        if (IsActive && _controllerPanel.Group.Interactable)
            ReadActionButtons();

        var rig = View?.FPSController;
        _sprayButton.SetActive(rig is { IsSprayButtonAvaible: true });
        _knifeAttackButton.Object.SetActive(
            CanStab
                && rig?.Crosshair is { IsEnemyInCrossHair: true } crosshair
                && crosshair.EnemyDistanceToCrosshair
                    <= _localPlayerMeleeWeapon!.RangeWithModifiersAndAttachments(player)
        );
    }

    protected override void OnLateUpdate()
    {
        if (Input.IsTyping || PointerClaim.Exists(PointerUse.Menu))
            _lastMenuFrame = Clock.Frame;
    }

    /// <summary>
    /// A consumable in hand or a switch under way blocks the change, but empty hands do not: a null
    /// weapon passes the "not" pattern.
    /// </summary>
    private static void CycleWeapon(bool forward)
    {
        if (
            LocalPlayer?.Inventory is
            { Switching: false, EquippedWeapon: not { WeaponData.IsConsumable: true } } inventory
        )
            inventory.EquipWeapon(forward, SlotTypes.Primary);
    }

    private void ReadAxes(PlayerStats player)
    {
        // Inactive controls stop the player. With only RecorderModeMovementInputActive off, the
        // last value stays untouched, so a movement set elsewhere is kept.
        if (!_controllerActive)
            GameConfig.MovementJoystickInput = Vector2.Zero;
        else if (RecorderModeMovementInputActive)
            GameConfig.MovementJoystickInput = new(
                Input.GetAxis(_horizontalAxisName),
                Input.GetAxis(_verticalAxisName)
            );
        if (RotationInputActive)
            GameConfig.RotationJoystickInput = new(Input.GetAxis(_mouseXAxisName), Input.GetAxis(_mouseYAxisName));

        // A captured mouse is a hand that never leaves the look pad.
        GameConfig.AimPadPressed =
            Input.PointerCaptured
            || _aimPad.IsPressed
            || (player.IsAiming && Equipped?.ScopeType == ScopeType.ScopeAds)
            || (Remote.TouchIncludeJoystick && _movementJoystick.IsPressed);

        if (FireInputActive)
            GameConfig.FireButtonInput = Input.GetAxis(_fireAxisName) == 1;
        // Runs each frame while the fire input is set, also when FireInputActive is off and the
        // value was set elsewhere.
        if (GameConfig.FireButtonInput && Equipped is { WeaponData.CanAffordFire: true })
            player.Inventory.Shoot();
    }

    private void ReadActionButtons()
    {
        if (Input.GetButtonDown(InputNames.Reload))
            OnReloadButtonPressed();
        // Called each frame and not just on a press, since it also follows the hold and the
        // release.
        ReadAimButton(LocalPlayer!);
        if (Input.GetButtonDown(InputNames.Jump))
            OnJumpButtonPressed();
        if (Input.GetButtonDown(InputNames.Crouch))
            OnCrouchButtonPressed();
        if (Input.GetButtonDown(InputNames.Inspect))
            OnInspectButtonPressed();
        if (Input.GetButtonDown(InputNames.NextWeapon))
            OnNextWeaponButtonPressed();
        if (Input.GetButtonDown(InputNames.PreviousWeapon))
            OnPreviousWeaponButtonPressed();
        if (Input.GetButtonDown(InputNames.Spray))
            GameConfig.SprayButtonInput = true;
        // The button appears only with an enemy in reach, but its key may swing at any time.
        if (Input.GetButtonDown(InputNames.Knife) && CanStab)
            OnClickKnifeAttack();
    }

    private void ReadAimButton(PlayerStats player)
    {
        if (Input.GetButtonDown(InputNames.Aim))
        {
            // Has to come before the toggle, which changes IsAiming. A press at 10.0 raises the
            // sights: released at 10.1 they stay up, released at 10.5 they drop. A press with the
            // sights already up only lowers them, and null means its release does nothing.
            _aimHeldSince = player.IsAiming ? null : Clock.Time;
            OnAimButtonPressed();
        }
        if (_aimHeldSince is not { } since)
            return;
        if (!Input.GetButton(InputNames.Aim))
        {
            _aimHeldSince = null;
            if (Clock.Time - since >= AimTapSeconds)
                View?.InGameInventoryController.StopAiming();
        }
        // A reload or a change of weapon has lowered the sights, or kept them from coming up.
        else if (!player.IsAiming && Clock.Time >= player.Inventory.NextFireTime)
            OnAimButtonPressed();
    }

    private void ReadMenuButtons()
    {
        // With a menu last seen in frame 100, frames 101 and 102 are skipped and 103 is the first
        // to count.
        if (Clock.Frame - _lastMenuFrame <= MenuEchoFrames)
            return;
        if (Input.GetButtonDown(InputNames.Pause))
        {
            // One key closes what is open first, the scoreboard before the shop, and pauses only
            // when neither is.
            if (AbstractScoreboardCanvas.Current is { IsActive: true } board)
                board.OnExitButtonClicked();
            else if (DefuseBuyMenuCanvas.Instance is { IsActive: true } shop)
                shop.Toggle();
            else
                OnPauseButtonPressed();
        }
        else if (Input.GetButtonDown(InputNames.Chat) && _chatButton.Interactable)
            OnChatButtonPressed();
        // While the buy menu shows its button, the key is that button's.
        else if (
            Input.GetButtonDown(InputNames.Buy)
            && BuyButton.ActiveInHierarchy
            && BuyMenuCanvas.Instance is not { TakesBuyKey: true }
        )
            OnBuyButtonPressed();
    }

    private void ReadBombButtons()
    {
        // The visible buttons decide at the press what the key does. The choice is kept until
        // release, so the matching up message goes out even if the button has vanished by then.
        if (Input.GetButtonDown(InputNames.Use))
        {
            (_isPlanting, _isDefusing) = (PlantButton.ActiveInHierarchy, DefuseButton.ActiveInHierarchy);
            if (_isPlanting)
                _OnPlantButtonDown();
            if (_isDefusing)
                _OnDefuseButtonDown();
        }
        if (Input.GetButton(InputNames.Use))
            return;
        if (_isPlanting)
            _OnPlantButtonUp();
        if (_isDefusing)
            _OnDefuseButtonUp();
        // Cleared so that the up message is sent once and not in every frame with the key up.
        _isPlanting = _isDefusing = false;
    }

    private IEnumerable<Wait> Stab(PlayerStats player, PlayerWeaponItem blade)
    {
        var inventory = player.Inventory;
        // Waits for the view and not just the inventory, as the blade may be equipped before it is
        // seen in hand; the delay of one strike counts from there.
        yield return Wait.Until(() =>
            inventory.InventoryController?.EquippedWeaponView?.TargetInventoryObject?.WeaponData.SlotType
            == SlotTypes.Melee
        );
        yield return Wait.Seconds(blade.LevelData.FireRateDelayInSecondsWithModififers(player));
        // A consumable taken out during the swing stays in hand instead of being swapped for the
        // last weapon.
        if (Equipped is not { WeaponData.IsConsumable: true })
            inventory.EquipLastEquippedWeaponSlot();
        // The attack is unlocked only when a weapon other than a blade is held and has a view,
        // since the next line marks that view as ready.
        yield return Wait.Until(() =>
            inventory.InventoryController?.EquippedWeaponView is not null
            && Equipped is { WeaponData.SlotType: not SlotTypes.Melee }
        );
        inventory.InventoryController!.EquippedWeaponView!.IsReady = true;
        _availableToKnifeAttack = _knifeAttackButton.Interactable = true;
    }
}
