namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// What can be done about one player. The caller names the actions it wants; the popup keeps those that make sense for
/// the player now: his friendship, whether he is blocked, the party, and the player's own clan role.
/// </summary>
public sealed class FriendDataPopupUI : PopupRenderViewMono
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

    /// <summary>One report a minute, whoever it is about.</summary>
    public const float MIN_REPORT_INTERVAL_IN_SECONDS = 60;

    private static float _lastReportTime = -MIN_REPORT_INTERVAL_IN_SECONDS;
    private PlayerFriendData _friend = null!;
    private FriendDataPopupUIFunction[] _functionUIArray = [];

    /// <summary>The action slots, the kept actions first and the rest hidden.</summary>
    public IReadOnlyList<FriendDataPopupUIFunction> Functions => _functionUIArray;

    static FriendDataPopupUI() => Runtime.Resetting += () => _lastReportTime = -MIN_REPORT_INTERVAL_IN_SECONDS;

    public static void Show(PlayerFriendData friend, IReadOnlyList<FriendFunctionTypes>? functions = null) =>
        PopupWindow.Show(
            new PopupData
            {
                PopupName = "FriendData",
                Prefab = () =>
                    PlayfabSocializeSettings.Instance.MakeFriendDataPopup(friend, functions ?? FriendRowFunctions),
            }
        );

    /// <summary>The actions, in the asked order, that may be taken about the player now.</summary>
    public static List<FriendFunctionTypes> Offered(PlayerFriendData friend, IEnumerable<FriendFunctionTypes> asked)
    {
        var own = friend.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        var blocked = NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId);
        var lobby = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;
        return
        [
            .. asked.Where(function =>
                function switch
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
                        && friend.RequestStatu == FriendRequestStatus.Approve
                        && lobby?.GetPlayer(friend.PlayfabId) == null,
                    FriendFunctionTypes.KickFromSquad => !own
                        && lobby is { IsMasterLocalPlayer: true }
                        && lobby.GetPlayer(friend.PlayfabId) != null,
                    _ => !own && OffersClanAction(function, friend),
                }
            ),
        ];
    }

    /// <summary>A clan action is offered by the player's role in his own clan and the other's role in it.</summary>
    private static bool OffersClanAction(FriendFunctionTypes function, PlayerFriendData friend)
    {
        if (PlayfabClanSettings.Instance.LocalPlayerClan is not { LocalPlayerAsMember: { } me } clan)
            return false;
        var (mine, theirs) = (me.RoleInClan, clan.GetMember(friend.PlayfabId)?.RoleInClan ?? (int)ClanRoles.None);
        return function switch
        {
            FriendFunctionTypes.InviteToClan => theirs == (int)ClanRoles.None
                && friend.ClanDataBasic is null
                && ClanUtility.CanAcceptOrDeclineMember(mine),
            FriendFunctionTypes.KickFromClan => ClanUtility.CanKickFromClan(mine, theirs),
            FriendFunctionTypes.PromoteClanMemberRole => ClanUtility.CanPromote(mine, theirs),
            FriendFunctionTypes.DemoteClanMemberRole => ClanUtility.CanDemote(mine, theirs),
            FriendFunctionTypes.AcceptClanMember or FriendFunctionTypes.DeclineClanMember => theirs
                == (int)ClanRoles.Applicant
                && ClanUtility.CanAcceptOrDeclineMember(mine),
            FriendFunctionTypes.CancelMemberInvitation => theirs == (int)ClanRoles.InvitedPlayer
                && ClanUtility.CanAcceptOrDeclineMember(mine),
            _ => false,
        };
    }

    public static FriendDataPopupUI Build(PlayerFriendData friend, IReadOnlyList<FriendFunctionTypes> functions) =>
        Ui.Build<FriendDataPopupUI>(popup =>
            {
                popup._friend = friend;
                popup._functionUIArray =
                [
                    .. Enum.GetValues<FriendFunctionTypes>().Select(_ => FriendDataPopupUIFunction.Build(popup)),
                ];
                var dialog = Ui.Dialog(
                    "FW_SocializeWindow/Player",
                    popup.ClosePopup,
                    Ui.PlayerText(friend.Name, TextSize.Heading),
                    Ui.Caption(friend.PlayfabId, Palette.Quiet),
                    Ui.Grid(2, [.. popup._functionUIArray])
                );
                dialog.Width(900);
                popup.CloseButton = dialog.CloseButton;
                return dialog;
            })
            .With(popup => popup.Initialize(friend, functions));

    /// <summary>Fills the first slots with the actions that apply to the player now, and hides the others.</summary>
    public void Initialize(PlayerFriendData friend, IEnumerable<FriendFunctionTypes> asked)
    {
        _friend = friend;
        var offered = Offered(friend, asked);
        var social = PlayfabSocializeSettings.Instance;
        foreach (var (index, slot) in _functionUIArray.Index())
        {
            if (index < offered.Count)
                slot.Initialize(friend, social.GetFunction(offered[index]));
            else
                slot.Disable();
        }
    }

    /// <summary>Carries out a slot's action; the popup goes first.</summary>
    public void Run(FriendFunctionTypes function)
    {
        var (friend, social) = (_friend, PlayfabSocializeSettings.Instance);
        ClosePopup();
        switch (function)
        {
            case FriendFunctionTypes.AddFriend:
                social.SendFriendRequest(friend.PlayfabId);
                break;
            case FriendFunctionTypes.RemoveFriend:
                FriendRemovePopup.Show(friend);
                break;
            case FriendFunctionTypes.AcceptFriendRequest or FriendFunctionTypes.DeclineFriendRequest:
                social.ReplyFriendRequest(friend.PlayfabId, function == FriendFunctionTypes.AcceptFriendRequest);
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
                ConfirmationPopup.Show(
                    PlayfabClanSettings
                        .Instance.AreYouSureToKickPlayer.ToString()
                        .Replace(
                            PlayfabClanSettings.KEY_PLAYER_NAME,
                            RichText.Escape(friend.Name),
                            StringComparison.Ordinal
                        ),
                    () => PlayfabClanSettings.ClanKickOrRemoveMember(friend.PlayfabId)
                );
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
            case FriendFunctionTypes.Report when Clock.Time - _lastReportTime < MIN_REPORT_INTERVAL_IN_SECONDS:
                SystemMessagePopUp.Show(
                    Loc.Text("FW_SocializeWindow/Report"),
                    Loc.Text(
                        "FW_PopupWindow/GlobalChat/TimeLeftToReportAgain",
                        ("seconds", Num.CeilToInt(MIN_REPORT_INTERVAL_IN_SECONDS - (Clock.Time - _lastReportTime)))
                    )
                );
                break;
            case FriendFunctionTypes.Report:
                _lastReportTime = Clock.Time;
                // A reported player is blocked too, so that his lines no longer reach the player.
                PopupRenderViewMonoReportPlayer.Show(
                    friend.PlayfabId,
                    friend.Name,
                    () =>
                    {
                        if (!NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId))
                            NetworkChatHandler.Instance.BlockUser(friend.PlayfabId);
                    }
                );
                break;
        }
    }
}

/// <summary>One slot of the player popup: an action, with its icon and its name.</summary>
public sealed class FriendDataPopupUIFunction : Component
{
    private FriendDataPopupUI _popup = null!;
    private Button _button = null!;
    private Image _icon = null!;
    private Label _text = null!;
    private PlayerFriendData? _friend;
    private FriendFunctionTypes _function;

    public FriendFunctionTypes Function => _function;
    public PlayerFriendData? Friend => _friend;

    public static FriendDataPopupUIFunction Build(FriendDataPopupUI popup) =>
        Ui.Build<FriendDataPopupUIFunction>(slot =>
        {
            slot._popup = popup;
            return slot._button = Ui.Button(
                ButtonStyle.Plain,
                slot.OnClickButton,
                slot._icon = Ui.Icon(Icons.Player, 30),
                slot._text = Ui.Heading("", TextSize.Body).Centred()
            );
        });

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

    public void OnClickButton()
    {
        if (_friend != null)
            _popup.Run(_function);
    }
}
