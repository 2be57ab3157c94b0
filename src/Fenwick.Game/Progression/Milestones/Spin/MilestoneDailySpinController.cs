/*
 * Runs the daily spin's screen from the season's saved milestone state: it builds one content per
 * step, hands the list to the carousel and dresses the button area for the chosen wheel. A choice
 * arrives through the carousel's static subject, which makes the controller hook its three
 * callbacks onto the matching cell and drop those of the cell before. When that wheel starts, the
 * cell first takes its step through OnCollectButtonClicked, which saves and rebuilds the contents,
 * and then scrolling and buttons are locked until the wheel stops. Init has to run before the
 * rest, since it sets the season that the other methods look up.
 */
namespace Fenwick.Game.Progression.Milestones.Spin;

/// <summary>
/// The daily spin's track: a carousel of wheels and one button area for the chosen wheel, which spins it in the
/// step's way or counts down to the end of the server's day once it has been spun.
/// </summary>
public sealed class MilestoneDailySpinController : MilestoneLiveUIController
{
    public const string Cooldown = "Cooldown";
    public const string OpenFree = "OpenFree";
    public const string OpenWithIAP = "OpenWithIAP";
    public const string OpenWithCurrency = "OpenWithCurrency";
    public const string OpenWithRewarded = "OpenWithRewarded";
    public const string Bronze = "Bronze";
    public const string Silver = "Silver";
    public const string Gold = "Gold";
    public const float NextWheelSeconds = 1.2f;
    public const float NextWheelDelayAfterChest = 0.75f;

    /// <summary>
    /// Cleared and refilled rather than replaced, so a holder of Contents sees each rebuild. The
    /// carousel keeps its own copy and needs UpdateData after every change.
    /// </summary>
    private readonly List<MilestoneContent> _milestoneContents = [];
    private MilestoneSpinUIItem? _currentSpinMilestoneItem;
    /// <summary>
    /// Set and cleared together with _currentSpinMilestoneItem; change both or neither.
    /// </summary>
    private bool _hasCurrentMilestoneSpinUIItemSet;
    private RoutineHandle _countdownRoutine;
    /// <summary>
    /// Noted when the wheel stops and read when its visuals end, to choose the pause before the
    /// next wheel.
    /// </summary>
    private bool _wasOpeningChest;
    /// <summary>
    /// The subject is static and outlives this controller, so the subscription must be disposed in
    /// OnDestroy or the subject would keep calling a destroyed component.
    /// </summary>
    private IDisposable? _selections;

    public SpinScrollUIScrollViewController _spinScrollUIScrollViewController = null!;
    public Animator _spinButtonAnimator = null!;
    public SceneObject _goBackButtonBlocker = null!;
    public SceneObject _lockIcon = null!;
    public UiGroup _buttonsParentCanvasGroup = null!;
    public SceneObject _freeButtonObject = null!;
    public Label _freeButtonText = null!;
    public SceneObject _rewardedButtonObject = null!;
    public UiGroup _iapButtonCanvasGroup = null!;
    public BrambleIAPButton _iapButton = null!;
    public SceneObject _buttonNotAvailableObject = null!;
    public SceneObject _buttonNotAvailableResetTimeObject = null!;
    public Label _buttonNotAvailableResetTimeText = null!;
    public SceneObject _bronzeRedDotHolder = null!;
    public SceneObject _silverRedDotHolder = null!;
    public SceneObject _goldRedDotHolder = null!;

    public IReadOnlyList<MilestoneContent> Contents => _milestoneContents;
    public MilestoneSpinUIItem? CurrentCell => _currentSpinMilestoneItem;
    public bool IsCountingDown => _countdownRoutine.IsRunning;

    public override void Init(string season)
    {
        // Set first, because JumpToNotCollectedSpin below reads the season from the field.
        _season = season;
        var state = MilestoneSettings.Instance.GetUserMilestoneData(season);
        GenerateMilestoneContents(season, Steps(season), state.Index, state.IndexPass);
        // The carousel needs its cells before a selection: the search for an owned spin looks only
        // at cells that are visible.
        _spinScrollUIScrollViewController.UpdateData(_milestoneContents);
        _spinScrollUIScrollViewController.SelectCellDirect(0);
        JumpToNotCollectedSpin();
        // The carousel reports a choice only when the index changes. If Init runs again and lands
        // on the same wheel, no event comes, so the handler is called directly; after an event it
        // merely attaches the same cell once more.
        if (_spinScrollUIScrollViewController.SelectedData is { } selected)
            OnSpinnerSelectionChanged(selected);
    }

