namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>Worn gear: its model as a main view and its picture in a list, under the name that the player knows it by.</summary>
public abstract class PlayfabUIItemWornView : PlayfabUIItemView
{
    protected Label _name = null!;

    /// <summary>The gear of that id.</summary>
    protected abstract UpgradableItemData? Definition(byte id);

    /// <summary>The name of the player's own piece of that id, when he has its record.</summary>
    protected abstract string? OwnedName(byte id);

    protected override void Show(CatalogItem item) => _name.Text = OwnedName(IdOf(item)) ?? item.DisplayName;

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) => Definition(IdOf(item));

    protected override void ShowPicture(CatalogItem item, Image image)
    {
        if (Definition(IdOf(item)) is { } gear)
            image.LoadSpriteInto(gear.AdressableKillCamSprite);
    }
}
