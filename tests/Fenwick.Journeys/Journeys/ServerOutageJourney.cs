/*
 * Plays one account through three server outages, over two launches of the game. The first launch
 * meets no server at launch, then loses it on the home screen while a purchase is made, then
 * resets the game with changes just requested, and last is killed after a purchase made offline.
 * Play picks the path by the launch number, so the kill at the end of ThroughOutages is what leads
 * to AfterBeingKilled. Both paths compare the balance on screen with the wallet held by the
 * server.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The server goes away at launch and again on the home screen. Nothing is lost or doubled, even by a restart or a kill, and a restart comes up clean.</summary>
internal sealed class ServerOutageJourney : Journey
{
    /// <summary>
    /// The sums assume a wallet of 5000: one spend leaves 4300, which is Total, and the second
    /// leaves 3600.
    /// </summary>
    private const int Price = 700;
    private const int Total = 5000 - Price;

    public override string Name => "server-outage";
    public override bool RealTime => true;

    protected internal override async Task Play()
    {
        // Registered ahead of the branch, so these errors are expected on both launches.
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
        await (Launch == 0 ? ThroughOutages() : AfterBeingKilled());
    }

    /// <summary>
    /// Takes the price off the local wallet and asks the server for the same spend. The local
    /// change is negative and the request positive; with only one of them the two balances would
    /// part.
    /// </summary>
    private static void Spend()
    {
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, -Price, sendEvent: true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.SoftCurrency, Price);
    }

    private async Task AfterBeingKilled()
    {
        // The kill came while the server was stopped, so it has to be started before home can be
        // reached.
        await StartServer();
        await ReachHome();
        await See($"{Total - Price:N0}");
        Assert.Equal(
            Total - Price,
            await OnServer(
                PlayfabDataManager.LocalPlayerPlayfabID,
                static (server, id) => server.Inspect(id, player => player.Wallet["SC"])
            )
        );
    }

    private async Task ThroughOutages()
    {
        await StopServer();
        StartGame();
        await See("No connection");
        // Once the notice has moved in, as the player reads it.
        await Seconds(0.5f);
        Shot("no-server-at-launch");
        await StartServer();
        await Click("Try again");
        await Until(() => !Shows("No connection"));
        await FinishLoading();
        await Until(() => PlayfabFunctionHandler.IsIdle && NetworkChatHandler.IsConnected);
        var account = PlayfabDataManager.LocalPlayerPlayfabID;
        QualityManager.Instance.ChangeMenuMusicVolume(0.25f);

        // Stopped before the spend, so that the request finds no server and has to wait for the
        // retry.
        await StopServer();
        Spend();
        await See("No connection");
        await Seconds(0.5f);
        Shot("no-connection");
        CheckLayout();

        await StartServer();
        await Click("Try again");
        await Until(() => !Shows("No connection") && PlayfabFunctionHandler.IsIdle);
        // A lost spend would leave 5000 here and one sent twice 3600; only 4300 passes.
        Assert.Equal(
            Total,
            await OnServer(account, static (server, id) => server.Inspect(id, player => player.Wallet["SC"]))
        );

        // Counted before the reset, since a higher count afterwards would mean that objects of the
        // old run outlived it.
        var roots = Stage.Roots.Count;
        // Nothing is awaited between these two changes and the reset, so the restart has to carry
        // them over itself.
        PlayfabLocalLayer.Instance.UpdatePlayerCustomData("Note", "waiting");
        PlayfabDataManager.Instance.RequestUpdateStatistic(new StatisticUpdate(Keys.Statistic.Kill, 3));
        SceneChangeHelper.ResetGame();
        await FinishLoading();
        Assert.Equal(
            ("waiting", 3),
            (PlayfabLocalLayer.Instance.GetCustomData("Note"), PlayfabLocalLayer.Instance.TotalKillCount)
        );
        await See($"{Total:N0}");
        Assert.Equal(account, PlayfabDataManager.LocalPlayerPlayfabID);
        Assert.Equal(0.25f, BRPlayerSettings.Load().MusicVolume);
        Assert.True(Stage.Roots.Count <= roots);
        Assert.False(GameConfig.NoInternet || Shows("No connection"));
        CheckLayout();

        await StopServer();
        Spend();
        // The spend is kept once the disk holds it (a kill before that loses it, and the server never hears of it).
        var kept = false;
        Prefs.Plain.SaveThen(() => kept = true);
        await Until(() => kept);
        await Relaunch(kill: true);
    }
}
