/*
 * Checks what ProcessCompensation does with items that the player receives: it returns the lines
 * of gold owed for items already at their top level and, when asked, opens popups that show each
 * item as new, upgraded or maxed. The tests set the owned items and their levels first, make the
 * call, and then compare the returned lines with the live popups. The gold per maxed item comes
 * from the title value CompensationGold, which the constructor writes.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class CompensationTests : ItemTest
{
    private const int Gold = 100;

    public CompensationTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        PlayfabDataManager.Instance.TitleCustomValues["CompensationGold"] = new()
        {
            ID = "CompensationGold",
            Value = Gold,
        };
        Step(3);
    }

    private static CompensationSettings Compensation => CompensationSettings.Instance;

    /// <summary>
    /// Destroyed popups may still be found on the stage, so they are filtered out before counting.
    /// </summary>
    private static List<CompensationUIController> Popups =>
        Stage.FindAll<CompensationUIController>().FindAll(popup => !popup.IsDestroyed);

    /// <summary>
    /// The count is 0 unless given, and that matters: a weapon line with a count suppresses the
    /// popups of the whole call.
    /// </summary>
    private static PlayfabItemContent Line(string id, int count = 0) => new(id, count);

    [Theory]
    [InlineData(0, CollectedItemStatus.New, 0)]
    [InlineData(3, CollectedItemStatus.Upgraded, 0)]
    [InlineData(50, CollectedItemStatus.MaxLevel, Gold)]
    public void An_item_is_new_an_upgrade_or_paid_for_in_gold_at_its_top_level(
        int level,
        CollectedItemStatus status,
        int gold
    )
    {
        Own(Held("19"), Held("9", level: level));
        // Item 9 at level 0 is new, at level 3 an upgrade, and at level 50 maxed, which alone pays
        // the 100 gold and turns on the popup's change of reward.
        var rewards = Compensation.ProcessCompensation([Line("9")], showInScreen: true, null);
        Assert.Equal(gold, rewards.Where(line => line.ItemId == "Currency_HC").Sum(line => line.Count));
        var popup = Assert.Single(Popups);
        Assert.Equal(status, popup.Status);
        Assert.Equal(level == 50, popup.GetAllInChildren<Label>().Any(label => label.Text == $"x{Gold}"));
        Assert.Equal(level == 50, popup.Object.GetInChildren<Animator>()!.GetBool("reward_change"));
    }

    [Fact]
    public void Once_the_title_data_has_come_a_maxed_item_is_paid_the_titles_gold_that_its_popup_shows()
    {
        // It differs from the 100 of the constructor, so an amount kept from before would show.
        const int TitleGold = 150;
        PlayfabDataManager.Instance.TitleCustomValues["CompensationGold"] = new()
        {
            ID = "CompensationGold",
            Value = TitleGold,
        };
        PlayfabDataManager.TitleDataReceived = true;
        // The settings take up the received title data over time, so time has to run before the
        // call.
        Runtime.StepFor(1.5f);
        Own(Held("19"), Held("9", level: 50));
        var rewards = Compensation.ProcessCompensation([Line("9")], showInScreen: true, null);
        Assert.Equal(TitleGold, Assert.Single(rewards).Count);
        Assert.Contains(Assert.Single(Popups).GetAllInChildren<Label>(), label => label.Text == $"x{TitleGold}");
    }

    [Fact]
    public void Two_maxed_items_come_to_one_line_of_gold_and_each_is_told_to_analytics()
    {
        Own(Held("9", level: 50), Held("24", level: 50));
        var told = Record<EventSourceChange>();
        var rewards = Compensation.ProcessCompensation([Line("9"), Line("24")], showInScreen: false, null);
        // The two payments of 100 are merged into one line of 200, while analytics hears each of
        // them separately.
        Assert.Equal(2 * Gold, Assert.Single(rewards).Count);
        Assert.Equal([Gold, Gold], told.Select(heard => heard.Amount));
        Assert.Empty(Popups);
    }

    [Fact]
    public void A_weapon_with_a_count_stops_the_popups_of_the_call_but_not_its_gold()
    {
        Own(Held("9", level: 50), Held("24", level: 2));
        var rewards = Compensation.ProcessCompensation([Line("9", 2), Line("24")], showInScreen: true, null);
        // The count of 2 does not double the pay, which stays at 100. Item 24 is at level 2 and
        // would otherwise have had its upgrade popup.
        Assert.Equal(Gold, Assert.Single(rewards).Count);
        Assert.Empty(Popups);
    }

    [Fact]
    public void Chests_currencies_and_owned_skins_pass_through_untouched()
    {
        Own(Held("9"), Held("9_1"));
        var rewards = Compensation.ProcessCompensation(
            [Line("RareChest", 1), Line("Currency_SC", 50), Line("9_1", 1)],
            showInScreen: true,
            null
        );
        Assert.Empty(rewards);
        Assert.Empty(Popups);
        // The contrast case: skin 9_2 is not owned, so the same kind of line now opens a popup.
        Compensation.ProcessCompensation([Line("9_2", 1)], showInScreen: true, null);
        Assert.Equal(CollectedItemStatus.New, Assert.Single(Popups).Status);
    }

    [Fact]
    public void A_bundle_shows_once_as_its_last_weapon_and_still_pays_for_the_first()
    {
        var bundle = new CatalogItem
        {
            ItemId = "TwinBundle",
            ItemClass = "WeaponBundle",
            Bundle = new() { BundledItems = ["9", "2"] },
        };
        LoadCatalog(bundle);
        Own(Held("9", level: 50));
        var closed = 0;
        var rewards = Compensation.ProcessCompensation(bundle, showInScreen: true, () => closed++);
        // Weapon 9 is maxed and pays 100, while weapon 2 is not owned, so the one popup, for the
        // last weapon, says new.
        Assert.Equal(Gold, Assert.Single(rewards).Count);
        var popup = Assert.Single(Popups);
        Assert.Equal(CollectedItemStatus.New, popup.Status);
        // The callback is tied to the popup's end: it has run exactly once after the popup is
        // destroyed and a frame has passed.
        popup._DestroySelf();
        Step();
        Assert.Equal((0, 1), (Popups.Count, closed));
    }
}
