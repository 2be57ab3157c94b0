/*
 * Checks the lucky board's window: how the main menu's top bar fades with it, and how a prize's
 * model moves between preview and inspection. The constructor sets up the main menu, a board with
 * five equal prizes and the player's record for it, and Open then shows the window with or without
 * its entrance. Models and fades take time, so the tests wait in frames before they look.
 */
namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class LuckyBoardWindowTests : ItemTest
{
    public LuckyBoardWindowTests()
    {
        OwnStarterKit();
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        ChestContentSettings.Instance.LuckyLoonsContentSettings = new()
        {
            ID = "Board",
            EndTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime.AddDays(3),
            SpinPriceArray = [5, 10],
            ContentArray =
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(_ => new LuckyLoonsContent
                    {
                        ID = "Currency_SC",
                        Count = 500,
                        DropRate = 1,
                    }),
            ],
        };
        PlayfabLocalLayer.Instance.LuckyLoonsUserData = new() { ID = "Board" };
        Step(3);
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second and rounds up, so a wait is never short: 0.21
    /// seconds is 12.6 frames and becomes 13.
    /// </summary>
    private static void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    private static UiGroup TopBar => MainMenuCanvasView.CanvasGroup!;

    private static LuckyLoonsWindow Open(bool introPlayed)
    {
        // The flag is static and carries over from one window to the next, so it is set before the
        // window opens; the window would otherwise follow what an earlier test left.
        LuckyLoonsWindow.AnimationPlayed = introPlayed;
        WindowButton._OpenWindow(WindowTypes.LuckyLoonsWindow);
        Step();
        return Stage.Find<LuckyLoonsWindow>()!;
    }

    [Fact]
    public void The_top_bar_comes_in_with_the_board_after_its_entrance_and_is_whole_again_if_the_window_closes_first()
    {
        var window = Open(introPlayed: false);
        Assert.Equal(0, TopBar.Alpha);

        // The bar fades in after the entrance, so the two times add up, with 0.2 seconds to spare.
        Wait(window._animationTime + window._fadeInTime + 0.2f);
        Assert.Equal(1, TopBar.Alpha);

        WindowSettings.Instance.CloseWindow<LuckyLoonsWindow>();
        // Closed again before the entrance is over, with the bar still hidden. The close itself
        // must bring back its alpha and its input, or the main menu would be left without a usable
        // bar.
        Open(introPlayed: false);
        WindowSettings.Instance.CloseWindow<LuckyLoonsWindow>();
        Step(3);
        Assert.Equal((1f, true, true), (TopBar.Alpha, TopBar.Interactable, TopBar.BlocksInput));
    }

    [Fact]
    public void Inspecting_a_prize_fades_the_top_bar_out_and_ending_it_brings_the_bar_back()
    {
        var board = Open(introPlayed: true).LuckyLoonsUIControllerMono;
        Step(3);
        Assert.Equal(1, TopBar.Alpha);

        board.StartInspecting();
        Wait(1);
        Assert.Equal((0f, false), (TopBar.Alpha, TopBar.Interactable));

        board.EndInspect();
        Wait(2);
        Assert.Equal((1f, true), (TopBar.Alpha, TopBar.Interactable));
    }

    [Fact]
    public void The_preview_stands_the_prizes_model_up_lends_it_to_the_inspection_and_drops_one_that_comes_too_late()
    {
        var board = Open(introPlayed: true).LuckyLoonsUIControllerMono;
        Step(3);
        board.SelectItem(new() { ID = "9", Count = 1 });
        // Read straight after the selection, before the model has come. The second selection
        // follows at once, so the rifle's model must be dropped when it arrives.
        var asked = board.PreviewView;
        board.SelectItem(new() { ID = "Currency_SC", Count = 500 });
        Wait(1);
        Assert.Equal((null, false), (board.PreviewView, board.PreviewsModel));

        board.SelectItem(new() { ID = "9", Count = 1 });
        Wait(1);
        Assert.True(board.PreviewsModel);
        var rifle = board.PreviewView;

        // The model is lent and not copied: during the inspection the preview has none, and
        // afterwards the same object is back in the preview.
        board.StartInspecting();
        Wait(1);
        Assert.Equal((true, false), (board.InspectsModel, board.PreviewsModel));
        board.EndInspect();
        Wait(2);
        Assert.Equal((false, true), (board.InspectsModel, board.PreviewsModel));
        Assert.Same(rifle, board.PreviewView);
        Assert.Null(asked);
    }
}
