/*
 * Builds the free reward popup as a modal dialog with a helmet row, a weapon row and the weapon
 * panel beneath them. The build stores the panel and its explanation in the view's fields, which
 * OnEnable, OpenWeaponReward and ToggleWeaponRewardInfo switch on and off. The community button
 * gets its behaviour last, from DiscordReward, once the dialog and its close button exist.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.FreeRewards;

public sealed partial class FreeRewardPopup
{
    public static FreeRewardPopup Build() =>
        Ui.Build<FreeRewardPopup>(view =>
        {
            // Made without a click handler and kept in a local, because DiscordReward.On needs the
            // same button after the dialog has been laid out around it.
            var community = Ui.Button("FW_FreeRewards/Community", null, ButtonStyle.Action, Icons.Link);
            var weaponPanel = Ui.Column(
                    Ui.Row(
                            Ui.Heading("FW_FreeRewards/WeaponTitle", TextSize.Body).Grow(),
                            Ui.IconButton(Icons.Info, view.ToggleWeaponRewardInfo, ButtonStyle.Quiet, 44)
                        )
                        .Gap(12),
                    Ui.Paragraph("FW_FreeRewards/WeaponInfo", TextSize.Small, Palette.Quiet)
                        .AsObject(out view._freeRewardsAKPopupInfo),
                    FreeAKRewardPopup.Build(TimerHandlerSettings.Instance.RewardedVideoCooldown).Rect
                )
                .Gap(12)
                .Pad(24)
                .Back(Palette.Raised.WithAlpha(0.5f), Shapes.Cut)
                .AsObject(out view._freeRewardsAKPopup);
            var inventory = InventorySettings.Instance;
            // Stands alone when the inventory has no such weapon; otherwise it lies under the
            // weapon's card, whose builder also receives this icon's object.
            var rifle = Ui.Icon(Icons.Rifle, 96, Palette.Premium);
            // The id is stored as text, so it must stay a whole number: int.Parse throws on
            // anything else and the popup would not be built.
            var helmet = inventory.GetHelmet(int.Parse(Keys.ItemId.DiscordRewardHelmet, CultureInfo.InvariantCulture));
            // The weapon that the steps below give.
            var weapon = inventory.GetWeapon(
                FreeAKRewardPopup.FlashSkinMissing().Show ? FreeAKRewardPopup.AK_ID : FreeAKRewardPopup.Intervention_ID
            );
            var dialog = Ui.Dialog(
                    "FW_FreeRewards/Title",
                    null,
                    Ui.Row(
                            helmet is null
                                ? Ui.Icon(Icons.Helmet, 96, Palette.Info)
                                : ArsenalCardAutoInitializerHelmet.Build(helmet),
                            Ui.Column(
                                    Ui.Heading("FW_FreeRewards/CommunityTitle", TextSize.Body),
                                    Ui.Paragraph("FW_FreeRewards/CommunityText", TextSize.Small, Palette.Quiet)
                                )
                                .Gap(4)
                                .Grow(),
                            community.Width(300)
                        )
                        .Gap(24),
                    Ui.Row(
                            weapon is null
                                ? rifle
                                : Ui.Stack(rifle, ArsenalCardAutoInitializerWeapon.Build(weapon, rifle.Object)),
                            Ui.Column(
                                    Ui.Heading("FW_FreeRewards/WeaponTitle", TextSize.Body),
                                    Ui.Paragraph("FW_FreeRewards/WeaponText", TextSize.Small, Palette.Quiet)
                                )
                                .Gap(4)
                                .Grow(),
                            Ui.Button("FW_FreeRewards/WeaponOpen", view.OpenWeaponReward).Width(300)
                        )
                        .Gap(24),
                    weaponPanel
                )
                .Width(1000);
            view._closeButton = dialog.CloseButton.Hidden(false);
            DiscordReward.On(community, isPopup: true, view, dialog.CloseButton.Object, null);
            return Ui.Modal(dialog);
        });
}
