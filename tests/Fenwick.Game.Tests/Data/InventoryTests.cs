/*
 * Builds a player's inventory from item records and checks what the player and the item
 * definitions then report: levels, ownership, equipped gear, attachments, skins and ammunition. In
 * most tests, Own turns Held records into the local player's inventory and returns that player.
 * The definitions in Registry read the same state through members such as PlayerItem, IsUnlocked
 * and IsBought, so a test may call Own and then look only at Registry. Catalog entries that a test
 * needs are loaded before Own, because levels and fragments are worked out from them. The last
 * tests build their own objects and check identity, lookup and aiming rules.
 */
namespace Fenwick.Game.Tests.Data;

public sealed class InventoryTests : ItemTest
{
    [Fact]
    public void An_empty_inventory_lists_every_item_and_owns_only_the_free_ones()
    {
        var player = Own();
        // Only ids that are plain numbers count here, so "9_2" or "perk_0" drops out. Gloves have
        // plain number ids too and are left out by class.
        Assert.Equal(
            Shipped.Count(item => byte.TryParse(item.ItemId, out _) && item.ItemClass != "Glove"),
            ItemsOf(player).Count()
        );
        // Items that are not owned are still listed, at level 0. Helmet 49 is free, so it alone
        // has a level.
        Assert.Equal([49], ItemsOf(player).Where(item => item.Level != 0).Select(item => item.GlobalID));
        Assert.Equal((1, 0), (player.Attachments[9][4].Level, player.Attachments[9][5].Level));
        // A free attachment is the local player's from the start, and shows its level as an owned one does.
        Assert.Equal(("1", "0"), (player.Attachments[9][4].LevelView, player.Attachments[9][5].LevelView));
        // Weapon 9 is at level 0, and its next level must be the first one rather than a missing
        // record.
        Assert.Equal(1, player.Weapons[9].NextLevelData.Level);
        Assert.False(player.Weapons[9].IsBought);
    }

    [Fact]
    public void Every_weapon_has_a_record_of_the_local_player_and_one_that_he_does_not_own_is_locked_at_level_0()
    {
        Own(Held("9"));
        // The definition must find a record under its own id even when the player holds only
        // weapon 9, so PlayerItem is not null for a locked weapon.
        Assert.All(Registry.AllWeaponData, weapon => Assert.Equal(weapon.ID, weapon.PlayerItem.WeaponId));
        var kestrel = Registry.GetWeapon(2)!;
        Assert.Equal((0, false), (kestrel.PlayerItem.Level, kestrel.IsUnlocked));
        Assert.True(Registry.GetWeapon(9)!.IsUnlocked);
    }

    [Fact]
    public void A_full_inventory_owns_everything_at_no_more_than_its_highest_level()
    {
        // Level 200 lies above the highest level and must be cut down to it, while skins and
        // helmets are held at level 1.
        var player = Own(
            Shipped.Select(item => Held(item.ItemId, item.ItemClass is "WeaponSkin" or "Helmet" ? 1 : 200, uses: 3))
        );
        // Three uses are held of each item. A bought item spends one on itself and keeps 2 as
        // cards; one that is not bought keeps 3.
        Assert.All(
            ItemsOf(player),
            item => Assert.Equal((item.MaxLevel, item.IsBought ? 2 : 3), (item.Level, item.CardAmountOwned))
        );
        Assert.All(Registry.AllAttachmentData, part => Assert.True(part.IsUnlocked));
        // Subscription skins stay unbought although their items are held like the rest.
        Assert.All(
            Registry.AllSkinData,
            skin => Assert.Equal(skin.ItemRarity != ItemRarity.Subscription, skin.IsBought)
        );
        Assert.Equal(Registry._perkDataArray.Length + Registry._sprayDataArray.Length, player.ConsumableItems.Count);

        player.Perks[0].Consume();
        // The text is compared exactly, so the names and order of the serialized members matter as
        // well as the count.
        Assert.Equal("""{"ItemInstanceId":"instance-perk_0","Consumed":1}""", JsonHelper.Serialize(player.Perks[0]));
    }

