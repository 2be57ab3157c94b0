namespace Fenwick.Server.Functions.Economy;

/// <summary>Takes currency for something that the game grants or does by itself.</summary>
internal sealed class RequestSpendCurrency : CloudFunction<RequestSpendCurrency.Arguments>
{
    public sealed record Arguments(string CurrencyType, int CurrencyAmount);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        call.Caller.Wallet.Spend(arguments.CurrencyType, arguments.CurrencyAmount);
        return CloudAnswers.Success;
    }
}
