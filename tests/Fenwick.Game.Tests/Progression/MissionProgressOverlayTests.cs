/*
 * Checks the mission progress overlay in its two forms: inside the reward window, where missions
 * are paged, and alone over the menu, where cells come one after another and the overlay then goes
 * away. Tests hand Init a list of missions whose progress has moved, with an optional callback for
 * when it is done, and step frames before reading cells, bars and animator states. A second class
 * opens the store and compares screen rectangles, to prove that the lone overlay hides nothing of
 * it.
 */
namespace Fenwick.Game.Tests.Progression;

public sealed class MissionProgressOverlayTests : GameTest
{
    /// <summary>
    /// Missions at even indices reach their target of 10 and are finished, those at odd ones stop
    /// at 4. PreviousProgress is written last and set to 1, so each mission has a gain to show: two
    /// missions give one of each state.
    /// </summary>
    private static List<MissionDataBase> Moved(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                {
                    var mission = new KillMissions { MissionID = $"m{index}", Targets = [10] };
                    mission.SetCurrentProgress(index % 2 == 0 ? 10 : 4, 0);
                    mission.PreviousProgress = 1;
                    return (MissionDataBase)mission;
                }),
        ];

    /// <summary>
    /// Seven missions make pages of 3, 3 and 1, and the next button works on the first two only.
    /// Three missions fit one page, so the button is not shown at all.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 3, 3, 1 }, true)]
    [InlineData(3, new[] { 3 }, false)]
    public void The_reward_windows_pages_hold_three_and_turn_while_there_is_another(
        int missions,
        int[] pages,
        bool pageInfo
    )
    {
        var overlay = UIOverlayMissionProgress.Build(inWindow: true);
        var done = false;
        overlay.Init(Moved(missions), () => done = true);
        Step(3);
        // In the window the callback has come after three frames, whereas the lone overlay calls
        // it only when its last cell has gone.
        Assert.True(done);
        Assert.Equal(pages.Length, overlay.MaxPageCount);
        // Inactive buttons are included because with a single page the next button is hidden and
        // Single would otherwise find nothing.
        var buttons = overlay.GetAllInChildren<Button>(includeInactive: true);
        var next = buttons.Single(button => button.Object.Name == "Next missions");
        for (var page = 1; page <= pages.Length; page++)
        {
            Assert.Equal(pages[page - 1], overlay.Cells.Count(cell => cell.Object.ActiveSelf));
            Assert.Equal(page < pages.Length, next.Interactable);
            if (page < pages.Length)
                overlay.NextPage();
        }
        Assert.Equal(pageInfo, next.Object.ActiveInHierarchy);
    }

    /// <summary>In the reward window a cell rests once its bar has filled, in the loop of a mission done or not.</summary>
    [Fact]
    public void In_the_window_each_cell_rests_in_the_loop_of_its_state_also_when_shown_again()
    {
        var overlay = UIOverlayMissionProgress.Build(inWindow: true);
        overlay.Init(Moved(2), null);
        Runtime.StepFor(2);
        string Loop(MissionProgressItem cell) => cell.Animator.StateName()!;
        var (done, going) = (
            overlay.Cells.Single(cell => cell.Mission.IsFinished),
            overlay.Cells.Single(cell => !cell.Mission.IsFinished)
        );
        Assert.Equal(
            (MissionProgressItem.FinishedLoop, MissionProgressItem.StillInProgressLoop),
            (Loop(done), Loop(going))
        );
        Assert.Equal(2, overlay.Filled);
        Assert.True(done.Animator.GetBool(MissionProgressItem.IsMissionFinished));

        // Switching a cell off and on must bring it back to its resting state after one frame,
        // with the bar at 4 / 10 = 0.4 rather than at the earlier progress of 1.
        going.Object.SetActive(false);
        Step(1);
        going.Object.SetActive(true);
        Step(1);
        Assert.Equal(MissionProgressItem.StillInProgressLoop, Loop(going));
        Assert.Equal(0.4f, going.GetInChildren<ProgressBar>()!.Value, 0.01f);
    }

    /// <summary>Over the menu the overlay comes before the popups of its sort order, and fades in as it opens.</summary>
    [Fact]
    public void Alone_it_opens_in_front_of_the_popups()
    {
        var overlay = UIOverlayMissionProgress.Build();
        overlay.Init(Moved(1), null);
        Step(2);
        Assert.Equal(2.5f, overlay.Object.Get<Canvas>()!.PlaneDistance);
        // Cells carry animators of their own, so the first cell's is passed over to reach the one
        // that plays the overlay's opening.
        var background = overlay
            .GetAllInChildren<Animator>()
            .First(animator => animator.Object != overlay.Cells[0].Object);
        Assert.Equal(UIOverlayMissionProgress.Open, background.StateName());
    }

    /// <summary>
    /// After 60 steps the cells are still playing; 300 more see them all out. By then
    /// PreviousProgress has risen from 1 to the current value, so the same gain is not left to be
    /// shown again, and the overlay no longer exists.
    /// </summary>
    [Fact]
    public void Alone_it_fills_each_bar_once_and_is_done_when_its_last_cell_has_gone()
    {
        var overlay = UIOverlayMissionProgress.Build();
        var moved = Moved(2);
        var done = false;
        overlay.Init(moved, () => done = true);
        Step(60);
        Assert.False(done);
        Step(300);
        Assert.True(done);
        Assert.All(moved, mission => Assert.Equal(mission.CurrentProgress, mission.PreviousProgress));
        Assert.False(overlay.Exists());
    }

    [Fact]
    public void Alone_it_shows_one_cell_at_a_time_and_slides_the_newest_in()
    {
        var overlay = UIOverlayMissionProgress.Build();
        overlay.Init(Moved(2), null);
        var list = overlay.GetInChildren<ScrollView>()!;
        Step(3);
        // With one cell present, the content is exactly as high as the list, so there is nothing
        // to scroll.
        Assert.Equal(MissionProgressItem.Height, list.Rect.Height);
        Assert.Equal(list.Content.Height, list.Rect.Height);

        // Waits for the first bar to fill and a little longer, so the second cell has been added
        // and its slide has ended. The content has then outgrown the list, which keeps the height
        // of one cell, and position 0 shows the newest.
        Runtime.StepFor(MissionProgressItem.FillSeconds + 0.6f);
        Assert.Equal(2, overlay.Cells.Count);
        Assert.True(list.Content.Height > list.Rect.Height);
        Assert.Equal(MissionProgressItem.Height, list.Rect.Height);
        Assert.Equal(0, list.VerticalPosition, 0.01f);
    }
}

