/*
 * Compares the item definitions in Registry with the catalog, the shipped entries, the upgrade
 * prices, the texts and the art library, so that a gap in one of them fails here. Most tests walk
 * whole collections, which means that a new item is covered without editing the test. Some collect
 * values first and check them afterwards, because reading a text is what records a missing term.
 * The later tests check balance and prices by working out the result from the item data.
 */
namespace Fenwick.Game.Tests.Data;

/// <summary>Holds definitions, catalog, prices and texts against each other.</summary>
public sealed class ItemContentTests : ItemTest
{
    private static IEnumerable<CatalogWeaponData> Weapons => Catalog.WeaponCatalogItems.Values;

    [Fact]
    public void Definitions_and_catalog_entries_match_one_to_one()
    {
        OfferableItemData[] withIds =
        [
            .. Registry.AllWeaponData,
            .. Registry.AllArmorData,
            .. Registry.AllHelmetData,
            .. Registry.AllBootData,
            .. Registry.AllCharacterData,
        ];
        // Rebuilds the ids as the catalog spells them, such as "9", "9_12", "att_9_5" and
        // "perk_0". A default weapon skin has no entry of its own and is left out.
        string[] defined =
        [
            .. withIds.Select(item => $"{item.ID}"),
            .. Registry.AllGloveData.Select(glove => $"{glove.ID}"),
            .. Registry.AllSkinData.Where(skin => !skin.IsDefault).Select(skin => skin.RedDotUniqueId),
            .. Registry.AllGloveSkinData.Select(skin => skin.RedDotUniqueId),
            .. Registry.AllAttachmentData.Select(part => $"att_{part.Weapon.ID}_{part.ID}"),
            .. Registry._perkDataArray.Select(perk => $"perk_{perk.Id}"),
            .. Registry._sprayDataArray.Select(spray => $"spray_{spray.Id}"),
        ];
        // Entries of other classes are ignored below, so a new item class is compared only once it
        // is listed here.
        string[] classes =
        [
            "Weapon",
            "ConsumableWeapon",
            "Armor",
            "Helmet",
            "BootArmor",
            "Character",
            "Glove",
            "WeaponSkin",
            "GloveSkin",
            "Attachment",
            "Perk",
            "Spray",
        ];

        // Sorting makes the order irrelevant but keeps duplicates, so an id that appears twice on
        // one side only fails as well.
        Assert.Equal(
            defined.Order(),
            Shipped.Where(item => classes.Contains(item.ItemClass)).Select(item => item.ItemId).Order()
        );
        Assert.All(["9_12", "46_1", "199_6"], id => Assert.Contains(id, defined));
        Assert.DoesNotContain(Shipped, item => item.ItemId.Contains("Currency"));
    }

    [Fact]
    public void Every_name_description_stat_and_requirement_has_a_text()
    {
        var items = ItemsOf(Own()).ToList();
        // The array is filled at once, so these texts have been looked up before MissingTerms is
        // read. Interpolation turns null into an empty string, which the first check below then
        // catches.
        string[] texts =
        [
            .. items.Select(item => item.DisplayName),
            .. items.Where(item => item is not PlayerBootItem).Select(item => item.Description),
            .. items.SelectMany(item => item.CurrentStats.StatsArray).Select(stat => stat.DisplayName),
            .. items
                .SelectMany(item => item.NextLevelStats.RequirementsList)
                .Select(need => need.GetRequirementString()),
            .. Registry.AllBootData.Select(boots => boots.DisplayName),
            .. Registry.AllSkinData.Select(skin => skin.DisplayName),
            .. Registry.AllAttachmentData.Select(part => part.DisplayName),
            .. Registry.AllGloveSkinData.Select(skin => $"{skin.DisplayName}"),
            .. Registry._perkDataArray.Select(perk => $"{perk.DisplayName}"),
            .. Registry._sprayDataArray.Select(spray => $"{spray.DisplayName}"),
            .. Registry.SkinRarities.Select(rarity => $"{rarity.LocalizedName}"),
            .. ItemUpgradePointSettings.Instance.WeaponPointArray.Select(point => $"{point.LocalizedString}"),
        ];

        Assert.DoesNotContain("", texts);
        Assert.Empty(Loc.MissingTerms);
    }

