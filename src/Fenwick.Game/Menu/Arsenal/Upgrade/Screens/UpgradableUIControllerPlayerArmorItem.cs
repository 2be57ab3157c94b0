/*
 * Shows the armours with their rarity and power, adding those two to the shared upgrade screen.
 * Indexes are positions in AllArmorData, for the carousel content and for the lookups alike. The
 * comparison and the starting item both look at the body slot only.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

/// <summary>The armours, compared with the body armour that is worn.</summary>
public sealed class UpgradableUIControllerPlayerArmorItem
    : AbstractUpgradableUIController<ArmorData, PlayerArmorItem, ScrollViewUIControllerPlayerArmorItem>
{
    private Label _rarity = null!;
    private Label _power = null!;
    private Image _powerIcon = null!;

    protected override Placements RentAdType => Placements.ArmorRent;
    protected override string UpgradePopupTitle => Utility.Translate("FW_PopupWindow/UpgradeYourArmor");

    public static UpgradableUIControllerPlayerArmorItem Build(UpgradableSharedUIController shared) =>
        Layout<UpgradableUIControllerPlayerArmorItem>(
            shared,
            ScrollViewUIControllerPlayerArmorItem.Build,
            screen => RarityAndPower(out screen._rarity, out screen._power, out screen._powerIcon)
        );

    public override void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        // The base refresh runs first because _targetData is read below without a null check. It
        // is given fixed arguments, so the caller's are not used.
        base.UpdateStats(true, false);
        var selected = SelectedData;
        ShowRarity(_rarity, selected.RaritySettings);
        ShowPower(
            _power,
            _powerIcon,
            _targetData!.PlayerItem.GetCurrentPower(),
            GetEquippedScrollableData(selected)?.PlayerItem.GetCurrentPower()
        );
    }

    protected override List<ArmorData> GetCurrentContent() => [.. InventorySettings.Instance.AllArmorData];

    protected override int GetCurrentIndex()
    {
        // An armour with an upgrade red dot wins over the worn one. With neither, the screen
        // starts at 0.
        if (
            RedDotSettings.Instance.GetAvaibleItemId(RedDotMainCategory.ArmorUpgrade) is var dotted
            && dotted != RedDotSettings.NoItem
            && int.TryParse(dotted, out var id)
        )
            return GetItemIndex(id);
        return Layer.GetEquippedArmor(ArmorTypes.Body) is { } worn ? GetItemIndex(worn.ID) : 0;
    }

    /// <summary>
    /// FindIndex gives -1 for an unknown id, and Math.Max turns that into 0, the first armour.
    /// </summary>
    protected override int GetItemIndex(int itemId) =>
        Math.Max(0, Array.FindIndex(InventorySettings.Instance.AllArmorData, armor => armor.ID == itemId));

    protected override ArmorData? GetEquippedScrollableData(ArmorData selected) =>
        Layer.GetEquippedArmor(ArmorTypes.Body) is { } worn ? InventorySettings.Instance.GetArmor(worn.ID) : null;

    protected override void Equip(ArmorData target) => Layer.ChangeEquippedArmor(target.ID);

    protected override int GetItemTier() => (int)SelectedData.ItemTier;
}
