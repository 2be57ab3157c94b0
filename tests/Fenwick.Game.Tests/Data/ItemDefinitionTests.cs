/*
 * Checks what single item definitions answer about tiers, names and ownership. Some answers depend
 * on the local player, so those tests call Own or set a best tier on PlayfabLocalLayer before they
 * read the definition. The others read fixed properties or catalog names.
 */
namespace Fenwick.Game.Tests.Data;

public sealed class ItemDefinitionTests : ItemTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_helmet_opens_up_to_one_tier_above_the_best_owned(int tier, bool open)
    {
        // With a best helmet of tier 1, tier 2 is open and tier 3 is not.
        PlayfabLocalLayer.Instance.HelmetMaxTier = ItemTiers.Tier1;
        Assert.Equal(open, new HelmetData { _itemTier = (ItemTiers)tier }.IsTierAvaible);
    }

    [Fact]
    public void A_previous_tier_is_named_by_the_first_piece_of_it_of_any_kind_or_else_by_the_word_for_its_gear()
    {
        Own();
        var (neckGuard, visor) = (Registry.GetArmor(78)!, Registry.GetArmor(80)!);
        // The previous tier of the visor has a piece, armor 24, which lends its name. The other
        // two find none and show the word for their gear with the number of the tier below their
        // own.
        Assert.Equal(Registry.GetArmor(24)!.PlayerItem.DisplayName, visor.GetPreviousItemDisplayName);
        Assert.Equal("Health <SIZE=60%>(TIER0)</SIZE>", neckGuard.GetPreviousItemDisplayName);
        Assert.Equal("Helmet <SIZE=60%>(TIER1)</SIZE>", Registry.GetHelmet(40)!.GetPreviousItemDisplayName);
    }

    [Fact]
    public void A_pair_of_boots_is_described_by_its_name()
    {
        var boots = Registry.AllBootData[0];
        Assert.NotEqual("", boots.DisplayName);
        Assert.Equal(boots.DisplayName, boots.Description);
    }

    /// <summary>
    /// The expected values follow the order of the array, in which the character comes first.
    /// </summary>
    [Fact]
    public void Only_a_character_starts_switched_off_when_it_is_made() =>
        Assert.Equal(
            [false, true, true, true, true],
            new RenderViewDataScriptableObject[]
            {
                Registry.AllCharacterData[0],
                Registry.AllHelmetData[0],
                Registry.AllArmorData[0],
                Registry.AllBootData[0],
                Registry.AllWeaponData[0],
            }.Select(data => data.SetActiveTrueWhennInstantiated)
        );

    [Fact]
    public void A_glove_skin_keeps_its_catalog_name_in_its_own_field_only()
    {
        var skin = PlayfabDataManager.Instance.FindGloveSkin(23, 4)!;
        Assert.NotEqual("", skin.DisplayName);
        // The name comes through DisplayName, and the inherited catalog field must stay empty.
        Assert.Equal("", skin.CatalogDisplayName);
    }

    [Fact]
    public void A_glove_skin_not_owned_keeps_one_stand_in_until_it_is_owned()
    {
        Own();
        var skin = Registry.GetGloveSkin(23, 4);
        var standIn = skin.PlayerItem;
        Assert.False(skin.IsBought);
        Assert.Same(standIn, skin.PlayerItem);

        Own(Held("23_4"));
        Assert.True(skin.IsBought);
        Assert.Same(PlayfabLocalLayer.Instance.GloveSkins[23][4], skin.PlayerItem);
        Assert.Equal("23_4", skin.RedDotUniqueId);
    }
}
