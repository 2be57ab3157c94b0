using System.Globalization;
using Fenwick.Journeys.Harness;
using Fenwick.Server.Hosting;
using Newtonsoft.Json.Linq;

namespace Fenwick.Journeys.Journeys;

/// <summary>The free chest on the home screen, opened in a league with a bonus; a stack of chests; and the mission chests.</summary>
internal sealed class ChestsJourney : Journey
{
    private const string Document = "v0.500_ContainerContentSettings_1";
    private const string Stack = "JourneyChests";
    private const int Coins = 55,
        WithBonus = 60,
        CopperLeague = 150;

    /// <summary>Items that the journey keeps out of chests, so that the free chest's card is a new weapon.</summary>
    private static readonly string[] NotWeapons = ["47", "78", "79"];

    public override string Name => "chests";

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;
    private static int Soft => Player.PlayerCurrencies[CurrencyTypes.SoftCurrency];

    public override void Arrange(ServerHost server)
    {
        var content = server.Content;
        var document = JObject.Parse(content.TitleData[Document]);
        document["ChestContentData"]!["ChestContentDictionary"]!["CommonChest"] = JObject.FromObject(
            new
            {
                MinHCAmount = 0,
                MaxHCAmount = 0,
                MinSCAmount = Coins,
                MaxSCAmount = Coins,
                GuarenteedItemInfoArray = new[] { new { ItemRarity = "Uncommon", ItemCount = 4 } },
                RandomItemCount = 0,
                ItemSlotCount = 2,
            }
        );
        content.TitleData[Document] = document.ToString();
        foreach (var id in NotWeapons)
        {
            var item = content.Catalog(null).Find(id)!;
            item.Tags = [.. item.Tags, Keys.CatalogCustomData.DisableChestDrop];
        }
        content
            .Catalog(null)
            .Put(
                new CatalogItem
                {
                    ItemId = Stack,
                    ItemClass = Keys.ItemClass.Bundle,
                    DisplayName = "Three chests",
                    Bundle = new() { BundledItems = ["CommonChest", "CommonChest", "CommonChest"] },
                }
            );
    }

    protected internal override async Task Play()
    {
        switch (Launch)
        {
            case 0:
                await ReachHome();
                await OnServer(
                    PlayfabDataManager.LocalPlayerPlayfabID,
                    static (server, account) =>
                        server.Edit(account, player => player.Statistics.Set("LeaguePoint", CopperLeague))
                );
                await Relaunch();
                return;
            case 1:
                await ReachHome();
                Assert.Equal(10, MonetizationSettings.Instance.CurrentLeagueData.LeagueMultiplierInPercent);
                await Look("home");
                await OpenTheFreeChest();
                await Relaunch();
                return;
            default:
                await ReachHome();
                await TheFreeChestStaysOpened();
                return;
        }
    }

    private async Task OpenTheFreeChest()
    {
        var before = Soft;
        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await Click(tile.OpenButton);
        var chest = await Find<ChestRenderViewMono>();
        var opened = Clock.Time;
        await Until(() => chest.ChestState == ChestStates.EndResult);
        Assert.InRange(Clock.Time - opened, 1.9f, 2.3f);

        // The one new item steps forward on its own first.
        await TheNewWeaponStepsForward();
        await Until(() => chest.ResultItems.Count == 2);
        var card = chest.ResultItems.OfType<ChestItemViewWeapon>().Single();
        Assert.True(card.ShowsNew);
        var money = chest.ResultItems.OfType<ChestItemViewCurrency>().Single();
        Assert.Equal($"x{Coins}", money.AmountText);
        await Until(() => money.AmountText == $"x{WithBonus}", within: 5);
        await Look("chest");

        // Nothing is the player's here until he leaves the chest.
        Assert.Equal(before, Soft);
        Assert.Equal(0, Player.Weapons[int.Parse(card.ChestContent.ItemId, CultureInfo.InvariantCulture)].Level);
        await Click("Continue");
        await Until(() => !chest.Object.ActiveSelf);
        Assert.Equal(before + WithBonus, Soft);
        Assert.Equal(1, Player.Weapons[int.Parse(card.ChestContent.ItemId, CultureInfo.InvariantCulture)].Level);
        await Until(() => tile.TimerParent.ActiveSelf && !tile.IsAvaible);
        await See("03H 59M");
        await Look("countdown");

        var onServer = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Inspect(account, player => player.Wallet["SC"])
        );
        await Until(() => onServer == Soft);
    }

    private async Task TheNewWeaponStepsForward()
    {
        var overlay = await Find<UIOverlayRewardItemShow>();
        await Look("new-weapon");
        await Click("Continue");
        await Until(() => !overlay.Exists());
    }

    private async Task TheFreeChestStaysOpened()
    {
        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await Until(() => tile.TimerParent.ActiveSelf && !tile.IsAvaible);
        Assert.Contains(Player.Weapons.Values, weapon => weapon.Level == 1 && weapon.WeaponData.ID is 2 or 8);
    }

    private async Task Look(string name)
    {
        await Seconds(0.4f);
        CheckLayout();
        Shot(name);
    }
}
