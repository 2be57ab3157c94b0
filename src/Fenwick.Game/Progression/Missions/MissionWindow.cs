namespace Fenwick.Game.Progression.Missions;

/// <summary>The player's missions: the day's, the main ones and the season's, each with its progress and its reward.</summary>
public sealed class MissionWindow : WindowBase
{
    private UiRect _daily = null!,
        _main = null!,
        _seasonal = null!,
        _seasonalSection = null!;

    public static MissionWindow Build() =>
        Ui.Build<MissionWindow>(window =>
        {
            window.MenuHeader = "FW_Missions/Title";
            return Page(
                Ui.Row(
                        Ui.Scroll(
                                Ui.Section("FW_Missions/Daily"),
                                window._daily = Ui.Column().Gap(10),
                                Ui.Section("FW_Missions/Main"),
                                window._main = Ui.Column().Gap(10),
                                window._seasonalSection = Ui.Section("FW_Missions/Seasonal"),
                                window._seasonal = Ui.Column().Gap(10)
                            )
                            .Width(1100),
                        // The field road pays for play as missions do, so it has a door here too.
                        Ui.Column(
                                PopupOpenButtonMonetizationOffer.Build(
                                    MonetizationOfferPopupTypes.Classic_FreeRewards,
                                    "FW_LiveMilestone/FieldRoad",
                                    "FW_LiveMilestone/RoadText",
                                    Icons.Trophy
                                )
                            )
                            .Align(Anchor.Top)
                    )
                    .Gap(24)
                    .Align(Anchor.Centre)
                    .Stretch()
                    .Grow()
            );
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Subscribe<EventMissionRewardCollect>(_ => Refresh()).AddTo(this);
        EventManager.Subscribe<EventMissionReset>(_ => Refresh()).AddTo(this);
        EventManager.Subscribe<EventMissionProgressUpdate>(_ => Refresh()).AddTo(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (MissionSettings.Instance.ControlDailyMissionDays())
            PlayfabDataManager.Instance.StartDailyProgressReset();
        Refresh();
    }

    public void Refresh()
    {
        var missions = MissionSettings.Instance;
        Fill(_daily, missions.GetMissionTypeList(MissionTypes.Daily) ?? []);
        Fill(
            _main,
            [
                .. missions.OneTimeMainMissions.DailyMissionList.Where(mission => !mission.RewardCollected),
                .. missions.MainMissionFromManager,
            ]
        );
        var seasonal = missions.PlayerSeasonalMissions ?? [];
        _seasonalSection.Object.SetActive(seasonal.Count > 0);
        Fill(_seasonal, seasonal);
    }

    private static void Fill(UiRect list, IEnumerable<MissionDataBase> missions)
    {
        list.Emptied();
        foreach (var mission in missions.Where(mission => mission.Show && mission.IsAvailable))
            list.Holding(MissionCell.Build(mission));
    }
}

/// <summary>One mission in the list: what to do, how far the player is, what it pays, and the button that fits.</summary>
public sealed class MissionCell : Component
{
    private MissionDataBase _mission = null!;

    public MissionDataBase Mission => _mission;

    public static MissionCell Build(MissionDataBase mission) =>
        Ui.Build<MissionCell>(cell =>
        {
            cell._mission = mission;
            var target = Math.Max(mission.TargetValue, 1);
            var shown = Math.Min(mission.CurrentProgress, target);
            var collectable = mission.IsFinished && !mission.RewardCollected && mission.IsCollectable;
            return Ui.Row(
                    Ui.Column(
                            Ui.Heading(mission.Description, TextSize.Body),
                            Ui.Row(
                                    Ui.Bar(collectable ? Palette.Good : Palette.Action, (float)shown / target, 16)
                                        .Grow(),
                                    Ui.Number($"{shown}/{target}", TextSize.Body, Palette.Quiet)
                                )
                                .Gap(12)
                        )
                        .Gap(8)
                        .Grow(),
                    Ui.Row([
                            .. mission.MissionRewardsList.Select(reward =>
                                (Node)
                                    Ui.Row(
                                            Ui.Icon(RewardIcon(reward.RewardId.ItemToRewardTypes()), 32),
                                            Ui.Number(reward.Amount.ToCurrencyFormatString(), TextSize.Body)
                                        )
                                        .Gap(6)
                            ),
                        ])
                        .Gap(14)
                        .Width(220),
                    mission.RewardCollected ? Ui.Caption("FW_Missions/Collected", Palette.Good).Width(200)
                        : mission is TimeBasedMission link
                            ? TimeBasedMissionButton.Build(link, MissionSettings.Instance.SocialPageLink)
                        : collectable
                            ? Ui.Button("FW_Missions/Collect", cell._CollectReward, ButtonStyle.Good)
                                .Width(200)
                                .Named($"Collect {mission.MissionID}")
                        : mission.ActionString is { Length: > 0 } action
                            ? Ui.Button(action, mission.MissionAction, ButtonStyle.Quiet).Width(200)
                        : Ui.Space(200)
                )
                .Gap(24)
                .Pad(24, 16)
                .Back(Palette.Glass)
                .Edge()
                .Named(mission.MissionID);
        });

    public static Sprite RewardIcon(RewardTypes reward) =>
        reward switch
        {
            RewardTypes.HardCurrency => Icons.Gem,
            RewardTypes.SoftCurrency => Icons.Coin,
            RewardTypes.StandardChest or RewardTypes.EpicChest => Icons.Chest,
            RewardTypes.BattlePassPoint => Icons.Pass,
            RewardTypes.Subscription => Icons.Crown,
            _ => Icons.GoldKey,
        };

    private bool _isClaimButtonClicked;

    /// <summary>
    /// A day's or a season's mission offers its reward three ways: as it is, multiplied for an ad, or more with Premium.
    /// Any other collects at once.
    /// </summary>
    public void _CollectReward()
    {
        if (_isClaimButtonClicked)
            return;
        _isClaimButtonClicked = true;
        var claim = PopupSettings.Instance.MissionClaimRewardPopup?.PopupData;
        if (
            _mission.MissionType is not (MissionTypes.Daily or MissionTypes.Seasonal)
            || !_mission.CanShowRewardedPopup
            || claim is null
        )
        {
            MissionSettings.Instance.CollectReward(_mission, MissionRewardBonusType.NoBonus);
            return;
        }
        claim.ItemData = _mission.MissionRewardsList;
        claim.ActionsToFill = [CollectRewardWithoutReward, CollectRewardWithReward, CollectRewardWithPremiumBonus];
        PopupWindow.Show(claim, increaseCounter: false);
    }

    public void CollectRewardWithoutReward(object? _) => CollectAndClose(MissionRewardBonusType.NoBonus);

    public void CollectRewardWithReward(object? _) => CollectAndClose(MissionRewardBonusType.RewardedVideo);

    /// <summary>Premium is for subscribers; anyone else is offered it, and the choice comes back after the offer.</summary>
    public void CollectRewardWithPremiumBonus(object? _)
    {
        if (PlayfabLocalLayer.Instance.IsSubscriber)
        {
            CollectAndClose(MissionRewardBonusType.Premium);
            return;
        }
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(PopupSettings.Instance.SubscriptionPopup?.PopupData);
        if (popups.CurrentPopupData is { } claim)
        {
            claim.Order = int.MaxValue;
            popups.EnqueuePopup(claim);
        }
        popups._CloseCurrentPopup();
    }

    protected override void OnCreate() =>
        EventManager.Subscribe<EventPopupClosed>(_ => _isClaimButtonClicked = false).AddTo(this);

    private static void CollectAndClose(MissionRewardBonusType bonus, MissionDataBase mission)
    {
        MissionSettings.Instance.CollectReward(mission, bonus);
        PopupWindow.Current?._CloseCurrentPopup();
    }

    private void CollectAndClose(MissionRewardBonusType bonus) => CollectAndClose(bonus, _mission);
}
