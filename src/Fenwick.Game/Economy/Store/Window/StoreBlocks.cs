namespace Fenwick.Game.Economy.Store.Window;

/// <summary>The store's blocks, in the order in which they stand.</summary>
public static class StoreBlocks
{
    public static List<StoreBlock> All() =>
        [
            Block(StoreCategory.Chests, "FW_StoreWindow/Chests"),
            Block(StoreCategory.HardCurrency, "FW_StoreWindow/HardCurrency"),
            Block(StoreCategory.SoftCurrency, "FW_StoreWindow/SoftCurrency"),
            Block(StoreCategory.Subscription, "FW_StoreWindow/Subscription"),
        ];

    private static StoreBlock Block(StoreCategory category, string title, params Node[] items) =>
        new(
            category,
            title,
            Ui.Column(Ui.Section(title), Ui.Row(items).Gap(24).Grow()).Gap(16).Pad(24, 0).Named($"{category} block")
        );
}
