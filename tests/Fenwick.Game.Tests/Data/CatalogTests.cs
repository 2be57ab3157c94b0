/*
 * Checks how raw catalog entries become typed definitions, and how inventories, requirements,
 * stats and reward lines are worked out from them. The usual path is to build an entry with JSON
 * custom data, load it into the catalog, and then read the resulting levels, bundle or inventory.
 * A broken entry is expected to be logged rather than thrown, so the logged errors are collected
 * and asserted. Some tests set values on shared settings instances first, and must do so before
 * building what depends on them. Others construct a definition, stat or item directly, without a
 * load.
 */
namespace Fenwick.Game.Tests.Data;

public sealed class CatalogTests : ItemTest
{
    [Fact]
    public void A_gameplay_test_takes_each_setting_from_its_own_list_when_that_list_reaches_the_index()
    {
        CameraShakeSettings kill = new(),
            shortList = new(),
            longList = new(),
            second = new();
        var weapon = new WeaponData
        {
            _killShake = kill,
            _killShakeABTestArray = [shortList],
            _sprintShakeLeftABTestArray = [longList, second],
        };
        // Index 1 counts from zero. The kill shake list has one entry and does not reach it, so
        // the original setting stays; the sprint list has two, so its second entry is taken. Each
        // list is therefore judged by its own length.
        weapon.ApplyABTestGamePlayTest(1);
        Assert.Same(kill, weapon.KillShake);
        Assert.Same(second, weapon.SprintShakeLeft);
    }

    [Fact]
    public void The_compact_source_expands_into_level_keys_repeats_and_bundles()
    {
        var items = CatalogSource.Expand(
            """
[{ "ItemId": "*_1", "ItemClass": "X", "For": [4, 7], "CustomData": { "LVL": 3 },
   "Levels": { "Rpm": 0.1, "Dmg": { "From": 100, "Growth": 10 }, "Clip": { "From": 10, "To": 11 } },
   "Bundle": { "BundledItems": { "a": 2, "b": 1 } } }]
"""
        );
        // The star in the id is replaced by each value of For, so one source entry yields 4_1 and
        // 7_1. Both share the rest of the entry, which is why checking the second is enough below.
        Assert.Equal(["4_1", "7_1"], items.Select(item => item.ItemId));
        Assert.Equal(["a", "a", "b"], items[1].Bundle!.BundledItems);
        // A plain number such as Rpm is written for level 1 only and stays a number. Ranges fill
        // levels 1 to LVL as strings: Growth 10 multiplies by 1.1 per level (100, 110, 121), and
        // To spreads evenly (10, 10.5, 11).
        Assert.Equal(
            """{"LVL":3,"L1Rpm":0.1,"L1Dmg":"100","L2Dmg":"110","L3Dmg":"121","L1Clip":"10","L2Clip":"10.5","L3Clip":"11"}""",
            items[1].CustomData
        );

        // This range has From but neither Growth nor To, and the entry gives no LVL. Expanding it
        // throws at once, and the message must quote the item id so the entry can be found.
        var error = Assert.Throws<FormatException>(() =>
            CatalogSource.Expand("""[{ "ItemId": "9", "ItemClass": "X", "Levels": { "Dmg": { "From": 1 } } }]""")
        );
        Assert.Contains("\"9\"", error.Message);
    }

