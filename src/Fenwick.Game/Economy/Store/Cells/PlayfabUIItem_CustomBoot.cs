namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A pair of boots in an offer's list: the picture, and the name with its tier in its rarity.</summary>
public sealed class PlayfabUIItem_CustomBoot : PlayfabUIItemCustomBase
{
    public static PlayfabUIItem_CustomBoot Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomBoot>(cell => Layout(cell, Keys.ItemClass.BootArmor, main, order, true));

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        if (catalogItem != null)
            Show(catalogItem.ItemId);
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        Show(content.ItemId);
    }

    private void Show(string itemId)
    {
        if (InventorySettings.Instance.GetBoot(IdOf(itemId)) is not { } boot)
            return;
        _icon?.LoadSpriteInto(boot.AdressableKillCamSprite);
        ShowNameWithTier(boot.DisplayName, boot.ItemTier, boot.RaritySettings);
    }
}
