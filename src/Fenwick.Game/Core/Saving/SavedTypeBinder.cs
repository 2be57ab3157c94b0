using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Fenwick.Game.Core.Saving;

/// <summary>
/// Limits what a "$type" member may name. JSON also comes from the backend and from other players, and the reader
/// builds whatever is named, so only the game's own plain records, and plain collections of them, are allowed.
/// </summary>
internal sealed class SavedTypeBinder : DefaultSerializationBinder
{
    private static readonly Type[] Collections =
    [
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(HashSet<>),
        typeof(Queue<>),
    ];
    private static readonly Type[] Plain =
    [
        typeof(string),
        typeof(object),
        typeof(decimal),
        typeof(DateTime),
        typeof(TimeSpan),
    ];
    private static readonly string?[] Assemblies =
    [
        .. new[] { typeof(JsonHelper), typeof(CatalogItem), typeof(List<>), typeof(Queue<>), typeof(HashSet<>) }.Select(
            type => type.Assembly.GetName().Name
        ),
    ];

    public override Type BindToType(string? assemblyName, string typeName)
    {
        if (Assemblies.Contains(assemblyName) && base.BindToType(assemblyName, typeName) is var type && IsAllowed(type))
            return type;
        throw new JsonSerializationException($"Type '{typeName}' may not be read from JSON.");
    }

    private static bool IsAllowed(Type type)
    {
        if (type.IsArray)
            return IsAllowed(type.GetElementType()!);
        if (type.IsGenericType)
            return Collections.Contains(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(IsAllowed);
        return type.IsPrimitive
            || Plain.Contains(type)
            || type.Assembly == typeof(CatalogItem).Assembly
            || (
                type.Assembly == typeof(JsonHelper).Assembly
                && (type.IsEnum || type.IsDefined(typeof(SavedTypeAttribute), inherit: true))
            );
    }
}
