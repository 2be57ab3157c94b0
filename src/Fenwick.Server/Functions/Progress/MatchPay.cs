namespace Fenwick.Server.Functions.Progress;

/// <summary>Pays the soft currency of a match, for as many matches in a window as the reward document allows.</summary>
internal static class MatchPay
{
    /// <summary>The key under which the last match's pay waits to be multiplied.</summary>
    public const string LastPayKey = "MatchRewardSC";
    private const string WindowKey = "MatchRewardWindow";
    private const string RewardDocument = "v0.61_MatchEndRewards";

    /// <summary>The game's window opens before ours does, by as long as its call waited to be sent.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(5);

    private sealed record Limits(int MatchCountLimit, int MatchCountLimitHour);

    private sealed record Window(DateTime End, int Matches);

    public static void Settle(CallContext call, int amount)
    {
        Refusal.Unless(amount >= 0);
        var paid = amount > 0 && CountMatch(call) ? amount : 0;
        call.Caller.Wallet.Add(Wallet.Soft, paid);
        call.Caller.Data.Set(LastPayKey, paid > 0 ? paid.ToString() : null);
    }

    private static bool CountMatch(CallContext call)
    {
        if (call.Content.Title<Limits>(RewardDocument) is not { } limits)
            return true;
        var window = call.Caller.Data.Read<Window>(WindowKey);
        if (
            window == null
            || call.Now >= window.End - (window.Matches >= limits.MatchCountLimit ? Grace : TimeSpan.Zero)
        )
            window = new(call.Now.AddHours(limits.MatchCountLimitHour), 0);
        if (window.Matches >= limits.MatchCountLimit)
            return false;
        call.Caller.Data.Set(WindowKey, WireJson.Write(window with { Matches = window.Matches + 1 }));
        return true;
    }
}
