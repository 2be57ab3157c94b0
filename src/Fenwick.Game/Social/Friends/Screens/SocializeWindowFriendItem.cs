/*
 * Draws one player as a row and keeps it in step with his state. Layout builds the pieces and
 * stores them in fields, Init fills them from a PlayerFriendData, and UpdateVisualsAuto turns the
 * friendship, the clan and the online state into one SocializeItemStates, by which UpdateVisuals
 * shows or hides the markers. While the row is active, Init also subscribes to the player's state,
 * so each change runs UpdateVisualsAuto again. The dot goes its own way: SetOnline sets an
 * animator value, and OnlineGraph colours the dot from it. Rows are filled again for other
 * players, so Init must set or clear whatever the last one left.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// One player of the friends window: his flag, name, level, league and clan role, what he is doing or when he was last
/// seen, and, for a member of the player's own clan, what he gave the clan's bank. The clan's member list uses it too.
/// </summary>
public class SocializeWindowFriendItem : FriendUIItem
{
    /// <summary>
    /// Fits the friend list's default cell: FriendUIScrollView takes 8 off its 100 for the spacing,
    /// which leaves 92.
    /// </summary>
    public const float RowHeight = 92;
    private const float NarrowGap = 8;

    /// <summary>A narrow row's second line holds the donations beside the state, so its pieces sit closer.</summary>
    private const float NarrowLineGap = 8;

    /// <summary>The side of a narrow row's buttons, which leave the room of the line beside them to its text.</summary>
    private protected const float NarrowButtonSize = 52;
    /// <summary>
    /// The animator value behind the dot. SetOnline writes 1 or 0, and the graph changes state as
    /// it passes 0.5.
    /// </summary>
    private const string h_online = "Online";
    /// <summary>
    /// Both the length of the clips and the time Glow divides by, so the colour arrives just as the
    /// clip ends.
    /// </summary>
    private const float GlowSeconds = 0.25f;

    /// <summary>The dot lights up for an approved friend who is on, and goes grey at once when he leaves.</summary>
    private static readonly AnimatorGraph OnlineGraph = new AnimatorGraph(nameof(SocializeWindowFriendItem)).Layer(
        layer =>
            layer
                .State(new AnimationClip("Offline", GlowSeconds).Tint<Image>("", Paint, _ => Palette.Faint))
                .State(new AnimationClip("Online", GlowSeconds).Tint<Image>("", Paint, Glow))
                .Any("Online", 0, When.Above(h_online, 0.5f))
                .Any("Offline", 0, When.Below(h_online, 0.5f))
    );

    private static readonly FriendFunctionTypes[] DefaultFunctions = FriendDataPopupUI.FriendRowFunctions;

    /// <summary>
    /// What the player's popup may offer from this row; Layout replaces it with the caller's
    /// choice.
    /// </summary>
    private FriendFunctionTypes[] _availableFunctions = DefaultFunctions;
    private Label _name = null!;
    private Image _levelIcon = null!;
    private Label _levelText = null!;
    private UiRect _lastSeenParent = null!;
    private Label _lastSeenText = null!;
    private Label? _clanRoleText;
    private Label? _leaguePointText;
    private UiRect _approvedOnly = null!;
    private Image _leagueRankImage = null!;
    private Image _flag = null!;
    private UiRect _inLobby = null!;
    private UiRect _online = null!;
    private UiRect _inMatch = null!;
    /// <summary>
    /// Null in a row built without the marker, which UpdateVisualsAuto takes as the sign of a
    /// clan's member list.
    /// </summary>
    private UiRect? _waitingForResponse;
    private UiRect _wantsToBeFriends = null!;
    private Image _onlineDot = null!;
    private UiRect _donationParent = null!;
    private Label _donatedHC = null!;
    private Label _donatedSC = null!;
    private SocializeWindowPendingRequestFriendItem _pendingRequest = null!;
    private protected Button _actions = null!;
    private SocializeItemStates _currentState = SocializeItemStates.IsOffline;
    /// <summary>
    /// The subscription to the shown player's state. Init replaces it when the row gets another
    /// player, and OnDestroy ends it.
    /// </summary>
    private IDisposable? _statusSubscription;

    public SocializeItemStates CurrentState => _currentState;

    /// <summary>Where the player's popup opens: at the row's actions button.</summary>
    public UiRect AddFriendIcon = null!;
    public string NameText => _name.Text;
    /// <summary>
    /// Asks whether the label is shown, because a hidden one still holds the text of the last
    /// player who had a level.
    /// </summary>
    public string LevelText => _levelText.Object.ActiveSelf ? _levelText.Text : "";
    public string LeaguePointText => _leaguePointText?.Text ?? "";
    public string LastSeenText => _lastSeenParent.Object.ActiveSelf ? _lastSeenText.Text : "";
    public bool ShowsInLobby => _inLobby.Object.ActiveSelf;
    public bool ShowsInMatch => _inMatch.Object.ActiveSelf;
    public bool ShowsWaiting => _waitingForResponse?.Object.ActiveSelf == true;
    public bool ShowsDonations => _donationParent.Object.ActiveSelf;
    public float OnlineValue => _animator.GetFloat(h_online);
    public Color OnlineDotColor => _onlineDot.Color;
    public (string HC, string SC) Donated => (_donatedHC.Text, _donatedSC.Text);

    /// <summary>A row of the friends window, with the marker of a request still waiting for an answer.</summary>
    public static SocializeWindowFriendItem Build() => Build(DefaultFunctions, waitingMarker: true);

    /// <summary>A row of a clan's member list: no waiting marker, and the clan's own actions.</summary>
    public static SocializeWindowFriendItem Build(FriendFunctionTypes[] availableFunctions, bool waitingMarker) =>
        Ui.Build<SocializeWindowFriendItem>(item => item.Layout(availableFunctions, waitingMarker));

    /// <summary>
    /// The row's pieces; a row built on this one puts its own before them and before the actions. A narrow row shows
    /// what a member gave his clan under his name rather than beside it.
    /// </summary>
    private protected UiRect Layout(
        FriendFunctionTypes[] availableFunctions,
        bool waitingMarker,
        UiRect? lead = null,
        UiRect? beforeActions = null,
        bool narrow = false
    )
    {
        _availableFunctions = availableFunctions;
        var item = this;
        // Built before the tile because it goes into one of two places: the second line of a
        // narrow row, or beside the name column in a wide one. It starts hidden until
        // ShowDonations finds a member of the player's own clan.
        var donations = item._donationParent = Ui.Row(
                Ui.Icon(Icons.Gem, 22),
                item._donatedHC = Ui.Number("0", TextSize.Small),
                Ui.Icon(Icons.Coin, 22),
                item._donatedSC = Ui.Number("0", TextSize.Small)
            )
            .Gap(narrow ? 4 : 6)
            .Hidden();
        // A null among the pieces stands for one this kind of row does not have: the lead, the
        // donations in the place not used, the waiting marker or what comes before the actions.
        // The animator sits on the dot itself, which is why the clips address their image with an
        // empty path.
        return Ui.Tile(
                lead,
                Ui.Stack(
                    item._flag = Ui.Icon(Icons.Flag, 40),
                    item._onlineDot = Ui.Box(Palette.Faint, Shapes.Pill)
                        .Size(14)
                        .At(Anchor.BottomRight, 4, 4)
                        .With(dot =>
                            item._animator = dot.Object.Add<Animator>(animator => animator.Controller = OnlineGraph)
                        )
                ),
                Ui.Column(
                        Ui.Row((item._name = Ui.Name("", TextSize.Body)).Grow(), item._clanRoleText = Ui.Caption())
                            .Gap(10),
                        Ui.Row(
                                narrow ? donations : null,
                                item._approvedOnly = Ui.Row(
                                        item._levelIcon = Ui.Icon(Icons.Rank, 24),
                                        item._levelText = Ui.Caption(),
                                        item._leagueRankImage = Ui.Icon(Icons.League, 24),
                                        item._leaguePointText = Ui.Caption()
                                    )
                                    .Gap(6),
                                item._online = State("FW_SocializeWindow/Online", Palette.Good),
                                item._inLobby = State("FW_SocializeWindow/InLobby", Palette.Info),
                                item._inMatch = State("FW_SocializeWindow/InMatch", Palette.Action),
                                waitingMarker
                                    ? item._waitingForResponse = State(
                                        "FW_SocializeWindow/WaitingForAnswer",
                                        Palette.Faint
                                    )
                                    : null,
                                item._wantsToBeFriends = State("FW_SocializeWindow/WantsToBeFriends", Palette.Info),
                                item._lastSeenParent = Ui.Row(
                                        Ui.Icon(Icons.Clock, 20, Palette.Faint),
                                        item._lastSeenText = Ui.Caption("", Palette.Faint)
                                    )
                                    .Gap(6)
                            )
                            .Gap(narrow ? NarrowLineGap : 14)
                    )
                    .Gap(4)
                    .Grow(),
                narrow ? null : donations,
                item._pendingRequest = SocializeWindowPendingRequestFriendItem.Build(),
                beforeActions,
                (
                    item._actions = Ui.IconButton(
                            Icons.More,
                            item._OpenPlayerProfilePanel,
                            ButtonStyle.Quiet,
                            narrow ? NarrowButtonSize : Ui.ControlHeight
                        )
                        .Named("Player actions")
                ).With(button => item.AddFriendIcon = button.Rect)
            )
            .Gap(narrow ? NarrowGap : 16)
            .Height(RowHeight);
    }

    /// <summary>
    /// Names the piece after the last part of its term, so "FW_SocializeWindow/InLobby" gives
    /// "InLobby". A term without a slash is kept whole, since LastIndexOf then gives -1 and the
    /// range starts at 0. The marker is hidden until UpdateVisuals picks it.
    /// </summary>
    private static UiRect State(string term, Color color) =>
        Ui.Row(Ui.Caption(term, color)).Named(term[(term.LastIndexOf('/') + 1)..]).Hidden();

    /// <summary>
    /// Init may have run while the row was inactive, when SetOnline does nothing, so the dot is
    /// brought up to date here. Before the first Init there is no player to show.
    /// </summary>
    protected override void OnEnable()
    {
        if (Details == null)
            return;
        SetOnline();
        _name.Text = Details.Name;
    }

    /// <summary>
    /// Without this the player's state would go on calling a row that is gone.
    /// </summary>
    protected override void OnDestroy() => _statusSubscription?.Dispose();

    /// <summary>
    /// Reached through UpdateContent when the list gives the row a player. Each piece is set both
    /// ways, shown or hidden, text or none, so that nothing stays from the player before.
    /// </summary>
    public override void Init(PlayerFriendData friend)
    {
        Details = friend;
        // Level may be missing, either because there are no statistics or because none has that
        // name. The text and the icon are then hidden rather than shown as zero.
        var level = friend.Statistics?.Find(statistic =>
            statistic.StatisticName == nameof(Data.Players.Statistics.Level)
        );
        _levelText.Object.SetActive(level != null);
        _levelIcon.Object.SetActive(level != null);
        if (level != null)
        {
            _levelText.Text = $"{Loc.Text("FW_General/Level")} {level.Value}";
            _levelIcon.Sprite = RankSettings.Instance.GetRankImageWithLevel(level.Value);
        }
        // This row of pieces holds the level and the league together, so for a player who is not
        // an approved friend both stay out of sight, even when they are known.
        _approvedOnly.Object.SetActive(friend.RequestStatu == FriendRequestStatus.Approve);
        if (_clanRoleText != null)
            _clanRoleText.Text = friend.ClanDataBasic == null ? "" : ClanUtility.GetLocalization(friend.RoleInClan);
        // No points are shown as a dash; 1250 is written as 1250 in any language, because the
        // culture is fixed.
        if (_leaguePointText != null)
            _leaguePointText.Text =
                friend.LeaguePoint == 0 ? "-" : friend.LeaguePoint.ToString(CultureInfo.InvariantCulture);
        _leagueRankImage.Object.SetActive(friend.LeaguePoint > 0);
        if (friend.LeaguePoint > 0)
            _leagueRankImage.Sprite = MonetizationSettings.Instance.GetLeagueIcon(
                MonetizationSettings.Instance.GetLeagueTypeFromPoint(friend.LeaguePoint)
            );
        ShowDonations(friend);
        // A received request changes the row's controls: the pieces to answer it take the place of
        // the actions button, and the marker says that he wants to be friends.
        var received = friend.RequestStatu == FriendRequestStatus.Request;
        _pendingRequest.Object.SetActive(received);
        _wantsToBeFriends.Object.SetActive(received);
        if (received)
            _pendingRequest.Init(friend);
        _actions.Object.SetActive(!received);
        // Draws the state as it is now; the subscription below sees to the changes after it.
        UpdateVisualsAuto();
        if (Object.ActiveInHierarchy)
        {
            // The old subscription ends first, or a row filled again would still be redrawn by the
            // player it showed before. An inactive row does not subscribe.
            _statusSubscription?.Dispose();
            _statusSubscription = friend.Statu.Subscribe(_ => UpdateVisualsAuto());
        }
        // UpdateVisualsAuto writes the name only for approved friends and members of the player's
        // own clan, so it is set here for the others.
        _name.Text = friend.Name;
    }

    /// <summary>What a member of the player's own clan gave its bank; others show nothing of the kind.</summary>
    private void ShowDonations(PlayerFriendData friend)
    {
        // Each condition must hold: the player has a clan, that clan is known to the settings, no
        // popup is open, and it is the local player's clan.
        var own =
            friend.ClanDataBasic is { } clan
            && PlayfabClanSettings.GetClan(clan.Id) is { } known
            && PopupWindow.Current == null
            && PlayfabLocalLayer.Instance.LocalPlayerClan?.Id == known.Id;
        _donationParent.Object.SetActive(own);
        // The clan can be read without a null check here, because own is true only when the same
        // lookups have succeeded above.
        var item = own
            ? PlayfabClanSettings.GetClan(friend.ClanDataBasic!.Id)!.GetDonationItem(friend.PlayfabId)
            : null;
        // A member with no donation entry shows 0. The texts are written even while hidden, so a
        // row filled again does not keep another player's sums.
        _donatedHC.Text = item == null ? "0" : item.DonatedHC.ToCurrencyFormatString();
        _donatedSC.Text = item == null ? "0" : item.DonatedSC.ToCurrencyFormatString();
    }

    /// <param name="clanRow">A row of a clan's member list, which shows a member of the player's clan as a friend.</param>
    public void UpdateVisualsAuto(bool clanRow = false)
    {
        if (Details is not { } friend)
            return;
        _flag.Sprite = FlagSettings.Instance.GetCountryFlag(friend.CountryCode);
        SetOnline();
        var localClan = PlayfabLocalLayer.Instance.LocalPlayerClan;
        // Init and the subscription call this without the argument, so a row without the waiting
        // marker is recognised as a clan row by that alone.
        clanRow |= _waitingForResponse == null;
        // Either sign is enough: the clan named in the player's own record, or his id among the
        // local clan's members.
        var inOwnClan =
            clanRow
            && localClan != null
            && (friend.ClanDataBasic?.Id == localClan.Id || localClan.GetMember(friend.PlayfabId) != null);
        // An approved friend, or a clan mate in a clan row, shows his live state. Anyone else in a
        // clan row whose clan is the one being viewed shows as offline, with the time he was last
        // seen. The rest show only where their request stands: SendedRequest gives RequestSent,
        // and any other status gives Remove.
        if (friend.RequestStatu == FriendRequestStatus.Approve || inOwnClan)
        {
            // A state StateOf does not list gives null, and the markers stay as they were; the
            // name is still written.
            if (StateOf(friend.Statu.Value) is { } state)
                UpdateVisuals(state);
            _name.Text = friend.Name;
        }
        else if (clanRow && friend.ClanDataBasic?.Id == PlayfabClanSettings.VIEWING_CLAN_ID)
            UpdateVisuals(SocializeItemStates.IsOffline);
        else
            UpdateVisuals(
                friend.RequestStatu == FriendRequestStatus.SendedRequest
                    ? SocializeItemStates.RequestSent
                    : SocializeItemStates.Remove
            );
    }

    /// <summary>What the row shows for a player's state online; a state not listed leaves the row as it was.</summary>
    public static SocializeItemStates? StateOf(FriendStatu status) =>
        status switch
        {
            FriendStatu.Offline => SocializeItemStates.IsOffline,
            FriendStatu.Online => SocializeItemStates.IsOnline,
            FriendStatu.InLobby or FriendStatu.WaitingToEnterLobby => SocializeItemStates.InLobby,
            FriendStatu.InGame => SocializeItemStates.InMatch,
            _ => null,
        };

    /// <summary>
    /// Shows the markers for one state and hides the others, so it can be called over and over in
    /// any order. Not all of them follow the state: the waiting marker goes by the request's
    /// status, and the player's own row says Online whatever its state is.
    /// </summary>
    public void UpdateVisuals(SocializeItemStates state)
    {
        var friend = Details;
        _lastSeenParent.Object.SetActive(state == SocializeItemStates.IsOffline && friend != null);
        // Hands on the seconds since he was last seen, both times taken as UTC: someone last seen
        // two hours ago gives 7200, which the extension turns into text.
        if (friend != null && state == SocializeItemStates.IsOffline)
            _lastSeenText.Text = ((float)(Clock.UtcNow - friend.LastSeen).TotalSeconds).GetMaxHourOrMinute();
        // The dot looks at the player's record and not at the state given here, so it stays grey
        // for a clan mate who is online but no friend.
        SetOnline();
        _inMatch.Object.SetActive(state == SocializeItemStates.InMatch);
        _inLobby.Object.SetActive(state == SocializeItemStates.InLobby);
        _waitingForResponse?.Object.SetActive(friend?.RequestStatu == FriendRequestStatus.SendedRequest);
        _online.Object.SetActive(
            state == SocializeItemStates.IsOnline || friend?.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID
        );
        // Kept for CurrentState; nothing in the row reads it to decide what to show.
        _currentState = state;
    }

    /// <summary>The dot glows for an approved friend who is on.</summary>
    private void SetOnline()
    {
        // The value is left alone while the row is inactive, and OnEnable calls this again when it
        // comes back.
        if (!Object.ActiveInHierarchy)
            return;
        // Anything but Offline counts as on, so a friend in a lobby or in a match glows as well,
        // while the Online marker beside the name is off.
        var on =
            Details is { } friend
            && PlayfabSocializeSettings.Instance.IsApprovedFriend(friend.Name)
            && friend.Statu.Value != FriendStatu.Offline;
        // 1 and 0 lie on either side of the 0.5 the graph compares with, so each value leads to
        // one state.
        _animator.SetFloat(h_online, on ? 1 : 0);
    }

    /// <summary>
    /// Goes from grey to green over the 0.25 seconds of the clip: at 0.125 it is halfway, and from
    /// 0.25 on the clamp holds it at green.
    /// </summary>
    private static Color Glow(float time) => Color.Lerp(Palette.Faint, Palette.Good, Num.Clamp01(time / GlowSeconds));

    private static void Paint(Image dot, Color color) => dot.Color = color;

    /// <summary>
    /// Opens the popup at the actions button and passes on the functions this row was built with,
    /// which is how a clan's row comes to offer other actions than a friend's.
    /// </summary>
    public void _OpenPlayerProfilePanel()
    {
        if (Details != null)
            FriendDataPopupUI.Show(Details, AddFriendIcon, _availableFunctions);
    }

    public void _GoToProfile()
    {
        if (Details != null)
            PlayerProfileWindow.Show(Details.PlayfabId, Details.Name);
    }

    public void _InviteToRoom()
    {
        if (Details != null)
            PlayfabSocializeSettings.Instance.InvitePlayerToLobby(Details.PlayfabId);
    }

    /// <summary>A player who is neither a friend nor asked is asked; a friend, or one asked, is removed after a question.</summary>
    public void _RemoveFriend()
    {
        if (Details is not { } friend)
            return;
        // Any status but those two sends a request. For the other two the popup asks first, and
        // its yes calls ReplyFriendRequest with false, the same call that declines a received
        // request, so it serves to take back a sent request as well as to end a friendship.
        if (friend.RequestStatu is not (FriendRequestStatus.SendedRequest or FriendRequestStatus.Approve))
            PlayfabSocializeSettings.Instance.SendFriendRequest(friend.PlayfabId);
        else
            FriendRemovePopup.Show(friend);
    }

    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();
}
