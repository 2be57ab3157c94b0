using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Losing the chat or the relay on the way into a match ends at home with a notice, and the next match works.</summary>
internal sealed class LostMatchJourney : Journey
{
    public override string Name => "lost-match";

    private static NetworkConnectionHandler Connection => NetworkConnectionHandler.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.TeamDeathMatch, "Kiln");
        await Lose(
            "chat in the search",
            () => MatchMakingSettings.Instance.EloGroupChannelData is not null,
            NetworkChatHandler.Disconnect
        );
        await Survive("chat while joining", () => Connection.IsInRoom);
        await Survive("chat while the map loads", () => MatchMakingSettings.Instance.MapLoading);
        await Survive("chat before the teams", () => GameConfig.MapLoaded && SceneChangeHelper.IsInGame);
        await Lose("relay while joining", () => Connection.IsInRoom, CutRelay);
        await Lose("relay in the room", () => RoomLoadingCanvas.IsLoaded, CutRelay);
        await Lose("relay while the map loads", () => MatchMakingSettings.Instance.MapLoading, CutRelay);
        await Lose("relay before the teams", () => GameConfig.MapLoaded && SceneChangeHelper.IsInGame, CutRelay);
        await Lose("relay in the match", () => IsPlaying, CutRelay);
        await Lose(
            "relay itself",
            () => IsPlaying,
            () =>
                _ = OnServer(
                    0,
                    static (server, _) =>
                    {
                        server.Relay.Dispose();
                        return Task.CompletedTask;
                    }
                )
        );
        await StopServer();
        // The chat learns of the loss at its next service, a few frames on: until then it still reads as connected.
        await Until(() => !NetworkChatHandler.IsConnected);
        await StartServer();
        await EnterMatch();
    }

    private static void CutRelay() => Connection.Runner!.Shutdown(ShutdownReason.ConnectionLost);

    /// <summary>Once a room is agreed the chat is not needed: news of its loss that comes too late to stop the attempt leaves the match alone.</summary>
    private async Task Survive(string what, Func<bool> stage)
    {
        Note($"Losing the {what}");
        await Until(() => NetworkChatHandler.IsConnected);
        await Click("Play");
        await Until(stage);
        NetworkChatHandler.Disconnect();
        await Until(() => IsPlaying || CanClick("Try again"));
        if (IsPlaying)
        {
            await Press(Key.Escape);
            await Click("Leave match");
            await Click("Leave");
        }
        else
            await Click("Try again");
        await Until(() => IsAtHome && CanClick("Play") && !Connection.IsInRoom);
    }

    private async Task Lose(string what, Func<bool> stage, Action cut)
    {
        Note($"Losing the {what}");
        await Until(() => NetworkChatHandler.IsConnected);
        await Click("Play");
        await Until(stage);
        cut();
        await Find<PopupRenderViewMonoInternetConnection>();
        await Seconds(2);
        Shot(what.Replace(' ', '-'));
        await Click("Try again");
        await Until(() => IsAtHome && CanClick("Play") && Stage.Find<PopupRenderViewMonoInternetConnection>() is null);
        Assert.False(Connection.IsInRoom);
    }
}
