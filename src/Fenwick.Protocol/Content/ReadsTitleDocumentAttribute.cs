using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Fenwick.Protocol.Content;

/// <summary>
/// Names a title document that the marked code reads, and the type that it reads it as. The key may hold "{n}" for
/// its revision. The content check reads every document of content/title strictly as each type declared for its
/// key, and refuses a document that nothing declares.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class ReadsTitleDocumentAttribute(string key, Type type) : Attribute
{
    public string Key { get; } = key;
    public Type Type { get; } = type;

    public bool Declares(string key) => KeyPattern.Matches(Key, key);

    /// <summary>
    /// What the types of the assembly declare. The types that carry the mark are found in the assembly's metadata, so
    /// that only they are loaded, instead of every type of the assembly, and whatever their fields need, for a search.
    /// </summary>
    public static ReadsTitleDocumentAttribute[] DeclaredIn(Assembly assembly)
    {
        var types = MarkedTypes(assembly) ?? assembly.GetTypes();
        return [.. types.SelectMany(type => type.GetCustomAttributes<ReadsTitleDocumentAttribute>(inherit: false))];
    }

    /// <summary>
    /// Read in the metadata that the runtime already holds. A view of the file of its own, made and dropped as the game
    /// starts, would lie among the runtime's views of its assemblies, which the game lets go of while it runs, and the
    /// range that it left could hold other memory by the time the release reached it.
    /// </summary>
    private static unsafe IEnumerable<Type>? MarkedTypes(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return null;
        var metadata = new MetadataReader(blob, length);
        var marked = new SortedSet<int>();
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (attribute.Parent.Kind == HandleKind.TypeDefinition && IsThisMark(metadata, attribute.Constructor))
                marked.Add(MetadataTokens.GetToken(attribute.Parent));
        }
        return [.. marked.Select(assembly.ManifestModule.ResolveType)];
    }

    private static bool IsThisMark(MetadataReader metadata, EntityHandle constructor)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => metadata
                .GetMethodDefinition((MethodDefinitionHandle)constructor)
                .GetDeclaringType(),
            _ => default(EntityHandle),
        };
        var (name, space) = type.Kind switch
        {
            HandleKind.TypeReference => (
                metadata.GetTypeReference((TypeReferenceHandle)type).Name,
                metadata.GetTypeReference((TypeReferenceHandle)type).Namespace
            ),
            HandleKind.TypeDefinition => (
                metadata.GetTypeDefinition((TypeDefinitionHandle)type).Name,
                metadata.GetTypeDefinition((TypeDefinitionHandle)type).Namespace
            ),
            _ => (default, default),
        };
        return !name.IsNil
            && metadata.StringComparer.Equals(name, nameof(ReadsTitleDocumentAttribute))
            && metadata.StringComparer.Equals(space, typeof(ReadsTitleDocumentAttribute).Namespace!);
    }
}
