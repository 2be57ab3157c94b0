namespace Fenwick.Game.Core.Saving;

/// <summary>Lets JSON name this record, and those derived from it, in a "$type" member. Needed only where a member holds a subclass of its declared type.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface)]
public sealed class SavedTypeAttribute : Attribute;
