namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// What can be done about one player, in a small panel beside what was clicked. The caller names the actions it wants;
/// the popup keeps those that make sense for the player now: his friendship, whether he is blocked, the party, and the
/// player's own clan role. Any click closes it, after its own button has done its work.
/// </summary>
public sealed class FriendDataPopupUI : Component
{
    /// <summary>What a friend row asks for.</summary>
    public static readonly FriendFunctionTypes[] FriendRowFunctions =
    [
        FriendFunctionTypes.AcceptFriendRequest,
        FriendFunctionTypes.DeclineFriendRequest,
        FriendFunctionTypes.InviteToSquad,
        FriendFunctionTypes.KickFromSquad,
        FriendFunctionTypes.AddFriend,
        FriendFunctionTypes.RemoveFriend,
        FriendFunctionTypes.ShowProfile,
        FriendFunctionTypes.Block,
        FriendFunctionTypes.Report,
    ];

    /// <summary>What a clan member's row asks for.</summary>
    public static readonly FriendFunctionTypes[] ClanRowFunctions =
    [
        FriendFunctionTypes.PromoteClanMemberRole,
        FriendFunctionTypes.DemoteClanMemberRole,
        FriendFunctionTypes.KickFromClan,
        FriendFunctionTypes.CancelMemberInvitation,
        FriendFunctionTypes.InviteToClan,
        FriendFunctionTypes.AddFriend,
        FriendFunctionTypes.ShowProfile,
        FriendFunctionTypes.Report,
    ];

    private const float PanelWidth = 680;
    private const float ArrowSize = 28;

    // The arrow's point, along the panel's width, that stands over or under what was clicked.
    private const float PivotX = 0.81f;

    private UiRect _parent = null!;
    private FriendDataPopupUIFunction[] _functionUIArray = [];
    private SceneObject _upArrow = null!,
        _downArrow = null!;
    private Label _name = null!,
        _id = null!;
    private bool _parented;
    private int _shownAt = -1;
    private IDisposable? _escape;
    private readonly List<IDisposable> _listening = [];

    /// <summary>The popup of the menu, made when the menu is.</summary>
    public static FriendDataPopupUI? Instance;

    public PlayerFriendData? Friend { get; private set; }
    public bool IsShowing => _parent.Object.ActiveSelf;
    public bool OpensUpwards => _downArrow.ActiveSelf;

    /// <summary>The action slots, the kept actions first and the rest hidden.</summary>
    public IReadOnlyList<FriendDataPopupUIFunction> Functions => _functionUIArray;

    /// <summary>Opens the popup about a player beside what was clicked, with those of the asked actions that apply.</summary>
    public static void Show(
        PlayerFriendData friend,
        UiRect anchor,
        IReadOnlyList<FriendFunctionTypes>? functions = null
    ) => Ensure().Initialize(friend, anchor, functions ?? FriendRowFunctions);

    /// <summary>The menu's popup; a menu that has none yet is given one.</summary>
    public static FriendDataPopupUI Ensure()
    {
        if (!Instance.Exists())
            PlayfabSocializeSettings.Instance.MakeFriendDataPopup();
        return Instance!;
    }

