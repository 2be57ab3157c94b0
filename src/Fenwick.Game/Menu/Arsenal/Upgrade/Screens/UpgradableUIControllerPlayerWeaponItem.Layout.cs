/*
 * Builds the weapon screen for one side of the arsenal and wires it to the shared controls. Build
 * takes a table of slots with their weapon types, lays out the power row, the skin and special row
 * and the filter buttons, and stores the widgets in the screen's fields for UpdateStats to fill.
 * The same table decides both the filter buttons and the weapons in the carousel, so the two
 * agree. A popup describing special weapons is prepared here too, and opened later by the info
 * button or by the first meeting with such a weapon.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

public sealed partial class UpgradableUIControllerPlayerWeaponItem
{
    /// <summary>The guns of the main slots: rifles, close range, snipers and heavy.</summary>
    public static readonly (SlotTypes Slot, WeaponTypes[] Types)[] PrimarySide =
    [
        (SlotTypes.Primary, [WeaponTypes.Rifle]),
        (SlotTypes.Support, [WeaponTypes.Submachine, WeaponTypes.Shotgun]),
        (SlotTypes.Ranged, [WeaponTypes.SniperRifle]),
        (SlotTypes.Unique, [WeaponTypes.Machinegun, WeaponTypes.SpecialWeapon]),
    ];

    /// <summary>What a soldier carries beside them: pistols and blades.</summary>
    public static readonly (SlotTypes Slot, WeaponTypes[] Types)[] SecondarySide =
    [
        (SlotTypes.Backup, [WeaponTypes.Pistol]),
        (SlotTypes.Melee, [WeaponTypes.Melee]),
    ];

    /// <summary>
    /// The screen's fields are filled while Layout runs these lambdas, and the With block at the
    /// end completes the screen. The skin panel, special tag, info button and rarity start hidden,
    /// because only UpdateStats knows whether the selected weapon needs them. The local named
    /// special is set by AsObject while its row is built, so it is ready when the row's own With
    /// stores it.
    /// </summary>
    public static UpgradableUIControllerPlayerWeaponItem Build(
        UpgradableSharedUIController shared,
        (SlotTypes Slot, WeaponTypes[] Types)[] side
    ) =>
        Layout<UpgradableUIControllerPlayerWeaponItem>(
                shared,
                ScrollViewUIControllerPlayerWeaponItem.Build,
                screen =>
                    Ui.Row(
                            screen.specialWeaponRarity = Ui.Heading("", TextSize.Body).Hidden(),
                            Ui.Spacer(),
                            // The power of the weapon in the middle carries a dot while it can be made stronger or
                            // unlocked now.
                            Ui.Row(
                                    screen._weaponPowerIcon = Ui.Icon(Icons.Power, 30),
                                    screen._weaponPowerText = Ui.Number("", TextSize.Heading),
                                    RedDot.Build<WeaponRedDot>([
                                        RedDotMainCategory.WeaponUpgrade,
                                        RedDotMainCategory.WeaponUnlock,
                                    ])
                                )
                                .Gap(8)
                                .Named("Weapon power")
                        )
                        .Gap(8),
                screen =>
                    Ui.Row(
                            Ui.Row(Ui.Icon(Icons.Brush, 26), screen._skinBoostNameText = Ui.Heading("", TextSize.Small))
                                .Gap(8)
                                .Hidden()
                                .AsObject(out screen._skinBoostPanel),
                            Ui.Row(
                                    Ui.Icon(Icons.Sparkle, 26, Palette.Gold),
                                    Ui.Heading("FW_Arsenal/Weapon/Special", TextSize.Small, Palette.Gold)
                                )
                                .Gap(8)
                                .Hidden()
                                .AsObject(out var special),
                            Ui.IconButton(Icons.Info, screen.OpenSpecialInfo, ButtonStyle.Quiet, 44)
                                .Named("Special weapon info")
                                .Hidden()
                                .AsObject(out screen._specialWeaponInfoPopupButton),
                            Ui.Spacer(),
                            screen._skinsButton = Ui.Button(
                                    "FW_Arsenal/Skins",
                                    style: ButtonStyle.Quiet,
                                    icon: Icons.Brush
                                )
                                .Named("Weapon skins button")
                        )
                        .Gap(16)
                        .With(_ => screen._specialWeaponParent = special),
                screen => Ui.Row(Ui.Each(side, kind => screen.KindButton(kind.Slot, kind.Types))).Gap(8)
            )
            .With(screen =>
            {
                // Flattens the table into the types that the Weapons list filters by: PrimarySide
                // gives Rifle, Submachine, Shotgun, SniperRifle, Machinegun and SpecialWeapon.
                // This must happen before Weapons is first read, since that list is cached and
                // would otherwise stay empty.
                screen._avaibleWeaponTypeArray = [.. side.SelectMany(kind => kind.Types)];
                // Each screen gets its own handler, whose Show value UpdateSpecialHints checks
                // before telling the player about special weapons unasked.
                screen._specialInfoPopup = SpecialInfoPopup();
                screen.InspectAnimationWindowType = 0;
                screen._skinsButton.Clicked.Add(screen.OpenSkins).AddTo(screen);
            });

    /// <summary>What a special weapon is: one grown with its own points, which the arsenal opens at its seventh tier.</summary>
    public static PopupDataHandler SpecialInfoPopup() =>
        new()
        {
            Name = "SpecialWeaponInfo",
            PopupData = new()
            {
                PopupName = "SpecialWeaponInfo",
                AnalyticName = "SpecialWeaponInfo",
                Type = PopupType.SystemMessage,
                Prefab = () =>
                    Ui.Build<PopupRenderViewMono>(view =>
                        Ui.Modal(
                            Ui.Dialog(
                                    "FW_Arsenal/Weapon/SpecialInfoTitle",
                                    view.ClosePopup,
                                    Ui.Row(
                                            Ui.Icon(Icons.Sparkle, 72, Palette.Gold),
                                            Ui.Paragraph("FW_Arsenal/Weapon/SpecialInfoText").AtMost(560)
                                        )
                                        .Gap(24),
                                    Ui.Actions(Ui.Button("FW_Menu/Ok", view.ClosePopup, ButtonStyle.Action))
                                )
                                .Width(800)
                        )
                    ),
            },
        };

    /// <summary>A kind's button over the carousel; each of its weapon types lights it.</summary>
    private ArsenalCardTopBarButton KindButton(SlotTypes slot, WeaponTypes[] types)
    {
        var button = ArsenalCardTopBarButton.Build($"FW_Arsenal/Filter/{slot}");
        // The button carries its slot, and the callback ends in ActivatePanel, which reads the
        // number as a SlotTypes value.
        button.Initialize(slot, _MoveToWeaponType);
        // One entry is added per type, all pointing to the same lit object: the Support button is
        // entered for both Submachine and Shotgun. Entries follow the order of the table, and the
        // very first is the fallback of UpdateWeaponTypeUI.
        foreach (var type in types)
            _weaponTypeButtons.Add(new(type, button.ActiveObject));
        return button;
    }
}
