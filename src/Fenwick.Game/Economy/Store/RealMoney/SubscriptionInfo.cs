namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>An answer that a store may not be able to give.</summary>
public enum StoreAnswer
{
    True,
    False,
    Unsupported,
}

/// <summary>What the store knows of one bought subscription.</summary>
public sealed record SubscriptionInfo(
    string ProductId,
    DateTime PurchaseDate,
    DateTime ExpireDate,
    TimeSpan RemainingTime,
    StoreAnswer IsSubscribed,
    StoreAnswer IsExpired,
    StoreAnswer IsCancelled = StoreAnswer.False,
    StoreAnswer IsFreeTrial = StoreAnswer.False,
    StoreAnswer IsAutoRenewing = StoreAnswer.False,
    StoreAnswer IsIntroductoryPricePeriod = StoreAnswer.False,
    string IntroductoryPrice = "not available",
    TimeSpan SubscriptionPeriod = default
);
