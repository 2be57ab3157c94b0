using System.Reflection;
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
        foreach (var type in assembly.GetTypes())
            if (
                !type.ContainsGenericParameters && type.GetFields(Statics).Any(field => HoldsTemplates(field.FieldType))
            )
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    private static bool HoldsTemplates(Type type) =>
        type == typeof(NetTemplate)
        || type.GetElementType() == typeof(NetTemplate)
        || type.GenericTypeArguments.Contains(typeof(NetTemplate));
}
