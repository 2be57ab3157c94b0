/*
 * Runs one chest opening from Init to Continue. Init takes the chest's result and starts the
 * Unlock clip and the Reveal routine, which waits and then has ShowResult queue the items the
 * player does not own. ShowNextUnlocked sends them one at a time to an overlay, whose closing
 * event brings the next, and an empty queue leads to ShowFinalResult. ChestState moves forward
 * through these steps and stops late or repeated calls. The count of chests left is kept in the
 * shared MainMenuFlowSettings, and enough watched ads lead to another opening through FreeOpening.
 */
namespace Fenwick.Game.Economy.Chests.Screen;

/// <summary>
/// A chest opening: the chest shakes and bursts, each item the player did not have steps forward on its own, then the
/// whole content lies out with the league's bonus beside it. From here the next chest of a stack opens, or ads earn one.
/// </summary>
public sealed partial class ChestRenderViewMono : RenderViewMono
{
    /// <summary>
    /// Views made by ShowFinalResult; they stay until ClearItems destroys them for the next chest.
    /// </summary>
    private readonly List<AbstractChestItemView> _instantiatedResultItems = [];
    private readonly List<AbstractChestItemView> _instantiatedLeagueRewardItems = [];
    /// <summary>
    /// New items still to be presented, in the order of _contents; ShowResult fills it and
    /// ShowNextUnlocked takes from it.
    /// </summary>
    private readonly Queue<PlayfabItemContent> _unlockedItemContentQueue = [];
    /// <summary>
    /// Event subscriptions made in OnEnable and dropped in OnDisable, so a hidden view does not
    /// react.
    /// </summary>
    private readonly CompositeDisposable _handlers = [];

    /// <summary>
    /// Build assigns these screen parts, so they can be used without null checks once it has
    /// returned.
    /// </summary>
    private Animator _timeline = null!;
    private VibratingChestOpen _vibration = null!;
    private Label _titleText = null!;
    private UiRect _resultItemParent = null!;
    private UiRect _resultItemFit = null!;
    private UiRect _chestResultCanvasParent = null!;
    private UiRect _actions = null!;
    private UiRect _extraLeagueParent = null!;
    private UiRect _extraLeagueRewardsParent = null!;
    private Label _extraLeagueRewards = null!;
    private Label _currentLeagueName = null!;
    private Image _currentLeagueIcon = null!;
    private Button _skipButton = null!;
    private Button _continueButton = null!;
    private Button _watchAdsButton = null!;
    private Button _openRemainingChestButton = null!;
    private Image _openRemainingChestIcon = null!;
    private Label _openRemainingChestAmountText = null!;
    private Image _chestIcon = null!;
    private Follower _key = null!;

    /// <summary>Where the key is drawn; it is shown for a locked chest only, and its camera with it.</summary>
    private UiRect _keyBooth = null!;

    private ChestRenderViewDataScriptableObject? _chestRenderView;
    private UnlockChestResult? _unlockChestResult;
    /// <summary>
    /// The chest's lines after Merge, with one line per item.
    /// </summary>
    private List<PlayfabItemContent> _contents = [];
    /// <summary>
    /// Keeps ShowFinalResult from adding the item views twice; Init resets it.
    /// </summary>
    private bool _finalResultShown;
    /// <summary>
    /// Set from the click until the ad's result lets the buttons go, so a second click cannot ask
    /// for another ad.
    /// </summary>
    private bool _adWatching;
    /// <summary>
    /// True only if this view changed the player's status to InGame, so OnDisable puts back nothing
    /// it did not change.
    /// </summary>
    private bool _friendStateChanged;
    /// <summary>
    /// Timed data of the free chest that matches the one shown. It can be left over from an earlier
    /// chest, as Init replaces it for two kinds only.
    /// </summary>
    private TimedItemData? _currentTimedItemData;

