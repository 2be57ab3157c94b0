/*
 * Opens the inbox on a single reward message and checks the cells and store views its pane builds
 * from the reward's bundle. The constructor builds the main menu and gives the player weapon 9
 * first. The test then loads a catalog bundle, adds a message that names it by RewardId, opens the
 * window and reads the pane from its only row. Bundle and message have to be in place before the
 * window opens, as nothing refreshes it afterwards.
 */
namespace Fenwick.Game.Tests.Progression;

public sealed class InboxRewardTests : ItemTest
{
    public InboxRewardTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        Step(3);
    }

    /// <summary>
    /// Item 22 is listed three times and item 9 once, beside 50 HC: two distinct items and one
    /// currency give 3 cells and 3 views.
    /// </summary>
    [Theory]
    [InlineData(InboxMessageType.Collectable)]
    [InlineData(InboxMessageType.LeaderboardPrize)]
    public void A_reward_shows_a_store_view_for_each_distinct_item_counted_and_for_each_currency(InboxMessageType type)
    {
        LoadCatalog(
            new CatalogItem
            {
                ItemId = "InboxGift",
                ItemClass = "Bundle",
                Bundle = new() { BundledItems = ["22", "9", "22", "22"], BundledVirtualCurrencies = { ["HC"] = 50 } },
            }
        );
        var message = new InboxTitleNewsForJson
        {
            TitleNewsItem = new()
            {
                NewsId = "gift",
                Timestamp = new DateTime(2030, 1, 3, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc(),
                Body = new() { InboxMessageType = type, Content = MessageContent.Reward },
            },
        };
        message.TitleNewsItem.Body.RewardId = "InboxGift";
        message.TitleNewsItem.Body.LeaderboardType = LeaderboardType.Kill;
        message.TitleNewsItem.Body.LeaderboardFrequency = LeaderboardFrequency.Daily;
        InboxSettings.Instance.AllInboxMessages.Add(message);
        WindowButton._OpenWindow(WindowTypes.InboxWindow);
        Step(3);
        var window = Assert.IsType<InboxWindow>(WindowSettings.Instance.GetCreatedWindow(WindowTypes.InboxWindow));
        var pane = Assert.IsAssignableFrom<InboxRewardContentItem>(window.Rows.Single().Pane);

        Assert.Equal(3, pane.RewardItems.Count);
        Assert.Equal(3, pane.RewardViews.Count);
        var harrier = InventorySettings.Instance.GetWeapon(9)!.WeaponDisplayName;
        foreach (var cell in pane.RewardItems)
        {
            var view = Assert.Single(
                cell.ItemCustomPivotting.ItemParent.Object.GetAllInChildren<AbstractPlayfabUIItem>()
            );
            // The weapon's cell names it, whichever place the view sorts to, and no other cell is named.
            Assert.Equal(view.ItemClass == Keys.ItemClass.Weapon ? harrier : "", cell.ItemName);
            // A weapon's cell hides its count, while the cells of the consumable and the currency
            // show theirs.
            Assert.Equal(
                view.ItemClass != Keys.ItemClass.Weapon,
                cell.ItemCustomPivotting.CountParent.Object.ActiveSelf
            );
        }
        // The three copies of 22 fold into one view, labelled x3.
        var frag = pane.RewardViews.Single(view => view.ItemClass == Keys.ItemClass.ConsumableWeapon);
        Assert.Equal("x3", frag.CountParent!.GetInChildren<Label>()!.Text);
        // The currency sorts last for a collectable but first for a leaderboard prize, so the
        // index to look at follows the type.
        Assert.IsType<PlayfabUIItem_Currency>(
            type == InboxMessageType.Collectable ? pane.RewardViews[^1] : pane.RewardViews[0]
        );
        Assert.All(pane.RewardItems, cell => Assert.False(cell.ShowsClaimed));
    }
}
