using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The lucky board from its card at home: the old tokens that a player has left turn into today's, a spin takes the
/// first price, the light runs for a few seconds and stops on a prize that is his once, and the prize stays won when
/// the game starts again.
/// </summary>
internal sealed class LuckyBoardJourney : Journey
{
    private const int OldTokens = 25,
        Tokens = 3,
        Converted = 2,
        DefaultCell = 4;

    public override string Name => "lucky-board";

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;
    private static int Balance => Player.PlayerCurrencies[CurrencyTypes.LuckyDrawNew];
    private static LuckyLoonsContentSettings Content => ChestContentSettings.Instance.LuckyLoonsContentSettings;

    protected internal override async Task Play()
    {
        switch (Launch)
        {
            case 0:
                await ReachHome();
                await OnServer(
                    PlayfabDataManager.LocalPlayerPlayfabID,
                    static (server, account) =>
                        server.Edit(
                            account,
                            player =>
                            {
                                player.Wallet.Add("LL", OldTokens);
                                player.Wallet.Add("LD", Tokens);
                            }
                        )
                );
                await Relaunch();
                return;
            case 1:
                await ReachHome();
                var won = await SpinOnce();
                await Until(() => PlayfabFunctionHandler.IsIdle, within: 10);
                await TheServerAgrees(won);
                await Relaunch();
                return;
            default:
                await ReachHome();
                await TheWonCellStaysClaimed();
                await ARefusedSpinGivesItsPriceBack();
                return;
        }
    }

    private async Task<int> SpinOnce()
    {
        Assert.Equal((OldTokens, Tokens), (Player.PlayerCurrencies[CurrencyTypes.LuckyLoonsOld], Balance));
        await Click("Lucky board button");
        var board = await Get(() => Stage.Find<LuckyLoonsUIControllerMono>());

        // The old tokens are gone for their share of new ones, which a popup tells of.
        await See("Spare balloons");
        Assert.Equal((0, Tokens + Converted), (Player.PlayerCurrencies[CurrencyTypes.LuckyLoonsOld], Balance));
        await Look("exchange");
        await Click("Continue");
        await Until(() => board.BalanceText == $"{Tokens + Converted}");

        // With nothing looked at in the arsenal, the fifth cell is chosen.
        await Until(() => board.Selected == board.Cells[DefaultCell] && board.Cells[DefaultCell].IsSelected);
        Assert.Equal(Content.SpinPriceArray[0], board.CurrentSpinPrice);
        await Look("board");

        var before = Balance;
        var started = Clock.Time;
        await Click(board.SpinButton);
        Assert.True(board.IsSpinning);
        Assert.True(board.PlaysEventMusic);
        Assert.Equal(before - Content.SpinPriceArray[0], Balance);
        await Seconds(1);
        await Look("spinning");
        // Nothing on the board answers while the light runs.
        Assert.False(CanClick("Spin"));
        await Until(() => Stage.FindAll<UIOverlayRewardItemShow>().Count > 0 || !board.IsSpinning, within: 15);
        Assert.True(Clock.Time - started >= board._minAnimationTime, $"The light ran {Clock.Time - started} s.");

        var record = Player.LuckyLoonsUserData;
        var won = Assert.Single(record.CollectedItemIndex);
        // The win's light bursts from the won cell, a frame of layout later too.
        await Frames(2);
        if (board.WinBurstPosition is { } burst)
            Assert.True(
                Vector3.Distance(board.Cells[won].Rect.Transform.Position, burst) < 1,
                $"The burst stands at {burst}, the cell at {board.Cells[won].Rect.Transform.Position}."
            );
        Assert.Equal(LuckyLoonsItemState.Claimed, board.Cells[won].CurrentState);
        await Look("won");
        // The reward's own music plays while its overlay shows, in place of the spin's.
        var overlays = Stage.FindAll<UIOverlayRewardShow>().Count + Stage.FindAll<UIOverlayClassicRewardShow>().Count;
        Assert.Equal(overlays > 0, board.PlaysRewardMusic);
        while (Stage.FindAll<UIOverlayRewardItemShow>().Count > 0)
        {
            await Click("Continue");
            await Frames(2);
        }
        await Until(() => !board.IsSpinning);
        // Once the last overlay has gone, the board's waiting tune is back.
        await Until(
            () => Stage.FindAll<UIOverlayRewardShow>().Count + Stage.FindAll<UIOverlayClassicRewardShow>().Count == 0,
            within: 10
        );
        Assert.False(board.PlaysRewardMusic);
        Assert.True(board.Window!.PlaysWaitingMusic);
        await Until(() => board.Selected == board.Cells[won]);
        await See("Won");
        Assert.Equal(Content.SpinPriceArray[1], board.CurrentSpinPrice);
        return won;
    }

