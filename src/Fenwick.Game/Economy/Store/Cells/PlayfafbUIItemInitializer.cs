namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>Fills a cell that always shows one catalog item, as soon as the cell is made.</summary>
public sealed class PlayfafbUIItemInitializer : Component
{
    private string _catalogItemId = "";
    private AbstractPlayfabUIItem _abstractPlayfabUIItem = null!;

    /// <summary>Puts one on the cell's own object.</summary>
    public static T On<T>(T cell, string catalogItemId)
        where T : AbstractPlayfabUIItem
    {
        cell.Object.Add(
            new PlayfafbUIItemInitializer { _catalogItemId = catalogItemId, _abstractPlayfabUIItem = cell }
        );
        return cell;
    }

    protected override void OnCreate()
    {
        // A cell whose item the catalog lacks stays empty rather than breaking the screen that holds it.
        if (StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(_catalogItemId) is { } item)
            _abstractPlayfabUIItem.Init(item, true);
        else
            Log.Warning($"No catalog item {_catalogItemId} for a fixed cell");
    }
}
