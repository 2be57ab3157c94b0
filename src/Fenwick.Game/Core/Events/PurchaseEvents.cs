namespace Fenwick.Game.Core.Events;

/// <summary>Where earned currency came from.</summary>
public enum EarnType
{
    RewardedVideo = 0,
    DailyChest = 1,
    LevelUp = 2,
    EndGame = 3,
    Mission = 4,
}

/// <summary>A purchase with virtual currency has succeeded.</summary>
public sealed class EventPlayfabPurchaseComplete : CustomEvent
{
    public PurchaseResult PurchaseItemResult { get; set; } = null!;
    public CurrencyTypes CurrencyType { get; set; }
    public int CurrencyAmount { get; set; }

    public static EventPlayfabPurchaseComplete Create(
        PurchaseResult purchaseItemResult,
        CurrencyTypes currencyType,
        int currencyAmount
    ) =>
        new()
        {
            PurchaseItemResult = purchaseItemResult,
            CurrencyType = currencyType,
            CurrencyAmount = currencyAmount,
        };
}

/// <summary>The store has reported a real-money purchase, not yet completed.</summary>
public sealed class EventTryPurchaseValidate : CustomEvent
{
    public Product Product { get; set; } = null!;

    public static EventTryPurchaseValidate Create(Product product) => new() { Product = product };
}

/// <summary>A real-money purchase has been completed.</summary>
public sealed class EventPurchaseValidate : CustomEvent
{
    public Product Product { get; set; } = null!;
    public float PriceInUSD { get; set; }

    public static EventPurchaseValidate Create(Product product, float priceInUSD = 0) =>
        new() { Product = product, PriceInUSD = priceInUSD };
}

/// <summary>A player has paid for the first time; carries the career so far.</summary>
public sealed class EventFirstPurhcase : CustomEvent
{
    public int PlayerLevel { get; set; }
    public int MatchCount { get; set; }
    public int WinCount { get; set; }
    public float KDA { get; set; }
    public int SessionCount { get; set; }
    public int KillCount { get; set; }
    public int DaysSinceInstall { get; set; }
    public Product Product { get; set; } = null!;

    public static EventFirstPurhcase Create(Product product)
    {
        var player = PlayfabLocalLayer.Instance;
        var profile = player.PlayerProfileData;
        return new()
        {
            Product = product,
            PlayerLevel = player.Level,
            MatchCount = profile.Match,
            WinCount = profile.Win,
            KillCount = profile.StatisticsKill,
            KDA = (float)Math.Max(profile.StatisticsKill, 1) / Math.Max(profile.StatisticsDeath, 1),
            SessionCount = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LaunchNumber),
            DaysSinceInstall = (GameConfig.CurrentPlayfabServerTime - player.CreatedTime).Days,
        };
    }
}

/// <summary>A real-money purchase has failed.</summary>
public sealed class EventPurchaseFailed : CustomEvent
{
    public string ErrorMessage { get; set; } = "";

    public static EventPurchaseFailed Create(string errorMessage) => new() { ErrorMessage = errorMessage };
}

/// <summary>A bought bundle has been unpacked into the player's items.</summary>
public sealed class EventPurchaseCompleted : CustomEvent
{
    public static EventPurchaseCompleted Create() => new();
}

/// <summary>A granted bundle is to be unpacked into the player's items.</summary>
public sealed class EventProcessBundleOnLocal : CustomEvent
{
    public string ItemId { get; set; } = "";

    public static EventProcessBundleOnLocal Create(string itemId) => new() { ItemId = itemId };
}

/// <summary>The player has become a subscriber.</summary>
public sealed class EventSubscriptionBuy : CustomEvent
{
    public static EventSubscriptionBuy Create() => new();
}

/// <summary>A one-time offer has been recorded as taken.</summary>
public sealed class EventOneTimePurchaseAdded : CustomEvent
{
    public string Key { get; set; } = "";

    public static EventOneTimePurchaseAdded Create(string key) => new() { Key = key };
}

/// <summary>The offers on show may be out of date.</summary>
public sealed class EventUpdatePopupCreator : CustomEvent
{
    public static EventUpdatePopupCreator Create() => new();
}

/// <summary>The day's limit of rewarded matches has been reached.</summary>
public sealed class EventReachedRewardLimit : CustomEvent
{
    public bool IsReached { get; set; }

    public static EventReachedRewardLimit Create(bool isReached) => new() { IsReached = isReached };
}

/// <summary>A rewarded ad is about to be shown.</summary>
public sealed class EventRewardedVideoClick : CustomEvent
{
    public Placements Placement { get; set; }

    public static EventRewardedVideoClick Create(Placements placement) => new() { Placement = placement };
}

/// <summary>A rewarded ad has ended.</summary>
public sealed class EventRewardedVideoWatch : CustomEvent
{
    public AdResultTypes ResultType { get; set; }

    public static EventRewardedVideoWatch Create(AdResultTypes resultType) => new() { ResultType = resultType };
}

/// <summary>A rewarded ad is ready.</summary>
public sealed class EventRewardedVideoLoaded : CustomEvent
{
    public static EventRewardedVideoLoaded Create() => new();
}

/// <summary>A full-screen ad is about to be shown.</summary>
public sealed class EventShowInterstitial : CustomEvent
{
    public static EventShowInterstitial Create() => new();
}

/// <summary>The match money has changed.</summary>
public sealed class EventCurrencyChange : CustomEvent
{
    public int CurrentCurrency { get; set; }
    public int ChangedAmount { get; set; }
    public bool IsDeducted { get; set; }

    public static EventCurrencyChange Create(int currentCurrency, int changedAmount, bool isDeducted) =>
        new()
        {
            CurrentCurrency = currentCurrency,
            ChangedAmount = changedAmount,
            IsDeducted = isDeducted,
        };
}

/// <summary>Currency has been earned.</summary>
public sealed class EventEarnVirtualCurrency : CustomEvent
{
    public string CurrencyName { get; set; } = "";
    public int Value { get; set; }
    public EarnType EarnType { get; set; }

    public static EventEarnVirtualCurrency Create(string currencyName, int value, EarnType earnType) =>
        new()
        {
            CurrencyName = currencyName,
            Value = value,
            EarnType = earnType,
        };
}

/// <summary>Currency has been spent.</summary>
public sealed class EventSpendVirtualCurrency : CustomEvent
{
    public string ItemName { get; set; } = "";
    public string CurrencyName { get; set; } = "";
    public int Value { get; set; }

    public static EventSpendVirtualCurrency Create(string itemName, string currencyName, int value) =>
        new()
        {
            ItemName = itemName,
            CurrencyName = currencyName,
            Value = value,
        };
}

/// <summary>A returning player has taken a gift.</summary>
public sealed class EventChurnGiftClaim : CustomEvent
{
    public CatalogItem CatalogItem { get; set; } = null!;

    public static EventChurnGiftClaim Create(CatalogItem catalogItem) => new() { CatalogItem = catalogItem };
}
