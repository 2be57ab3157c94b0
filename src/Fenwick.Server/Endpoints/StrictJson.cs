using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Fenwick.Server.Endpoints;

/// <summary>
/// Reads what a client sent, so that a record's nullable annotations can be trusted afterwards. A whole number must be
/// sent as one: a fraction or a text is refused rather than rounded, and so is a missing one that has no default.
/// </summary>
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
        settings.Converters.Add(new WholeNumbers());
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
            else if (
                member is PropertyInfo whole
                && WholeNumbers.Types.Contains(whole.PropertyType)
                && !HasDefault(whole)
            )
                property.Required = Required.Always;
            return property;
        }

        /// <summary>A record's parameter that has a default may be left out.</summary>
        private static bool HasDefault(PropertyInfo property) =>
            property
                .DeclaringType!.GetConstructors()
                .SelectMany(constructor => constructor.GetParameters())
                .Any(parameter => parameter.Name == property.Name && parameter.HasDefaultValue);
    }

    /// <summary>Takes only an integer token for an integer, within the type's range.</summary>
    private sealed class WholeNumbers : JsonConverter
    {
        public static readonly HashSet<Type> Types =
        [
            typeof(byte),
            typeof(sbyte),
            typeof(short),
            typeof(ushort),
            typeof(int),
            typeof(uint),
            typeof(long),
            typeof(ulong),
        ];

        public override bool CanWrite => false;

        public override bool CanConvert(Type type) => Types.Contains(Nullable.GetUnderlyingType(type) ?? type);

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
        {
            var target = Nullable.GetUnderlyingType(type);
            if (reader.TokenType == JsonToken.Null && target != null)
                return null;
            if (reader.TokenType != JsonToken.Integer)
                throw new JsonSerializationException($"A whole number is expected at {reader.Path}.");
            // Convert checks the range, and throws an OverflowException beyond it.
            return System.Convert.ChangeType(reader.Value, target ?? type, CultureInfo.InvariantCulture);
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
