/*
 * Shows a mission's progress and hands out its chest, with RefresUI deriving the state from the
 * chest's user data and limit. FillTo moves the bar, and each step passes through
 * OnUpdateProgressSlider, which reveals the chest at the goal. A press on the button advances the
 * limit, requests the reward and opens the chest; EventChestInitialize later brings a refresh. The
 * inherited collection serves a different purpose: it takes the charge that restarts an ended
 * ladder, started in OnEnable and finished in OnResultCollectItem.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// A mission chest: the way to its goal, the chest to open once it is reached and how many the progress covers, and
/// once its ladder has ended, the wait until it starts again.
/// </summary>
public sealed partial class TimedUIItem_MissionChest : AbstractTimedUIItem<AbstractTimedItemDataMissionChest>
{
    private const string h_bool_is_collectable = "Collectable";

    private Animator? _animator = null;
    private Image[] _chestIconImageArray = [];
    private Button _collectButton = null!;
    private SceneObject[] _availableToCollectPanelArray = [];
    private Label? _availableToCollectCountText;
    private SceneObject _inProgressPanel = null!;
    private SceneObject? _missionEndedPanel;
    private Label _remainingTimeText = null!;
    private SceneObject? _timerParent;
    private Label _currentProgressText = null!;
    private Slider _currentProgressSlider = null!;
    private SceneObject? _infoPopup;
    private Button? _infoPopupButton;
    private Label? _infoPopupText;
    private bool _infoPopupActive;
    private float _infoPopupActiveFrame;
    private RoutineHandle _remainingTime;
    private IDisposable? _chestWatch;

    public Color _requirementColor = Palette.Action;
    /// <summary>
    /// The placeholder in the localized info text that RefresUI swaps for the coloured limit.
    /// </summary>
    public string _keyToReplace = "[KEY]";
    public Button CollectButton => _collectButton;
    public string ProgressText => _currentProgressText.Text;

    public string InfoLocalization => Loc.Text("FW_StoreWindow/Chest/" + Data?.ID + "_Info");

    /// <summary>
    /// In this flow OnEnable passes its refresh to Invoke, and RefresUI runs the bar's fill even
    /// when no progress is left to catch up on.
    /// </summary>
    private static bool AfterMatch => MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.MatchAfter;

    public void OnCollectButtonClick()
    {
        if (Data is not { } chest || chest.TitleData is not { } title)
            return;
        // The ladder moves on before anything is reported, so CurrentLimit in the event below is
        // the one after the move.
        chest.MoveToNextLimit();
        chest.RefreshNotifications();
        // Stays locked until the next RefresUI, so one press cannot take two chests.
        _collectButton.Interactable = false;
        EventManager.Send(
            EventSourceChange.Create(
                $"{chest.ID}_{chest.UserData.CurrentLimit}",
                title.CatalogItemId,
                1,
                ResourceEventItemTypes.Mission
            )
        );
        PlayfabDataManager.Instance.RequestCollectRewards(
            chest.ID,
            [new PlayfabItemContent(title.CatalogItemId, 1, null)]
        );
        // The chest is added to the local inventory straight away, since OpenChest follows without
        // waiting for an answer to the request above.
        PlayfabLocalLayer.Instance.AddRemainingUsesToItem(title.CatalogItemId, 1);
        // Only the winner chest opened before the tutorial is finished uses the tutorial's
        // override; other chests open as usual.
        var tutorial = chest.ID == Keys.TimedItemData.WinnerMissionChestId && !TutorialSettings.Finished;
        StoreChestSettings.Instance.OpenChest(
            PlayerInventoryHelper.ToChestType(title.CatalogItemId),
            tutorial
                ? StoreChestSettings.TutorialChestOverrideTypes.WinnerChest
                : StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
    }

    public void OnInfoPopupButtonClick() => ChangeInfoPopupActivation(true);

    /// <summary>
    /// Flag, bubble and button change together: the info button is locked while the bubble is open
    /// and freed when it closes.
    /// </summary>
    public void ChangeInfoPopupActivation(bool activation)
    {
        if (_infoPopup is null)
            return;
        _infoPopupActive = activation;
        _infoPopup.SetActive(activation);
        _infoPopupButton?.Interactable = !activation;
        if (activation)
            _infoPopupActiveFrame = Clock.Frame;
    }

    /// <summary>Writes the progress as the bar passes it, and shows the chest once the bar has reached the goal.</summary>
    public void OnUpdateProgressSlider()
    {
        if (Data is not { } chest)
            return;
        // The cast drops the fraction, so a bar at 9.8 of 10 still reads 9/10 and the chest waits
        // until the bar is really at 10.
        var shown = (int)_currentProgressSlider.Value;
        _currentProgressText.Text = $"{shown}/{chest.Limit}";
        // The bar alone is not enough: the chest's own data must also say that the goal is met and
        // the ladder has not ended.
        if (shown < chest.Limit || !chest.IsGoalCompleted || chest.IsEnded)
            return;
        _inProgressPanel.SetActive(false);
        foreach (var panel in _availableToCollectPanelArray)
            panel.SetActive(true);
        _availableToCollectCountText?.Text = chest
            .GetMissionChestAvailableCollectCount()
            .ToCountFormat(StringCountFormat.Count);
        _animator?.SetBool(h_bool_is_collectable, true);
    }

    /// <summary>A charged restart starts the ladder over.</summary>
    public override void OnResultCollectItem(int count)
    {
        base.OnResultCollectItem(count);
        Data?.Reset();
        Data?.RefreshNotifications();
        // Emptied before the refresh, so the new ladder does not start from the bar of the old
        // one.
        _currentProgressSlider.SetSilently(0);
        RefresUI(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var image in _chestIconImageArray)
            if (Data?.TitleData is { } title)
                ContentIcons.Show(image, new PlayfabItemContent(title.CatalogItemId, 1), 1);
        _collectButton.Clicked.Add(OnCollectButtonClick);
        _infoPopupButton?.Clicked.Add(OnInfoPopupButtonClick);
        _chestWatch = EventManager.Subscribe<EventChestInitialize>(_ => OnChestInitialize());
    }

    protected override void OnEnable()
    {
        // A charge here means that the ended ladder may restart, not that a chest is ready; those
        // are opened by OnCollectButtonClick.
        if (CanCollect)
            _Collect();
        ChangeInfoPopupActivation(false);
        if (AfterMatch)
            this.Invoke(() => RefresUI(false));
        else
            RefresUI(false);
    }

    protected override void OnUpdate()
    {
        // The frame check keeps the release that opened the bubble from closing it again at once.
        if (_infoPopupActive && Clock.Frame != _infoPopupActiveFrame && Input.WasReleased(Key.MouseLeft))
            ChangeInfoPopupActivation(false);
    }

    protected override void OnDestroy()
    {
        _collectButton.Clicked.Remove(OnCollectButtonClick);
        _infoPopupButton?.Clicked.Remove(OnInfoPopupButtonClick);
        _chestWatch?.Dispose();
    }

    private void OnChestInitialize() => RefresUI(false);

    public void RefresUI(bool forceUpdateForMatchAfter)
    {
        if (Data is not { } chest)
            return;
        var user = chest.UserData;
        // Progress may run past the limit: 12 of 10 is still collectable, and the badge then tells
        // how many chests it covers. An ended ladder never is.
        var collectable = !user.End && user.CurrentProgress >= chest.Limit;
        _collectButton.Object.SetActive(collectable);
        // Undoes the lock set by OnCollectButtonClick; visibility alone decides whether the button
        // can be pressed.
        _collectButton.Interactable = true;
        if (collectable)
            _availableToCollectCountText?.Text = chest
                .GetMissionChestAvailableCollectCount()
                .ToCountFormat(StringCountFormat.Count);
        // The limit changes from step to step, so the range is set before the value that is
        // measured against it.
        _currentProgressSlider.Max = chest.Limit;
        _currentProgressSlider.SetSilently(user.CurrentProgress);
        _currentProgressText.Text = $"{user.CurrentProgress}/{chest.Limit}";
        _currentProgressText.Object.SetActive(!user.End);
        if (user.End)
        {
            _inProgressPanel.SetActive(false);
            foreach (var panel in _availableToCollectPanelArray)
                panel.SetActive(false);
        }
        else if (
            chest.LatestVisibleProgress != user.CurrentProgress
            && _currentProgressSlider.Value < user.CurrentProgress
        )
        {
            _inProgressPanel.SetActive(true);
            // Saved first because LatestSavedProgressValue, read on the next line, is the target
            // of the fill.
            chest.SaveProgress();
            FillTo(chest.LatestSavedProgressValue);
        }
        else
        {
            // The argument lets a caller ask for the fill outside the flow that follows a match.
            if (AfterMatch || forceUpdateForMatchAfter)
            {
                chest.SaveProgress();
                FillTo(user.CurrentProgress);
            }
            // The ladder has not ended in this branch, so the bar and the chest exclude each
            // other: 7 of 10 shows the bar, 10 of 10 the badge and button.
            _inProgressPanel.SetActive(user.CurrentProgress < chest.Limit);
            foreach (var panel in _availableToCollectPanelArray)
                panel.SetActive(collectable);
            _animator?.SetBool(h_bool_is_collectable, collectable);
        }
        _missionEndedPanel?.SetActive(user.End);
        _infoPopupText?.Text = InfoLocalization.Replace(
            _keyToReplace,
            $"<color=#{_requirementColor.ToHex()}> {chest.Limit}</color>"
        );
        if (_timerParent is null)
            return;
        // Left on at all times, because the panel for an ended mission encloses the timer and
        // decides whether it is seen.
        _timerParent.SetActive(true);
        _remainingTime.Stop();
        // Only an ended ladder has a restart to wait for; in the other states the stopped
        // countdown stays stopped.
        if (user.End)
            _remainingTime = Routine.Start(Restart(), owner: Object);
    }

    private void FillTo(int progress)
    {
        // A running fill is ended before the start value is read, so two tweens never pull at the
        // bar and the new one goes on from where it stands.
        Tween.Kill(_currentProgressSlider);
        var from = _currentProgressSlider.Value;
        Tween.Value(
            _currentProgressSlider,
            from,
            progress,
            VFXSettings.Instance.FillAnimationTime,
            value =>
            {
                // The value is set silently and the update called by hand, so the text and the
                // chest follow each step of the tween.
                _currentProgressSlider.SetSilently(value);
                OnUpdateProgressSlider();
            }
        );
    }

    /// <summary>
    /// Looks once a second for a restart charge and writes the remaining time until there is one.
    /// It then waits a frame, refreshes the tile and ends; without Data the text stays empty and
    /// the loop goes on.
    /// </summary>
    private IEnumerable<Wait> Restart()
    {
        while (true)
        {
            if (Data is { AvaibleCollectCount: not 0 })
            {
                yield return Wait.Frame;
                RefresUI(false);
                yield break;
            }
            _remainingTimeText.Text = Data?.TimeNextFillTimeString ?? "";
            yield return Wait.Seconds(1);
        }
    }
}
