namespace Fenwick.Server.Functions.Offers;

/// <summary>
/// Gives one of today's daily deals, once a day: for nothing, or for the price that the document asks in its currency,
/// to a player of the level that its place needs. The player's level is the game's word, as his statistics are.
/// </summary>
internal sealed class RequestCollectOrBuyDailyOffer : CloudFunction<RequestCollectOrBuyDailyOffer.Arguments>
{
    private const string LevelStatistic = "Level";

    public sealed record Arguments(int ItemIndex);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var document =
            call.Content.Title<DailyOfferDocument.Document>(DailyOfferDocument.Key)
            ?? throw new Refusal(CloudAnswers.NotAllowed);
        Refusal.Unless(document.IsActive, CloudAnswers.NotAllowed);
        var record = DailyOfferDocument.Read(call);
        var index = arguments.ItemIndex;
        var deal =
            document.Row(record.Day)?.ItemArray?.ElementAtOrDefault(index < 0 ? int.MaxValue : index)
            ?? throw new Refusal(CloudAnswers.UnknownItem);
        Refusal.Unless(!record.CollectedItemIndex.Contains(index), CloudAnswers.AlreadyClaimed);
        var needed = document.LevelLimitArray?.ElementAtOrDefault(index) ?? 0;
        Refusal.Unless(Math.Max(1, call.Caller.Statistics[LevelStatistic]) >= needed, CloudAnswers.NotAllowed);

        // As in the game, a code that is no currency's makes the deal free.
        if (Wallet.Currencies.Contains(deal.CurrencyType))
            call.Caller.Wallet.Spend(deal.CurrencyType, deal.Price);
        call.Caller.Inventory.Grant(deal.ItemId, deal.ItemCount);
        DailyOfferDocument.Save(call, record with { CollectedItemIndex = [.. record.CollectedItemIndex, index] });
        return CloudAnswers.Success;
    }
}
