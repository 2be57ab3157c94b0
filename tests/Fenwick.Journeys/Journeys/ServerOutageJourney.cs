using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The server goes away at launch and again on the home screen. Nothing is lost or doubled, and a restart comes up clean.</summary>
internal sealed class ServerOutageJourney : Journey
{
    private const int Grant = 700;
    private const int Total = 5000 + Grant;

    public override string Name => "server-outage";
    public override bool RealTime => true;

    protected internal override async Task Play()
    {
        foreach (
            var line in new[]
            {
                "No Connection from",
                "OnPlayfabError",
                "had error while initializing",
                "disconnect from chat handler",
            }
        )
            ExpectError(line);

        await StopServer();
        StartGame();
        await See("No connection");
        Shot("no-server-at-launch");
        await StartServer();
        await Click("Try again");
        await Until(() => !Shows("No connection"));
        await FinishLoading();
        await Until(() => PlayfabFunctionHandler.IsIdle && NetworkChatHandler.IsConnected);
        var account = PlayfabDataManager.LocalPlayerPlayfabID;
        QualityManager.Instance.ChangeMenuMusicVolume(0.25f);

        await StopServer();
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, Grant, sendEvent: true);
        PlayfabDataManager.Instance.RequestCollectRewards("Outage", [new() { ItemId = "Currency_SC", Count = Grant }]);
        await See("No connection");
        Shot("no-connection");
        CheckLayout();

        await StartServer();
        await Click("Try again");
        await Until(() => !Shows("No connection") && PlayfabFunctionHandler.IsIdle);
        Assert.Equal(
            Total,
            await OnServer(account, static (server, id) => server.Inspect(id, player => player.Wallet["SC"]))
        );

        var roots = Stage.Roots.Count;
        SceneChangeHelper.ResetGame();
        await FinishLoading();
        await See($"{Total:N0}");
        Assert.Equal(account, PlayfabDataManager.LocalPlayerPlayfabID);
        Assert.Equal(0.25f, BRPlayerSettings.Load().MusicVolume);
        Assert.True(Stage.Roots.Count <= roots);
        Assert.False(GameConfig.NoInternet || Shows("No connection"));
        CheckLayout();
    }
}