    /// <summary>The actions, in the asked order, that may be taken about the player now.</summary>
    public static List<FriendFunctionTypes> Offered(PlayerFriendData friend, IEnumerable<FriendFunctionTypes> asked)
    {
        var own = friend.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        var blocked = NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId);
        var lobby = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;
        return
        [
            .. asked.Where(function =>
                (int)function <= MaxFunction
                && function switch
                {
                    FriendFunctionTypes.AddFriend => !own && friend.RequestStatu == FriendRequestStatus.None,
                    FriendFunctionTypes.RemoveFriend => friend.RequestStatu
                        is FriendRequestStatus.SendedRequest
                            or FriendRequestStatus.Approve,
                    FriendFunctionTypes.AcceptFriendRequest or FriendFunctionTypes.DeclineFriendRequest =>
                        friend.RequestStatu == FriendRequestStatus.Request,
                    FriendFunctionTypes.ShowProfile => true,
                    FriendFunctionTypes.Block or FriendFunctionTypes.Report => !blocked && !own,
                    FriendFunctionTypes.InviteToSquad => !own
                        && (friend.RequestStatu == FriendRequestStatus.Approve || IsInOwnClan(friend)),
                    FriendFunctionTypes.KickFromSquad => !own && lobby is { IsMasterLocalPlayer: true },
                    _ => OffersClanAction(function, friend),
                }
            ),
        ];
    }

    private const int MaxFunction = 15;

    private static bool IsInOwnClan(PlayerFriendData friend) =>
        PlayfabClanSettings.Instance.LocalPlayerClan is { } clan
        && (friend.ClanDataBasic?.Id == clan.Id || clan.GetMember(friend.PlayfabId) != null);

    /// <summary>A clan action is offered by the player's role in his own clan and the other's role in it.</summary>
    private static bool OffersClanAction(FriendFunctionTypes function, PlayerFriendData friend)
    {
        if (PlayfabClanSettings.Instance.LocalPlayerClan is not { LocalPlayerAsMember: { } me } clan)
            return false;
        var member = clan.GetMember(friend.PlayfabId);
        var (mine, theirs) = (me.RoleInClan, member?.RoleInClan ?? (int)ClanRoles.None);
        return function switch
        {
            FriendFunctionTypes.InviteToClan => friend.RequestStatu == FriendRequestStatus.Approve
                && member is null
                && friend.ClanDataBasic is null,
            FriendFunctionTypes.KickFromClan => member != null && ClanUtility.CanKickFromClan(mine, theirs),
            FriendFunctionTypes.PromoteClanMemberRole => member != null && ClanUtility.CanPromote(mine, theirs),
            FriendFunctionTypes.DemoteClanMemberRole => member != null && ClanUtility.CanDemote(mine, theirs),
            FriendFunctionTypes.AcceptClanMember or FriendFunctionTypes.DeclineClanMember => theirs
                == (int)ClanRoles.Applicant
                && member != null
                && ClanUtility.CanAcceptOrDeclineMember(mine),
            FriendFunctionTypes.CancelMemberInvitation => theirs == (int)ClanRoles.InvitedPlayer
                && member != null
                && ClanUtility.CanAcceptOrDeclineMember(mine),
            _ => false,
        };
    }

    public static FriendDataPopupUI Build() =>
        Ui.Build<FriendDataPopupUI>(popup =>
        {
            popup._functionUIArray =
            [
                .. Enum.GetValues<FriendFunctionTypes>().Select(_ => FriendDataPopupUIFunction.Build(popup)),
            ];
            return popup._parent = Ui.Column(
                    Arrow(Icons.ChevronUp).AsObject(out popup._upArrow),
                    Ui.Panel(
                            Ui.Row(
                                    Ui.Icon(Icons.Player, 28, Palette.Quiet),
                                    (popup._name = Ui.PlayerText("", TextSize.Heading)).Grow()
                                )
                                .Gap(10),
                            popup._id = Ui.Caption("", Palette.Quiet),
                            Ui.Grid(2, [.. popup._functionUIArray]).Gap(8)
                        )
                        .Gap(10)
                        // Solid, since it stands over the list that it came from.
                        .Back(Palette.Panel, Shapes.Cut)
                        .Width(PanelWidth),
                    Arrow(Icons.ChevronDown).AsObject(out popup._downArrow)
                )
                .At(Anchor.Centre);
        });

    private static UiRect Arrow(Sprite sprite) =>
        Ui.Stack(Ui.Icon(sprite, ArrowSize, Palette.Text).At(Anchor.Left, PanelWidth * PivotX - ArrowSize / 2))
            .Size(PanelWidth, ArrowSize);

    protected override void OnCreate()
    {
        Instance = this;
        _parent.Object.SetActive(false);
        _listening.Add(EventManager.Subscribe<EventMatchMakingStart>(_ => Disable()));
        // What it was about is gone once the window under it changes.
        _listening.Add(EventManager.Subscribe<EventMainMenuWindowChange>(_ => Disable()));
    }

    protected override void OnEnable()
    {
        Instance = this;
        _escape = Runtime.On(FramePhase.Input, TakeEscape);
    }

    protected override void OnDisable() => _escape?.Dispose();

    protected override void OnDestroy()
    {
        foreach (var listening in _listening)
            listening.Dispose();
        if (Instance == this)
            Instance = null;
    }

    // A release closes the popup: one elsewhere leaves it, one on a slot has run the slot's click already. The release
    // that opened it is the one thing that it outlives.
    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.MouseLeft) && Clock.Frame != _shownAt)
            Disable();
    }

    // Escape closes the popup alone: it is taken with the input, before the window's back button sees it.
    private void TakeEscape()
    {
        if (!Input.WasPressed(Key.Escape) || Input.IsTyping)
            return;
        Input.Consume(Key.Escape);
        Disable();
    }

    public void Disable() => _parent.Object.SetActive(false);

    /// <summary>Fills the first slots with the actions that apply to the player now, and hides the others.</summary>
    public void Initialize(PlayerFriendData friend, UiRect anchor, IEnumerable<FriendFunctionTypes> asked)
    {
        if (!_parented)
        {
            var overlay = Template.Under(Transform.Parent, () => Ui.Screen((int)CanvasTypes.Popup).Named("Overlay"));
            _parent.Transform.SetParent(overlay.Transform, keepWorldPose: false);
            _parent.Transform.LocalScale = Vector3.One;
            _parented = true;
        }
        Friend = friend;
        _name.Text = friend.Name;
        _id.Text = friend.PlayfabId;
        var offered = Offered(friend, asked);
        var social = PlayfabSocializeSettings.Instance;
        foreach (var (index, slot) in _functionUIArray.Index())
        {
            if (index < offered.Count)
                slot.Initialize(friend, social.GetFunction(offered[index]));
            else
                slot.Disable();
        }
        var point = anchor.WorldPoint(Anchor.Centre);
        var upwards = point.Y <= Screen.Height / 2f;
        _upArrow.SetActive(!upwards);
        _downArrow.SetActive(upwards);
        _parent.Pivot = new(PivotX, upwards ? 0 : 1);
        _parent.Object.SetActive(true);
        _parent.MoveToScreenPoint(point);
        _shownAt = Clock.Frame;
    }
}

