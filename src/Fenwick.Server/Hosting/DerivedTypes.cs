using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Fenwick.Server.Hosting;

/// <summary>
/// The server's classes that derive from one of its own, found in the assembly's metadata: asked for all its types,
/// the assembly would load every class of the server, and the runtime would keep them all for as long as it ran. Only
/// the classes whose line of bases reaches the one asked for are loaded, in the order that the assembly lists them.
/// </summary>
internal static class DerivedTypes
{
    /// <summary>The concrete classes of the assembly of <paramref name="parent"/> that derive from it.</summary>
    public static Type[] Of(Type parent) =>
        [
            .. Candidates(parent)
                .Select(found => found.Load())
                .Where(type => !type.IsAbstract && type.IsSubclassOf(parent)),
        ];

    /// <summary>
    /// The same classes by their names, each loaded only once it is asked for: where most are seldom used, as most
    /// functions are in a game's session, the others are never loaded at all.
    /// </summary>
    public static Dictionary<string, Lazy<Type>> ByName(Type parent) =>
        Candidates(parent)
            .Where(found => !found.IsAbstract)
            .ToDictionary(found => found.Name, found => new Lazy<Type>(found.Load), StringComparer.Ordinal);

    private readonly record struct Candidate(string Name, bool IsAbstract, Func<Type> Load);

    private static unsafe List<Candidate> Candidates(Type parent)
    {
        var assembly = parent.Assembly;
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return
            [
                .. assembly
                    .GetTypes()
                    .Where(type => type.IsSubclassOf(parent))
                    .Select(type => new Candidate(type.Name, type.IsAbstract, () => type)),
            ];
        var reader = new MetadataReader(blob, length);
        var target = (TypeDefinitionHandle)MetadataTokens.EntityHandle(parent.MetadataToken);
        var reaches = new Dictionary<TypeDefinitionHandle, bool> { [target] = true };
        var found = new List<Candidate>();
        foreach (var handle in reader.TypeDefinitions)
            if (handle != target && Reaches(reader, handle, reaches))
            {
                var definition = reader.GetTypeDefinition(handle);
                var token = MetadataTokens.GetToken(handle);
                found.Add(
                    new Candidate(
                        reader.GetString(definition.Name),
                        (definition.Attributes & TypeAttributes.Abstract) != 0,
                        () => assembly.ManifestModule.ResolveType(token)
                    )
                );
            }
        return found;
    }

    /// <summary>Whether the bases of a class, followed within the assembly, come to the class asked for.</summary>
    private static bool Reaches(
        MetadataReader reader,
        TypeDefinitionHandle handle,
        Dictionary<TypeDefinitionHandle, bool> reaches
    )
    {
        if (reaches.TryGetValue(handle, out var known))
            return known;
        reaches[handle] = false;
        var answer =
            Definition(reader, reader.GetTypeDefinition(handle).BaseType) is { IsNil: false } parent
            && Reaches(reader, parent, reaches);
        reaches[handle] = answer;
        return answer;
    }

    /// <summary>The class of this assembly that a base names, a generic one's definition for its instance.</summary>
    private static TypeDefinitionHandle Definition(MetadataReader reader, EntityHandle baseType)
    {
        switch (baseType.Kind)
        {
            case HandleKind.TypeDefinition:
                return (TypeDefinitionHandle)baseType;
            case HandleKind.TypeSpecification:
                var signature = reader.GetBlobReader(
                    reader.GetTypeSpecification((TypeSpecificationHandle)baseType).Signature
                );
                if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                    return default;
                signature.ReadSignatureTypeCode();
                return Definition(reader, signature.ReadTypeHandle());
            default:
                return default;
        }
    }
}
