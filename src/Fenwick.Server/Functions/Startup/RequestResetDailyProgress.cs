using System.Globalization;

namespace Fenwick.Server.Functions.Startup;

/// <summary>
/// Begins a new day for the caller, once in each UTC day: the daily missions' tiers may be collected again. The game moves
/// its own record of the day's missions on to the next day when this succeeds; the timed items charge by the clock alone.
/// </summary>
internal sealed class RequestResetDailyProgress : CloudFunction<NoArguments>
{
    private const string LastResetKey = "LastDailyReset";
    private const string CollectedDailyKey = "CollectedDailyMissions_0.6";

    protected override object? Run(CallContext call, NoArguments arguments)
    {
        var today = call.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var last =
            call.Caller.Data[LastResetKey]
            ?? call.Caller.Row.Created.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Refusal.Unless(last != today, CloudAnswers.AlreadyClaimed);
        call.Caller.Data.Set(LastResetKey, today);
        call.Caller.Data.Set(CollectedDailyKey, null);
        Offers.DailyOfferDocument.BeginNextDay(call);
        return CloudAnswers.DailyProgressReset;
    }
}
