using System.Globalization;

namespace Fenwick.Server.Functions.Startup;

/// <summary>Begins a new day for the caller, once in each UTC day.</summary>
internal sealed class RequestResetDailyProgress : CloudFunction<NoArguments>
{
    private const string LastResetKey = "LastDailyReset";

    protected override object? Run(CallContext call, NoArguments arguments)
    {
        var today = call.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var last =
            call.Caller.Data[LastResetKey]
            ?? call.Caller.Row.Created.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Refusal.Unless(last != today, CloudAnswers.AlreadyClaimed);
        call.Caller.Data.Set(LastResetKey, today);
        // TODO(Progression/Missions): clear the collected dailies, recharge the listed timed items, advance the daily record and the offer day.
        return CloudAnswers.DailyProgressReset;
    }
}
