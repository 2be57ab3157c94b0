/*
 * Shows the boots with their rarity and power, adding those two to the shared upgrade screen.
 * Content and lookups both follow the order of AllBootData. The worn boot is the starting item and
 * the one the selected boot is compared with.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

/// <summary>The boots, which can be rented for an ad.</summary>
public sealed class UpgradableUIControllerPlayerBootItem
    : AbstractUpgradableUIController<BootData, PlayerBootItem, ScrollViewUIControllerPlayerBootItem>
{
    private Label _rarity = null!;
    private Label _power = null!;
    private Image _powerIcon = null!;

    protected override Placements RentAdType => Placements.BootRent;
    protected override string UpgradePopupTitle => Utility.Translate("FW_PopupWindow/UpgradeYourBoot");

    public static UpgradableUIControllerPlayerBootItem Build(UpgradableSharedUIController shared) =>
        Layout<UpgradableUIControllerPlayerBootItem>(
            shared,
            ScrollViewUIControllerPlayerBootItem.Build,
            screen => RarityAndPower(out screen._rarity, out screen._power, out screen._powerIcon)
        );

    public override void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        // The base refresh comes first because _targetData is read below without a null check; it
        // gets fixed arguments whatever the caller passed.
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

    protected override List<BootData> GetCurrentContent() => [.. InventorySettings.Instance.AllBootData];

    protected override int GetCurrentIndex() => Layer.EquippedBoot is { } worn ? GetItemIndex(worn.ID) : 0;

    /// <summary>
    /// An unknown id gives -1 from FindIndex, which is raised to 0, so the carousel gets a valid
    /// position as long as there are boots.
    /// </summary>
    protected override int GetItemIndex(int itemId) =>
        Math.Max(0, Array.FindIndex(InventorySettings.Instance.AllBootData, boot => boot.ID == itemId));

    protected override BootData? GetEquippedScrollableData(BootData selected) =>
        Layer.EquippedBoot is { } worn ? InventorySettings.Instance.GetBoot(worn.ID) : null;

    protected override void Equip(BootData target) => Layer.ChangeEquippedBoot(target.ID);

    protected override int GetItemTier() => (int)SelectedData.ItemTier;
}
