/*
 * Builds the widget tree of the match controls and fills the fields that the rest of the class
 * works with. Build hands a new canvas to Layout, which makes the general controls first, then the
 * menu row, the look pad and the stick, and stacks them under one screen. GeneralControls and
 * WeaponPanel assign fields while they compose, so those fields hold null until Layout has run. A
 * group controller on the finished screen then decides which groups show in which canvas state.
 */
namespace Fenwick.Game.Match.Hud.Controls;

public sealed partial class ControllerCanvas
{
    /// <summary>
    /// Shared by the round menu buttons and the chat button's loading ring, so that the ring keeps
    /// to the rim of its button.
    /// </summary>
    private const float MenuButtonSize = 52;

    public static ControllerCanvas Build() => Ui.Build<ControllerCanvas>(canvas => canvas.Layout());

    private Canvas Layout()
    {
        // Both the rect and its object are needed: SetControllerPanel switches the object, while
        // the rect goes into the stack and lends its group to the Default state.
        var general = GeneralControls();
        _controllerPanel = general.Object;
        // The ring starts empty because ChatLock uses its fill as the clock of the lock, running
        // it from 0 to 1.
        _chatButton = MenuButton(InputNames.Chat, Icons.Chat)
            .Holding(
                _chatButtonLoadingMask = Ui.Ring(Palette.Action, MenuButtonSize).With(ring => ring.FillAmount = 0)
            );
        _buyButton = MenuButton(InputNames.Buy, Icons.Store).Hidden().Object;
        _controllerPanelFunctional = Ui.Row(
                MenuButton(InputNames.Pause, Icons.Pause),
                _chatButton,
                MenuButton(InputNames.Scores, Icons.Leaderboard),
                _buyButton
            )
            .Gap(32)
            .At(Anchor.TopLeft, 32, 24)
            .Object;

        // The pad fills the whole area, so it is listed first in the panel, before the stick and
        // the buttons. Its sensitivity is read from the key bindings once, while the layout is
        // built.
        _aimPad = Ui.Stack()
            .Fill()
            .Named("Look pad")
            .TouchOnly()
            .Object.Add<VirtualPad>(pad => (pad.Sensitivity, pad.Sound) = (KeyBindings.Current.MouseScale, ""));
        _movementJoystick = Ui.Stick(HudItems.StickSize)
            .With(stick => stick.Sound = "")
            .Placed(HudItem.Stick)
            .TouchOnly();
        // The stick gets a stack of its own so that two switches do not overwrite each other:
        // ControlsActive turns the stick itself on and off, SetControllerPanel the stack around
        // it.
        var steering = Ui.Stack(_movementJoystick).Fill();
        _steeringPanel = steering.Object;

        Panel = Ui.Stack(_aimPad, _steeringPanel, general, _controllerPanelFunctional).Fill().Object;
        var screen = Ui.Screen(HudOrder.Controls, Panel);
        // Nothing is drawn until InitCanvas enables the canvas.
        screen.Enabled = false;
        // Airstrike lists no groups, which is how SetAside hides the general controls and the
        // stick. The menu row belongs to neither state, so this controller does not govern it.
        _canvasGroupsVisibilityController = screen.Object.Add<CanvasGroupsStateController>(groups =>
            groups.States.AddRange(
                new(CanvasState.Default, [general.Group, steering.Group]),
                new(CanvasState.Airstrike, [])
            )
        );
        return screen;
    }

