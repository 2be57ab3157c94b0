namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class UpgradePopupTests : ItemTest
{
    private const int Rows = 5;

    public UpgradePopupTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
    }

    private static PopupRenderViewMonoUpgrade Shown(int weapon, int? level)
    {
        Own(level is { } owned ? Held($"{weapon}", owned) : Held("9"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        var view = PopupRenderViewMonoUpgrade.Build();
        var data = new PopupData { ItemData = InventorySettings.Instance.GetWeapon(weapon)!.PlayerItem };
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        return view;
    }

    /// <summary>
    /// A special weapon one level short of a tier announces the next rarity and is still upgraded; the level that starts a
    /// tier raises it. Only the buy of an item not owned is written in capitals.
    /// </summary>
    [Theory]
    [InlineData(199, 9, true, "Upgrade")]
    [InlineData(199, 10, false, "Raise the tier")]
    [InlineData(199, null, false, "Unlock")]
    [InlineData(9, 9, false, "Upgrade")]
    [InlineData(2, null, false, "BUY")]
    public void The_upgrade_button_names_what_the_next_level_does(
        int weapon,
        int? level,
        bool nextRarityShown,
        string label
    )
    {
        var view = Shown(weapon, level);
        Assert.Equal((nextRarityShown, label), (view.ShowsRarityIncrease, view.UpgradeOrBuyText));
    }

    /// <summary>The stats that the popup's rows show, in order.</summary>
    private static string[] ShownStats(int weapon, int level)
    {
        Own(Held("9", level));
        PlayfabLocalLayer.RegisterUpgradableItems();
        var item = InventorySettings.Instance.GetWeapon(weapon)!.PlayerItem;
        var view = PopupRenderViewMonoUpgrade.Build();
        var data = new PopupData { ItemData = item };
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        return
        [
            .. view.GetAllInChildren<StatsUIItem>(includeInactive: true)
                .Where(row => row.Object.ActiveSelf)
                .Select(row => row.Stats.DisplayName),
        ];
    }

    private static AbstractStats[] Stats(IStatsHolder level) =>
        (level as IStatsWithAttachmentsHolder)?.StatsWithAttachments ?? level.StatsArray;

    [Fact]
    public void An_owned_item_shows_only_the_stats_its_next_level_changes_each_taking_the_next_row()
    {
        var shown = ShownStats(weapon: 9, level: 1);
        var item = InventorySettings.Instance.GetWeapon(9)!.PlayerItem;
        var (now, next) = (Stats(item.CurrentStats), Stats(item.NextLevelStats));
        var changed = now.Where((stat, index) => stat.Value != next[index].Value).Select(stat => stat.DisplayName);
        // Some stats stay as they are from level to level, so rows are left to the ones that grow.
        Assert.True(changed.Count() < now.Length);
        Assert.Equal(changed.Take(Rows), shown);
    }

    [Fact]
    public void An_item_not_owned_shows_its_stats_as_they_are_and_one_at_its_top_level_none()
    {
        var shown = ShownStats(weapon: 2, level: 1);
        var kestrel = InventorySettings.Instance.GetWeapon(2)!.PlayerItem;
        Assert.Equal(0, kestrel.Level);
        Assert.Equal(Stats(kestrel.CurrentStats).Take(Rows).Select(stat => stat.DisplayName), shown);

        var top = InventorySettings.Instance.GetWeapon(9)!.PlayerItem.MaxLevel;
        Assert.Empty(ShownStats(weapon: 9, level: top));
    }

    /// <summary>A rented piece of gear opens the arsenal on its own carousel; an item the arsenal has no panel for, on none.</summary>
    [Theory]
    [InlineData("24", true)]
    [InlineData("65", false)]
    public void A_rented_item_opens_the_arsenal_on_it_and_one_without_a_panel_on_no_item(string id, bool onItem)
    {
        Own(Held("9"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        var view = PopupRenderViewMonoRentOffer.Build();
        var data = new PopupData { ItemData = InventorySettings.Instance.UpgradableItemDictionary[id] };
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        view.OpenArsenalForSelectedItem();
        var inventory = InventorySettings.Instance;
        Assert.Equal((onItem, true), (inventory.ArsenalStartsOnItem, inventory.DisableArsenalReddotLogic));
    }

    /// <summary>
    /// A special weapon short of its cards would open the arsenal's window of special weapons, which this game does not
    /// have: the popup offers the cards short instead, as it does for any other kind of card.
    /// </summary>
    [Theory]
    [InlineData(UpgradeResult.InsufficentSpecialWeaponCard)]
    [InlineData(UpgradeResult.InsufficentPoint)]
    public void A_popup_short_of_cards_offers_them_and_opens_no_window_that_is_not_there(UpgradeResult result)
    {
        var view = Shown(199, 9);
        var offer = PopupSettings.Instance.ChestStorePopup!.PopupData;
        offer.ItemData = null;

        view.ProcessResult(result, instantUpgrade: false);

        var item = view.TargetItem!;
        Assert.Equal(
            (item.UpgradeCardType, item.UpgradeCardPrice),
            offer.ItemData is PriceAndWeaponPoint price ? (price.weaponCardType, price.Value) : default
        );
        Assert.Null(WindowSettings.Instance.GetCreatedWindow(WindowTypes.ArsenalSpecialWeaponsWindow));
    }
}
