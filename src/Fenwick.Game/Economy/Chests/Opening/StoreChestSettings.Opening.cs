namespace Fenwick.Game.Economy.Chests.Opening;

// From a chest item to the chest screen.
public sealed partial class StoreChestSettings
{
    private const float CardFlightDelay = 0.8f;

    private List<PlayfabItemContent> _allContents = [];
    private Action<UnlockChestResult>? _onChestClosed;
    private RoutineHandle _waitingForSale;

    /// <summary>Opens one chest of the kind that the player holds: it is used up and granted on the server at once.</summary>
    /// <param name="onChestClosed">Runs once the player has left the chest screen and the contents are his.</param>
    public void OpenChest(
        ChestTypes chestId,
        TutorialChestOverrideTypes tutorialChestOverrideType,
        Action<UnlockChestResult>? onChestClosed
    )
    {
        if (PlayfabStoreSettings.IsLoaded && PlayfabStoreSettings.Instance.IsAwaitingPurchase(chestId.ToString()))
        {
            // A chest that is still being bought is only on show: the server may yet refuse it and take it back.
            // A second press while it waits adds nothing, but one that waits for the chest to close must hear of it.
            if (!_waitingForSale.IsRunning || onChestClosed is not null)
                _waitingForSale = Routine.Start(
                    OpenOnceSold(chestId, tutorialChestOverrideType, onChestClosed),
                    owner: QualityManager.Instance
                );
            return;
        }
        if (DebugSettings.LogsActive)
            Log.Info("Open Chest:" + chestId);
        // The chest beneath one opened over it is credited now, but what was to follow it waits for the last chest of
        // the stack to close: handed back now, the reward queue would show its next reward over the chest that opens.
        var screen = ChestControllerSettings.Instance;
        var beneath = screen.OneMoreChestOpenning && screen.HoldsUncreditedChest ? _onChestClosed : null;
        if (beneath is not null)
            _onChestClosed = null;
        screen.RunPendingClosedAction();
        _onChestClosed = onChestClosed ?? beneath;
        _lastOpenningContainer = chestId;
        var layer = PlayfabLocalLayer.Instance;
        if (
            WindowSettings.Instance?.IsWindowExist(WindowTypes.StoreWindow) == true
            && layer.GetItem(chestId.ToString()).RemainingUses is > 0 and var held
        )
            MainMenuFlowSettings.Instance.ReceivedChestCountFromFlow = held;
        var result = GetChestContent(chestId, tutorialChestOverrideType);
        PlayfabDataManager.Instance.RequestConsumeTargetItem(chestId.ToString(), 1);
        CollectRewardsWithChest(result);
    }

    private IEnumerable<Wait> OpenOnceSold(
        ChestTypes chestId,
        TutorialChestOverrideTypes tutorialChestOverrideType,
        Action<UnlockChestResult>? onChestClosed
    )
    {
        var id = chestId.ToString();
        WindowSettings.Instance?.GetWindowWithCloseOption<LoadingWindow>(closeOthers: false).UpdateLoadingWindowData();
        yield return Wait.Until(() => !PlayfabStoreSettings.Instance.IsAwaitingPurchase(id));
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        // Refused, the chest has gone again, and the store has said why: it closes with nothing in it.
        if (PlayfabLocalLayer.Instance.GetItem(id).RemainingUses > 0)
            OpenChest(chestId, tutorialChestOverrideType, onChestClosed);
        else
            onChestClosed?.Invoke(new UnlockChestResult { ChestId = chestId });
    }

    public UnlockChestResult GetChestContent(ChestTypes chestId, TutorialChestOverrideTypes tutorialChestOverrideTypes)
    {
        var generator = new ChestContentGenerator(ChestContentSettings.Instance.Data.ChestContentData, chestId);
        var lines = tutorialChestOverrideTypes switch
        {
            TutorialChestOverrideTypes.FreeChest => generator.GenerateTutorialFreeChestContent(),
            TutorialChestOverrideTypes.WinnerChest => generator.GenerateTutorialWinnerChestContent(),
            _ => generator.GenerateRandomChestContent(),
        };
        if (DebugSettings.LogsActive)
            Log.Info(
                $"{chestId}[{tutorialChestOverrideTypes}]  +Chest Content: "
                    + string.Concat(lines.Select(line => $"{line.ItemId} x{line.Count}\n"))
            );
        return new() { ChestId = chestId, ChestContent = [.. lines] };
    }

