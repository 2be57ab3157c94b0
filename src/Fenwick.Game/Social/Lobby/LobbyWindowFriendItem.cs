/*
 * Shows one approved friend as a row in the lobby's party window and lets the player invite him.
 * Init fills the row from a PlayerFriendData, UpdateStatu turns the friend's state into a
 * SocializeItemStates value, and UpdateVisuals switches the badges, the animator and the invite
 * button to match it. A lobby group message or an invitation runs Init again on the stored
 * Details, while enabling the row refreshes the status alone. Init may destroy the row, so a
 * caller can't count on the row being there afterwards.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// A friend in the party window: his flag, name, level and league, what he is doing, and a button that asks him.
/// </summary>
public sealed partial class LobbyWindowFriendItem : FriendUIItem
{
    private const string h_online = "Online";

    private Label _playerName = null!,
        _level = null!;
    private Image _flag = null!,
        _levelIcon = null!,
        _rankImage = null!;
    private UiRect _inMatchStatus = null!,
        _inLobbyStatus = null!,
        _invitedStatus = null!,
        _onlineStatus = null!,
        _offlineStatus = null!;
    private UiRect _rectTransform = null!;
    private Button _inviteButton = null!;
    private IDisposable? _lobbyUpdates;

    public bool ShowsInvite => _inviteButton.Object.ActiveSelf;

    /// <summary>
    /// The message's content is ignored; it only triggers a new reading of the stored friend. A
    /// hidden row skips it and catches up on its status, though not on name or level, through
    /// OnEnable. The subscription outlasts disabling and ends in OnDestroy.
    /// </summary>
    protected override void OnCreate() =>
        _lobbyUpdates = MessageBroker.Subscribe<NetworkChatLobbyGroupChannelData>(_ =>
        {
            if (Details != null && Object.ActiveInHierarchy)
                Init(Details);
        });

    protected override void OnDestroy() => _lobbyUpdates?.Dispose();

    protected override void OnEnable() => UpdateStatu();

    public override void Init(PlayerFriendData friend)
    {
        Details = friend;
        // A refresh also comes through here, so a row already on screen goes away once its request
        // is no longer approved.
        if (friend.RequestStatu != FriendRequestStatus.Approve)
        {
            Object.DestroyNow();
            return;
        }
        Object.Name = "Party friend " + friend.PlayfabId;
        _inviteButton.Object.Name = "Invite " + friend.PlayfabId;
        var level = friend.Statistics?.Find(statistic =>
            statistic.StatisticName == nameof(Data.Players.Statistics.Level)
        );
        _level.Text = level == null ? "" : $"{Loc.Text("FW_General/Level")} {level.Value}";
        _levelIcon.Object.SetActive(level != null);
        if (level != null)
            _levelIcon.Sprite = RankSettings.Instance.GetRankImageWithLevel(level.Value);
        var monetization = MonetizationSettings.Instance;
        _rankImage.Sprite = monetization.GetLeagueIcon(monetization.GetLeagueTypeFromPoint(friend.LeaguePoint));
        // Zero points still get a league icon from the lookup, so the image is switched off
        // instead.
        _rankImage.Enabled = friend.LeaguePoint > 0;
        UpdateStatu();
        _flag.Sprite = FlagSettings.Instance.GetCountryFlag(
            friend.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID
                ? PlayfabLocalLayer.Instance.FlagCode
                : friend.CountryCode
        );
        _playerName.Text = friend.Name;
    }

    public void UpdateStatu()
    {
        // Fails when there is no friend yet or the friend has no status; a row enabled before Init
        // therefore keeps its visuals as they are.
        if (Details?.Statu is not { } statu)
            return;
        var status = statu.Value;
        var first = status switch
        {
            FriendStatu.InGame => SocializeItemStates.InMatch,
            FriendStatu.Online => SocializeItemStates.IsOnline,
            _ => SocializeItemStates.IsOffline,
        };
        // This first state is the fallback for when the second switch gives null. Online with
        // Invited passes through IsOnline and ends as Invited, without the button; Online with no
        // matching invitation status stays IsOnline, with the button.
        UpdateVisuals(first);
        SocializeItemStates? then = status switch
        {
            FriendStatu.Offline => SocializeItemStates.IsOffline,
            FriendStatu.InLobby or FriendStatu.WaitingToEnterLobby => SocializeItemStates.InLobby,
            FriendStatu.InGame => SocializeItemStates.InMatch,
            FriendStatu.Online => Details.RoomInvitationStatus switch
            {
                RoomInvitationStatus.InLobby => SocializeItemStates.InLobby,
                RoomInvitationStatus.Invited => SocializeItemStates.Invited,
                RoomInvitationStatus.Leader => SocializeItemStates.Leader,
                _ => null,
            },
            _ => null,
        };
        if (then is { } state)
            UpdateVisuals(state);
    }

    /// <summary>
    /// Leader shares the online badge but gets no invite button, whereas an offline friend can
    /// still be invited.
    /// </summary>
    public void UpdateVisuals(SocializeItemStates state)
    {
        _inMatchStatus.Object.SetActive(state == SocializeItemStates.InMatch);
        _inLobbyStatus.Object.SetActive(state == SocializeItemStates.InLobby);
        _invitedStatus.Object.SetActive(state == SocializeItemStates.Invited);
        _onlineStatus.Object.SetActive(state is SocializeItemStates.IsOnline or SocializeItemStates.Leader);
        _offlineStatus.Object.SetActive(state == SocializeItemStates.IsOffline);
        _animator.SetFloat(h_online, state == SocializeItemStates.IsOffline ? 0 : 1);
        _inviteButton.Object.SetActive(state is SocializeItemStates.IsOnline or SocializeItemStates.IsOffline);
    }

    public void _InviteToRoomGeneralLogicAction()
    {
        if (Details == null)
            return;
        PlayfabSocializeSettings.Instance.InvitePlayerToLobby(Details.PlayfabId);
        Init(Details);
    }

    public void SetAsFirstSibling() => _rectTransform.Transform.SetAsFirstSibling();
}