    [Fact]
    public void A_weapon_level_inherits_and_grows_what_it_leaves_out()
    {
        LoadCatalog(
            Entry(
                "9",
                "Weapon",
                """{ "LVL": 12, "DmgIncrease": 50, "TierDmgIncrease": 20, "TierRPMIncrease": 10, "L1Dmg": 103, "L10Dmg": 150, "L1Rpm": 0.1, "L1AFExD": "0.2", "L4Control": 80, "L5Control": 100, "L4Penetration": 3, "L5Penetration": 1 }"""
            )
        );
        var levels = Catalog.WeaponCatalogItems[9].Levels;

        // LVL is 12, yet the keys run from 0 to 13: one level below the first and one beyond the
        // last are built too.
        Assert.Equal(Enumerable.Range(0, 14), levels.Keys);
        // Level 2 is 103 grown by 50 percent, 154.5, expected as 154. Level 11 starts from the 150
        // given for level 10 and grows by the tier's 20 percent instead, to 180.
        Assert.Equal((154f, 180f), (levels[2].DamageStat.Value, levels[11].DamageStat.Value));
        // The rate is 60 divided by the delay: 60 / 0.1 = 600. At level 11 the tier's 10 percent
        // cuts the delay to 0.09, and 60 / 0.09 rounds to 667. Level 12 keeps that value.
        Assert.Equal(
            (600f, 667f, 667f),
            (levels[10].FireRateStats.Value, levels[11].FireRateStats.Value, levels[12].FireRateStats.Value)
        );
        // Level 5 names 100 and 1, but level 4's 80 and 3 are expected to hold. The delay is given
        // once, at level 1 and as text, and still reaches level 5 as the scoped delay.
        Assert.Equal(
            (80f, 3f, 0.2f),
            (levels[5].ControlStats.Value, levels[5].PenetrationStats.Value, levels[5].ScopedAutoFireExtraDelay)
        );
        Assert.Equal(62, levels[1].PowerStat.Value);
    }

    [Fact]
    public void A_weapon_level_reads_its_own_fuse_time_or_three_seconds()
    {
        LoadCatalog(Entry("9", "Weapon", """{ "LVL": 3, "L1Dmg": 10, "L2ExplosionTime": 1.5 }"""));
        var levels = Catalog.WeaponCatalogItems[9].Levels;

        // Unlike damage, the fuse time is not inherited: level 3 returns to 3 seconds although
        // level 2 has 1.5.
        Assert.Equal([3f, 1.5f, 3f], [levels[1].ExplosionTime, levels[2].ExplosionTime, levels[3].ExplosionTime]);
    }

    [Fact]
    public void Armour_grows_by_its_percentage_and_abilities_carry_over_until_a_level_has_its_own()
    {
        LoadCatalog(
            Entry(
                "24",
                "Armor",
                """{ "LVL": 10, "L1HP": 105, "L1HPIncrease": 10, "L9HP": 200, "Dmg": 15, "AbilityType": "LastWordArmorAbility", "L1AbilityValue": 5, "L1AbilityTime": 1.5, "L5AbilityValue": 7 }"""
            )
        );
        var levels = Catalog.ArmorCatalogItemDataDic[24].Levels;

        // 105 grown by 10 percent is 115.5, expected as 116; growing 116 again gives 127.6,
        // expected as 128.
        Assert.Equal((116f, 128f), (levels[2].ArmorStat.Value, levels[3].ArmorStat.Value));
        Assert.Equal([440f, 220, 100, 15], levels[10].StatsArray.Select(stat => stat.Value));
        // Dmg 15 is a percentage: the array above shows 15, while the stat's value is the
        // multiplier 1.15.
        Assert.Equal(1.15f, levels[10].DamageStats.Value);
        // Level 6 names no ability numbers, so it shares level 5's instance. That one takes its
        // value 7 from level 5 and its time 1.5 from level 1, so each number carries over
        // separately.
        Assert.Same(levels[5].Ability, levels[6].Ability);
        var ability = Assert.IsType<LastWordArmorAbility>(levels[6].Ability);
        Assert.Equal((7f, 1.5f), (ability.Value, ability.TimeValue));
    }

    /// <summary>
    /// The third row has the same bad number as the first but an empty ability type, and loads: the
    /// numbers are only parsed when an ability is named.
    /// </summary>
    [Theory]
    [InlineData("FlakJacketArmorAbility", """ "L1AbilityChance": "high" """, false)]
    [InlineData("LastWordArmorAbility", """ "L3AbilityStack": "x" """, false)]
    [InlineData("", """ "L1AbilityChance": "high" """, true)]
    [InlineData("FlakJacketArmorAbility", """ "L2AbilityChance": 0.5 """, true)]
    public void An_ability_is_refused_for_any_of_its_numbers_written_wrong_even_one_it_does_not_use(
        string ability,
        string extra,
        bool loads
    )
    {
        LoadCatalog(
            Entry(
                "24",
                "Armor",
                $$"""{ "LVL": 3, "L1HP": 105, "AbilityType": "{{ability}}", "L1AbilityValue": 5, "L3AbilityValue": 6, {{extra}} }"""
            )
        );
        var errors = TakeErrors();
        Assert.Equal(loads, !errors.Any(line => line.StartsWith("Skipped catalog item 24", StringComparison.Ordinal)));
        if (loads && ability.Length > 0)
            Assert.IsType<FlakJacketArmorAbility>(Catalog.ArmorCatalogItemDataDic[24].Levels[3].Ability);
    }

