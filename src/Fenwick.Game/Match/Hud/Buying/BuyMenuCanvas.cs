namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>The choice between two lives: which of his guns a player comes back with. In the bomb mode it leads to that mode's own menu.</summary>
public sealed class BuyMenuCanvas : InGameCanvasBase
{
    private readonly List<WeaponSelectButton> _weaponSelectButtons = [];
    private readonly Func<WeaponSelectButton> _weaponSelectButtonPrefab = WeaponSelectButton.Build;
    private SceneObject _buyMenuPanel = null!,
        _weaponsParent = null!,
        _countdown = null!;
    private UiRect _weaponButtonsParent = null!;
    private Label _timeLeftForForceSpawn = null!,
        _openText = null!;
    private int _lastUpdatedTime;

    /// <summary>The press of the buy key that opened the menu does not also press its button.</summary>
    private int _openedFrame = -1;
    private bool _isOnlyConsumables;

    /// <summary>Whether the menu was last opened to restock consumables only, with no weapon to choose.</summary>
    public bool IsOnlyConsumables => _isOnlyConsumables;

    /// <summary>Whether the buy key presses the menu's own button, which shows its key cap.</summary>
    public bool TakesBuyKey => IsActive && _buyMenuPanel.ActiveSelf;

    public static BuyMenuCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static BuyMenuCanvas Build() =>
        Ui.Build<BuyMenuCanvas>(canvas =>
            Ui.Screen(
                    HudOrder.Buy,
                    Ui.Button(
                            ButtonStyle.Plain,
                            canvas._ActivateWeaponsWindow,
                            HudItems.Cap(InputNames.Buy),
                            canvas._openText = Ui.Heading("", TextSize.Body)
                        )
                        .At(Anchor.TopLeft, 32, 128)
                        .AsObject(out canvas._buyMenuPanel),
                    Ui.Panel(
                            Ui.Row(
                                Ui.Heading("FW_InGame/ChooseWeapon").Grow(),
                                Ui.Row(
                                        Ui.Icon(Icons.Timer, 28, Palette.Quiet),
                                        canvas._timeLeftForForceSpawn = Ui.Number()
                                    )
                                    .Gap(8)
                                    .AsObject(out canvas._countdown)
                            ),
                            canvas._weaponButtonsParent = Ui.Row().Gap(8)
                        )
                        .At(Anchor.Centre)
                        .With(window => window.Object.Add<PointerClaim>())
                        .Appears()
                        .Hidden()
                        .AsObject(out canvas._weaponsParent)
                )
                .Hidden()
        );

    /// <summary>Puts the weapon in the local player's hands, or there at his next spawn. It costs nothing.</summary>
    public static void BuyWeapons(WeaponData weapon)
    {
        var inventory = LocalPlayer!.Inventory;
        inventory.BuyWeapon(weapon.ID);
        inventory.EquipWeapon(weapon.SlotType);
    }

    public override void InitCanvas()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        base.InitCanvas();
        SetCanvasActive(false);
        var isBombMode = RunningMatch.Mode.Id == GameModeIdConverting.Defuse;
        _openText.Says(isBombMode ? "FW_InGame/Buy" : "FW_InGame/ChooseWeapon");
        // Other rules prescribe the weapons, and leave nothing to choose.
        if (RunningMatch.Mode.GamemodeDataInventory.BuyFromEachWeaponType && !GameConfig.IsTrialGameMode)
            foreach (
                var weapon in PlayfabLocalLayer
                    .Instance.GetEquippedWeaponsExceptConsumables()
                    .Where(weapon => weapon.SlotType != SlotTypes.Melee)
                    .OrderBy(weapon => weapon.SlotType)
            )
                AddCard(weapon);
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
    }

    public void OpenWeaponSelectMenu(bool isFirstSpawn, bool onlyConsumable)
    {
        (_isOnlyConsumables, _openedFrame) = (onlyConsumable, Clock.Frame);
        _buyMenuPanel.SetActive(
            !onlyConsumable && (_weaponSelectButtons.Count > 0 || DefuseBuyMenuCanvas.Instance is not null)
        );
        if (onlyConsumable)
            foreach (var card in _weaponSelectButtons)
                card.Object.SetActive(false);
        SetCanvasActive(true);
    }

    /// <summary>In the bomb mode the menu stays open after a spawn, in the buy area.</summary>
    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (IsLocal(spawn.PlayerSpawnData.PlayerID) && RunningMatch.Mode.Id != GameModeIdConverting.Defuse)
            CloseWeaponSelectMenu();
    }

    public void CloseWeaponSelectMenu() => SetCanvasActive(false);

    public void _ActivateWeaponsWindow()
    {
        if (DefuseBuyMenuCanvas.Instance is { } shop)
        {
            shop.Toggle();
            return;
        }
        _weaponsParent.SetActive(!_weaponsParent.ActiveSelf);
        UpdateButtonEffects();
    }

    protected override void OnEnable() => _weaponsParent.SetActive(false);

    protected override void OnUpdate()
    {
        if (TakesBuyKey && Clock.Frame != _openedFrame && Input.GetButtonDown(InputNames.Buy))
            _ActivateWeaponsWindow();
        var seconds = Num.CeilToInt(RunningMatch.Mode.GameModeSpawnSettings.RemainingRespawnTime);
        _countdown.SetActive(seconds > 0);
        if (seconds != _lastUpdatedTime)
            (_lastUpdatedTime, _timeLeftForForceSpawn.Text) = (seconds, $"{seconds}");
    }

    private void AddCard(WeaponData weapon)
    {
        var card = _weaponSelectButtonPrefab();
        _weaponButtonsParent.Holding(card);
        card.Init(
            weapon,
            chosen =>
            {
                BuyWeapons(chosen);
                _weaponsParent.SetActive(false);
            }
        );
        _weaponSelectButtons.Add(card);
    }

    /// <summary>Marks the card of the weapon that the player holds now, after a choice.</summary>
    public void SetNextWeaponButton() => UpdateButtonEffects();

    public void ResetButtons() => _weaponSelectButtons.ForEach(card => card.SetEffectActive(false));

    private void UpdateButtonEffects() =>
        _weaponSelectButtons.ForEach(card =>
            card.SetEffectActive(card.WeaponData?.SlotType == LocalPlayer?.Inventory.LastEquippedSlotType)
        );
}
