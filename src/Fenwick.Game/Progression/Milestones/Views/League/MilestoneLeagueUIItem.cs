using System.Globalization;

namespace Fenwick.Game.Progression.Milestones.Views.League;

/// <summary>
/// A threshold of the league road: the league it lies in, its reward, and a bar from it to the next threshold filled
/// with the player's league points. The cell that holds the points carries the window's marker, and the latest gain
/// fills in over two seconds. Thresholds where a league begins stand out.
/// </summary>
public sealed partial class MilestoneLeagueUIItem : MilestoneUIItem
{
    public const float ANIMATION_TIME = 2.0f;
    public const float IsOnScreenOffset = 150.0f;
    public const string h_type = "type";
    public const string h_position = "position";

    public delegate void ScrollItemEvent(MilestoneLeagueUIItem cell, UiRect? rect);

    private static int _latestUpdatedAmount;
    private static ScrollItemEvent? _onCellUpdated;

    public Animator? _leagueAnimator;
    public Slider _progress = null!;
    public UiRect? _rectTransform;
    public Label? _newRankLeaguePointBottom;
    public Image _rankIcon = null!;
    public List<SceneObject> _progressionActiveObjectArray = [];
    public Button? CollectButton { get; set; }
    private UiRect? _markerRow;
    private bool _selectedRank;
    private bool _rectTrasformRef;
    private float _screenWidth;
    private bool _isOnScreen;
    private bool _isLeftOfTheScreen;

    /// <summary>The side has been seen once; a cell that first shows up on the left has not crossed to it.</summary>
    private bool _sideKnown;

    public static event ScrollItemEvent? OnCellUpdated
    {
        add => _onCellUpdated += value;
        remove => _onCellUpdated -= value;
    }

    public static Action<MilestoneLeagueUIItemMoveData>? OnCellMoveOtherSideOfScreen;

    /// <summary>The row, above the bar, where the window's marker stands while this cell holds the points.</summary>
    public UiRect? MarkerRow => _markerRow;
    public bool IsOnScreen => _isOnScreen;
    public bool IsLeftOfTheScreen => _isLeftOfTheScreen;
    public bool SelectedRank => _selectedRank;
    public static int LatestUpdatedAmount => _latestUpdatedAmount;

    public override void UpdateContent(MilestoneContent content)
    {
        // A recycled cell stands for another step, wherever it was before.
        _sideKnown = false;
        base.UpdateContent(content);
        UpdateLeagueContent(content);
    }

    public override void Init(MilestoneItem step, MilestoneItemState state, Action<MilestoneUIItem>? collect)
    {
        base.Init(step, state, collect);
        if (_typeNameText is not { } typeName || ConvertedContent?.CatalogItem is not { } item)
            return;
        if (item.ItemClass == Keys.ItemClass.Currency)
            typeName.Text = Utility.Translate("FW_Currency/" + ConvertedContent.Currency);
        else if (item.ItemClass == Keys.ItemClass.Chest)
            typeName.Text = Utility.Translate("FW_Arsenal/Chests/" + item.ItemId);
    }

