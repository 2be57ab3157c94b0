/*
 * Tests the onboarding rules that answer from player data such as currency, spending,
 * subscription, inventory, tiers and chests. The main theory is driven by two tables: Rules turns
 * a name into a freshly configured rule, and States turns a name into an action on the game's
 * shared singletons and statics. A row names one of each; the state action runs first, then the
 * rule is built and its Show is compared with the expected answer. Other tests cover what one read
 * cannot show, such as side effects of Show. A last theory builds its rules by string name through
 * OfferRule.Copy.
 */
using Fenwick.Game.Tutorial.Onboarding;

namespace Fenwick.Game.Tests.Tutorial;

/// <summary>
/// ItemTest supplies the base clean-up that Dispose calls. The tests share game singletons, so a
/// state added here must either be undone by that base clean-up or be reset in this class's own
/// Dispose.
/// </summary>
public sealed class OnboardEconomyTests : ItemTest
{
    /// <summary>
    /// Holds factories rather than finished rules. A rule that changes its own fields when read
    /// therefore cannot affect the next row, and lookups such as GetWeapon(9) happen when the row
    /// runs, not when this static table is initialised. One entry also depends on the state:
    /// "selected rarity by remainder" reads CurrentItem.RaritySettings while it is being built, so
    /// it works only after "9 selected" has run. Settings that an entry leaves out keep the
    /// defaults of the rule's class, which is what "owns nothing listed" and "limit reached" test.
    /// </summary>
    private static readonly Dictionary<string, Func<OnBoardCheckBase>> Rules = new()
    {
        ["100 gold"] = () =>
            new OnBoardCurrencyCheck
            {
                _currencyType = CurrencyTypes.HardCurrency,
                _count = 100,
                _checkType = PlayerPrefsCheckTypes.BiggerEqual,
            },
        ["spent 10"] = () => new OnBoardPurchaserCheck { _targetValidCount = 10, _useBigger = true },
        ["spent under 10"] = () => new OnBoardPurchaserCheck { _targetValidCount = 10 },
        ["payer"] = () => new OnBoardPurchaserCheck { _purchaserHide = true },
        ["non-payer"] = () => new OnBoardPurchaserCheck { _purchaserHide = true, _reversePurchaser = true },
        ["verified first"] = () =>
            new OnBoardPurchaserCheck
            {
                _onlyVTDVerified = true,
                _onlyVTDNotVerified = true,
                IsLockedBool = true,
            },
        ["locked"] = () => new OnBoardPurchaserCheck { IsLockedBool = true, _targetValidCount = -1 },
        ["not subscribed"] = () => new OnBoardSubscriberCheck(),
        ["subscribed"] = () => new OnBoardSubscriberCheck { _showWhenNotSubscriber = false },
        ["lapsed"] = () => new OnBoardSubscriberCheck { _showWhenPlayerWasPurchasedBefore = true },
        ["spin ticket"] = () => new OnBoardCheckHasAnyDailySpinItemInInventory(),
        ["two uses"] = () =>
            new PlayfabUserInventoryRemainingUsesCheckOnBoard
            {
                _itemId = "Ticket",
                _remainingUsesTarget = 2,
                _checkType = PlayerPrefsCheckTypes.BiggerEqual,
            },
        ["owns 9"] = () => new OnBoardWeaponCheck { _weaponData = [InventorySettings.Instance.GetWeapon(9)!] },
        ["owns nothing listed"] = () => new OnBoardWeaponCheck(),
        ["9 below 2"] = () =>
            new OnBoardWeaponLevelCheck
            {
                _targetWeaponData = InventorySettings.Instance.GetWeapon(9),
                _targetLevel = 2,
                CheckType = PlayerPrefsCheckTypes.Smaller,
            },
        ["9 at 3"] = () =>
            new OnBoardWeaponLevelCheck
            {
                _targetWeaponData = InventorySettings.Instance.GetWeapon(9),
                _targetLevel = 3,
                CheckType = PlayerPrefsCheckTypes.Equal,
            },
        ["skin missing"] = () =>
            new OnBoardHaveSkinsCheck
            {
                _skinsToCheck = [InventorySettings.Instance.GetSkin(9, 1)!],
                _returnTrueWhenThereIsAnyMissingPartInInventory = true,
            },
        ["unknown below 1"] = () =>
            new OnboardItemLevelCheck
            {
                _itemId = "nothing",
                _level = 1,
                _checkType = PlayerPrefsCheckTypes.Smaller,
            },
        ["unknown by 1"] = () =>
            new OnboardItemLevelCheck { _itemId = "nothing", _checkType = PlayerPrefsCheckTypes.Remainder },
        ["selected 9"] = () => new OnBoardSelectedItemId { _itemId = "9" },
        ["selected weapon"] = () => new OnBoardSelectedItemClass { _itemClass = "Weapon" },
        ["selected rarity by remainder"] = () =>
            new OnBoardSelectedItemRarity
            {
                _itemRarity = ItemBuyUpgradeWindow.CurrentItem.RaritySettings.ItemRarity,
                _checkType = PlayerPrefsCheckTypes.Remainder,
            },
        ["selected beyond common"] = () =>
            new OnBoardSelectedItemRarity
            {
                _itemRarity = ItemRarity.Common,
                _checkType = PlayerPrefsCheckTypes.Bigger,
            },
        ["multiplied"] = () => new OnBoardRewardMultiplied(),
        ["limit reached"] = () => new DailyLimitReachedCheck(),
        ["last match paid"] = () => new DailyLimitReachedCheck { _useRewardsGainedFromLastMatch = true },
        ["one prize collected"] = () =>
            new OnboardLuckyLoons
            {
                _state = MilestoneItemState.Collected,
                _targetCount = 1,
                _condition = PlayerPrefsCheckTypes.Equal,
            },
        ["two prizes left"] = () =>
            new OnboardLuckyLoons
            {
                _state = MilestoneItemState.InProgress,
                _targetCount = 2,
                _condition = PlayerPrefsCheckTypes.Equal,
            },
        ["5 over the next spin"] = () =>
            new OnboardLuckyLoons
            {
                _state = MilestoneItemState.Finished,
                _targetCount = 5,
                _condition = PlayerPrefsCheckTypes.Equal,
            },
        ["no chest"] = () => new OnBoardContainerCheck { Target = ChestTypes.NONE },
        ["last chest common"] = () => new OnBoardContainerCheck { Target = ChestTypes.CommonChest, OnlyLastOne = true },
        ["tier 3 at least"] = () =>
            new OnBoardTierCheck
            {
                _allOfTiers = true,
                _weaponTier = ItemTiers.Tier3,
                _checkingType = PlayerPrefsCheckTypes.BiggerEqual,
            },
        ["tier 2 by remainder"] = () =>
            new OnBoardTierCheck
            {
                _allOfTiers = true,
                _weaponTier = ItemTiers.Tier2,
                _checkingType = PlayerPrefsCheckTypes.Remainder,
            },
        ["keys held"] = () =>
            new OnBoardTimedItemCheck
            {
                _timedItemData = new() { _id = "WinChestKey" },
                _targetCount = -1,
                _condition = PlayerPrefsCheckTypes.Bigger,
            },
        ["keys by remainder"] = () =>
            new OnBoardTimedItemCheck
            {
                _timedItemData = new() { _id = "WinChestKey" },
                _targetCount = 1,
                _condition = PlayerPrefsCheckTypes.Remainder,
            },
        ["daily offers"] = () => new OnBoardDailyOffersActive(),
        ["ad ready"] = () => new OnBoardAdReadyCheck { _placement = Placements.ExpensiveAdsConsumable },
        ["login reward waits"] = () => new OnBoardDailyLoginStreakCheck(),
        ["rented lately"] = () => new OnBoardRentSystemCheck { ItemId = "9", MaxHoursAfterRent = 24 },
    };

