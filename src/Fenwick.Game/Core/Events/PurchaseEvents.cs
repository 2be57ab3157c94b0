/*
 * Defines the messages that tell the rest of the game about purchases, ads and virtual currency.
 * Each event has a static Create that takes an instance from the EventPool of its own type, fills
 * in the payload and returns it; sending it is left to the caller. Create assigns every property
 * declared on its event, so the payload does not depend on the state in which the pool hands the
 * instance over. A new property therefore needs an assignment in Create as well. Only
 * EventFirstPurhcase gathers most of its payload itself, from the local player's profile.
 */
namespace Fenwick.Game.Core.Events;

/// <summary>Where earned currency came from.</summary>
public enum EarnType
{
    /// <summary>
    /// The numbers are written out, so reordering the names does not change their values; a new
    /// source needs a number of its own.
    /// </summary>
    RewardedVideo = 0,
    DailyChest = 1,
    LevelUp = 2,
    EndGame = 3,
    Mission = 4,
}

/// <summary>A purchase with virtual currency has succeeded.</summary>
public sealed class EventPlayfabPurchaseComplete : CustomEvent
{
    /// <summary>
    /// The null! only quiets the compiler: the property is null until Create fills it, so an
    /// instance made any other way must be filled before it is read.
    /// </summary>
    public PurchaseResult PurchaseItemResult { get; set; } = null!;
    public CurrencyTypes CurrencyType { get; set; }
    public int CurrencyAmount { get; set; }

    public static EventPlayfabPurchaseComplete Create(
        PurchaseResult purchaseItemResult,
        CurrencyTypes currencyType,
        int currencyAmount
    )
    {
        var created = EventPool<EventPlayfabPurchaseComplete>.Create();
        created.PurchaseItemResult = purchaseItemResult;
        created.CurrencyType = currencyType;
        created.CurrencyAmount = currencyAmount;
        return created;
    }
}

/// <summary>The store has reported a real-money purchase, not yet completed.</summary>
public sealed class EventTryPurchaseValidate : CustomEvent
{
    /// <summary>
    /// Holds the reference that was passed in, so listeners see the same Product object as the
    /// sender.
    /// </summary>
    public Product Product { get; set; } = null!;

    public static EventTryPurchaseValidate Create(Product product)
    {
        var created = EventPool<EventTryPurchaseValidate>.Create();
        created.Product = product;
        return created;
    }
}

/// <summary>A real-money purchase has been completed.</summary>
public sealed class EventPurchaseValidate : CustomEvent
{
    public Product Product { get; set; } = null!;
    public float PriceInUSD { get; set; }

    /// <summary>
    /// The price comes from the caller as a separate number and is not read from the product, so
    /// the two must be matched before the call.
    /// </summary>
    public static EventPurchaseValidate Create(Product product, float priceInUSD)
    {
        var created = EventPool<EventPurchaseValidate>.Create();
        created.Product = product;
        created.PriceInUSD = priceInUSD;
        return created;
    }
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

    /// <summary>
    /// Takes only the product as an argument and reads the career figures from the local player at
    /// the moment of the call. The player and its profile must be loaded by then, as both are read
    /// directly, and later progress does not reach an event already created.
    /// </summary>
    public static EventFirstPurhcase Create(Product product)
    {
        var player = PlayfabLocalLayer.Instance;
        var profile = player.PlayerProfileData;
        var created = EventPool<EventFirstPurhcase>.Create();
        created.Product = product;
        created.PlayerLevel = player.Level;
        created.MatchCount = profile.Match;
        created.WinCount = profile.Win;
        // The raw count, which may be zero, unlike the figure used for the ratio below.
        created.KillCount = profile.StatisticsKill;
        // Both sides are raised to at least 1, which rules out division by zero and a ratio of
        // zero. 10 kills and 4 deaths give 2.5, 7 kills and no deaths give 7, no kills and 5
        // deaths give 0.2, and a new player gets 1. The cast comes before the division; without it
        // 10 / 4 would be cut to 2.
        created.KDA = (float)Math.Max(profile.StatisticsKill, 1) / Math.Max(profile.StatisticsDeath, 1);
        // The session count is the launch number kept in the local preferences, not a figure from
        // the profile.
        created.SessionCount = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LaunchNumber);
        // Days is the whole-day part of the difference, so 47 hours after creation counts as 1.
        // The start is the account's creation time, measured against server time and not the
        // device clock.
        created.DaysSinceInstall = (GameConfig.CurrentPlayfabServerTime - player.CreatedTime).Days;
        return created;
    }
}

/// <summary>A real-money purchase has failed.</summary>
public sealed class EventPurchaseFailed : CustomEvent
{
    public string ErrorMessage { get; set; } = "";

    public static EventPurchaseFailed Create(string errorMessage)
    {
        var created = EventPool<EventPurchaseFailed>.Create();
        created.ErrorMessage = errorMessage;
        return created;
    }
}

/// <summary>A bought bundle has been unpacked into the player's items.</summary>
public sealed class EventPurchaseCompleted : CustomEvent
{
    /// <summary>
    /// There is no payload: the arrival of the event is the whole message, and a listener that
    /// needs details must look them up itself.
    /// </summary>
    public static EventPurchaseCompleted Create() => EventPool<EventPurchaseCompleted>.Create();
}

/// <summary>A granted bundle is to be unpacked into the player's items.</summary>
public sealed class EventProcessBundleOnLocal : CustomEvent
{
    /// <summary>
    /// Only the id travels with the event, so whoever unpacks the bundle has to find its contents
    /// from that.
    /// </summary>
    public string ItemId { get; set; } = "";

