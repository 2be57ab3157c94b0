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
}
