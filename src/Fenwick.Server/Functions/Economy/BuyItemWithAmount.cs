/*
 * Charges the caller the catalog price times the amount, in the currency he names, then grants the
 * units: at a price of 50, 3 units cost 150.
 */
namespace Fenwick.Server.Functions.Economy;

/// <summary>Buys units of an item at its catalog price.</summary>
internal sealed class BuyItemWithAmount : CloudFunction<BuyItemWithAmount.Arguments>
{
    public sealed record Arguments(string ItemId, string CurrencyType, int Amount);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        // Spending comes first, so a payment that throws leaves nothing granted.
        call.Caller.Wallet.Spend(
            arguments.CurrencyType,
            call.Catalog.Price(arguments.ItemId, arguments.CurrencyType) * arguments.Amount
        );
        call.Caller.Inventory.Grant(arguments.ItemId, arguments.Amount);
        return CloudAnswers.Success;
    }
}