    /// <summary>
    /// State names are looked up apart from rule names, so "spent 10" or "multiplied" can appear in
    /// both tables with different meanings. "fresh" changes nothing and shows how a rule answers on
    /// the starting data. Several states sit on either side of a limit: 100 and 99 of the hard
    /// currency against the rule for 100, or two uses and one against the rule for two.
    /// </summary>
    private static readonly Dictionary<string, Action> States = new()
    {
        ["fresh"] = () => { },
        ["rich"] = () => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100,
        ["poor"] = () => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 99,
        ["spent 10"] = () => PlayfabLocalLayer.Instance.TotalValueToDateInUSD = 10,
        ["spent 0"] = () => PlayfabLocalLayer.Instance.TotalValueToDateInUSD = 0,
        ["subscriber"] = () => PlayfabLocalLayer.Instance.IsSubscriber = true,
        ["silver ticket"] = () => Own(Held("daily_spin_silver2")),
        ["spent ticket"] = () => Own(Held("daily_spin_silver2", uses: 0)),
        ["two tickets"] = () => Own(Held("Ticket", uses: 2)),
        ["one ticket"] = () => Own(Held("Ticket", uses: 1)),
        ["9 at 3"] = () => Own(Held("9", level: 3)),
        ["only the pistol"] = () => Own(Held("19")),
        ["9 selected"] = () =>
        {
            // The item is added before Weapons[9] is read, so the selection comes from player data
            // that already includes weapon 9 at level 3. Rules about the selected id, class and
            // rarity all look at this one selection.
            Own(Held("9", level: 3));
            ItemBuyUpgradeWindow.CurrentItem = PlayfabLocalLayer.Instance.Weapons[9];
        },
        ["multiplied"] = () => RequestMultiplyRewardButton.RewardMultiplied = true,
        ["last match paid"] = () => PlayfabLocalLayer.Instance.RewardsGainedFromLastMatch = true,
        ["one prize of s1"] = () => LuckyLoons("s1", 25),
        ["one prize of s0"] = () => LuckyLoons("s0", 25),
        ["no ad"] = () => AdSettings.Instance.Network = new TestAdNetwork(),
        ["ad loaded"] = () =>
        {
            // The ad is loaded for the expensive rewarded unit because the "ad ready" rule asks
            // about the ExpensiveAdsConsumable placement. The "no ad" state installs the same kind
            // of network without this load, so the load is the one difference between the true row
            // and the false row.
            var network = new TestAdNetwork();
            network.LoadAd(AdSettings.Instance.EXPENSIVE_rewardedAdUnitId);
            AdSettings.Instance.Network = network;
        },
        ["unlocked a rifle"] = () =>
        {
            // The list is stored as a JSON array of ids and must be written before
            // LoadUnlockedItems runs, or the load would not see it. The two ids are what the
            // last_unlocked_class rows rely on: a count of 2 for "Weapon" holds and a count of 1
            // does not.
            Prefs.Plain.SetString("MonetizationUnlockedItems", "[\"24\",\"9\"]");
            MonetizationSettings.Instance.LoadUnlockedItems();
        },
        ["tier 3"] = () => PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier = ItemTiers.Tier3,
        ["tier 2"] = () => PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier = ItemTiers.Tier2,
        ["daily offers running"] = () => DailyOfferSettings.Instance.DailyOfferData = new(),
        ["daily offers stopped"] = () => DailyOfferSettings.Instance.DailyOfferData = new() { IsActive = false },
        ["rewards used up"] = () =>
            (PlayfabLocalLayer.Instance.RewardAcquiredToday, PlayfabLocalLayer.Instance.RewardLimitResetTime) = (
                int.MaxValue,
                Clock.Now.AddDays(1)
            ),
    };

