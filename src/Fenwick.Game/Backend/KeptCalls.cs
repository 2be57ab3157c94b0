using Newtonsoft.Json;
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

/// <summary>
/// The changes of the local account that the server has not answered yet, oldest first. They are kept on the device, so
/// that a restart, a crash or quitting during an outage loses none; their request ids make sending them again safe.
/// </summary>
public static class KeptCalls
{
    private static string Key => "KeptCalls_" + PlayfabDataManager.LocalPlayerPlayfabID;

    public static List<CloudRequest> Read()
    {
        try
        {
            return WireJson.Read<List<CloudRequest>>(Prefs.Plain.GetString(Key, "[]"));
        }
        catch (JsonException error)
        {
            Log.Warning("The kept backend calls could not be read: " + error.Message);
            Prefs.Plain.DeleteKey(Key);
            return [];
        }
    }

    public static void Add(CloudRequest request)
    {
        if (IsWorthKeeping(request.FunctionName))
            Write([.. Read(), request]);
    }

    public static void Remove(CloudRequest request)
    {
        var calls = Read();
        if (calls.RemoveAll(call => call.RequestId == request.RequestId) > 0)
            Write(calls);
    }

    /// <summary>A read is of no use without its caller, and every start asks for the day and the season anew.</summary>
    private static bool IsWorthKeeping(string function) =>
        !function.StartsWith("Get", StringComparison.Ordinal)
        && function
            is not (
                FunctionNames.ClanGetInventory
                or FunctionNames.RequestResetDailyProgress
                or FunctionNames.RequestUpdateSeasonalMissions
            );

    /// <summary>Written at once, not with the frame's other preferences, which may still be on their way when the process is killed.</summary>
    private static void Write(List<CloudRequest> calls)
    {
        if (calls.Count == 0)
            Prefs.Plain.DeleteKey(Key);
        else
            Prefs.Plain.SetString(Key, WireJson.Write(calls));
        Prefs.Plain.Save();
    }
}
