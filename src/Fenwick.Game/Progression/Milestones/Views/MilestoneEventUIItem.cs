/*
 * Draws one level of an event road and keeps it in step with the player's points and the pass.
 * UpdateContent drives it: the bar and its markers are filled first and the same content is handed
 * to the nested pass cell, then the buy button is settled last, because it reads the bar back.
 * Between updates a pass event refreshes the lock, and OnLateUpdate raises the static
 * OnCellUpdated when the cell crosses an edge of the band. Taking the reward goes through
 * _Collect, which checks the lock and then the pass before it hands over to the base class.
 */
namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// A level of the season's road: its free reward, with the level's pass reward in a nested cell above it, the bar to
/// the next level, and the way to buy that level. The pass rewards stay locked until the pass is owned, and no reward
/// of the road is taken without it: a free reward is offered through the missed-rewards popup instead.
/// </summary>
public sealed partial class MilestoneEventUIItem : MilestoneUIItem
{
    /// <summary>
    /// The animator float that SetPosition writes as -1, 0 or 1; the animator has to know it by
    /// exactly this name.
    /// </summary>
    public const string h_position = "position";
    private const ButtonData LockedSound = ButtonData.DeactiveButton;
    /// <summary>
    /// Cast from a number, so renumbering ButtonData would change this sound without a compile
    /// error.
    /// </summary>
    private const ButtonData CollectSound = (ButtonData)15;

    public delegate void ScrollItemEvent(MilestoneEventUIItem cell, UiRect? rect);

    /// <summary>
    /// Static, so one subscription hears every cell, and a subscriber stays referenced until it
    /// removes itself.
    /// </summary>
    public static event ScrollItemEvent? OnCellUpdated;

    private Transform? _parent;
    private IDisposable? _passEvents;
    private bool _isOnScreen;
    /// <summary>
    /// Recorded once in OnCreate: a _rectTransform assigned later leaves the cell silent in
    /// OnLateUpdate.
    /// </summary>
    private bool _rectTrasformRef;

    public PlayfabUIItem_All_Milestone_EventPass? _currentPassItem;
    public MilestoneUIItem? _passItem;
    public Animator? _eventProgressAnimator;
    public Slider? _progress;
    public SceneObject? _startSlider;
    public SceneObject? _passLocked;
    public UiRect? _rectTransform;
    public Label? _levelText;
    public SceneObject? _passIcon;
    public SceneObject? _buyProgressParentObj;
    public Label? _buyProgressPriceText;
    public Button? _buyProgressButton;
    public List<SceneObject> _progressionActiveObjectArray = [];
    public List<SceneObject> _hideWhenClaimedObjectArray = [];
    public List<Label> _textToColorArray = [];
    public UiRect? SeperatorPanelParent;

    /// <summary>Where the window's visible band of the road lies; a cell outside it is off screen.</summary>
    public static Func<(UiRect Left, UiRect Right)?> Band { get; set; } = () => null;

    public MilestoneContent? CurrentMilestoneContent { get; private set; }
    public Button? CollectButton { get; set; }
    public MilestoneEventUIItem? PassCell => _passItem as MilestoneEventUIItem;
    public Button? BuyProgressButton => _buyProgressButton;
    public bool IsOnScreen => _isOnScreen;
    public Slider? Progress => _progress;

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;
    /// <summary>
    /// Looked up anew at each use, so it follows CurrentEventId and is not a snapshot.
    /// </summary>
    private static MilestoneUserData Season => Milestones.GetUserMilestoneData(MilestoneSettings.CurrentEventId);

    public override void UpdateContent(MilestoneContent content)
    {
        base.UpdateContent(content);
        UpdateEventContent(content);
        CheckLastChildAndSetItFirst();
        UpdateBuyProgressButton(content);
    }

