namespace Fenwick.Game.Social.Friends;

/// <summary>
/// The player's friends, kept as entries of his friend list on the server whose tags say where each friendship stands.
/// Both players tell each other of a request and its answer over private chat commands, so the other side updates at once.
/// </summary>
public sealed partial class PlayfabSocializeSettings : AbstractScriptableManager<PlayfabSocializeSettings>
{
    private const int MinIdLength = 12;
    private const int MaxIdLength = 16;
    public const float CONNECTION_ONLINE_DELAY = 0.5f;
    public const int MAX_LATEST_PLAYER_COUNT_FOR_NOTIFICATION = 5;
    private const float UpdateDelay = 0.5f;
    private const string UserNotFoundText = "FW_SocializeWindow/UserNotFound";
    private const string ProcessingText = "FW_UI/LoadingWindow/Processing";
    private const string ErrorTitle = "FW_MainCanvas/NameChangePopupMessages/Error";
    private const string AddFriendTitle = "FW_SocializeWindow/AddFriend";

    private readonly List<string> _approvedFriendIdList = [];
    private bool _canSendNewGetFriendListRequest = true;
    private List<string>? _latestPlayedPlayers;
    private bool _friendRequestRefreshed;
    private bool _firstRefresh = true;
    private string _latestAddedPlayerId = "";

    /// <summary>The last friend list and what changed since: friends and requests both ways.</summary>
    public readonly List<PlayerFriendData> Friends = [];

    /// <summary>The part of the friends window last opened.</summary>
    public SocializeWindowPanelTypes SocializeWindowPanelType = SocializeWindowPanelTypes.AddFriend;

    /// <summary>Every id of the last friend list, clan entries included.</summary>
    public readonly List<string> FriendPlayfabIdOnServer = [];

    /// <summary>Bots to which the player "sent" a request; they have no account to receive one.</summary>
    public readonly List<string> FriendRequestSentAINames = [];

    /// <summary>False while a friend list is on its way; screens say so, and nothing is refused for it.</summary>
    public bool CanSendNewGetFriendListRequest => _canSendNewGetFriendListRequest;

    /// <summary>The ids of the approved friends.</summary>
    public List<string> ApprovedFriendPlayfabIDList => _approvedFriendIdList;
    public bool FirstRefresh => _firstRefresh;

    /// <summary>A request is checked against the friend list, so it waits for the list's first load.</summary>
    public bool ReadyForSendingRequest => !_firstRefresh;

    public int FriendCount => Friends.Count;
    public int MaxFriendCount => PlayfabLocalLayer.Instance.FriendLimit;
    public bool CanAddMoreFriend => FriendCount < MaxFriendCount;

    public static PlayfabSocializeSettings CreateAsset() => new();

    public List<string> LatestPlayedPlayers =>
        _latestPlayedPlayers ??=
            JsonHelper.Deserialize<List<string>>(
                Prefs.Plain.GetString(Marrow_Library.PlayerPrefs.LatestPlayedFriends, "")
            ) ?? [];

    public void SaveLatestPlayerPlayers()
    {
        while (LatestPlayedPlayers.Count > MAX_LATEST_PLAYER_COUNT_FOR_NOTIFICATION)
            LatestPlayedPlayers.RemoveAt(0);
        Prefs.Plain.SetString(
            Marrow_Library.PlayerPrefs.LatestPlayedFriends,
            JsonHelper.Serialize(LatestPlayedPlayers)
        );
    }

    /// <summary>Whether the known player of that display name is one whose friendship was approved.</summary>
    public bool IsApprovedFriend(string displayName) =>
        !string.IsNullOrEmpty(displayName)
        && PlayerFriendData.FindWithDisplayName(displayName) is { } record
        && _approvedFriendIdList.Contains(record.PlayfabId);