    /// <summary>Adds the league's bonus, has the server grant it all, and shows the chest. The card game and the clan's gift come here too.</summary>
    /// <param name="source">Where the rewards come from, such as the card game, for the server to know them by.</param>
    public void CollectRewardsWithChest(UnlockChestResult result, string? source = null)
    {
        InitializingLoadingBar.EditLoadingAmount(1);
        _allContents = [.. result.ChestContent];
        var percent = Utility.CanGetLeagueRewardFromChest(result.ChestId)
            ? MonetizationSettings.Instance.CurrentLeagueData.leagueMultiplierInPercent
            : 0;
        PlayfabItemContent[] withBonus =
        [
            .. _allContents.Select(line => new PlayfabItemContent(
                line.ItemId,
                line.Count + LeagueBonus(line, percent),
                line.InstanceId
            )),
        ];
        result.ChestContentWithLeagueReward = withBonus;
        CollectRewards(withBonus, false, source);
        var shown = new UnlockChestResult
        {
            ChestId = result.ChestId,
            ChestContent = [.. _allContents.OrderBy(line => line.OrderInChest)],
            ChestContentWithLeagueReward = withBonus,
            ChestContentWithLeagueRewardLocal =
            [
                .. withBonus.Select(line => new PlayfabItemContent(line.ItemId, line.Count, line.InstanceId)),
            ],
        };
        ChestControllerSettings.Instance.OpenChest(shown, OnChestClosed);
    }

    /// <summary>Runs once, when the player leaves the chest screen: only now does the chest's content become his here.</summary>
    public void OnChestClosed(UnlockChestResult result)
    {
        CurrencyAnimationPlacement.LastCurrencyTransform = null;
        AdjustPlayfabLocalLayerWithChestResult(
            result.ChestContentWithLeagueRewardLocal ?? result.ChestContentWithLeagueReward,
            addReddot: true,
            includeCharacterUpgrade: false,
            includeSpeicalWeaponUpgrade: false,
            showReward: !ChestControllerSettings.Instance.OneMoreChestOpenning,
            showRewardOnlyCurrency: true,
            showUnlockItem: false
        );
        foreach (var line in result.ChestContent)
            if (
                line.CatalogItem?.ItemClass
                is Keys.ItemClass.Character
                    or Keys.ItemClass.WeaponPoint
                    or Keys.ItemClass.Weapon
            )
                Routine.Start(FlyCardsToPointsPanel(line), owner: this);
        EventManager.Send(EventChestClosed.Create(result));
        _onChestClosed?.Invoke(result);
    }

    /// <summary>
    /// Cards of the kind that the points panel on screen counts fly into it from the window, once the chest screen has
    /// had a moment to go.
    /// </summary>
    private static IEnumerable<Wait> FlyCardsToPointsPanel(PlayfabItemContent line)
    {
        yield return Wait.Seconds(CardFlightDelay);
        if (
            RequiredWeaponPointPanel.LatestActiveWeaponPointPanel is not { } panel
            || !panel.Exists()
            || panel.ItemId != line.ItemId
            || !panel.Object.ActiveInHierarchy
            || panel.WeaponPointIcon.Sprite is not { } icon
            || WindowSettings.Instance?.GetCurrentWindow() is not { } window
            || !UITranscationSettings.IsLoaded
        )
            yield break;
        var flight = SpriteParticleUtility.MoveFromTo(
            icon,
            window.Canvas.Rect,
            panel.WeaponPointIcon.Rect,
            window.Canvas,
            line.Count
        );
        yield return Wait.Until(() => !flight.IsRunning);
    }

    public EveryPossibilityChestCardResult GetAllPossibleGuaranteedChestContent(ChestTypes chestId) =>
        new()
        {
            ChestContent =
            [
                .. new ChestContentGenerator(
                    ChestContentSettings.Instance.Data.ChestContentData,
                    chestId
                ).GenerateEveryPossibilityGuaranteedChestCards(),
            ],
        };
}
