/*
 * Runs the rent offer from the ad to the arsenal. Init takes the item from the popup data and
 * requests its model, which arrives later through OnRenderArrived. The rent button shows an ad;
 * when it is finished, the item is rented, _rented is set and the popup closes. The window event
 * for that closing then equips the item and points the arsenal at it. The event subscription lives
 * from OnEnable to OnDisable, so the closing event has to arrive while the popup is still enabled.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Upgrades;

/// <summary>Lends an item for a few matches after an ad, then opens the arsenal on it once the popup has gone.</summary>
public sealed partial class PopupRenderViewMonoRentOffer : PopupRenderViewMono
{
    private IUpgradableItem? _targetItem;
    private Label _displayName = null!;
    private Transform _renderParent = null!;
    private UI3DRenderRawImage _renderRawImage = null!;
    private Button _rentButton = null!;
    /// <summary>
    /// Tells a closing after a successful rent from a plain dismissal, which must not open the
    /// arsenal. Init clears it for the next item.
    /// </summary>
    private bool _rented;
    private UIRenderViewMono? _currentRender;
    private IDisposable? _windowChange;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _targetItem = data.ItemData as IUpgradableItem;
        if (_targetItem is null)
        {
            ClosePopup();
            return;
        }
        _displayName.Text = _targetItem.DisplayName;
        // The view is reused for another item, so the former model goes back to the pool before a
        // new one is requested.
        ReleaseRender();
        _rented = false;
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            _targetItem.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.UpgradePopup,
            _renderParent,
            OnRenderArrived
        );
    }

    public void _Rent()
    {
        // Blocks a second click while the ad is being shown; OnEnable makes the button usable
        // again.
        _rentButton.Interactable = false;
        var placement = _targetItem?.ItemClass switch
        {
            Keys.ItemClass.Weapon => Placements.WeaponRent,
            Keys.ItemClass.Helmet => Placements.HelmetRent,
            Keys.ItemClass.Armor => Placements.ArmorRent,
            Keys.ItemClass.BootArmor => Placements.BootRent,
            _ => Placements.NONE,
        };
        AdSettings.Instance.ShowPlacement(placement, OnRentAdWatched);
    }

    public void OnRentAdWatched(AdResultTypes result)
    {
        if (result != AdResultTypes.Finished || _targetItem is not { } item)
            return;
        // Set before ClosePopup, because OnMainMenuWindowChange reads it when the closing is
        // announced.
        _rented = true;
        RentingSystem.Instance.Rent(item.GlobalID.ToString(CultureInfo.InvariantCulture), isRewardedVideo: false);
        ClosePopup();
    }

    public void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (_rented && change is { WindowBase: PopupWindow, WindowState: WindowStates.Closing })
            OpenArsenalForSelectedItem();
    }

    /// <summary>
    /// Equips the item and leaves its list position in the inventory settings for the arsenal to
    /// start on. The index belongs to the list of the item's own class, so 3 for a helmet means the
    /// fourth entry of AllHelmetData.
    /// </summary>
    public void OpenArsenalForSelectedItem()
    {
        WindowSettings.Instance.GetWindowWithCloseOption<ArsenalWindow>();
        var inventory = InventorySettings.Instance;
        var layer = PlayfabLocalLayer.Instance;
        var id = _targetItem?.GlobalID ?? -1;
        int index;
        switch (_targetItem?.ItemClass)
        {
            case Keys.ItemClass.Weapon:
                // FindIndex gives -1 for an id that is not in the list; Math.Max turns that into
                // 0, the first entry.
                index = Math.Max(0, inventory.OrderedAllWeaponData.FindIndex(weapon => weapon.ID == id));
                layer.SetAsEquippedWeapon(id);
                break;
            case Keys.ItemClass.Helmet:
                index = Math.Max(0, Array.FindIndex(inventory.AllHelmetData, helmet => helmet.ID == id));
                layer.ChangeEquippedHelmet(id);
                break;
            case Keys.ItemClass.Armor:
                index = Math.Max(0, Array.FindIndex(inventory.AllArmorData, armor => armor.ID == id));
                layer.ChangeEquippedArmor(id);
                break;
            case Keys.ItemClass.BootArmor:
                index = Math.Max(0, Array.FindIndex(inventory.AllBootData, boot => boot.ID == id));
                layer.ChangeEquippedBoot(id);
                break;
            // Also taken when there is no item; ArsenalStartsOnItem keeps its value here.
            default:
                // An item that the arsenal has no panel for opens none.
                (inventory.ArsenalDisabledReddotLogicIndex, inventory.DisableArsenalReddotLogic) = (0, true);
                return;
        }
        (
            inventory.ArsenalDisabledReddotLogicIndex,
            inventory.DisableArsenalReddotLogic,
            inventory.ArsenalStartsOnItem
        ) = (index, true, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _rentButton.Interactable = true;
        _rentButton.Clicked.Add(_Rent);
        _windowChange = EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseRender();
        _rentButton.Clicked.Remove(_Rent);
        _windowChange?.Dispose();
    }

    private void OnRenderArrived(UIRenderViewMono view)
    {
        // The model may arrive after the popup was closed; it is then handed straight back to the
        // pool, since OnDisable has already run and would not release it.
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Utility.MoveToPool(view);
            return;
        }
        ReleaseRender();
        _currentRender = view;
        if (_targetItem is { } item)
            _renderRawImage.Initialize(view, item.ItemClass, allowInput: true);
    }

    private void ReleaseRender()
    {
        if (_currentRender is { } render)
            Utility.MoveToPool(render);
        _currentRender = null;
    }
}