    /// <summary>The track's cells, rebuilt in place, each taken through <see cref="OnCollectButtonClicked"/>.</summary>
    public void GenerateMilestoneContents(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass
    )
    {
        // Read afresh here, so progress raised just before a rebuild is already in the new
        // contents.
        var progress = MilestoneSettings.Instance.GetUserMilestoneData(season).CurrentProgress;
        var (contents, _, _) = MilestoneContent.Build(
            steps,
            collected,
            collectedPass,
            progress,
            OnCollectButtonClicked
        );
        _milestoneContents.Clear();
        _milestoneContents.AddRange(contents);
    }

    /// <summary>
    /// A wheel starts to spin: its step is taken, and the next one reached. The wheel pays its own prize.
    /// </summary>
    public override void OnCollectButtonClicked(MilestoneUIItem cell)
    {
        if (cell.MilestoneItem is not { } step)
            return;
        var milestones = MilestoneSettings.Instance;
        // Progress moves only when the step spun is the one the player stands on. With progress 2,
        // a step needing 2 raises it to 3, while a bought wheel needing 4 leaves it at 2.
        if (milestones.GetUserMilestoneData(_season).CurrentProgress == step.NeededProgress)
            milestones.IncreaseProgress(_season, 1, null, save: true);
        milestones.CheckAvailabilityAndSave(_season, step, false);
        // Comes after progress and collection are saved, since the rebuild reads both back from
        // the settings. The cell being spun keeps its wheel, as its step id is unchanged.
        Regenerate();
        EventManager.Send(EventLiveMilestonedCollected.Create());
    }

    public void OnSpinnerSelectionChanged(MilestoneContent content)
    {
        // Only visible cells can match. Without a match the previous cell stays attached and the
        // button area stays as it was.
        if (_spinScrollUIScrollViewController.GetMatchingMilestoneItemIfExist(content) is not { } cell)
            return;
        // Releases the previous cell first, so a wheel that is no longer chosen can't lock the
        // screen or move the carousel.
        Detach();
        (_currentSpinMilestoneItem, _hasCurrentMilestoneSpinUIItemSet) = (cell, true);
        // Assigned rather than added, so choosing the same cell twice doesn't make a callback run
        // twice.
        cell.OnStartSpin = OnCurrentSpinStartToSpin;
        cell.OnCompleteSpin = OnCurrentSpinCompleteToSpin;
        cell.OnVisualsOver = OnSpinRewardClaimingVisualsOver;
        UpdateSpinButton(content, cell.DailyMilestoneSpinViewMono.SpinID);
    }

    /// <summary>
    /// Does nothing while no cell is attached. The step is not taken here but when the wheel
    /// reports its start through the cell.
    /// </summary>
    public void _SpinCurrentSpin() => _currentSpinMilestoneItem?.DailyMilestoneSpinViewMono._Spin();

    public void _ShowCurrentSpinOffer() => _currentSpinMilestoneItem?.DailyMilestoneSpinViewMono._ShowOffer();

    /// <summary>Opens on a wheel that the player has bought a spin of, or else on the first step not yet spun.</summary>
    public void JumpToNotCollectedSpin()
    {
        var steps = _milestoneContents.Count;
        // The number of collected steps serves as the index of the next one, which holds while
        // steps are taken in order. With 5 steps, 2 collected gives index 2, and 5 collected is
        // held at 4, the last wheel; an empty track gives 0.
        var collected = Math.Clamp(
            MilestoneSettings.Instance.GetUserMilestoneData(_season).Index.Count,
            0,
            Math.Max(0, steps - 1)
        );
        // Gives the first visible step whose item the player holds, or -1, in which case the
        // collected count decides.
        var owned = _milestoneContents.FindIndex(content =>
            _spinScrollUIScrollViewController.GetMatchingMilestoneItemIfExist(content) is not null
            && PlayfabLocalLayer.Instance.HasItem(content.MilestoneItem.ItemId)
        );
        _spinScrollUIScrollViewController.SelectCellDirect(owned >= 0 ? owned : collected);
    }

