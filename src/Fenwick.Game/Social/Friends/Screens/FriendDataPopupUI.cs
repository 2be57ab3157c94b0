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
            var offered = Offered(friend, functions);
            var dialog = Ui.Dialog(
                "FW_SocializeWindow/Player",
                popup.ClosePopup,
                Ui.PlayerText(friend.Name, TextSize.Heading),
                Ui.Caption(friend.PlayfabId, Palette.Quiet),
                Ui.Grid(
                    2,
                    [
                        .. offered.Select(function =>
                            FriendDataPopupUIFunction.Build(function, () => popup.Run(function))
                        ),
                    ]
                )
            );
            dialog.Width(900);
            popup.CloseButton = dialog.CloseButton;
            return dialog;
        });

    private void Run(FriendFunctionTypes function)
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

/// <summary>One action of the player popup, with its icon and its name.</summary>
public static class FriendDataPopupUIFunction
{
    public static Button Build(FriendFunctionTypes function, Action onClick) =>
        Ui.Button(
                "FW_Info/Action_" + function,
                onClick,
                function
                    is FriendFunctionTypes.RemoveFriend
                        or FriendFunctionTypes.KickFromSquad
                        or FriendFunctionTypes.KickFromClan
                    ? ButtonStyle.Danger
                    : ButtonStyle.Plain,
                PlayfabSocializeSettings.Instance.GetFunction(function).Icon ?? Icons.Clan
            )
            .Named(function.ToString());
}
