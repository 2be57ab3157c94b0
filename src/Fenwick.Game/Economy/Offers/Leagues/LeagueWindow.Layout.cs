namespace Fenwick.Game.Economy.Offers.Leagues;

public sealed partial class LeagueWindow
{
    private UiRect _trackRow = null!;

    public static LeagueWindow Build() =>
        Ui.Build<LeagueWindow>(window =>
        {
            window.WindowType = WindowTypes.LeagueWindow;
            window.MenuHeader = "FW_League/Title";
            return Page(
                Ui.Column(window.Track(), window._panel = LiveLeagueUIController.Build(window)).Gap(16).Stretch().Grow()
            );
        });

    private UiRect Track() =>
        Ui.Stack(
                _track = Ui.ScrollRow(_trackRow = Ui.Row().Gap(16).Pad(8)).Fill(),
                _goLeft = Ui.IconButton(Icons.ChevronLeft, null, ButtonStyle.Action).At(Anchor.Left, 8, 0),
                _goRight = Ui.IconButton(Icons.ChevronRight, null, ButtonStyle.Action).At(Anchor.Right, 8, 0),
                _currentLeaguePlace = Ui.Badge("FW_League/You", Palette.Action).At(Anchor.TopLeft, 6, 6).Rect
            )
            .Height(230);

    protected override void OnEnable()
    {
        if (Cells.Count == 0)
            foreach (var data in MonetizationSettings.Instance.LeagueData.Values)
            {
                var cell = LeagueTrackCell.Build(data.LeagueStartPoint, _panel.OnCellSelected);
                Cells.Add(cell);
                _trackRow.Holding(cell);
            }
        CenterMilestoneUI();
        var view = _track.Rect;
        _panel.PlaceMarker(view.WorldPoint(Anchor.Left).X, view.WorldPoint(Anchor.Right).X);
    }
}