    /// <summary>The chest's shakes and burst, which hold their last frame until the content lies out.</summary>
    public AnimationClip _checkUnlockAnimation = null!;

    /// <summary>The chest rising over what it held.</summary>
    public AnimationClip _checkFinalResultAnimation = null!;
    /// <summary>
    /// Seconds Reveal waits before the content appears. Below 1.7 it would cut in before the burst;
    /// it should match UnlockSeconds.
    /// </summary>
    public float _unlockAnimationTime = 2;
    public Canvas Canvas = null!;
    public ChestStates ChestState;
    public IReadOnlyList<AbstractChestItemView> ResultItems => _instantiatedResultItems;
    public IReadOnlyList<AbstractChestItemView> LeagueRewardItems => _instantiatedLeagueRewardItems;

    /// <summary>
    /// Missing data compares as null &gt; 0, which is false, so it counts as nothing available.
    /// </summary>
    private bool IsAvaible => _currentTimedItemData?.TotalCount > 0;
    /// <summary>
    /// Ads are offered only when no free opening is left to use.
    /// </summary>
    private bool IsVideoAvaible => !IsAvaible && _currentTimedItemData?.RewardedVideoAvaible == true;

    /// <summary>
    /// Ads watched so far towards a free opening, stored in the player's data under the chest's id.
    /// With no data loaded it reads as 0 and a write is dropped.
    /// </summary>
    private int WatchedRewardedVideoCount
    {
        get =>
            _currentTimedItemData?.PlayerData?.GetWatchedRewardedCount(_unlockChestResult?.ChestId ?? ChestTypes.NONE)
            ?? 0;
        set =>
            _currentTimedItemData?.PlayerData?.SetWatchedRewardedCount(
                _unlockChestResult?.ChestId ?? ChestTypes.NONE,
                value
            );
    }

    private static MainMenuFlowSettings Flow => MainMenuFlowSettings.Instance;

    /// <summary>
    /// Prepares the view for one chest and starts its animation. It can run again on the same view,
    /// so each thing the last chest left behind has to be reset here.
    /// </summary>
    public void Init(UnlockChestResult unlockChestResult, ChestRenderViewDataScriptableObject chestRenderViewData)
    {
        _chestResultCanvasParent.Object.SetActive(false);
        ChestState = ChestStates.Start;
        _finalResultShown = false;
        FillLeagueArea();
        // With Pooled set, only the resets above happen: no result is stored and neither clip nor
        // routine starts.
        if (Pooled)
            return;
        ClearItems();
        (_chestRenderView, _unlockChestResult) = (chestRenderViewData, unlockChestResult);
        // The vibration compares this with the controller's current chest and stays still if they
        // differ.
        _vibration._chestType = unlockChestResult.ChestId;
        _chestIcon.Color = ContentIcons.ChestColour(unlockChestResult.ChestId.ToString());
        // Shown afresh for each chest, which puts the key back beside the lock.
        _keyBooth.Object.SetActive(false);
        _keyBooth.Object.SetActive(chestRenderViewData._chestAnimationType == ChestAnimationType.Open_Locked);
        // Other kinds of chest, and settings that are not loaded yet, leave the earlier data in
        // place. RefreshWatchAdButton checks the chest's kind as well, so leftover data does not
        // enable the ad button for them.
        if (TimedItemsSettings.IsLoaded)
            _currentTimedItemData = unlockChestResult.ChestId switch
            {
                ChestTypes.CommonChest => TimedItemsSettings.Instance.FreeSmallChestData,
                ChestTypes.UncommonChest => TimedItemsSettings.Instance.FreeBigChestData,
                _ => _currentTimedItemData,
            };
        if (PopupWindow.Current is { WindowState: WindowStates.Opened, CurrentPopupPanel: { } popup } popups)
        {
            // The popup is hidden by its canvas alone and is not closed here; its looping music,
            // if it has any, is stopped separately.
            popups.Canvas.Enabled = false;
            if (popup.CurrentData?.PopupOfferLoopMusic is not null)
                popup.SoundClose();
        }
        _contents = Merge(unlockChestResult.ChestContent);
        _titleText.Text = chestRenderViewData.Title.ToUpperInvariant();
        WindowSettings.Instance?.ChangeMenuActivityForChestsAndPopups(false);
        _timeline.Play(_checkUnlockAnimation.Name);
        ChestState = ChestStates.Openning;
        // The buttons wait for the whole content: under a new item's own screen they would be a second row.
        _actions.Object.SetActive(false);
        _continueButton.Object.SetActive(false);
        Routine.Start(Reveal());
        // Must come before RefreshContinueButton, which reads the count of remaining chests that
        // this call lowers.
        RefreshOpenRemainingButton();
        RefreshContinueButton();
    }