    /// <summary>The server charged the first price once and noted the same prize.</summary>
    private async Task TheServerAgrees(int won)
    {
        var (tokens, old, noted) = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) =>
                server.Inspect(
                    account,
                    player =>
                        (
                            player.Wallet["LD"],
                            player.Wallet["LL"],
                            player.Data[Keys.PlayerCustomData.UserLuckyLoonsData]
                        )
                )
        );
        Assert.Equal((Balance, 0), (tokens, old));
        Assert.Equal(Tokens + Converted - Content.SpinPriceArray[0], tokens);
        Assert.Contains($"[{won}]", noted);
    }

    private async Task TheWonCellStaysClaimed()
    {
        var won = Assert.Single(Player.LuckyLoonsUserData.CollectedItemIndex);
        await Click("Lucky board button");
        var board = await Get(() => Stage.Find<LuckyLoonsUIControllerMono>());
        await Until(() => board.Selected is not null && board.Cells[won].ShowsClaimed);
        Assert.Equal(Content.SpinPriceArray[1], board.CurrentSpinPrice);
        Assert.False(Stage.FindAll<UIOverlayRewardItemShow>().Count > 0);
        Assert.Equal(Tokens + Converted - Content.SpinPriceArray[0], Balance);
        await Click(board.Cells[won].SelectButton);
        await See("Won");
        await Look("after-relog");
        await InspectTheRifle(board);
    }

    /// <summary>The rifle on the board is inspected as its live model, and the board comes back after.</summary>
    private async Task InspectTheRifle(LuckyLoonsUIControllerMono board)
    {
        await Click(board.Cells[DefaultCell].SelectButton);
        await Click(board.InspectButton);
        await Until(() => board.InspectsModel, within: 10);
        await Seconds(0.8f);
        await Look("inspect");
        await Click(board.EndInspectButton);
        await Until(() => !board.IsInspecting && !board.InspectsModel, within: 5);
        await Seconds(0.8f);
        Assert.True(Pointer.CanReach(board.InspectButton.Rect));

        // Escape leaves the prize as its button does, and only the prize: the board stays open behind it.
        await Click(board.InspectButton);
        await Until(() => board.IsInspecting, within: 5);
        await Seconds(0.8f);
        await Press(Key.Escape);
        await Until(() => !board.IsInspecting, within: 5);
        await Seconds(0.8f);
        Assert.Same(board, Stage.Find<LuckyLoonsUIControllerMono>());
        Assert.True(Pointer.CanReach(board.InspectButton.Rect));
    }

    /// <summary>A board that the server has closed refuses the spin, and the game gives back what it took and frees the board.</summary>
    private async Task ARefusedSpinGivesItsPriceBack()
    {
        var board = await Get(() => Stage.Find<LuckyLoonsUIControllerMono>());
        await OnServer(
            0,
            static (server, _) =>
            {
                var key = Keys.TitleData.LuckyLoonsContentSettings;
                var content = JsonHelper.Deserialize<LuckyLoonsContentSettings>(server.Content.TitleData[key])!;
                content.EndTime = DateTime.UnixEpoch;
                server.Content.TitleData[key] = JsonHelper.Serialize(content);
                return Task.CompletedTask;
            }
        );
        var before = Balance;
        await Click(board.SpinButton);
        Assert.Equal(before - Content.SpinPriceArray[1], Balance);
        await See("The board did not spin", within: 15);
        await Until(() => !board.IsSpinning, within: 5);
        Assert.Equal(before, Balance);
        Assert.Single(Player.LuckyLoonsUserData.CollectedItemIndex);
        Assert.True(board.SpinButton.Object.ActiveInHierarchy);
        Assert.All(board.Cells, cell => Assert.NotEqual(LuckyLoonsItemState.InAnimation, cell.CurrentState));
    }

    /// <summary>Checks the screen at 1280x720 and again at 2560x1080, and keeps a picture of each.</summary>
    private async Task Look(string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        await Seconds(0.4f);
        CheckLayout();
        Shot(name);
        Screen.Resize(2560, 1080);
        await Frames(2);
        CheckLayout();
        Shot(name + "-wide");
        Screen.Resize(width, height);
        await Frames(2);
    }
}
