/*
 * Each entry opens the menu stage with the items its player should own, given as pairs of id and
 * count, then builds cells over the home screen or opens the real store window, waits, and shoots
 * at every window size. Cells and MainViews build the list cells and the large cells from fixed
 * item ids. The compensation entry first raises an owned item to its last level through
 * AtTopLevel, then processes the same item again. State such as the inventory and the data-ready
 * flag lives in shared instances, so it must be set after the stage opens and before the interface
 * that reads it.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>Every kind of store cell as the lists that hold them show it, the chests a player holds, and the gold that a duplicate becomes.</summary>
internal sealed class StoreGallery : IGallery
{
    /// <summary>Above the home screen, as the popups that hold the cells stand.</summary>
    private const int OverHome = (int)CanvasTypes.Popup;

    /// <summary>
    /// The waits differ with what is shown: 0.3 s for plain panels, and up to 2.5 s for the store
    /// window on its chests.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "store/cells",
                studio =>
                {
                    // The player owns one each of items 2 and 9_1, and item 2 is also the first
                    // cell built, so the page includes an item already held.
                    MenuStage.Open(studio, ("2", 1), ("9_1", 1));
                    // Upgradable items are registered once the stage is open and before any cell
                    // is initialised.
                    PlayfabLocalLayer.RegisterUpgradableItems();
                    Cells();
                    MenuStage.Wait(1.2f);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
            new(
                "store/cells-main",
                studio =>
                {
                    MenuStage.Open(studio);
                    MainViews();
                    MenuStage.Wait(1.2f);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
            new(
                "store/entries",
                studio =>
                {
                    MenuStage.Open(studio, ("RareChest", 2));
                    // Marks the player's data as loaded by hand, before the price and
                    // remaining-usage widgets are built. The two rare chests given above are the
                    // stock for the usage widget.
                    PlayfabDataManager.Instance.IsLocalDataReady = true;
                    Ui.Screen(
                        OverHome,
                        Ui.Backdrop(),
                        Ui.Row(
                                PlayfabStoreItemUI.Build("UncommonChest", CurrencyTypes.SoftCurrency, Icons.Chest, 1),
                                Ui.Panel(
                                        PlayfabStorePriceUpdateUI.Build("RareChest", CurrencyTypes.HardCurrency),
                                        PlayfabItemRemainingUsage.Build(ChestTypes.RareChest)
                                    )
                                    .Width(PlayfabItemRemainingUsage.Width + 40)
                            )
                            .Gap(32)
                            .At(Anchor.Centre)
                    );
                    MenuStage.Wait(0.3f);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
            new(
                "store/held-chests",
                studio =>
                {
                    // Two common chests and one epic give the store's chest page both a repeated
                    // and a single holding.
                    MenuStage.Open(studio, ("CommonChest", 2), ("EpicChest", 1));
                    PlayfabDataManager.Instance.IsLocalDataReady = true;
                    StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
                    MenuStage.Wait(2.5f);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
            new(
                "store/cards",
                studio =>
                {
                    // Ten rifle cards held, as the starter kit gives them, beside the cards sold one at a time.
                    MenuStage.Open(studio, ("RiflePoint", 10));
                    // The flag must be up before the store window opens, since the window is built
                    // from the player's data.
                    PlayfabDataManager.Instance.IsLocalDataReady = true;
                    StoreSettings.Instance.OpenStoreWindow(StoreCategory.WeaponPoints);
                    MenuStage.Wait(0.5f);
                    // A player still in the tutorials is shown the chests first; the cards are the store's last block.
                    Stage.Find<StoreWindow>()!.GetAllInChildren<ScrollView>().First().HorizontalPosition = 1;
                    // The list has just been scrolled to its far end, so the view gets another
                    // second to follow.
                    MenuStage.Wait(1);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
            new(
                "store/buy-button-panel",
                studio =>
                {
                    MenuStage.Open(studio);
                    var panel = BuyButtonPanel.Build();
                    Ui.Screen(OverHome, Ui.Backdrop(), Ui.Panel(panel).Width(420).At(Anchor.Centre));
                    // The panel is filled only after it has been placed on the screen: 45 of the
                    // hard currency for 30 rifle cards.
                    panel.ActivePanel(new(CurrencyTypes.HardCurrency, 45), ItemUpgradeCardTypes.RiflePoint, 30);
                    MenuStage.Wait(0.3f);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
            new(
                "store/compensation",
                studio =>
                {
                    // AtTopLevel looks for this item in the inventory and would fail on a null
                    // result if the player did not own it.
                    MenuStage.Open(studio, ("13", 1));
                    AtTopLevel("13");
                    // The gold amount, 100, is placed in the title values before compensation is
                    // processed. Assigning by key replaces any value already there.
                    PlayfabDataManager.Instance.TitleCustomValues["CompensationGold"] = new()
                    {
                        ID = "CompensationGold",
                        Value = 100,
                    };
                    // Item 13 is handed in while the player holds it at its last level, which
                    // makes it the duplicate that is turned into gold. Raising the level and
                    // setting the amount must both come first.
                    CompensationSettings.Instance.ProcessCompensation(
                        StoreSettings.Instance.PlayfabStoreItems["13"],
                        showInScreen: true,
                        null
                    );
                    MenuStage.Wait(1);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
        ];

    /// <summary>Takes an owned item to its last level, as a player who has played it for long.</summary>
    private static void AtTopLevel(string id)
    {
        // Changing the inventory entry alone would leave the weapons derived from it as they were,
        // so they are worked out again from the changed inventory and put back on the layer.
        var layer = PlayfabLocalLayer.Instance;
        // Levels are kept as text in the item's custom data, hence a string and not a number.
        layer.UserInventory.Find(item => item.ItemId == id)!.CustomData["Level"] = "50";
        // A temporary player record, used only to receive the filled inventory; just its weapons
        // are kept.
        var player = new PlayerPlayfabData(PlayfabDataManager.LocalPlayerPlayfabID, "title-id");
        PlayerInventoryHelper.FillInventoryForLocalPlayer(player, layer.UserInventory);
        layer.Weapons = player.Weapons;
    }

    /// <summary>
    /// Gives the full catalogue item for cells that show a store item. The id must be among the
    /// store's items.
    /// </summary>
    private static CatalogItem Item(string id) => StoreSettings.Instance.PlayfabStoreItems[id];

    /// <summary>
    /// Gives an id with a count, for cells that show a quantity or the content of a pack. The id is
    /// not looked up here.
    /// </summary>
    private static PlayfabItemContent Line(string id, int count) => new(id, count);

    /// <summary>Three rows of list cells, one of each kind, over the hangar.</summary>
    private static void Cells()
    {
        // Each cell is built and then initialised before it joins the screen. Some take a
        // catalogue item and others an id with a count, so a new cell must be given the form that
        // its Init accepts.
        var all = PlayfabUIItem_All.Build();
        all.Init(Item("2"), true);
        var currency = PlayfabUIItem_Currency.Build();
        // Currency is given as a pair of code and unsigned amount, not as an item.
        currency.Init(("HC", 250u), true);
        var pack = PlayfabUIItem_CurrencyBundle.Build();
        pack.Init(Line("offer_currency_sc_2", 30000), true);
        var custom = PlayfabUIItem_Custom.Build();
        custom.Init(Line("RiflePoint", 40), true);
        var armour = PlayfabUIItem_CustomArmor.Build();
        armour.Init(Line("75", 1), true);
        var boots = PlayfabUIItem_CustomBoot.Build();
        boots.Init(Line("86", 1), true);
        var helmet = PlayfabUIItem_CustomHelmet.Build();
        helmet.Init(Line("40", 1), true);
        var frags = PlayfabUIItem_CustomConsumableWeapon.Build();
        frags.Init(Line("22", 10), true);
        var character = PlayfabUIItem_CustomCharacter.Build();
        character.Init(Line("47", 20), true);
        var token = PlayfabUIItem_CustomToken.Build();
        token.Init(Line("CharacterToken", 5), true);
        var gloveSkin = PlayfabUIItem_CustomGloveSkin.Build();
        gloveSkin.Init(Item("23_2"), true);
        // Types that also have a large form are told here to build the list form; MainViews builds
        // the large one.
        var glove = PlayfabUIItem_GloveSkin.Build(isMainItemView: false);
        glove.Init(Item("23_3"), true);
        var step = PlayfabUIItem_All_Milestone_EventPass.Build();
        step.Init(Line("RareChest", 2), true);
        // The same cell type as the one before it, shown in its claimed state. The claimed colour
        // is set after Init, so it is applied over whatever colours Init chose.
        var claimed = PlayfabUIItem_All_Milestone_EventPass.Build();
        claimed.Init(Line("Currency_SC", 500), true);
        claimed.SetClaimedRarityColor();
        var skin = PlayfabUIItem_WeaponSkin.Build(isMainItemView: false);
        skin.Init(Item("9_2"), true);
        var armourList = PlayfabUIItem_Armor.Build(isMainItemView: false);
        armourList.Init(Item("24"), true);
        var bootList = PlayfabUIItem_Boot.Build(isMainItemView: false);
        bootList.Init(Item("85"), true);
        var helmetList = PlayfabUIItem_Helmet.Build(isMainItemView: false);
        helmetList.Init(Item("49"), true);
        var weapon = PlayfabUIItem_Weapon.Build(isMainItemView: false);
        weapon.Init(Item("3"), true);
        // Nineteen cells in seven columns make rows of seven, seven and five. A cell added above
        // must also be listed here to be seen.
        Ui.Screen(
            OverHome,
            Ui.Backdrop(),
            Ui.Grid(
                    7,
                    all,
                    currency,
                    pack,
                    custom,
                    armour,
                    boots,
                    helmet,
                    frags,
                    character,
                    token,
                    gloveSkin,
                    glove,
                    step,
                    claimed,
                    skin,
                    armourList,
                    bootList,
                    helmetList,
                    weapon
                )
                .Gap(16)
                .At(Anchor.Centre)
        );
    }

    /// <summary>The large cells that lead an offer, with their live models.</summary>
    private static void MainViews()
    {
        // All but the weapon leave isMainItemView at its default; the weapon asks for the large
        // form outright.
        var skin = PlayfabUIItem_WeaponSkin.Build();
        skin.Init(Item("9_12"), true);
        var armour = PlayfabUIItem_Armor.Build();
        armour.Init(Item("75"), true);
        var glove = PlayfabUIItem_Glove.Build();
        glove.Init(Item("23_4"), true);
        var weapon = PlayfabUIItem_Weapon.Build(isMainItemView: true);
        weapon.Init(Item("2"), true);
        var helmet = PlayfabUIItem_Helmet.Build();
        helmet.Init(Item("40"), true);
        var boots = PlayfabUIItem_Boot.Build();
        boots.Init(Item("86"), true);
        // Two rows of three, with the same gap of 24 between cells and between rows.
        Ui.Screen(
            OverHome,
            Ui.Backdrop(),
            Ui.Column(Ui.Row(skin, armour, glove).Gap(24), Ui.Row(weapon, helmet, boots).Gap(24))
                .Gap(24)
                .Align(Anchor.Centre)
                .At(Anchor.Centre)
        );
    }
}
