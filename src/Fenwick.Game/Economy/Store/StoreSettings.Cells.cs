/*
 * Makes item cells from the templates in PlayfabCatalogItemDataUIPrefabList. The public overloads
 * differ in the kind of item they take; each one that takes an item wraps it in a fill action and
 * leaves the rest to Made, which copies a template under the parent, fills the copy and shows it.
 * Callers must allow for null, the result when no template has the requested type.
 */
namespace Fenwick.Game.Economy.Store;

// The item cells that popups and pages lay out for what they give.
public sealed partial class StoreSettings
{
    /// <summary>
    /// Without onClick the cell gets a plain Initialize and index is dropped, so an index of 3 has
    /// an effect only together with a callback.
    /// </summary>
    public PlayfabCatalogItemDataUI? InstantiateCatalogItemDataUI(
        PlayfabCatalogItemData item,
        int count,
        Transform parent,
        ItemDataUIPrefabType type = ItemDataUIPrefabType.Default,
        bool locked = false,
        int index = 0,
        Action<int>? onClick = null
    ) =>
        Made(
            parent,
            type,
            onClick is null
                ? cell => cell.Initialize(item, count, locked)
                : cell => cell.InitializeWithCallback(item, index, onClick, count, locked)
        );

    /// <summary>
    /// The declared type of item picks the Initialize overload at compile time, which is why this
    /// body repeats its siblings' text.
    /// </summary>
    public PlayfabCatalogItemDataUI? InstantiateCatalogItemDataUI(
        IUpgradableItem item,
        int count,
        Transform parent,
        ItemDataUIPrefabType type = ItemDataUIPrefabType.Default,
        bool locked = false,
        int index = 0,
        Action<int>? onClick = null
    ) =>
        Made(
            parent,
            type,
            onClick is null
                ? cell => cell.Initialize(item, count, locked)
                : cell => cell.InitializeWithCallback(item, index, onClick, count, locked)
        );

    public PlayfabCatalogItemDataUI? InstantiateCatalogItemDataUI(
        PlayerAttachmentItem item,
        int count,
        Transform parent,
        ItemDataUIPrefabType type = ItemDataUIPrefabType.Default,
        bool locked = false,
        int index = 0,
        Action<int>? onClick = null
    ) =>
        Made(
            parent,
            type,
            onClick is null
                ? cell => cell.Initialize(item, count, locked)
                : cell => cell.InitializeWithCallback(item, index, onClick, count, locked)
        );

    /// <summary>A bare cell of that kind, for the caller to fill.</summary>
    public PlayfabCatalogItemDataUI? InstantiateCatalogItemDataUI(Transform parent, ItemDataUIPrefabType type) =>
        Made(parent, type, _ => { });

    /// <summary>A copy of the first template of the kind, filled before it wakes; none when no template is of that kind.</summary>
    private PlayfabCatalogItemDataUI? Made(
        Transform parent,
        ItemDataUIPrefabType type,
        Action<PlayfabCatalogItemDataUI> fill
    )
    {
        // List order decides between two templates of one type. On a miss nothing is built and
        // fill does not run.
        if (PlayfabCatalogItemDataUIPrefabList.Find(template => template.UIPrefabType == type) is not { } template)
            return null;
        var cell = Template.Under(parent, () => template.Build().Hidden());
        fill(cell);
        // Shown only once fill has returned. The bare overload's fill is empty, so its caller
        // receives a cell that is already active.
        cell.Object.SetActive(true);
        return cell;
    }
}
