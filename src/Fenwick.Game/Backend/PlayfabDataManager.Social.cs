using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    /// <summary>Around the local player or, for a clan statistic, around his clan. An error calls nothing.</summary>
    /// <param name="startPosition">Not read: a board around a player begins where the server places him.</param>
    public void RequestLeaderBoardAroundUser(
        string statisticName,
        Action<List<LeaderboardEntry>>? callback,
        int maxCount,
        int startPosition = 0
    )
    {
        var id = statisticName.Contains("Clan") ? PlayfabLocalLayer.Instance.LocalPlayerClan?.Id : LocalPlayerPlayfabID;
        if (id == null)
            Log.Warning("local player clan is null so we are returning");
        else
            RequestLeaderBoardAroundUser(statisticName, id, callback, maxCount, startPosition);
    }

    /// <param name="startPosition">Not read: a board around a player begins where the server places him.</param>
    public void RequestLeaderBoardAroundUser(
        string statisticName,
        string playerId,
        Action<List<LeaderboardEntry>>? callback,
        int maxCount,
        int startPosition = 0
    ) =>
        Client.Send(
            Routes.Leaderboard,
            new(statisticName, maxCount, AroundPlayerId: playerId),
            result => callback?.Invoke(result.Leaderboard)
        );

    public void RequestLeaderBoard(
        string statisticName,
        Action<PlayerLeaderboardEntryDataContainer>? callback,
        int maxCount,
        int startPosition = 0
    ) =>
        Client.Send(
            Routes.Leaderboard,
            new(statisticName, maxCount, startPosition),
            result => callback?.Invoke(new(statisticName, result.Leaderboard, result.NextReset))
        );

    /// <summary>The server's news, straight from it rather than through the queue of calls.</summary>
    public void RequestTitleNews(Action<NewsResult> callback, Action<string> errorCallback) =>
        Client.Send(Routes.News, new(), callback, error => errorCallback(error.ErrorMessage));

    /// <summary>The name that an account shows, as the server has it, or the one made up for an account without one.</summary>
    public void RequestDisplayName(string playerId, Action<string> callback) =>
        Client.Send(
            Routes.Profile,
            new(playerId),
            result => callback(ShownName(playerId, result.PlayerProfile.DisplayName)),
            _ => callback(ShownName(playerId, null))
        );

    private static string ShownName(string playerId, string? name) =>
        new PlayerPlayfabDataBase { PlayFabId = playerId, DisplayName = name ?? "" }.DisplayName;

    public void RequestUpdateLocalPlayerDisplayName(string displayName, Action<DisplayNameResultType>? callback) =>
        Client.Send(
            Routes.DisplayName,
            new(displayName),
            result =>
            {
                LocalPlayerData.DisplayName = result.DisplayName;
                callback?.Invoke(DisplayNameResultType.Success);
            },
            error =>
                callback?.Invoke(
                    Enum.IsDefined((DisplayNameResultType)error.Error)
                        ? (DisplayNameResultType)error.Error
                        : DisplayNameResultType.UndefiniedError
                )
        );

    public void AddTag(string tag, string playerId) =>
        Send(FunctionNames.AddTag, new { Tag = tag, PlayerId = playerId });

    public void RemoveTag(string tag) => Send(FunctionNames.RemoveTag, new { Tag = tag });

    public void AddSubscriberTag() => AddTag(ProfileTags.Subscriber, LocalPlayerPlayfabID);

    public void RemoveSubscriberTag() =>
        Send(FunctionNames.RemoveTag, new { Tag = ProfileTags.Subscriber, PlayerId = LocalPlayerPlayfabID });

    public void ReportPlayer(
        string playerId,
        string? comment,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null
    )
    {
        SendRaw(
            FunctionNames.ReportPlayer,
            new { PlayerId = playerId },
            resultCallback,
            null,
            errorCallback: errorCallback
        );
        if (!string.IsNullOrEmpty(comment))
            Client.Send(Routes.Report, new(playerId, comment));
    }

    /// <summary>
    /// Goes past the queue, and is not sent again. The kind names the relation to the target that allows it, which the
    /// server checks.
    /// </summary>
    public void RequestPushNotification(
        string targetId,
        string message,
        string title,
        string icon,
        int badge,
        string kind
    )
    {
        if (DebugSettings.LogsActive)
            Log.Info($"send notification to :  {targetId}. Message:{message}");
        Client.Send(
            Routes.Function,
            Request(
                FunctionNames.RequestPushNotification,
                new
                {
                    TargetId = targetId,
                    Message = message,
                    Title = title,
                    Icon = icon,
                    Badge = badge,
                    Kind = kind,
                },
                playStream: false
            ),
            onError: error => Log.Info("on result push notification : " + error.Report)
        );
    }

    /// <summary>The local player's friend list with the profiles of its players.</summary>
    public void RequestFriendList(Action<List<FriendEntry>> resultCallback, Action<string> errorCallback) =>
        Client.Send(
            Routes.Friends,
            new(),
            result => resultCallback(result.Friends),
            error => errorCallback(error.Report)
        );

    /// <summary>Goes past the queue: a refusal comes back as a script error that the caller shows.</summary>
    public void SendFriendRequestToRemote(
        string friendId,
        bool addFriendLocal,
        Action<CloudResult> resultCallback,
        Action errorCallback
    ) =>
        SendPastTheQueue(
            Request(
                FunctionNames.SendFriendRequestToRemote,
                new { FriendPlayFabId = friendId, AddFriendLocal = addFriendLocal }
            ),
            resultCallback,
            _ => errorCallback(),
            friendId
        );

    /// <summary>Accepts a request, or declines it or ends the friendship. Goes past the queue, as the request does.</summary>
    public void ReplyFriendRequest(
        string friendId,
        bool approve,
        Action<CloudResult> resultCallback,
        Action<string>? errorCallback = null
    ) =>
        SendPastTheQueue(
            Request(
                approve ? FunctionNames.AcceptFriendRequest : FunctionNames.RequestRemoveFriend,
                new { FriendPlayFabId = friendId }
            ),
            resultCallback,
            error =>
            {
                Log.Info($"The answer to {friendId}'s friendship was not sent: {error.Report}");
                errorCallback?.Invoke(error.Report);
            },
            friendId
        );

    /// <summary>For callers that read the result themselves. The error callback travels with the call, as the queue's are.</summary>
    private static void SendRaw(
        string function,
        object parameter,
        Action<CloudResult>? resultCallback,
        object? customData,
        bool? playStream = null,
        Action<BackendError>? errorCallback = null
    ) =>
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(function, parameter, playStream),
            resultCallback,
            errorCallback,
            customData
        );

    /// <summary>Without a server to talk to, as in a scene of its own, nothing is sent.</summary>
    private static void SendPastTheQueue(
        CloudRequest request,
        Action<CloudResult> resultCallback,
        Action<BackendError> errorCallback,
        object customData
    )
    {
        if (BackendClient.HasCurrent)
            Client.Send(Routes.Function, request, resultCallback, errorCallback, customData);
    }
}
