/*
 * Checks three things the monetization settings keep for offers: the rating action run by a popup,
 * the list of recent unlocks and the weapon the player last equipped. Each test calls the settings
 * directly and reads the result back from the player's data, the list or Prefs. The latter two
 * also call the loading methods, to show that the state survives outside memory.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class OfferActionTests : ItemTest
{
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    public void The_rating_action_adds_its_value_cut_towards_zero(float value, int added)
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var action = MonetizationSettings.Instance.CreateAction(
            new() { ActionName = "elo_change", IntValue = value },
            new OfferData()
        )!;
        // The closing event is refused and leaves the rating alone, so only the opening one
        // counts: 1000 becomes 1002 for 2.9 and 998 for -2.9, where rounding down would give 997.
        var before = PlayfabLocalLayer.Instance.Elo = 1000;
        Assert.False(action.TryToRunAction(ScriptableObjectActionTypes.OnPopupClosed));
        Assert.True(action.TryToRunAction(ScriptableObjectActionTypes.OnPopupOpened));
        Assert.Equal(before + added, PlayfabLocalLayer.Instance.Elo);
    }

    [Fact]
    public void An_unlock_takes_the_place_of_the_last_of_its_class_and_one_outside_the_catalog_still_goes_first()
    {
        var offers = MonetizationSettings.Instance;
        offers.UnlockedItemList.Clear();
        // Each new id goes to the front. The first one, 9, is missing afterwards because a later
        // id of its class took its place.
        foreach (var id in new[] { "9", "1", "65" })
            offers.AddUnlockedItem(id);
        Assert.Equal(["65", "1"], offers.UnlockedItemList);
        // An id without a catalog entry has no class to match, so it pushes nothing out and the
        // list grows to three.
        offers.AddUnlockedItem("not_in_catalog");
        Assert.Equal(["not_in_catalog", "65", "1"], offers.UnlockedItemList);
        // Emptying the list in memory and loading it shows that each added unlock had been saved.
        offers.UnlockedItemList = [];
        offers.LoadUnlockedItems();
        Assert.Equal(["not_in_catalog", "65", "1"], offers.UnlockedItemList);
        // With fromUnlocked set, the id is also taken off the list, so it is handed out once.
        Assert.Equal("1", offers.GetLastUnlockedItem(Keys.ItemClass.Weapon, fromUnlocked: true));
        Assert.Equal(["not_in_catalog", "65"], offers.UnlockedItemList);
    }

    [Fact]
    public void An_equipped_weapon_is_offered_once_and_only_to_an_offer_of_its_own_kind()
    {
        var offers = MonetizationSettings.Instance;
        OwnStarterKit();
        var owned = InventorySettings.Instance.AllWeaponData.Where(weapon =>
            PlayfabLocalLayer.Instance.Weapons.ContainsKey(weapon.ID)
        );
        var rifle = owned.First(weapon => !weapon.IsConsumable).PlayerItem;
        var grenade = owned.First(weapon => weapon.IsConsumable).PlayerItem;
        // The key under which the equipped weapon is saved by its GlobalID until an offer takes
        // it.
        const string remembered = "MonetizationEquippedOfferWeapon";

        offers.AddLastEquippedOfferItem(rifle);
        // Taking the rifle also removes the saved key, so it is not offered again.
        Assert.Same(rifle, offers.GetNextItemForUpgradeOffer(Keys.ItemClass.Weapon));
        Assert.False(Prefs.Plain.HasKey(remembered));

        // A consumable waits, through a restart, for the offer of consumables; the weapon offer asks the red dots.
        offers.AddLastEquippedOfferItem(grenade);
        offers.LoadOfferEquippedItems();
        // A request for the wrong class does not use up the grenade, as the saved id on the next
        // line proves.
        Assert.NotSame(grenade, offers.GetNextItemForUpgradeOffer(Keys.ItemClass.Weapon));
        Assert.Equal(grenade.GlobalID, Prefs.Plain.GetInt(remembered, -1));
        Assert.Same(grenade, offers.GetNextItemForUpgradeOffer(Keys.ItemClass.ConsumableWeapon));
        Assert.False(Prefs.Plain.HasKey(remembered));
    }
}
