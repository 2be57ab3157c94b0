using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The arsenal's red dot at home: a weapon with the cards for its next level shows one until it is upgraded, and a new
/// glove skin shows one across restarts, even one that kills the game, until it is clicked in the arsenal's gloves.
/// Each restart rebuilds the dots from the player's data.
/// </summary>
internal sealed class RedDotsJourney : Journey
{
    private const int Weapon = 199;
    private const byte Level = 3;
    private const string GloveSkin = "23_1";
    private const int GloveSkinPrice = 60;

    public override string Name => "red-dots";

    private static RedDotSettings Dots => RedDotSettings.Instance;

    private static RedDot ArsenalDot =>
        WindowSettings
            .Instance.GetWindow<MainMenuWindow>()
            .GetAllInChildren<RedDot>()
            .Single(dot => dot.Transform.Parent!.Object.Name == "FW_Arsenal/Title button");

    private static bool DotShows => ArsenalDot.ObjectToDeactive!.ActiveInHierarchy;

    private static bool HasUpgradeDot =>
        Dots.DotDictionary[RedDotMainCategory.WeaponUpgrade]
            .Items.Exists(entry => RedDotSettings.GetOnlyWeaponID(entry.Name) == $"{Weapon}");

    private static bool HasGloveDot => Dots.Contains(RedDotMainCategory.GloveSkin, GloveSkin, ignoreIsSeen: false);

    protected internal override async Task Play()
    {
        await ReachHome();
        switch (Launch)
        {
            case 0:
                await GiveTheCardsForTheNextLevel();
                await Relaunch();
                break;
            case 1:
                await UpgradeClearsTheDot();
                await BuyGloveSkin();
                await Relaunch(kill: true);
                break;
            case 2:
                await Until(() => HasGloveDot && DotShows);
                Assert.False(HasUpgradeDot);
                Shot("glove-skin-kept");
                await SeeTheGloveSkin();
                await Relaunch();
                break;
            default:
                await Seconds(1);
                Assert.False(
                    HasGloveDot || HasUpgradeDot || DotShows,
                    string.Join(
                        ", ",
                        Dots.DotDictionary.Where(pair => pair.Value.Items.Count > 0)
                            .Select(pair => $"{pair.Key}: {string.Join(" ", pair.Value.Items.Select(e => e.Name))}")
                    )
                );
                Shot("nothing-to-do");
                break;
        }
    }

    /// <summary>The weapon at its level, with one copy more than its next level takes, and the money for the upgrade.</summary>
    private async Task GiveTheCardsForTheNextLevel()
    {
        Assert.False(DotShows);
        var next = new PlayerWeaponItem(Weapon, 0, Level, [], new OwnerProfile(OwnerProfile.NoPlayer));
        await OnServer(
            new Gift(PlayfabDataManager.LocalPlayerPlayfabID, $"{Weapon}", Level, next.UpgradeCardPrice),
            static (server, gift) =>
                server.Edit(
                    gift.Account,
                    account =>
                    {
                        account.Inventory.SetLevel(gift.Item, gift.Level);
                        account.Inventory.Grant(gift.Item, gift.Cards);
                        account.Wallet.Add("SC", 1_000_000);
                        account.Wallet.Add("HC", 1_000);
                    }
                )
        );
    }

    private async Task UpgradeClearsTheDot()
    {
        await Until(() => HasUpgradeDot && DotShows);
        Assert.Contains(
            $"{Weapon}_{Level}",
            Dots.DotDictionary[RedDotMainCategory.WeaponUpgrade].Items.Select(e => e.Name)
        );
        await Seconds(0.4f);
        Shot("upgrade-waits");
        CheckLayout();

        await Click("Arsenal");
        await Until(() => WindowSettings.Instance.IsWindowExist<ArsenalWindow>());
        var card = await Get(() =>
            Stage.FindAll<AbstractArsenalCard<PlayerWeaponItem>>().Find(card => card.Item?.GlobalID == Weapon)
        );
        await Seconds(0.4f);
        Shot("card");
        await Click(card);
        await Until(() => WindowSettings.Instance.IsWindowExist<ItemBuyUpgradeWindow>());
        await Click("Upgrade");
        await Until(() => PlayfabLocalLayer.Instance.Weapons[Weapon].Level == Level + 1);
        Assert.False(HasUpgradeDot);

        await GoHome();
        await Until(() => !DotShows);
    }

    /// <summary>The new skin is marked in the arsenal's gloves until it is clicked, and the entry's dot with it.</summary>
    private async Task SeeTheGloveSkin()
    {
        await Click("Arsenal");
        await Click("Gloves");
        var marked = await Get(() =>
            Stage
                .FindAll<WeaponGloveSkinWindowItem>()
                .Find(cell => cell.GetAllInChildren<Badge>().Exists(badge => badge.Label.Term == "FW_General/New"))
        );
        await Seconds(0.4f);
        Shot("glove-skin-marked");
        await Click(marked);
        await Until(() => !HasGloveDot);
        await GoHome();
        await Until(() => !DotShows);
    }

    private async Task GoHome()
    {
        while (!IsAtHome)
        {
            await Press(Key.Escape);
            await Seconds(0.5f);
        }
    }

    /// <summary>The glove skins' shop is not built yet: this is what its buy button does.</summary>
    private async Task BuyGloveSkin()
    {
        var bought = false;
        PlayfabStoreSettings.Instance.RequestPurchaseItem(GloveSkin, GloveSkinPrice, "HC", _ => bought = true, null);
        await Until(() => bought && HasGloveDot && DotShows);
        await Seconds(0.4f);
        Shot("glove-skin-new");
    }

    private sealed record Gift(string Account, string Item, int Level, int Cards);
}