    public PlayerFriendData? FindFriend(string playfabId, string? displayName = null) =>
        Friends.Find(friend => friend.PlayfabId == playfabId)
        ?? (
            string.IsNullOrEmpty(displayName)
                ? null
                : Friends.Find(friend =>
                    friend.PlayerReferance.DisplayName == displayName && friend.PlayfabId == playfabId
                )
        );

    /// <summary>The friends who are friends, not those who asked or were asked.</summary>
    public IEnumerable<PlayerFriendData> ApprovedFriends =>
        Friends.Where(friend => friend.RequestStatu == FriendRequestStatus.Approve);

    protected override void OnInitilaztionComplete()
    {
        MessageBroker
            .Subscribe<EventPrivateNetworkChatDataCommand>(command => OnCommand(command.NetworkChatData))
            .AddTo(Compositedisposable);
        MessageBroker
            .Subscribe<EventNetworkChatHandlerConnect>(_ => StartConnectionRoutine())
            .AddTo(Compositedisposable);
        WindowSettings
            .OnInitializedMainMenuAdditive.Subscribe(_ =>
            {
                ApplyMainMenuLogic();
                if (!FriendDataPopupUI.Instance.Exists())
                    MakeFriendDataPopup();
            })
            .AddTo(Compositedisposable);
        // A social sign-in can lead to another account, with friends of its own.
        EventManager.Subscribe<EventFacebookLogin>(_ => RefreshFriendList()).AddTo(Compositedisposable);
        SubscribeLobbyStreams();
    }

    private const string ConnectionRoutineTag = "SocializeConnection";

    private void StartConnectionRoutine()
    {
        Routine.Stop(ConnectionRoutineTag);
        Routine.Start(ConnectionRoutine(), ConnectionRoutineTag);
    }

