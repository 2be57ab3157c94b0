namespace Fenwick.Server.Functions.Progress;

/// <summary>Tops up the last match's pay, once. True when it did.</summary>
internal sealed class RequestMultiplyReward : CloudFunction<RequestMultiplyReward.Arguments>
{
    public sealed record Arguments(string HistoryKey, float Multiplier);

    private const float MaxMultiplier = 2;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var account = call.Caller;
        if (
            arguments is not { HistoryKey: MatchPay.LastPayKey, Multiplier: > 1 and <= MaxMultiplier }
            || !int.TryParse(account.Data[MatchPay.LastPayKey], out var paid)
            || paid <= 0
        )
            return false;
        account.Wallet.Add(Wallet.Soft, (long)MathF.Ceiling(paid * (arguments.Multiplier - 1)));
        account.Data.Set(MatchPay.LastPayKey, null);
        return true;
    }
}