    public void UpdateSpinButton(MilestoneContent content, SpinVariant variant)
    {
        // An owned spin changes two things below: it lifts the lock from a step not yet reached,
        // and it turns the step's way into Free.
        var owned = PlayfabLocalLayer.Instance.HasItem(variant.ToString());
        var kind = variant.GetSpinType();
        _bronzeRedDotHolder.SetActive(kind == SpinTypes.BronzeSpin);
        _silverRedDotHolder.SetActive(kind == SpinTypes.SilverSpin);
        _goldRedDotHolder.SetActive(kind == SpinTypes.GoldenSpin);

        // True only for a collected step. It keeps the spin buttons below hidden, so the countdown
        // stands alone.
        var done = false;
        switch (content.State)
        {
            case MilestoneItemState.InProgress:
                _buttonNotAvailableObject.SetActive(!owned);
                _lockIcon.SetActive(!owned);
                _buttonNotAvailableResetTimeObject.SetActive(false);
                break;
            case MilestoneItemState.Finished:
                _buttonNotAvailableObject.SetActive(false);
                _buttonNotAvailableResetTimeObject.SetActive(false);
                _lockIcon.SetActive(false);
                break;
            case MilestoneItemState.Collected:
                _buttonNotAvailableObject.SetActive(false);
                _lockIcon.SetActive(false);
                _buttonNotAvailableResetTimeObject.SetActive(true);
                // Only this case starts the countdown. Choosing an uncollected wheel later doesn't
                // stop it; it runs on behind the hidden row.
                UpdateTimer();
                done = true;
                break;
        }

        // Everything is switched off first because each case below turns on only its own button. A
        // new kind of button has to be reset here too, or it would linger from the last wheel.
        _freeButtonObject.SetActive(false);
        _rewardedButtonObject.SetActive(false);
        SetGivenCanvasGroupEnable(_iapButtonCanvasGroup, false);
        // A gold wheel sold for money, once bought, therefore gets the free button with the
        // SpinAction text instead of the purchase button.
        var way = owned ? LiveMilestoneProgressionTypes.Free : content.MilestoneItem.LiveEventProgressionType;
        switch (way)
        {
            case LiveMilestoneProgressionTypes.Rewarded:
                _spinButtonAnimator.SetTrigger(OpenWithRewarded);
                _rewardedButtonObject.SetActive(!done);
                break;
            case LiveMilestoneProgressionTypes.Free:
                _spinButtonAnimator.SetTrigger(OpenFree);
                _freeButtonObject.SetActive(!done);
                _freeButtonText.Text = Utility.Translate(
                    kind == SpinTypes.BronzeSpin
                        ? "FW_PopupWindow/DailySpin/FreeSpin"
                        : "FW_PopupWindow/DailySpin/SpinAction"
                );
                break;
            case LiveMilestoneProgressionTypes.IAP:
                _spinButtonAnimator.SetTrigger(OpenWithIAP);
                // A subscriber spins a silver wheel of this kind without paying, so the free
                // button replaces the purchase. Once it is spun, the code goes on to the lines
                // below, where done keeps the purchase button hidden.
                var subscribed = PlayfabLocalLayer.Instance.IsSubscriber && kind == SpinTypes.SilverSpin;
                if (subscribed && !done)
                {
                    _freeButtonObject.SetActive(true);
                    _freeButtonText.Text = Utility.Translate("FW_PopupWindow/DailySpin/FreeSpin");
                    break;
                }
                SetGivenCanvasGroupEnable(_iapButtonCanvasGroup, !done);
                if (kind is SpinTypes.SilverSpin or SpinTypes.GoldenSpin)
                {
                    // The variant's name doubles as the product id and as the item id looked up at
                    // the top, so renaming a SpinVariant member breaks both.
                    _iapButton.UpdateProduct(variant.ToString());
                    _iapButton.UpdateText();
                }
                break;
            case LiveMilestoneProgressionTypes.BuyWithHC or LiveMilestoneProgressionTypes.BuyWithSC:
                _spinButtonAnimator.SetTrigger(OpenWithCurrency);
                break;
            default:
                _spinButtonAnimator.SetTrigger(Cooldown);
                break;
        }
        // At most one of the three is true. They drive the animator's grade layer, while the
        // triggers above drive the separate layer that pops the area.
        _spinButtonAnimator.SetBool(Gold, kind == SpinTypes.GoldenSpin);
        _spinButtonAnimator.SetBool(Silver, kind == SpinTypes.SilverSpin);
        _spinButtonAnimator.SetBool(Bronze, kind == SpinTypes.BronzeSpin);
    }

    /// <summary>
    /// While a wheel turns, dragging is off and the blocker is up, so the player can't choose
    /// another wheel, which would detach the cell before it reports its end.
    /// </summary>
    public void SetEnableScrollAndButton(bool enabled)
    {
        _buttonsParentCanvasGroup.Alpha = enabled ? 1 : 0;
        _spinScrollUIScrollViewController.Scroller.Draggable = enabled;
        _goBackButtonBlocker.SetActive(!enabled);
    }