    public void UpdateEventContent(MilestoneContent content)
    {
        var (step, previous, next) = (content.MilestoneItem, content.PreviousMilestoneItem, content.NextMilestoneItem);
        var progress = Season.CurrentProgress;
        if (_progress is { } bar)
        {
            (bar.Min, bar.Max) = (step.NeededProgress, next.NeededProgress);
            // With this level at 100 points, the next at 200 and 150 earned, the bar runs from 100
            // to 200 and stands at 150. The pass cell of the level that GetLastMilestoneItemID
            // names ignores the points and stands halfway.
            bar.SetSilently(IsReachedPassCell() ? Midpoint(bar) : progress);
            SetPosition(content);
            if (_levelText is { } level)
            {
                level.Text = step.MilestoneId.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Level 0 shows no number; the pass icon takes its place.
                level.Object.SetActive(step.MilestoneId != 0);
            }
            _passIcon?.SetActive(step.MilestoneId == 0);
            // The last level has itself as its next one, which leaves Min equal to Max and no
            // stretch to draw.
            bar.Object.SetActive(step != next);
        }
        _startSlider?.SetActive(step == previous);
        // A player with exactly the needed points has an empty bar: 100 on a bar from 100 to 200
        // normalizes to 0. The second test lights the level in that case.
        var lit =
            (_progress?.NormalizedValue ?? 0) > 0
            || PlayfabLocalLayer.Instance.TotalBattlePassPoint >= step.NeededProgress;
        ShowObjectArray(_progressionActiveObjectArray, lit);
        // Kept for OnEnable and OnMilestonePassUpdate, which are handed no content of their own.
        CurrentMilestoneContent = content;
        _passItem?.UpdateContent(content);
        _passLocked?.SetActive(!Season.Pass);
    }

    /// <summary>The button to buy a level shows on the level whose bar holds the player's points, when the next one has a price.</summary>
    public void UpdateBuyProgressButton(MilestoneContent content)
    {
        if (_progress is not { } bar || _buyProgressParentObj is not { } group)
            return;
        var progress = Season.CurrentProgress;
        // The && binds before the ||. On a bar from 100 to 200, 200 points fill it and hide the
        // button, 50 points leave it at or below Min with Min still ahead and hide it too, while
        // exactly 100 points keep it, since Min is then not above the progress.
        var passedOver = bar.Value >= bar.Max || bar.Value <= bar.Min && bar.Min > progress;
        var price = content.NextMilestoneItem.Price;
        group.SetActive(!passedOver && price > 0 && content.NextMilestoneItem != content.MilestoneItem);
        _buyProgressPriceText?.Text = price.ToCurrencyFormatString();
    }

    /// <summary>
    /// Pass cells bring the last of their row to the front while the row's ends are both shown. Each child moves at most
    /// once, so that a row whose children are all shown settles rather than turning for ever.
    /// </summary>
    public void CheckLastChildAndSetItFirst()
    {
        if (!_isPass || _parent is not { ChildCount: > 1 } parent)
            return;
        // Both ends are read again on each pass, because the move changes them. With A, B and C
        // all shown, the row becomes C A B, then B C A, and the limit of two moves ends it; a
        // hidden child at either end stops it sooner.
        for (var moves = 0; moves < parent.ChildCount - 1; moves++)
        {
            var (first, last) = (parent.Children[0], parent.Children[parent.ChildCount - 1]);
            if (!first.Object.ActiveSelf || !last.Object.ActiveSelf)
                return;
            last.SetAsFirstSibling();
        }
    }

    public override void UpdateState(MilestoneItemState state)
    {
        base.UpdateState(state);
        var card = _currentPassItem;
        switch (state)
        {
            case MilestoneItemState.Collected:
                card?.SetClaimedRarityColor();
                ShowObjectArray(_hideWhenClaimedObjectArray, false);
                // Without a card there are no rarity colours, so the text takes a palette colour
                // instead.
                Tint(card?.GetClaimedRarityColor().DefaultTextColor ?? Palette.Quiet);
                break;
            case MilestoneItemState.Finished:
                card?.SetClaimableRarityColor();
                Tint(card?.GetClaimableRarityColor().DefaultTextColor ?? Palette.Action);
                break;
            default:
                if (card?.CurrentUpgradableItem is { } item)
                    Tint(item.RaritySettings.DefaultTextColor);
                else
                    Tint(Palette.Text);
                break;
        }
    }

