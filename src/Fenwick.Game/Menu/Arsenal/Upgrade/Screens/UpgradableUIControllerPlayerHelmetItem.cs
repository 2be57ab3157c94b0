/*
 * Puts the helmets of the inventory settings into the inherited upgrade carousel. Build creates
 * the rarity and power widgets through Layout, and UpdateStats refills them for the helmet in the
 * middle. The remaining overrides tell the base class which helmets to list, where to open, which
 * one is worn and how to equip another.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

public sealed class UpgradableUIControllerPlayerHelmetItem
    : AbstractUpgradableUIController<HelmetData, PlayerHelmetItem, ScrollViewUIControllerPlayerHelmetItem>
{
    private Label _rarity = null!;
    private Label _power = null!;
    private Image _powerIcon = null!;

    protected override Placements RentAdType => Placements.HelmetRent;
    protected override string UpgradePopupTitle => Utility.Translate("FW_PopupWindow/UpgradeYourHelmet");

    public static UpgradableUIControllerPlayerHelmetItem Build(UpgradableSharedUIController shared) =>
        Layout<UpgradableUIControllerPlayerHelmetItem>(
            shared,
            ScrollViewUIControllerPlayerHelmetItem.Build,
            screen => RarityAndPower(out screen._rarity, out screen._power, out screen._powerIcon)
        );

    public override void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        // The base gets fixed values here, so neither argument of this override changes what a
        // helmet shows.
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

    protected override List<HelmetData> GetCurrentContent() => [.. InventorySettings.Instance.AllHelmetData];

    /// <summary>
    /// Opens the carousel on the worn helmet, or on the first when none is worn.
    /// </summary>
    protected override int GetCurrentIndex() => Layer.EquippedHelmet is { } worn ? GetItemIndex(worn.ID) : 0;

    /// <summary>
    /// FindIndex gives -1 for an unknown ID, which Max turns into 0, the first helmet. The index
    /// fits the carousel because GetCurrentContent copies the same array in the same order.
    /// </summary>
    protected override int GetItemIndex(int itemId) =>
        Math.Max(0, Array.FindIndex(InventorySettings.Instance.AllHelmetData, helmet => helmet.ID == itemId));

    protected override HelmetData? GetEquippedScrollableData(HelmetData selected) =>
        Layer.EquippedHelmet is { } worn ? InventorySettings.Instance.GetHelmet(worn.ID) : null;

    protected override void Equip(HelmetData target) => Layer.ChangeEquippedHelmet(target.ID);

    protected override int GetItemTier() => (int)SelectedData.ItemTier;
}
