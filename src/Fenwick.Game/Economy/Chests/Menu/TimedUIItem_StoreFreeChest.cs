/*
 * Drives one free-chest tile: decides whether its button, its countdown or both show, and carries
 * a press through to the opened chest. A press in _OpenChest takes one of three ways: an ad-only
 * chest counts finished ads before it is collected, a charged one is collected at once, and an
 * uncharged one can be earned with ads. The collected chest comes back through
 * OnResultCollectItem, the earned one through a rewards request, and both end in OpenChest.
 * RefresUI redraws the tile from Data between these steps, and it relies on the button, timer
 * label and timer parent that Build fills in.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// A free chest: it opens when it has charged, some only after ads, and when it has not, ads can earn one. Its
/// countdown stands where the button was.
/// </summary>
public sealed partial class TimedUIItem_StoreFreeChest : AbstractTimedUIItem<TimedItemData>
{
    /// <summary>
    /// Parts that a layout may leave null are reached through ?., which skips the whole assignment,
    /// its right-hand side included.
    /// </summary>
    private Label? _titleText = null;
    private Button? _chestInfoButton = null;
    private Button _openChestButton = null!;
    private SceneObject? _openCallToAction = null;
    private Label? _leagueInfoText = null;
    private SceneObject? _multipleRewardedObject = null;
    private ProgressBar? _rewardedProgressSlider = null;
    private Label? _rewardedProgressText = null;
    private SceneObject? _adIconObject;
    private RewardedAdWatchButtonActivityController? _rewardedAdWatchButtonActivityController;
    private SceneObject? _chestCountObject = null;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private RoutineHandle _remainingTime;
    private IDisposable? _chestWatch;
    private OnBoardScript? _readyPulse;

    public ChestTypes _chestId = ChestTypes.CommonChest;
    public ChestTypes ChestId
    {
        get => _chestId;
        set => _chestId = value;
    }

    /// <summary>Unopened chests of the kind do not hide the button.</summary>
    public bool _ignoreRemainingUsages;
    public SceneObject TimerParent => _timerParent;
    public Button OpenButton => _openChestButton;

    public bool IsAvaible => HoldsOrCanCollect;
    public bool IsTutorialsFinished => TutorialSettings.Finished;
    /// <summary>
    /// Needs an uncharged chest while IsOnlyVideoAvaible needs a ready one, so the two can't both
    /// hold and each ad result has its own handler.
    /// </summary>
    public bool IsVideoAvaible => !IsAvaible && Data?.RewardedVideoAvaible == true && IsTutorialsFinished;
    public bool IsOnlyVideoAvaible => IsAvaible && Data?.TitleData?.OnlyRewardedVideo == true && IsTutorialsFinished;

    private int RewardedVideoCount => Data?.TitleData?.RewardedVideoCount ?? 0;

    private int WatchedRewardedVideoCount
    {
        // Without Data or player data the count reads as 0 and a write is dropped.
        get => Data?.PlayerData?.GetWatchedRewardedCount(_chestId) ?? 0;
        set => Data?.PlayerData?.SetWatchedRewardedCount(_chestId, value);
    }

    public void RefreshUI() => RefresUI();

    /// <summary>
    /// The button is locked first so that a second press can't start another ad or collect;
    /// RefresUI unlocks it. The ad-only test must come before the plain one, because
    /// IsOnlyVideoAvaible implies IsAvaible and the chest would otherwise be collected without its
    /// ads.
    /// </summary>
    public void _OpenChest()
    {
        _openChestButton.Interactable = false;
        if (IsOnlyVideoAvaible)
            AdSettings.Instance.ShowPlacement(Placements.FreeChest, OnResultOnlyVideoAvailable);
        else if (IsAvaible)
        {
            _Collect();
            EventManager.Send(
                EventSourceChange.Create(
                    _chestId.ToString(),
                    _chestId.ToString(),
                    1,
                    ResourceEventItemTypes.FreeChests | ResourceEventItemTypes.FreePlayfabPurchase
                )
            );
        }
        else if (IsVideoAvaible)
            _CollectWithAd();
    }

    /// <summary>
    /// Leaves the opening to OnResultCollectItem; the loading window asked for here is closed by
    /// OpenChest.
    /// </summary>
    public override void _Collect()
    {
        base._Collect();
        WindowSettings.Instance.GetWindow<LoadingWindow>();
    }

    /// <summary>
    /// Tests again because it is public and can be called without going through _OpenChest.
    /// </summary>
    public void _CollectWithAd()
    {
        if (IsVideoAvaible)
            AdSettings.Instance.ShowPlacement(Placements.FreeChest, OnResultFreeChestAd);
    }

    /// <summary>A held chest opens whatever the count, 0 included.</summary>
    public override void OnResultCollectItem(int count)
    {
        RefresUI();
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow))
            WindowSettings.Instance.CloseWindow<PopupWindow>();
        OpenChest();
    }

    /// <summary>
    /// Shared end of the collect and the ad paths. The tutorial's chest override applies only to
    /// FreeChest_1 while the tutorials are unfinished. The ad count goes back to 0 here, so the
    /// next chest starts its ads afresh.
    /// </summary>
    public void OpenChest()
    {
        WindowSettings.Instance.CloseWindow<LoadingWindow>();
        var tutorial = Data?.ID == Keys.TimedItemData.FreeChest_1 && !IsTutorialsFinished;
        StoreChestSettings.Instance.OpenChest(
            _chestId,
            tutorial
                ? StoreChestSettings.TutorialChestOverrideTypes.FreeChest
                : StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        Data?.RefreshNotifications();
        WatchedRewardedVideoCount = 0;
    }

    public void OnChestInfoButtonClick() =>
        PopupSettings.Instance.ShowChestInfoPopup(_chestId.ToString(), CurrencyTypes.HardCurrency, Data, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        _openChestButton.Clicked.Add(_OpenChest);
        _chestInfoButton?.Clicked.Add(OnChestInfoButtonClick);
        RefresUI();
        // The subscription is kept so that OnDestroy can end it; otherwise the event would go on
        // calling RefresUI on a destroyed tile.
        _chestWatch = EventManager.Subscribe<EventChestAnimationWatch>(_ => RefresUI());
    }

    protected override void OnEnable() => RefresUI();

    protected override void OnDestroy()
    {
        _remainingTime.Stop();
        _openChestButton.Clicked.Remove(_OpenChest);
        _chestInfoButton?.Clicked.Remove(OnChestInfoButtonClick);
        _chestWatch?.Dispose();
    }

    /// <summary>
    /// Counts an ad only when it finished. With two ads required, the first makes the count 1 and
    /// just redraws the tile as 1/2; the second makes it 2 and collects. A required count of 0
    /// still takes one ad, as the test comes after the increment.
    /// </summary>
    private void OnResultOnlyVideoAvailable(AdResultTypes result)
    {
        if (result == AdResultTypes.Finished && ++WatchedRewardedVideoCount >= RewardedVideoCount)
        {
            _Collect();
            RefresUI();
            SendAdSource();
            return;
        }
        RefresUI();
    }

    /// <summary>
    /// The chest has not charged, so there is nothing for _Collect to take: the claim is marked on
    /// Data, the rewards are requested directly, and OpenChest is handed to ShowTranscation to run
    /// as its callback.
    /// </summary>
    private void OnResultFreeChestAd(AdResultTypes result)
    {
        if (result == AdResultTypes.Finished && Data is { } data && ++WatchedRewardedVideoCount >= RewardedVideoCount)
        {
            data.LocalData?.RewardedVideoCollected = true;
            data.RewardedVideoClaimed();
            PlayfabDataManager.Instance.RequestCollectRewards(
                _chestId.ToString(),
                [new PlayfabItemContent(data.TitleData?.CatalogItemId ?? _chestId.ToString(), 0)],
                _ => { },
                playerId: ""
            );
            UITranscationSettings.Instance.ShowTranscation(OpenChest);
            SendAdSource();
            return;
        }
        RefresUI();
    }

    private void SendAdSource() =>
        EventManager.Send(
            EventSourceChange.Create(
                _chestId.ToString(),
                _chestId.ToString(),
                1,
                ResourceEventItemTypes.FreeChests | ResourceEventItemTypes.RewardedVideo
            )
        );

    private void RefresUI()
    {
        // Without title data there are no rules to show, so button and countdown both go.
        if (Data?.TitleData is not { } title)
        {
            _openChestButton.Object.SetActive(false);
            _timerParent.SetActive(false);
            return;
        }
        _leagueInfoText?.Text = MonetizationSettings.Instance.CurrentLeague.ToLocalizedName();
        // An ad-only chest can't be offered in these cases, so neither the button nor a countdown
        // stands for it, and the return keeps a new countdown from starting.
        if (title.OnlyRewardedVideo && (AdsToBuyButton.VTDVerified || !IsTutorialsFinished))
        {
            _openChestButton.Object.SetActive(false);
            _timerParent.SetActive(false);
            return;
        }
        var offered = IsVideoAvaible || IsOnlyVideoAvaible;
        _rewardedAdWatchButtonActivityController?.Object.SetActive(offered);
        _adIconObject?.SetActive(offered);
        _chestCountObject?.SetActive(!offered);
        _multipleRewardedObject?.SetActive(IsOnlyVideoAvaible && title.RewardedVideoCount >= 2 && IsAvaible);
        _rewardedProgressText?.Text = $"{WatchedRewardedVideoCount}/{title.RewardedVideoCount}";
        // Guards against dividing by 0, and the cast keeps the fraction: 1 of 2 gives 0.5 where
        // whole numbers would give 0.
        _rewardedProgressSlider?.Value =
            title.RewardedVideoCount == 0 ? 0 : (float)WatchedRewardedVideoCount / title.RewardedVideoCount;
        // An unopened chest of this kind hides the button and the countdown alike, unless
        // _ignoreRemainingUsages is set. A null use count does not block.
        var blocked =
            PlayfabLocalLayer.Instance.GetItem(_chestId.ToString()).RemainingUses is > 0 && !_ignoreRemainingUsages;
        var show = (IsAvaible || IsVideoAvaible || IsOnlyVideoAvaible) && !blocked;
        _openChestButton.Object.SetActive(show);
        // Tests only the charge, so the countdown stays up beside the button while an ad can earn
        // the chest.
        _timerParent.SetActive(!blocked && !IsAvaible);
        // Undoes the lock that _OpenChest sets on a press.
        _openChestButton.Interactable = true;
        _titleText?.Text = ChestControllerSettings.Instance.GetChestRenderViewDataScriptableObject(_chestId).Title;
        _openCallToAction?.SetActive(show);
        // The countdown's end and a collect change the answer without any event that the rules listen for.
        _readyPulse?.SetObjectAccordingToOnBoardRules();
        if (IsAvaible)
            return;
        // RefresUI runs often, so the old countdown is stopped before a new one starts; otherwise
        // several would write to the same label.
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefresUI), owner: this);
        WatchedRewardedVideoCount = 0;
    }
}
