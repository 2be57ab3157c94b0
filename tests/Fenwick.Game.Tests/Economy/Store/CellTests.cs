/*
 * Checks the cells that draw a catalog item, a currency or a counted reward, and the StoreSettings
 * lookups that choose a cell for an item class or a prefab type. A test gets a cell from its Build
 * method or from such a lookup, fills it with Init, and then reads the visible labels, the
 * pictures or the model. Init takes a catalog item, a currency code with an amount, or a
 * PlayfabItemContent, depending on the cell. All tests start from the menu and the owned items
 * that the constructor sets up.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class CellTests : ItemTest
{
    /// <summary>
    /// The player owns 9, 19 and 65 in every test, so an item such as weapon 2 counts as one he
    /// lacks. The items are owned before the upgradable ones are registered, and three steps then
    /// let the menu settle.
    /// </summary>
    public CellTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"), Held("19"), Held("65"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        Step(3);
    }

    /// <summary>
    /// Inactive labels are left out, because a cell can hold text in parts that it hides.
    /// </summary>
    private static string[] Texts(Component cell) =>
        [.. cell.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).Select(label => label.Text)];

    [Fact]
    public void A_tile_is_made_from_the_first_template_of_its_kind_and_not_at_all_without_one()
    {
        var parent = new SceneObject("Tiles").Transform;
        var store = StoreSettings.Instance;
        var item = store.GetCatalogItemDataById("Currency_HC")!;

        // The first tile must be made before the templates are removed, since the same call
        // afterwards is the one that has to give null.
        var leaderboard = store.InstantiateCatalogItemDataUI(item, 3, parent, ItemDataUIPrefabType.Leaderboard)!;
        store.PlayfabCatalogItemDataUIPrefabList.RemoveAll(template =>
            template.UIPrefabType == ItemDataUIPrefabType.Leaderboard
        );

        Assert.Equal(ItemDataUIPrefabType.Leaderboard, leaderboard.UIPrefabType);
        Assert.Null(store.InstantiateCatalogItemDataUI(item, 3, parent, ItemDataUIPrefabType.Leaderboard));
        // This overload needs no item, and the Default template is still there because only the
        // Leaderboard ones were removed.
        Assert.NotNull(store.InstantiateCatalogItemDataUI(parent, ItemDataUIPrefabType.Default));
    }

    [Fact]
    public void A_bundle_in_the_generic_cell_shows_only_its_first_currency()
    {
        var bundle = new CatalogItem
        {
            ItemId = "MixedBundle",
            ItemClass = "Bundle",
            Bundle = new()
            {
                BundledItems = ["2"],
                BundledVirtualCurrencies = new() { ["SC"] = 1500, ["HC"] = 20 },
            },
        };
        var cell = PlayfabUIItem_All.Build();
        cell.Init(bundle, true);
        // The 1500 of SC is listed first and reads x1,500 with a thousands separator; the 20 of HC
        // behind it must appear in no visible label.
        Assert.Contains("x1,500", Texts(cell));
        Assert.DoesNotContain(Texts(cell), text => text.Contains("20", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("9", "")]
    [InlineData("2", "New weapon")]
    public void The_generic_cell_marks_a_weapon_that_the_player_lacks(string weapon, string count)
    {
        var cell = PlayfabUIItem_All.Build();
        cell.Init(StoreSettings.Instance.PlayfabStoreItems[weapon], true);
        // An owned weapon leaves the count label empty instead of showing a number.
        Assert.Equal(count, cell.CountParent!.GetInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData("75", "(TIER")]
    [InlineData("22", "(TIER")]
    [InlineData("RiflePoint", "x3")]
    public void A_bundles_list_names_worn_gear_and_consumables_with_their_tier_and_cards_by_their_count(
        string item,
        string shown
    )
    {
        var catalog = StoreSettings.Instance.PlayfabStoreItems[item];
        // The lookup returns a factory, not a cell, hence the second pair of brackets. The false
        // asks for the small list cell, where the test of main items passes true.
        var cell = StoreSettings.Instance.GetPopupBundlePlayfabUIItemTemplate(catalog.ItemClass, false)!();
        cell.Init(catalog, true);
        cell.SetCount(3);
        // Only the opening of the tier text is matched, so the check holds whatever tier the item
        // has.
        Assert.Contains(Texts(cell), text => text.Contains(shown, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Armor", typeof(PlayfabUIItem_Armor))]
    [InlineData("BootArmor", typeof(PlayfabUIItem_Boot))]
    [InlineData("Weapon", typeof(PlayfabUIItem_Weapon))]
    [InlineData("Glove", typeof(PlayfabUIItem_Glove))]
    [InlineData("GloveSkin", typeof(PlayfabUIItem_GloveSkin))]
    [InlineData("WeaponSkin", typeof(PlayfabUIItem_WeaponSkin))]
    [InlineData("WeaponBundle", typeof(PlayfabUIItem_WeaponBundle))]
    [InlineData("Chest", typeof(PlayfabUIItem_All))]
    public void A_bundles_main_item_shows_in_the_large_cell_of_its_class(string itemClass, Type shown)
    {
        var cell = StoreSettings.Instance.GetPopupBundlePlayfabUIItemTemplate(itemClass, true)!();
        // IsType accepts the exact type only, so a class that fell back to a cell derived from the
        // expected one would fail here.
        Assert.IsType(shown, cell);
        Assert.True(cell.IsMainItemView);
    }

    [Theory]
    [InlineData("SC", 3)]
    [InlineData("HC", 2)]
    [InlineData("GT", 9)]
    public void A_currency_cell_sorts_by_its_currency(string code, int order)
    {
        var cell = PlayfabUIItem_Currency.Build();
        cell.Init((code, 250u), true);
        Assert.Equal(order, cell.Order);
        Assert.Contains("250", Texts(cell));
    }

    [Fact]
    public void An_amount_above_every_picture_takes_the_last_in_a_pack_and_leaves_a_custom_picture()
    {
        // The bundle goes into the catalog first because the cell below is given only its id and
        // an amount.
        LoadCatalog(
            new CatalogItem
            {
                ItemId = "CreditCrate",
                ItemClass = "Bundle",
                Bundle = new() { BundledVirtualCurrencies = new() { ["SC"] = 90000 } },
            }
        );
        var pack = PlayfabUIItem_CurrencyBundle.Build();
        pack.Init(new PlayfabItemContent("CreditCrate", 90000), true);
        Assert.Contains(pack.GetAllInChildren<Image>(), image => image.Sprite == Icons.Coins);

        // The only picture offered is for an amount of 10, and the 50 given below lies above it,
        // so the choice by amount would end at the gem.
        var custom = PlayfabUIItem_Custom.Build(pictures: [new(Icons.Gem, 10)]);
        var picture = custom.GetAllInChildren<Image>().First(image => image.Rect.Size.X == 110);
        // The picture is swapped before Init, so that Init finds a sprite that is not one of its
        // own and has to leave the gem out.
        picture.Sprite = Icons.Token;
        custom.Init(new PlayfabItemContent("RiflePoint", 50), true);
        Assert.NotEqual(Icons.Gem, picture.Sprite);
    }

    [Theory]
    [InlineData(false, "Unlock")]
    [InlineData(true, "x")]
    public void Cards_that_are_just_what_a_locked_character_costs_read_as_its_unlock(bool off, string shown)
    {
        var character = PlayfabLocalLayer.Instance.Characters[47];
        // The count is taken from the character's own price, so the test follows the catalog. The
        // exact price reads as an unlock, and one card more reads as a plain count such as x11 for
        // a price of 10.
        var cards = character.UpgradeCardPrice + (off ? 1 : 0);
        var cell = PlayfabUIItem_CustomCharacter.Build();
        cell.Init(new PlayfabItemContent("47", cards), true);
        Assert.Contains(Texts(cell), text => text == (off ? $"x{cards}" : shown));
    }

    [Fact]
    public void The_token_cell_speaks_only_for_character_tokens()
    {
        var cell = PlayfabUIItem_CustomToken.Build();
        cell.Init(new PlayfabItemContent("CharacterToken", 3), true);
        Assert.Contains("x3", Texts(cell));
        Assert.Empty(TakeErrors());
        cell.Init(new PlayfabItemContent("RiflePoint", 2), true);
        // An item that the cell does not handle is reported as a logged error and not thrown, so
        // Init returns normally and the message is read from the log.
        Assert.Contains("PlayfabUIItem_CustomToken not implemented", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_track_step_shows_a_count_only_for_more_than_one(int count, bool shown)
    {
        var cell = PlayfabUIItem_All_Milestone_EventPass.Build();
        cell.Init(new PlayfabItemContent("RiflePoint", count), true);
        Assert.Equal(shown, Texts(cell).Contains("2"));
    }

    [Fact]
    public void A_model_that_comes_for_a_hidden_armour_cell_goes_back_and_a_weapon_cell_always_asks_for_one()
    {
        var armour = PlayfabUIItem_Armor.Build();
        armour.Init(StoreSettings.Instance.PlayfabStoreItems["24"], true);
        // The cell is hidden after Init has asked for the model and before the steps in which it
        // can arrive, so the cell must not keep it.
        armour.Object.SetActive(false);
        Step(3);
        Assert.Null(armour.CurrentRender);

        // Even as a small cell, not the main item view, a weapon cell gets a model.
        var weapon = PlayfabUIItem_Weapon.Build(isMainItemView: false);
        weapon.Init(StoreSettings.Instance.PlayfabStoreItems["9"], true);
        Step(3);
        Assert.NotNull(weapon.CurrentRender);
        weapon.Object.Destroy();
        Step();
    }
}
