namespace Fenwick.Server.Functions.Economy;

/// <summary>Buys content at a price that the game has worked out.</summary>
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
        account.Wallet.Spend(arguments.CurrencyType, arguments.CurrencyAmount);
        arguments.ContentData.ForEach(line => account.Inventory.Grant(line.ItemId, line.Count));
        return CloudAnswers.Success;
    }
}
