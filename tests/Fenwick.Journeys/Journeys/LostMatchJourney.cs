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
        await Lose("relay while joining", () => Connection.IsInRoom, CutRelay);
        await Lose("relay in the room", () => RoomLoadingCanvas.IsLoaded, CutRelay);
        await Lose("relay while the map loads", () => MatchMakingSettings.Instance.MapLoading, CutRelay);
        await Lose("relay before the teams", () => GameConfig.MapLoaded && SceneChangeHelper.IsInGame, CutRelay);
        await Lose("relay in the match", () => IsPlaying, CutRelay);
        await EnterMatch();
    }

    private static void CutRelay() => Connection.Runner!.Shutdown(ShutdownReason.ConnectionLost);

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
