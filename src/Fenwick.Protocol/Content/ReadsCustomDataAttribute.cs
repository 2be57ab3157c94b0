namespace Fenwick.Protocol.Content;

/// <summary>
/// Names the custom data keys that the marked code reads from catalog items of some classes. A key may hold "{n}"
/// for a level, as in "L{n}HC". The content check refuses a key of content/catalog that no declaration for its
/// item's class names, so whatever reads a new key declares it here, on the class that reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class ReadsCustomDataAttribute(string[] itemClasses, params string[] keys) : Attribute
{
    public IReadOnlyList<string> ItemClasses { get; } = itemClasses;
    public IReadOnlyList<string> Keys { get; } = keys;

    public bool Declares(string itemClass, string key) =>
        ItemClasses.Contains(itemClass) && Keys.Any(pattern => KeyPattern.Matches(pattern, key));
}
