namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>Worn gear in an offer's list: its picture, and its name with its tier in its rarity.</summary>
public abstract class PlayfabUIItemCustomWorn : PlayfabUIItemCustomBase
{
    /// <summary>The gear of that id.</summary>
    protected abstract UpgradableItemData? Definition(byte id);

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
        if (Definition(IdOf(itemId)) is not { } gear)
            return;
        _icon?.LoadSpriteInto(gear.AdressableKillCamSprite);
        ShowNameWithTier(gear.DisplayName, gear.ItemTier, gear.RaritySettings);
    }
}
