using System.Globalization;

namespace Fenwick.Game.Progression.Milestones;

// Collecting steps and turning bought passes into the season's pass.
public sealed partial class MilestoneSettings
{
    public const string ReferralItem = "ReferralItemForConvert";
    public const string BattleXpTimedItem = "AddBattleXP";
    private const float PassLoadingSeconds = 3;

    /// <summary>
    /// Records a step and grants it, once for each track. The state is written to the local copy at once, so that a
    /// later read of the player's data cannot bring back a step that is already taken.
    /// </summary>
    public void CollectMilestoneItem(string name, MilestoneItem step, bool isPremium)
    {
        var state = StateOf(name, null);
        var taken = isPremium ? state.IndexPass : state.Index;
        if (taken.Contains(step.MilestoneId))
            return;
        taken.Add(step.MilestoneId);
        SaveUserMilestoneData(false);
        if (_milestoneCollectSound is { } sound)
            SoundSettings.Instance?.PlaySound(sound);

        var contents = ContentsOf(step);
        // A step that is bought is granted by its purchase; taking it only records it.
        var bought =
            step.LiveEventProgressionType
            is LiveMilestoneProgressionTypes.IAP
                or LiveMilestoneProgressionTypes.BuyWithHC
                or LiveMilestoneProgressionTypes.BuyWithSC;
        PlayfabDataManager.Instance.RequestCollectMilestoneItem(name, isPremium, step.MilestoneId, !bought);
        if (!bought)
            GrantAndShow(contents);

        MessageBroker.Publish(new EventMilestoneChange());
        RedDotSettings.Instance?.UpdateDots(true);
        EventManager.Send(
            EventSourceChange.Create(
                name + "_" + step.MilestoneId.ToString(CultureInfo.InvariantCulture),
                step.ItemId,
                step.ItemCount,
                SourceTypeOf(step.LiveEventProgressionType)
            )
        );
    }

    /// <summary>Adds what a step pays to the player's state and shows it flying in, new items unlocked.</summary>
    public static void GrantAndShow(PlayfabItemContent[] contents) =>
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            contents,
            addReddot: true,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: true,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: true
        );

    /// <summary>Records a step without granting it, and saves; true when it was recorded already.</summary>
    public bool CheckAvailabilityAndSave(string name, MilestoneItem step, bool isPremium)
    {
        var state = StateOf(name, null);
        var taken = isPremium ? state.IndexPass : state.Index;
        if (taken.Contains(step.MilestoneId))
            return true;
        taken.Add(step.MilestoneId);
        SaveUserMilestoneData(true);
        return false;
    }

    /// <summary>A bundle pays its items, each as often as it lists it; anything else pays itself.</summary>
    public static PlayfabItemContent[] ContentsOf(MilestoneItem step) =>
        StoreSettings.IsLoaded && StoreSettings.Instance.GetCatalogItemById(step.ItemId)?.Bundle is { } bundle
            ? [.. bundle.BundledItems.CountBy(id => id).Select(entry => new PlayfabItemContent(entry.Key, entry.Value))]
            : [new PlayfabItemContent(step.ItemId, step.ItemCount)];

    /// <summary>Pass items that the store has granted become the season's pass; the elite bundle also moves it on.</summary>
    public void ProcessBattlePass()
    {
        var layer = PlayfabLocalLayer.Instance;
        foreach (var item in layer.UserInventory.ToList())
        {
            if (
                item.RemainingUses is not > 0
                || !item.ItemId.Contains(BATTLE_PASS_ITEM_PREFIX, StringComparison.Ordinal)
            )
                continue;
            item.RemainingUses = 0;
            var elite = item.ItemId.Contains(BATTLE_PASS_ELITE_CONTAINS, StringComparison.Ordinal);
            WindowSettings.Instance?.GetWindow<LoadingWindow>();
            var increase = elite ? EliteIncrease() : 0;
            PlayfabDataManager.Instance.PurchaseEventPass(item.ItemId, elite, increase);
            if (elite)
                layer.TotalBattlePassPoint += increase;
            var season = GetUserMilestoneData(CurrentEventId);
            season.Pass = true;
            // The server marks the elite pass in its own books and in this state; the local copy follows, or its next
            // save would write the mark away again.
            season.ElitePass |= elite;
            IncreaseProgress(CurrentEventId, increase);
            SaveUserMilestoneData(false);
            Run(CloseLoadingLater());
            EventManager.Send(
                EventMilestonePassUpdate.Create(
                    elite ? SeperatorPanelState.Hide : SeperatorPanelState.Unhide,
                    PassUpdateTypes.PassPurchase
                )
            );
        }
    }

    /// <summary>The points that take the player the elite bundle's number of steps on, or to the last step.</summary>
    public int EliteIncrease()
    {
        var steps = MilestoneData.GetValueOrDefault(CurrentEventId)?.ItemArray ?? [];
        var progress = GetUserMilestoneData(CurrentEventId).CurrentProgress;
        var left = MonetizationSettings.Instance.LiveEventData.PremiumPassInstantLevelBonus;
        var increase = 0;
        foreach (var step in steps)
        {
            if (left <= 0)
                break;
            if (step.NeededProgress <= progress)
                continue;
            left--;
            increase = step.NeededProgress - progress;
        }
        return increase;
    }

    public void ShowMissedRewardsPopup(MilestoneUIItem cell) => ShowPopupFor(_missedRewardsPopup, cell);

    public void ShowBuyProgressPopup(MilestoneUIItem cell) => ShowPopupFor(_buyProgressPopup, cell);

    public AbstractPlayfabUIItem GetMilestonePlayfabUIITemTemplate(string itemClass, bool isMainItem) =>
        (_milestonePlayfabUIItemList.FirstOrDefault() ?? MilestoneRewardCell.Build).Invoke();

    private static IEnumerable<Wait> CloseLoadingLater()
    {
        yield return Wait.Seconds(PassLoadingSeconds);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
    }

    private static void ShowPopupFor(PopupDataHandler? holder, MilestoneUIItem cell)
    {
        if (holder is null)
            return;
        holder.PopupData.ItemData = cell;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(holder.PopupData);
        if (window.CurrentPopupData is null)
            window.NextPopup();
    }

    private static ResourceEventItemTypes SourceTypeOf(LiveMilestoneProgressionTypes way) =>
        ResourceEventItemTypes.Milestone
        | way switch
        {
            LiveMilestoneProgressionTypes.Rewarded => ResourceEventItemTypes.RewardedVideo,
            LiveMilestoneProgressionTypes.Free => ResourceEventItemTypes.FreePlayfabPurchase,
            LiveMilestoneProgressionTypes.IAP => ResourceEventItemTypes.IAP,
            LiveMilestoneProgressionTypes.BuyWithHC or LiveMilestoneProgressionTypes.BuyWithSC =>
                ResourceEventItemTypes.PlayfabPurchase,
            _ => 0,
        };
}
