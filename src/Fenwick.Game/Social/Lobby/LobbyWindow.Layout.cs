/*
 * Builds the party window's tree and, while doing so, fills the fields that the rest of
 * LobbyWindow reads and writes: captions, buttons, the friend list, the chat and the three choice
 * panels. Build runs once per window and its callbacks point at the window's own methods, so
 * clicks go straight to the logic. The texts of the choices and the region stay empty here;
 * OnEnable fills them from the current party through ShowCaptions. A control that the logic uses
 * must be assigned here, or its field stays null.
 */
namespace Fenwick.Game.Social.Lobby;

public sealed partial class LobbyWindow
{
    /// <summary>
    /// The fields are assigned inside the argument expressions, which C# evaluates from left to
    /// right, so the order of the tree is also the order of assignment. GameModePanel.Build and
    /// MapSelectionPanel.Build take caption labels that the Choice calls set earlier; moved above
    /// that row, they would receive null. The click actions are safe from this order, since a
    /// method such as _OpenMapSelectionPanel reads its panel field only when it is called. The
    /// friend list is assigned in its own parentheses first, so the With callback after it can
    /// already read ItemParent.
    /// </summary>
    public static LobbyWindow Build() =>
        Ui.Build<LobbyWindow>(window =>
        {
            window.MenuHeader = "FW_LobbyWindow/Title";
            window.WindowType = WindowTypes.LobbyWindow;
            // The page holds one stack: a row that fills it, and the three choice panels as
            // siblings of that row, so an open panel is not squeezed into a column. The row has a
            // left column of 1000 and a right one of 640 with a gap of 24, 1664 in all, and both
            // columns may grow beyond that. Start and All modes are both built for every member;
            // ShowCaptions then shows Start to the leader and All modes to the others.
            return Page(
                    Ui.Stack(
                            Ui.Row(
                                    Ui.Panel(
                                            Ui.Row(
                                                    Choice(
                                                            "FW_LobbyWindow/Type",
                                                            window._OpenLobbyType,
                                                            out window._lobbyTypeSelectionButtonText,
                                                            "Kind"
                                                        )
                                                        .With(TutorialAnchors.PartyKind),
                                                    Choice(
                                                        "FW_LobbyWindow/Mode",
                                                        window._OpenGameModeSelectionPanel,
                                                        out window._gameModeSelectionPanelButtonText,
                                                        "Mode"
                                                    ),
                                                    Choice(
                                                        "FW_LobbyWindow/Map",
                                                        window._OpenMapSelectionPanel,
                                                        out window._mapSelectionPanelButtonText,
                                                        "Map"
                                                    )
                                                )
                                                .Gap(12),
                                            Ui.Row(
                                                    Ui.Icon(Icons.Globe, 24, Palette.Quiet),
                                                    Ui.Caption("FW_LobbyWindow/Region"),
                                                    window._server = Ui.Caption(),
                                                    Ui.Spacer(),
                                                    window._allModesButton = Ui.Button(
                                                            "FW_LobbyWindow/AllModes",
                                                            window.OpenModeWindow,
                                                            ButtonStyle.Quiet,
                                                            Icons.Info
                                                        )
                                                        .Named("All modes")
                                                )
                                                .Gap(8),
                                            window._groupLobbyPanel = GroupLobbyPanel.Build(
                                                window._startGameButton = Ui.Button(
                                                        ButtonStyle.Action,
                                                        window._StartGame,
                                                        Ui.Icon(Icons.Play, 30, Palette.Ground),
                                                        Ui.Heading(
                                                            "FW_LobbyWindow/Start",
                                                            TextSize.Body,
                                                            Palette.Ground
                                                        )
                                                    )
                                                    .Named("Start")
                                            )
                                        )
                                        .Gap(16)
                                        .Width(1000)
                                        .Grow(),
                                    Ui.Column(
                                            Ui.Panel(
                                                    Ui.Row(
                                                            window._friendsHeader = HeaderItem.Build(
                                                                "FW_LobbyWindow/Friends"
                                                            ),
                                                            Ui.Spacer(),
                                                            window._refreshButton = Ui.Button(
                                                                    ButtonStyle.Quiet,
                                                                    window._RefreshFriendList,
                                                                    window._refreshImage = Ui.Icon(Icons.Refresh, 32)
                                                                )
                                                                .Pad(0)
                                                                .Size(64)
                                                                .Named("Refresh friends")
                                                        )
                                                        .Gap(12),
                                                    Ui.Stack(
                                                            (
                                                                window._friendUIScrollView = FriendUIScrollView.Build(
                                                                    window._lobbyWindowFriendItemPrefab,
                                                                    FriendCell
                                                                )
                                                            )
                                                                .Fill()
                                                                .With(list =>
                                                                    window._friendListParent = window
                                                                        ._friendUIScrollView
                                                                        .ItemParent
                                                                ),
                                                            window._noFriends = Ui.Caption("FW_LobbyWindow/NoFriends")
                                                                .At(Anchor.Centre),
                                                            window._loadingPanel = Ui.Spinner().At(Anchor.Centre)
                                                        )
                                                        .Height(FriendListHeight),
                                                    // Beneath the list, where the lesson's words above it cover
                                                    // no caption of the window.
                                                    Ui.Row(
                                                        Ui.Button(
                                                                "FW_LobbyWindow/CopyCode",
                                                                window._CopyLink,
                                                                ButtonStyle.Quiet,
                                                                Icons.Link
                                                            )
                                                            .Named("Copy party code")
                                                            .Grow()
                                                            .With(TutorialAnchors.PartyCode)
                                                    )
                                                )
                                                .Gap(12),
                                            Ui.Panel(
                                                    Ui.Heading("FW_LobbyWindow/Chat"),
                                                    window._networkChatPanel = NetworkChatUIController.Build(
                                                        "FW_LobbyWindow/Say",
                                                        height: 180,
                                                        cellSize: 44
                                                    )
                                                )
                                                .Gap(12)
                                        )
                                        .Gap(16)
                                        .Width(640)
                                        .Grow()
                                )
                                .Gap(24)
                                .Fill(),
                            window._lobbyWindowType = LobbyTypeSelectionPanel
                                .Build(window)
                                .With(panel =>
                                {
                                    // This is the same object as _lobbyWindowType.Object, kept so
                                    // that OnEnable can hide the panel directly. Hiding it that
                                    // way does not pass through the panel's Close, so a mark left
                                    // in it is not applied to the party. The callback uses its
                                    // panel argument because _lobbyWindowType is assigned only
                                    // after With has returned.
                                    window._lobbyTypeSelectionPanel = panel.Object;
                                    // The window and the panel share one array.
                                    // UpdateLobbyTypeButton walks it to move the mark, and the
                                    // panel's Close searches it for the marked button, so a new
                                    // kind needs adding only to the panel's list to be seen by
                                    // both.
                                    window._lobbyTypeButtonArray = panel.Buttons;
                                }),
                            window._gameModeSelectionPanel = GameModePanel.Build(
                                window,
                                window._gameModeSelectionPanelButtonText
                            ),
                            window._mapSelectionPanel = MapSelectionPanel.Build(window._mapSelectionPanelButtonText)
                        )
                        .Grow()
                )
                .With(page => TutorialAnchors.PartyStart(page.Object));
        });

