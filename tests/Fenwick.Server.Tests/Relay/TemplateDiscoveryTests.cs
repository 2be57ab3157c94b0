/*
 * Checks that NetTemplate.Holders finds the classes that keep templates in static state, by
 * comparing it with a slower reflection walk over the types of this assembly. The private nested
 * classes are the specimens: three must be found, and one whose template belongs to each object
 * must not.
 */
using System.Reflection;
using Fenwick.Online.Replication;

namespace Fenwick.Server.Tests.Relay;

public sealed class TemplateDiscoveryTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static class InField
    {
        public static readonly NetTemplate Held = new("discovery-field", () => null!);
    }

    private static class InArray
    {
        /// <summary>
        /// Stays empty, so only the declared element type can give this class away.
        /// </summary>
        private static readonly NetTemplate[] Held = [];

        public static int Count => Held.Length;
    }

    private sealed class InProperty
    {
        /// <summary>
        /// The walk reads fields, so it meets this property through its private static backing
        /// field.
        /// </summary>
        public static List<NetTemplate> Held { get; } = [];
    }

    private sealed class OnlyPerObject
    {
        public NetTemplate? Held { get; set; }
    }

    private static bool HoldsTemplates(Type type) =>
        !type.ContainsGenericParameters
        && type.GetFields(Statics).Any(field => NetTemplate.HoldsTemplates(field.FieldType));

    [Fact]
    public void The_metadata_names_the_same_holders_as_a_walk_through_every_class()
    {
        var assembly = typeof(TemplateDiscoveryTests).Assembly;
        var holders = NetTemplate.Holders(assembly).ToHashSet();

        // Filtering both sides lets Holders return extra candidates but miss none.
        Assert.Equal(
            assembly.GetTypes().Where(HoldsTemplates).OrderBy(type => type.FullName),
            holders.Where(HoldsTemplates).OrderBy(type => type.FullName)
        );
        Assert.Subset(holders, new HashSet<Type> { typeof(InField), typeof(InArray), typeof(InProperty) });
        Assert.DoesNotContain(typeof(OnlyPerObject), holders);
        Assert.DoesNotContain(typeof(TemplateDiscoveryTests), holders);
    }
}
