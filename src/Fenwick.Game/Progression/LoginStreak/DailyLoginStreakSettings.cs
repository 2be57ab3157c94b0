using System.Globalization;

namespace Fenwick.Game.Progression.LoginStreak;

/// <summary>
/// The player's daily logins and his streak of days in a row, kept in his data under one key, with the tracks that
/// pay them. A collection more than a whole day after the last loses the streak, which hard currency or an ad can
/// restore; the streak's last step is a damage boost in matches.
/// </summary>
public sealed partial class DailyLoginStreakSettings : AbstractScriptableManager<DailyLoginStreakSettings>
{
    public const int MONTHLY_REWARD_TIME_IN_DAYS = 30;
    public const string DamageBoostItemId = "DamageBoost";
    private const string BoostValueMark = "[KEY]";
    private const int PercentBase = 100;

    public DailyLoginStreakData DailyLoginStreakData { get; set; } = new();
    public DailyLoginStreakUserData DailyLoginStreakUserData { get; private set; } = new();
    public bool IsStreakLost { get; set; }

    /// <summary>The streak as it stood when it was lost, for its recovery.</summary>
    public DailyLoginStreakUserMilestoneData? LastStreakData { get; set; }

    private DailyLoginStreakUserMilestoneData Daily => DailyLoginStreakUserData.DailyLoginMilestoneData;
    private DailyLoginStreakUserMilestoneData Streak => DailyLoginStreakUserData.DailyLoginStreakMilestoneData;

    public string LoginStreakBoostReward => DailyLoginStreakData.DailyLoginStreakRewards.LastOrDefault()?.ItemId ?? "";

    /// <summary>The newest step of the streak's window is collected.</summary>
    public bool HasLoginStreakBoost => GetStreakRewards() is [.., var last] && Streak.Index.Contains(last.MilestoneId);

    public string LoginStreakBoostRewardDisplayName =>
        (
            StoreSettings.IsLoaded ? StoreSettings.Instance.GetCatalogItemById(DamageBoostItemId)?.DisplayName : null
        )?.Replace(
            BoostValueMark,
            MathF
                .Round(DailyLoginStreakData.LoginStreakBoostValue * PercentBase - PercentBase, 2)
                .ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal
        )
        ?? "";

    public void ReadUserMilestoneData()
    {
        var layer = PlayfabLocalLayer.Instance;
        DailyLoginStreakUserData =
            layer.GetCustomData(Keys.PlayerCustomData.DailyLoginStreak) is { Length: > 0 } json
            && JsonHelper.Deserialize<DailyLoginStreakUserData>(json) is { } read
                ? read
                : Migrated(layer.GetCustomData(Keys.MilestoneKeys.DailyRewards));
        SaveProgress(false);
    }

    public void SaveProgress(bool isDirty)
    {
        var layer = PlayfabLocalLayer.Instance;
        layer.UpdatePlayerCustomData(
            Keys.PlayerCustomData.DailyLoginStreak,
            JsonHelper.Serialize(DailyLoginStreakUserData)
        );
        if (isDirty)
            layer.SendCustomDataVeryInstant();
    }

    public void IncreaseProgress(int amount, LoginStreakRewardType type)
    {
        switch (type)
        {
            case LoginStreakRewardType.DailyLogin:
                Daily.CP += amount;
                break;
            case LoginStreakRewardType.DailyLoginStreak:
                Streak.CP += amount;
                // Past the track, each new day's boost is to be collected again.
                if (GetStreakRewards() is [.., var last])
                    Streak.Index.Remove(last.MilestoneId);
                break;
        }
    }

    /// <summary>
    /// The streak's window: the defined track until the streak runs past it, and then its last days, the days beyond
    /// the track each a copy of its last step.
    /// </summary>
    public MilestoneItem[] GetStreakRewards()
    {
        var defined = DailyLoginStreakData.DailyLoginStreakRewards;
        var (cp, length) = (Streak.CP + (IsStreakLost ? 1 : 0), defined.Length);
        if (cp <= length || length == 0)
            return defined;
        var last = defined[^1];
        return
        [
            .. defined[Math.Min(cp - length, length)..],
            .. Enumerable
                .Range(Math.Max(cp - length + 1, length + 1), cp - Math.Max(cp - length + 1, length + 1) + 1)
                .Select(day => last.CopyFor(day - 1, day)),
        ];
    }

    /// <summary>Records a step and grants it; the streak's boost is recorded only, since it is not an item.</summary>
    public void CollectReward(MilestoneItem step, PlayfabItemContent content, LoginStreakRewardType type)
    {
        var track = type switch
        {
            LoginStreakRewardType.DailyLogin => Daily,
            LoginStreakRewardType.DailyLoginStreak => Streak,
            _ => null,
        };
        if (track is not null && !track.Index.Contains(step.MilestoneId))
            track.Index.Add(step.MilestoneId);
        SaveProgress(true);
        var isBoost =
            type == LoginStreakRewardType.DailyLoginStreak
            && GetStreakRewards() is [.., var last]
            && last.MilestoneId == step.MilestoneId;
        if (!isBoost)
            Grant(step, content);
        MessageBroker.Publish(new EventMilestoneChange());
        RedDotSettings.Instance?.UpdateDots(true);
        EventManager.Send(
            EventSourceChange.Create(
                type + "_" + step.MilestoneId.ToString(CultureInfo.InvariantCulture),
                step.ItemId,
                step.ItemCount,
                ResourceEventItemTypes.Milestone
            )
        );
    }

