/*
 * Lays out the ready-item card and the arsenal shortcut beside it. Both lead to _OnClick, the card
 * with false and the shortcut with true, and that flag decides where the tap goes. The labels
 * start empty and are filled by UpdateReddotOrder.
 */
namespace Fenwick.Game.Menu.Arsenal.Showroom;

public sealed partial class WeaponUpgradeBuyReadyShowroom
{
    public static WeaponUpgradeBuyReadyShowroom Build() =>
        Ui.Build<WeaponUpgradeBuyReadyShowroom>(widget =>
        {
            var card = Ui.Row(
                    Ui.Icon(Icons.Upgrade, 44, Palette.Good),
                    Ui.Column(
                            widget._contentText = Ui.Caption("", Palette.Good),
                            Ui.Row(
                                    widget._weaponNameText = Ui.Heading("", TextSize.Body).Grow(),
                                    widget._levelText = Ui.Caption()
                                )
                                .Gap(12)
                        )
                        .Gap(2)
                        .Grow()
                )
                .Gap(16)
                .Pad(20, 10)
                .Back(Palette.Glass)
                .Edge()
                .Named("Upgrade ready button")
                .Clickable(() => widget._OnClick(false));
            var arsenal = Ui.IconButton(Icons.Rifle, () => widget._OnClick(true), ButtonStyle.Quiet, 64)
                .Named("Arsenal shortcut");
            // The card and the shortcut are held apart because OnDisable hides the shortcut alone,
            // while UpdateReddotOrder switches both.
            widget._objectParentsToDisableArray = [card.Object];
            widget._customArsenalButton = arsenal.Object;
            return Ui.Row(card.Grow(), arsenal).Gap(8);
        });
}