/// <summary>One slot of the player popup: an action, with its icon and its name.</summary>
public sealed class FriendDataPopupUIFunction : Component
{
    /// <summary>A slot sends one report a minute; a press before then waits the minute again.</summary>
    public const float MIN_REPORT_INTERVAL_IN_SECONDS = 60;

    private FriendDataPopupUI _popup = null!;
    private Button _button = null!;
    private Image _icon = null!;
    private Label _text = null!;
    private PlayerFriendData? _friend;
    private FriendFunctionTypes _function;
    private float _lastReportTime = -MIN_REPORT_INTERVAL_IN_SECONDS;

    public FriendFunctionTypes Function => _function;
    public PlayerFriendData? Friend => _friend;

    public static FriendDataPopupUIFunction Build(FriendDataPopupUI popup) =>
        Ui.Build<FriendDataPopupUIFunction>(slot =>
        {
            slot._popup = popup;
            return slot._button = Ui.Button(
                ButtonStyle.Plain,
                null,
                slot._icon = Ui.Icon(Icons.Player, 30),
                slot._text = Ui.Heading("", TextSize.Body).Centred()
            );
        });

    protected override void OnCreate() => _button.Clicked.Add(OnClickButton);

    public void Initialize(PlayerFriendData friend, FriendDataPopupFunction function)
    {
        (_friend, _function) = (friend, function.FunctionType);
        Object.SetActive(true);
        Object.Name = _function.ToString();
        var style = _function
            is FriendFunctionTypes.RemoveFriend
                or FriendFunctionTypes.KickFromSquad
                or FriendFunctionTypes.KickFromClan
            ? ButtonStyle.Danger
            : ButtonStyle.Plain;
        var ink = Palette.On(Ui.ColorOf(style));
        _button.Get<Image>()!.Color = Ui.ColorOf(style);
        (_icon.Sprite, _icon.Color) = (function.Icon, ink);
        (_text.Text, _text.Color) = (Loc.Text("FW_Info/Action_" + _function), ink);
    }

    public void Disable() => Object.SetActive(false);