    [Theory]
    [InlineData("2", "Weapon", """{ "L3Dmg": "lots" }""")]
    [InlineData("2", "Weapon", """{ "LVL": 100000 }""")]
    [InlineData("2", "Weapon", """{ "LVL": 5, "StartLevel": 6 }""")]
    [InlineData("2", "Weapon", "{ not json")]
    [InlineData("att_x", "Attachment", "{}")]
    [InlineData("prize", "PrizeTable", "{}")]
    public void A_bad_entry_is_logged_and_the_rest_of_the_catalog_loads(string id, string itemClass, string data)
    {
        LoadCatalog(Entry(id, itemClass, data));
        // Attachments are reported with a different prefix from the other classes, so the expected
        // text depends on the item class.
        var report = itemClass == "Attachment" ? $"Attachment Error: {id}(" : $"Skipped catalog item {id}";
        Assert.Contains(TakeErrors(), line => line.StartsWith(report, StringComparison.Ordinal));
        // Registry and inventory must still agree on the set of weapons, whichever entry was bad.
        Assert.Equal(Registry.AllWeaponData.Select(weapon => (int)weapon.ID).Order(), Own().Weapons.Keys.Order());
    }

    [Theory]
    [InlineData("2", "Weapon")]
    [InlineData("75", "Armor")]
    [InlineData("66", "Character")]
    [InlineData("att_9_2", "Attachment")]
    public void An_item_with_a_bad_entry_is_out_of_play_until_a_catalog_mends_it(string id, string itemClass)
    {
        // A local function, not a stored number, because the registry arrays have to be counted
        // again after the catalog is reloaded.
        int Definitions() =>
            Registry.AllWeaponData.Length
            + Registry.AllArmorData.Length
            + Registry.AllCharacterData.Length
            + Registry.AllAttachmentData.Length;
        var all = Definitions();
        LoadCatalog(Entry(id, itemClass, "{\"Dmg\": \"much\", \"LVL\": \"many\"}"));
        Assert.Single(TakeErrors());
        Assert.All(ItemsOf(Own()), item => Assert.NotNull(item.RequirementText));
        Assert.NotEmpty(Registry.GetAllWeapons(SlotTypes.Primary));
        // Nothing is asserted on the bots; generating twenty different ones must simply not throw
        // while a definition is out of play.
        for (short bot = 30; bot < 50; bot++)
            Registry.AIInventoryGeneratorData.GenerateAIPlayerPlayfabData(
                new(bot, "bot", 0, default, "Bot", 0, PlayerTeam.RedTeam),
                out _
            );

        LoadCatalog();
        Assert.Equal(all, Definitions());
    }

    [Theory]
    [InlineData("Perk", "boost_2", true)]
    [InlineData("Perk", "perk_200", false)]
    [InlineData("Spray", "tag_1", true)]
    [InlineData("Spray", "spray_99", false)]
    public void A_perk_or_spray_files_under_the_second_part_of_its_id_and_only_when_it_has_a_definition(
        string itemClass,
        string id,
        bool isFiled
    )
    {
        Catalog.LoadCatalog([Entry(id, itemClass, "{}")]);
        // The prefix plays no part in the key: boost_2 is filed as perk 2 and tag_1 as spray 1.
        // The number has to fit in a byte.
        var key = byte.Parse(id.Split('_')[1], System.Globalization.CultureInfo.InvariantCulture);
        var filed =
            itemClass == "Perk"
                ? Catalog.CatalogPerkDataDic.GetValueOrDefault(key)?.ItemId
                : Catalog.CatalogSprayDataDic.GetValueOrDefault(key)?.ItemId;
        Assert.Equal(isFiled ? id : null, filed);
    }

