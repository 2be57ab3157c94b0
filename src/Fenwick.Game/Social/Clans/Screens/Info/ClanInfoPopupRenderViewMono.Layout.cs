/*
 * Builds the popup's widgets and stores in the view's fields those that the class's other half
 * fills, shows or hides. The clan's card stands left and the members' list right, over a footer
 * with the reason for a refusal and the two buttons. Nothing here depends on a clan: UpdateClanUI
 * later decides what is seen.
 */
namespace Fenwick.Game.Social.Clans.Screens.Info;

public sealed partial class ClanInfoPopupRenderViewMono
{
    public static ClanInfoPopupRenderViewMono Build() =>
        Ui.Build<ClanInfoPopupRenderViewMono>(view =>
        {
            // No edit action, so the card has no edit button even when a leader looks at his own
            // clan here.
            view._clanInfoPanel = ClanInfoPanel.Build(null);
            view._memberListScrollView = FriendUIScrollView.Build(
                ClanFriendUIItem.Height,
                ClanFriendUIItem.Build,
                (row, member) => row.UpdateContent(member)
            );
            // One button carries both labels. UpdateClanUI shows Join for an open clan and Apply
            // for one that is by invitation only; for a closed clan it hides both labels and the
            // button too.
            view._joinClanButton = Ui.Button(
                    ButtonStyle.Action,
                    view.JoinClanButton,
                    Ui.Icon(Icons.Clan, 30, Palette.Ground),
                    Ui.Heading("FW_Clan/Join/Join", TextSize.Body, Palette.Ground).AsObject(out view._joinTextObject),
                    Ui.Heading("FW_Clan/Join/Apply", TextSize.Body, Palette.Ground).AsObject(out view._applyTextObject)
                )
                .Named("Join clan");
            // Both buttons are made before the dialog, because its footer takes them from these
            // fields.
            view._revokeApplication = Ui.Button(
                "FW_Clan/Join/Revoke",
                view.OnClickRevokeClanApplication,
                ButtonStyle.Danger,
                Icons.Undo
            );
            // Of the dialog's 1500, the card takes 620 and the gap 32, which leaves at most 848
            // for the members' list.
            var dialog = Ui.Dialog(
                    "FW_Clan/Info/Title",
                    null,
                    Ui.Row(
                            view._clanInfoPanel.Width(620),
                            Ui.Column(
                                    Ui.Row(
                                            Ui.Caption("FW_Clan/Info/Members").Grow(),
                                            Ui.Icon(Icons.Friends, 26, Palette.Quiet),
                                            view._memberCountText = Ui.Number("", TextSize.Body)
                                        )
                                        .Gap(10),
                                    view._memberListScrollView.Grow()
                                )
                                .Gap(12)
                                .Grow()
                        )
                        .Gap(32)
                        // The members' list takes the height that the row has, and the clan's card stands at its top.
                        .Stretch()
                        .Height(600),
                    Ui.Row(
                            Ui.Row(
                                    Ui.Icon(Icons.Lock, 28, Palette.Bad),
                                    view._clanCantJoinReason = Ui.Paragraph("", TextSize.Small, Palette.Text).Grow()
                                )
                                .Gap(12)
                                .Grow()
                                .AsObject(out view._cannotJoinParent),
                            Ui.Spacer(),
                            view._revokeApplication,
                            view._joinClanButton
                        )
                        .Gap(16)
                )
                .Width(1500);
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
