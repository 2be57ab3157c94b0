namespace Fenwick.Server.Functions.Progress;

/// <summary>Tops up the last match's pay, once. True when it did.</summary>
internal sealed class RequestMultiplyReward : CloudFunction<RequestMultiplyReward.Arguments>
{
    public sealed record Arguments(string HistoryKey, float Multiplier);

    /// <summary>
    /// What the reward window offers for one ad. The game names it too, and a game that asks for another gets nothing:
    /// the rate is ours to set, not the caller's.
    /// </summary>
    private const float AdMultiplier = 1.5f;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var account = call.Caller;
        if (
            arguments is not { HistoryKey: MatchPay.LastPayKey, Multiplier: AdMultiplier }
            || !int.TryParse(account.Data[MatchPay.LastPayKey], out var paid)
            || paid <= 0
        )
            return false;
        account.Wallet.Add(Wallet.Soft, (long)MathF.Ceiling(paid * (AdMultiplier - 1)));
        account.Data.Set(MatchPay.LastPayKey, null);
        return true;
    }
}
