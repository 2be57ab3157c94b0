/*
 * Checks the red dot entries from their storage up to the badges on screen: adding, saving,
 * reading back and marking as seen, the hints that name an item to upgrade, and the refresh from
 * the player's state. xUnit builds the class anew for each test, so every test begins with
 * InitRedDotSystem and then works on the shared settings through Dots, or writes straight into a
 * category's list through Entries. The results are read from that list, from the stored
 * preferences or from a built badge. Several of them depend on the frame, so the Step calls and
 * the explicit UpdateLivingDots calls are part of what is tested.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class RedDotTests : ItemTest
{
    // As start-up does, once every manager is there.
    public RedDotTests() => Dots.InitRedDotSystem();

    /// <summary>
    /// Looked up on every use, so that Entries follows the current instance after a test has
    /// replaced it.
    /// </summary>
    private static RedDotSettings Dots => RedDotSettings.Instance;

    /// <summary>
    /// Hands out the dictionary's own list: what a test adds to it is what the hints and badges
    /// then see.
    /// </summary>
    private static List<RedDotSettings.RedDotEntry> Entries(RedDotMainCategory category) =>
        Dots.DotDictionary[category].Items;

    [Fact]
    public void A_new_glove_skin_is_kept_on_the_device_until_it_has_been_seen()
    {
        Dots.Add([RedDotMainCategory.GloveSkin], "3_2");
        // The repeated add must change nothing: the text expected below holds a single 3_2.
        Dots.Add([RedDotMainCategory.GloveSkin], "3_2");
        Dots.SaveReddotData();
        Step(3);
        // The whole text is compared, so a renamed property, another order or a second category in
        // the save fails here.
        Assert.Equal(
            """{"GloveSkin":{"RemoveAction":1,"LocalSave":true,"Items":[{"Name":"3_2","IsSeen":false,"Value":0}]}}""",
            Prefs.Enciphered.GetString("file:" + RedDotSettings.SaveFileName)
        );

        // Drops the entry from memory, so that the 3_2 found after the next start can only come
        // from the saved text.
        Dots.DotDictionary[RedDotMainCategory.GloveSkin] = new();
        Dots.InitRedDotSystem();
        Assert.Equal(["3_2"], Entries(RedDotMainCategory.GloveSkin).Select(entry => entry.Name));

        // In this category a seen entry leaves the list at once, while the Dismantle test below
        // finds it kept with IsSeen set.
        Dots.SetSeen(RedDotMainCategory.GloveSkin, "3_2");
        Assert.Empty(Entries(RedDotMainCategory.GloveSkin));
        // Nothing calls SaveReddotData after SetSeen, so the removal must reach the device by
        // itself, or the next start would bring 3_2 back.
        Step(3);
        Dots.InitRedDotSystem();
        Assert.Empty(Entries(RedDotMainCategory.GloveSkin));
    }

    [Fact]
    public void Saving_never_leaves_the_device_without_the_last_saved_dots()
    {
        Dots.Add([RedDotMainCategory.GloveSkin], "3_2");
        Dots.SaveReddotData();
        Step(3);
        // The first save has had its frames; this second one is checked with no Step in between,
        // and must already hold the new name.
        Dots.Add([RedDotMainCategory.GloveSkin], "4_1");
        Dots.SaveReddotData();
        // What the end of this very frame writes, should the game stop then.
        Assert.Contains("4_1", Prefs.Enciphered.GetString("file:" + RedDotSettings.SaveFileName));
        // With memory emptied, both names have to come from the device, in the order in which they
        // were added.
        Dots.DotDictionary[RedDotMainCategory.GloveSkin] = new();
        Dots.InitRedDotSystem();
        Assert.Equal(["3_2", "4_1"], Entries(RedDotMainCategory.GloveSkin).Select(entry => entry.Name));
    }

    [Fact]
    public void Glove_skins_added_before_the_saved_ones_are_read_back_join_them()
    {
        // Laid down before the new instance exists, as if an earlier run had saved it.
        Prefs.Enciphered.SetString(
            "file:" + RedDotSettings.SaveFileName,
            """{"GloveSkin":{"RemoveAction":1,"LocalSave":true,"Items":[{"Name":"3_2","IsSeen":false,"Value":0}]}}"""
        );
        var fresh = RedDotSettings.CreateAsset();
        RedDotSettings.DestroyInstance();
        fresh.Initialize();
        // InitRedDotSystem has not been called on this instance, so 23_5 arrives while the saved
        // 3_2 is still only on the device.
        RedDotSettings.Instance.Add([RedDotMainCategory.GloveSkin], "23_5");
        RedDotSettings.Instance.SaveReddotData();
        Step(2);
        // A save made before the read-back must not replace the stored entry with a list that
        // knows only 23_5.
        Assert.Contains("3_2", Prefs.Enciphered.GetString("file:" + RedDotSettings.SaveFileName));

        // Reading back joins the two lists with the saved entry first, and the joined list has to
        // be on the device without another SaveReddotData call here.
        RedDotSettings.Instance.InitRedDotSystem();
        Step(2);
        Assert.Equal(["3_2", "23_5"], Entries(RedDotMainCategory.GloveSkin).Select(entry => entry.Name));
        Assert.Contains("23_5", Prefs.Enciphered.GetString("file:" + RedDotSettings.SaveFileName));
    }

    [Fact]
    public void A_seen_entry_stays_and_hides_the_unseen_one_that_follows_it()
    {
        const RedDotMainCategory category = RedDotMainCategory.Dismantle;
        Dots.Add([category], "9_1");
        Dots.SetSeen(category, "9_1");
        // Once 9_1 is seen, Contains finds it only when told to ignore IsSeen, hence true and then
        // false.
        Assert.Equal(
            (true, false),
            (Dots.Contains(category, "9_1", ignoreIsSeen: true), Dots.Contains(category, "9_1", ignoreIsSeen: false))
        );
        // A seen entry does not stop the same name from being added again, so the list holds 9_1
        // twice: seen first, unseen second.
        Dots.Add([category], "9_1");
        Assert.Equal([true, false], Entries(category).Select(entry => entry.IsSeen));
        // A name that is not in the list is passed over without an exception, and both entries
        // stay.
        Dots.SetSeen(category, "missing");
        Assert.Equal(2, Entries(category).Count);
    }

    [Fact]
    public void Hints_take_turns_from_the_most_valuable_item_and_start_over()
    {
        // The order expected is by value, and on a tie by the order of the categories: 12 and 75
        // both have 800 and the weapon category comes first, then 4 with 400. The answer is the
        // part of the name before the underscore.
        RedDotMainCategory[] categories = [RedDotMainCategory.WeaponUpgrade, RedDotMainCategory.ArmorUpgrade];
        Entries(RedDotMainCategory.WeaponUpgrade).AddRange([Entry("12_3", 800), Entry("4_1", 400)]);
        Entries(RedDotMainCategory.ArmorUpgrade).Add(Entry("75_2", 800));
        var key = "RedDotControllerLastUpgradeWeaponIdStrings" + RedDotSettings.keyForReddot(categories);
        Assert.Equal("WeaponUpgrade_ArmorUpgrade_", RedDotSettings.keyForReddot(categories));

        List<string> answers = [];
        for (var call = 0; call < 4; call++)
        {
            answers.Add(Dots.GetAvaibleItemId(categories));
            // Asking again within a frame repeats the answer; only the Step below lets the turn
            // pass on.
            Assert.Equal(answers[^1], Dots.GetAvaibleItemId(categories));
            Step();
        }
        Assert.Equal(["12", "75", "4", "12"], answers);
        // The fourth call began a new round, so the stored turns are no longer 12,75,4 but 12
        // alone.
        Assert.Equal("12", Prefs.Plain.GetString(key));

        // The device forgets the turns; this run does not.
        Dots.ClearAvaibleItemIdSave(categories);
        // The loop ended with a Step, so this is a new turn: 12 is still remembered in memory, 75
        // follows, and both are written back.
        Assert.Equal("75", Dots.GetAvaibleItemId(categories));
        Assert.Equal("12,75", Prefs.Plain.GetString(key));
    }

    [Fact]
    public void Hints_over_nothing_point_at_no_item_and_keep_nothing()
    {
        // The text -1 is the answer when there is no candidate, with or without the player's team
        // in play.
        Assert.Equal("-1", Dots.GetAvaibleItemId(RedDotMainCategory.AvailableRents));
        Assert.Equal("-1", Dots.GetAvaibleItemIdWithPlayerTeam(RedDotMainCategory.CharacterUpgrade));
        // An empty search must not leave an empty list of turns behind on the device.
        Assert.False(Prefs.Plain.HasKey("RedDotControllerLastUpgradeWeaponIdStringsAvailableRents_"));
    }

    [Fact]
    public void Hints_for_a_slot_skip_the_weapons_of_other_slots()
    {
        Entries(RedDotMainCategory.WeaponUpgrade).AddRange([Entry("9_1", 0), Entry("19_1", 0), Entry("12_1", 0)]);
        // The slot comes from weapon 19, the only one of the three entries that fits it. No Step
        // separates the calls below, yet their answers differ: this method does not repeat its
        // answer within a frame as GetAvaibleItemId does.
        var backup = InventorySettings.Instance.GetWeapon(19)!.SlotType;
        // Once the one pistol has had its turn, the others do not count, and the turns start over.
        Assert.Equal(
            ["19", "-1", "19"],
            Enumerable
                .Range(0, 3)
                .Select(_ => Dots.GetAvaibleItemIdWithWeaponType(backup, RedDotMainCategory.WeaponUpgrade))
        );
    }

    [Fact]
    public void A_refresh_runs_once_a_frame_and_before_the_menu_only_when_forced()
    {
        Own();
        // A refused refresh does not use up the frame: the forced one right after it still runs,
        // the next forced one in that frame does not, and a Step makes it possible again.
        Assert.False(Dots.UpdateDots(forced: false));
        Assert.True(Dots.UpdateDots(forced: true));
        Assert.False(Dots.UpdateDots(forced: true));
        Step();
        Assert.True(Dots.UpdateDots(forced: true));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_supply_pack_that_holds_something_has_its_dot(int held, bool dotted)
    {
        Own();
        TimedItemsSettings.Instance.GetTimedItemData(Keys.TimedItemData.DailySupplyPackId)!.TitleData = new()
        {
            CatalogItemId = "Currency_HC",
            MaximumCharge = 3,
            ChargeTimeInHours = 24,
            ChargeAmount = 1,
        };
        // The pack hands out hard currency, so this balance is what it holds: 2 gives one entry
        // named 1, and 0 gives none.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = held;
        Dots.UpdateDots(forced: true);
        Assert.Equal(dotted ? ["1"] : [], Entries(RedDotMainCategory.DailySupplyPack).Select(entry => entry.Name));
    }

    [Fact]
    public void A_waiting_mission_reward_dots_its_own_tab_under_its_id_but_an_extra_main_mission_does_not()
    {
        Own();
        var missions = MissionSettings.Instance;
        var daily = missions.DailyMissionContainer[0].DailyMissionList[0];
        var main = missions.OneTimeMainMissions.DailyMissionList[0];
        var extra = missions.MainMissionFromSettings[0];
        // The daily and the extra mission are handed in as the manager's, while the main one is
        // left where the settings keep it.
        missions.DailyMissionFromManager.Add(daily);
        missions.MainMissionFromManager.Add(extra);
        // Brings all three to their target, so that the missing dot of the extra one cannot be put
        // down to its progress.
        foreach (var mission in new[] { daily, main, extra })
            mission.SetCurrentProgress(mission.TargetValue, 0);
        Dots.UpdateDots(forced: true);
        Assert.Equal([daily.MissionID], Entries(RedDotMainCategory.DailyMission).Select(entry => entry.Name));
        Assert.Equal([main.MissionID], Entries(RedDotMainCategory.MainMission).Select(entry => entry.Name));
    }

    /// <summary>
    /// At level 3 one spare card gives a dot, and one card too few gives none. Too few cards are
    /// made up for by hard currency, but only when the player has spent more than the threshold;
    /// exactly the threshold is not enough. At level 0 even a stack of six gives no dot.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, false, true)]
    [InlineData(0, 3, 0, false, false)]
    [InlineData(0, 3, 100, false, true)]
    [InlineData(0, 3, 100, true, false)]
    [InlineData(5, 0, 0, false, false)]
    public void A_weapon_has_an_upgrade_dot_once_its_next_level_can_be_paid_for(
        int spareCards,
        byte level,
        int hardCurrencyOverPrice,
        bool spentExactlyTheThreshold,
        bool dotted
    )
    {
        var price = WeaponOwnedAt(level);
        var weapon = PlayfabLocalLayer.Instance.Weapons[9];
        // One use of the stack does not count as a card, so the price is covered from 1 + price
        // upwards.
        PlayfabLocalLayer.Instance.GetItem("9").RemainingUses = 1 + price + spareCards;
        if (hardCurrencyOverPrice > 0)
        {
            var threshold = PlayfabDataManager.Instance.VTDRawControlForInstantUpgrade;
            PlayfabLocalLayer.Instance.TotalValueToDateInUSD = threshold + (spentExactlyTheThreshold ? 0 : 1);
            // Any parameter above zero leads here, and the balance is then set to the instant
            // price exactly.
            PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] =
                weapon.CalculateUpgradableItemInstantUpgradeHCPrice();
        }
        // One short of the cards unless some are spare.
        PlayfabLocalLayer.Instance.GetItem("9").RemainingUses -= spareCards == 0 ? 1 : 0;

        // The entry carries the present level, so level 3 gives 9_3. The filter below leaves out
        // dots that other weapons may have.
        Dots.RefreshUpgradeDots();
        Assert.Equal(
            dotted ? [$"9_{level}"] : [],
            Entries(RedDotMainCategory.WeaponUpgrade)
                .Where(entry => entry.Name.StartsWith("9_", StringComparison.Ordinal))
                .Select(e => e.Name)
        );
    }

    [Fact]
    public void Upgrading_clears_the_dot_that_the_cards_paid_for()
    {
        // The special weapon is upgraded with copies of itself, so the upgrade uses up the stack.
        var price = WeaponOwnedAt(3, id: 199);
        var weapon = PlayfabLocalLayer.Instance.Weapons[199];
        PlayfabLocalLayer.Instance.GetItem("199").RemainingUses = 1 + price;
        // Plenty of money, so that the cards alone decide.
        PlayfabLocalLayer.Instance.PlayerCurrencies[weapon.UpgradeCurrencyType] = 10_000_000;
        Dots.RefreshUpgradeDots();
        Assert.Contains("199_3", Entries(RedDotMainCategory.WeaponUpgrade).Select(entry => entry.Name));

        // No refresh is asked for afterwards: the upgrade itself has to take the dot away. The
        // prefix also rules out a new one for the next level.
        Assert.Equal(UpgradeResult.Success, PlayfabLocalLayer.Instance.Upgrade(weapon, out _));
        Assert.DoesNotContain(
            Entries(RedDotMainCategory.WeaponUpgrade),
            entry => entry.Name.StartsWith("199_", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_badge_counts_unseen_entries_and_hides_when_none_are_left()
    {
        // Two unseen entries and a seen one, so the badge must say 2.
        Entries(RedDotMainCategory.WeaponUpgrade).AddRange([Entry("9_1", 0), Entry("19_1", 0), Seen("12_1")]);
        var holder = Ui.Stack().Size(100);
        var badge = RedDot.Build(RedDotMainCategory.WeaponUpgrade);
        holder.Holding(badge);
        Assert.Equal((2, true), (badge.Count, badge.ObjectToDeactive!.ActiveSelf));

        // The filter leaves only the seen entry, so this badge hides although its category has two
        // unseen ones.
        var filtered = RedDot.Build<RedDot>([RedDotMainCategory.WeaponUpgrade], nameFilter: "12_1");
        holder.Holding(filtered);
        Assert.Equal((0, false), (filtered.Count, filtered.ObjectToDeactive!.ActiveSelf));

        badge.SetSeen();
        // The count is read only after the living dots have been brought up to date.
        Dots.UpdateLivingDots();
        Assert.Equal((0, false), (badge.Count, badge.ObjectToDeactive.ActiveSelf));
    }

    [Fact]
    public void A_badge_that_has_been_on_screen_marks_its_entries_seen_when_its_window_closes()
    {
        // The badge needs a window around it, because setSeenOnSeen depends on its being on screen
        // and on that window closing.
        var window = Ui.Screen(0, Ui.Stack().Size(200).At(Anchor.Centre).As(out var card));
        var badge = RedDot.Build<RedDot>([RedDotMainCategory.GloveSkin], setSeenOnSeen: true);
        card.Holding(badge);
        Dots.Add([RedDotMainCategory.GloveSkin], "3_2");
        Dots.UpdateLivingDots();
        // The count has changed: the watcher waits, and the dot stays as it was.
        Assert.Equal((1, false), (badge.Count, badge.ObjectToDeactive!.ActiveSelf));
        Dots.UpdateLivingDots();
        Assert.True(badge.ObjectToDeactive.ActiveSelf);

        Step(70);
        // The entry stays in the list and is marked while the window is still open; the dot is
        // checked once the window has gone.
        Assert.True(Entries(RedDotMainCategory.GloveSkin)[0].IsSeen);
        window.Object.SetActive(false);
        Assert.False(badge.ObjectToDeactive.ActiveSelf);
    }

    [Fact]
    public void A_button_marks_its_badge_s_entries_seen_until_they_come_anew()
    {
        // Added before the badge is built, so the badge shows it without an update.
        Dots.Add([RedDotMainCategory.FreeChestSmall_Ad], "1");
        var button = Ui.Button("FW_Menu/Play", () => { });
        var badge = RedDot.Build<RedDot>([RedDotMainCategory.FreeChestSmall_Ad], setSeenButton: button);
        button.Holding(badge);
        Assert.True(badge.ObjectToDeactive!.ActiveSelf);
        button.Click();
        // The click marks the entries as seen, and this update carries that over to the count and
        // the dot.
        Dots.UpdateLivingDots();
        Assert.Equal((0, false), (badge.Count, badge.ObjectToDeactive.ActiveSelf));
    }

    [Fact]
    public void The_selected_weapon_s_dot_counts_its_entries_seen_or_not()
    {
        // The only entry of weapon 9 is seen and still gives a dot. Weapon 12 has none, and the
        // unseen entry of 19 must not count for it.
        Entries(RedDotMainCategory.WeaponUpgrade).AddRange([Seen("9_2"), Entry("19_1", 0)]);
        var badge = RedDot.Build<WeaponRedDot>([RedDotMainCategory.WeaponUpgrade]);
        Ui.Stack(badge);
        InventorySettings.Instance.SelectedWeaponData = InventorySettings.Instance.GetWeapon(9);
        Step();
        Assert.True(badge.ObjectToDeactive!.ActiveSelf);
        InventorySettings.Instance.SelectedWeaponData = InventorySettings.Instance.GetWeapon(12);
        Step();
        Assert.False(badge.ObjectToDeactive.ActiveSelf);
    }

    [Fact]
    public void A_daily_dot_comes_back_a_day_after_it_was_last_looked_at()
    {
        var clock = new StoppedClock();
        // The clock is shared by the whole game, so the old one is kept and put back in the
        // finally block.
        var before = Clock.Provider;
        Clock.Provider = clock;
        try
        {
            var button = Ui.Button("FW_Menu/Play", () => { });
            var dot = DailyRedDot.Build("test_daily", button);
            button.Holding(dot);
            var shown = dot.GetInChildren<Badge>(includeInactive: true)!.Object;
            button.Click();
            Assert.False(shown.ActiveSelf);
            foreach (var hours in new[] { 20, 20, 20 })
            {
                // Every look starts the day afresh: after three steps 60 hours have passed since
                // the click, but only 20 since the last look, so the dot stays hidden. The 25
                // hours that follow exceed a day and bring it back.
                clock.Now += TimeSpan.FromHours(hours);
                dot.UpdateRedDot();
                Assert.False(shown.ActiveSelf);
            }
            clock.Now += TimeSpan.FromHours(25);
            dot.UpdateRedDot();
            Assert.Equal((true, false), (shown.ActiveSelf, dot.IsClicked()));
        }
        finally
        {
            Clock.Provider = before;
        }
    }

    private static RedDotSettings.RedDotEntry Entry(string name, int value) => new() { Name = name, Value = value };

    /// <summary>
    /// Leaves the value at 0; the tests that use it only look at names and IsSeen.
    /// </summary>
    private static RedDotSettings.RedDotEntry Seen(string name) => new() { Name = name, IsSeen = true };

    /// <summary>Gives the player the Harrier at a level, and answers the cards that its next level costs.</summary>
    private static int WeaponOwnedAt(byte level, int id = 9)
    {
        // Level 0 means that the player does not own the weapon, and the answer is then a price of
        // 0.
        Own(level == 0 ? [] : [Held($"{id}", level)]);
        var weapon = PlayfabLocalLayer.Instance.Weapons[id];
        if (level == 0)
            return 0;
        // Makes sure that nothing but the price can hold the next level back, or a missing dot
        // would prove nothing.
        Assert.True(weapon.AllRequirementsCompletedNextLevel);
        return weapon.UpgradeCardPrice;
    }

    /// <summary>
    /// Time stands still until a test sets Now, so the hours between two looks are exact.
    /// </summary>
    private sealed class StoppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
