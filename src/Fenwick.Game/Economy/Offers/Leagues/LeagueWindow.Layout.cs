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
        _milestoneUIController = list.Object.Add<MilestoneUIController>(track =>
            track._milestoneScrollViewUIController = list
        );
        return _canvasRectTransform = Ui.Stack(
                list.Rect.Fill(),
                _goLeft = Ui.IconButton(Icons.ChevronLeft, null, ButtonStyle.Action).At(Anchor.Left, 8, 0),
                _goRight = Ui.IconButton(Icons.ChevronRight, null, ButtonStyle.Action).At(Anchor.Right, 8, 0),
                _currentLeaguePlace = Ui.Badge("FW_League/You", Palette.Action).At(Anchor.Centre).Rect
            )
            .Height(RoadHeight)
            // Glass under the road, so that a window that opened this one does not show through it.
            .Back(Palette.Panel.WithAlpha(0.92f), Shapes.Cut)
            .Named("League road");
    }
}