    /// <summary>
    /// Prepares a three-prize season and a player who has taken the first prize. The season
    /// argument goes only into the player's data, while the running season is always "s1"; passing
    /// "s0" therefore gives progress that belongs to another season, and the rows expect it not to
    /// count. With "s1" and 25 tickets the expected numbers are one prize collected, 3 - 1 = 2
    /// left, and 25 - 20 = 5 tickets over the price of the second spin.
    /// </summary>
    private static void LuckyLoons(string season, int tickets)
    {
        // Prizes and prices have equal length, so each of the three spins has its own price.
        // Changing either array changes the numbers in the "two prizes left" and "5 over the next
        // spin" rules.
        ChestContentSettings.Instance.LuckyLoonsContentSettings = new()
        {
            ID = "s1",
            ContentArray = [new(), new(), new()],
            SpinPriceArray = [10, 20, 30],
        };
        // The 0 is the index of a collected prize, not a count, so one entry here means one prize
        // taken.
        PlayfabLocalLayer.Instance.LuckyLoonsUserData = new() { ID = season, CollectedItemIndex = [0] };
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.LuckyDrawNew] = tickets;
    }

    /// <summary>
    /// xUnit creates and disposes one instance of the class per theory row, so this runs between
    /// rows. The values reset here are static and would otherwise outlive the row that set them: a
    /// RewardMultiplied left at true could make the "multiplied" rule pass in the "fresh" state,
    /// where false is expected.
    /// </summary>
    public override void Dispose()
    {
        // Null stands for no selection. The "selected 9" rule is expected to answer false in that
        // case instead of throwing.
        ItemBuyUpgradeWindow.CurrentItem = null!;
        RequestMultiplyRewardButton.RewardMultiplied = false;
        base.Dispose();
    }

    /// <summary>
    /// Some rows fix answers that are easy to get wrong. Exactly 10 spent satisfies "spent 10" and
    /// fails "spent under 10". A ticket with zero uses left does not count as owned. An empty
    /// weapon list passes. A weapon the player lacks is not "below level 2", so "9 below 2" is
    /// false in "fresh", yet the item level rule treats an unknown id as below 1 and answers true.
    /// </summary>
    [Theory]
    [InlineData("100 gold", "rich", true)]
    [InlineData("100 gold", "poor", false)]
    [InlineData("100 gold", "fresh", false)]
    [InlineData("spent 10", "spent 10", true)]
    [InlineData("spent under 10", "spent 10", false)]
    [InlineData("spent under 10", "spent 0", true)]
    [InlineData("payer", "spent 10", true)]
    [InlineData("payer", "spent 0", false)]
    [InlineData("non-payer", "spent 0", true)]
    [InlineData("verified first", "fresh", false)]
    [InlineData("locked", "spent 10", true)]
    [InlineData("not subscribed", "fresh", true)]
    [InlineData("not subscribed", "subscriber", false)]
    [InlineData("subscribed", "subscriber", true)]
    [InlineData("lapsed", "fresh", false)]
    [InlineData("lapsed", "subscriber", false)]
    [InlineData("spin ticket", "silver ticket", true)]
    [InlineData("spin ticket", "spent ticket", false)]
    [InlineData("spin ticket", "fresh", false)]
    [InlineData("two uses", "two tickets", true)]
    [InlineData("two uses", "one ticket", false)]
    [InlineData("two uses", "fresh", false)]
    [InlineData("owns 9", "9 at 3", true)]
    [InlineData("owns 9", "fresh", false)]
    [InlineData("owns nothing listed", "fresh", true)]
    [InlineData("owns 9", "only the pistol", false)]
    [InlineData("9 below 2", "fresh", false)]
    [InlineData("9 below 2", "only the pistol", false)]
    [InlineData("9 at 3", "9 at 3", true)]
    [InlineData("skin missing", "9 at 3", true)]
    [InlineData("unknown below 1", "fresh", true)]
    [InlineData("unknown by 1", "fresh", false)]
    [InlineData("selected 9", "9 selected", true)]
    [InlineData("selected 9", "fresh", false)]
    [InlineData("selected weapon", "9 selected", true)]
    [InlineData("selected rarity by remainder", "9 selected", true)]
    [InlineData("multiplied", "multiplied", true)]
    [InlineData("multiplied", "fresh", false)]
    [InlineData("limit reached", "rewards used up", true)]
    [InlineData("last match paid", "fresh", false)]
    [InlineData("last match paid", "last match paid", true)]
    [InlineData("rented lately", "fresh", false)]
    [InlineData("ad ready", "ad loaded", true)]
    [InlineData("ad ready", "no ad", false)]
    [InlineData("login reward waits", "fresh", false)]
    [InlineData("no chest", "fresh", true)]
    [InlineData("keys held", "fresh", true)]
    [InlineData("keys by remainder", "fresh", false)]
    [InlineData("daily offers", "daily offers running", true)]
    [InlineData("daily offers", "daily offers stopped", false)]
    [InlineData("tier 3 at least", "tier 3", true)]
    [InlineData("tier 3 at least", "tier 2", false)]
    [InlineData("tier 2 by remainder", "tier 2", true)]
    [InlineData("tier 2 by remainder", "tier 3", false)]
    [InlineData("last chest common", "fresh", false)]
    [InlineData("one prize collected", "one prize of s1", true)]
    [InlineData("one prize collected", "one prize of s0", false)]
    [InlineData("two prizes left", "one prize of s1", true)]
    [InlineData("5 over the next spin", "one prize of s1", true)]
    [InlineData("5 over the next spin", "one prize of s0", false)]
    public void A_rule_answers_from_what_the_player_owns_and_spends(string rule, string state, bool shows)
    {
        // The state has to be applied first because some factories read game data while building
        // the rule. Show is read just once per row, since for some rules a read changes what the
        // next read returns.
        States[state]();
        Assert.Equal(shows, Rules[rule]().Show);
    }

    [Fact]
    public void The_skin_rule_holds_for_the_skin_of_the_game_that_runs()
    {
        // A skin that is already current is kept, and an asset is created and loaded only when
        // there is none. The test can then run in any order with others that load a skin.
        if (SkinnableGameSystem.Instance?.CurrentSkin is null)
            Load(SkinnableGameSystem.CreateAsset());
        // Flavour is the skin of the running game, so this is the one target that must match. A
        // target naming another Android bundle fails.
        Assert.True(new OnBoardGameSkinCheck { TargetSkin = SkinnableGameSystem.Flavour }.Show);
        Assert.False(new OnBoardGameSkinCheck { TargetSkin = new() { AndroidBundle = "elsewhere" } }.Show);
        // A rule without a target answers false; leaving the skin unset does not mean "any skin".
        Assert.False(new OnBoardGameSkinCheck().Show);
    }

    [Fact]
    public void A_lapsed_buyer_is_marked_for_the_cheaper_renewal_and_keeps_it()
    {
        // This entry alone makes the player a past buyer. IsSubscriber is not touched yet, so the
        // rule sees a purchase without a running subscription, unlike "fresh", where the same rule
        // answers false.
        PlayfabLocalLayer.Instance.PlayerCustomData["SubsExpirationDatePurchaseOnly"] = new() { Value = "1" };
        // Reading Show has a side effect here: it also stores the renewal marker checked next, so
        // this assertion must stay ahead of that one.
        Assert.True(Rules["lapsed"]().Show);
        Assert.Equal("1", PlayfabLocalLayer.Instance.PlayerCustomData["SubscriptionRenewCheaperActive"].Value);
        // An active subscription makes the "lapsed" rule fail in the table rows. The rule built
        // below sets _showAlwaysIfOncePurchased instead, and that setting must hold even while the
        // player is subscribed.
        PlayfabLocalLayer.Instance.IsSubscriber = true;
        Assert.True(new OnBoardSubscriberCheck { _showAlwaysIfOncePurchased = true }.Show);
    }

    [Fact]
    public void A_timed_item_rule_reads_the_item_that_is_kept_up_to_date()
    {
        // The table returns the base type, so the cast is needed to reach _timedItemData. The rule
        // starts with a bare item that carries only an id.
        var rule = (OnBoardTimedItemCheck)Rules["keys held"]();
        Assert.True(rule.Show);
        // Assert.Same compares references, so an equal copy would fail. It shows that reading Show
        // replaced the bare item with the object FindOriginalData returns for that id, which lets
        // later reads see changes made to that object.
        Assert.Same(new TimedItemData { _id = "WinChestKey" }.FindOriginalData(), rule._timedItemData);
    }

    /// <summary>
    /// The first two rows differ only in _allOfTiers: the rifle rule fails by itself but passes
    /// when all kinds are considered, so the weapon kind does not decide the answer in that mode.
    /// The submachine row shows that the failure belongs to rifles and not to every single-kind
    /// rule.
    /// </summary>
    [Theory]
    [InlineData(WeaponTypes.Rifle, false, false)]
    [InlineData(WeaponTypes.Rifle, true, true)]
    [InlineData(WeaponTypes.Submachine, false, true)]
    public void A_tier_rule_for_one_kind_fails_while_the_next_tier_waits_behind_an_offer(
        WeaponTypes kind,
        bool allKinds,
        bool shows
    )
    {
        // The Paladin, the rifles' fourth tier, is won only in an event.
        Own(Held("9"), Held("2"), Held("3"), Held("10"));
        // Tier levels are worked out again after the weapons are added, so that the rule does not
        // answer from levels that predate them.
        PlayfabLocalLayer.Instance.UpdateTierLevels();
        var rule = new OnBoardTierCheck
        {
            _allOfTiers = allKinds,
            _weaponType = kind,
            _weaponTier = ItemTiers.Tier1,
            _checkingType = PlayerPrefsCheckTypes.BiggerEqual,
        };
        Assert.Equal(shows, rule.Show);
    }

    /// <summary>
    /// Show uses up the pass: for a single multiplied reward the first read is true and the second
    /// is false. Code that reads this rule twice for one decision would get two different answers.
    /// </summary>
    [Fact]
    public void A_multiplied_reward_passes_once()
    {
        RequestMultiplyRewardButton.RewardMultiplied = true;
        var rule = Rules["multiplied"]();
        // Elements of a collection expression are evaluated from left to right, so the order of
        // the two answers is the order of the reads.
        Assert.Equal([true, false], [rule.Show, rule.Show]);
    }

    /// <summary>
    /// The name selects the rule, and number and text fill in its settings; a row passes 0 or null
    /// for what its rule does not need. The number is a float even for whole amounts: the 100.7 row
    /// still expects 99 to fall short. A class that does not exist, as in rent_available with
    /// "Nothing", must give false and not an exception.
    /// </summary>
    [Theory]
    [InlineData("currency_check", 100, "HC", "rich", true)]
    [InlineData("currency_check", 100.7f, "HC", "poor", false)]
    [InlineData("is_payer", 0, null, "spent 10", true)]
    [InlineData("is_payer", 0, null, "spent 0", false)]
    [InlineData("subscriber_check", 0, null, "subscriber", false)]
    [InlineData("remaining_uses", 2, "Ticket", "two tickets", true)]
    [InlineData("remaining_uses", 2, "Ticket", "one ticket", false)]
    [InlineData("item_level", 3, "9", "9 at 3", true)]
    [InlineData("item_level", 4, "9", "9 at 3", false)]
    [InlineData("selected_item_id", 0, "9", "9 selected", true)]
    [InlineData("selected_item_class", 0, "Armor", "9 selected", false)]
    [InlineData("selected_item_rarity", 0, "Common", "9 selected", true)]
    [InlineData("rented_lately", 24, "9", "fresh", false)]
    [InlineData("rent_available", 0, "Weapon", "fresh", false)]
    [InlineData("rent_available", 0, "Nothing", "fresh", false)]
    [InlineData("last_unlocked_class", 2, "Weapon", "unlocked a rifle", true)]
    [InlineData("last_unlocked_class", 1, "Weapon", "unlocked a rifle", false)]
    [InlineData("last_unlocked_class", 2, "Weapon", "fresh", false)]
    [InlineData("container_check", 0, "NONE", "fresh", true)]
    [InlineData("container_check", 0, "RareChest", "fresh", false)]
    public void An_offer_sets_up_its_copy_of_a_rule(string name, float number, string? text, string state, bool shows)
    {
        // As in the table theory, the state comes before the copy, so a rule that reads player
        // data while being set up sees the row's state.
        States[state]();
        Assert.Equal(shows, OfferRule.Copy(name, number, text).Show);
    }
}
