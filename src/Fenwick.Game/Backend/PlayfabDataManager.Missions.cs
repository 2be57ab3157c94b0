/*
 * Watches for a new mission day, has the server reset the daily progress, and sends the requests
 * for missions, milestones and the event pass. A routine polls until the day has changed and the
 * menu is ready, then calls StartDailyProgressReset, which raises _resettingDailyProgress and
 * sends the request. Either callback lowers that flag, and the routine goes on only after that.
 * The collecting and purchase methods take no part in this cycle.
 */
using System.Globalization;
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    private const float DailyCheckSeconds = 1;
    private const float ResetWaitSeconds = 60;

    private RoutineHandle _dailyCountdownCoroutine;
    /// <summary>
    /// Raised by StartDailyProgressReset alone; calling RequestResetDailyProgress directly leaves
    /// it as it is.
    /// </summary>
    private bool _resettingDailyProgress;

    public bool ResettingDailyProgress => _resettingDailyProgress;

    /// <summary>
    /// False until the mission settings are loaded, so no reset can start before then.
    /// </summary>
    private static bool IsNewMissionDay =>
        MissionSettings.IsLoaded && MissionSettings.Instance.ControlDailyMissionDays();

    private static string CurrentEventId => MonetizationSettings.Instance.LiveEventData.CurrentEventId;

    /// <summary>The timed items that charge once a day, and those without rules, which the daily reset restarts.</summary>
    private static IEnumerable<string> DailyTimedItemIds =>
        TimedItemsSettings.IsLoaded
            ? TimedItemsSettings
                .Instance.AllTimedItemDatas.Where(item =>
                    item.TitleData is not { } title || title.ChargeTimeInHours == 24
                )
                .Select(item => item.ID)
            : [];

    /// <summary>
    /// Requests list this property without naming the parameter, so its own name is what they send;
    /// renaming it would change them.
    /// </summary>
    private static string MissionRewardsRevision =>
        Keys.TitleData.Revision(Keys.TitleDataVersionKeys.MissionRewardsRevision);

    public void StartDailyCountdownCoroutine()
    {
        // Without this stop, a second start would leave two loops checking the day side by side.
        _dailyCountdownCoroutine.Stop();
        _dailyCountdownCoroutine = Routine.Start(DailyCountdownCoroutine(), owner: this);
    }

    public void StartDailyProgressReset()
    {
        // Tested again although the countdown has just done so, because the method is public and
        // can be called on its own.
        if (!IsNewMissionDay)
            return;
        // Raised before the request goes out, so that an answer cannot lower it first and leave it
        // stuck.
        _resettingDailyProgress = true;
        // The new day comes by itself, and leaves a popup on screen to the player.
        if (WindowSettings.IsReadyStatic && !PlayfabFunctionHandler.STOP_FUNCTONS)
            LoadingWindow.HoldTheMenuUnderPopups();
        RequestResetDailyProgress(OnResultDailyProgressReset, OnErrorDailyProgressReset);
    }

    /// <summary>
    /// The ids travel as one text, so that "a" and "b" become "a,b"; an id must therefore hold no
    /// comma.
    /// </summary>
    public void RequestResetDailyProgress(Action<string>? resultCallback, Action<string>? errorCallback = null) =>
        SendForText(
            FunctionNames.RequestResetDailyProgress,
            new
            {
                DailyTimedItems = string.Join(',', DailyTimedItemIds),
                ExecutionSettings.CatalogVersion,
                UpdateAlsoUserData,
            },
            resultCallback,
            errorCallback
        );

    public void RequestUpdateSeasonalMissions(Action<string>? resultCallback, Action<string>? errorCallback = null) =>
        SendForText(
            FunctionNames.RequestUpdateSeasonalMissions,
            new { MissionRewardsRevision, EventId = CurrentEventId },
            resultCallback,
            errorCallback
        );

    /// <summary>
    /// The index goes out as a plain number, unlike the padded text in RequestCollectMissionReward.
    /// </summary>
    public void RequestCollectMilestoneItem(
        string milestoneName,
        bool isPassItem,
        int milestoneId,
        bool giveRewards,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.RequestCollectMilestoneItem,
            new
            {
                MilestoneName = milestoneName,
                IsPass = isPassItem,
                Index = milestoneId,
                GiveReward = giveRewards,
                ExecutionSettings.CatalogVersion,
            },
            resultCallback,
            errorCallback
        );

    /// <summary>
    /// The index is padded to two digits: 3 is sent as "03" and 12 as "12".
    /// </summary>
    public void RequestCollectMissionReward(
        MissionDataBase mission,
        int targetIndex,
        string bonusType,
        Action<string>? resultCallback,
        Action<string>? errorCallback = null
    ) =>
        Send(
            FunctionNames.RequestCollectMissionReward,
            new
            {
                MissionId = mission.MissionID,
                TargetIndex = targetIndex.ToString("00", CultureInfo.InvariantCulture),
                MissionType = mission.MissionType.ToString(),
                BonusType = bonusType,
                MissionRewardsRevision,
                ExecutionSettings.CatalogVersion,
            },
            result => result.Text,
            resultCallback == null
                ? null
                : text =>
                {
                    // Looks for the marker anywhere in the answer. On a match neither of the
                    // caller's callbacks runs, so a repeated collection is not taken for a granted
                    // one.
                    if (text.Contains(CloudAnswers.SameDayRewardCollection))
                        GameConfig.InstantServerError(FunctionNames.RequestCollectMissionReward, text);
                    else
                        resultCallback(text);
                },
            errorCallback
        );

    /// <summary>
    /// The caller picks the item, but the event is the one current at the time of the call.
    /// </summary>
    public void PurchaseEventPass(
        string itemId,
        bool isBundle,
        int passIncrease,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.PurchaseEventPass,
            new
            {
                ItemId = itemId,
                IsBundle = isBundle,
                PassIncrease = passIncrease,
                EventMilestoneName = CurrentEventId,
                LiveEventSettings = Keys.TitleData.MonetizationSettings,
                ExecutionSettings.CatalogVersion,
            },
            resultCallback,
            errorCallback
        );

    /// <summary>
    /// The milestone track is named by the current event's id, so the caller passes none.
    /// </summary>
    public void PurchaseMilestoneLevel(Action<string>? resultCallback = null, Action<string>? errorCallback = null) =>
        SendForText(
            FunctionNames.PurchaseMilestoneLevel,
            new
            {
                MilestoneName = CurrentEventId,
                Keys.TitleData.MilestoneSettings,
                ExecutionSettings.CatalogVersion,
            },
            resultCallback,
            errorCallback
        );

    private IEnumerable<Wait> DailyCountdownCoroutine()
    {
        while (!IsLocalDataReady)
            yield return Wait.Seconds(DailyCheckSeconds);
        while (true)
        {
            // The first test keeps Client from being read while there is no current one.
            if (BackendClient.HasCurrent && Client.IsLoggedIn)
            {
                yield return Wait.Seconds(DailyCheckSeconds);
                if (IsNewMissionDay)
                {
                    // The new day waits here until the menu is ready, checked once a second.
                    while (!WindowSettings.IsReadyStatic)
                        yield return Wait.Seconds(DailyCheckSeconds);
                    StartDailyProgressReset();
                    // The flag is looked at once a minute: an answer after 5 seconds is noticed at
                    // 60.
                    while (_resettingDailyProgress)
                        yield return Wait.Seconds(ResetWaitSeconds);
                }
            }
            // The only wait on a pass without a login, where the loop would otherwise spin without
            // yielding. A logged-in pass waits twice, so the day is checked about every 2 seconds.
            yield return Wait.Seconds(DailyCheckSeconds);
        }
    }

    private void OnResultDailyProgressReset(string answer)
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>();
        CrashlyticsEventSettings.Log("OnResultDailyProgressReset:" + answer);
        _resettingDailyProgress = false;
        // Needs the exact answer; any other passes false to the missions and leaves the timed
        // items alone.
        var isReset = answer == CloudAnswers.DailyProgressReset;
        if (MissionSettings.IsLoaded)
            MissionSettings.Instance.ResetDailyMissions(isReset);
        // Any other answer only notes the new day.
        if (isReset && TimedItemsSettings.IsLoaded)
            foreach (var item in TimedItemsSettings.Instance.AllTimedItemDatas)
                if (item.TitleData?.ChargeTimeInHours == 24)
                    item.Reset();
    }

    /// <summary>
    /// Resets nothing locally, and lowers the flag so that the countdown can check the day again.
    /// </summary>
    private void OnErrorDailyProgressReset(string message)
    {
        CrashlyticsEventSettings.Log("OnErrorDailyProgressReset:" + message);
        _resettingDailyProgress = false;
    }
}