    [Fact]
    public void Every_model_picture_material_and_animator_exists()
    {
        // Registration must come first, or the addresses below would be looked up in a library
        // without this art.
        Art.ItemArt.Register();
        UpgradableItemData[] items =
        [
            .. Registry.AllWeaponData,
            .. Registry.AllArmorData,
            .. Registry.AllHelmetData,
            .. Registry.AllBootData,
            .. Registry.AllCharacterData,
        ];
        string[] addresses =
        [
            .. items.SelectMany(item => new[] { item.ArtAddress, item.AdressableRender }),
            .. Registry.AllSkinData.SelectMany(skin => new[] { skin.MaterialAddress, skin.AdressableRender }),
            .. Registry.AllGloveSkinData.SelectMany(skin =>
                new[] { skin.ArtAddress, skin.MaterialAddress, skin.AdressableSkinSprite }
            ),
            .. Registry.AllAttachmentData.SelectMany(part =>
                new[] { part.ArtAddress, part.AdressablesSpecialItemFullRender }
            ),
            .. ItemUpgradePointSettings.Instance.WeaponPointArray.Select(point => point.AdressableIcon),
        ];

        // Joining the missing addresses makes a failure show the whole list instead of the first
        // one.
        Assert.Equal("", string.Join(", ", addresses.Where(address => !AssetLibrary.Has(address))));
        // A null animator fails on Value, and one without layers fails the check.
        Assert.All(
            Registry.AllWeaponData,
            weapon =>
                Assert.All(
                    [
                        weapon.CameraAnimator,
                        weapon.ThirdPersonAnimator,
                        weapon.MenuAnimator,
                        weapon.VictoryPoseAnimator,
                    ],
                    graph => Assert.NotEmpty(graph!.Value.Layers)
                )
        );
    }

    [Fact]
    public void Every_weapon_level_can_be_fired_and_shown() =>
        Assert.All(
            Weapons.SelectMany(weapon => weapon.Levels.Values),
            level =>
            {
                // The id of the level is the failure message, so that a bad entry can be found
                // among the many checked.
                Assert.True(
                    level
                        is {
                            AmmoPerClip: >= 1,
                            FireRateDelayInSeconds: > 0,
                            Spread: > 0,
                            DeployTime: > 0,
                            MovementSpeed: > 0,
                            DamageStat.Value: >= 1
                        },
                    level.RedDotUniqueId
                );
                Assert.All(level.StatsArray, stat => Assert.InRange(stat.Value, 0, 1e6));
            }
        );

    /// <summary>
    /// Spread times the standing modifier is an angle in radians, and 0.3 to 6 degrees is about
    /// 0.005 to 0.105. Consumables, weapons without a holster and those that cannot afford fire are
    /// left out.
    /// </summary>
    [Fact]
    public void Catalog_spread_and_handling_together_make_a_cone_of_a_few_degrees() =>
        Assert.All(
            Weapons.Where(weapon =>
                weapon.ItemData is { HolsterType: not HolsterTypes.NONE, IsConsumable: false, CanAffordFire: true }
            ),
            gun =>
                Assert.InRange(
                    float.RadiansToDegrees(
                        gun.Levels[1].Spread * gun.ItemData.WeaponFireSettings.StandingSpreadModifier
                    ),
                    0.3f,
                    6
                )
        );

    /// <summary>
    /// A weapon built by id alone must come up with exactly its default attachments; sorting both
    /// sides keeps their order out of it.
    /// </summary>
    [Fact]
    public void Each_slot_that_a_weapon_uses_has_one_free_attachment_which_is_its_default() =>
        Assert.All(
            Registry.AllWeaponData,
            weapon =>
                Assert.Equal(weapon.GetDefaultAttachmentIds().Order(), Weapon(weapon.ID).ActiveAttachmentIds.Order())
        );

