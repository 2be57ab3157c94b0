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
        [.. Candidates(parent).Where(type => !type.IsAbstract && type.IsSubclassOf(parent))];

    private static unsafe IEnumerable<Type> Candidates(Type parent)
    {
        var assembly = parent.Assembly;
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly.GetTypes();
        var reader = new MetadataReader(blob, length);
        var target = (TypeDefinitionHandle)MetadataTokens.EntityHandle(parent.MetadataToken);
        var reaches = new Dictionary<TypeDefinitionHandle, bool> { [target] = true };
        var found = new List<Type>();
        foreach (var handle in reader.TypeDefinitions)
            if (handle != target && Reaches(reader, handle, reaches))
                found.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle)));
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