    private UiRect GeneralControls()
    {
        _reloadButton = HudItems
            .Button(HudItem.Reload, out _reloadButtonImage)
            .With(button =>
            {
                button.Holding(_reloadAlert = Ui.Box(Palette.Bad, Shapes.Ring).Fill(-4).Pulses(0.1f).Hidden());
                // Puts the ring before the button's other children, so that it lies behind the
                // picture.
                _reloadAlert.Transform.SetAsFirstSibling();
            })
            .TouchOnly();
        _knifeAttackButton = HudItems.Button(HudItem.Knife, out _knifeAttackIcon).Hidden();
        _fireButton = HudItems.Button(HudItem.Fire, out _).TouchOnly().Object;
        _seconFireButton = HudItems.Button(HudItem.SecondFire, out _).TouchOnly().Hidden().Object;
        _aimButton = HudItems.Button(HudItem.Aim, out _).TouchOnly().Object;
        _sprayButton = HudItems.Button(HudItem.Spray, out _).Hidden().Object;
        // Both bomb buttons come from UseButton and so take the same HudItem.Use place on the
        // screen. They start hidden, and HideBombButtons puts both away together.
        _plantButton = UseButton(Icons.Bomb, "FW_Hud/Plant");
        _defuseButton = UseButton(Icons.Defuse, "FW_Hud/Defuse");
        (_crouchIcon, _standIcon) = (Icons.Crouch, Icons.Stand);
        return Ui.Stack(
                WeaponPanel(),
                SlotSwitchUIControllerMono.Build().Placed(HudItem.WeaponBar),
                _fireButton,
                _seconFireButton,
                _aimButton,
                _reloadButton,
                _knifeAttackButton,
                _sprayButton,
                _plantButton,
                _defuseButton,
                HudItems.Button(HudItem.Jump, out _).TouchOnly(),
                HudItems.Button(HudItem.Crouch, out _crouchButtonImage).TouchOnly(),
                HudItems.Button(HudItem.Inspect, out _).TouchOnly(),
                ControllerCanvasConsumableSlot.Build<ControllerCanvasConsumableSlot>(
                    SlotTypes.ConsumableGrenadeSlot,
                    HudItem.Grenade
                ),
                ControllerCanvasConsumableSlot.Build<ControllerCanvasConsumableSlot>(
                    SlotTypes.ConsumableTacticalGrenadeSlot,
                    HudItem.Tactical
                ),
                ControllerCanvasConsumableSlot.Build<ControllerCanvasConsumableSlot>(
                    SlotTypes.ConsumableMedkitSlot,
                    HudItem.Medkit
                ),
                ControllerCanvasConsumableSlot.Build<ControllerCanvasActiveAbilitySlot>(
                    SlotTypes.ActiveAbilityCharacterSlot,
                    HudItem.Ability
                )
            )
            .Fill()
            .Named("General controls");
    }

    private UiRect WeaponPanel()
    {
        // The row is kept apart from the plate because ShowAmmo hides it for a weapon with
        // unlimited ammunition, while the picture and the level stay.
        _ammoPanel = Ui.Row(
                _ownWeaponAmmoText = Ui.Number("", TextSize.Title),
                _currentWeaponAmmoText = Ui.Number("", TextSize.Body, Palette.Quiet)
            )
            .Gap(8)
            .Object;
        var plate = Ui.Plate(
                _weaponImage = Ui.Picture(Icons.Rifle, 112, 64),
                Ui.Spacer(),
                _ammoPanel,
                // A bare figure under the gun would read as a count, so it says what it is.
                Ui.Row(
                        Ui.Caption("FW_Menu/LevelShort").Outlined(),
                        _weaponLevelText = Ui.Caption("", Palette.Gold).Outlined()
                    )
                    .Gap(4)
                    .At(Anchor.BottomLeft, 10, 2)
            )
            .Gap(4)
            .Solid()
            .Placed(HudItem.Weapon);
        // The swipe sits on the whole plate, so the object that SwitchWeapon hands out is the
        // weapon plate itself.
        _weaponSwipe = plate.Object.Add<WeaponSwipe>();
        return plate;
    }

    private static VirtualButton MenuButton(string input, Sprite icon) =>
        HudItems.Round(input, icon, MenuButtonSize, out _);

    /// <summary>
    /// Button gives out its picture before With runs, so the icon and the colour can be set within
    /// the same chain.
    /// </summary>
    private static SceneObject UseButton(Sprite icon, string text) =>
        HudItems
            .Button(HudItem.Use, out var picture)
            .With(_ => (picture.Sprite, picture.Color) = (icon, Palette.Action))
            .Holding(Ui.Heading(text, TextSize.Small).Outlined().At(Anchor.Top, 0, -30))
            .Hidden()
            .Object;
}
