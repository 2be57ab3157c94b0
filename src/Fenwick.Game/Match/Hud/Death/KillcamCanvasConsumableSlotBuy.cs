namespace Fenwick.Game.Match.Hud.Death;

/// <summary>Shows on the death screen how many of one consumable are left, and marks it when it has run out but could be restocked.</summary>
public sealed class KillcamCanvasConsumableSlotBuy : Component
{
    private const int MostUsesShown = 99,
        RestockAmount = 10;
    private const float PunchSize = 1.05f,
        PunchTime = 0.5f;

    private SlotTypes _weaponType;
    private Image _buttonIconImage = null!;
    private Label _name = null!,
        _remainingUsagesText = null!;
    private Badge _restockMark = null!;
    private PlayerWeaponItem? _currentWeapon;

    public static List<KillcamCanvasConsumableSlotBuy> AllConsumableSlotBuy { get; } = [];

    public int RemainingUsesInInventory { get; private set; }

    /// <summary>The purchase popup that this slot opened, until it closes.</summary>
    public PopupRenderViewMono? CurrentPopupWindow { get; set; }

    public static KillcamCanvasConsumableSlotBuy Build(SlotTypes slotType) =>
        Ui.Build<KillcamCanvasConsumableSlotBuy>(slot =>
        {
            slot._weaponType = slotType;
            return Ui.Plate(
                    slot._buttonIconImage = Ui.Picture(Icons.Grenade, 52, 52),
                    slot._name = Ui.Name("", TextSize.Small).Width(0).Grow(),
                    slot._remainingUsagesText = Ui.Number("", TextSize.Body),
                    slot._restockMark = Ui.Dot("+").Pulses(0.15f).Hidden()
                )
                .Gap(8)
                .Pad(12, 6)
                .Named("Restock " + slotType)
                .Clickable(slot.OpenPopup);
        });

    /// <summary>
    /// Opens the purchase of the slot's consumable over the death screen, where the player pages through the others of
    /// its slot; one popup at a time.
    /// </summary>
    public void OpenPopup()
    {
        if (_currentWeapon is not { } weapon || CurrentPopupWindow.Exists() && CurrentPopupWindow.Object.ActiveSelf)
            return;
        var screen = GetInParent<KillcamCanvas>()?.AbilityPanel ?? Transform.Parent!.Object;
        var popup = Template.Under(
            screen.Transform,
            () => PopupRenderViewMonoConsumableWeaponBuy.Build(beforeMatch: false)
        );
        popup.Object.Rect.Fill();
        var data = new PopupData
        {
            PopupName = MonetizationSettings.BuyConsumablesMatchBefore + "InGame",
            AnalyticName = "BuyConsumablesInGame",
            ItemData = weapon,
        };
        popup.PreInit(data);
        popup.Object.SetActive(true);
        popup.Init(data);
        CurrentPopupWindow = popup;
    }

    public void UpdateWeaponAndUI()
    {
        _currentWeapon = PlayfabLocalLayer.Instance.GetEquippedWeaponByType(_weaponType)?.PlayerItem;
        UpdateUI();
    }

    public void UpdateUI()
    {
        Object.Group.Alpha = _currentWeapon is null ? 0 : 1;
        if (_currentWeapon is not { } weapon)
            return;
        var local = PlayfabLocalLayer.Instance;
        RemainingUsesInInventory = local.GetItem(weapon.CatalogItemData.ItemId).RemainingUses ?? 0;
        _remainingUsagesText.Text = $"{Math.Min(RemainingUsesInInventory, MostUsesShown)}";
        _buttonIconImage.LoadSpriteInto(weapon.WeaponData.AdressableIcon);
        _name.Text = weapon.DisplayName;
        var canRestock =
            RequirementHepler.GetAllRequirementList(weapon.LevelData.RequirementsList).Count == 0
            && local.PlayerCurrencies.GetValueOrDefault(weapon.UpgradeCurrencyType)
                >= RestockAmount * weapon.UpgradeCurrencyPrice;
        _restockMark.Hidden(RemainingUsesInInventory > 0 || !canRestock);
    }

    protected override void OnCreate()
    {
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
        if (bought.Target.WeaponId != _currentWeapon?.WeaponId)
            return;
        UpdateUI();
        Tween.Complete(_remainingUsagesText.Transform);
        Tween.PunchScale(_remainingUsagesText.Transform, PunchSize, PunchTime, swings: 1);
    }

    private void ClosePopup()
    {
        if (CurrentPopupWindow.Exists() && CurrentPopupWindow.Object.ActiveSelf)
            CurrentPopupWindow.ClosePopup();
    }
}
