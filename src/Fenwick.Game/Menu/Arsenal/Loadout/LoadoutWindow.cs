/*
 * Builds the loadout window and fills it with two scrolling rows of cells, one for booster perks
 * and one for sprays. Build lays out the page and hands the window the two row transforms and the
 * two empty notices, which OnCreate then needs. OnCreate makes the cells from the player's local
 * data, records them in two lists and shows a notice where a list stayed empty. Refresh and the
 * public properties work on those same lists.
 */
namespace Fenwick.Game.Menu.Arsenal.Loadout;

/// <summary>The booster perks and the sprays that the player takes into a match, each chosen with a tap.</summary>
public sealed class LoadoutWindow : WindowBase
{
    private Transform _parentOfPerks = null!;
    private Transform _parentOfSprays = null!;
    private SceneObject _noPerks = null!;
    private SceneObject _noSprays = null!;
    private readonly List<LoadoutWindowPerkItemInInventory> _instantiatedPerksInInventoryList = [];
    private readonly List<LoadoutWindowSprayItemInInventory> _instantiatedSpraysInInventoryList = [];

    /// <summary>
    /// Exposes the live list, not a copy, so a caller that keeps it sees cells added later; it is
    /// empty until OnCreate has run.
    /// </summary>
    public IReadOnlyList<LoadoutWindowPerkItemInInventory> Perks => _instantiatedPerksInInventoryList;
    public IReadOnlyList<LoadoutWindowSprayItemInInventory> Sprays => _instantiatedSpraysInInventoryList;

    /// <summary>Takes the place of the open windows, as every window reached from home does.</summary>
    public static void OpenFromHome()
    {
        // Closing comes first, so that the loadout window is not among the windows being closed.
        WindowSettings.Instance.CloseWindows();
        WindowSettings.Instance.GetWindow<LoadoutWindow>();
    }

    public static LoadoutWindow Build() =>
        Ui.Build<LoadoutWindow>(window =>
        {
            window.MenuHeader = "FW_Loadout/Title";
            window.CurrencyActive = false;
            return Page(
                Ui.Panel(
                        Ui.Section("FW_Loadout/Perks"),
                        Ui.Caption("FW_Loadout/PerksHint"),
                        Ui.Stack(
                                Ui.ScrollRow(Ui.Row().Gap(16).AsObject(out var perks)).Fill(),
                                Ui.Empty(Icons.Sparkle, "FW_Loadout/NoPerks")
                                    .Fill()
                                    .Hidden()
                                    .AsObject(out window._noPerks)
                            )
                            .Height(260),
                        Ui.Section("FW_Loadout/Sprays"),
                        Ui.Caption("FW_Loadout/SpraysHint"),
                        Ui.Stack(
                                Ui.ScrollRow(Ui.Row().Gap(16).AsObject(out var sprays)).Fill(),
                                Ui.Empty(Icons.Spray, "FW_Loadout/NoSprays")
                                    .Fill()
                                    .Hidden()
                                    .AsObject(out window._noSprays)
                            )
                            .Height(260)
                    )
                    .Gap(16)
                    .Width(1400)
                    .With(_ => (window._parentOfPerks, window._parentOfSprays) = (perks.Transform, sprays.Transform))
            );
        });

    /// <summary>
    /// Redraws the cells that OnCreate made. It adds and removes none and leaves the empty notices
    /// as they were.
    /// </summary>
    public void Refresh()
    {
        _instantiatedPerksInInventoryList.ForEach(cell => cell.Refresh());
        _instantiatedSpraysInInventoryList.ForEach(cell => cell.Refresh());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var layer = PlayfabLocalLayer.Instance;
        var inventory = InventorySettings.Instance;
        foreach (var perk in layer.PlayerPerks.Values)
        {
            // Perks of other categories get no cell: a player with five perks, two of them
            // boosters, sees two.
            if (perk.CatalogPerkData.PerkData.PerkCategory != PerkCategory.Booster)
                continue;
            var cell = Template.Under(_parentOfPerks, inventory.PerkItemInventoryPrefab);
            cell.Init(perk);
            _instantiatedPerksInInventoryList.Add(cell);
        }
        foreach (var spray in layer.PlayerSprays.Values)
        {
            var cell = Template.Under(_parentOfSprays, inventory.SprayItemInventoryPrefab);
            cell.Init(spray);
            _instantiatedSpraysInInventoryList.Add(cell);
        }
        // The test counts cells, not owned perks, so a player whose perks are all of other
        // categories still gets the notice.
        _noPerks.SetActive(_instantiatedPerksInInventoryList.Count == 0);
        _noSprays.SetActive(_instantiatedSpraysInInventoryList.Count == 0);
    }
}
