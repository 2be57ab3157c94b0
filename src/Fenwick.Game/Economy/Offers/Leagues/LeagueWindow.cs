namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>
/// The leagues: the league road of the season, whose thresholds pay as the player's league points reach them, with a
/// marker at the player's points, arrows back to it when it is off screen, and a panel that describes the league in
/// view.
/// </summary>
public sealed partial class LeagueWindow : WindowBase
{
    private const float MarkerMargin = 8;

    /// <summary>The window last made; the road's cells reach it through this.</summary>
    public static LeagueWindow? Instance;

    public MilestoneUIController _milestoneUIController = null!;
    public UiRect _currentLeaguePlace = null!;
    public Button _goLeft = null!;
    public Button _goRight = null!;
    public LiveLeagueUIController _panel = null!;
    public SceneObject _backing = null!;

    public UiRect CanvasRectTransform = null!;
    private MilestoneScrollViewUIController? Road => _milestoneUIController.MilestoneScrollViewUIController;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance = Instance == this ? null : Instance);
        _currentLeaguePlace.Object.SetActive(false);
        _goLeft.Clicked.Add(CenterMilestoneUI);
        _goRight.Clicked.Add(CenterMilestoneUI);
    }

    /// <summary>Only the hangar may show through the page: a window beneath, such as the profile, is covered.</summary>
    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        if (targetWindowState == WindowStates.Openning)
            _backing.SetActive(
                WindowSettings.Instance.GetCurrentWindowExcept(WindowTypes.LeagueWindow, WindowTypes.PopupWindow)
                    is not (null or MainMenuWindow)
            );
        base.OnWindowStateChanged(targetWindowState);
    }

    public void HideCurrentProgress() => _currentLeaguePlace.Object.SetActive(false);

    public void SetCurrentProgressPosition(LeagueUINavigationType type, UiRect? target)
    {
        if (type == LeagueUINavigationType.Center && target is not null)
            PlaceMarker(target);
        _goRight.Object.SetActive(type == LeagueUINavigationType.Right);
        _goLeft.Object.SetActive(type == LeagueUINavigationType.Left);
        _currentLeaguePlace.Object.SetActive(type == LeagueUINavigationType.Center);
    }

    /// <summary>
    /// Stands the marker over the target, in the row its cell keeps for it, and kept whole inside that cell and the
    /// road: at the first and last steps the target sits at the very edge of its cell.
    /// </summary>
    private void PlaceMarker(UiRect target)
    {
        var point = target.WorldPoint(Anchor.Centre);
        if (target.Object.GetInParent<MilestoneLeagueUIItem>()?.MarkerRow is { } row)
        {
            var (box, half) = (row.OnScreen, _currentLeaguePlace.OnScreen.Width / 2);
            point = new(Math.Clamp(point.X, box.X + half, Math.Max(box.X + half, box.XMax - half)), box.Centre.Y);
        }
        _currentLeaguePlace.MoveToScreenPoint(point);
        var room = Math.Max(0, (CanvasRectTransform.Width - _currentLeaguePlace.Width) / 2 - MarkerMargin);
        var place = _currentLeaguePlace.AnchoredPosition;
        _currentLeaguePlace.AnchoredPosition = place with { X = Math.Clamp(place.X, -room, room) };
    }

    /// <summary>Scrolls to the last threshold that the player's points have reached.</summary>
    public void CenterMilestoneUI()
    {
        var points = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        var index = Array.FindLastIndex(
            _milestoneUIController.MilestoneItemContentArray,
            step => step.NeededProgress <= points
        );
        Road?.SelectCellDirect(Math.Max(0, index));
    }

    protected override void OnDestroy()
    {
        _goLeft.Clicked.Remove(CenterMilestoneUI);
        _goRight.Clicked.Remove(CenterMilestoneUI);
        base.OnDestroy();
    }
}
