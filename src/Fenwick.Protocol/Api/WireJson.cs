using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Fenwick.Protocol.Api;

/// <summary>The JSON dialect of the backend: enums by name, times in UTC, and texts that look like dates left alone.</summary>
public static class WireJson
{
    private static readonly JsonSerializerSettings Shared = NewSettings();

    public static JsonSerializerSettings NewSettings() =>
        new()
        {
            Converters = { new StringEnumConverter() },
            DateParseHandling = DateParseHandling.None,
            DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            MaxDepth = 32,
        };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Shared);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Shared) ?? throw new JsonSerializationException("The text is empty.");
}
