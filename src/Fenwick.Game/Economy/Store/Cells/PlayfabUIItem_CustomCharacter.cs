/*
 * Shows a character or a number of its cards in an offer. The catalog overload presents the
 * character itself, the content overload presents cards, and both find the character through
 * CharacterOf, which a subclass can override to read ids differently. When none is found, what the
 * base class has set stays in place.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// A character, or cards towards one. Cards that are exactly what a locked character costs to unlock read as the
/// unlock itself.
/// </summary>
public class PlayfabUIItem_CustomCharacter : PlayfabUIItemCustomBase
{
    protected Image? _characterCardIcon;

    public static PlayfabUIItem_CustomCharacter Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomCharacter>(cell => Layout(cell, Keys.ItemClass.Character, main, order));

    /// <summary>
    /// Adds the card icon as an extra to the shared layout; subclasses can call it with their own
    /// item class.
    /// </summary>
    protected static UiRect Layout(PlayfabUIItem_CustomCharacter cell, string itemClass, bool main, int order) =>
        Layout(
            cell,
            itemClass,
            main,
            order,
            true,
            cell._characterCardIcon = Ui.Icon(null, main ? 72 : 44).At(Anchor.BottomRight)
        );

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        if (catalogItem is null || CharacterOf(catalogItem.ItemId) is not { } character)
            return;
        _icon?.LoadSpriteInto(character.AdressablesSpecialCharacterRender);
        _characterCardIcon?.LoadSpriteInto(character.AdressablesSpecialWeaponPointRender);
        _name.Text = character.DisplayName;
        character.RaritySettings.UpdateTextMeshProText(_name, true);
        RarityBackground.Init(character.RaritySettings);
        _count.Text = "x1";
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        // Written before the lookup, so the count shows even if the id matches no character.
        _count.Text = $"x{content.Count}";
        if (CharacterOf(content.ItemId) is not { } character)
            return;
        // Both images get the card picture, since the line gives cards and not the character.
        _icon?.LoadSpriteInto(character.AdressablesSpecialWeaponPointRender);
        _characterCardIcon?.LoadSpriteInto(character.AdressablesSpecialWeaponPointRender);
        var owned = character.PlayerItem;
        // The match must be exact and the character still at level 0. With a price of 30, a line
        // of 30 reads as the unlock, while 29 or 31 keep "x29" or "x31".
        if (owned.Level == 0 && content.Count == owned.UpgradeCardPrice)
            _count.Text = Loc.Text("FW_Button/SpecialUnlock");
    }

    /// <summary>
    /// Replaces only the text, including an unlock text set by Init; the pictures stay.
    /// </summary>
    public override void SetCount(int count) => _count.Text = $"x{count}";

    /// <summary>The character that the cell stands for.</summary>
    protected virtual CharacterData? CharacterOf(string itemId) =>
        InventorySettings.Instance.GetCharacter(IdOf(itemId));
}
