using System.Globalization;
using Fenwick.Journeys.Harness;
using Fenwick.Server.Hosting;
using Newtonsoft.Json.Linq;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The free chest on the home screen, opened in a league with a bonus; a stack of chests; and the mission chests, each
/// filled by its own kind of play: kills and a win in a match against bots, and an upgrade in the arsenal.
/// </summary>
internal sealed class ChestsJourney : Journey
{
    private const string Document = "v0.500_ContainerContentSettings_1";
    private const string Stack = "JourneyChests";
    private const int Coins = 55,
        WithBonus = 60,
        CopperLeague = 150,
        Kills = 3,
        Weapon = 9,
        MatchPatienceFrames = 1800,
        PressesPastTheLoading = 3;

    private const string Hunter = "KillerMissionChest",
        Victor = "WinnerMissionChest",
        Smith = "UpgraderMissionChest";

    /// <summary>The rarity of the free chest's card, in the catalog's numbers.</summary>
    private const int UncommonRarity = 1;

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
        // The kills of one short match fill the hunter chest; one win, and one upgrade, the others.
        var missions = document["MissionChestData"]!;
        missions[Hunter] = JObject.FromObject(new { Limits = new[] { Kills, 2 * Kills } });
        missions[Victor] = JObject.FromObject(new { Limits = new[] { 1, 2 } });
        missions[Smith] = JObject.FromObject(new { Limits = new[] { 1, 2 } });
        content.TitleData[Document] = document.ToString();
        // The free chest's card is then a new weapon: no character, armour or consumable of its rarity is drawn.
        foreach (var item in content.Catalog(null).Items.Where(IsUncommonButNoWeapon).ToList())
            item.Tags = [.. item.Tags, Keys.CatalogCustomData.DisableChestDrop];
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

    private static bool IsUncommonButNoWeapon(CatalogItem item) =>
        item.ItemClass != Keys.ItemClass.Weapon
        && item.CustomData is { } data
        && JObject.Parse(data)["Rarity"]?.Value<int>() == UncommonRarity;

