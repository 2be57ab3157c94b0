namespace Fenwick.Game.Matchmaking;

public sealed partial class MatchMakingSettings
{
    private const float BotMatchDelay = 3;
    private const float BotRoomRetrySeconds = 1;

    public List<AIProfileData> AIProfileList { get; } = AIProfileData.CreateAll();

    public int GetAIProfileDataIndex() => Rng.Range(0, AIProfileList.Count);

    /// <summary>Gives up on other players. A party never gets a bot match: it is told that the connection failed.</summary>
    public void CreateAIMode(AIModeCreateReason reason)
    {
        NetworkEventManager.Trace($"#PHOTON#Create AI Mode: {reason}");
        if (!MatchMakingEnabled)
        {
            Log.Warning("Matchmaking is not enabled");
            return;
        }
        StopMatchmakingConnectionCoroutine();
        AIMatch = true;
        if (IsFriendMatchmakingEnabled)
        {
            Log.Warning("#PHOTON#Create ai mode for player so we will give internet connecction");
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
        }
        else
            RunInAttempt(CreateAIAfterTimeCorotuine(reason));
    }

    private IEnumerable<Wait> CreateAIAfterTimeCorotuine(AIModeCreateReason reason)
    {
        _timeAICreationCoroutine.Stop();
        yield return Wait.Seconds(BotMatchDelay);
        yield return Wait.Frame;
        if (!MatchMakingEnabled)
            yield break;
        if (EloGroupChannelData?.LocalRoomMatchmakingRoomState == MatchmakingRoomState.Finalized)
        {
            Log.Warning("ALREADY FINALIZED ROOM");
            yield break;
        }
        DisposeOldGroup();
        if (!IsSolo)
        {
            StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
            yield break;
        }

        AIRemoteConfigSettings.Instance.AIMatchCreated(reason);
        var mode = Modes.SelectedGameMode;
        var map = Modes.SelectedMapSettings =
            Modes.SelectedGameModeType == GameModeIdConverting.TutorialTeamDeatchMatchAI
                ? mode.Maps[mode.GameModePlayedCount % mode.Maps.Length]
                : mode.RandomMapOrSelectedLobbyMap;
        Connection.SetOfflineMode(() =>
        {
            ShowDeveloper($"Creating a room: {map.Scene}");
            EventManager.Send(EventAIModeCreate.Create(reason));
            JoinOwnRoom(
                new()
                {
                    RoomName = $"Room{DrawRoomNumber()}",
                    MapName = map.Scene,
                    MaxPlayers = map.DefaultLimit,
                    GameMode = mode.Id,
                }
            );
        });
    }

    /// <summary>Opens a room that nobody had to agree on.</summary>
    private void JoinOwnRoom(RoomCreationProperties room) =>
        Connection.JoinOrCreateRoom(
            room,
            resultCallback: () =>
            {
                DropSearch();
                CanCancelMatchmaking = false;
            },
            errorCallback: () =>
            {
                if (!MatchMakingEnabled)
                    return;
                CanCancelMatchmaking = true;
                Routine.After(BotRoomRetrySeconds, () => CreateAIMode(AIModeCreateReason.Time), AttemptTag, this);
            }
        );
}