    [Fact]
    public void Duplicates_keep_the_higher_level_and_a_broken_item_costs_no_other()
    {
        var broken = Held("24");
        broken.CustomData["Level"] = "high";
        // The level 20 copy comes before the plain one, so letting the last record win would lower
        // weapon 9. Items 24 and 250 come before "07", so stopping at either would leave weapon 7
        // without its level 3. The leading zero must not matter.
        var player = Own(Held("9", level: 20), broken, Held("9"), Held("250"), Held("07", level: 3));

        Assert.Contains(TakeErrors(), line => line.StartsWith("Skipped inventory item 24", StringComparison.Ordinal));
        Assert.Equal((20, 3), (player.Weapons[9].Level, player.Weapons[7].Level));
    }

    [Fact]
    public void Only_owned_gear_can_be_equipped()
    {
        var player = Own(Held("24"));
        player.SetEquippedArmor(24);
        player.SetEquippedArmor(75);
        // Helmet 49 is free and goes on; 50 and 222 are not owned and must leave it in place.
        foreach (var helmet in new[] { 49, 50, 222 })
            player.SetEquippedHelmet(helmet);

        // Only the refused armor writes an error. The two refused helmets must add no line, since
        // the whole list is compared.
        Assert.Equal(["75 armor set to null : False level 0"], TakeErrors());
        Assert.Equal((24, 49), (player.EquippedArmorDic[ArmorTypes.Body].ID, player.EquippedHelmet?.ID));
        // Nothing takes the helmet off for good: the free helmet must not come back in its place.
        player.SetEquippedHelmet(PlayerPlayfabData.Nothing);
        Assert.Null(player.EquippedHelmet);
    }

    [Fact]
    public void A_chosen_attachment_replaces_the_default_only_when_it_is_owned()
    {
        Own(Held("9"), Held("att_9_5"), Held("att_9_12"));
        // Attachments 7 and 99 are saved but not held, so neither may become active.
        PlayfabLocalLayer.Instance.LocalAttachmentSavings[9] = [5, 12, 7, 99];
        var harrier = Registry.GetWeapon(9)!.PlayerItem;
        harrier.InitializeAmmoData();

        // Defaults that were not replaced come first, followed by the owned choices in the order
        // they were saved.
        Assert.Equal([1, 6, 9, 5, 12], harrier.ActiveAttachmentIds);
        Assert.Equal(40, harrier.AmmoData.ClipSize);
        // +10 % and -10 % add up to nothing; multiplied they would make 0.99.
        Assert.Equal(1, harrier.AttachmentReloadSpeedModififer, precision: 4);
        // A weapon without default attachments gives an empty list, not null.
        Assert.Empty(Registry.GetWeapon(1)!.GetDefaultAttachments());
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(14, 1)]
    public void A_skin_unlocks_with_enough_fragments_and_keeps_the_rest(int fragments, int level)
    {
        // The catalog must be in place before Own, which needs the count of 10 to turn fragments
        // into a level.
        LoadCatalog(Entry("9_2", "WeaponSkin", """{ "LVL": 2, "L0Count": 10, "L0UnitPrice": 25 }"""));
        var skin = Own(Held("9_2", level: 0, fragments)).WeaponSkins[9][2];
        // Unlocking uses up 10 fragments: 14 become level 1 with 4 left, while 9 stay 9 at level
        // 0.
        Assert.Equal((level, fragments - 10 * level), (skin.Level, skin.CurrentFragmentCount));
        // With 9 of 10 fragments held, one is missing at a unit price of 25.
        if (level == 0)
            Assert.Equal(25, Registry.GetSkin(9, 2).GetPrice());
    }

    [Fact]
    public void A_skin_has_the_levels_that_its_data_lists_or_two_by_its_rarity_and_ten_times_the_fragments_on_a_special_weapon()
    {
        LoadCatalog(Entry("9_2", "WeaponSkin", """{ "LVL": 3, "L0Count": 10 }"""));
        // Only the first level states its count, so the other two fall back to 1.
        Assert.Equal([10, 1, 1], Catalog.FindSkin(9, 2)!.Levels.Values.Select(level => level.NextLevelCount));

        // This skin gets no entry in the loaded catalog, so its two levels take their count from
        // the rarity table, times ten.
        var ember = Catalog.FindSkin(199, 1)!;
        var fragments = ember.WeaponSkinData.ItemRarity.GetRarityValue(
            WeaponSkinSettings.Instance.SkinFragmentData.SkinRarityFragmentCount
        );
        Assert.Equal([10 * fragments, 10 * fragments], ember.Levels.Values.Select(level => level.NextLevelCount));
    }

