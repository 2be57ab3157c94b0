/*
 * Builds the goods of the store: All returns one StoreBlock for each category, and Block sets that
 * category's cards in a row under a section title. HeldChests supplies one more entry for the
 * chests' row, made from the types in HeldOnly. StoreWindow.Build turns the list into tabs and
 * scrolling blocks, and the window later finds a block's position from the same order.
 */
namespace Fenwick.Game.Economy.Store.Window;

/// <summary>The store's blocks, in the order in which they stand.</summary>
public static class StoreBlocks
{
    /// <summary>
    /// StoreWindow derives the height of its scroll from this, 520 + 80 = 600, so a change here
    /// resizes the scroll too.
    /// </summary>
    public const float CardHeight = 520;

    /// <summary>Between a card's edge and its contents: its name, and its buy button at the bottom.</summary>
    public static readonly Edges CardPadding = new(20, 24);

    /// <summary>The item that the offers' page shows in the picture of its catalog entry.</summary>
    public const string FeaturedItem = "spray_2";

    /// <summary>
    /// Each call builds new cards, so a window should call it once and keep the list. The order
    /// here is the order of the tabs and of the blocks from the left: StoreWindow adds up the
    /// widths of the earlier blocks, so after blocks 1000 and 800 wide the third begins at 1800.
    /// Keep one block to a category, because ChangeMenu takes the last match while LightTabs lights
    /// every match. For a category with no block, ChangeMenu falls back to the whole row, which
    /// starts at 0.
    /// </summary>
    public static List<StoreBlock> All() =>
        [
            Block(
                StoreCategory.Promotion,
                "FW_StoreWindow/Promotions",
                DailyDealsCard.Build(),
                AddOneTimeOfferToPlayer.Build(
                    "welcome_gift",
                    "FW_Offers/WelcomeGift/Title",
                    "FW_Offers/WelcomeGift/Text"
                ),
                StorePopupCreator.Build(MonetizationPlacements.StorePromotions),
                PopupRenderViewMonoPlayfabIAPBundleOffer.BuildForPage(
                    "store_supply_crate",
                    "FW_Offers/SupplyCrate/Title"
                ),
                PopupRenderViewMonoPlayfabIAPBundleOffer.BuildForPage(
                    "store_kestrel_set",
                    "FW_Offers/WeaponBundle/Title"
                ),
                PlayfabStoreItemUI.Build(FeaturedItem, CurrencyTypes.SoftCurrency, Icons.Spray, 2)
            ),
            Block(
                StoreCategory.Chests,
                "FW_StoreWindow/Chests",
                PlayfabStoreChestItemBuyPanel.Build(
                    ChestTypes.RareChest,
                    CurrencyTypes.HardCurrency,
                    Placements.FreeChest
                ),
                PlayfabStoreChestItemBuyPanel.Build(ChestTypes.UncommonChest, CurrencyTypes.SoftCurrency),
                PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency),
                HeldChests()
            ),
            Block(
                StoreCategory.HardCurrency,
                "FW_StoreWindow/HardCurrency",
                BrambleCurrencyIAPButton.Build("offer_currency_hc_1", 2),
                BrambleCurrencyIAPButton.Build("offer_currency_hc_2", 3),
                BrambleCurrencyIAPButton.Build("offer_currency_hc_3", 4)
            ),
            Block(
                StoreCategory.SoftCurrency,
                "FW_StoreWindow/SoftCurrency",
                BrambleCurrencyIAPButton.Build("offer_currency_sc_1", 1),
                BrambleCurrencyIAPButton.Build("offer_currency_sc_2", 2)
            ),
            Block(
                StoreCategory.Subscription,
                "FW_StoreWindow/Subscription",
                BrambleIAPSubscriptionButton.Build("subscription_weekly_2")
            ),
            Block(
                StoreCategory.WeaponPoints,
                "FW_StoreWindow/Cards",
                PlayfabStoreItemBuyPanel.Build("RiflePoint", CurrencyTypes.HardCurrency, Icons.UpgradeCard, 2),
                PlayfabStoreItemBuyPanel.Build("SMGPoint", CurrencyTypes.HardCurrency, Icons.UpgradeCard, 1),
                PlayfabStoreItemBuyPanel.Build("CharacterPoint", CurrencyTypes.HardCurrency, Icons.Cards, 3),
                WeaponPointOfferCreator.Build(
                    50,
                    ItemUpgradeCardTypes.SniperPoint,
                    ItemUpgradeCardTypes.ShotgunPoint,
                    ItemUpgradeCardTypes.PistolPoint
                )
            ),
        ];

    /// <summary>
    /// The chests that rewards give and the store does not sell, each with a button to open one while the player holds
    /// any; the chests on sale open from their own cards.
    /// </summary>
    public static readonly ChestTypes[] HeldOnly =
    [
        ChestTypes.CommonChest,
        ChestTypes.EpicChest,
        ChestTypes.MythicChest,
        ChestTypes.CustomRewardChest,
    ];

    /// <summary>
    /// The whole column counts as a single item in the chests' row, so its buttons stack in one
    /// place, in HeldOnly's order and 12 apart. A type added to HeldOnly gets its button without a
    /// change here.
    /// </summary>
    private static Node HeldChests() =>
        Ui.Column([.. HeldOnly.Select(chest => (Node)PlayfabItemRemainingUsage.Build(chest))])
            .Gap(12)
            .Named("Held chests");

    /// <summary>
    /// The title serves twice, as the section heading here and, through the record, as the text of
    /// the tab. Space between neighbouring blocks belongs in this padding and not in the row that
    /// holds them, because StoreWindow finds a block by adding up block widths alone.
    /// </summary>
    private static StoreBlock Block(StoreCategory category, string title, params Node[] items) =>
        new(
            category,
            title,
            Ui.Column(Ui.Section(title), Ui.Row(items).Gap(24).Align(Anchor.TopLeft))
                .Gap(16)
                .Pad(24, 0)
                .Named($"{category} block")
        );
}
