namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>Grenades, kits and boosts in an offer's list: the picture for the amount, the name with its tier, the count.</summary>
public sealed class PlayfabUIItem_CustomConsumableWeapon : PlayfabUIItemCustomBase
{
    public static PlayfabUIItem_CustomConsumableWeapon Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomConsumableWeapon>(cell =>
            Layout(cell, Keys.ItemClass.ConsumableWeapon, main, order, true)
        );

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        if (catalogItem is null)
            return;
        ShowPicture(catalogItem.ItemId, 1);
        _count.Text = CountText(1);
        ShowName(catalogItem.ItemId);
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        ShowPicture(content.ItemId, content.Count);
        _count.Text = CountText(content.Count);
        ShowName(content.ItemId);
    }

    /// <summary>The picture that the display data gives for the amount, else the weapon's own.</summary>
    private void ShowPicture(string itemId, int count)
    {
        if (_icon is null)
            return;
        if (StoreSettings.Instance.GetCatalogItemDataById(itemId) is { } data)
            data.SetIcon(count, _icon);
        else if (InventorySettings.Instance.GetWeapon(IdOf(itemId)) is { } weapon)
            _icon.LoadSpriteInto(weapon.AdressableRender);
    }

    private void ShowName(string itemId)
    {
        if (InventorySettings.Instance.GetWeapon(IdOf(itemId)) is { } weapon)
            ShowNameWithTier(weapon.WeaponDisplayName, weapon.ItemTier, weapon.RaritySettings);
    }
}
