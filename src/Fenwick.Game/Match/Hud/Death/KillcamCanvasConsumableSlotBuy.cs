/*
 * Draws one consumable slot of the death screen and sells a refill for it. Build lays out the
 * plate and notes the slot type; OnCreate then finds the equipped weapon and subscribes to the
 * match and purchase events. The weapon held in _currentWeapon drives the rest: UpdateUI reads its
 * count, price and requirements, and OpenPopup offers it for sale. UpdateUI does not look the
 * weapon up again, so a changed loadout needs UpdateWeaponAndUI. An open popup is closed when the
 * local player spawns, when the match ends, when the freeze state stops or when the slot is
 * destroyed.
 */
namespace Fenwick.Game.Match.Hud.Death;

/// <summary>Shows on the death screen how many of one consumable are left, and marks it when it has run out but could be restocked.</summary>
public sealed class KillcamCanvasConsumableSlotBuy : Component
{
    private const int MostUsesShown = 99,
        RestockAmount = 10;
    private const string AnalyticName = "BuyConsumablesInGame";
    /// <summary>
    /// Serves as both the state's name and the animator's bool, so UpdateUI sets the very parameter
    /// that the graph tests.
    /// </summary>
    private const string h_noRemainingUse = "NoRemainingUse",
        RestockMark = "Restock mark";
    private static readonly string PopupName = MonetizationSettings.BuyConsumablesMatchBefore + "InGame";

    /// <summary>Every live slot.</summary>
    public static readonly List<KillcamCanvasConsumableSlotBuy> AllConsumableSlotBuy = [];

    private Vector3 _punchScaleSize = new(1.05f, 1.05f, 1.05f);
    private float _punchTime = 0.5f;
    /// <summary>
    /// The full count as last read by UpdateUI; only the label is capped.
    /// </summary>
    private int _remainingUses;
    private PopupRenderViewMono? _currentPopupWindow;

    private ConsumableSlotUIController? _consumableSlotUIController;
    private SlotTypes _weaponType;
    private Image _buttonIconImage = null!;
    private Label _name = null!;
    internal Label _remainingUsagesText = null!;
    internal Badge _restockMark = null!;
    private Animator _animator = null!;
    private PlayerWeaponItem? _currentWeapon;

    /// <summary>The mark shows while the slot is out of uses that the player could restock.</summary>
    private static readonly AnimatorGraph RestockGraph = new AnimatorGraph(
        nameof(KillcamCanvasConsumableSlotBuy)
    ).Layer(layer =>
        layer
            .State(new AnimationClip("Stocked", 0.1f).Active(RestockMark, _ => false))
            .State(new AnimationClip(h_noRemainingUse, 0.1f).Active(RestockMark, _ => true))
            .Any(h_noRemainingUse, 0, When.True(h_noRemainingUse))
            .Any("Stocked", 0, When.False(h_noRemainingUse))
    );

    public int RemainingUsesInInventory => _remainingUses;

    public static KillcamCanvasConsumableSlotBuy Build(SlotTypes slotType) =>
        Ui.Build<KillcamCanvasConsumableSlotBuy>(slot =>
        {
            // Has to be set before UpdateWeaponAndUI runs, since the equipped weapon is looked up
            // by it. The icon and the empty texts below stand only until the first UpdateUI that
            // finds a weapon.
            slot._weaponType = slotType;
            return Ui.Plate(
                    slot._buttonIconImage = Ui.Picture(Icons.Grenade, 52, 52),
                    slot._name = Ui.Name("", TextSize.Small).Width(0).Grow(),
                    slot._remainingUsagesText = Ui.Number("", TextSize.Body),
                    slot._restockMark = Ui.Dot("+").Pulses(0.15f).Named(RestockMark).Hidden()
                )
                .Gap(8)
                .Pad(12, 6)
                .Named("Restock " + slotType)
                .With(root =>
                    slot._animator = root.Object.Add<Animator>(animator => animator.Controller = RestockGraph)
                )
                .Clickable(slot.OpenPopup);
        });

