using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Fenwick.Server.Endpoints;

/// <summary>Reads what a client sent, so that a record's nullable annotations can be trusted afterwards.</summary>
internal static class StrictJson
{
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <exception cref="Refusal">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) => Checked(() => Convert<T>(WireJson.Read<JToken>(json)));

    public static T Read<T>(JToken json) => Checked(() => Convert<T>(json));

    private static T Convert<T>(JToken json)
    {
        Refusal.Unless(json is JContainer);
        // A function's arguments are checked when it reads them, so that it can refuse by its result.
        Refusal.Unless(
            typeof(T) == typeof(CloudRequest)
                || !((JContainer)json).Descendants().Any(token => token is { Type: JTokenType.Null, Parent: JArray })
        );
        return json.ToObject<T>(Serializer)!;
    }

    private static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
            when (error is JsonException or OverflowException or FormatException or InvalidCastException)
        {
            throw new Refusal(CloudAnswers.InvalidArgument);
        }
    }

    private static JsonSerializer CreateSerializer()
    {
        var settings = WireJson.NewSettings();
        settings.ContractResolver = new RequireNotNull();
        return JsonSerializer.Create(settings);
    }

    private sealed class RequireNotNull : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            var property = base.CreateProperty(member, serialization);
            if (
                member is PropertyInfo { PropertyType.IsValueType: false } info
                && new NullabilityInfoContext().Create(info).ReadState != NullabilityState.Nullable
            )
                property.Required = Required.Always;
            return property;
        }
    }
}
