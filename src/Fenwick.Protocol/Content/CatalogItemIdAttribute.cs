namespace Fenwick.Protocol.Content;

/// <summary>
/// Marks a member of a title document that names a catalog item, or a currency as "Currency_" and its code. The
/// content check refuses a document in which it names anything else, or one of <see cref="Others"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = true)]
public sealed class CatalogItemIdAttribute : Attribute
{
    public const string CurrencyPrefix = "Currency_";

    /// <summary>Ids that the reader knows without the catalog.</summary>
    public string[] Others { get; init; } = [];
}
