/*
 * Draws the current party from PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup and lets
 * the local player switch sides or, as leader, go on to choose a mode. Build creates both slot
 * layouts once, and RefreshPlayerItemsWithoutReady later shows one of them and refills it from
 * scratch. That refresh runs when the panel is enabled and on each group or friends message,
 * reading the current group instead of the message's content. A team change goes through
 * OnTeamChange, which locks the button with _changeButtonActivation; each refresh respects that
 * flag, so an update arriving during the wait does not unlock it.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// The members of the party in their slots: four in a row for a party that looks for a match, two sides for a private
/// room. The team button moves the player to the other side, at most once every two seconds.
/// </summary>
public sealed class GroupLobbyPanel : Component
{
    public const float TEAM_CHANGE_INTERVAL = 2.0f;
    private const int PublicSlots = 4;
    private const int PrivateSlotsPerSide = 5;
    private const float UnavailableAlpha = 0.3f;
    private const string MasterNotInLobby = "you need master to be inn lobby ---";
    private const string TeamOutsideLimit = "CANT CHANGE TEAM OUTSIDE OF THE LIMIT";

    private GroupLobbyPlayerItem[] _groupLobbyPlayerItems = [];
    /// <summary>
    /// Order matters: the first five places are blue and the last five red. Build slices the array
    /// by that split, and the refresh works out a place's position within its side from it.
    /// </summary>
    private GroupLobbyPlayerItem[] _groupLobbyPlayerPrivateRoom = [];
    /// <summary>
    /// The slot array in use, one of the two above and not a copy, so filling it changes the places
    /// on screen.
    /// </summary>
    private GroupLobbyPlayerItem[] _targets = [];
    private Label _ratioText = null!,
        _redTeamMemberCountText = null!,
        _blueTeamMemberCountText = null!;
    private UiRect _matchmakingRoom = null!,
        _privateRoom = null!;
    private Button _startButton = null!,
        _iAmReadyButton = null!,
        _teamChangeButton = null!;
    private Label _startText = null!,
        _iAmReadyText = null!;
    private Image _teamChangeButtonImage = null!,
        _startBGImage = null!,
        _iAmReadyBGImage = null!;
    /// <summary>
    /// False from a team change until its wait is over. It is kept apart from the button's
    /// Interactable because each refresh recalculates that value.
    /// </summary>
    private bool _changeButtonActivation = true;
    private IDisposable? _listeners;

    /// <summary>
    /// Reads the labels as last written, for example "2/5" and "1/5"; both are "0/0" until a
    /// refresh finds a party.
    /// </summary>
    public (string Red, string Blue) TeamCounts => (_redTeamMemberCountText.Text, _blueTeamMemberCountText.Text);

    /// <summary>The party's slots, with the window's own start beside the leader's way to the modes.</summary>
    public static GroupLobbyPanel Build(Button? start = null) =>
        Ui.Build<GroupLobbyPanel>(panel =>
        {
            // Places of a public party belong to no side, so the refresh fills them in member
            // order without comparing teams.
            panel._groupLobbyPlayerItems = Ui.Repeat(PublicSlots, _ => GroupLobbyPlayerItem.Build(PlayerTeam.None));
            panel._groupLobbyPlayerPrivateRoom =
            [
                .. Ui.Repeat(PrivateSlotsPerSide, _ => GroupLobbyPlayerItem.Build(PlayerTeam.BlueTeam)),
                .. Ui.Repeat(PrivateSlotsPerSide, _ => GroupLobbyPlayerItem.Build(PlayerTeam.RedTeam)),
            ];
            // The slices are new arrays holding the same slot objects, so a place filled through
            // the full array shows up in its side's column.
            var blue = panel._groupLobbyPlayerPrivateRoom[..PrivateSlotsPerSide];
            var red = panel._groupLobbyPlayerPrivateRoom[PrivateSlotsPerSide..];
            return Ui.Column(
                    Ui.Row(
                            Ui.Heading("FW_LobbyWindow/Party"),
                            panel._ratioText = Ui.Number("1/4", TextSize.Heading, Palette.Action),
                            Ui.Spacer(),
                            panel._teamChangeButton = Ui.Button(
                                    ButtonStyle.Info,
                                    panel.OnTeamChange,
                                    (panel._teamChangeButtonImage = Ui.Icon(Icons.Refresh, 28, Palette.Ground)),
                                    Ui.Heading("FW_LobbyWindow/ChangeTeam", TextSize.Body, Palette.Ground)
                                )
                                .Named("Change team")
                        )
                        .Gap(16),
                    panel._matchmakingRoom = Ui.Column([.. panel._groupLobbyPlayerItems]).Gap(8),
                    panel._privateRoom = Ui.Row(
                            Side("FW_LobbyWindow/BlueTeam", Palette.OwnTeam, out panel._blueTeamMemberCountText, blue),
                            Side("FW_LobbyWindow/RedTeam", Palette.EnemyTeam, out panel._redTeamMemberCountText, red)
                        )
                        .Gap(16)
                        .Hidden(),
                    Ui.Spacer(),
                    Ui.Row(
                            panel._startButton = Ui.Button(
                                    ButtonStyle.Info,
                                    panel._StartLobbyMatchMakingWithButton,
                                    Ui.Icon(Icons.Dice, 30, Palette.Ground),
                                    panel._startText = Ui.Heading(
                                        "FW_LobbyWindow/ChooseMode",
                                        TextSize.Body,
                                        Palette.Ground
                                    )
                                )
                                .Named("Choose a mode")
                                .With(button => panel._startBGImage = button.Object.Get<Image>()!),
                            panel._iAmReadyButton = Ui.Button(
                                    ButtonStyle.Good,
                                    panel._IAmReady,
                                    panel._iAmReadyText = Ui.Heading(
                                        "FW_LobbyWindow/IAmReady",
                                        TextSize.Body,
                                        Palette.Ground
                                    )
                                )
                                .Named("Ready")
                                .With(button => panel._iAmReadyBGImage = button.Object.Get<Image>()!)
                                .Hidden(),
                            start?.Grow()
                        )
                        .Gap(16)
                )
                .Gap(16)
                .Grow();
        });

    /// <summary>
    /// Lays out one side of the private room and hands its count label back through the out
    /// parameter, so the refresh can write to it later.
    /// </summary>
    private static UiRect Side(string title, Color color, out Label count, GroupLobbyPlayerItem[] slots) =>
        Ui.Column(
                Ui.Row(
                        Ui.Box(color, Shapes.Pill).Size(14),
                        Ui.Caption(title, color),
                        Ui.Spacer(),
                        count = Ui.Caption("0/0")
                    )
                    .Gap(10),
                Ui.Column([.. slots]).Gap(8)
            )
            .Gap(10)
            .Grow();

    /// <summary>
    /// The flag is set before the refresh because CheckTeamButtonActivation reads it there. The
    /// refresh itself is needed since no messages were received while the panel was disabled.
    /// </summary>
    protected override void OnEnable()
    {
        var streams = new CompositeDisposable();
        MessageBroker.Subscribe<NetworkChatLobbyGroupChannelData>(OnNetworkLobbyGroupUpdated).AddTo(streams);
        EventManager.Subscribe<EventFriendsDataUpdate>(OnFriendsDataUpdate).AddTo(streams);
        _listeners = streams;
        _changeButtonActivation = true;
        RefreshPlayerItemsWithoutReady();
    }

    /// <summary>
    /// Stopping the routine also cancels a pending unlock of the team button, so the flag has to be
    /// reset by hand here.
    /// </summary>
    protected override void OnDisable()
    {
        _listeners?.Dispose();
        _listeners = null;
        Routine.StopOwnedBy(this);
        _changeButtonActivation = true;
    }

    public void OnNetworkLobbyGroupUpdated(NetworkChatLobbyGroupChannelData lobby) => RefreshPlayerItemsWithoutReady();

    public void OnFriendsDataUpdate(EventFriendsDataUpdate update) => RefreshPlayerItemsWithoutReady();

    /// <summary>Without a party, everything stays as it was.</summary>
    public void RefreshPlayerItemsWithoutReady()
    {
        if (PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is not { } lobby)
            return;
        CheckTeamButtonActivation(lobby);
        var isPrivate = lobby.LobbyGroupType == LobbyGroupType.PrivateRoom;
        _matchmakingRoom.Object.SetActive(!isPrivate);
        _privateRoom.Object.SetActive(isPrivate);
        // Only the chosen set is cleared and refilled below. The other may still hold earlier
        // members, but it is hidden and gets cleared when its turn comes.
        _targets = isPrivate ? _groupLobbyPlayerPrivateRoom : _groupLobbyPlayerItems;
        SetRatio(lobby);
        AdjustReadyButtons(lobby);
        // Used only for the private room, where ten places give 5, the index of the first red
        // place.
        var half = _targets.Length / 2;
        foreach (var (index, slot) in _targets.Index())
        {
            // Emptying each place first makes IsAvailable true throughout, which the search below
            // relies on; otherwise members from the last refresh would still block their places.
            slot.Init(lobby, null);
            // In a private room the limit is split between the sides. With MaxPlayerCount 6, each
            // side shows 3 places: indexes 0 to 2 for blue, and 5 to 7 for red, since 5 - 5 = 0 is
            // below 3. A public party with a limit of 3 shows indexes 0 to 2.
            var shown = isPrivate
                ? (index < half ? index : index - half) < lobby.MaxPlayerCount / 2
                : index < lobby.MaxPlayerCount;
            slot.Object.SetActive(shown);
        }
        var (red, blue) = (0, 0);
        foreach (var member in lobby.PlayersInGroup)
        {
            // Takes the first free place, on the member's own side in a private room. Init below
            // marks it as taken, so the next member gets the following one.
            var slot = Array.Find(
                _targets,
                candidate =>
                    candidate.IsAvailable && (!isPrivate || candidate.TargetTeam == member.TargetTeamForPrivateRoom)
            );
            // A member finds no place when the side is full or the member's team matches neither
            // side. Such a member is missing from the side counts but still included in the ratio,
            // which uses the whole member list.
            if (slot == null)
                continue;
            slot.Init(lobby, member);
            // In a public party each place has team None, so all placed members count as blue; the
            // labels written below then sit in the hidden private room.
            if (slot.TargetTeam == PlayerTeam.RedTeam)
                red++;
            else
                blue++;
        }
        // The limit per side uses integer division, the same as for the shown places, so a limit
        // of 8 gives "3/4" with three red members.
        _redTeamMemberCountText.Text = $"{red}/{lobby.MaxPlayerCount / 2}";
        _blueTeamMemberCountText.Text = $"{blue}/{lobby.MaxPlayerCount / 2}";
    }

    /// <summary>
    /// Both must hold: the wait after the last change is over, and the group allows the local
    /// player to move. Call it again whenever either may have changed.
    /// </summary>
    public void CheckTeamButtonActivation(NetworkChatLobbyGroupChannelData lobby) =>
        _teamChangeButton.Interactable =
            _changeButtonActivation
            && lobby.IsAvaibleToChangePlayerTeam(lobby.GetPlayer(PlayfabDataManager.LocalPlayerPlayfabID));

    /// <summary>
    /// Three members in a party of four give "3/4"; invited members count too if they are in
    /// PlayersInGroup.
    /// </summary>
    public void SetRatio(NetworkChatLobbyGroupChannelData lobby) =>
        _ratioText.Text = $"{lobby.PlayersInGroup.Count}/{lobby.MaxPlayerCount}";

    /// <summary>The leader starts; the others wait for him, so nobody is shown a ready button.</summary>
    public void AdjustReadyButtons(NetworkChatLobbyGroupChannelData? lobby)
    {
        _iAmReadyButton.Object.SetActive(false);
        if (lobby == null)
        {
            // Without a group the start button stays visible but faded and disabled. The refresh
            // returns before this call when there is no group, so this branch serves other
            // callers.
            _startButton.Object.SetActive(true);
            SetAvailability(_startButton, _startText, _startBGImage, false);
            return;
        }
        _startButton.Object.SetActive(lobby.IsMasterLocalPlayer);
        SetAvailability(_startButton, _startText, _startBGImage, lobby.IsMasterLocalPlayer);
        SetAvailability(_iAmReadyButton, _iAmReadyText, _iAmReadyBGImage, !lobby.IsMasterLocalPlayer);
    }

    /// <summary>
    /// Sets the alpha instead of multiplying it, so repeated calls do not fade the button further,
    /// and the colours themselves are kept.
    /// </summary>
    public static void SetAvailability(Button button, Label text, Image background, bool available)
    {
        button.Interactable = available;
        var alpha = available ? 1 : UnavailableAlpha;
        text.Color = text.Color.WithAlpha(alpha);
        background.Color = background.Color.WithAlpha(alpha);
    }

    /// <summary>Readiness is the leader's start; the button stays hidden.</summary>
    public void _IAmReady() { }

    public void OnTeamChange()
    {
        var social = PlayfabSocializeSettings.Instance;
        if (social.CurrentNetworkLobbyGroup is not { } lobby)
            return;
        // A missing leader gives null, which matches neither status, so that case is refused with
        // the warning as well.
        if (
            lobby.MasterPlayer?.RoomInvitationStatus
            is not (RoomInvitationStatus.InLobby or RoomInvitationStatus.Leader)
        )
        {
            SystemMessagePopUp.Show(
                Loc.Text("FW_General/Warning"),
                MasterNotInLobby + Loc.Text("FW_LobbyWindow/PlayerMaxLimit")
            );
            return;
        }
        // Asked again on the press, because the group may have changed since the button was last
        // enabled.
        if (!lobby.IsAvaibleToChangePlayerTeam(lobby.GetPlayer(PlayfabDataManager.LocalPlayerPlayfabID)))
        {
            SystemMessagePopUp.Show(
                Loc.Text("FW_General/Warning"),
                TeamOutsideLimit + Loc.Text("FW_LobbyWindow/PlayerMaxLimit")
            );
            return;
        }
        // The lock comes before the request, so a refresh triggered by the team change already
        // finds the flag false and leaves the button disabled.
        _teamChangeButton.Interactable = _changeButtonActivation = false;
        social.ChangePlayerTeamInLobby(PlayfabDataManager.LocalPlayerPlayfabID);
        var icon = _teamChangeButtonImage.Object.Transform;
        // The half turn takes exactly as long as the lock, so the icon shows the wait. It starts
        // from the current rotation, so successive presses keep turning the same way.
        Tween.LocalRotate(icon, icon.LocalRotation * Quaternion.Euler(0, 0, 180), TEAM_CHANGE_INTERVAL);
        // Leaves at most one unlock pending for this panel, so an older timer cannot end the new
        // wait early.
        Routine.StopOwnedBy(this);
        Routine.After(
            TEAM_CHANGE_INTERVAL,
            () =>
            {
                // The group is read afresh, since the one captured at the press may have been
                // replaced in the meantime. The button is then enabled through the usual check,
                // because the player may no longer be allowed to move.
                if (PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { } current)
                {
                    _changeButtonActivation = true;
                    CheckTeamButtonActivation(current);
                }
            },
            owner: this
        );
    }

    /// <summary>The leader's way to the modes, where his choice becomes the party's.</summary>
    public void _StartLobbyMatchMakingWithButton() =>
        UITranscationSettings.Instance.ShowTranscation(OnStartLobbyMatchmakingWithButtonTranscationCompleted);

    /// <summary>
    /// Passed to ShowTranscation as a callback, so that call decides when the mode window opens.
    /// </summary>
    public void OnStartLobbyMatchmakingWithButtonTranscationCompleted() =>
        WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.ModeWindow);
}
