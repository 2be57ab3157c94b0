/*
 * Runs one of three login reward tracks, chosen by _loginStreakRewardType. Init picks the track's
 * steps, and InstantiateItems has GetContentList give each a state and hands the results to the
 * cells, matched by MilestoneId or, for predefined cells, by position. The daily and monthly
 * controllers work as a pair: a tab's click goes to the daily one, which shows the page and has
 * the monthly one mark the tab. On the streak track a loss runs from ShowBreakStreakProcess
 * through a cell's animation to the popup, and ends in BreakStreak or RecoverStreak.
 */
namespace Fenwick.Game.Progression.LoginStreak.Views;

/// <summary>
/// One of the daily login's three tracks: the daily pages of thirty days, the monthly tabs that switch them, or the
/// streak with its boost. The streak's controller also plays the loss of a streak and offers to restore it.
/// </summary>
public sealed class DailyLoginStreakMilestoneUIController : MilestoneUIController
{
    public const string TrackName = Keys.PlayerCustomData.DailyLoginStreak;
    public const int DAILY_REWARD_COLUMN = 6;
    private const float RebuildDelay = 0.5f;
    private const float LostPopupDelay = 1;
    private const float FirstRowsEnd = 0;
    /// <summary>
    /// The share of the scroll that a row of days adds. PagePosition puts day 12, the end of the
    /// second row, at 12 / 6 * 0.25 = 0.5.
    /// </summary>
    private const float LaterRowsSpan = 0.25f;

    private readonly List<MilestoneLoginStreakUIItem> _monthlyRewardItems = [];
    /// <summary>
    /// Cells of all daily pages built so far, in one list; a page's steps find their own cells in
    /// it by MilestoneId.
    /// </summary>
    private readonly List<MilestoneLoginStreakUIItem> _createdUIItems = [];
    /// <summary>
    /// Entries are not removed, so a page gets its cells once and a forced rebuild only updates
    /// them.
    /// </summary>
    private readonly HashSet<int> _instantiatedItemPages = [];
    private bool _itemsInstantiated;
    /// <summary>
    /// Stays -1 until ShowPage has first got past its one-frame wait.
    /// </summary>
    private int _shownPage = -1;

    public LoginStreakRewardType _loginStreakRewardType;
    /// <summary>
    /// Read when a tab is clicked, not when it is built, so it may be wired after the tabs exist.
    /// </summary>
    public DailyLoginStreakMilestoneUIController? _dailyLoginMilestoneController;
    public DailyLoginStreakMilestoneUIController? _monthlyLoginMilestoneController;
    public Func<MilestoneLoginStreakUIItem>? _cellTemplate;

    /// <summary>One parent for each daily page; the monthly tabs go under the first.</summary>
    public List<UiRect> _itemParentList = [];
    /// <summary>
    /// When set, the cells already stand in _predefinedItemList and are filled by position;
    /// otherwise they are made from _cellTemplate and found by MilestoneId.
    /// </summary>
    public bool _predefineItems;
    public List<MilestoneLoginStreakUIItem> _predefinedItemList = [];
    public SceneObject? _breakStreakPopup;
    public SceneObject? _blockerObject;
    public SceneObject? _buffAnimationObject;
    public Label? _boostDisplayName;
    public ScrollView? _scrollRect;
    public ScrollView? _leftPanelScrollRect;
    public ScrollView? _dailyRewardsScrollRect;

    public IReadOnlyList<MilestoneLoginStreakUIItem> Tabs => _monthlyRewardItems;
    /// <summary>
    /// The monthly tabs are kept apart in Tabs, so they do not appear here.
    /// </summary>
    public IReadOnlyList<MilestoneLoginStreakUIItem> Cells => _predefineItems ? _predefinedItemList : _createdUIItems;
    public int ShownPage => _shownPage;
    public bool IsBlocked => _blockerObject?.ActiveSelf == true;

    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;
    private static DailyLoginStreakData Definitions => Streaks.DailyLoginStreakData;
    private static DailyLoginStreakUserData Record => Streaks.DailyLoginStreakUserData;

