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

    /// <summary>
    /// Keeps the call, and sends it to the disk beside the frames. Answers the number by which
    /// <see cref="IsOnDisk"/> tells that it is written, after which <paramref name="onDisk"/> runs; 0 for a call not kept.
    /// </summary>
    public static long Add(CloudRequest request, Action onDisk)
    {
        if (!IsWorthKeeping(request.FunctionName))
            return 0;
        Write([.. Read(), request]);
        return Prefs.Plain.SaveThen(onDisk);
    }

    public static bool IsOnDisk(long number) => Prefs.Plain.IsWritten(number);

    /// <summary>Leaves with the frame's other preferences: a call answered but still found at the next start is sent again, to no effect.</summary>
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

    private static void Write(List<CloudRequest> calls)
    {
        if (calls.Count == 0)
            Prefs.Plain.DeleteKey(Key);
        else
            Prefs.Plain.SetString(Key, WireJson.Write(calls));
    }
}
