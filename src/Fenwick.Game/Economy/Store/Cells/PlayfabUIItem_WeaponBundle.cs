namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// The main view of a bundle of weapons. It looks its bundle up and shows nothing of it yet: an offer lays out the
/// bundle's weapons in cells of their own.
/// </summary>
public sealed class PlayfabUIItem_WeaponBundle : PlayfabUIItem_WeaponSkin
{
    public override string ItemClass => Keys.ItemClass.WeaponBundle;
    public override bool IsMainItemView => true;

    public static new PlayfabUIItem_WeaponBundle Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_WeaponBundle>(cell => Layout(cell, isMainItemView));

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        AdjustAnimator(visibleAtStart);
        if (catalogItem != null)
            UpdateUIWithBundle(Lookup(catalogItem.ItemId));
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        UpdateUIWithBundle(Lookup(content.ItemId));
    }

    /// <summary>Left empty: the bundle's lines are shown by the cells that the offer makes for them.</summary>
    public void UpdateUIWithBundle(CatalogBundleData? bundle) { }

    private static CatalogBundleData? Lookup(string itemId) =>
        PlayfabDataManager.Instance.BundleDatas.GetValueOrDefault(itemId);
}