    public override void Init(string season)
    {
        _season = season;
        // -1 stands for none found; after this reset GetContentList keeps the first index it
        // meets.
        _firstFinishedButNotCollectedItem = -1;
        switch (_loginStreakRewardType)
        {
            case LoginStreakRewardType.DailyLogin:
                InstantiateDailyLoginItems(
                    GetItemTabIndex(GetFirstCollectableItem(Definitions.DailyLoginRewards)),
                    false
                );
                break;
            case LoginStreakRewardType.DailyLoginStreak:
                InstantiateItems(
                    season,
                    Streaks.GetStreakRewards(),
                    Record.DailyLoginStreakMilestoneData.Index,
                    [],
                    false
                );
                break;
            case LoginStreakRewardType.MonthlyLogin:
                // The tabs must exist before InstantiateItems runs, since that only updates cells
                // it can find. This first list settles how many tabs there are and their ids; the
                // next call fills them.
                InstantiateMonthlyLoginItems(GetContentList(Definitions.MonthlyLoginRewards, []));
                InstantiateItems(season, Definitions.MonthlyLoginRewards, [], [], false);
                break;
        }
    }

    public override void InstantiateItems(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass,
        bool deactivateSelectingCell
    )
    {
        // More than a read: on the streak track this can add ids to the collected list passed in.
        var contents = GetContentList(steps, collected);
        // Goes up to the shorter of the two lists: with seven cells and five contents, the last
        // two cells keep what they showed.
        if (_predefineItems)
            for (var k = 0; k < _predefinedItemList.Count && k < contents.Count; k++)
                _predefinedItemList[k].UpdateContent(contents[k]);
        else
        {
            var cells =
                _loginStreakRewardType == LoginStreakRewardType.MonthlyLogin ? _monthlyRewardItems : _createdUIItems;
            // The steps may cover a single page while the list holds cells of several, so a cell
            // whose id is not among them is left as it is.
            foreach (var cell in cells)
                if (contents.Find(content => content.MilestoneItem.MilestoneId == cell.MilestoneId) is { } content)
                    cell.UpdateContent(content);
        }
        MilestoneItemContentArray = steps;
    }

    public override void OnCollectButtonClicked(MilestoneUIItem cell)
    {
        // A cell that has not been filled has no step or no reward, and its click does nothing.
        if (cell.MilestoneItem is not { } step || cell.ConvertedContent is not { } reward)
            return;
        Streaks.CollectReward(step, reward, _loginStreakRewardType);
        // Only the streak track announces the boost, and only when the step's item is the boost
        // reward; OnEnable hides the announcement again.
        if (
            _loginStreakRewardType == LoginStreakRewardType.DailyLoginStreak
            && step.ItemId == Streaks.LoginStreakBoostReward
        )
        {
            _buffAnimationObject?.SetActive(true);
            _boostDisplayName?.Text = Streaks.LoginStreakBoostRewardDisplayName;
        }
    }

    /// <summary>The first day to take, else the last one taken, else the first.</summary>
    public MilestoneItem? GetFirstCollectableItem(MilestoneItem[] steps)
    {
        var daily = Record.DailyLoginMilestoneData;
        // With progress 3 and only day 1 taken, day 2 is found. Once every reached day is taken,
        // the last id in Index is looked up instead. The result is null only for an empty array.
        return Array.Find(steps, step => !daily.Index.Contains(step.MilestoneId) && step.NeededProgress <= daily.CP)
            ?? (daily.Index.Count > 0 ? Array.Find(steps, step => step.MilestoneId == daily.Index[^1]) : null)
            ?? steps.FirstOrDefault();
    }

    /// <summary>The page of thirty days that holds a day.</summary>
    public int GetItemTabIndex(MilestoneItem? step)
    {
        if (step is null)
            return 0;
        // The lower bound is exclusive and the upper inclusive: with thirty days to a month, day
        // 30 is on page 0 and day 31 on page 1.
        var month = DailyLoginStreakSettings.MONTHLY_REWARD_TIME_IN_DAYS;
        for (var page = 0; page < Definitions.MonthlyLoginRewards.Length; page++)
            if (month * page < step.NeededProgress && step.NeededProgress <= month * (page + 1))
                return page;
        // Day 0 and days beyond the last monthly reward fall back to the first page.
        return 0;
    }

