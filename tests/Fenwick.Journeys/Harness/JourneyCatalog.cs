using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Fenwick.Journeys.Harness;

/// <summary>Every journey of this program: declaring the class is enough.</summary>
internal static class JourneyCatalog
{
    public static IEnumerable<Journey> All() =>
        JourneyClasses()
            .Where(type => type.IsSubclassOf(typeof(Journey)) && !type.IsAbstract)
            .Select(type => (Journey)Activator.CreateInstance(type)!)
            .OrderBy(journey => journey.Name, StringComparer.Ordinal);

    public static Journey Create(string name) => All().Single(journey => journey.Name == name);

    /// <summary>
    /// The classes of this program whose line of bases within it reaches <see cref="Journey"/>, found in its metadata.
    /// Asked for all its types, the program would load every one of its classes, tests and benchmarks among them, and
    /// the runtime would keep them all in the process that a benchmark measures, as the game itself never does.
    /// </summary>
    internal static unsafe IEnumerable<Type> JourneyClasses()
    {
        var assembly = typeof(Journey).Assembly;
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly.GetTypes();
        var reader = new MetadataReader(blob, length);
        var journey = (TypeDefinitionHandle)MetadataTokens.EntityHandle(typeof(Journey).MetadataToken);
        var reaches = new Dictionary<TypeDefinitionHandle, bool> { [journey] = true };
        return
        [
            .. reader
                .TypeDefinitions.Where(handle => handle != journey && Reaches(reader, handle, reaches))
                .Select(handle => assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle))),
        ];
    }

    private static bool Reaches(
        MetadataReader reader,
        TypeDefinitionHandle handle,
        Dictionary<TypeDefinitionHandle, bool> reaches
    )
    {
        if (reaches.TryGetValue(handle, out var known))
            return known;
        reaches[handle] = false;
        // A journey derives from a class of this program by name; what derives from elsewhere is no journey.
        var parent = reader.GetTypeDefinition(handle).BaseType;
        var answer =
            parent is { Kind: HandleKind.TypeDefinition, IsNil: false }
            && Reaches(reader, (TypeDefinitionHandle)parent, reaches);
        reaches[handle] = answer;
        return answer;
    }
}