    /// <summary>Carries out the slot's action, and the popup closes.</summary>
    public void OnClickButton()
    {
        if (_friend is not { } friend)
            return;
        var social = PlayfabSocializeSettings.Instance;
        switch (_function)
        {
            case FriendFunctionTypes.AddFriend:
                social.SendFriendRequest(friend.PlayfabId);
                break;
            case FriendFunctionTypes.RemoveFriend:
                FriendRemovePopup.Show(friend);
                break;
            case FriendFunctionTypes.AcceptFriendRequest or FriendFunctionTypes.DeclineFriendRequest:
                social.ReplyFriendRequest(friend.PlayfabId, _function == FriendFunctionTypes.AcceptFriendRequest);
                break;
            case FriendFunctionTypes.Block:
                NetworkChatHandler.Instance.BlockUser(friend.PlayfabId);
                break;
            case FriendFunctionTypes.ShowProfile:
                PlayerProfileWindow.Show(friend.PlayfabId, friend.Name);
                break;
            case FriendFunctionTypes.InviteToSquad:
                social.InvitePlayerToLobby(friend.PlayfabId);
                break;
            case FriendFunctionTypes.KickFromSquad:
                social.KickPlayer(friend.PlayfabId);
                break;
            case FriendFunctionTypes.InviteToClan:
                PlayfabClanSettings.InviteMemberToClan(friend.PlayfabId);
                break;
            case FriendFunctionTypes.KickFromClan:
                ConfirmKick(friend);
                break;
            case FriendFunctionTypes.PromoteClanMemberRole:
                PlayfabClanSettings.ChangeMemberRole(
                    friend.PlayfabId,
                    (ClanRoles)ClanUtility.GetPromotedClanRole(friend.RoleInClan)
                );
                break;
            case FriendFunctionTypes.DemoteClanMemberRole:
                PlayfabClanSettings.ChangeMemberRole(
                    friend.PlayfabId,
                    (ClanRoles)ClanUtility.GetDemotedClanRole(friend.RoleInClan)
                );
                break;
            case FriendFunctionTypes.AcceptClanMember:
                PlayfabClanSettings.ClanAcceptMember(friend.PlayfabId);
                break;
            case FriendFunctionTypes.DeclineClanMember or FriendFunctionTypes.CancelMemberInvitation:
                PlayfabClanSettings.ClanDeclineMemberApplication(friend.PlayfabId);
                break;
            case FriendFunctionTypes.Report:
                Report(friend);
                break;
        }
        _popup.Disable();
    }

    /// <summary>
    /// The kick asks first, in the question that a friend's removal asks in. A popup already on screen steps aside for
    /// it and comes back after it.
    /// </summary>
    private static void ConfirmKick(PlayerFriendData friend)
    {
        var data = ClanQuestion.Data(
            PlayfabClanSettings
                .Instance.AreYouSureToKickPlayer.ToString()
                .Replace(PlayfabClanSettings.KEY_PLAYER_NAME, RichText.Escape(friend.Name), StringComparison.Ordinal),
            () => PlayfabClanSettings.ClanKickOrRemoveMember(friend.PlayfabId)
        );
        if (PopupWindow.Current is { CurrentPopupData: { } shown, CurrentPopupPanel: { } panel } popups)
        {
            popups.CurrentPopupDataList.InsertRange(0, [data, shown]);
            panel.ClosePopup();
            return;
        }
        PopupWindow.Show(data);
    }

    /// <summary>
    /// A reported player is blocked at once, so that his lines no longer reach the player; the report itself goes once
    /// a minute.
    /// </summary>
    private void Report(PlayerFriendData friend)
    {
        WindowSettings.Instance.GetWindow<LoadingWindow>();
        var chat = NetworkChatHandler.Instance;
        if (!chat.IsUserBlocked(friend.PlayfabId))
            chat.BlockUser(friend.PlayfabId);
        var waited = Clock.Time - _lastReportTime;
        _lastReportTime = Clock.Time;
        if (waited < MIN_REPORT_INTERVAL_IN_SECONDS)
        {
            WindowSettings.Instance.CloseWindow<LoadingWindow>();
            SystemMessagePopUp.Show(
                Loc.Text("FW_General/Warning"),
                Loc.Text("FW_PopupWindow/GlobalChat/TimeLeftToReportAgain")
                    + " : "
                    + MathF.Round(MIN_REPORT_INTERVAL_IN_SECONDS - waited).GetHHMMSSTimeFormat()
            );
            return;
        }
        var name = friend.Name;
        PlayfabDataManager.Instance.ReportPlayer(
            friend.PlayfabId,
            null,
            result =>
            {
                WindowSettings.Instance?.CloseWindow<LoadingWindow>();
                // A report that the server refused is not thanked for.
                if (result.Error == null && result.Text == CloudAnswers.Success)
                    SystemMessagePopUp.Show(
                        Loc.Text("FW_General/Success"),
                        $"{RichText.Escape(name)} {Loc.Text("FW_General/Reported")}",
                        isPositive: true
                    );
                else
                    SystemMessagePopUp.Show(
                        Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"),
                        Loc.Text("FW_MainCanvas/NameChangePopupMessages/UndefinedError")
                    );
            }
        );
    }
}