/// <summary>The overlay that comes up over a window of the menu.</summary>
public sealed class MissionProgressOverlayPlaceTests : ItemTest
{
    /// <summary>
    /// Puts the canvas prefab in place before the main menu is initialised, then gives the player
    /// items and steps some frames so that the menu is up before a test opens the store.
    /// </summary>
    public MissionProgressOverlayPlaceTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"), Held("19"), Held("65"));
        Step(3);
    }

    /// <summary>
    /// Two sizes share the 16:9 shape and the third is 4:3, so the layout is tried at another scale
    /// and at another shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 960)]
    public void Over_the_store_it_covers_neither_its_cards_nor_its_tabs_nor_the_top_bar(int width, int height)
    {
        Screen.Resize(width, height);
        var store = WindowSettings.Instance.GetWindow<StoreWindow>();
        Step(3);
        var mission = new KillMissions { MissionID = "m", Targets = [10] };
        mission.SetCurrentProgress(4, 0);
        var overlay = UIOverlayMissionProgress.Build();
        overlay.Init([mission], null);
        Step(3);
        // Lays out the canvases before any rectangle is read, so that the positions compared
        // belong to the current screen size.
        Canvas.LayOutAll();
        var shown = overlay.Cells.Single().Rect.OnScreen;
        // An overlay without width would overlap nothing and let the test pass for no reason.
        Assert.True(shown.Width > 0);
        UiRect[] beneath =
        [
            store.GetInChildren<ScrollView>()!.Rect,
            .. store
                .Object.GetAllInChildren<UiRect>()
                .Where(rect => rect.Object.Name.EndsWith(" tab", StringComparison.Ordinal)),
            TopBar.Instance.CurrencyPanel,
            .. MainMenuCanvasView
                .Instance!.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy && label.Text != "")
                .Select(label => label.Rect),
        ];
        // The scroll view and the currency panel alone make two, so this fails if the searches by
        // name and text find fewer than two tabs and labels between them.
        Assert.True(beneath.Length > 3);
        foreach (var rect in beneath)
            Assert.False(rect.OnScreen.Overlaps(shown), $"{rect.Object} at {rect.OnScreen} lies under {shown}.");
    }
}