    /// <summary>
    /// Opens the purchase of the slot's consumable over the death screen, where the player pages through the others of
    /// its slot; one popup at a time.
    /// </summary>
    public void OpenPopup()
    {
        // An empty slot has nothing to sell. A popup that was destroyed or switched off does not
        // count as open, so a new one may follow it.
        if (_currentWeapon is not { } weapon || _currentPopupWindow.Exists() && _currentPopupWindow.Object.ActiveSelf)
            return;
        // The popup hangs under the whole death panel, or under the slot's parent when no killcam
        // canvas lies above, and so it does not go away with the slot itself.
        var screen = GetInParent<KillcamCanvas>()?.AbilityPanel ?? Transform.Parent!.Object;
        var popup = Template.Under(
            screen.Transform,
            () => PopupRenderViewMonoConsumableWeaponBuy.Build(beforeMatch: false)
        );
        popup.Object.Rect.Fill();
        var data = new PopupData
        {
            PopupName = PopupName,
            AnalyticName = AnalyticName,
            ItemData = weapon,
        };
        // The popup receives the same data twice, by PreInit while it is not yet switched on here
        // and by Init once it is active; keep this order.
        popup.PreInit(data);
        popup.Object.SetActive(true);
        popup.Init(data);
        _currentPopupWindow = popup;
        _consumableSlotUIController?.SetCurrentPopup(popup);
    }

    /// <summary>What the purchase popup of a restock slot is called.</summary>
    public static PopupData Popup => new() { PopupName = PopupName, AnalyticName = AnalyticName };

    public void Init(ConsumableSlotUIController controller) => _consumableSlotUIController = controller;

    public void UpdateWeaponAndUI()
    {
        _currentWeapon = PlayfabLocalLayer.Instance.GetEquippedWeaponByType(_weaponType)?.PlayerItem;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // An empty slot turns transparent instead of inactive, so it keeps its object switched on
        // and can be filled by a later update.
        Object.Group.Alpha = _currentWeapon is null ? 0 : 1;
        if (_currentWeapon is not { } weapon)
            return;
        var local = PlayfabLocalLayer.Instance;
        // An item without a use count is taken as having none left.
        _remainingUses = local.GetItem(weapon.CatalogItemData.ItemId).RemainingUses ?? 0;
        // With 150 uses the label reads 99, while _remainingUses stays 150.
        _remainingUsagesText.Text = $"{Math.Min(_remainingUses, MostUsesShown)}";
        _buttonIconImage.LoadSpriteInto(weapon.WeaponData.AdressableIcon);
        _name.Text = weapon.DisplayName;
        // Restocking needs an empty requirement list and currency for ten uses: at a price of 50
        // the player must hold 500, and 499 is too little. A currency he has no entry for counts
        // as 0.
        var canRestock =
            RequirementHepler.GetAllRequirementList(weapon.LevelData.RequirementsList).Count == 0
            && local.PlayerCurrencies.GetValueOrDefault(weapon.UpgradeCurrencyType)
                >= RestockAmount * weapon.UpgradeCurrencyPrice;
        _animator.SetBool(h_noRemainingUse, _remainingUses == 0 && canRestock);
    }

    protected override void OnCreate()
    {
        // Without consumables in the mode, or before the tutorial is finished, the slot's whole
        // parent is switched off, and the slot neither joins the list nor subscribes to anything.
        if (!RunningMatch.Mode.HasConsumable || !TutorialSettings.Finished)
        {
            Transform.Parent!.Object.SetActive(false);
            return;
        }
        AllConsumableSlotBuy.Add(this);
        UpdateWeaponAndUI();
        EventManager
            .Subscribe<EventPlayerSpawn>(spawn =>
            {
                if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayerId)
                    ClosePopup();
            })
            .AddTo(this);
        MessageBroker.Subscribe<EventConsumableBuy>(OnConsumableBuy).AddTo(this);
        MessageBroker.Subscribe<GameModeEndingState>(_ => ClosePopup()).AddTo(this);
        MessageBroker
            .Subscribe<EventGameModeStateStop>(stop =>
            {
                if (stop.GameModeState is GameModeFreezeState)
                    ClosePopup();
            })
            .AddTo(this);
    }

    protected override void OnEnable() => UpdateUI();

    protected override void OnDestroy()
    {
        AllConsumableSlotBuy.Remove(this);
        ClosePopup();
    }

    private void OnConsumableBuy(EventConsumableBuy bought)
    {
        // The event reaches the slots of other consumables too; only the one holding the bought
        // weapon redraws and punches its number.
        if (bought.Target.WeaponId != _currentWeapon?.WeaponId)
            return;
        UpdateUI();
        // A punch still running is finished first, so that a second purchase within half a second
        // does not start from a label caught in mid-swing.
        Tween.Complete(_remainingUsagesText.Transform);
        var text = _remainingUsagesText.Transform;
        Tween.Punch(
            text,
            () => text.LocalScale,
            scale => text.LocalScale = scale,
            _punchScaleSize,
            _punchTime,
            swings: 1
        );
    }

    private void ClosePopup()
    {
        if (_currentPopupWindow.Exists() && _currentPopupWindow.Object.ActiveSelf)
            _currentPopupWindow.ClosePopup();
    }
}
