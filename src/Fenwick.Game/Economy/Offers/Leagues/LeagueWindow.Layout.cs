namespace Fenwick.Game.Economy.Offers.Leagues;

public sealed partial class LeagueWindow
{
    private const float RoadHeight = MilestoneLeagueUIItem.Height + 16;

    public static LeagueWindow Build() =>
        Ui.Build<LeagueWindow>(window =>
        {
            window.WindowType = WindowTypes.LeagueWindow;
            window.MenuHeader = "FW_League/Title";
            var road = window.LeagueRoad();
            var page = Page(
                // Over another window the page is opaque, so that the window it was opened from does not show through.
                Ui.Box(Palette.Ground).Fill().Hidden().AsObject(out window._backing),
                Ui.Column(road, window._panel = LiveLeagueUIController.Build(window)).Gap(16).Stretch().Grow()
            );
            TutorialAnchors.LeagueStart(page.Object);
            return page;
        });

    private UiRect LeagueRoad()
    {
        var list = MilestoneScrollViewUIController.Build(
            () => TutorialAnchors.LeagueReward(MilestoneLeagueUIItem.Build()),
            MilestoneLeagueUIItem.Width + 12
        );
        // Any step can come to the middle, where the panel's league changes as a league's first step passes.
        list.scroller.CentresEnds = true;
        _milestoneUIController = list.Object.Add<MilestoneUIController>(track =>
            track._milestoneScrollViewUIController = list
        );
        return CanvasRectTransform = Ui.Stack(
                list.Rect.Fill(),
                _goLeft = Ui.IconButton(Icons.ChevronLeft, null, ButtonStyle.Action).At(Anchor.Left, 8, 0),
                _goRight = Ui.IconButton(Icons.ChevronRight, null, ButtonStyle.Action).At(Anchor.Right, 8, 0),
                // Above the road's clipping, so that it shows whole even over the first step.
                _currentLeaguePlace = Ui.Badge("FW_League/You", Palette.Action).At(Anchor.Centre).Rect
            )
            .Height(RoadHeight)
            // Glass under the road, darker than the page's, so that the hangar is quiet behind its steps.
            .Back(Palette.Panel.WithAlpha(0.92f), Shapes.Cut)
            .Named("League road");
    }
}
