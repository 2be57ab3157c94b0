/*
 * Shows one item that the red dots report as ready, and routes taps to its upgrade popup or to the
 * arsenal. UpdateReddotOrder is the centre: it asks for an item id, stores the matching record,
 * offer type and index, fills the labels and starts a timed wait that calls it again. Red dot
 * messages, enabling and a closing popup call it too. _OnClick reads the stored state, so the
 * offer type and the record of that type must be set together.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Arsenal.Showroom;

/// <summary>
/// A card at home that names an item the player can upgrade or buy now, from the upgrade red dots, and moves on to the
/// next one every few seconds. A tap leads to that item; the card's second button always leads to the arsenal.
/// </summary>
public sealed partial class WeaponUpgradeBuyReadyShowroom : Component
{
    private const string UpgradeTitle = "FW_PopupWindow/UpgradeYourWeapon";

    private LocalizedStringMarrow _upgradeReady = "FW_Arsenal/Showroom/UpgradeReady";
    private LocalizedStringMarrow _purchaseReady = "FW_Arsenal/Showroom/PurchaseReady";
    private Label _weaponNameText = null!;
    private Label _contentText = null!;
    private Label _levelText = null!;
    /// <summary>
    /// One record per category. An update replaces the record of its own category and leaves the
    /// others, so CurrentOfferType tells which one is current.
    /// </summary>
    private IUpgradableItem? _currentWeapon;
    private IUpgradableItem? _currentArmor;
    private IUpgradableItem? _currentHelmet;
    private IUpgradableItem? _currentBoot;
    /// <summary>
    /// Position of the item in its own category's list, not its id; -1 when the list has no such
    /// id. _OnClick passes it to the inventory settings.
    /// </summary>
    public int IndexOfItem;
    public OfferType CurrentOfferType;
    private float _autoChangeTime = 4;
    private SceneObject[] _objectParentsToDisableArray = [];
    private SceneObject _customArsenalButton = null!;
    private RoutineHandle? _autoChangeCoroutine;
    private IDisposable? _windowChange;

    public enum OfferType
    {
        Armor = 0,
        Weapon = 1,
        Helmet = 2,
        Boot = 3,
    }

    /// <summary>
    /// Does nothing while the object is inactive, so a red dot message that arrives then starts no
    /// wait; OnEnable catches up.
    /// </summary>
    public void UpdateReddotOrder()
    {
        if (!Object.ActiveInHierarchy)
            return;
        // Drops the pending wait before a new one starts, so calls from several sources don't
        // leave several rotations running side by side.
        _autoChangeCoroutine?.Stop();
        var id = RedDotSettings.Instance.GetAvaibleItemId(
            RedDotMainCategory.ArmorUpgrade,
            RedDotMainCategory.CharacterUpgrade,
            RedDotMainCategory.WeaponUpgrade
        );
        var shown = id != RedDotSettings.NoItem;
        foreach (var part in _objectParentsToDisableArray)
            part.SetActive(shown);
        _customArsenalButton.SetActive(shown);
        // Without a usable id no new wait begins, and the rotation rests until a red dot message,
        // a closing popup or enabling calls again. The id must parse as a byte, 0 to 255.
        if (!shown || !byte.TryParse(id, out var itemId))
            return;
        var (layer, inventory) = (PlayfabLocalLayer.Instance, InventorySettings.Instance);
        IUpgradableItem? item = null;
        // The catalog class picks the category. An unknown class or a missing catalog entry leaves
        // the item null: the labels keep their text, but the next wait is still started.
        switch (StoreSettings.Instance.GetCatalogItemById(id)?.ItemClass)
        {
            case "Armor":
                item = _currentArmor = layer.Armors.GetValueOrDefault(itemId);
                (CurrentOfferType, IndexOfItem) = (
                    OfferType.Armor,
                    Array.FindIndex(inventory.AllArmorData, data => data.ID == itemId)
                );
                break;
            case "Weapon":
                item = _currentWeapon = layer.GetPlayerWeaponData(itemId);
                (CurrentOfferType, IndexOfItem) = (
                    OfferType.Weapon,
                    inventory.OrderedAllWeaponData.FindIndex(data => data.ID == itemId)
                );
                break;
            case "Helmet":
                item = _currentHelmet = layer.Helmets.GetValueOrDefault(itemId);
                (CurrentOfferType, IndexOfItem) = (
                    OfferType.Helmet,
                    Array.FindIndex(inventory.AllHelmetData, data => data.ID == itemId)
                );
                break;
            case "BootArmor":
                item = _currentBoot = layer.Boots.GetValueOrDefault(itemId);
                (CurrentOfferType, IndexOfItem) = (
                    OfferType.Boot,
                    Array.FindIndex(inventory.AllBootData, data => data.ID == itemId)
                );
                break;
        }
        if (item is not null)
        {
            // Level 0 means the item is still to be bought. An item at level 3 of 10 reads as
            // upgrade ready with "3/10", one at level 0 as purchase ready with "0/10".
            _contentText.Text = (item.Level > 0 ? _upgradeReady : _purchaseReady)
                .ToString()
                .ToUpper(Utility.LanguageCulture);
            _weaponNameText.Text = item.DisplayName;
            _levelText.Text = $"{item.Level}/{item.MaxLevel}";
        }
        _autoChangeCoroutine = Routine.Start(RotateLater(), owner: this);
    }

    public void _OnClick(bool customArsenal)
    {
        BusinessAnalytics.SetCardTypeAndItemType(
            customArsenal ? CardTypes.Arsenal : CardTypes.MainMenuReadyButton,
            ItemType.None
        );
        // A tap on the card freezes the offer, so the item the player saw is the one used below.
        // The shortcut asks for a fresh offer instead, which may replace the record, type and
        // index read next and starts the wait again.
        _autoChangeCoroutine?.Stop();
        if (customArsenal)
            UpdateReddotOrder();
        var inventory = InventorySettings.Instance;
        (inventory.DisableArsenalReddotLogic, inventory.ArsenalDisabledReddotLogicIndex) = (true, IndexOfItem);
        // The last arm serves weapons, whose panel name goes unused because weapons take their own
        // branch further down.
        var (record, panel, title) = CurrentOfferType switch
        {
            OfferType.Armor => (_currentArmor, "ArmorUpgradeWindowPanel", "FW_PopupWindow/UpgradeYourArmor"),
            OfferType.Helmet => (_currentHelmet, "HelmetWindowPanel", "FW_PopupWindow/UpgradeYourHelmet"),
            OfferType.Boot => (_currentBoot, "BootWindowPanel", "FW_PopupWindow/UpgradeYourBoot"),
            _ => (_currentWeapon, "WeaponWindowPanel", UpgradeTitle),
        };
        if (record is null)
            return;
        // An owned item tapped on the card gets the upgrade popup and stays out of the arsenal. An
        // item at level 0, or a tap on the shortcut, goes on to the arsenal.
        if (record.Level > 0 && !customArsenal)
        {
            ShowUpgradePopup(record, title);
            return;
        }
        // Only a tap that opens the arsenal sends it to the item: a popup closed unused leaves its next opening alone.
        inventory.ArsenalStartsOnItem = true;
        // A weapon is passed on as the selected weapon, set before the index update that works
        // from it. Other items are passed on by panel name.
        if (record is PlayerWeaponItem weapon)
        {
            inventory.SelectedWeaponData = weapon.WeaponData;
            inventory.UpdateReddotLogicIndexWithSelectedWeapon();
            WindowSettings.Instance.CloseWindows();
            WindowSettings.Instance.OpenWindow(WindowTypes.ArsenalWindow);
            return;
        }
        WindowSettings.Instance.CloseWindows();
        // The panel is queued before the arsenal opens, so that the request is already there when
        // the window starts.
        WindowSettings.Instance.PriorityPanels.Add(panel);
        WindowSettings.Instance.OpenWindow(WindowTypes.ArsenalWindow);
    }

    /// <summary>
    /// This subscription is tied to the component, unlike the one in OnEnable, which ends whenever
    /// the component is disabled.
    /// </summary>
    protected override void OnCreate() => MessageBroker.Subscribe<RedDotSettings>(_ => UpdateReddotOrder()).AddTo(this);

    [SuppressMessage("Reliability", "CA2000", Justification = "OnDisable disposes the handler.")]
    protected override void OnEnable()
    {
        _windowChange = EventManager.Subscribe<EventMainMenuWindowChange>(change =>
        {
            // A tap that opened the popup stopped the rotation, so the popup's closing has to
            // start it again.
            if (change is { WindowBase: PopupWindow, WindowState: WindowStates.Closed })
                UpdateReddotOrder();
        });
        UpdateReddotOrder();
    }

    /// <summary>
    /// Ends what OnEnable began. The shortcut stays hidden until an update after the next enabling
    /// finds an item.
    /// </summary>
    protected override void OnDisable()
    {
        _customArsenalButton.SetActive(false);
        _windowChange?.Dispose();
        _autoChangeCoroutine?.Stop();
    }

    /// <summary>Without the upgrade popup, the item's own window takes the upgrade.</summary>
    private static void ShowUpgradePopup(IUpgradableItem record, string title)
    {
        if (PopupSettings.Instance.UpgradePopup is { } popup)
        {
            var data = popup.PopupData;
            (data.ItemData, data.TextsToFill, data.Booleans) = (record, [Utility.Translate(title)], [false]);
            PopupWindow.Show(data);
            return;
        }
        WindowSettings.Instance.CloseWindows();
        // The item is handed over through a static property, so it must be set before the window
        // is fetched.
        ItemBuyUpgradeWindow.CurrentItem = record;
        WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>();
    }

    /// <summary>
    /// Waits once and ends. The rotation goes on because UpdateReddotOrder starts a new wait, which
    /// also picks up a changed _autoChangeTime.
    /// </summary>
    private IEnumerable<Wait> RotateLater()
    {
        yield return Wait.Seconds(_autoChangeTime);
        UpdateReddotOrder();
    }
}