    [Fact]
    public void Every_ability_is_on_some_item_and_every_character_has_a_gadget_for_each_level()
    {
        // An item may carry either kind of ability or none. OfType drops the nulls, and Distinct
        // below lets several items share one ability.
        var carried = ItemsOf(Own())
            .SelectMany(item => new[] { item.Ability, item.ActiveAbility })
            .OfType<AbstractAbility>()
            .Select(ability => ability.GetType().Name);
        // Reflection finds the concrete ability classes, so a new one that no item carries makes
        // this test fail.
        var all = typeof(AbstractAbility)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(AbstractAbility)) && !type.IsAbstract)
            .Select(type => type.Name);
        Assert.Equal(all.Order(), carried.Distinct().Order());

        foreach (var character in Catalog.CharacterCatalogItemDataDic.Values)
            for (var level = 1; level <= character.MaxLevel; level++)
            {
                var ability = Assert.IsAssignableFrom<AbstractActiveAbility>(character.Levels[level].ActiveAbility);
                var gadget = ability.GetWeaponItem(null);
                // Building the weapon again from the gadget's id and level must give the
                // character's level, so the gadget's weapon has to offer that level too.
                Assert.Equal(level, Weapon(gadget.WeaponId, gadget.Level).Level);
                Assert.True(ability.FillTarget > 0);
            }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(50)]
    public void A_rifle_kills_a_starter_kit_of_its_own_level_in_about_six_tenths_of_a_second(byte level)
    {
        // The helmet stays at level 1 while the other three pieces follow the level under test.
        var health =
            new PlayerCharacterItem(65, level).LevelData.CharacterHealthStat.Value
            + new PlayerArmorItem(24, level).LevelData.ArmorStat.Value
            + new PlayerHelmetItem(49, 1).LevelData.ArmorStat.Value
            + new PlayerBootItem(85, level).LevelData.ArmorStat.Value;
        // The first shot falls at time zero, so n shots take n - 1 delays. With 100 health and 17
        // damage, six shots are needed; at 0.11 seconds apart that is 5 * 0.11 = 0.55 seconds.
        Assert.All(
            Weapons
                .Where(weapon => weapon.ItemData.WeaponType == WeaponTypes.Rifle)
                .Select(weapon => weapon.Levels[level]),
            rifle =>
                Assert.InRange(
                    (MathF.Ceiling(health / rifle.DamageStat.Value) - 1) * rifle.FireRateDelayInSeconds,
                    0.52f,
                    0.66f
                )
        );
    }

    /// <summary>
    /// Level 0 stands for a player who holds nothing. At the other levels each item with a plain
    /// number as its id is held, and the quote starts from the level the item really has.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(49)]
    [InlineData(50)]
    public void The_server_quotes_what_the_game_charges(int level)
    {
        var player = Own(
            level == 0
                ? []
                : Shipped.Where(item => byte.TryParse(item.ItemId, out _)).Select(item => Held(item.ItemId, level))
        );
        Assert.All(
            ItemsOf(player),
            item =>
            {
                // Single also fails when two shipped entries share an id, which would make the
                // quote ambiguous.
                var quote = UpgradeQuote.For(
                    Shipped.Single(entry => entry.ItemId == $"{item.GlobalID}"),
                    item.Level,
                    Prices
                );
                // At the highest level there is nothing to buy, so the server must give no quote.
                // The return only moves on to the next item.
                if (item.Level >= item.MaxLevel)
                {
                    Assert.Null(quote);
                    return;
                }
                Assert.NotNull(quote);
                // The game's own price and the quote must agree on the next level, currency,
                // amount, number of cards and card item, or the player would see one price and be
                // charged another.
                Assert.Equal(
                    (
                        item.Level + 1,
                        PlayerInventoryHelper.ToKey(item.UpgradeCurrencyType),
                        item.UpgradeCurrencyPrice,
                        item.UpgradeCardPrice,
                        item.GetUpgradeCardItemId()
                    ),
                    (quote.Level, quote.Price.CurrencyCode, quote.Price.Amount, quote.Price.Cards, quote.CardItemId)
                );
                Assert.True(quote.Price.Amount > 0 && item.CalculateUpgradableItemInstantUpgradeHCPrice() >= 0);
            }
        );
    }
}
