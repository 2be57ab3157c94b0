/*
 * Checks the season pass: the cells of its road, the collecting and buying of levels, its windows
 * and popups, and the buttons that lead along the road. Most tests define a small season first,
 * through DefineSeason or by hand, and set the player's points afterwards, because making the
 * season's state resets them. The code under test then reads the shared MilestoneSettings,
 * PlayfabLocalLayer and MonetizationSettings when a cell is updated, a popup is initialized or a
 * window opens. Windows and popups need a few steps before their contents can be checked.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.Pass;

public sealed class EventPassViewTests : MenuTest
{
    private static MilestoneSettings Milestones => MilestoneSettings.Instance;
    private static string Season => MilestoneSettings.CurrentEventId;

    /// <summary>Levels needing 0, 100, 200 and 300 points; the level ending at the third is free.</summary>
    private static MilestoneItem[] DefineSeason()
    {
        // Gives each step the id 0 and 10 coins, so the steps differ only in the points they need.
        // Inside this method the name hides the inherited Step that advances frames.
        MilestoneItem Step(int need) => new(0, "Currency_SC", 10, need);
        Milestones.SetMilestoneData(
            new()
            {
                [Season] = new()
                {
                    ItemArray = [Step(0), Step(100), Step(200), Step(300)],
                    PassItemArray = [Step(0), Step(100), Step(200), Step(300)],
                    MilestoneLevelPriceDataArray = [new(1, 2, 40), new(3, 3, 0), new(4, 9, 60)],
                },
            }
        );
        Milestones.CompleteItems([]);
        // Making the season's state starts the season from no points; points are given after.
        Milestones.GetUserMilestoneData(Season);
        // Read back from the settings and not built anew: Step sets no price, while the buying
        // test finds one on these items, so the cells have to work with the items the settings
        // hold.
        return Milestones.MilestoneData[Season].ItemArray;
    }

    /// <summary>
    /// Builds what the road would hand to a cell. The neighbours are clamped at the ends: with four
    /// steps, level 0 is its own previous and level 3 its own next. Both states are Finished
    /// whatever the player's points are, so a test can try to collect without earning the level.
    /// </summary>
    private static MilestoneContent ContentOf(MilestoneItem[] steps, int level) =>
        new()
        {
            MilestoneItem = steps[level],
            PreviousMilestoneItem = steps[Math.Max(0, level - 1)],
            NextMilestoneItem = steps[Math.Min(steps.Length - 1, level + 1)],
            State = MilestoneItemState.Finished,
            PassState = MilestoneItemState.Finished,
        };

    private static MilestoneEventUIItem Cell() =>
        Template.Under(Ui.Screen(0).Object.Transform, MilestoneEventUIItem.Build);

    /// <summary>
    /// With 150 points the level at index 1 holds the player, since its need of 100 is met and the
    /// next one's 200 is not. Index 0 is already passed and index 2 not yet reached. Exactly 100
    /// points count as having reached index 1.
    /// </summary>
    [Theory]
    [InlineData(150, 1, true)]
    [InlineData(150, 0, false)]
    [InlineData(150, 2, false)]
    [InlineData(100, 1, true)]
    // The level after the second is free to reach, so nothing is sold on the second.
    [InlineData(250, 2, false)]
    public void The_buy_button_shows_only_on_the_level_holding_the_points_and_only_for_a_priced_next_level(
        int points,
        int level,
        bool shown
    )
    {
        var steps = DefineSeason();
        // Set after DefineSeason, which would reset it, and before UpdateContent, which decides
        // whether the button shows.
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = points;
        var cell = Cell();
        cell.UpdateContent(ContentOf(steps, level));
        Assert.Equal(shown, cell.BuyProgressButton!.Object.ActiveSelf);
    }

    [Fact]
    public void Without_the_pass_no_step_of_the_road_is_collected()
    {
        var steps = DefineSeason();
        var cell = Cell();
        cell.UpdateContent(ContentOf(steps, 0));
        Step(2);
        // Both halves of the step are pressed, the free one and the pass one. Their content says
        // Finished, yet neither list of collected steps may gain an entry.
        cell._Collect();
        cell.PassCell!._Collect();
        var state = Milestones.GetUserMilestoneData(Season);
        Assert.Empty(state.Index);
        Assert.Empty(state.IndexPass);
    }

    [Fact]
    public void With_the_pass_a_step_is_collected_once()
    {
        var steps = DefineSeason();
        // The pass is owned before the cell gets its content, so the cell is set up for a player
        // who may collect.
        Milestones.GetUserMilestoneData(Season).Pass = true;
        var controller = Ui.Screen(0).Object.Add<MilestoneEventPassUIController>();
        var cell = Cell();
        var content = ContentOf(steps, 0);
        // The cell reports a press through this callback; linking it to the controller is what
        // lets the press reach the season's state.
        content.Collect = controller.OnCollectButtonClicked;
        cell.UpdateContent(content);
        Step(2);
        cell.PassCell!._Collect();
        // The second press must add nothing: IndexPass holds a single 0, and the cell already
        // shows Collected.
        cell.PassCell._Collect();
        Assert.Equal([0], Milestones.GetUserMilestoneData(Season).IndexPass);
        Assert.Equal(MilestoneItemState.Collected, cell.PassCell.ShownState);
    }

    /// <summary>An owned pass says so in the shimmering line, the elite pass in its own words.</summary>
    [Theory]
    [InlineData(false, "<SUBS>PASS ACTIVATED</>")]
    [InlineData(true, "<SUBS>ELITE PASS ACTIVATED</>")]
    public void An_owned_pass_says_which_in_its_shimmering_line(bool elite, string line)
    {
        DefineSeason();
        var season = Milestones.GetUserMilestoneData(Season);
        (season.Pass, season.ElitePass) = (true, elite);
        var controller = Ui.Screen(0).Object.Add<MilestoneEventPassUIController>();
        // The controller is added bare, without the view that would hold its label, so the test
        // supplies one.
        controller._activatedText = Ui.Heading("");

        // The event carries only default values, so the line has to be chosen from the season's
        // own state, where Pass is true in both cases and ElitePass decides the wording.
        controller.OnPassUpdate(EventMilestonePassUpdate.Create(default, default));

        Assert.Equal(line, controller._activatedText.Text);
    }

    [Fact]
    public void A_pass_row_whose_children_are_all_shown_settles()
    {
        // The pass cell is added behind A and B. Bringing the last child to the front gives pass,
        // A, B and then B, pass, A, where the turning has to end: with no hidden child to stop at,
        // a loop without a limit would go round forever.
        var row = Ui.Row(Ui.Stack().Named("A"), Ui.Stack().Named("B")).Object;
        var pass = Template.Under(
            row.Transform,
            () =>
                Ui.Build<MilestoneEventUIItem>(made =>
                {
                    made._isPass = true;
                    return Ui.Stack().Named("Pass");
                })
        );
        Step(1);
        pass.CheckLastChildAndSetItFirst();
        // Each child has come to the front once at most, and the row has turned rather than stood still.
        Assert.Equal(["B", pass.Object.Name, "A"], row.Transform.Children.Select(child => child.Object.Name));
    }

    [Fact]
    public void The_pass_window_sums_its_premium_rewards_and_a_kind_without_a_view_gets_none()
    {
        DefineSeason();
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        Step(3);
        var window = Assert.IsType<BattlePassWindow>(Windows.GetCurrentWindow());
        // Inactive views are included, so a surplus view that was merely hidden would fail the
        // check for a single one.
        var views = window._rewardsParent!.Object.GetAllInChildren<AbstractChestItemView>(includeInactive: true);
        var view = Assert.Single(views);
        // The four pass steps give 10 coins each, and rewards of one kind are merged into one view
        // with a count of 40.
        Assert.Equal(("Currency_SC", 40), (view.ChestContent.ItemId, view.ChestContent.Count));
        Assert.Null(window.GetChestItemIntoParent(new("CommonChest", 1), window._rewardsParent));
        Assert.Same(window, EventPassWindow.Instance);
    }

    /// <summary>
    /// Collecting a free step shows every premium reward up to and including the player's level; shown again for a lower
    /// level, the panels beyond it stand hidden.
    /// </summary>
    [Fact]
    public void The_missed_rewards_run_from_the_first_level_to_the_players_own()
    {
        // The count is 10 plus the level's id, so each count seen in the popup tells which level
        // it came from.
        MilestoneItem Level(int id) => new(id, "Currency_HC", 10 + id, id * 100);
        Milestones.SetMilestoneData(
            new()
            {
                [Season] = new()
                {
                    ItemArray = [Level(0), Level(1), Level(2), Level(3)],
                    PassItemArray = [Level(0), Level(1), Level(2), Level(3)],
                },
            }
        );
        var popup = PopupRenderViewMonoBattlePassMissedRewards.Build();
        // Reads the counts of only those cells that are really visible; cells that are kept but
        // hidden are left out.
        int[] Shown() =>
            [
                .. popup
                    .Object.GetAllInChildren<AbstractPlayfabUIItem>(includeInactive: true)
                    .Where(cell => cell.Object.ActiveInHierarchy)
                    .Select(cell => cell.ChestContent!.Count),
            ];

        Milestones.CompleteItems([]);
        Milestones.GetUserMilestoneData(Season);
        // 250 points lie between the needs of 200 and 300, so the player stands on index 2 and the
        // counts 10, 11 and 12 are shown.
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = 250;
        popup.Init(new PopupData());
        Step();
        Assert.Equal([10, 11, 12], Shown());

        // The same popup is initialized again, so panels made for three levels have to be hidden.
        // At 0 points the player's own level is index 0, which still counts and leaves 10.
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = 0;
        popup.Init(new PopupData());
        Step();
        Assert.Equal([10], Shown());
    }

    /// <summary>The unlocked mark stays beside the road at every screen's shape, so no level's marker scrolls under it.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_unlocked_mark_rides_beside_the_road_and_covers_no_level(int width, int height)
    {
        // The screen is resized before the window opens, so the window is laid out for this size
        // from the start.
        Screen.Resize(width, height);
        DefineSeason();
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = 150;
        WindowButton._OpenWindow(WindowTypes.EventPassWindow);
        Step(3);
        var window = Assert.IsAssignableFrom<EventPassWindow>(Windows.GetCurrentWindow());
        Runtime.StepFor(1);

        var mark = window._unlockedSeperatorPanel!;
        Assert.True(mark.Object.ActiveInHierarchy);
        var list = window.GetInChildren<MilestoneScrollViewUIController>()!.Object.Rect.OnScreen;
        Assert.False(mark.OnScreen.Overlaps(list), $"The mark at {mark.OnScreen} lies over the road at {list}.");
        // Keeping the mark clear of the road must not be achieved by squeezing it until its text
        // is cut off.
        Assert.DoesNotContain(mark.GetAllInChildren<Label>(), label => label.IsTruncated);
    }

    [Fact]
    public void Buying_the_way_to_the_next_level_takes_its_price_and_stills_the_road_until_it_has_moved()
    {
        var steps = DefineSeason();
        // The window has to be open because the purchase also switches off its input, which is
        // checked at the end.
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        Step(3);
        var window = Assert.IsAssignableFrom<EventPassWindow>(Windows.GetCurrentWindow());
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = 150;
        var cell = Cell();
        cell.UpdateContent(ContentOf(steps, 1));
        var price = cell.Content!.NextMilestoneItem.Price;
        // With a price of 0 the balance check below would pass even if nothing had been charged.
        Assert.True(price > 0);
        // Five more than the price, so exactly 5 must remain after one charge.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = price + 5;

        var popup = PopupRenderViewMonoBuyPassProgress.Build();
        // The popup learns which level is being bought from the cell passed as its item data.
        var data = new PopupData { ItemData = cell };
        popup.PreInit(data);
        popup.Init(data);
        popup.BuyProgress();

        Assert.Equal(5, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        // No step has run since the purchase, so the cell's button and the window's input must be
        // off at once; otherwise another press could land before the road has moved.
        Assert.False(cell.BuyProgressButton!.Interactable);
        Assert.False(window._graphicRaycaster!.Interactable);
    }

    /// <summary>
    /// Past the middle level's pass reward, the road's left button leads to it: that reward's own need counts, which a
    /// season's free pass rewards at the start put below the need of its level.
    /// </summary>
    [Fact]
    public void A_level_bought_past_the_middle_pass_rewards_need_points_the_left_button_at_it()
    {
        // The pass reward at index 2 needs 0 points while the level there needs 200. With 150
        // points the player is past the reward but short of the level, so a left target of 2 shows
        // that the reward's need is the one compared.
        MilestoneItem Step(int need) => new(0, "Currency_SC", 10, need);
        Milestones.SetMilestoneData(
            new()
            {
                [Season] = new()
                {
                    ItemArray = [Step(0), Step(100), Step(200), Step(300)],
                    PassItemArray = [Step(0), Step(0), Step(0), Step(300)],
                },
            }
        );
        Milestones.CompleteItems([]);
        Milestones.GetUserMilestoneData(Season);
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = 150;
        var navigation = BattlepassNavigationUIController.On(Ui.Screen(0).Rect, null!);
        var cell = Cell();
        cell.UpdateContent(ContentOf(Milestones.MilestoneData[Season].ItemArray, 1));

        navigation.HandleNavButtonsForLastFinishedItem(cell);
        Assert.Equal((2, 1), (navigation.LeftTarget, navigation.RightTarget));
    }

    /// <summary>The season's pass rewards are coins, no item of the arsenal: the button still shows what it leads to.</summary>
    [Fact]
    public void A_navigation_button_at_a_pass_reward_that_is_no_item_shows_the_rewards_own_picture()
    {
        DefineSeason();
        var navigation = BattlepassNavigationUIController.On(Ui.Screen(0).Rect, null!);

        // The reward at index 3 is coins, so a lookup among the arsenal's items finds no picture
        // for it and the reward's own has to be used.
        navigation.UpdateRightNavigationTarget(3, showSprite: true);
        var image = navigation._rightNavigationImg;
        Assert.True(image.Object.ActiveSelf);
        Assert.NotNull(image.Sprite);
        // The same picture as the road's cell of that reward.
        var cell = Template.Under(Ui.Screen(0).Object.Transform, MilestoneRewardCell.Build);
        cell.Init(new PlayfabItemContent("Currency_SC", 10), visibleAtStart: true);
        // The road's cell is built for the same reward and must contain the same sprite, so the
        // button and the road cannot show different pictures for it.
        Assert.Contains(image.Sprite, cell.Object.GetAllInChildren<Image>().Select(shown => shown.Sprite));

        // Asking for no picture must also hide the one shown by the previous call.
        navigation.UpdateRightNavigationTarget(3, showSprite: false);
        Assert.False(image.Object.ActiveSelf);
    }

    [Fact]
    public void The_pass_window_tags_the_pass_with_the_value_that_its_popup_gives()
    {
        DefineSeason();
        MonetizationSettings.Instance.LiveEventData.BattlePassOfferDataArray =
        [
            new()
            {
                BattlePassProductID = "pass",
                EliteBattlePassProductID = "elite pass",
                Value = 3,
                OnboardArray = [],
            },
        ];
        // Takes up the offers just set. It has to run before the window and the popup are made, as
        // both show the value from the offer.
        MonetizationSettings.Instance.SetBattlePassOfferData();
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        Step(3);
        var window = Assert.IsAssignableFrom<EventPassWindow>(Windows.GetCurrentWindow());
        var popup = PopupRenderViewMonoPremiumPass.Build();
        popup.Init(new PopupData());
        // The value 3 becomes "X3 VALUE". Both texts are compared in upper case, so a difference
        // in casing alone does not fail the test.
        Assert.Equal("X3 VALUE", window._valueTagText!.Text.ToUpperInvariant());
        Assert.Contains(popup.Object.GetAllInChildren<Label>(), label => label.Text.ToUpperInvariant() == "X3 VALUE");
    }

    [Fact]
    public void Without_an_offer_of_the_pass_the_window_claims_no_value_for_it()
    {
        DefineSeason();
        MonetizationSettings.Instance.LiveEventData.BattlePassOfferDataArray = [];
        MonetizationSettings.Instance.SetBattlePassOfferData();
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        Step(3);
        var window = Assert.IsAssignableFrom<EventPassWindow>(Windows.GetCurrentWindow());
        // The tag's whole object is hidden, so no empty badge is left behind.
        Assert.False(window._valueTagText!.Object.ActiveSelf);
    }

    /// <summary>
    /// Each button is found by its object's name, and its popup is recognized by a label with the
    /// localized term, so the test does not depend on the wording of either.
    /// </summary>
    [Theory]
    [InlineData("Get pass", "FW_PassPopups/Premium")]
    [InlineData("Pass info", "FW_PassPopups/Info")]
    public void The_pass_window_opens_the_passes_on_sale_and_what_they_give(string button, string term)
    {
        DefineSeason();
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        Step(3);
        Windows
            .GetCurrentWindow()!
            .Object.GetAllInChildren<Button>()
            .Single(control => control.Object.Name == button)
            .Click();
        Step(3);
        var shown = PopupWindow.Current!.CurrentPopupPanel!;
        Assert.Contains(shown.Object.GetAllInChildren<Label>(), label => label.Text == Loc.Text(term));
    }

    [Fact]
    public void The_balances_backdrop_keeps_to_their_width_and_a_margin()
    {
        DefineSeason();
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        Step(3);
        var window = Assert.IsAssignableFrom<EventPassWindow>(Windows.GetCurrentWindow());
        var balances = TopBar.Instance.CurrencyPanel;
        Assert.Equal(balances.Width + window._currencyBackgroundMargin, window._currencyBackground!.Width, 1);
        // Nine million more coins make the balance text longer. No event is sent, so HardWrite is
        // called to write the new amount into the top bar.
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, 9_000_000, sendEvent: false);
        TopBar.Instance.HardWrite();
        Step(3);
        // The backdrop has to follow the balances' new width while the window stays open, not just
        // fit the width found at opening.
        Assert.Equal(balances.Width + window._currencyBackgroundMargin, window._currencyBackground.Width, 1);
    }
}
