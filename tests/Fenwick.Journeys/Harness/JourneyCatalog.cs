namespace Fenwick.Journeys.Harness;

/// <summary>Every journey of this program: declaring the class is enough.</summary>
internal static class JourneyCatalog
{
    public static IEnumerable<Journey> All() =>
        typeof(Journey)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Journey)) && !type.IsAbstract)
            .Select(type => (Journey)Activator.CreateInstance(type)!)
            .OrderBy(journey => journey.Name, StringComparer.Ordinal);

    public static Journey Create(string name) => All().Single(journey => journey.Name == name);
}