    public void UpdateLeagueContent(MilestoneContent content)
    {
        var (step, next) = (content.MilestoneItem, content.NextMilestoneItem);
        var points = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        _latestUpdatedAmount = step.NeededProgress;
        var (first, newLeague) = ShowLeague(content);

        var monetization = MonetizationSettings.Instance;
        (_progress.Min, _progress.Max) = (step.NeededProgress, next.NeededProgress);
        var change = monetization.LatestLeaguePointChangeForAnimation;
        Tween.Kill(_progress);
        if (change != 0 && _progress.Min < points && points < _progress.Max)
        {
            monetization.LatestLeaguePointChangeForAnimation = 0;
            _progress.SetSilently(points - change);
            Tween
                .Value(_progress, points - change, points, ANIMATION_TIME, value => _progress.SetSilently(value))
                .SetEase(Ease.OutCubic);
        }
        else
            _progress.SetSilently(points);

        ShowObjectArray(_progressionActiveObjectArray, _progress.NormalizedValue > 0 || points >= step.NeededProgress);

        var holds =
            first && points == 0
            || _progress.Min <= points && points <= _progress.Max
            || step == next && points >= step.NeededProgress;
        if (holds)
            _selectedRank = true;
        else
        {
            if (_selectedRank)
            {
                _selectedRank = false;
                LeagueWindow.Instance?.HideCurrentProgress();
            }
            LeagueWindow.Instance?.SetCurrentProgressPosition(
                points > _latestUpdatedAmount ? LeagueUINavigationType.Right : LeagueUINavigationType.Left,
                null
            );
        }
        // Only the cell that holds the points shows where they stand; the window's marker rides on it.
        _progress.Handle?.Object.SetActive(_selectedRank);
        if (newLeague)
            _newRankLeaguePointBottom?.Text = step.NeededProgress.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The league of the threshold, whether one begins here, and where the step lies on the road.</summary>
    private (bool First, bool NewLeague) ShowLeague(MilestoneContent content)
    {
        var (step, previous, next) = (content.MilestoneItem, content.PreviousMilestoneItem, content.NextMilestoneItem);
        var monetization = MonetizationSettings.Instance;
        var league = monetization.GetLeagueTypeFromPoint(step.NeededProgress);
        var first = step == previous;
        var newLeague =
            first || monetization.LeagueData.GetValueOrDefault(league)?.leagueStartPoint == step.NeededProgress;
        _rankIcon.Sprite = monetization.GetLeagueIconData(league).Icon;
        _leagueAnimator?.SetFloat(h_type, newLeague ? 1 : 0);
        _leagueAnimator?.SetFloat(
            h_position,
            first ? -1
                : step == next ? 1
                : 0
        );
        return (first, newLeague);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LeagueWindow.Instance is { } window)
            _screenWidth = window.CanvasRectTransform.Width;
        _rectTrasformRef = _rectTransform is not null;
    }

    protected override void OnEnable()
    {
        if (_content is { } content)
            ShowLeague(content);
    }

    protected override void OnUpdate()
    {
        if (_selectedRank && _progress.Handle is { } handle)
            LeagueWindow.Instance?.SetCurrentProgressPosition(LeagueUINavigationType.Center, handle);
        CheckIfOnScreen();
        CheckIfOnTheLeftOfScreen(true);
    }

    /// <summary>The cell is in view while its centre lies within the window less a margin either side.</summary>
    public void CheckIfOnScreen()
    {
        if (!_rectTrasformRef)
            return;
        var onScreen = MathF.Abs(AnchoredX()) < _screenWidth * 0.5f - IsOnScreenOffset;
        if (onScreen != _isOnScreen)
            _onCellUpdated?.Invoke(this, _rectTransform);
        _isOnScreen = onScreen;
    }

    public void CheckIfOnTheLeftOfScreen(bool withOffset)
    {
        if (!_rectTrasformRef || !_isOnScreen)
            return;
        var x = AnchoredX();
        var left = withOffset ? x < -IsOnScreenOffset : x < 0;
        if (left != _isLeftOfTheScreen && _sideKnown)
            OnCellMoveOtherSideOfScreen?.Invoke(new(this, _rectTransform, left));
        (_isLeftOfTheScreen, _sideKnown) = (left, true);
    }

    /// <summary>Where the cell's centre lies from the middle of the league window, in layout units.</summary>
    public float AnchoredX()
    {
        if (LeagueWindow.Instance?.CanvasRectTransform is not { } canvas || _rectTransform is not { } cell)
            return 0;
        var (left, right) = (canvas.WorldPoint(Anchor.Left).X, canvas.WorldPoint(Anchor.Right).X);
        var scale = canvas.Width > 0 && right > left ? (right - left) / canvas.Width : 1;
        return (cell.WorldPoint(Anchor.Centre).X - (left + right) / 2) / scale;
    }
}