    /// <summary>Lines of one item become one, at the place where it came last.</summary>
    public static List<PlayfabItemContent> Merge(PlayfabItemContent[] lines)
    {
        // For A x2, B x1, A x3 the second A finds the first at index 0, becomes 5 and replaces it,
        // giving B x1, A x5. The sum is written into the caller's own line, so merging the same
        // array again would add it twice.
        List<PlayfabItemContent> merged = [];
        foreach (var line in lines)
        {
            // FindIndex gives -1 when the item is not kept yet. The list never holds an item
            // twice, so one match is enough.
            if (merged.FindIndex(kept => kept.ItemId == line.ItemId) is >= 0 and var at)
            {
                line.Count += merged[at].Count;
                merged.RemoveAt(at);
            }
            merged.Add(new(line.ItemId, line.Count, ""));
        }
        return merged;
    }

    public void OnClickSkipToEnd() { }

    /// <summary>The key of a locked chest flies into its lock.</summary>
    public void TurnKey()
    {
        // The Unlock clip calls this for each chest, but the booth is hidden for those without a
        // lock.
        if (_key.Object.ActiveInHierarchy)
            _key._StartFollowing();
    }

    /// <summary>The key that flies to a locked chest's lock before it opens.</summary>
    public Follower Key => _key;

    /// <summary>
    /// Ending is set before EndChest, so a second click returns at once. The count goes to zero
    /// because leaving gives up the rest of the stack's flow.
    /// </summary>
    public void OnClickContinue()
    {
        if (ChestState == ChestStates.Ending)
            return;
        Flow.ReceivedChestCountFromFlow = 0;
        ChestState = ChestStates.Ending;
        ChestControllerSettings.Instance.EndChest();
    }

    public void OnClickOpenRemainingChest()
    {
        if (_unlockChestResult is not { } shown)
            return;
        // Switched off before the opening starts so that a double click cannot open two chests;
        // RefreshOpenRemainingButton switches it on again for the next one. The count is not
        // lowered here but when that chest reaches Init.
        _openRemainingChestButton.Interactable = false;
        ChestControllerSettings.Instance.OneMoreChestOpenning = true;
        StoreChestSettings.Instance.OpenChest(
            shown.ChestId,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            _ => UITranscationSettings.Instance.OnClassicRewardShowOverlayClosed()
        );
    }

    public void OnClickWatchAds()
    {
        if (ChestState == ChestStates.Ending || _adWatching || !IsVideoAvaible)
            return;
        // Continue and the next chest are blocked too, since either would change the screen while
        // the ad's result is still to come. OnResultWatchAds or FreeOpening gives control back.
        _watchAdsButton.Interactable = _continueButton.Interactable = _openRemainingChestButton.Interactable = false;
        _adWatching = true;
        // With no ad to show the network would never answer, and the buttons would stay off.
        if (AdSettings.Instance is { } ads && ads.IsPlacementReady(Placements.FreeChest))
            ads.ShowPlacement(Placements.FreeChest, OnResultWatchAds);
        else
            OnResultWatchAds(AdResultTypes.Failed);
    }

