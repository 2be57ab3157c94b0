namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>
/// The leagues: a track of their thresholds with a marker at the player's points, arrows back to it when it is off
/// screen, and a panel that describes the league in view.
/// </summary>
public sealed partial class LeagueWindow : WindowBase
{
    public static LeagueWindow? Instance { get; private set; }

    public ScrollView _track = null!;
    public UiRect _currentLeaguePlace = null!;
    public Button _goLeft = null!;
    public Button _goRight = null!;
    public LiveLeagueUIController _panel = null!;
    public List<LeagueTrackCell> Cells { get; } = [];

    public UiRect CanvasRectTransform => _track.Rect;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _currentLeaguePlace.Object.SetActive(false);
        _goLeft.Clicked.Add(CenterMilestoneUI);
        _goRight.Clicked.Add(CenterMilestoneUI);
    }

    public void HideCurrentProgress() => _currentLeaguePlace.Object.SetActive(false);

    public void SetCurrentProgressPosition(LeagueUINavigationType type, UiRect target)
    {
        if (type == LeagueUINavigationType.Center && _currentLeaguePlace.Transform.Parent != target.Transform)
            _currentLeaguePlace.Transform.SetParent(target.Transform, keepWorldPose: false);
        _goRight.Object.SetActive(type == LeagueUINavigationType.Right);
        _goLeft.Object.SetActive(type == LeagueUINavigationType.Left);
        _currentLeaguePlace.Object.SetActive(type == LeagueUINavigationType.Center);
    }

    /// <summary>Scrolls to the last threshold that the player's points have reached.</summary>
    public void CenterMilestoneUI()
    {
        var points = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        var index = Cells.FindLastIndex(cell => cell.NeededProgress <= points);
        SelectCellDirect(Math.Max(0, index));
    }

    public void SelectCellDirect(int index)
    {
        if (index < 0 || index >= Cells.Count)
            return;
        _track.ScrollTo(Cells[index].Rect, 0.3f);
        _panel.OnCellSelected(Cells[index]);
    }

    protected override void OnDestroy()
    {
        _goLeft.Clicked.Remove(CenterMilestoneUI);
        _goRight.Clicked.Remove(CenterMilestoneUI);
        base.OnDestroy();
    }
}