    [Fact]
    public void A_skin_past_its_last_level_has_no_fragments_left_to_buy()
    {
        LoadCatalog(Entry("9_2", "WeaponSkin", """{ "LVL": 2, "L0Count": 10, "L0UnitPrice": 25 }"""));
        // Level 3 is beyond the two listed and is kept as it is. The remaining count and the price
        // must then come out as 0, without a failed level lookup.
        var skin = Own(Held("9_2", level: 3, uses: 0)).WeaponSkins[9][2];
        Assert.Equal(3, skin.Level);
        Assert.Equal(
            (0, 0),
            (Registry.GetSkin(9, 2).GetRemainingSkinFragmentCount(), Registry.GetSkin(9, 2).GetPrice())
        );
    }

    /// <summary>
    /// A full reload moves what the clip of 30 lacks or what the reserve still has: 20 and 50
    /// become 30 and 40, 20 and 5 become 25 and 0. Reloading by One moves a single round, and none
    /// from an empty reserve or into a clip at 30. The undefined type 7 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(ReloadTypes.Full, 20, 50, 30, 40)]
    [InlineData(ReloadTypes.Full, 20, 5, 25, 0)]
    [InlineData(ReloadTypes.One, 20, 5, 21, 4)]
    [InlineData(ReloadTypes.One, 30, 5, 30, 5)]
    [InlineData(ReloadTypes.One, 0, 0, 0, 0)]
    [InlineData(ReloadTypes.One, 31, 5, 32, 4)]
    [InlineData((ReloadTypes)7, 20, 5, 20, 5)]
    public void Reloading_moves_rounds_from_the_reserve(
        ReloadTypes type,
        int clip,
        int reserve,
        int clipAfter,
        int reserveAfter
    )
    {
        // Settings are supplied only if none are loaded yet, since this runs again for each case.
        Load(GameModeSettings.IsLoaded ? [] : [new GameModeSettings()]);
        var ammo = new AmmoData(30, 90, unlimited: false);
        ammo.ChangeAmmoSettings(clip, reserve);
        ammo.Reload(type, isLocal: false);
        Assert.Equal((clipAfter, reserveAfter), (ammo.CurrentAmmoInClip, ammo.CurrentlyOwnedAmmo));
        // This comes after the counts are compared, because taking a round changes the clip.
        Assert.Equal(clipAfter > 0, ammo.DeductAmmo());
    }

    /// <summary>
    /// The set finds a record only if hash code and equality both agree. Records that share just
    /// one of the two ids must therefore hash alike, and a null or empty title id must not count as
    /// shared.
    /// </summary>
    [Theory]
    [InlineData("A", null, "B", null, false)]
    [InlineData("A", "", "B", "", false)]
    [InlineData("A", "t", "A", null, true)]
    [InlineData("A", "t", "B", "t", true)]
    public void Records_are_one_player_when_they_share_an_id_that_is_set(
        string id,
        string? titleId,
        string otherId,
        string? otherTitleId,
        bool same
    ) => Assert.Equal(same, new HashSet<PlayerPlayfabData> { new(id, titleId) }.Contains(new(otherId, otherTitleId)));

    [Fact]
    public void A_record_survives_a_missing_name_and_missing_currencies()
    {
        var player = new PlayerPlayfabData("abcdef0123456789", null);
        player.InitializePlayerCurrencyData(new() { ["SC"] = 7 });
        // The name is made from the first three characters of the id, and the currency that is
        // absent from the dictionary reads as 0.
        Assert.Equal(("PLAYER-ABC", 7, 0), (player.DisplayName, player.SoftCurrency, player.HardCurrency));
    }

    [Fact]
    public void A_player_without_a_name_is_given_one_from_his_id_once_his_details_arrive()
    {
        var player = new PlayerPlayfabData("abcdef0123456789", null);
        // An empty name counts as no name. Here the id keeps its lower case, unlike in the name
        // shown before the details arrive, and the zeros passed still give level 1.
        player.InitializePlayerInfo("abcdef0123456789", "t", default, "u", "", null, 0, 0, 0, 0, 0, 0, false);
        Assert.Equal(("Player-abc", (byte)1), (player.DisplayName, player.Level));
    }

