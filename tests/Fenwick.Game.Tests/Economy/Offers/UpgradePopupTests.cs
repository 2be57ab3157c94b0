namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class UpgradePopupTests : ItemTest
{
    private const int Rows = 5;

    public UpgradePopupTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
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
}
