using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

/// <summary>How long each journey took the last time that it ran with the others, kept beside this program.</summary>
internal static class JourneyTimes
{
    private static string Kept => Path.Combine(AppContext.BaseDirectory, "journey-seconds.json");

    /// <summary>None for a journey never timed, or when the file cannot be read.</summary>
    public static Dictionary<string, double> Read()
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, double>>(File.ReadAllText(Kept)) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }

    public static void Write(Dictionary<string, double> took)
    {
        try
        {
            DataFolder.WriteAtomic(Kept, JsonConvert.SerializeObject(took, Formatting.Indented));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not keep the journeys' times: {exception.Message}");
        }
    }
}