    [Fact]
    public void Skins_are_found_by_weapon_and_index_once_and_two_of_one_place_are_refused()
    {
        var weapon = Registry.AllWeaponData[0];
        WeaponSkinData Skin(byte index) => new() { Index = index, WeaponData = weapon };
        var (plain, second) = (Skin(0), Skin(1));
        var registry = new InventorySettings { AllSkinData = [plain, second] };
        // An unknown index falls back to the weapon's skin 0, and an unknown weapon to the first
        // skin in the list; plain is both.
        Assert.Equal(
            (second, plain, plain),
            (registry.GetSkin(weapon.ID, 1), registry.GetSkin(weapon.ID, 5), registry.GetSkin(250, 1))
        );
        Assert.Equal(2, registry.GetWeaponSkinCount(weapon.ID));
        // Two skins with index 0 on one weapon claim the same key, which must throw rather than
        // let one hide the other.
        Assert.Throws<ArgumentException>(() =>
            new InventorySettings { AllSkinData = [plain, Skin(0)] }.GetSkin(weapon.ID, 0)
        );
    }

    [Fact]
    public void A_new_glove_takes_the_place_of_one_copy_of_its_kind()
    {
        var player = new PlayerPlayfabData(PlayerId, null);
        PlayerGloveItem first = new(23, 0),
            second = new(23, 0),
            third = new(23, 0);
        player.PlayerGloveItemList.AddRange([first, second]);
        player.AddGloveToInventory("23_0", third);
        // Just one older copy goes, although both are of the same kind, so the count stays at two.
        Assert.Equal([second, third], player.PlayerGloveItemList);
        Assert.Same(third, player.Gloves[23]);
    }

    /// <summary>
    /// With a best rifle of tier 2, tier 1 is available but no longer offered, and tiers 2 and 3
    /// are offered. With a best rifle of tier 1, tier 3 is two steps up and stays closed, even
    /// though the best tier over all weapons is 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, false)]
    [InlineData(2, 2, true, true)]
    [InlineData(2, 3, true, true)]
    [InlineData(1, 3, false, false)]
    public void Offers_go_one_tier_above_the_best_weapon_in_its_own_class(
        int bestRifle,
        int tier,
        bool available,
        bool offered
    )
    {
        PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier = ItemTiers.Tier2;
        PlayfabLocalLayer.Instance.WeaponMaxTiers[WeaponTypes.Rifle] = (ItemTiers)bestRifle;
        var rifle = new WeaponData { _weaponType = WeaponTypes.Rifle, _weaponTier = (ItemTiers)tier };
        Assert.Equal((available, offered), (rifle.IsTierAvaible, rifle.IsTierOfferAvaible));
    }

    /// <summary>
    /// Rays are spaced 10 degrees apart and centred on the aim, so four of them lie at 5 and 15
    /// degrees to each side. In the mixed type two of the five spread vertically and the other
    /// three horizontally.
    /// </summary>
    [Theory]
    [InlineData(WeaponRaycastTypes.Horizontal, new float[] { -15, -5, 5, 15 }, new float[] { 0, 0, 0, 0 })]
    [InlineData(
        WeaponRaycastTypes.HorizontalAndVertical,
        new float[] { 0, 0, -10, 0, 10 },
        new float[] { 5, -5, 0, 0, 0 }
    )]
    public void Pellets_fan_out_evenly_about_the_aim(WeaponRaycastTypes type, float[] yaws, float[] pitches)
    {
        var directions = new Vector3[yaws.Length];
        new WeaponRaycastData
        {
            RaycastType = type,
            RaycastCount = yaws.Length,
            RotationAngle = 10,
        }.UpdateShootDirectionsWithRaycastData(Vector3.Forward, Vector3.Up, Vector3.Right, directions, 0);
        // The aim runs along unit axes, so X and Y are the sines of yaw and pitch. Adding 0 turns
        // a negative zero into a plain one.
        static float Degrees(float sine) => MathF.Round(float.RadiansToDegrees(MathF.Asin(sine))) + 0;
        Assert.Equal(yaws, directions.Select(direction => Degrees(direction.X)));
        Assert.Equal(pitches, directions.Select(direction => Degrees(direction.Y)));
    }
}
