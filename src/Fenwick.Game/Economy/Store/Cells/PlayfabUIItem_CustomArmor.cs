namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A body armour in an offer's list: its picture, and its name with its tier in its rarity.</summary>
public sealed class PlayfabUIItem_CustomArmor : PlayfabUIItemCustomBase
{
    public static PlayfabUIItem_CustomArmor Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomArmor>(cell => Layout(cell, Keys.ItemClass.Armor, main, order, true));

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
        if (InventorySettings.Instance.GetArmor(IdOf(itemId)) is not { } armor)
            return;
        _icon?.LoadSpriteInto(armor.AdressableKillCamSprite);
        ShowNameWithTier(armor.DisplayName, armor.ItemTier, armor.RaritySettings);
    }
}
