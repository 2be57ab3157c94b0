/*
 * Checks that rewards granted in two batches are shown one at a time, and that the player's
 * balances end up equal to the server's. Arrange puts a crate in the catalogue, and Play grants it
 * and opens it through an event. A second batch arrives while the rifle is on show; the helpers
 * then follow the queue in its order of coins, gems and cards, each waiting for its display to go
 * before the next is looked for.
 */
using Fenwick.Journeys.Harness;
using Fenwick.Server.Hosting;

namespace Fenwick.Journeys.Journeys;

/// <summary>A crate of a new rifle and coins, then cards and gems, each shown to the player in its turn.</summary>
internal sealed class RewardsJourney : Journey
{
    private const string Crate = "JourneyCrate";
    private const int NewRifle = 2,
        OwnedRifle = 9,
        Coins = 250,
        Cards = 8,
        Gems = 20;

    public override string Name => "rewards";

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;

    /// <summary>
    /// The crate has to be in the catalogue before Play grants it by its id.
    /// </summary>
    public override void Arrange(ServerHost server) =>
        server
            .Content.Catalog(null)
            .Put(
                new CatalogItem
                {
                    ItemId = Crate,
                    ItemClass = Keys.ItemClass.Bundle,
                    DisplayName = "Crate",
                    Bundle = new() { BundledItems = [$"{NewRifle}"], BundledVirtualCurrencies = { ["SC"] = Coins } },
                }
            );

    protected internal override async Task Play()
    {
        await ReachHome();
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        await OnServer(
            id,
            static (server, account) => server.Edit(account, player => player.Inventory.Grant(Crate, 1))
        );
        // The inbox, whose Collect would hand the crate over, comes later.
        EventManager.Send(EventProcessBundleOnLocal.Create(Crate));

        var unlock = await Find<UIOverlayRewardItemShow>();
        await See(Player.GetPlayerWeaponData(NewRifle)!.DisplayName);
        // The crate's coins must not open over the rifle.
        Assert.Empty(Stage.FindAll<UIOverlayClassicRewardShow>());
        await Look("new-rifle");

        // Two more grants come while the rifle is on show, and wait behind the crate's coins.
        await OnServer(
            id,
            static (server, account) =>
                server.Edit(
                    account,
                    player =>
                    {
                        player.Inventory.Grant($"{OwnedRifle}", Cards);
                        player.Wallet.Add("HC", Gems);
                    }
                )
        );
        // Repeats on the client what the server has just granted, and asks for it to be shown. The
        // amounts must match the grant above, or the balances compared at the end would differ.
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [new($"{OwnedRifle}", Cards), new("Currency_HC", Gems)],
            addReddot: true,
            includeCharacterUpgrade: false,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        Assert.Empty(Stage.FindAll<UIOverlayClassicRewardShow>());
        // Subscribed before Continue is clicked, so that the coins' opening is not missed; ??=
        // keeps the first time only.
        float? coinsShown = null;
        using var shows = EventManager.Subscribe<EventOverlayRewardShow>(shown =>
        {
            if (shown is { RewardScreenisShowing: true, RewardItemContent.Currency: CurrencyTypes.SoftCurrency })
                coinsShown ??= Clock.Time;
        });
        await Click("Continue");
        await Until(() => !unlock.Exists());

        // Passed as a function because the time is read only after the count has finished.
        await CoinsCountUpAndFly(() => coinsShown);
        await GemsFollow();
        await CardsWaitForTheirPrompt();

        // The server's balances are the measure: both the text on screen and the client's own
        // currencies must agree with them.
        var balances = await OnServer(
            id,
            static (server, account) => server.Inspect(account, player => (player.Wallet["SC"], player.Wallet["HC"]))
        );
        await See(balances.Item1.ToCurrencyFormatString());
        await See(balances.Item2.ToCurrencyFormatString());
        Assert.Equal(
            balances,
            (Player.PlayerCurrencies[CurrencyTypes.SoftCurrency], Player.PlayerCurrencies[CurrencyTypes.HardCurrency])
        );
    }

    private async Task CoinsCountUpAndFly(Func<float?> shown)
    {
        var displayer = await Find<UIOverlayClassicRewardShowCurrencyDisplayer>();
        // Single also fails the journey if more than one label starts with an x, or none does.
        var count = displayer.GetAllInChildren<Label>().Single(label => label.Text.StartsWith('x'));
        var coin = StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.SoftCurrency);
        float? counted = null;
        var mostFlying = 0;
        // Watched on each frame, since the full count and the peak of flying coins could fall
        // between two polls. The watch ends with the block, once the display has gone.
        using (
            EveryFrame(() =>
            {
                if (count.Text == $"x{Coins}")
                    counted ??= Clock.Time;
                // Keeps the highest number of coin images seen at once, not the sum over the
                // flight.
                mostFlying = Math.Max(
                    mostFlying,
                    UITranscationSettings.Instance.GetAllInChildren<Image>().Count(image => image.Sprite == coin)
                );
            })
        )
        {
            await Until(() => counted is not null);
            await Look("coins");
            await Until(() => !displayer.Exists(), within: 10);
        }
        // From the display's opening to "x250": opened at 12.0 s, the count must be full between
        // 12.2 and 12.3 s.
        Assert.InRange(counted!.Value - shown()!.Value, 0.2f, 0.3f);
        Assert.InRange(mostFlying, 50, 59);
    }

    /// <summary>
    /// The gems come before the cards, though the cards stand first in the list that was handed
    /// over.
    /// </summary>
    private async Task GemsFollow()
    {
        var displayer = await Find<UIOverlayClassicRewardShowCurrencyDisplayer>();
        await See($"x{Gems}");
        await Until(() => !displayer.Exists(), within: 10);
    }

    private async Task CardsWaitForTheirPrompt()
    {
        var cards = await Find<UIOverlayClassicRewardShowArsenalDisplayer>();
        await See(Player.GetPlayerWeaponData(OwnedRifle)!.DisplayName);
        // The prompt must hold back at first and still do so a second later, so that a hasty tap
        // cannot skip the cards.
        Assert.False(CanClick("Tap to continue"));
        await Seconds(1);
        Assert.False(CanClick("Tap to continue"));
        await Until(() => CanClick("Tap to continue"), within: 10);
        await Look("cards");
        // The cards stay until they are tapped, unlike the coins and gems, which leave by
        // themselves.
        Assert.True(cards.Exists());
        await Click("Tap to continue");
        await Until(() => !cards.Exists());
    }

    private async Task Look(string name)
    {
        // Gives the display time to settle before its layout is checked and pictured.
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