    protected internal override async Task Play()
    {
        switch (Launch)
        {
            case 0:
                await ReachHome();
                // What the game saves as it reaches home must have gone out, or it would undo the change below.
                await Until(() => !Player.IsPlayerCustomDataQueue, within: 10);
                await Seconds(2);
                // The cards and the credits for one upgrade of a weapon that the player starts with.
                await OnServer(
                    (PlayfabDataManager.LocalPlayerPlayfabID, Player.Weapons[Weapon].UpgradeCardPrice),
                    static (server, gift) =>
                        server.Edit(
                            gift.Item1,
                            player =>
                            {
                                player.Statistics.Set("LeaguePoint", CopperLeague);
                                player.Inventory.Grant($"{Weapon}", gift.Item2);
                                player.Wallet.Add("SC", 1_000_000);
                            }
                        )
                );
                await Relaunch();
                return;
            case 1:
                await ReachHome();
                Assert.Equal(10, MonetizationSettings.Instance.CurrentLeagueData.leagueMultiplierInPercent);
                await Look("home");
                await OpenTheFreeChest();
                await Relaunch();
                return;
            default:
                await ReachHome();
                await TheFreeChestStaysOpened();
                await AStackOfThreeCreditsAllThree();
                await TheMissionChestsFillFromTheirOwnPlay();
                await TheDailyRewardGivesTheDaysReward();
                await TheDailyLoginCountsTheDays();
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

        await UntilTheServerAgrees();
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

    private async Task AStackOfThreeCreditsAllThree()
    {
        var before = Soft;
        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Edit(account, player => player.Inventory.Grant(Stack, 1))
        );
        // The store, which would sell the three, is another screen; its purchase ends in this.
        EventManager.Send(EventProcessBundleOnLocal.Create(Stack));
        var chest = await Find<ChestRenderViewMono>();
        foreach (var left in new[] { "x2", "x1" })
        {
            await TheContentShows(chest, lines: 2);
            await See(left);
            if (left == "x2")
                await Look("stack");
            await Click("Open next");
            // The next chest opens on the same view, whose content stays until it starts.
            await Until(() => chest.ChestState != ChestStates.EndResult);
        }
        await TheContentShows(chest, lines: 2);
        Assert.False(CanClick("Open next"));
        await Click("Continue");
        await Until(() => !chest.Object.ActiveSelf);
        Assert.Equal(before + 3 * WithBonus, Soft);
        await UntilTheServerAgrees();
    }

    private async Task TheMissionChestsFillFromTheirOwnPlay()
    {
        var (hunter, victor, smith) = (await Tile(Hunter), await Tile(Victor), await Tile(Smith));
        await Until(() => hunter.ProgressText == $"0/{Kills}" && victor.ProgressText == "0/1");
        Assert.Equal("0/1", smith.ProgressText);

        await WinABotMatch();
        // Home is built again after a match.
        (hunter, victor, smith) = (await Tile(Hunter), await Tile(Victor), await Tile(Smith));
        Assert.Equal(Kills, hunter.Data!.UserData.CurrentProgress);
        Assert.Equal(1, victor.Data!.UserData.CurrentProgress);
        Assert.Equal(0, smith.Data!.UserData.CurrentProgress);
        await Until(() =>
            hunter.CollectButton.Object.ActiveInHierarchy && victor.CollectButton.Object.ActiveInHierarchy
        );
        Assert.False(smith.CollectButton.Object.ActiveInHierarchy);
        await Look("mission-full");
        await OpenWhenFull(hunter, $"0/{2 * Kills}");
        await OpenWhenFull(victor, "0/2");

        await UpgradeTheWeapon();
        smith = await Tile(Smith);
        Assert.Equal(1, smith.Data!.UserData.CurrentProgress);
        await OpenWhenFull(smith, "0/2");
        // The hunter chest has moved on to its second goal, with nothing carried over.
        Assert.Equal(0, hunter.Data.UserData.CurrentProgress);
        Assert.Equal(1, hunter.Data.UserData.CurrentLimit);
    }

    private async Task<TimedUIItem_MissionChest> Tile(string id) =>
        await Get(() => Stage.FindAll<TimedUIItem_MissionChest>().FirstOrDefault(item => item.Data?.ID == id));

    /// <summary>A short match in which the bots hold still, so that the player makes every kill and his team wins.</summary>
    private async Task WinABotMatch()
    {
        var mode = RigDraw(GameModeIdConverting.TeamDeathMatch, "Harbour");
        mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = Kills;
        // The question that closing an expensive ad's offer asks has no sound yet.
        ExpectError("There is no sound at 'event:/ui/warning'");
        // The chests opened before may have brought their offers over home.
        await ClickPastOffers("Play", within: 20);
        // Offers for the match may come first, which a player closes to play on.
        for (var frame = 0; frame < MatchPatienceFrames && !IsPlaying; frame++)
        {
            if (IsAtHome && PopupWindow.Current?.CurrentPopupData is { } offer && CanClick("Close button"))
                await CloseOffer(offer, () => PopupWindow.Current?.CurrentPopupData);
            else if (IsAtHome && CanClick("Play"))
                await Click("Play");
            else
                await Frames();
        }
        await Until(() => IsPlaying, within: 30);
        using (EveryFrame(HoldTheBots))
            await Fight(() => IsMatchOver, within: 200);
        Assert.Equal(MatchResult.Victory, PlayerStatManager.Instance.LocalMatchResult);
        // Home past the match's rewards and whatever offers follow them.
        await GoHome();
    }

    private static void HoldTheBots()
    {
        foreach (var bot in AIManager.Instance?.AIList ?? [])
            bot.Stats.AIControlsActive = false;
    }

    private async Task UpgradeTheWeapon()
    {
        var level = Player.Weapons[Weapon].Level;
        await Click("Arsenal");
        await Until(() => WindowSettings.Instance.IsWindowExist<ArsenalWindow>());
        // The arsenal opens where something waits, which the chests' cards decide.
        await Click("Weapons");
        var card = await Get(() =>
            Stage.FindAll<AbstractArsenalCard<PlayerWeaponItem>>().Find(card => card.Item?.GlobalID == Weapon)
        );
        await Click(card);
        await Until(() => WindowSettings.Instance.IsWindowExist<ItemBuyUpgradeWindow>());
        await Click("Upgrade");
        await Until(() => Player.Weapons[Weapon].Level == level + 1);
        await GoHome();
    }

    /// <summary>
    /// Waits for the chest's content, past each new item that steps forward first: which items a roll gives, and so
    /// whether one is new, is the chest's own.
    /// </summary>
    private async Task TheContentShows(ChestRenderViewMono chest, int? lines = null)
    {
        await Until(() => chest.ChestState == ChestStates.EndResult, within: 5);
        while (true)
        {
            UIOverlayRewardItemShow? overlay = null;
            await Until(() => chest.ResultItems.Any() || (overlay = Stage.Find<UIOverlayRewardItemShow>()) is not null);
            if (overlay is null)
                break;
            await Click("Continue");
            await Until(() => !overlay.Exists());
        }
        if (lines is { } count)
            Assert.Equal(count, chest.ResultItems.Count);
    }

    /// <summary>The tile's chest opens once its goal is reached, and the tile then counts towards the next goal.</summary>
    private async Task OpenWhenFull(TimedUIItem_MissionChest tile, string next)
    {
        await Until(() => tile.CollectButton.Object.ActiveInHierarchy);
        await Click(tile.CollectButton);
        var chest = await Find<ChestRenderViewMono>();
        await TheContentShows(chest);
        await Click("Continue");
        await Until(() => !chest.Object.ActiveSelf);
        await Until(() => tile.ProgressText == next);
        await UntilTheServerAgrees();
    }

    /// <summary>The panel takes the day by itself; the day's reward is then the player's to collect from its track.</summary>
    private async Task TheDailyRewardGivesTheDaysReward()
    {
        var tile = await Find<DailyRewardTile>();
        await Click(tile.OpenButton);
        var panel = await Get(() => DailyRewardPanel.Current);
        var day = await Get(() =>
            Stage.FindAll<DailyRewardDayCell>().Find(cell => cell.ShownState == MilestoneItemState.Finished)
        );
        Assert.Equal(1, day.MilestoneItem!.NeededProgress);
        await Look("daily-reward");
        var before = Soft;
        await Click(day.CollectButton);
        await Until(() => Soft == before + day.MilestoneItem.ItemCount, within: 10);
        await Until(() => day.ShownState == MilestoneItemState.Collected);
        while (Stage.FindAll<UIOverlayRewardItemShow>().Count > 0)
            await Click("Continue");
        await Click("Continue");
        await Until(() => DailyRewardPanel.Current is null);
        await Until(() => !tile.OpenButton.Object.ActiveInHierarchy);
        await UntilTheServerAgrees();
    }

    private async Task TheDailyLoginCountsTheDays()
    {
        var days = new[] { ("Day 1", "1"), ("Day 2", "2"), ("Day 3", "0") };
        var gaps = new[] { 0, 47, 49 };
        for (var visit = 0; visit < days.Length; visit++)
        {
            if (gaps[visit] > 0)
                await SkipTime(TimeSpan.FromHours(gaps[visit]));
            var panel = await OpenTheDailyLogin();
            await Until(() => panel.Streak.DayText == days[visit].Item1, within: 5);
            await Until(() => panel.Streak.StreakText.EndsWith($": {days[visit].Item2}", StringComparison.Ordinal));
            if (visit == 0)
                await Look("daily-login");
            await Click("Continue");
            await Until(() => !panel.Exists());
            await See(days[visit].Item1);
        }
    }

    /// <summary>
    /// Presses the daily login's tile. A new day brings the loading window up by itself while the day's reset goes to
    /// the server, and a press that it comes up under is lost, as it is for a player, who presses again once it has gone.
    /// </summary>
    private async Task<DailyLoginPanel> OpenTheDailyLogin()
    {
        static bool IsLoading() => WindowSettings.Instance.IsWindowExist<LoadingWindow>(checkOnlyIfCreated: true);

        for (var press = 1; ; press++)
        {
            await Click("Daily login");
            if (Stage.Find<DailyLoginPanel>() is { } shown)
                return shown;
            if (!IsLoading() || press == PressesPastTheLoading)
                return await Get(() => Stage.Find<DailyLoginPanel>());
            await Until(() => !IsLoading());
        }
    }

    private async Task UntilTheServerAgrees()
    {
        for (var ask = 0; ask < 20; ask++)
        {
            var onServer = await OnServer(
                PlayfabDataManager.LocalPlayerPlayfabID,
                static (server, account) => server.Inspect(account, player => player.Wallet["SC"])
            );
            if (onServer == Soft)
                return;
            await Seconds(1);
        }
        Assert.Fail($"The server's balance never came to the game's {Soft}.");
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
