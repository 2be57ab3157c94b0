using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Fenwick.Online.Replication;

/// <summary>
/// A template that every client can build from its id. Keep it in a static field or property (alone or in a collection), where
/// <see cref="Discover"/> finds it on clients that never spawn it themselves.
/// </summary>
public sealed class NetTemplate
{
    private static readonly Dictionary<string, NetTemplate> ById = [];

    /// <param name="build">Makes a new root object and returns one of its components.</param>
    public NetTemplate(string id, Func<Component> build, Ownership ownership = Ownership.Spawner)
    {
        (Id, Build, Ownership) = (id, build, ownership);
        ById[id] = this;
    }

    public string Id { get; }
    public Ownership Ownership { get; }
    internal Func<Component> Build { get; }

    public static NetTemplate? Find(string id) => ById.GetValueOrDefault(id);

    /// <summary>Makes the templates that an assembly's classes hold known.</summary>
    public static void Discover(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in Holders(assembly))
            if (
                !type.ContainsGenericParameters && type.GetFields(Statics).Any(field => HoldsTemplates(field.FieldType))
            )
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    /// <summary>
    /// The classes of the assembly with a static field whose type names a template, found in its metadata: asked for
    /// all its types, the assembly would load every class of the game, and the runtime would keep them all, with their
    /// fields' descriptions, for as long as it ran.
    /// </summary>
    internal static unsafe IEnumerable<Type> Holders(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly.GetTypes();
        var reader = new MetadataReader(blob, length);
        var found = new List<Type>();
        foreach (var handle in reader.TypeDefinitions)
            if (
                reader
                    .GetTypeDefinition(handle)
                    .GetFields()
                    .Select(reader.GetFieldDefinition)
                    .Any(field =>
                        field.Attributes.HasFlag(FieldAttributes.Static)
                        && field.DecodeSignature(TemplateMentions.Instance, reader)
                    )
            )
                found.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle)));
        return found;
    }

    internal static bool HoldsTemplates(Type type) =>
        type == typeof(NetTemplate)
        || type.GetElementType() == typeof(NetTemplate)
        || type.GenericTypeArguments.Contains(typeof(NetTemplate));
}