    public bool HasCollectableItem() =>
        DailyLoginStreakData.DailyLoginRewards.Any(step => Collectable(step, Daily))
        || GetStreakRewards().Any(step => Collectable(step, Streak));

    /// <summary>The same test on one page of the daily track only.</summary>
    public bool HasCollectableItem(int monthIndex) =>
        DailyLoginStreakData
            .DailyLoginRewards.Skip(monthIndex * MONTHLY_REWARD_TIME_IN_DAYS)
            .Take(MONTHLY_REWARD_TIME_IN_DAYS)
            .Any(step => Collectable(step, Daily));

    public int GetRecoverPrice() => RecoverPriceFor()?.Price ?? 0;

    public bool HasRecoverWithAdOption() => RecoverPriceFor()?.HasAdOption == true;

    public MilestoneItem? GetMilestoneItemByDay(LoginStreakRewardType type, int day)
    {
        var track = type switch
        {
            LoginStreakRewardType.MonthlyLogin => DailyLoginStreakData.MonthlyLoginRewards,
            LoginStreakRewardType.DailyLoginStreak => GetStreakRewards(),
            _ => DailyLoginStreakData.DailyLoginRewards,
        };
        return Array.Find(track, step => step.NeededProgress == day)
            ?? (type == LoginStreakRewardType.DailyLoginStreak ? track.LastOrDefault() : null);
    }

    public PlayfabCatalogItemData? GetCatalogItemByDay(LoginStreakRewardType type, int day) =>
        GetMilestoneItemByDay(type, day) is { } step && StoreSettings.IsLoaded
            ? StoreSettings.Instance.GetCatalogItemDataById(step.ItemId)
            : null;

    /// <summary>The streak starts again from nothing.</summary>
    public void ResetStreakProgress()
    {
        Streak.CP = 0;
        Streak.Index.Clear();
    }

    /// <summary>Puts back the streak as it was lost, and counts the missed day.</summary>
    public void RecoverStreak()
    {
        IsStreakLost = false;
        if (LastStreakData is { } lost)
            DailyLoginStreakUserData.DailyLoginStreakMilestoneData = lost.Copy();
        IncreaseProgress(1, LoginStreakRewardType.DailyLoginStreak);
        SaveProgress(false);
    }

    /// <summary>The player takes the loss; the window shows the defined track until the next day's collection.</summary>
    public void BreakStreak()
    {
        ResetStreakProgress();
        SaveProgress(false);
    }

    public static DailyLoginStreakSettings CreateAsset() => new() { Name = nameof(DailyLoginStreakSettings) };

    protected override void OnInitilaztionComplete() =>
        Handle<EventLocalLayerDataUpdate>(update =>
        {
            if (update.UpdateType == PlayfabLocalLayerUpdateTypes.LocalPlayerData)
                ReadUserMilestoneData();
        });

    private static bool Collectable(MilestoneItem step, DailyLoginStreakUserMilestoneData track) =>
        !track.Index.Contains(step.MilestoneId) && step.NeededProgress <= track.CP;

    private RecoverPriceData? RecoverPriceFor()
    {
        var prices = DailyLoginStreakData.RecoverPriceDatas;
        var day = (LastStreakData?.CP ?? 0) + 1;
        return Array.Find(prices, price => price.Day == day) ?? prices.LastOrDefault();
    }

    /// <summary>The former daily rewards become the daily track, every day up to their count collected. An empty value is no data.</summary>
    private DailyLoginStreakUserData Migrated(string? former)
    {
        var fresh = new DailyLoginStreakUserData();
        if (former is not { Length: > 0 } || JsonHelper.Deserialize<MilestoneUserData>(former) is not { } old)
            return fresh;
        fresh.DailyLoginMilestoneData.CP = old.CP;
        fresh.DailyLoginMilestoneData.Index.AddRange(
            DailyLoginStreakData
                .DailyLoginRewards.Where(step => step.NeededProgress <= old.CP)
                .Select(step => step.MilestoneId)
        );
        return fresh;
    }

    private static void Grant(MilestoneItem step, PlayfabItemContent content)
    {
        var compensation = CompensationSettings.IsLoaded
            ? CompensationSettings.Instance.ProcessCompensation([content], true, null)
            : [];
        PlayfabItemContent[] lines = [.. compensation, content];
        PlayfabDataManager.Instance.RequestCollectRewards(
            Keys.PlayerCustomData.DailyLoginStreak + step.MilestoneId.ToString(CultureInfo.InvariantCulture),
            lines
        );
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            lines,
            addReddot: true,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
    }
}
