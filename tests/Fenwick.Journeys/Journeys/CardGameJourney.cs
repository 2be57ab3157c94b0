using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The card game from its entry at home: the day's free ticket deals four cards, every pick of the first levels wins
/// even when it is the death card, the game moves on by itself after each win, and Collect pays what was won through
/// the chest screen, on the server too.
/// </summary>
internal sealed class CardGameJourney : Journey
{
    private const float DealSeconds = 1.1f;
    private const int SafeLevels = 5;

    public override string Name => "card-game";

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;
    private static int Soft => Player.PlayerCurrencies[CurrencyTypes.SoftCurrency];

    protected internal override async Task Play()
    {
        await ReachHome();
        var entry = await Find<TimedUIItem_CardGame>();
        await Until(() => entry.CollectButton.Object.ActiveInHierarchy);
        await Look("home");
        await Click(entry.CollectButton);

        var view = await Get(() => CardGameView.Instance);
        var opened = Clock.Time;
        await Until(() => view.Cards.All(card => card.CardState == CardState.In), within: 5);
        Assert.InRange(Clock.Time - opened, DealSeconds, DealSeconds + 0.5f);
        Assert.Equal(1, view.CardGameLevel);
        await Look("dealt");

        // The banners' info tells of both grand prizes in the menu's popup, over the game.
        await Click("Grand prizes");
        var prizes = await Find<PopupRenderViewMonoCardGame>();
        await See("Reach level 30 for");
        await Look("grand-prizes");
        await Click("Continue");
        await Until(() => !prizes.Exists() || !prizes.Object.ActiveInHierarchy);

        for (var level = 1; level <= SafeLevels; level++)
        {
            await Until(() => view.CardGameState == CardGameState.Playing && view.CardGameLevel == level, within: 10);
            // The death card where there is one, which the first levels never let end the game.
            var pick =
                view.Cards.FirstOrDefault(card => card.ChestContent.ItemId == CardGameSystem.DEATH_CARD)
                ?? view.Cards[level % view.Cards.Count];
            await Click(pick.Button);
            Assert.Equal(CardGameState.CardSelected, view.CardGameState);
            Assert.NotEqual(CardGameSystem.DEATH_CARD, pick.ChestContent.ItemId);
            if (level == 2)
            {
                await Seconds(0.6f);
                await Look("won");
            }
            await Until(() => view.CardGameLevel == level + 1, within: 10);
        }
        var won = view.Winnings.ToDictionary(line => line.ItemId, line => line.Count);
        Assert.NotEmpty(won);

        await Until(() => view.CardGameState == CardGameState.Playing, within: 10);
        await Click(view.CollectButton);
        await See("Collect your winnings?");
        await Look("collect");
        await Click("Collect", within: 5);

        var before = Soft;
        var chest = await Find<ChestRenderViewMono>();
        await Until(() => chest.ChestState == ChestStates.EndResult, within: 10);
        await Until(() => chest.ResultItems.Count == won.Count, within: 10);
        Assert.Equal(won.Keys.Order(), chest.ResultItems.Select(item => item.ChestContent.ItemId).Order());
        await Look("prize");
        await Click("Continue");
        await Until(() => !chest.Object.ActiveSelf);
        var soft = won.GetValueOrDefault(Keys.Currency.ItemId_SoftCurrency);
        Assert.True(Soft >= before + soft, $"{Soft} credits after {before} and {soft} won.");
        await Until(() => PlayfabFunctionHandler.IsIdle, within: 10);
        var onServer = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Inspect(account, player => player.Wallet["SC"])
        );
        Assert.Equal(Soft, onServer);
        Assert.Null(CardGameView.Instance);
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
