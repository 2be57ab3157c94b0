using System.Data.Common;
using Fenwick.Server.Hosting;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Functions;

/// <summary>Finds a cloud function by name, runs it, and turns its end into a result.</summary>
internal sealed class FunctionRunner(BackendCore backend)
{
    /// <summary>Each made at its first call: a game's session calls few of them, and the others' classes are never loaded.</summary>
    private static readonly Dictionary<string, Lazy<CloudFunction>> Functions = DerivedTypes
        .ByName(typeof(CloudFunction))
        .ToDictionary(
            function => function.Key,
            function => new Lazy<CloudFunction>(() => (CloudFunction)Activator.CreateInstance(function.Value.Value)!)
        );

    public void Map(ApiPipeline api) =>
        api.Json(Routes.Function, async (session, request) => WireJson.Write(await Run(session, request)));

    private async Task<CloudResult> Run(SessionRow session, CloudRequest request)
    {
        var name = request.FunctionName;
        if (!Functions.TryGetValue(name, out var made))
            throw new ApiException(BackendErrorCode.CloudScriptNotFound, "This server has no such function.");
        var function = made.Value;
        Refusal.Unless(request.RequestId != Guid.Empty);
        var result = new CloudResult { FunctionName = name };
        // An old game is stopped as it starts. One that is already running may still save.
        if (
            function is GetAllData
            && request.RevisionSelection == RevisionOption.Specific
            && request.SpecificRevision < backend.Options.MinimumRevision
        )
        {
            result.FunctionResult = CloudAnswers.ForceUpdate;
            return result;
        }
        if (request.GeneratePlayStreamEvent == true)
            backend.Log.LogInformation("{Account} calls {Function}", session.AccountId, name);

        var arguments = request.FunctionParameter as JObject ?? [];
        try
        {
            result.FunctionResult = new JRaw(
                function.OnlyReads
                    ? backend.Read(session, Answer)
                    : await backend.Write(
                        session,
                        name,
                        call => Receipts.Once(call, request.RequestId, () => Answer(call))
                    )
            );
        }
        // A failing database is an outage, which the game waits out, and not a fault of the function.
        catch (Exception fault) when (fault is not (DbException or DbUpdateException))
        {
            backend.Log.LogError(fault, "{Function} failed for {Account}", name, session.AccountId);
            result.Error = new(fault.GetType().Name, "The function failed. The server's log says why.");
        }
        return result;

        string Answer(CallContext call)
        {
            try
            {
                call.CatalogVersion = (arguments["CatalogVersion"] as JValue)?.Value as string;
                call.UtcOffsetMinutes = (arguments["UtcOffsetMinutes"] as JValue)?.Value is long minutes
                    ? (int)Math.Clamp(minutes, int.MinValue, int.MaxValue)
                    : 0;
                return WireJson.Write(function.Invoke(call, arguments));
            }
            catch (Refusal refusal)
            {
                // Functions never save by themselves, so forgetting the changes undoes them.
                call.Undo();
                // An honest game never asks for what the content does not allow, so that is worth an operator's look.
                var byContent = refusal.Message is CloudAnswers.NotAllowed or CloudAnswers.DataTooLarge;
                backend.Log.Log(
                    byContent ? LogLevel.Warning : LogLevel.Information,
                    byContent ? ServerLogEvents.RefusedByContent : default,
                    "{Function} refused {Account}: {Answer}",
                    name,
                    session.AccountId,
                    refusal.Message
                );
                return WireJson.Write(refusal.Message);
            }
        }
    }
}
