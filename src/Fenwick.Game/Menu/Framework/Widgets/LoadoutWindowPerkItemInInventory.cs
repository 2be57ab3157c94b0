/*
 * Init takes the item and Refresh draws it, reading the equipped mark from the player's local
 * layer and not from a flag in the cell. A click changes that shared list and has LoadoutCell
 * redraw the cells, so that a perk pushed out loses its mark too.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>A perk of the player's, with how many he has; a click takes it into the next match, in place of the oldest.</summary>
public sealed class LoadoutWindowPerkItemInInventory : PopulatedObjectBase<PlayerPerkItem>
{
    private Label _perkName = null!;
    private Label _perkCount = null!;
    private Image _perkImage = null!;
    private Image _perkBorder = null!;
    private SceneObject _equippedImage = null!;

    public bool IsEquipped => PlayfabLocalLayer.Instance.PerksEquipped.Contains(Details);

    public static LoadoutWindowPerkItemInInventory Build() =>
        Ui.Build<LoadoutWindowPerkItemInInventory>(item =>
            LoadoutCell.Layout(
                out item._perkImage,
                out item._perkName,
                out item._perkCount,
                out item._equippedImage,
                out item._perkBorder
            )
        );

    public override void Init(PlayerPerkItem details)
    {
        // The base takes the details first, because Refresh reads them through Details.
        base.Init(details);
        Refresh();
    }

    public void Refresh()
    {
        var perk = Details.CatalogPerkData.PerkData;
        (_perkImage.Sprite, _perkName.Text, _perkBorder.Color) = (perk.Sprite, perk.DisplayName, perk.PerkColor);
        _perkCount.Text = $"X{Details.Count}";
        _equippedImage.SetActive(IsEquipped);
    }

    public override void OnClick()
    {
        // Adding an equipped perk again would put it in the list twice and could push another one
        // out.
        if (IsEquipped)
            return;
        var equipped = PlayfabLocalLayer.Instance.PerksEquipped;
        equipped.Add(Details);
        // New perks go to the end, so index 0 is the oldest. With a maximum of 3, adding D to A,
        // B, C leaves B, C, D.
        if (equipped.Count > InventorySettings.Instance.MaximumPerkCountInMatch)
            equipped.RemoveAt(0);
        LoadoutCell.RefreshLoadout(this);
    }
}