    protected override void OnEnable()
    {
        _continueButton.Object.SetActive(true);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnWindowChange).AddTo(_handlers);
        EventManager
            .Subscribe<EventOverlayRewardShow>(shown =>
            {
                // The closing of a new item's overlay moves the queue on. The state check ignores
                // overlays that close before the result is out or after Continue.
                if (!shown.RewardScreenisShowing && shown.NewUnlocked && ChestState == ChestStates.EndResult)
                    ShowNextUnlocked();
            })
            .AddTo(_handlers);
        FillLeagueArea();
        // Only an Online player becomes InGame; another status, or a player without an id, is left
        // alone.
        if (
            PlayfabLocalLayer.Instance.Id is { Length: > 0 } me
            && PlayerFriendData.Find(me).Statu.Value == FriendStatu.Online
        )
        {
            NetworkChatHandler.SetStatus(FriendStatu.InGame);
            _friendStateChanged = true;
        }
        // Each Add here needs its Remove in OnDisable, or a view shown a second time would answer
        // one click twice.
        _skipButton.Clicked.Add(OnClickSkipToEnd);
        _continueButton.Clicked.Add(OnClickContinue);
        _watchAdsButton.Clicked.Add(OnClickWatchAds);
        _openRemainingChestButton.Clicked.Add(OnClickOpenRemainingChest);
        // A view hidden in the middle of an ad would otherwise come back with its ad button dead.
        _adWatching = false;
        RefreshWatchAdButton();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _handlers.Clear();
        if (_friendStateChanged)
        {
            NetworkChatHandler.SetStatus(FriendStatu.Online);
            _friendStateChanged = false;
        }
        _skipButton.Clicked.Remove(OnClickSkipToEnd);
        _continueButton.Clicked.Remove(OnClickContinue);
        _watchAdsButton.Clicked.Remove(OnClickWatchAds);
        _openRemainingChestButton.Clicked.Remove(OnClickOpenRemainingChest);
    }

    private IEnumerable<Wait> Reveal()
    {
        // Gives the Unlock clip time to play out, as ShowFinalResult replaces it with the Final
        // clip.
        yield return Wait.Seconds(_unlockAnimationTime);
        // Not visible yet: the row around it stays hidden until ShowFinalResult.
        _continueButton.Object.SetActive(true);
        ShowResult();
    }

    private void ShowResult()
    {
        // Relies on the numeric order of ChestStates: EndResult and Ending both return, so the
        // queue is filled once and nothing is shown after Continue.
        if (ChestState > ChestStates.Openning)
            return;
        ChestState = ChestStates.EndResult;
        var layer = PlayfabLocalLayer.Instance;
        // An item counts as new if it is a weapon, armour or character, not a currency, and the
        // local layer has no uses of it, null or 0. Holdings are read now, so anything already
        // credited to the player by this time would not be presented.
        foreach (var line in _contents)
            if (
                line.Currency == CurrencyTypes.None
                && line.CatalogItem?.ItemClass
                    is Keys.ItemClass.Weapon
                        or Keys.ItemClass.Armor
                        or Keys.ItemClass.Character
                && layer.GetItem(line.ItemId).RemainingUses is null or 0
            )
                _unlockedItemContentQueue.Enqueue(line);
        _skipButton.Object.SetActive(false);
        // With no new items the queue is empty, and this goes straight to the whole content.
        ShowNextUnlocked();
        RefreshWatchAdButton();
    }

    /// <summary>Each new item in turn, and the whole content once the last has been seen.</summary>
    private void ShowNextUnlocked()
    {
        if (_unlockedItemContentQueue.TryDequeue(out var line))
            UITranscationSettings.Instance.ShowUnlockedItem(line, false);
        else
            ShowFinalResult();
    }

    private void ShowFinalResult()
    {
        if (_finalResultShown)
            return;
        _finalResultShown = true;
        _chestResultCanvasParent.Object.SetActive(true);
        _actions.Object.SetActive(true);
        _timeline.Play(_checkFinalResultAnimation.Name);
        var controller = ChestControllerSettings.Instance;
        foreach (var line in _contents)
        {
            var view = Template.Under(_resultItemParent.Transform, controller.GetChestItemViewPrefab(line));
            view.Init(line, this);
            _instantiatedResultItems.Add(view);
        }
        // Needs the complete row, so it comes after the loop that adds the items.
        FitContents();
        var percent = MonetizationSettings.Instance.CurrentLeagueData.leagueMultiplierInPercent;
        foreach (var line in _contents)
        {
            var bonus = StoreChestSettings.LeagueBonus(line, percent);
            if (bonus <= 0)
                continue;
            // A separate line carries the bonus, so the chest's own line keeps its count.
            var bonusLine = new PlayfabItemContent(line.ItemId, bonus, line.InstanceId);
            var view = Template.Under(
                _extraLeagueRewardsParent.Transform,
                controller.GetChestItemViewPrefabLeagueReward(bonusLine)
            );
            view.Init(bonusLine, this);
            _instantiatedLeagueRewardItems.Add(view);
        }
        // Without a single bonus above zero the whole league box is hidden, not left empty.
        _extraLeagueParent.Object.SetActive(_instantiatedLeagueRewardItems.Count > 0);
    }

    /// <summary>A large chest's content shrinks to stay within the screen, on one row.</summary>
    private void FitContents()
    {
        // The items were added just now, so the row must be laid out before its width can be read.
        _resultItemParent.LayOutNow();
        var room = Canvas.Rect.Width - 2 * Ui.Margin;
        var width = _resultItemParent.Width;
        // With room for 1800 and a row 2400 wide the scale is 0.75; a row that fits keeps 1 and is
        // never enlarged.
        _resultItemFit.Transform.LocalScale = new(width > room ? room / width : 1);
    }

    /// <summary>
    /// A failed ad, or missing chest data, only gives the buttons back. A finished one is counted
    /// first, and the free opening starts when the count reaches the required number.
    /// </summary>
    private void OnResultWatchAds(AdResultTypes result)
    {
        if (result == AdResultTypes.Finished && _currentTimedItemData is { } timed && _unlockChestResult is { } shown)
        {
            WatchedRewardedVideoCount++;
            // With 3 ads required, the second gives 2 < 3 and unblocks, and the third goes on to
            // the opening. Without title data the comparison is false, which also leads to the
            // opening.
            if (WatchedRewardedVideoCount < timed.TitleData?.RewardedVideoCount)
                Unblock();
            else
            {
                timed.RewardedVideoClaimed();
                PlayfabDataManager.Instance.RequestCollectRewards(
                    shown.ChestId.ToString(),
                    [new PlayfabItemContent(timed.TitleData?.CatalogItemId ?? shown.ChestId.ToString(), 0)],
                    _ => { }
                );
                // The opening is handed over as a callback, and the buttons stay off in this
                // branch until FreeOpening turns Continue on.
                UITranscationSettings.Instance.ShowTranscation(() => FreeOpening(timed, shown.ChestId));
                EventManager.Send(
                    EventSourceChange.Create(
                        shown.ChestId.ToString(),
                        shown.ChestId.ToString(),
                        1,
                        ResourceEventItemTypes.FreeChests | ResourceEventItemTypes.RewardedVideo
                    )
                );
            }
        }
        else
            Unblock();
        // Has to follow Unblock, which enables the ad button without asking whether another video
        // is available.
        RefreshWatchAdButton();

        void Unblock()
        {
            _watchAdsButton.Interactable = _continueButton.Interactable = _openRemainingChestButton.Interactable = true;
            _adWatching = false;
        }
    }

    private void FreeOpening(TimedItemData timed, ChestTypes chestId)
    {
        _continueButton.Interactable = true;
        ChestControllerSettings.Instance.OneMoreChestOpenning = true;
        // The tutorial's override applies only to the first free chest, and only until the
        // tutorial is finished.
        var tutorial = timed.ID == Keys.TimedItemData.FreeChest_1 && !TutorialSettings.Finished;
        StoreChestSettings.Instance.OpenChest(
            chestId,
            tutorial
                ? StoreChestSettings.TutorialChestOverrideTypes.FreeChest
                : StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        timed.RefreshNotifications();
        // The ads that paid for this opening are used up, so the next one is counted from zero.
        WatchedRewardedVideoCount = 0;
    }

    /// <summary>
    /// Windows that open while the chest is on show are deactivated so they do not cover it; a
    /// PopupWindow is let through.
    /// </summary>
    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change.WindowState == WindowStates.Opened && change.WindowBase is { } window and not PopupWindow)
            WindowSettings.Instance.DeactiveWindow(window);
    }

    private void FillLeagueArea()
    {
        var leagues = MonetizationSettings.Instance;
        _extraLeagueRewards.Text = $"+{leagues.CurrentLeagueData.leagueMultiplierInPercent}%";
        _currentLeagueName.Text = leagues.CurrentLeague.ToLocalizedName();
        _currentLeagueIcon.Sprite = leagues.GetLeagueIcon(leagues.CurrentLeague);
    }

    private void ClearItems()
    {
        // Views may already be gone, hence the check. The lists are cleared only after the loop,
        // because Concat reads them as it goes and changing them meanwhile would throw.
        foreach (var view in _instantiatedResultItems.Concat(_instantiatedLeagueRewardItems))
            if (view.Exists())
                view.Object.DestroyNow();
        _instantiatedResultItems.Clear();
        _instantiatedLeagueRewardItems.Clear();
        // New items left from an interrupted opening must not appear under the next chest.
        _unlockedItemContentQueue.Clear();
    }

    private void RefreshOpenRemainingButton()
    {
        if (!Flow.IsChestOpenningFlowFromPopups)
        {
            Flow.ReceivedChestCountFromFlow = 0;
            _openRemainingChestButton.Object.SetActive(false);
            return;
        }
        // Takes off the chest now on show, so call this once per opening. A stack of 3 shows 2
        // left on its first chest, and its last chest brings the count to 0, which hides the
        // button.
        Flow.ReceivedChestCountFromFlow--;
        var left = Flow.ReceivedChestCountFromFlow;
        _openRemainingChestButton.Object.SetActive(left >= 1);
        if (left < 1 || _unlockChestResult is not { } shown)
            return;
        _openRemainingChestButton.Interactable = true;
        ContentIcons.Show(_openRemainingChestIcon, new(shown.ChestId.ToString(), 1), 1);
        _openRemainingChestAmountText.Text = left.ToCountFormat(StringCountFormat.xCount);
    }

    /// <summary>
    /// False only in a popup flow that has chests left while no store window exists.
    /// </summary>
    private void RefreshContinueButton() =>
        _continueButton.Object.SetActive(
            !Flow.IsChestOpenningFlowFromPopups
                || Flow.ReceivedChestCountFromFlow < 1
                || WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow)
        );

    private void RefreshWatchAdButton()
    {
        // Decides only whether the button is seen. An offered button can still be disabled, for
        // example when no video is available.
        var offered =
            !AdsToBuyButton.VTDVerified
            && _chestRenderView is not null
            && _currentTimedItemData is not null
            && TutorialSettings.Finished;
        _watchAdsButton.Object.SetActive(offered);
        // A count of exactly 0 limits ads to the last chest of a stack, or to a chest opened
        // outside a popup flow, where the count is set to 0.
        _watchAdsButton.Interactable =
            offered
            && IsVideoAvaible
            && _unlockChestResult?.ChestId is ChestTypes.CommonChest or ChestTypes.UncommonChest
            && Flow.ReceivedChestCountFromFlow == 0;
    }
}
