namespace Fenwick.Game.Match.Rules.States;

/// <summary>Sets the map up, waits for the others to load it, and puts the local player on a side.</summary>
public sealed class GameModeInitializationState : AbstractGameModeState
{
    public const int ARM_AND_GLOVE_POOL_COUNT = 5;
    private const int MostSecondsToWait = 10;
    private const float MostSecondsToPool = 6;

    /// <summary>
    /// So that a weapon is never drawn before the arms that hold it are there. Our arms carry their own gloves, so the
    /// gloves need no views of their own.
    /// </summary>
    public static void CreatePoolForEquippedCharacters()
    {
        if (RunningMatch.LocalPlayer?.EquippedCharacterItem is not { } character)
            return;
        for (var pair = 0; pair < ARM_AND_GLOVE_POOL_COUNT; pair++)
            GlobalRenderViewController<PlayerCharacterArmRenderViewMono>.GetRenderIntoParent(
                character.RenderViewDataScriptableObject,
                RenderParentType.FirstPerson,
                RenderTypes.NONE,
                null,
                OnArmsInstantiated,
                RunningMatch.LocalPlayer.PlayerTeamValue
            );
    }

    public static void OnArmsInstantiated(PlayerCharacterArmRenderViewMono arms) =>
        Routine.Start(MoveToPoolAfterFrame(arms));

    /// <summary>Held back until all the views are made, or each request would be given the same one from the pool.</summary>
    public static IEnumerable<Wait> MoveToPoolAfterFrame<T>(T view)
        where T : RenderViewMono
    {
        view.Object.SetActive(false);
        var remaining = MostSecondsToPool;
        while (GlobalRenderViewController<T>.Instance.ViewList.Count < ARM_AND_GLOVE_POOL_COUNT)
        {
            remaining -= Clock.Delta;
            if (remaining < 0)
            {
                Log.Error($"pool max time reached :{GlobalRenderViewController<T>.Instance.ViewList.Count}");
                break;
            }
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        view.MoveToPool();
    }

    /// <summary>The side that the party's leader gave this player in a private room, or none without a party.</summary>
    public static PlayerTeam AdjustTeamForPrivateRoom() =>
        PlayfabSocializeSettings
            .Instance.CurrentNetworkLobbyGroup?.GetPlayer(PlayfabDataManager.LocalPlayerPlayfabID)
            ?.TargetTeamForPrivateRoom
        ?? PlayerTeam.None;

    public void StartInitialization()
    {
        GameConfig.CurrentDisconnectReason = DisconnectReason.None;
        GameConfig.ControlsActive.Value = false;
        GameConfig.AIBalanceLock = false;
        GameConfig.ReviveDeadAIPlayers = true;
        MapInitializer.Instance!.GameModeInitializer.InitAndStart(OnGameModeInitialized);
    }

    public void OnGameModeInitialized()
    {
        if (IsStateActive)
            Run(WaitForApprovement());
    }

    public void TeamSelection()
    {
        // A filmed scene plays the local player on its own side, whatever the split dealt.
        if (Mode.IsTeamGame && RecorderMono.LocalActorTeam is { } filmed)
        {
            JoinTeam(filmed);
            return;
        }
        if (Mode.IsTeamGame)
        {
            var dealt = LobbyHandler.Instance.LocalPlayer.PlayerTeam;
            if (dealt != PlayerTeam.None)
            {
                JoinTeam(dealt);
                return;
            }
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException("CALCULATION ISSUES FOR MM BALANCE team selected none")
            );
        }
        JoinTeam(PlayerTeam.BlueTeam);
    }

    public void JoinTeam(PlayerTeam team)
    {
        // A party member whom the leader put on no side keeps the side he was dealt, rather than none at all.
        if (
            NetworkLobbySettings.Instance.IsPrivateRoom
            && Mode.IsTeamGame
            && AdjustTeamForPrivateRoom() is PlayerTeam.BlueTeam or PlayerTeam.RedTeam
        )
            team = AdjustTeamForPrivateRoom();
        RunningMatch.LocalPlayer.ChangeTeam(team, resetData: true);
    }

    protected override void OnStateStart() => StartInitialization();

    protected override void OnStateStop() => FenwickNetworkManager.Instance?.LocalPlayerReady = true;

    private static IEnumerable<Wait> WaitForMapLoads(LobbyHandler lobby)
    {
        var (loaded, all) = (0, 1);
        for (var second = 0; second < MostSecondsToWait && loaded < all; second++)
        {
            yield return Wait.Seconds(1);
            // Those whose records have not arrived yet count as not loaded, so that nobody is dealt a side before he is here.
            (loaded, all) = (lobby.LobbyPlayers.Count(player => player.MapLoadedLocal), lobby.ExpectedPlayerCount);
            var share = (float)loaded / all;
            MatchLoading.Show(0.5f + 0.2f * share, $"Players Joining {Utility.ToPercentageString(share)}");
        }
        CrashlyticsEventSettings.Log($"map_loaded_players{loaded}/{all}");
    }

    private static void DealTeams(LobbyHandler lobby)
    {
        var rating = EloSettings.Instance;
        rating.CalculateTeamPlayers(true, ref rating.TeamByLeagueHelperList, -1);
        foreach (var player in lobby.LobbyPlayers)
            player.Rpc_SetPlayerTeam(EloSettings.Instance.GetPlayerTeamById(player.PlayerId));
    }

    private IEnumerable<Wait> WaitForApprovement()
    {
        MatchLoading.Show(0.2f);
        while (!LobbyHandler.Instance.Exists() || !LobbyHandler.Instance.LocalPlayer.Exists())
            yield return Wait.Frame;
        var lobby = LobbyHandler.Instance;
        MatchLoading.Show(0.3f);
        lobby.LocalPlayer.L_MapLoaded = true;
        yield return Wait.For(WaitForMapLoads(lobby));
        yield return Wait.Until(() => FenwickNetworkManager.Instance.Exists());
        yield return Wait.Frame;
        GameConfig.ControlsActive.Value = true;
        yield return Wait.Frame;
        ScriptableEventSettings.Instance.EventGameModeInitializationEnd.Invoke(Unit.Default);
        AnalyticsSettings.Instance?.SendMatchAnalytics("match_start", isGameEnd: false);
        GameConfig.MapLoaded = true;
        if (RunningMatch.IsMaster)
        {
            yield return Wait.Seconds(1);
            DealTeams(lobby);
        }
        if (EloSettings.Instance.GetPlayerTeamById(RunningMatch.LocalPlayerId) == PlayerTeam.None)
            for (
                var second = 0;
                second < MostSecondsToWait && lobby.LocalPlayer.PlayerTeam == PlayerTeam.None;
                second++
            )
                yield return Wait.Seconds(1);
        MatchLoading.Show(0.8f, "Team Selection");
        TeamSelection();
        MoveToNextState();
    }
}
