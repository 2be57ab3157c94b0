using Fenwick.Journeys.Harness;
using Fenwick.Server.Accounts;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The day's kills board shows twenty rows at a time with the player's own row pinned below until he scrolls to it.
/// When the day ends the best are paid: the player finds his prize in the inbox and collects it through the chest
/// screen, once, and after a restart it stays collected.
/// </summary>
internal sealed class LeaderboardsJourney : Journey
{
    private const int Rivals = 30;

    public override string Name => "leaderboards";

    private static string Own => PlayfabDataManager.LocalPlayerPlayfabID;

    protected internal override async Task Play()
    {
        switch (Launch)
        {
            case 0:
                await TheBoardPagesWithTheOwnRowPinned();
                break;
            case 1:
                await ThePrizeIsCollectedFromTheInbox();
                break;
            default:
                await ItStaysCollected();
                break;
        }
    }

    private async Task TheBoardPagesWithTheOwnRowPinned()
    {
        await ReachHome();
        await OnServer(
            Own,
            static async (server, own) =>
            {
                for (var rival = 0; rival < Rivals; rival++)
                {
                    var id = $"B0A2D{rival:X11}";
                    await server.Backend.Write(
                        null,
                        "Arrange",
                        call =>
                        {
                            var account = Account.Create(call, id, CountryCode.DE);
                            account.Row.DisplayName = $"Rival {rival + 1}";
                            account.Statistics.Set("KillDaily", 200 - rival);
                            return true;
                        }
                    );
                }
                await server.Edit(own, account => account.Statistics.Set("KillDaily", 40));
            }
        );
        await Click("Leaderboards");
        var board = await Find<LeaderboardUIController>();
        await Until(() => board.Rows.Count == board.MaxContainerCount && board.IsOwnRowPinned);
        Assert.Equal(Statistics.KillDaily, board.CurrentStatistic);
        await See("Rival 1");
        CheckLayout();
        Shot("first-page");

        // Reaching the last row of a page brings the next one; the pinned row goes once his own row is in view.
        while (board.IsOwnRowPinned)
        {
            await PointAt(board.Object.Rect.WorldPoint(Anchor.Centre));
            await Wheel(-3);
            await Frames(2);
        }
        Assert.Equal(Rivals + 1, board.Rows.Count);
        await Until(() => Stage.FindNamed("Own row") != null);
        Shot("own-row");

        // A strong day: by its end the player leads the board.
        await OnServer(
            Own,
            static (server, own) => server.Edit(own, account => account.Statistics.Set("KillDaily", 500))
        );
        var now = GameConfig.CurrentPlayfabServerTime;
        await SkipTime(now.Date.AddDays(1) - now + TimeSpan.FromMinutes(5));
        await Relaunch();
    }

    private async Task ThePrizeIsCollectedFromTheInbox()
    {
        await ReachHome();
        var before = await OnServer(Own, static (server, own) => server.Inspect(own, account => account.Wallet["SC"]));
        await Click("Inbox");
        await Click("Daily kills prize");
        await See("2,000");
        CheckLayout();
        Shot("prize");
        await Click("Collect");
        var chest = await Find<ChestRenderViewMono>();
        await Until(() => chest.ChestState == ChestStates.EndResult);
        Shot("chest");
        await Click("Continue");
        await Until(() => !chest.Object.ActiveSelf);
        await Until(() => PlayfabFunctionHandler.IsIdle);
        Assert.Equal(
            before + 2000,
            await OnServer(Own, static (server, own) => server.Inspect(own, account => account.Wallet["SC"]))
        );
        await Relaunch();
    }

    private async Task ItStaysCollected()
    {
        await ReachHome();
        await Click("Inbox");
        await See("Daily kills prize");
        await See("Collected");
        await Click("Daily kills prize");
        var row = await Find<RewardInboxUIItem>();
        Assert.True(row.Message.IsOpened);
        Assert.False(
            PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(row.Message.TitleNewsItem.GetOneTimePurchaseId())
        );
        Assert.False((await Find<InboxRewardCollectButton>()).CanCollect);
        Shot("collected");

        // The news that leads elsewhere hands its address over, for a browser.
        await Click("Find players to party with");
        var pane = await Find<InboxUIContentItemOpenLink>();
        CheckLayout();
        Shot("link");
        await Click("Open");
        await See("The address is on your clipboard");
        Assert.Equal(pane.ConnectionLink, Input.Clipboard);
    }
}
