/*
 * Lays out the player's clan page in three columns: information with the id row and the leave
 * button, members and applicants under two tabs, and the chat. Build stores the widgets in the
 * fields that the class's other half fills and toggles, and connects clicks to its methods. No
 * clan is needed yet; the contents arrive when the panel is enabled and Initialize runs.
 */
namespace Fenwick.Game.Social.Clans.Screens.Info;

public sealed partial class ClanInfoWindowPanel
{
    /// <summary>
    /// The two outer columns are fixed and the middle one takes the rest: in a row 1800 wide, 1800
    /// - 600 - 560 - 2 * 24 = 592.
    /// </summary>
    private const float InfoWidth = 600;
    private const float ChatWidth = 560;

    public static ClanInfoWindowPanel Build() =>
        Ui.Build<ClanInfoWindowPanel>(panel =>
        {
            // Taken from the class's name, so renaming the class changes the id.
            panel.UniqueId = nameof(ClanInfoWindowPanel);
            // The parent is looked up at the click, not while building, when it may not be set
            // yet. With no parent or no such panel, the click does nothing.
            panel._clanInfoPanel = ClanInfoPanel.Build(() =>
                panel._parent?.GetPanel<ClanCreateWindowPanel>()?.ActivateWindowPanel()
            );
            panel._memberListScrollView = MemberList();
            panel._applicantListScrollView = MemberList();
            panel._membersTabButton = Ui.Tab("FW_Clan/Info/Members", Icons.Friends);
            panel._requestsTabButton = Ui.Tab("FW_Clan/Info/Requests", Icons.Mail);
            // The order of the tabs gives the index handed back: 0 shows the members and 1 the
            // applicants, so a change of order here needs one in the lambda as well.
            var tabs = Ui.Tabs(
                [panel._membersTabButton, panel._requestsTabButton],
                index => panel.ShowMembers(index == 0)
            );
            panel._networkChatUIController = ClanChatUIController.Build();
            // The id text, copy button and share button sit under _copyIdParent, so UpdateClanUI
            // hides them together. The applicants' list shares one stack with the members' and
            // starts hidden, to agree with the first tab.
            return Ui.Row(
                    Ui.Panel(
                            panel._clanInfoPanel,
                            Ui.Spacer(),
                            Ui.Row(
                                    Ui.Caption("FW_Clan/Info/Id"),
                                    panel._copyClanId = Ui.Text("", TextSize.Small).Grow(),
                                    Ui.Badge("FW_Clan/Info/Copied", Palette.Good).AsObject(out panel._copied),
                                    panel._copyIdButton = Ui.IconButton(
                                            Icons.Copy,
                                            panel.OnCopyIdClick,
                                            ButtonStyle.Plain,
                                            52
                                        )
                                        .Named("Copy clan id"),
                                    panel._shareClanButton = Ui.IconButton(Icons.Share, null, ButtonStyle.Plain, 52)
                                        .Named("Share the clan")
                                        .With(share =>
                                            ShareButtonMono.On(
                                                share,
                                                BrambleDynamicLinkManager.LinkOf<DynamicLinkSeeMyClan>
                                            )
                                        )
                                )
                                .Gap(12)
                                .AsObject(out panel._copyIdParent),
                            panel._destroyClanButton = Ui.Button(
                                "FW_Clan/Info/Leave",
                                panel.OnClickLeaveOrDestroyClan,
                                ButtonStyle.Danger,
                                Icons.Exit
                            )
                        )
                        .Gap(16)
                        .Width(InfoWidth),
                    Ui.Panel(
                            Ui.Row(
                                    tabs.Rect.Grow(),
                                    Ui.Icon(Icons.Friends, 28, Palette.Quiet),
                                    panel._memberCountText = Ui.Number("", TextSize.Body)
                                )
                                .Gap(12),
                            Ui.Stack(
                                    panel._memberListScrollView.Fill().AsObject(out panel._memberList),
                                    panel._applicantListScrollView.Fill().Hidden().AsObject(out panel._applicantList)
                                )
                                .Grow()
                        )
                        .Gap(16)
                        .Grow(),
                    Ui.Panel(Ui.Caption("FW_Clan/Chat/Title"), panel._networkChatUIController.Grow())
                        .Gap(12)
                        .Width(ChatWidth)
                )
                .Gap(24)
                .Stretch();
        });

    /// <summary>
    /// Both lists draw the same kind of row, but each call makes a separate scroll view, so they
    /// hold their own data.
    /// </summary>
    private static FriendUIScrollView MemberList() =>
        FriendUIScrollView.Build(
            ClanFriendUIItem.Height,
            ClanFriendUIItem.Build,
            (row, member) => row.UpdateContent(member)
        );
}