    /// <summary>The friends' list shows whole rows, three of them, so that no friend's state is cut in half.</summary>
    private const float FriendCell = LobbyWindowFriendItem.RowHeight + 8;
    /// <summary>
    /// Sets only the height of the list's frame; it does not limit how many friends the list is
    /// given.
    /// </summary>
    private const int FriendsInSight = 3;
    /// <summary>
    /// Each cell is a row of 88 and a gap of 8, so 96. Three cells make 288, and the gap after the
    /// last row is taken off, which leaves 280. The scroll view gets the same FriendCell, so a
    /// change of RowHeight moves the cells and the frame together. The 8 here must match the 8 in
    /// FriendCell.
    /// </summary>
    private const float FriendListHeight = FriendsInSight * FriendCell - 8;

    /// <summary>
    /// Makes a button with the title above and the current value beneath. The value's label starts
    /// empty and is handed out through caption, so that the window can store it in a field and
    /// write to it later. The title is a localisation term, while name only names the control. The
    /// button is open to members who do not lead as well: the open actions passed here go through
    /// OpenForLeader, which shows them a notice instead of the panel. Grow lets the three choices
    /// share the row's width.
    /// </summary>
    private static Button Choice(string title, Action open, out Label caption, string name) =>
        Ui.Button(ButtonStyle.Plain, open, Ui.Column(Ui.Caption(title), caption = Ui.Heading("", TextSize.Body)).Gap(2))
            .Height(88)
            .Grow()
            .Named(name);
}