    public override void _Collect()
    {
        // The lock object's own state decides here, not the season data, so it must be kept
        // current by UpdateEventContent and OnMilestonePassUpdate. A cell without a lock object
        // goes on to the pass check below.
        if (_passLocked is { ActiveSelf: true })
        {
            MainMenuFlowSettings.Instance.OpenEventPassPopup();
            SoundSettings.Instance?.PlayUISound(SoundSettings.Instance.ButtonSounds, LockedSound);
            return;
        }
        if (!Milestones.HasCurrentEventPass)
        {
            Milestones.ShowMissedRewardsPopup(this);
            return;
        }
        base._Collect();
        if (MilestoneItem is { } step)
            EventManager.Send(
                EventMilestoneCollected.Create(step, MilestoneType.BattlePass, _isPass, MilestoneCollectSource.Road)
            );
        SoundSettings.Instance?.PlayUISound(SoundSettings.Instance.ButtonSounds, CollectSound);
    }

    public void _BuyProgress() => Milestones.ShowBuyProgressPopup(this);

    public void SetBuyButtonInteractable(bool interactable)
    {
        if (_buyProgressButton is { } button)
            button.Interactable = interactable;
    }

    public void OnMilestonePassUpdate(EventMilestonePassUpdate update)
    {
        // Each cell refreshes its lock, but only the reached pass cell goes on to notify listeners
        // and reset its bar.
        _passLocked?.SetActive(!Season.Pass);
        if (!IsReachedPassCell() || CurrentMilestoneContent is not { } content)
            return;
        OnCellUpdated?.Invoke(this, _rectTransform);
        if (_progress is { } bar)
        {
            (bar.Min, bar.Max) = (content.MilestoneItem.NeededProgress, content.NextMilestoneItem.NeededProgress);
            bar.SetSilently(Midpoint(bar));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _parent = Transform.Parent;
        _rectTrasformRef = _rectTransform is not null;
        // Held so that OnDestroy can end it; otherwise the event would keep calling a destroyed
        // cell.
        _passEvents = EventManager.Subscribe<EventMilestonePassUpdate>(OnMilestonePassUpdate);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _passEvents?.Dispose();
    }

    protected override void OnEnable()
    {
        // Before the first content arrives there is no position to set again.
        if (CurrentMilestoneContent is { } content)
            SetPosition(content);
    }

    /// <summary>A cell that comes into the road's visible band, or leaves it, tells the window, which moves its separator.</summary>
    protected override void OnLateUpdate()
    {
        // While Band gives null, as it does until it is replaced, nothing is reported and
        // _isOnScreen keeps its value.
        if (!_rectTrasformRef || Band() is not var (left, right))
            return;
        var x = _rectTransform!.WorldPoint(Anchor.Right).X;
        // Only the cell's right edge counts, strictly between the centres of the two markers: with
        // centres at 100 and 900, an edge at 500 is on screen and one at 900 is not.
        var onScreen = left.WorldPoint(Anchor.Centre).X < x && x < right.WorldPoint(Anchor.Centre).X;
        if (onScreen == _isOnScreen)
            return;
        // Raised before the field changes, so a listener that reads IsOnScreen sees the old value:
        // false for a cell just coming in.
        OnCellUpdated?.Invoke(this, _rectTransform);
        _isOnScreen = onScreen;
    }

    /// <summary>
    /// When no last milestone is found, the null ID equals no step's ID and the answer is false.
    /// </summary>
    private bool IsReachedPassCell() =>
        _isPass
        && MilestoneItem is { } step
        && Milestones.GetLastMilestoneItemID(MilestoneSettings.CurrentEventId)?.MilestoneId == step.MilestoneId;

    private void SetPosition(MilestoneContent content)
    {
        var step = content.MilestoneItem;
        // The first match wins, so a road of a single level, which is its own previous and next,
        // gets -1.
        _eventProgressAnimator?.SetFloat(
            h_position,
            step == content.PreviousMilestoneItem ? -1
                : step == content.NextMilestoneItem ? 1
                : 0
        );
    }

    private void Tint(Color color)
    {
        foreach (var text in _textToColorArray)
            text.Color = color;
    }

    /// <summary>
    /// From 100 to 200 this gives 150, which lies strictly inside the range whenever Max is above
    /// Min, so UpdateBuyProgressButton does not count such a bar as passed over.
    /// </summary>
    private static float Midpoint(Slider bar) => bar.Min + (bar.Max - bar.Min) * 0.5f;
}
