/*
 * Pays out a mission's reward on the device at once and asks the server to record the same.
 * CollectMissionReward sends the request and then, without waiting, runs CollectRewardInLocal,
 * which passes each reward through Grant, reports it, queues it for display and finishes the
 * target. The server's answer comes back later and replaces the text of collected missions for
 * that mission type. An error only closes the loading window, so neither callback touches what was
 * granted.
 */
namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    private const float LoadingCloseDelay = 0.1f;

    /// <summary>Pays the reward of a mission's current target.</summary>
    public void CollectMissionReward(MissionDataBase mission, MissionRewardBonusType bonus)
    {
        // Stops before the request and the local grant, so an uncollectable mission starts
        // neither.
        if (!mission.IsCollectable)
            return;
        // The target index is read here, ahead of FinishTarget at the end of the local grant, so
        // the request names the target being paid.
        Manager.RequestCollectMissionReward(
            mission,
            mission.CurrentTargetIndex,
            bonus.ToString(),
            collected => OnResultCollectMissionReward(mission.MissionType, collected),
            OnErrorCollectMissionReward
        );
        CollectRewardInLocal(mission, bonus);
    }

    public void CollectRewardInLocal(MissionDataBase mission, MissionRewardBonusType bonus)
    {
        SetLevelValuesBeforeReward();
        var multiplier = MissionSettings.Instance.GetMultiplier(bonus);
        // Flags are combined: a reward doubled by a video is reported as Mission and RewardedVideo
        // together, while one without a bonus stays plain Mission, since Mission | Mission changes
        // nothing.
        var source =
            ResourceEventItemTypes.Mission
            | bonus switch
            {
                MissionRewardBonusType.RewardedVideo => ResourceEventItemTypes.RewardedVideo,
                MissionRewardBonusType.Premium => ResourceEventItemTypes.Subscription,
                _ => ResourceEventItemTypes.Mission,
            };
        foreach (var reward in mission.MissionRewardsList)
        {
            // With a multiplier of 2, a reward of 50 is granted, reported and shown as 100,
            // because all three steps take this amount.
            var (type, amount) = (reward.RewardId.ItemToRewardTypes(), multiplier * reward.Amount);
            Grant(type, amount);
            EventManager.Send(EventSourceChange.Create(mission.MissionID, type.ToString(), amount, source));
            // A standard chest is granted as a rare one, so that is the chest the player opens.
            var shown = type == RewardTypes.StandardChest ? nameof(ChestTypes.RareChest) : type.GetContentID();
            UITranscationSettings.Instance.EnqueueClassicReward(new PlayfabItemContent(shown, amount));
        }
        MissionSettings.Instance.FinishTarget(mission);
        CloseLoadingWindow(LoadingCloseDelay);
    }

    /// <summary>
    /// A new reward type needs a case here, as the calling loop reports and shows a reward whether
    /// or not a case matched.
    /// </summary>
    private void Grant(RewardTypes type, int amount)
    {
        switch (type)
        {
            case RewardTypes.HardCurrency:
                ModifyCurrency(CurrencyTypes.HardCurrency, amount, false);
                break;
            case RewardTypes.SoftCurrency:
                ModifyCurrency(CurrencyTypes.SoftCurrency, amount, false);
                break;
            case RewardTypes.StandardChest:
                AddRemainingUsesToItem(nameof(ChestTypes.RareChest), amount);
                break;
            case RewardTypes.EpicChest:
                AddRemainingUsesToItem(nameof(ChestTypes.EpicChest), amount);
                break;
            case RewardTypes.BattlePassPoint:
                TotalBattlePassPoint += amount;
                break;
            case RewardTypes.Subscription:
                // The amount is in hours, counted from the later of the current end and now. At
                // 12:00, 24 hours added to an end at 15:00 today give 15:00 tomorrow; added to an
                // expired one they give 12:00 tomorrow.
                SubscriptionExpireDate = (
                    SubscriptionExpireDate > ServerTime ? SubscriptionExpireDate : ServerTime
                ).AddHours(amount);
                // Reads the date just set, so it has to follow the assignment.
                UpdateSubscriberTime(updatePurchase: false);
                if (WindowSettings.IsReadyStatic)
                    Utility.GetWindowWithCloseOptionWithPanelType(WindowTypes.ArsenalWindow, true, "WeaponWindowPanel");
                break;
        }
    }

    /// <summary>The loading window, if one is open, waits no longer for an answer that will not come.</summary>
    public void OnErrorCollectMissionReward(string error) => CloseLoadingWindow(0);

    private static void CloseLoadingWindow(float delay)
    {
        if (WindowSettings.IsLoaded)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(delay);
    }

    /// <summary>The server's answer is the list of what has been collected of that kind of mission.</summary>
    private static void OnResultCollectMissionReward(MissionTypes type, string collected)
    {
        CloseLoadingWindow(LoadingCloseDelay);
        var missions = MissionSettings.Instance;
        switch (type)
        {
            case MissionTypes.Main:
                missions.CollectedMainMissions = collected;
                break;
            case MissionTypes.Daily:
                missions.CollectedDailyMissions = collected;
                break;
            case MissionTypes.Seasonal:
                missions.CollectedSeasonalMissionsData = collected;
                break;
        }
    }
}