    [Fact]
    public void A_bundle_counts_its_items_and_drops_an_unknown_one()
    {
        LoadCatalog(
            new CatalogItem
            {
                ItemId = "pack",
                ItemClass = "Bundle",
                Bundle = new()
                {
                    BundledItems = ["RiflePoint", "gone", "9_12", "RiflePoint"],
                    BundledVirtualCurrencies = { ["SC"] = 100, ["HC"] = 5 },
                },
            }
        );
        Assert.Contains("gone", Assert.Single(TakeErrors()));
        // The definition merges repeated ids into one line with a count and leaves out the unknown
        // id, which is logged once.
        Assert.Equal(
            [("RiflePoint", 2), ("9_12", 1)],
            Catalog.BundleDatas["pack"].ItemDictionary.Values.Select(line => (line.ItemId, line.Count))
        );

        List<PlayfabItemContent> lines = [];
        PlayerInventoryHelper.FillPlayfabItemContentFromBundle(lines, "pack");
        PlayerInventoryHelper.FillPlayfabItemContentFromBundle(lines, "pack");
        TakeErrors();
        // Filling twice from the same bundle adds item counts together but appends a new line for
        // each currency. Here the unknown id does get a line, unlike in the definition above.
        Assert.Equal(
            ["Currency_HC", "Currency_HC", "Currency_SC", "Currency_SC", "gone", "RiflePoint", "9_12"],
            lines.OrderBy(line => line.OrderInChest).Select(line => line.ItemId)
        );
        Assert.Equal("""{"ItemId":"RiflePoint","Count":4}""", JsonHelper.Serialize(lines[0]));
    }

    [Fact]
    public void An_attachment_names_the_id_it_is_filed_under_in_what_it_asks_for()
    {
        var attachment = Registry.AllAttachmentData[0];
        var data = new Dictionary<string, object> { ["OnlyFromCardGame"] = "1", ["OnlyFromEvent"] = "1" };
        // The id argument 7 must appear in the requirements, whatever id the borrowed attachment
        // data has.
        var definition = new CatalogAttachmentData("att_9_7", 7, "Grip", attachment, null, data, null);
        Assert.Equal(
            [(CustomRequirementTypes.CardGame, 7), (CustomRequirementTypes.Event, 7)],
            definition
                .RequirementsList.OfType<PlayerCustomRequirement>()
                .Select(requirement => (requirement.CustomRequirementType, requirement.ItemId))
        );
    }

    [Fact]
    public void The_previous_tier_is_asked_of_weapons_only()
    {
        RemoteConfigSettings.Instance.OfferConfigData.LockWithPreviousWeaponLevel = 5;
        MonetizationSettings.Instance.CurrentLeague = LeagueTypes.League_9;

        var novice = Own(Held("9", level: 4));
        // Weapon 9 at level 4 falls short of the configured 5 and keeps weapon 2 locked; level 5
        // is enough, so the bound is inclusive.
        Assert.Equal("Requires Harrier", novice.Weapons[2].RequirementText);
        Assert.True(novice.Armors[75].AllRequirementsCompletedNextLevel);
        Assert.True(Own(Held("9", level: 5)).Weapons[2].AllRequirementsCompletedNextLevel);
    }

    [Fact]
    public void Stats_are_measured_against_the_extremes_of_their_own_class_and_key()
    {
        var first = new DamageStats(25, typeId: 901);
        _ = (new DamageStats(40, typeId: 901), new DamageStats(500, typeId: 902), new RangeStats(900, typeId: 901));
        // Read from the stat made first, yet its maximum is the later 40, so extremes are shared
        // by class and type id. The 500 has another id and the 900 another class, so neither
        // counts.
        Assert.Equal(
            (25f, 40f, "PlayerService.Data.Stats.DamageStats"),
            (first.MinValue, first.MaxValue, first.StatType)
        );
        // Accuracy keeps its decimals at 9.99 but turns 10.7 into 10, whereas the fire rate 10.2
        // goes up to 11.
        Assert.Equal(
            (9.99f, 10f, 11f),
            (
                new AccuracyStats(9.99f, 901).Value,
                new AccuracyStats(10.7f, 901).Value,
                new FireRateStats(10.2f, 901).Value
            )
        );
    }

