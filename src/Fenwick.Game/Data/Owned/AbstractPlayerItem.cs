namespace Fenwick.Game.Data.Owned;

/// <summary>One catalog item as a player has it. A change of level or skin makes a new record.</summary>
public abstract class AbstractPlayerItem<CatalogItemDataType>
{
    public CatalogItemDataType CatalogItemData { get; protected set; } = default!;
}
