/*
 * Shows friends, received requests or players met lately in one shared list, picked by the index
 * of the open tab, which _latestMemberType keeps. Friends and requests come from
 * PlayfabSocializeSettings, the players met lately from a JSON file read each time the window is
 * enabled. Enabling, changing tabs and friends update events all lead to UpdateMembers, which
 * filters, sorts and redraws the list and the request header. Typing in the box searches the
 * players met lately; sending its text tries it as a link, then as a party's code, then as a
 * friend's id.
 */
namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// The player's friends and friend requests, the players he met lately, and a box that asks a player by his id, finds
/// a player met lately by his name, or takes a party's code.
/// </summary>
public sealed class SocializeWindow : WindowBase
{
    private const float ButtonPause = 3;
    private const float ChatWaitInterval = 1;
    private const string LastPlayersPlayed = Marrow_Library.JsonHelperFileNames.LAST_PLAYERS_PLAYED;

    private TextField _friendName = null!;
    private Button _addFriendButton = null!,
        _refreshButton = null!;
    private Label _friendLimit = null!,
        _empty = null!;
    private FriendUIScrollView _friendList = null!;
    private FriendSearchUIScrollView _friendSearch = null!;
    private UiRect _searchPanel = null!;
    private ChestPanelView _searchPanelView = null!;
    private UiRect _requestHeader = null!;
    private HeaderItem _requestCount = null!;
    /// <summary>
    /// Rows are made when first needed and then kept, hidden while there is no request for them, so
    /// the list can hold more rows than are on screen.
    /// </summary>
    private readonly List<PendingRequestItem> _requestItems = [];
    private TabMenus[] _tabMenus = [];
    private bool _canUpdateFriendsData = true;
    /// <summary>
    /// The index of the open tab, 0 to 2, and not a SocializeWindowPanelTypes value: 1 means the
    /// received requests here but AddFriend there.
    /// </summary>
    private int _latestMemberType;

    /// <summary>The real players of the last matches, oldest first, as the bots' file keeps them.</summary>
    public List<AIPlayerInfo> AIPlayerInfos = [];

    public FriendUIScrollView FriendList => _friendList;
    public FriendSearchUIScrollView FriendSearch => _friendSearch;
    public bool SearchShown => _searchPanel.Object.ActiveSelf;
    public IReadOnlyList<TabMenus> Tabs => _tabMenus;
    public HeaderItem RequestHeader => _requestCount;
    /// <summary>
    /// Leaves out the kept rows that have no request at the moment.
    /// </summary>
    public IEnumerable<PendingRequestItem> RequestRows => _requestItems.Where(row => row.Object.ActiveSelf);

    /// <summary>The received requests shown above the friends; the rest wait under Requests.</summary>
    private const int RequestRowsShown = 2;