    /// <summary>
    /// The cells of a track. While the streak is lost its newest day shows as not taken; of two boost days reached in the
    /// window only the newer can be taken.
    /// </summary>
    public List<MilestoneContent> GetContentList(MilestoneItem[] steps, List<int> collected)
    {
        var isStreak = _loginStreakRewardType == LoginStreakRewardType.DailyLoginStreak;
        // Monthly steps are measured against 0, so a tab whose step needs any progress stays
        // InProgress here.
        var reached = _loginStreakRewardType switch
        {
            LoginStreakRewardType.DailyLoginStreak => Record.DailyLoginStreakMilestoneData.CP,
            LoginStreakRewardType.DailyLogin => Record.DailyLoginMilestoneData.CP,
            _ => 0,
        };
        List<MilestoneContent> contents = [];
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            // The last step is its own next and the first its own previous, so neither neighbour
            // is null.
            var next = steps[Math.Min(steps.Length - 1, i + 1)];
            var state = MilestoneItemState.InProgress;
            // The exception for a lost streak touches only the last step of the array; earlier
            // taken days remain Collected.
            if (collected.Contains(step.MilestoneId))
                state =
                    isStreak && Streaks.IsStreakLost && i == steps.Length - 1
                        ? MilestoneItemState.InProgress
                        : MilestoneItemState.Collected;
            else if (step.NeededProgress <= reached)
            {
                // A reached boost is passed over when the step after it gives the damage boost.
                // That step is judged by its item alone, not by whether it has been reached.
                if (
                    isStreak
                    && i < steps.Length - 1
                    && step.ItemId == Streaks.LoginStreakBoostReward
                    && next.ItemId == DailyLoginStreakSettings.DamageBoostItemId
                )
                {
                    // Written into the caller's list, so a later pass over the same list takes the
                    // Collected branch above.
                    collected.Add(step.MilestoneId);
                    state = MilestoneItemState.Collected;
                }
                else
                {
                    state = MilestoneItemState.Finished;
                    // An index into the steps of this call, which for the daily track are the days
                    // of one page and not the whole calendar.
                    if (_firstFinishedButNotCollectedItem == -1)
                        _firstFinishedButNotCollectedItem = i;
                }
            }
            contents.Add(
                new MilestoneContent
                {
                    MilestoneItem = step,
                    PreviousMilestoneItem = steps[Math.Max(0, i - 1)],
                    NextMilestoneItem = next,
                    State = state,
                    Collect = OnCollectButtonClicked,
                }
            );
        }
        return contents;
    }

    /// <summary>Builds a daily page the first time it is shown; a forced rebuild refreshes its days.</summary>
    public void InstantiateDailyLoginItems(int page, bool forceRefresh)
    {
        if (_instantiatedItemPages.Contains(page) && !forceRefresh)
            return;
        var month = DailyLoginStreakSettings.MONTHLY_REWARD_TIME_IN_DAYS;
        var days = Definitions
            .DailyLoginRewards.Where(step =>
                month * page < step.NeededProgress && step.NeededProgress <= month * (page + 1)
            )
            .ToArray();
        // Add comes first and marks the page as built even if the parent or the template is
        // missing, so both must be set before the first call for a page. On a forced rebuild Add
        // returns false and no second set of cells is made.
        if (_instantiatedItemPages.Add(page) && page < _itemParentList.Count && _cellTemplate is { } template)
            foreach (var day in days)
            {
                var cell = Template.Under(_itemParentList[page].Transform, template);
                cell.MilestoneId = day.MilestoneId;
                _createdUIItems.Add(cell);
            }
        // Runs for new and existing cells alike, and leaves MilestoneItemContentArray holding just
        // this page's days.
        InstantiateItems(_season, days, Record.DailyLoginMilestoneData.Index, [], false);
    }

    /// <summary>The monthly tabs, once: each switches the daily controller to its page.</summary>
    public void InstantiateMonthlyLoginItems(List<MilestoneContent> contents)
    {
        // Returning before the flag is set lets a later call build the tabs once a parent and a
        // template are there.
        if (_itemsInstantiated || _itemParentList.Count == 0 || _cellTemplate is not { } template)
            return;
        _itemsInstantiated = true;
        for (var page = 0; page < contents.Count; page++)
        {
            var tab = Template.Under(_itemParentList[0].Transform, template);
            (tab.PageIndex, tab.MilestoneId) = (page, contents[page].MilestoneItem.MilestoneId);
            tab.OnClickButton = index => _dailyLoginMilestoneController?.ChangeRewardPage(index);
            _monthlyRewardItems.Add(tab);
        }
    }

    public void InitDailyLoginItems() => Routine.Start(RebuildLater(), owner: this);

    public void ChangeRewardPage(int page) => Routine.Start(ShowPage(page), owner: this);

    /// <summary>Scrolls the tabs to a page's tab and the page to the row of a day.</summary>
    public void MoveToScrollIndex(int page, int need) => Routine.Start(ScrollTo(page, need), owner: this);

    public void UpdateSelection(int page)
    {
        foreach (var tab in _monthlyRewardItems)
            tab.SetSelected(tab.PageIndex == page);
    }

    public void GoCollectableItemTab()
    {
        var step = GetFirstCollectableItem(Definitions.DailyLoginRewards);
        var page = GetItemTabIndex(step);
        // Both routines start together, but ScrollTo waits two frames before it moves the daily
        // page and ShowPage only one before it switches it, so the scroll meets the right page.
        ChangeRewardPage(page);
        MoveToScrollIndex(page, step?.NeededProgress ?? 0);
    }

    /// <summary>The start of a lost streak's sequence: the view is blocked and the lost day plays its loss.</summary>
    public void ShowBreakStreakProcess()
    {
        _blockerObject?.SetActive(true);
        ShowLostReward();
    }

    public void ShowLostReward()
    {
        var reached = Record.DailyLoginStreakMilestoneData.CP;
        var window = Streaks.GetStreakRewards();
        var last = window.LastOrDefault();
        // Searched from the end. With progress 4 the cell of day 5 is chosen; if the window ends
        // on day 7 and progress is 7, no day 8 exists and day 7 is taken. Failing both, the last
        // cell plays the loss.
        var chosen =
            _predefinedItemList.LastOrDefault(cell =>
                cell.MilestoneItem is { } step
                && (
                    step.NeededProgress == reached + 1
                    || step.MilestoneId == last?.MilestoneId && step.NeededProgress <= reached
                )
            ) ?? _predefinedItemList.LastOrDefault();
        // The popup comes only through this callback, so without a cell to play the animation it
        // is not opened from here.
        chosen?.PlayStreakLostAnimation(OnCompleteStreakLostAnimation);
    }

    public void OnCompleteStreakLostAnimation() => Routine.Start(ShowLostPopup(), owner: this);

    /// <summary>Asks again what to do with a lost streak, whose question a view that has gone left unanswered.</summary>
    public void AskAboutTheLossAgain()
    {
        _blockerObject?.SetActive(true);
        _breakStreakPopup?.SetActive(true);
    }

    public void ResetStreakProgress() => Streaks.ResetStreakProgress();

    public void ResetStreakRewardsUI()
    {
        foreach (var cell in _predefinedItemList)
            cell.ResetUI();
    }

    /// <summary>The player takes the loss: the streak starts again from its first day.</summary>
    public void BreakStreak()
    {
        // The record must change first, because the rewards and taken days read below come from
        // it.
        Streaks.BreakStreak();
        _breakStreakPopup?.SetActive(false);
        InstantiateItems(_season, Streaks.GetStreakRewards(), Record.DailyLoginStreakMilestoneData.Index, [], false);
        ResetStreakRewardsUI();
        _blockerObject?.SetActive(false);
    }

    /// <summary>
    /// Pays for the restore with hard currency. A balance equal to the price is enough; with less,
    /// the store's popup opens and the lost streak's question stays as it was.
    /// </summary>
    public void RecoverStreakWithHC()
    {
        var price = Streaks.GetRecoverPrice();
        var layer = PlayfabLocalLayer.Instance;
        if (layer.PlayerCurrencies[CurrencyTypes.HardCurrency] < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(CurrencyTypes.HardCurrency, price));
            return;
        }
        // The local balance takes a signed change and the spend request below a positive amount:
        // for a price of 50, -50 here and 50 there.
        layer.ModifyCurrency(CurrencyTypes.HardCurrency, -price, true);
        EventManager.Send(
            EventSourceChange.Create(
                "RecoverStreak",
                nameof(CurrencyTypes.HardCurrency),
                -price,
                ResourceEventItemTypes.Milestone | ResourceEventItemTypes.PlayfabPurchase
            )
        );
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, price);
        RecoverStreak();
        _blockerObject?.SetActive(false);
    }

    public void RecoverStreakWithAd() =>
        AdSettings.Instance.ShowPlacement(Placements.RecoverLoginStreak, OnRewardedVideoResult);

    public void OnRewardedVideoResult(AdResultTypes result)
    {
        // An ad that was not finished leaves the streak lost and the popup open, so the player can
        // still choose; the blocker goes in either case.
        if (result == AdResultTypes.Finished)
            RecoverStreak();
        _blockerObject?.SetActive(false);
    }

    /// <summary>
    /// Shared by both ways of restoring. It closes the popup but not the blocker, which each caller
    /// lifts itself.
    /// </summary>
    public void RecoverStreak()
    {
        // Clears the look of the loss before the cells are filled with the restored days.
        ResetStreakRewardsUI();
        Streaks.RecoverStreak();
        InstantiateItems(_season, Streaks.GetStreakRewards(), Record.DailyLoginStreakMilestoneData.Index, [], false);
        _breakStreakPopup?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _buffAnimationObject?.SetActive(false);
        if (_loginStreakRewardType == LoginStreakRewardType.DailyLogin)
            GoCollectableItemTab();
    }

    private IEnumerable<Wait> RebuildLater()
    {
        yield return Wait.Seconds(RebuildDelay);
        // The page is worked out after the wait, so days taken in the meantime count, and the
        // forced call updates that page even if it was built before.
        InstantiateDailyLoginItems(GetItemTabIndex(GetFirstCollectableItem(Definitions.DailyLoginRewards)), true);
    }

    private IEnumerable<Wait> ShowPage(int page)
    {
        // Cells are made before the page is switched on, and the frame between gives the new ones
        // time to settle.
        InstantiateDailyLoginItems(page, false);
        _monthlyLoginMilestoneController?.UpdateSelection(page);
        yield return Wait.Frame;
        _shownPage = page;
        // Exactly one parent is left active; a page without a parent hides them all and leaves the
        // scroll's content unchanged.
        for (var i = 0; i < _itemParentList.Count; i++)
            _itemParentList[i].Object.SetActive(i == page);
        if (_scrollRect is not null && page < _itemParentList.Count)
            _scrollRect.Content = _itemParentList[page];
    }

    private IEnumerable<Wait> ScrollTo(int page, int need)
    {
        yield return Wait.Frame;
        var tabs = _monthlyLoginMilestoneController?.Tabs.Count ?? 0;
        // Position 1 is the top: with five tabs, page 2 gives 1 - 2 / 4 = 0.5. One tab or none
        // stays at the top, which also avoids dividing by zero.
        _leftPanelScrollRect?.VerticalPosition = tabs > 1 ? 1 - page / (float)(tabs - 1) : 1;
        var shown = PagePosition(need);
        yield return Wait.Frame;
        _dailyRewardsScrollRect?.VerticalPosition = 1 - shown;
    }

    /// <summary>How far down its page a day's row lies: the first row at the top, the thirtieth day at the bottom.</summary>
    public static float PagePosition(int need)
    {
        // The remainder is 0 for the last day of a month, hence the separate case for the bottom.
        // Days 1 to 6 give 0, day 12 gives 0.5 and day 18 gives 0.75.
        var day = need % DailyLoginStreakSettings.MONTHLY_REWARD_TIME_IN_DAYS;
        return day == 0 ? 1
            : day <= DAILY_REWARD_COLUMN ? FirstRowsEnd
            : day / (float)DAILY_REWARD_COLUMN * LaterRowsSpan;
    }

    private IEnumerable<Wait> ShowLostPopup()
    {
        yield return Wait.Seconds(LostPopupDelay);
        _breakStreakPopup?.SetActive(true);
        SoundSettings.Instance?.PlaySound(SoundSettings.Instance.LoginStreakLostPopupSfx);
    }
}
