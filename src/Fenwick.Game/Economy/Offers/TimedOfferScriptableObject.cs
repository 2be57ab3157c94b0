namespace Fenwick.Game.Economy.Offers;

/// <summary>
/// An offer that lasts as long as its countdown: made for a shortfall that its currency would cover, handed out now and
/// then at any placement, or carrying the countdown of another offer.
/// </summary>
public class TimedOfferScriptableObject : Asset
{
    public CurrencyTypes CurrencyType = CurrencyTypes.HardCurrency;

    /// <summary>What the offer gives of its currency.</summary>
    public int Amount;

    /// <summary>Made only for prices above this.</summary>
    public int MinAmount;

    /// <summary>The price it was last asked for, which its popup shows.</summary>
    public PriceAndCurrency PriceAndCurrency = new(CurrencyTypes.None, 0);
    public TimerHandler TimerHandler = new();
    public PopupDataHandler? PopupDataHandler;
    public OnBoardCheckBase? OnBoardData;

    /// <summary>Must have a charge for the offer to show, and gives one up when the offer is made.</summary>
    public TimedItemData? TimedItemData;

    public bool CanShowOffer
    {
        get
        {
            if (TimedItemData is { } timed && timed.FindOriginalData().AvaibleCollectCount < 1)
                return false;
            return OnBoardData?.Show != false;
        }
    }

    /// <summary>An offer for a price that the player is short of, when its currency covers what is missing.</summary>
    public PopupDataHandler? GetOffer(PriceAndCurrency price)
    {
        if (price.CurrencyType != CurrencyType)
            return null;
        PriceAndCurrency = price;
        var balance = PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(CurrencyType);
        if (balance + Amount < price.Value || price.Value <= MinAmount || !CanShowOffer)
            return null;
        return GetOffer();
    }

    /// <summary>Makes the offer now, and starts its time anew.</summary>
    public PopupDataHandler? GetOffer()
    {
        TimerHandler.Initialize(createNewOne: true);
        TimerHandler.Restart();
        if (PopupDataHandler is not { } handler)
            return null;
        handler.PopupData.ItemData = this;
        if (TimedItemData is { } timed && timed.AvaibleCollectCount > 0)
            TimedItemsSettings.Instance.CollectTimedItem(timed.FindOriginalData(), null, null);
        return handler;
    }
}
