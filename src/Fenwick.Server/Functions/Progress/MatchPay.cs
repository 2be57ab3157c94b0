using System.Globalization;

namespace Fenwick.Server.Functions.Progress;

/// <summary>Pays the soft currency and the experience of a match, for as many matches in a window as the reward document allows.</summary>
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

    private const string LevelStatistic = "Level";
    private const string ExperienceStatistic = "Experience";

    public static void Settle(CallContext call, int soft, int experience)
    {
        Refusal.Unless(soft >= 0 && experience >= 0);
        var counts = (soft > 0 || experience > 0) && CountMatch(call);
        var paid = counts ? soft : 0;
        call.Caller.Wallet.Add(Wallet.Soft, paid);
        call.Caller.Data.Set(LastPayKey, paid > 0 ? paid.ToString(CultureInfo.InvariantCulture) : null);
        if (!counts || experience == 0)
            return;
        var statistics = call.Caller.Statistics;
        var (level, left) = PlayerLevels.Gain(statistics[LevelStatistic], statistics[ExperienceStatistic], experience);
        statistics.Set(LevelStatistic, level);
        statistics.Set(ExperienceStatistic, left);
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
