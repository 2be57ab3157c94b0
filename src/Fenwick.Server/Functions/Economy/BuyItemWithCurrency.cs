namespace Fenwick.Server.Functions.Economy;

/// <summary>Buys content at a price that the game has worked out, when the catalog or an offer of ours asks it.</summary>
internal sealed class BuyItemWithCurrency : CloudFunction<BuyItemWithCurrency.Arguments>
{
    public sealed record Arguments(
        string CurrencyType,
        int CurrencyAmount,
        List<ContentLine> ContentData,
        string? PlayerId
    );

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var account = call.Own(arguments.PlayerId);
        Refusal.Unless(arguments.ContentData.TrueForAll(line => line.Count > 0));
        Refusal.Unless(
            PriceList.AnySells(call, arguments.CurrencyType, arguments.CurrencyAmount, arguments.ContentData),
            CloudAnswers.NotAllowed
        );
        account.Wallet.Spend(arguments.CurrencyType, arguments.CurrencyAmount);
        arguments.ContentData.ForEach(line => account.Inventory.Grant(line.ItemId, line.Count));
        return CloudAnswers.Success;
    }
}