    /// <summary>
    /// What the player's friends see once the chat is back: in the party's window he is in the lobby, elsewhere in the
    /// menu with a party he is busy, and without one he is online. A match keeps the status that the match gave.
    /// </summary>
    private IEnumerable<Wait> ConnectionRoutine()
    {
        yield return Wait.Seconds(CONNECTION_ONLINE_DELAY);
        if (CurrentNetworkLobbyGroup != null)
        {
            var inLobbyWindow =
                !WindowSettings.IsReadyStatic || WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow);
            NetworkChatHandler.SetStatus(inLobbyWindow ? FriendStatu.InLobby : FriendStatu.InGame);
            UpdateCurrentLobbyToOtherPlayers();
        }
        else if (SceneChangeHelper.IsMainMenu)
            NetworkChatHandler.SetStatus(FriendStatu.Online);
    }

    protected override void OnDestroyComplete() => Compositedisposable.Clear();

    public void ApplyMainMenuLogic()
    {
        if (CurrentNetworkLobbyGroup == null)
            StartConnectionRoutine();
        // The list is not read during the tutorials, so the first menu after them reads it.
        if (IsEnabled && !_friendRequestRefreshed && TutorialSettings.Finished)
        {
            _friendRequestRefreshed = true;
            RefreshFriendList();
        }
    }

    public void RefreshFriendList(Action<int>? resultCallback = null, Action<string>? errorCallback = null)
    {
        if (!TutorialSettings.Finished || !BackendClient.HasCurrent || !BackendClient.Current.IsLoggedIn)
            return;
        _canSendNewGetFriendListRequest = false;
        PlayfabDataManager.Instance.RequestFriendList(
            entries => OnFriendList(entries, resultCallback),
            error =>
            {
                errorCallback?.Invoke(error);
                _canSendNewGetFriendListRequest = true;
            }
        );
        EventManager.Send(EventFriendDataRequestStarted.Create());
    }

    private void OnFriendList(List<FriendEntry> entries, Action<int>? resultCallback)
    {
        var hadFriends = Friends.Count > 0;
        Friends.Clear();
        FriendPlayfabIdOnServer.Clear();
        foreach (var entry in entries)
        {
            FriendPlayfabIdOnServer.Add(entry.FriendPlayFabId);
            if (FriendRecords.FromEntry(entry) is not { } record)
                continue;
            Friends.Add(record);
            if (
                record.RequestStatu == FriendRequestStatus.Approve
                && !IsApprovedFriend(record.Name)
                && !_approvedFriendIdList.Contains(record.PlayfabId)
            )
            {
                _approvedFriendIdList.Add(record.PlayfabId);
                NetworkChatHandler.AddFriend(record.PlayfabId);
            }
        }
        resultCallback?.Invoke(Friends.Count);
        _canSendNewGetFriendListRequest = true;
        _firstRefresh = false;
        Routine.After(UpdateDelay, () => EventManager.Send(EventFriendsDataUpdate.Create(true)));
        if (!hadFriends)
            TellLatestPlayedThatImOnline();
        MessageBroker.Publish(new EventFriendsListResult(entries));
    }

    /// <summary>
    /// The players he last played with hear that he has come online: with the first list of a run, or whenever he has
    /// no friends yet. The server passes each notice at most once in five minutes.
    /// </summary>
    private void TellLatestPlayedThatImOnline()
    {
        var notices = BrambleNotificationManager.Instance;
        foreach (var id in LatestPlayedPlayers)
            BrambleNotificationManager.SendRemoteNotificationToPlayer(id, notices?.NotificationFriendOnline);
    }

    /// <summary>
    /// Asks a player by id. False when the id is refused here, before anything is sent. A caller that gives
    /// <paramref name="onError"/> tells a failed request its own way, in place of the toast that would say it.
    /// </summary>
    public bool SendFriendRequest(
        string id,
        Action? resultCallback = null,
        Action? onError = null,
        string displayName = ""
    )
    {
        if (string.IsNullOrEmpty(id))
        {
            Toast(ErrorTitle, Loc.Text("FW_SocializeWindow/YouMustEnterAName"));
            return false;
        }
        id = id.Trim().ToUpperInvariant();
        if (id.Length is < MinIdLength or > MaxIdLength)
        {
            Toast(ErrorTitle, WithName(Loc.Text("FW_SocializeWindow/NameNotCorrect"), id));
            return false;
        }
        if (id == PlayfabDataManager.LocalPlayerPlayfabID)
        {
            Toast(ErrorTitle, Loc.Text("FW_Info/YouCantAddFriendYourself"));
            return false;
        }
        if (!CanAddMoreFriend)
        {
            ShowFriendLimit();
            return false;
        }
        var record = PlayerFriendData.Find(id);
        switch (record.RequestStatu)
        {
            case FriendRequestStatus.Approve:
                Toast(ErrorTitle, Loc.Text("FW_SocializeWindow/AlreadyFriends"));
                return false;
            case FriendRequestStatus.Request:
                ReplyFriendRequest(id, true);
                return true;
            case FriendRequestStatus.SendedRequest:
                Toast(ErrorTitle, Loc.Text("FW_SocializeWindow/AlreadySent"));
                return false;
        }
        if (!string.IsNullOrEmpty(displayName))
            record.PlayerReferance.DisplayName = displayName;
        var addFriendLocal = !FriendPlayfabIdOnServer.Contains(id);
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData(Loc.Text(ProcessingText));
        PlayfabDataManager.Instance.SendFriendRequestToRemote(
            id,
            addFriendLocal,
            result => OnFriendRequestSent(id, result, resultCallback, onError),
            () => OnFriendRequestFailed(id, onError)
        );
        return true;
    }

    private void OnFriendRequestSent(string id, CloudResult result, Action? resultCallback, Action? onError)
    {
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        var record = PlayerFriendData.Find(id);
        var known = FindFriend(id) != null;
        if (
            result.Error is { } fault
            && WindowSettings.IsReadyStatic
            && WindowSettings.Instance.IsWindowExist(WindowTypes.PlayerProfileWindow)
        )
        {
            if (onError is not null)
            {
                onError();
                return;
            }
            Toast(
                AddFriendTitle,
                Loc.IsRightToLeft
                    ? $"{id} :{Loc.Text(UserNotFoundText)}"
                    : $"{Loc.Text(UserNotFoundText)}{id} error : {fault.Message}"
            );
            return;
        }
        // Only an answer of success makes it a sent request; anything else leaves the record as it was.
        if (result.Text != CloudAnswers.Success)
        {
            if (onError is not null)
                onError();
            else
                Toast(AddFriendTitle, WithName(Loc.Text("FW_SocializeWindow/NameNotCorrect"), id));
            return;
        }
        record.RequestStatu = FriendRequestStatus.SendedRequest;
        _latestAddedPlayerId = id;
        RefreshFriendList(_ => OnResultFriendListAfterAdded());
        NetworkChatHandler.PublishMessage(
            new(id, MessageCommandTypes.FriendRequest, true, PlayfabLocalLayer.Instance.DisplayName)
        );
        BrambleNotificationManager.SendRemoteNotificationToPlayer(
            id,
            BrambleNotificationManager.Instance?.NotificationYouHaveFriendRequest
        );
        if (!known)
            Friends.Add(record);
        EventManager.Send(EventFriendsDataUpdate.Create(false));
        resultCallback?.Invoke();
    }

    private void OnResultFriendListAfterAdded() =>
        Toast(AddFriendTitle, RequestSentText(PlayerFriendData.Find(_latestAddedPlayerId).Name), isPositive: true);

    /// <summary>The term runs straight into the name; right to left, the name comes first.</summary>
    private static string RequestSentText(string name) =>
        Loc.IsRightToLeft
            ? $"{name} {Loc.Text("FW_SocializeWindow/FriendRequestSent")}"
            : Loc.Text("FW_SocializeWindow/FriendRequestSent") + name;

    /// <summary>
    /// A request that never reached the backend. A record that was named after what the player typed is
    /// let go on the backend too; a friendship already approved is not ended by someone else's failed request.
    /// </summary>
    private void OnFriendRequestFailed(string id, Action? onError)
    {
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        if (onError is not null)
            onError();
        else
            Toast(ErrorTitle, WithName(Loc.Text("FW_SocializeWindow/NameNotCorrect"), id));
        if (
            PlayerFriendData.FindWithDisplayName(id) is { PlayfabId.Length: > 0 } named
            && named.RequestStatu != FriendRequestStatus.Approve
        )
            ReplyFriendRequest(named.PlayfabId, false);
    }

    /// <summary>Accepts or declines a request, or ends a friendship; the list changes at once.</summary>
    public void ReplyFriendRequest(string id, bool approve)
    {
        if (approve && !CanAddMoreFriend)
        {
            ShowFriendLimit(replaceKeys: false);
            return;
        }
        PlayfabDataManager.Instance.ReplyFriendRequest(
            id,
            approve,
            result => OnReplied(id, result),
            error => Toast("FW_General/FriendRequest", error)
        );
        ApproveFriendTagOrRemoveFriend(id, approve, PlayerFriendData.Find(id));
        EventManager.Send(EventFriendsDataUpdate.Create(false));
    }

    private void OnReplied(string id, CloudResult result)
    {
        if (result.Error != null || result.Text != CloudAnswers.Success)
        {
            if (FriendPlayfabIdOnServer.Remove(id))
                ReplyFriendRequest(id, false);
            Toast(Loc.Text("FW_General/FriendRequest"), Loc.Text("FW_SocializeWindow/YouAreNotFriendAnymore"));
            return;
        }
        var approved = _approvedFriendIdList.Contains(id);
        if (approved)
            BrambleNotificationManager.SendRemoteNotificationToPlayer(
                id,
                BrambleNotificationManager.Instance?.NotificationAcceptedYourFriendInvitation
            );
        NetworkChatHandler.PublishMessage(
            new(
                id,
                approved ? MessageCommandTypes.FriendRequestApproved : MessageCommandTypes.FriendRequestRejected,
                true,
                PlayfabLocalLayer.Instance.DisplayName
            )
        );
    }

    public void ApproveFriendTagOrRemoveFriend(string id, bool approve, PlayerFriendData record)
    {
        if (approve)
        {
            record.RequestStatu = FriendRequestStatus.Approve;
            if (!_approvedFriendIdList.Contains(id))
                _approvedFriendIdList.Add(id);
            NetworkChatHandler.AddFriend(id);
            return;
        }
        record.RequestStatu = FriendRequestStatus.Deny;
        Friends.Remove(record);
        FriendPlayfabIdOnServer.Remove(id);
        _approvedFriendIdList.Remove(id);
    }

    /// <summary>The other side of a request or an answer. The chat service vouches for the sender.</summary>
    private void OnCommand(NetworkChatData data)
    {
        var sender = data.SenderId;
        var name = data.StringMessages.FirstOrDefault() ?? "";
        switch (data.MessageCommandType)
        {
            case > MessageCommandTypes.FriendRequestRejected:
                OnPrivateNetworkChatData(data);
                break;
            case MessageCommandTypes.FriendRequest:
            {
                var record = FindFriend(sender);
                if (record == null)
                {
                    record = PlayerFriendData.Find(sender);
                    if (!record.PlayerReferance.IsDataCompleted)
                        record.PlayerReferance.DisplayName = name;
                    Friends.Add(record);
                }
                if (record.RequestStatu != FriendRequestStatus.Approve)
                    record.RequestStatu = FriendRequestStatus.Request;
                RefreshFriendList();
                EventManager.Send(EventFriendsDataUpdate.Create(false));
                Toast("FW_General/FriendRequest", record.Name, isPositive: true);
                break;
            }
            case MessageCommandTypes.FriendRequestApproved:
            {
                // Only a player whom we asked can say yes.
                if (FindFriend(sender) is not { RequestStatu: FriendRequestStatus.SendedRequest } record)
                    return;
                // The name that he sends stands until the server's profile of him has come.
                if (!record.PlayerReferance.IsDataCompleted)
                    record.PlayerReferance.DisplayName = name;
                record.Statu.Value = FriendStatu.Online;
                ApproveFriendTagOrRemoveFriend(sender, true, record);
                EventManager.Send(EventFriendsDataUpdate.Create(false));
                break;
            }
            // He can only end what is his: also a friendship whose entry the last list did not show.
            case MessageCommandTypes.FriendRequestRejected:
                ApproveFriendTagOrRemoveFriend(sender, false, FindFriend(sender) ?? PlayerFriendData.Find(sender));
                EventManager.Send(EventFriendsDataUpdate.Create(false));
                break;
        }
    }

    /// <summary>Notes a bot's name as asked, with the same word as for a real player; nothing is sent.</summary>
    public void SendFriendRequestToBot(string name)
    {
        if (!FriendRequestSentAINames.Contains(name))
            FriendRequestSentAINames.Add(name);
        Toast(AddFriendTitle, RequestSentText(name), isPositive: true);
    }

    /// <summary>The limit is Premium's to raise, so the popup's button leads to its offer.</summary>
    private void ShowFriendLimit(bool replaceKeys = true)
    {
        BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.FriendAdd);
        string Text(string term) => replaceKeys ? Loc.Text(term).ReplaceAllAvaibleKeys() : Loc.Text(term);
        ShowCopy(
            PopupSettings.Instance.OneButtonPopup,
            [
                Text("FW_SocializeWindow/FriendLimit"),
                Text("FW_SocializeWindow/FriendLimit"),
                Text("FW_General/IncreaseLimit"),
            ],
            [OpenSubscriptionPopup]
        );
    }

    private static void Toast(string title, string text, bool isPositive = false) =>
        SystemMessagePopUp.Show(
            title.StartsWith("FW_", StringComparison.Ordinal) ? Loc.Text(title) : title,
            text,
            isPositive
        );

    private static string WithName(string term, string name) => Loc.IsRightToLeft ? $"{name} {term}" : $"{term} {name}";
}