    [Fact]
    public void Buying_asks_only_what_the_data_names_and_upgrading_only_the_league_of_the_level()
    {
        var armour = Registry.AllArmorData.First(item => item.OfferableItemCategory is null);
        var data = new Dictionary<string, object> { ["OnlyFromEvent"] = "1", ["RequiredLeague"] = "League_3" };
        MonetizationSettings.Instance.ItemMaxLevelLeagueDictionary[20] = LeagueTypes.League_5;

        Assert.Empty(RequirementHepler.ConvertToNOTUnlockedRequirementList(null, armour, armour.ID, false, 1));
        Assert.Equal(
            [
                typeof(PlayerPreviousTierWeaponMatchCountRequirement),
                typeof(PlayerPreviousTierWeaponLevelRequirement),
                typeof(PlayerPreviousTierWeaponKillCountRequirement),
            ],
            RequirementHepler
                .ConvertToNOTUnlockedRequirementList(null, armour, armour.ID, true, 7)
                .Select(requirement => requirement.GetType())
        );
        Assert.Equal(
            [
                new PlayerCustomRequirement(CustomRequirementTypes.Event, armour, armour.ID),
                new PlayerLeaguePointRequirement(LeagueTypes.League_3, false),
            ],
            RequirementHepler.ConvertToNOTUnlockedRequirementList(data, armour, armour.ID, false, 1)
        );
        // The league comes from the dictionary entry for exactly level 20, not from RequiredLeague
        // in the data. Level 19 has no entry and asks for nothing, and OnlyFromEvent no longer
        // matters once the item is unlocked.
        Assert.Equal(
            new PlayerLeaguePointRequirement(LeagueTypes.League_5, true),
            Assert.Single(RequirementHepler.ConvertToUnlockedRequirementList(data, armour, armour.ID, true, 20))
        );
        Assert.Empty(RequirementHepler.ConvertToUnlockedRequirementList(data, armour, armour.ID, true, 19));
    }

    [Fact]
    public void A_character_from_the_backend_is_kept_within_its_levels_and_has_no_level_text()
    {
        var unowned = new PlayerCharacterItem("66", new() { ["Level"] = "0" });
        var beyond = new PlayerCharacterItem("66", new() { ["Level"] = "200" });
        var plain = new PlayerCharacterItem("66", null);

        // Level 0 means not bought, but level data must still exist, so it shows level 1, which is
        // also the next level. Above the top, 200 is cut to 50.
        Assert.Equal(
            (0, 1, false, 1),
            (unowned.Level, unowned.LevelData.Level, unowned.IsBought, unowned.NextLevelData.Level)
        );
        Assert.Equal((50, 50), (beyond.Level, beyond.LevelData.Level));
        Assert.Equal(1, plain.Level);
        Assert.All([unowned, beyond, plain, new PlayerCharacterItem(66, 7, 0)], item => Assert.Empty(item.LevelView));
    }

    /// <summary>
    /// Lines sort by ascending order, so negative values put currencies ahead of plain items at 0.
    /// The Currency_ prefix is optional on input and is not part of the catalog id.
    /// </summary>
    [Theory]
    [InlineData("Currency_HC", CurrencyTypes.HardCurrency, "HC", -2)]
    [InlineData("SC", CurrencyTypes.SoftCurrency, "SC", -1)]
    [InlineData("RiflePoint", CurrencyTypes.None, "RiflePoint", 2)]
    [InlineData("9", CurrencyTypes.None, "9", 0)]
    public void A_reward_line_sorts_currencies_first_and_upgrade_cards_after_items(
        string id,
        CurrencyTypes currency,
        string catalogId,
        int order
    )
    {
        var line = new PlayfabItemContent(id, 50);
        Assert.Equal(
            (currency, catalogId, order, 50),
            (line.Currency, line.CatalogItem!.ItemId, line.OrderInChest, line.Count)
        );
    }
}