    public static EventProcessBundleOnLocal Create(string itemId)
    {
        var created = EventPool<EventProcessBundleOnLocal>.Create();
        created.ItemId = itemId;
        return created;
    }
}

/// <summary>The player has become a subscriber.</summary>
public sealed class EventSubscriptionBuy : CustomEvent
{
    public static EventSubscriptionBuy Create() => EventPool<EventSubscriptionBuy>.Create();
}

/// <summary>A one-time offer has been recorded as taken.</summary>
public sealed class EventOneTimePurchaseAdded : CustomEvent
{
    public string Key { get; set; } = "";

    public static EventOneTimePurchaseAdded Create(string key)
    {
        var created = EventPool<EventOneTimePurchaseAdded>.Create();
        created.Key = key;
        return created;
    }
}

/// <summary>The offers on show may be out of date.</summary>
public sealed class EventUpdatePopupCreator : CustomEvent
{
    public static EventUpdatePopupCreator Create() => EventPool<EventUpdatePopupCreator>.Create();
}

/// <summary>The day's limit of rewarded matches has been reached.</summary>
public sealed class EventReachedRewardLimit : CustomEvent
{
    /// <summary>
    /// The flag can also be false, so a listener must read it and not take the event's arrival as
    /// proof that the limit is reached.
    /// </summary>
    public bool IsReached { get; set; }

    public static EventReachedRewardLimit Create(bool isReached)
    {
        var created = EventPool<EventReachedRewardLimit>.Create();
        created.IsReached = isReached;
        return created;
    }
}

/// <summary>A rewarded ad is about to be shown.</summary>
public sealed class EventRewardedVideoClick : CustomEvent
{
    public Placements Placement { get; set; }

    public static EventRewardedVideoClick Create(Placements placement)
    {
        var created = EventPool<EventRewardedVideoClick>.Create();
        created.Placement = placement;
        return created;
    }
}

/// <summary>A rewarded ad has ended.</summary>
public sealed class EventRewardedVideoWatch : CustomEvent
{
    /// <summary>
    /// The event is the same however the ad ended, so a listener has to check this result before
    /// acting on it.
    /// </summary>
    public AdResultTypes ResultType { get; set; }

    public static EventRewardedVideoWatch Create(AdResultTypes resultType)
    {
        var created = EventPool<EventRewardedVideoWatch>.Create();
        created.ResultType = resultType;
        return created;
    }
}

/// <summary>A rewarded ad is ready.</summary>
public sealed class EventRewardedVideoLoaded : CustomEvent
{
    public static EventRewardedVideoLoaded Create() => EventPool<EventRewardedVideoLoaded>.Create();
}

/// <summary>A full-screen ad is about to be shown.</summary>
public sealed class EventShowInterstitial : CustomEvent
{
    public static EventShowInterstitial Create() => EventPool<EventShowInterstitial>.Create();
}

/// <summary>The match money has changed.</summary>
public sealed class EventCurrencyChange : CustomEvent
{
    /// <summary>
    /// The payload is stored as passed: Create does not check that the balance, the amount and the
    /// direction agree. The direction has its own flag, so a listener should read that and not rely
    /// on the sign of the amount.
    /// </summary>
    public int CurrentCurrency { get; set; }
    public int ChangedAmount { get; set; }
    public bool IsDeducted { get; set; }

    public static EventCurrencyChange Create(int currentCurrency, int changedAmount, bool isDeducted)
    {
        var created = EventPool<EventCurrencyChange>.Create();
        created.CurrentCurrency = currentCurrency;
        created.ChangedAmount = changedAmount;
        created.IsDeducted = isDeducted;
        return created;
    }
}

/// <summary>Currency has been earned.</summary>
public sealed class EventEarnVirtualCurrency : CustomEvent
{
    public string CurrencyName { get; set; } = "";
    public int Value { get; set; }
    /// <summary>
    /// Tells the sources apart for listeners, since earnings of every kind share this one event.
    /// </summary>
    public EarnType EarnType { get; set; }

    public static EventEarnVirtualCurrency Create(string currencyName, int value, EarnType earnType)
    {
        var created = EventPool<EventEarnVirtualCurrency>.Create();
        created.CurrencyName = currencyName;
        created.Value = value;
        created.EarnType = earnType;
        return created;
    }
}

/// <summary>Currency has been spent.</summary>
public sealed class EventSpendVirtualCurrency : CustomEvent
{
    public string ItemName { get; set; } = "";
    public string CurrencyName { get; set; } = "";
    public int Value { get; set; }

    /// <summary>
    /// Item name and currency name are neighbouring strings, so swapping them still compiles; keep
    /// the order or name the arguments.
    /// </summary>
    public static EventSpendVirtualCurrency Create(string itemName, string currencyName, int value)
    {
        var created = EventPool<EventSpendVirtualCurrency>.Create();
        created.ItemName = itemName;
        created.CurrencyName = currencyName;
        created.Value = value;
        return created;
    }
}

/// <summary>A returning player has taken a gift.</summary>
public sealed class EventChurnGiftClaim : CustomEvent
{
    /// <summary>
    /// A reference to the catalog entry passed in, null until Create has set it.
    /// </summary>
    public CatalogItem CatalogItem { get; set; } = null!;

    public static EventChurnGiftClaim Create(CatalogItem catalogItem)
    {
        var created = EventPool<EventChurnGiftClaim>.Create();
        created.CatalogItem = catalogItem;
        return created;
    }
}