    public static SocializeWindow Build() =>
        Ui.Build<SocializeWindow>(window =>
        {
            window.MenuHeader = "FW_SocializeWindow/Title";
            // The order is a rule: a tab's index goes to UpdateMembers, where 0 is friends, 1
            // requests and 2 the players met lately. The first and the last share a panel type, so
            // the type alone cannot tell them apart.
            window._tabMenus =
            [
                TabMenus.Build("FW_SocializeWindow/Friends", SocializeWindowPanelTypes.AddFriend, Icons.Friends),
                TabMenus.Build("FW_SocializeWindow/Requests", SocializeWindowPanelTypes.Requests, Icons.AddFriend),
                TabMenus.Build("FW_SocializeWindow/MetLately", SocializeWindowPanelTypes.AddFriend, Icons.Clock),
            ];
            // The search panel stands in the same stack as the friend list, along its top, so it
            // opens over the list and does not push it down. The request header stands above that
            // stack in the column and does take room from the list when shown.
            return Page(
                Ui.Column(
                        Ui.Row(
                                window._friendName = Ui.Field(
                                        "FW_SocializeWindow/EnterId",
                                        LinkBox.MaxLength,
                                        _ => window._SendAddFriendRequest()
                                    )
                                    .Grow(),
                                window._addFriendButton = Ui.Button(
                                    "FW_SocializeWindow/AddFriend",
                                    window._SendAddFriendRequest,
                                    ButtonStyle.Action
                                ),
                                window._refreshButton = Ui.IconButton(Icons.Refresh, window._RefreshFriendList)
                                    .Named("Refresh"),
                                LobbyButton.Build(window._OpenParty)
                            )
                            .Gap(12),
                        Ui.Row(
                                Ui.Caption("FW_SocializeWindow/YourId"),
                                ButtonCopyPlayerIdtoClipBoard.Build(),
                                Ui.IconButton(Icons.Share, null, ButtonStyle.Plain)
                                    .Named("Share my link")
                                    .With(share =>
                                        ShareButtonMono.On(
                                            share,
                                            BrambleDynamicLinkManager.LinkOf<DynamicLinkAddMeAsFriend>,
                                            includeScreenShot: false
                                        )
                                    ),
                                Ui.Row().Grow(),
                                OnlineFriendsPanel.Build(),
                                window._friendLimit = Ui.Number("", TextSize.Body, Palette.Quiet)
                            )
                            .Gap(12),
                        Ui.Tabs([.. window._tabMenus.Select(tab => tab.Tab)], window._OpenTab),
                        Ui.Row(
                                Ui.Column(
                                        window._requestHeader = Ui.Column(
                                                window._requestCount = HeaderItem.Build(
                                                    "FW_SocializeWindow/RequestHeader",
                                                    TextSize.Body,
                                                    Palette.Info
                                                )
                                            )
                                            .Gap(8)
                                            .Named("Requests above the friends")
                                            .Hidden(),
                                        Ui.Stack(
                                                (
                                                    window._friendList = FriendUIScrollView.Build(
                                                        SocializeWindowFriendItem.Build
                                                    )
                                                ).Object.Rect.Fill(),
                                                window._empty = Ui.Caption("FW_SocializeWindow/NoFriends")
                                                    .At(Anchor.Centre),
                                                window._searchPanel = Ui.Column(
                                                        Ui.Caption("FW_SocializeWindow/MetLatelyNamed"),
                                                        (
                                                            window._friendSearch = FriendSearchUIScrollView.Build()
                                                        ).Object.Rect.Height(256)
                                                    )
                                                    .Gap(8)
                                                    .Pad(16)
                                                    .Back(Palette.Glass, Shapes.Cut)
                                                    .Edge()
                                                    .Solid()
                                                    .Along(Anchor.Top)
                                                    .Named("Players met lately")
                                            )
                                            .Grow()
                                    )
                                    .Gap(12)
                                    .Grow(),
                                GlobalChatSmallUIController.Build().Object.Rect.Width(420)
                            )
                            .Gap(16)
                            .Stretch()
                            .Grow()
                    )
                    .Gap(16)
                    .Width(1100)
                    .Grow()
            );
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Subscribe<EventFriendsDataUpdate>(_ => OnFriendsDataUpdate()).AddTo(this);
        // The panel type lives in the shared settings and may still hold what an earlier window
        // left there, so it is set to match the first tab.
        _ChangeMenu((int)SocializeWindowPanelTypes.AddFriend);
        _addFriendButton.Interactable = true;
        _friendName.Changed.Add(_ => UpdateCurrentListForSearching());
        // The view is kept because UpdateCurrentListForSearching opens and closes the panel
        // through it. The panel starts hidden, as nothing has been typed yet.
        _searchPanelView = _searchPanel.Object.Add<ChestPanelView>();
        _searchPanel.Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Refreshes the friend count and the list from what is already in memory; the players met
        // lately are read only after it.
        OnFriendsDataUpdate();
        // A missing file, or one that reads as null, gives an empty list, so the code below and
        // the search need no null check.
        AIPlayerInfos = JsonHelper.FileExist(LastPlayersPlayed)
            ? JsonHelper.ReadFromDisk<List<AIPlayerInfo>>(LastPlayersPlayed) ?? []
            : [];
        // Must follow the read: it takes players who are now among the friends out of the fresh
        // list. UpdateMembers then runs again, or an open tab of players met lately would still
        // show the old list.
        UpdateAIProfileInfo();
        UpdateMembers(_latestMemberType);
        _friendList.RefreshScroll();
        // The routine is started only when there is something to wait for, so an already connected
        // player sees no loading window from here.
        if (!NetworkChatHandler.IsConnected)
            StartRoutine(WaitForChat());
    }

    protected override void OnStart() => UpdateMembers(_latestMemberType);

    /// <summary>
    /// Friends come and go with the chat: until it is connected, the loading window says so, and comes back when it has
    /// gone by itself. A popup on screen meanwhile, such as an invitation, is no part of that wait and stays over it.
    /// </summary>
    private IEnumerable<Wait> WaitForChat()
    {
        while (!NetworkChatHandler.IsConnected)
        {
            // Called again on each round, once a second, which is what brings the loading window
            // back after it has closed by itself.
            LoadingWindow.HoldTheMenuUnderPopups();
            yield return Wait.Seconds(ChatWaitInterval);
        }
        // Reached only once the chat is connected, as the loop has no other way out and no limit
        // of time.
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
    }

    /// <summary>A tab shows its list and marks which part of the window is open.</summary>
    public void _OpenTab(int index)
    {
        var chosen = _tabMenus[index];
        // Tabs are compared as objects and not by type, since two of them are of type AddFriend
        // and would both light up.
        foreach (var tab in _tabMenus)
            tab.SetActive(tab == chosen);
        // Two different numbers are passed on here: the tab's type to the settings and its place
        // to the list. For the third tab these are 1 and 2.
        _ChangeMenu((int)chosen.Type);
        UpdateMembers(index);
    }

    /// <summary>
    /// Takes the number of a SocializeWindowPanelTypes value, not the index of a tab.
    /// </summary>
    public void _ChangeMenu(int index) =>
        PlayfabSocializeSettings.Instance.SocializeWindowPanelType = (SocializeWindowPanelTypes)index;

    public void OnFriendsDataUpdate()
    {
        if (!_canUpdateFriendsData)
            return;
        var friends = PlayfabSocializeSettings.Instance;
        // Friends also holds the requests sent and received, and they count here: 10 friends, 2
        // sent and 1 received with a limit of 50 give 13/50.
        _friendLimit.Text = $"{friends.Friends.Count}/{friends.MaxFriendCount}";
        UpdateMembers(_latestMemberType);
        UpdateAIProfileInfo();
    }

    /// <summary>A player met lately who has become a friend is no longer one met lately, in the file too.</summary>
    public void UpdateAIProfileInfo()
    {
        var friends = PlayfabSocializeSettings.Instance.Friends;
        // Matches against every record in Friends, so a player with a request open in either
        // direction leaves the list as well. RemoveAll returns how many went, and the file is
        // written only if some did: of 5 players with 2 in Friends, 3 are written back.
        if (AIPlayerInfos.RemoveAll(met => friends.Exists(friend => friend.PlayfabId == met.PlayfabId)) > 0)
            JsonHelper.WriteToDisk(LastPlayersPlayed, AIPlayerInfos);
    }

    /// <summary>0: friends and the requests the player sent; 1: the requests he received; 2: the players met lately.</summary>
    public void UpdateMembers(int type)
    {
        // Kept so that an update event or a new enabling redraws the tab that is open.
        _latestMemberType = type;
        // A number other than 1 or 2 shows the friends. OrderBy keeps players of equal priority in
        // the order they came in. ToList runs the query once, which matters for MetLately, since
        // it writes to the records as it is read.
        var shown = (
            type switch
            {
                2 => MetLately(),
                1 => PlayfabSocializeSettings.Instance.Friends.Where(friend =>
                    friend.RequestStatu == FriendRequestStatus.Request
                ),
                _ => PlayfabSocializeSettings.Instance.Friends.Where(friend =>
                    friend.RequestStatu != FriendRequestStatus.Request
                ),
            }
        )
            .OrderBy(friend => friend.PriorityInLists)
            .ToList();
        _friendList.UpdateData(shown);
        // Follows _latestMemberType, so it must come after that has been set above.
        UpdateRequestHeader();
        _empty.Object.SetActive(shown.Count == 0);
        // The text is set even while it is hidden, and so fits the tab when its list runs empty.
        _empty.Text = Loc.Text(
            type switch
            {
                1 => "FW_SocializeWindow/NoRequests",
                2 => "FW_SocializeWindow/NoneMetLately",
                _ => "FW_SocializeWindow/NoFriends",
            }
        );
    }

    /// <summary>Above the friends, the newest requests wait for an answer, with a count of all of them.</summary>
    private void UpdateRequestHeader()
    {
        // Takes the requests in the order Friends holds them, without the sorting by priority that
        // the list gets, so the rows show the first ones of that order.
        var received = PlayfabSocializeSettings
            .Instance.Friends.Where(friend => friend.RequestStatu == FriendRequestStatus.Request)
            .ToList();
        // Only the friends tab has the header, as the requests tab already lists the same players.
        _requestHeader.Object.SetActive(_latestMemberType == 0 && received.Count > 0);
        _requestCount.SetCount(received.Count);
        var template = PlayfabSocializeSettings.Instance.PendingRequestItemTemplate;
        // Makes only the rows still missing. With 5 requests, Min(5, 2) gives two rows; if 1 is
        // left later, no row is made and the second is hidden below.
        while (_requestItems.Count < Math.Min(received.Count, RequestRowsShown))
        {
            var row = template();
            _requestHeader.Holding(row);
            _requestItems.Add(row);
        }
        // The rows share the header's column, so each new one goes beneath it.
        _requestCount.SetAsFirstSibling();
        // Runs over the rows, not the requests, so that rows left over are hidden. The check
        // against the count also keeps received[index] in range when there are fewer requests than
        // rows.
        foreach (var (index, row) in _requestItems.Index())
        {
            row.Object.SetActive(index < received.Count);
            if (index < received.Count)
                row.Init(received[index]);
        }
    }

    /// <summary>The players met lately, under the names and countries they had then.</summary>
    private IEnumerable<PlayerFriendData> MetLately()
    {
        // Runs only as UpdateMembers reads the result, one player at a time. The name and country
        // from the file are written onto the record that Find returns, because the list's cells
        // draw from a PlayerFriendData and not from an AIPlayerInfo.
        foreach (var player in AIPlayerInfos)
        {
            var record = PlayerFriendData.Find(player.PlayfabId);
            record.PlayerReferance.DisplayName = player.Name;
            record.CountryCode = (CountryCode)player.Country;
            yield return record;
        }
    }

    /// <summary>The players met lately whose names hold what is typed, whatever the case, who are not friends yet.</summary>
    public void UpdateCurrentListForSearching()
    {
        // Runs at each change of the box, after a send, and when a friend request sent from a
        // found row calls back, so that a player who now has a friend record drops out of the
        // names.
        var typed = _friendName.Text;
        var friends = PlayfabSocializeSettings.Instance;
        // An empty box is handled apart because every name contains the empty string, and all the
        // players would be found. Typing "an" finds both Dan and ANNA.
        var found =
            AIPlayerInfos.Count == 0 || typed == ""
                ? []
                : AIPlayerInfos
                    .Where(met =>
                        met.Name.Contains(typed, StringComparison.OrdinalIgnoreCase)
                        && friends.FindFriend(met.PlayfabId) == null
                    )
                    .ToList();
        // The names found swell in under the field as the first of them turns up.
        _searchPanelView.Show(found.Count > 0);
        // With nothing found the panel is closing, so its rows are left as they were.
        if (found.Count > 0)
            _friendSearch.UpdateData(found);
    }

    public void _SendAddFriendRequest()
    {
        // Returns before the pause, so pressing the button with nothing typed does not block it.
        if (_friendName.Text == "")
            return;
        // Links go first, so that one is never sent on as a party's code or a player's id. This
        // way out does not pause the button.
        if (BrambleDynamicLinkManager.IsLink(_friendName.Text))
        {
            BrambleDynamicLinkManager.ReceiveLink(_friendName.Text);
            _friendName.Text = "";
            return;
        }
        // A party's code, pasted here, asks its leader for an invitation.
        if (PlayfabSocializeSettings.Instance.RequestLobbyInvitationWithCode(_friendName.Text))
        {
            // Cleared once the code is accepted; text refused as a code falls through to the
            // friend request below, and if that is refused too it stays in the box to be
            // corrected.
            _friendName.Text = "";
            SystemMessagePopUp.Show(
                Loc.Text("FW_LobbyWindow/Party"),
                Loc.Text("FW_LobbyWindow/CodeSent"),
                isPositive: true
            );
        }
        else if (PlayfabSocializeSettings.Instance.SendFriendRequest(_friendName.Text))
            _friendName.Text = "";
        // Reached after a code and after a friend request, whether or not it was accepted, so
        // tries come at least 3 seconds apart.
        Pause(_addFriendButton);
        UpdateCurrentListForSearching();
    }

    /// <summary>The party window, which makes a party when the player has none.</summary>
    public void _OpenParty() => WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);

    public void _RefreshFriendList()
    {
        PlayfabSocializeSettings.Instance.RefreshFriendList();
        // Keeps the player from asking for the list again for 3 seconds.
        Pause(_refreshButton);
    }

    /// <summary>
    /// The pause runs on time alone: the button comes back after ButtonPause seconds, even if the
    /// request it sent has not been answered.
    /// </summary>
    private void Pause(Button button)
    {
        button.Interactable = false;
        Routine.After(ButtonPause, () => button.Interactable = true, owner: this);
    }
}

/// <summary>The parts of the friends window that a tab opens.</summary>
public enum SocializeWindowPanelTypes
{
    Facebook = 0,
    /// <summary>
    /// Shared by the tabs for friends and for players met lately. The numbers count, because
    /// _ChangeMenu takes an int and casts it to this type.
    /// </summary>
    AddFriend = 1,
    Requests = 2,
}

/// <summary>A home entry that opens the friends window.</summary>
public static class OpenSocializeWindowPanel
{
    public static void Open() => WindowButton._OpenWindow(WindowTypes.SocializeWindow);
}
