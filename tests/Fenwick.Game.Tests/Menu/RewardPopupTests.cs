/*
 * Checks popups that announce rewards by opening each one through its static entry point, stepping
 * a few frames and reading what the live view shows. xUnit makes a new instance of the class for
 * each test case, so the constructor sets up the menu window and the owned items afresh each time.
 * Shown then picks out the open popup and Texts reads its visible labels, while some tests look at
 * cards or the animator instead. The ratio theory opens nothing, because it calls the calculation
 * directly.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class RewardPopupTests : ItemTest
{
    public RewardPopupTests()
    {
        // The canvas prefab goes into the settings before the main menu is initialised, so that it
        // is in place when the window is built.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"), Held("19"), Held("65"));
        Step(3);
    }

    /// <summary>
    /// Single makes the lookup an assertion too: it throws when no live popup of the type exists
    /// and when two do. Destroyed views are filtered out first.
    /// </summary>
    private static T Shown<T>()
        where T : PopupRenderViewMono => Stage.FindAll<T>().Single(view => !view.IsDestroyed);

    /// <summary>
    /// Labels hidden by themselves or by a parent are left out, so a text found here is one on an
    /// active object.
    /// </summary>
    private static string[] Texts(Component view) =>
        [.. view.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).Select(label => label.Text)];

    /// <summary>
    /// 25 at 10 to one is 2.5 and gives 2, and 9 gives 0, because fractions are dropped. A ratio of
    /// 0 has to give 0 instead of the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(25, 10f, 2)]
    [InlineData(9, 10f, 0)]
    [InlineData(25, 0f, 0)]
    public void Spare_balloons_turn_into_whole_ones_at_the_ratio(int amount, float ratio, int received) =>
        Assert.Equal(received, PopupRenderViewMonoItemLuckyDrawCompensation.Received(amount, ratio));

    [Fact]
    public void The_balloon_popup_shows_both_amounts_and_tells_the_board_while_it_is_open()
    {
        var told = new List<bool>();
        // The callback is static and outlives the test, so the previous one is held here and put
        // back after the assertions.
        var board = PopupRenderViewMonoItemLuckyDrawCompensation.CompensationShown;
        PopupRenderViewMonoItemLuckyDrawCompensation.CompensationShown = told.Add;
        PopupRenderViewMonoItemLuckyDrawCompensation.Show(25);
        Step(2);
        var view = Shown<PopupRenderViewMonoItemLuckyDrawCompensation>();
        Assert.Contains("25", Texts(view));
        view.ClosePopup();
        Step(2);
        // Opening reports true and closing reports false, each exactly once and in that order.
        Assert.Equal([true, false], told);
        PopupRenderViewMonoItemLuckyDrawCompensation.CompensationShown = board;
    }

    [Fact]
    public void A_new_league_names_itself_its_bonus_and_a_card_for_each_item_it_opens()
    {
        // A league with at least two items is chosen so that the comparison of cards below also
        // checks their order.
        var league = Enum.GetValues<LeagueTypes>()
            .First(candidate => LiveLeagueUIController.ItemsOf(candidate).Count > 1);
        MonetizationSettings.Instance.LeagueData[league] = new() { leagueMultiplierInPercent = 15 };
        PopupRenderViewMonoLeagueUp.Show(league);
        Step(2);
        var view = Shown<PopupRenderViewMonoLeagueUp>();
        Assert.Contains(league.ToLocalizedName(), Texts(view));
        Assert.Contains("Rewards +15% in this league", Texts(view));
        var cards = view.GetAllInChildren<LeagueWindowItemCard>();
        Assert.Equal(
            LiveLeagueUIController.ItemsOf(league).Select(item => item.GlobalID),
            cards.Select(card => card.Item!.GlobalID)
        );
        // A few cards stand together in the middle; more than four span the popup and drift.
        var row = view.GetInChildren<UISizeAdjusterByChildCount>()!.Object.Rect;
        // Three cards take three widths and two gaps of 16, which is 32 more than the cards
        // themselves. From five cards on, the row stays at 1120 - 64 = 1056 whatever the count.
        Assert.Equal(
            cards.Count <= 4 ? cards.Count * LeagueWindowItemCard.Width + (cards.Count - 1) * 16 : 1120 - 64,
            row.Width
        );
    }

    [Fact]
    public void A_new_league_brings_its_emblem_in_large_through_its_animator_and_lets_it_settle()
    {
        PopupRenderViewMonoLeagueUp.Show(LeagueTypes.League_2);
        Step(2);
        var view = Shown<PopupRenderViewMonoLeagueUp>();
        var animator = view.GetInChildren<Animator>()!;
        var emblem = view.Transform.Find("Emblem")!;
        Assert.Equal("Reveal", animator.StateName());
        // Two frames in, the emblem must still be clearly oversized. Forty frames later it must
        // lie within 0.01 of its normal scale, with the animator in its resting state.
        Assert.True(emblem.LocalScale.X > 1.2f);
        Step(40);
        Assert.Equal("Rest", animator.StateName());
        Assert.Equal(1, emblem.LocalScale.X, 0.01f);
    }

    [Fact]
    public void The_card_game_names_its_two_grand_prizes()
    {
        PopupWindow.Show(PopupSettings.Instance.CardGamePopup!.PopupData);
        Step(2);
        var text = Texts(Shown<PopupRenderViewMonoCardGame>());
        var skin = Registry.GetSkin(199, 6);
        // The predicate asks for both prizes in one label, so two labels naming one prize each
        // would not pass.
        Assert.Contains(
            text,
            line =>
                line.Contains($"{skin.WeaponData.WeaponDisplayName} - {skin.DisplayName}", StringComparison.Ordinal)
                && line.Contains(Registry.GetCharacter(129)!.DisplayName, StringComparison.Ordinal)
        );
    }
}
