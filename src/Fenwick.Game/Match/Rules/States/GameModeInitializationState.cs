namespace Fenwick.Game.Match.Rules.States;

/// <summary>Sets the map up, waits for the others to load it, and puts the local player on a side.</summary>
public sealed class GameModeInitializationState : AbstractGameModeState
{
    private const int MostSecondsToWait = 10;
    private const int PooledArms = 5;

    /// <summary>So that a weapon is never drawn before the arms that hold it are there.</summary>
    public static void CreatePoolForEquippedCharacters()
    {
        if (RunningMatch.LocalPlayer?.EquippedCharacterItem is not { } character)
            return;
        var made = new List<RenderViewMono>();
        for (var pair = 0; pair < PooledArms; pair++)
            GlobalRenderViewController<PlayerCharacterArmRenderViewMono>.GetRenderIntoParent(
                character.RenderViewDataScriptableObject,
                RenderParentType.FirstPerson,
                RenderTypes.NONE,
                null,
                arms =>
                {
                    // Held back until the last, or each request would be given the same pair.
                    made.Add(arms);
                    if (made.Count == PooledArms)
                        made.ForEach(view => view.MoveToPool());
                }
            );
    }

    protected override void OnStateStart()
    {
        GameConfig.CurrentDisconnectReason = DisconnectReason.None;
        GameConfig.ControlsActive.Value = false;
        GameConfig.AIBalanceLock = false;
        GameConfig.ReviveDeadAIPlayers = true;
        MapInitializer.Instance!.GameModeInitializer.InitAndStart(OnGameModeInitialized);
    }

    protected override void OnStateStop() => FenwickNetworkManager.Instance?.LocalPlayerReady = true;

    private static IEnumerable<Wait> WaitForMapLoads(LobbyHandler lobby)
    {
        var (loaded, all) = (0, 1);
        for (var second = 0; second < MostSecondsToWait && loaded < all; second++)
        {
            yield return Wait.Seconds(1);
            (loaded, all) = (lobby.LobbyPlayers.Count(player => player.MapLoadedLocal), lobby.ExpectedPlayerCount);
            var share = (float)loaded / all;
            MatchLoading.Show(0.5f + 0.2f * share, $"Players Joining {Utility.ToPercentageString(share)}");
        }
        CrashlyticsEventSettings.Log($"map_loaded_players{loaded}/{all}");
    }

    private static void DealTeams(LobbyHandler lobby)
    {
        EloSettings.Instance.CalculateTeamPlayers();
        foreach (var player in lobby.LobbyPlayers)
            player.Rpc_SetPlayerTeam(EloSettings.Instance.GetPlayerTeamById(player.PlayerId));
    }

    private static PlayerTeam TeamSelection(PlayerTeam dealt)
    {
        if (!Mode.IsTeamGame)
            return PlayerTeam.BlueTeam;
        // A filmed scene plays the local player on its own side, whatever the split dealt.
        if (RecorderMono.LocalActorTeam is { } filmed)
            return filmed;
        if (
            NetworkLobbySettings.Instance.IsPrivateRoom
            && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.GetPlayer(
                PlayfabDataManager.LocalPlayerPlayfabID
            )
                is { TargetTeamForPrivateRoom: PlayerTeam.BlueTeam or PlayerTeam.RedTeam } own
        )
            return own.TargetTeamForPrivateRoom;
        if (dealt != PlayerTeam.None)
            return dealt;
        CrashlyticsEventSettings.LogException(
            new InvalidOperationException("CALCULATION ISSUES FOR MM BALANCE team selected none")
        );
        return PlayerTeam.BlueTeam;
    }

    private void OnGameModeInitialized()
    {
        if (IsStateActive)
            Run(WaitForApprovement());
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
        GameConfig.ControlsActive.Value = true;
        yield return Wait.Frame;
        ScriptableEventSettings.Instance.EventGameModeInitializationEnd.Invoke(Unit.Default);
        AnalyticsSettings.SendMatchAnalytics("match_start", isGameEnd: false);
        GameConfig.MapLoaded = true;
        if (RunningMatch.IsMaster)
        {
            yield return Wait.Seconds(1);
            DealTeams(lobby);
        }
        var deadline = Clock.Time + MostSecondsToWait;
        while (lobby.LocalPlayer.PlayerTeam == PlayerTeam.None && Clock.Time < deadline)
            yield return Wait.Frame;
        MatchLoading.Show(0.8f, "Team Selection");
        RunningMatch.LocalPlayer.ChangeTeam(TeamSelection(lobby.LocalPlayer.PlayerTeam), resetData: true);
        MoveToNextState();
    }
}