    /// <summary>
    /// Hides by transparency and input together, leaving the object active; a group that was only
    /// transparent could still take presses.
    /// </summary>
    public static void SetGivenCanvasGroupEnable(UiGroup group, bool enabled)
    {
        group.BlocksInput = enabled;
        group.Interactable = enabled;
        group.Alpha = enabled ? 1 : 0;
    }

    /// <summary>Counts down to the end of the server's day, once a second.</summary>
    public void UpdateTimer()
    {
        // While the object is inactive no countdown is started, and one already running is left
        // alone.
        if (!Object.ActiveInHierarchy)
            return;
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        // The day ends at its last millisecond by the server's clock, not the device's. At
        // 22:00:00 this leaves 7199.999 seconds, which the cast below cuts to 7199.
        var left = (float)(now.Date.AddDays(1).AddMilliseconds(-1) - now).TotalSeconds;
        // The old countdown goes first, as two of them would write to the same label.
        _countdownRoutine.Stop();
        if (left > 0)
            _countdownRoutine = Routine.Start(Countdown((int)left), owner: this);
    }

    protected override void OnCreate() =>
        _selections = SpinScrollUIScrollViewController.OnSelectedDataUpdate.Subscribe(OnSpinnerSelectionChanged);

    protected override void OnDestroy() => _selections?.Dispose();

    /// <summary>
    /// Afterwards no cell is attached, so the spin buttons do nothing until Init or a new choice
    /// attaches one.
    /// </summary>
    protected override void OnDisable()
    {
        _countdownRoutine.Stop();
        Detach();
    }

    private void OnCurrentSpinStartToSpin(MilestoneSpinUIItem cell) => SetEnableScrollAndButton(false);

    private void OnCurrentSpinCompleteToSpin(MilestoneSpinUIItem cell)
    {
        // The content is read from the cell, not remembered from the choice, because taking the
        // step at the start of the spin rebuilt the contents and an older one would still show it
        // unspun.
        if (cell.Content is { } content)
            UpdateSpinButton(content, cell.DailyMilestoneSpinViewMono.SpinID);
        SetEnableScrollAndButton(true);
        _wasOpeningChest = ChestControllerSettings.Instance.IsChestOpenning;
    }

    private void OnSpinRewardClaimingVisualsOver(MilestoneSpinUIItem cell)
    {
        // With a chest still opening the carousel stays where it is.
        if (ChestControllerSettings.Instance.IsChestOpenning)
            return;
        // The pause is 0.75 seconds if a chest was opening when the wheel stopped, otherwise none.
        // On the last wheel the carousel caps the index and nothing moves.
        _spinScrollUIScrollViewController.SelectNextCell(
            NextWheelSeconds,
            _wasOpeningChest ? NextWheelDelayAfterChest : 0
        );
    }

    private void Detach()
    {
        // A second call finds the flag off and returns, so callers needn't check first.
        if (!_hasCurrentMilestoneSpinUIItemSet || _currentSpinMilestoneItem is not { } cell)
            return;
        (cell.OnStartSpin, cell.OnCompleteSpin, cell.OnVisualsOver) = (null, null, null);
        (_currentSpinMilestoneItem, _hasCurrentMilestoneSpinUIItemSet) = (null, false);
    }

    private void Regenerate()
    {
        var state = MilestoneSettings.Instance.GetUserMilestoneData(_season);
        GenerateMilestoneContents(_season, Steps(_season), state.Index, state.IndexPass);
        _spinScrollUIScrollViewController.UpdateData(_milestoneContents);
    }

    /// <summary>
    /// A season without milestone data yields an empty track instead of failing.
    /// </summary>
    private static MilestoneItem[] Steps(string season) =>
        MilestoneSettings.Instance.MilestoneData.GetValueOrDefault(season)?.ItemArray ?? [];

    /// <summary>
    /// At the end of the day the track is shown again as the model has it. Nothing is taken here: a step that was
    /// chosen and never spun stays to be spun.
    /// </summary>
    private IEnumerable<Wait> Countdown(int seconds)
    {
        // Given 5, the label starts at 4 and falls to 0 over four waits, then the track is
        // rebuilt. The server's clock is not read again on the way.
        var left = seconds - 1;
        _buttonNotAvailableResetTimeText.Text = ((float)left).GetHHMMSSTimeFormat();
        while (left > 0)
        {
            yield return Wait.Seconds(1);
            left--;
            if (left >= 0)
                _buttonNotAvailableResetTimeText.Text = ((float)left).GetHHMMSSTimeFormat();
        }
        Regenerate();
    }
}
