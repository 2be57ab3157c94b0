/*
 * Shows the consumable weapons with their stock, a purchase of ten uses and a timed claim for an
 * ad. UpdateStats does most of the work: it runs the base refresh, then swaps the shared buy and
 * rent controls for the screen's own, shows the remaining uses, and starts a countdown if the next
 * claim is not yet due. Buying, claiming and the end of the countdown all come back to it. The
 * time of the next claim is kept in Prefs under a key for each item, so it outlasts the screen.
 */
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

/// <summary>
/// Grenades, medkits and the other things that are used up: bought ten uses at a time, or a few for an ad every so often.
/// </summary>
public sealed class UpgradableUIControllerPlayerConsumableWeaponItem
    : AbstractUpgradableUIController<WeaponData, PlayerWeaponItem, ScrollViewUIControllerPlayerWeaponItem>
{
    public const int BUY_AMOUNT = 10;

    /// <summary>The fewest uses for each bar of the stock gauge, fullest first.</summary>
    private static readonly int[] StockStages = [BUY_AMOUNT, BUY_AMOUNT / 2, 1];

    private const float StockPulseSeconds = 1.2f;

    /// <summary>The bar of the stage reached breathes; with none left, none does.</summary>
    private static readonly AnimatorGraph StockGraph = new AnimatorGraph("ConsumableStock").Layer(layer =>
    {
        // Each bar's alpha follows a cosine: 1.0 at the start, 0.6 at 0.6 seconds and 1.0 again at
        // 1.2, so the loop has no visible seam. The table must stay above this graph, since static
        // fields are initialised in the order they are written.
        for (var stage = 0; stage < StockStages.Length; stage++)
            layer
                .State(
                    new AnimationClip($"Stage {stage}", StockPulseSeconds, loop: true).Float<Image>(
                        $"Bar {stage}",
                        (bar, alpha) => bar.Alpha = alpha,
                        time => 0.8f + 0.2f * MathF.Cos(time / StockPulseSeconds * MathF.Tau)
                    )
                )
                .Any($"Stage {stage}", 0, When.Is(StockStateParameter, stage));
        // Running out is said once, with a soft warning.
        layer
            .State(
                new AnimationClip("Empty", StockPulseSeconds).Event<AnimationSoundHelper>(
                    "_PlaySoundDirectly",
                    EmptyWarningAt,
                    helper => helper._PlaySoundDirectly(EmptyWarning)
                )
            )
            .Any("Empty", 0, When.Is(StockStateParameter, StockStages.Length));
    });

    /// <summary>
    /// The animator parameter that holds the stage. With bounds of 10, 5 and 1, 12 uses give stage
    /// 0, 7 give stage 1, 3 give stage 2, and none gives 3, the Empty state.
    /// </summary>
    private const string StockStateParameter = "StateIndex";
    private const string EmptyWarning = "event:/ui/warning";
    private const float EmptyWarningAt = 0.05f;

    private Label _rarity = null!;
    /// <summary>
    /// The kinds that the carousel lists. Kinds, further down, names the same three for the
    /// buttons, so a new kind has to be added to both.
    /// </summary>
    private WeaponTypes[] _avaibleWeaponTypeArray = [WeaponTypes.Grenade, WeaponTypes.Tactical, WeaponTypes.Medkit];
    private List<WeaponData>? _avaibleWeaponArray;
    private Label _information = null!;
    private Label _remainingUsages = null!;
    private Image _remainingUsageIcon = null!;

    /// <summary>How well stocked the item on show is, in bars that dim as its uses run low.</summary>
    private CollectItemUIMono _stock = null!;
    /// <summary>
    /// The uses shown at the last refresh, or -1 when another item has just come up.
    /// </summary>
    private int _lastRemainingUsages = -1;
    private Label _buyAmount = null!;
    private SceneObject _claimButtonRemainingTimeParent = null!;
    private Label _claimButtonRemainingTime = null!;
    private Label _claimWithAdAmount = null!;
    private SceneObject _weaponPowerPanel = null!;
    private Label _weaponPowerText = null!;
    private Image _weaponPowerIcon = null!;
    private RoutineHandle? _claimWithAdRemainingTimeCoroutine;
    private Button _claimWithAd = null!;
    private BuyWithCurrencyButton _customBuyButton = null!;
    /// <summary>
    /// Rebuilt from the selected item's id at each refresh, so a claim is timed for each item
    /// separately.
    /// </summary>
    private string _claimWithAdPlayerPrefsKey = "";
    private Vector3 _punchScaleSize = new(1.05f, 1.05f, 1.05f);
    private float _punchTime = 0.5f;
    /// <summary>
    /// This count and the interval below are only starting values; OnCreate replaces both from the
    /// renting settings.
    /// </summary>
    private int _claimWithAdCount = 2;
    private float _claimWithAdInterval = 2;
    private WeaponData? _lastShown;
    private IDisposable? _claimListener;

    protected override Placements RentAdType => Placements.ClaimConsumable;
    protected override string UpgradePopupTitle => Utility.Translate("FW_PopupWindow/UpgradeYourWeapon");
    protected override BuyWithCurrencyButton BuyButton => _customBuyButton;

    /// <summary>
    /// Filtered once and then kept. GetCurrentContent hands out this same list, and GetItemIndex
    /// searches it, so reordering it elsewhere would shift the indexes of the whole screen.
    /// </summary>
    private List<WeaponData> Consumables =>
        _avaibleWeaponArray ??= InventorySettings
            .Instance.OrderedAllWeaponData.Where(weapon => _avaibleWeaponTypeArray.Contains(weapon.WeaponType))
            .ToList();

    /// <summary>
    /// The order inside the layout matters: StockGauge reads _remainingUsageIcon, so the icon has
    /// to be created earlier in the same row. The last section makes one button for each entry of
    /// Kinds and fills _weaponTypeButtons as it goes.
    /// </summary>
    public static UpgradableUIControllerPlayerConsumableWeaponItem Build(UpgradableSharedUIController shared) =>
        Layout<UpgradableUIControllerPlayerConsumableWeaponItem>(
            shared,
            ScrollViewUIControllerPlayerWeaponItem.Build,
            screen =>
                Ui.Row(
                        screen._rarity = Ui.Heading("", TextSize.Body),
                        Ui.Spacer(),
                        Ui.Row(
                                screen._weaponPowerIcon = Ui.Icon(Icons.Power, 30),
                                screen._weaponPowerText = Ui.Number("", TextSize.Heading)
                            )
                            .Gap(8)
                            .AsObject(out screen._weaponPowerPanel)
                    )
                    .Gap(8),
            screen =>
                Ui.Column(
                        screen._information = Ui.Paragraph("", TextSize.Small, Palette.Quiet),
                        Ui.Row(
                                screen._remainingUsageIcon = Ui.Icon(null, 56),
                                Ui.Column(
                                        Ui.Caption("FW_Arsenal/Consumable/Left"),
                                        screen._remainingUsages = Ui.Number("0", TextSize.Title),
                                        screen.StockGauge()
                                    )
                                    .Gap(0)
                                    .Grow(),
                                Ui.Column(
                                        screen._claimWithAd = Ui.Button(
                                                ButtonStyle.Premium,
                                                null,
                                                Ui.Icon(Icons.Video, 30, Palette.Ground),
                                                Ui.Heading(
                                                    "FW_Arsenal/Consumable/Claim",
                                                    TextSize.Body,
                                                    Palette.Ground
                                                ),
                                                screen._claimWithAdAmount = Ui.Number("", TextSize.Body, Palette.Ground)
                                            )
                                            .Named("Claim with an ad button"),
                                        Ui.Row(
                                                Ui.Icon(Icons.Clock, 24, Palette.Quiet),
                                                screen._claimButtonRemainingTime = Ui.Number(
                                                    "",
                                                    TextSize.Small,
                                                    Palette.Quiet
                                                )
                                            )
                                            .Gap(6)
                                            .Hidden()
                                            .AsObject(out screen._claimButtonRemainingTimeParent)
                                    )
                                    .Gap(6)
                            )
                            .Gap(16),
                        Ui.Row(
                                screen._buyAmount = Ui.Heading("", TextSize.Heading, Palette.Action),
                                screen._customBuyButton = BuyWithCurrencyButton.Build("FW_Button/Buy").Grow()
                            )
                            .Gap(16)
                    )
                    .Gap(12),
            screen => Ui.Row(Ui.Each(Kinds, kind => screen.KindButton(kind.Slot, kind.Type))).Gap(8)
        );

    /// <summary>The slots of the things used up, each with the kind of weapon that lights its button.</summary>
    private static readonly (SlotTypes Slot, WeaponTypes Type)[] Kinds =
    [
        (SlotTypes.ConsumableGrenadeSlot, WeaponTypes.Grenade),
        (SlotTypes.ConsumableTacticalGrenadeSlot, WeaponTypes.Tactical),
        (SlotTypes.ConsumableMedkitSlot, WeaponTypes.Medkit),
    ];

    private readonly List<WeaponTypeButton> _weaponTypeButtons = [];

    /// <summary>
    /// All the highlights go off before one goes on, so exactly one button is lit. A type with no
    /// button lights the first, which needs the list to have been filled by the layout.
    /// </summary>
    public void UpdateWeaponTypeUI(WeaponTypes type)
    {
        foreach (var button in _weaponTypeButtons)
            button.ActiveImage.SetActive(false);
        (
            _weaponTypeButtons.LastOrDefault(button => button.WeaponType == type) ?? _weaponTypeButtons[0]
        ).ActiveImage.SetActive(true);
    }

    public void _MoveToWeaponType(int typeIndex)
    {
        Log.Info($"IMPLEMENT THIS METHOD TOO: {typeIndex}");
        ActivatePanel(typeIndex);
    }

    /// <summary>Goes to what is worn in the slot, or to the first of the list when nothing is.</summary>
    public void ActivatePanel(int slot) =>
        UpdateIndex(Layer.EquippedWeapons.TryGetValue((SlotTypes)slot, out var id) ? GetItemIndex(id) : 0);

    /// <summary>
    /// Registers the button's highlight under its weapon type, which is how UpdateWeaponTypeUI
    /// finds it later.
    /// </summary>
    private ArsenalCardTopBarButton KindButton(SlotTypes slot, WeaponTypes type)
    {
        var button = ArsenalCardTopBarButton.Build($"FW_Arsenal/Filter/{slot}");
        button.Initialize(slot, _MoveToWeaponType);
        _weaponTypeButtons.Add(new(type, button.ActiveObject));
        return button;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _buyAmount.Text = $"x{BUY_AMOUNT}";
        var settings = RentingSystem.Instance.RentingSettings;
        (_claimWithAdCount, _claimWithAdInterval) = (
            settings.ConsumableClaimWithAdAmount,
            settings.NextConsumableClaimWithAdTimeInHours
        );
        _claimWithAdAmount.Text = $"x{_claimWithAdCount}";
    }

    protected override void OnEnable()
    {
        // The base call already refreshes the screen for a selection that still fits; the claim
        // button's listener is kept apart from the base list, so OnDisable has to dispose it
        // itself.
        base.OnEnable();
        _claimListener = _claimWithAd.Clicked.Add(OnClaimWithAd);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _claimListener?.Dispose();
        // The countdown ends in UpdateStats, so it must not run on after the screen is disabled. A
        // later refresh starts it again from the stored time.
        _claimWithAdRemainingTimeCoroutine?.Stop();
    }

    public override void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        var selected = SelectedData;
        // The count may bounce only when the same item is refreshed. Moving to another item also
        // changes the number, but nothing was gained or spent.
        var punch = _lastShown is not null && ReferenceEquals(_lastShown, selected);
        if (!punch)
            _lastRemainingUsages = -1;
        _lastShown = selected;
        base.UpdateStats(true, false);

        // Power is shown and compared for grenades only; for the other kinds the panel is hidden
        // and its text left alone.
        _weaponPowerPanel.SetActive(selected.WeaponType == WeaponTypes.Grenade);
        if (selected.WeaponType == WeaponTypes.Grenade)
            ShowPower(
                _weaponPowerText,
                _weaponPowerIcon,
                selected.PlayerItem.GetCurrentPower(),
                GetEquippedScrollableData(selected)?.PlayerItem.GetCurrentPower()
            );
        ShowRarity(_rarity, selected.RaritySettings);
        UpdateWeaponTypeUI(selected.WeaponType);

        // The buy button's state after the base refresh is read once, and the ad claim follows it,
        // so the two appear and disappear together. The shared buy button is hidden because this
        // screen uses its own.
        var buyVisible = _customBuyButton.Object.ActiveSelf;
        _sharedUIController.BuyButton.Object.SetActive(false);
        _information.Text = selected.Description;
        var item = selected.PlayerItem;
        // A stack without a count of uses is shown as 0.
        var uses = Layer.GetItem(item.CatalogItemData.ItemId).RemainingUses ?? 0;
        _remainingUsages.Text = $"{uses}";
        _stock.ItemId = item.CatalogItemData.ItemId;
        // Going from 3 uses to 13 on the same item bounces the number; a refresh that finds 13
        // again does not. The old count is overwritten only after this test.
        if (punch && uses != _lastRemainingUsages)
        {
            var count = _remainingUsages.Transform;
            // A punch cut short would leave the count swollen; each one starts from its resting size.
            Tween.Kill(count);
            count.LocalScale = Vector3.One;
            Tween.Punch(
                count,
                () => count.LocalScale,
                scale => count.LocalScale = scale,
                _punchScaleSize,
                _punchTime,
                1
            );
        }
        _remainingUsageIcon.LoadSpriteInto(selected.AdressableRender);
        _lastRemainingUsages = uses;

        _sharedUIController.RentButtonParent.SetActive(false);
        _claimWithAd.Object.SetActive(buyVisible);
        _customBuyButton.Object.SetActive(buyVisible);
        // The price covers the whole batch: at 50 a use, the button asks for 500.
        // OnBuyButtonClicked works out the same total, so the two must change together.
        _customBuyButton.Init(
            new(item.UpgradeCurrencyType, BUY_AMOUNT * item.UpgradeCurrencyPrice),
            OnBuyButtonClicked,
            true,
            true
        );

        _claimWithAdPlayerPrefsKey = PrefKeys.ConsumableItemClaimWithAd + selected.ID;
        // The running countdown is stopped before the stored time is looked at, or each refresh
        // would add another one writing to the same label.
        _claimWithAdRemainingTimeCoroutine?.Stop();
        var waiting = false;
        // A wait applies only if a time is stored for this item and still lies ahead. An item
        // never claimed has no key, and a time that has passed is ignored, so in both cases the
        // claim button stays usable.
        if (
            Prefs.Plain.HasKey(_claimWithAdPlayerPrefsKey)
            && JsonHelper.Deserialize<DateTime>(Prefs.Plain.GetString(_claimWithAdPlayerPrefsKey)) is var next
            && next > Clock.Now
        )
        {
            waiting = true;
            _claimWithAdRemainingTimeCoroutine = Routine.Start(
                ClaimCountdown((float)(next - Clock.Now).TotalSeconds),
                owner: this
            );
        }
        _claimButtonRemainingTimeParent.SetActive(waiting);
        _claimWithAd.Interactable = !waiting;
        _claimWithAdAmount.Enabled = buyVisible && !waiting;
        _statsPanel?.LayOutNow();
    }

    /// <summary>Ten uses at a time, paid at once; the consumable's level never changes here.</summary>
    protected override void OnBuyButtonClicked()
    {
        var item = SelectedData.PlayerItem;
        var total = BUY_AMOUNT * item.UpgradeCurrencyPrice;
        // A balance equal to the total is enough: with a total of 500, 499 opens the store popup
        // and 500 buys. Nothing is spent on the popup path.
        if (Layer.PlayerCurrencies.GetValueOrDefault(item.UpgradeCurrencyType) < total)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(item.UpgradeCurrencyType, total),
                new AnalyticParameter("ItemName", item.CatalogDisplayName())
            );
            return;
        }
        Layer.BuyConsumable(item, BUY_AMOUNT);
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.WeapoUpgradeSfx);
        UpdateStats(true, false);
    }

    protected override void OnSelectionChange(WeaponData data)
    {
        // The base call refreshes the screen; the choice is then also stored in InventorySettings,
        // where code outside this screen can read it.
        base.OnSelectionChange(data);
        InventorySettings.Instance.SelectedWeaponData = data;
    }

    protected override List<WeaponData> GetCurrentContent() => Consumables;

    protected override int GetCurrentIndex()
    {
        Log.Warning($"IMPLEMENT THIS METHOD:{WeaponTypes.Grenade}:{SlotTypes.ConsumableGrenadeSlot}");
        return Layer.EquippedWeapons.TryGetValue(SlotTypes.ConsumableGrenadeSlot, out var id) ? GetItemIndex(id) : 0;
    }

    protected override int GetItemIndex(int itemId) =>
        Math.Max(0, Consumables.FindIndex(weapon => weapon.ID == itemId));

    /// <summary>
    /// The comparison is made within the selected item's own slot, so a medkit is set against the
    /// equipped medkit and not a grenade. An empty slot gives null.
    /// </summary>
    protected override WeaponData? GetEquippedScrollableData(WeaponData selected) =>
        Layer.EquippedWeapons.TryGetValue(selected.SlotType, out var id)
            ? InventorySettings.Instance.GetWeapon(id)
            : null;

    protected override void Equip(WeaponData target) => Layer.SetAsEquippedWeapon(target.ID);

    protected override int GetItemTier() => (int)SelectedData.ItemTier;

    private void OnClaimWithAd()
    {
        AdSettings.Instance.ShowPlacement(RentAdType, OnClaimWithAdWatched);
        UpdateStats(true, false);
    }

    private void OnClaimWithAdWatched(AdResultTypes result)
    {
        if (result != AdResultTypes.Finished)
            return;
        // The next allowed time is stored, not the time of the claim: with an interval of 2, a
        // claim at 10:00 stores 12:00. It must be written before the refresh at the end, which
        // reads it to disable the button.
        Prefs.Plain.SetString(
            _claimWithAdPlayerPrefsKey,
            JsonHelper.Serialize(Clock.Now.AddHours(_claimWithAdInterval))
        );
        var stack = Layer.GetItem(SelectedData.PlayerItem.CatalogItemData.ItemId);
        // The local count goes up here, so the refresh below can show the new number; a stack
        // without a count is left as it is. The same amount is then requested as a reward for this
        // stack.
        if (stack.RemainingUses is { } uses)
            stack.RemainingUses = uses + _claimWithAdCount;
        PlayfabDataManager.Instance.RequestCollectRewards(
            "ClaimConsumableWithAd",
            [new PlayfabItemContent(stack.ItemId, _claimWithAdCount, stack.ItemInstanceId)]
        );
        UpdateStats(true, false);
    }

    /// <summary>Three bars, full at a whole purchase of uses; with none left every bar is dim.</summary>
    private UiRect StockGauge()
    {
        // The names have to match the "Bar 0" to "Bar 2" that StockGraph animates; a bar under
        // another name would not pulse.
        Image[] bars =
        [
            .. StockStages.Select((_, stage) => Ui.Box(Palette.Good, Shapes.Pill).Size(36, 8).Named($"Bar {stage}")),
        ];
        var gauge = Ui.Row(Ui.Each(bars, bar => bar)).Gap(4).Named("Stock");
        // The Empty clip calls its sound through this component, so it sits on the same object as
        // the animator.
        gauge.Object.Add<AnimationSoundHelper>();
        // Each bar is tied to its lower bound and stage number: 10 to 0, 5 to 1 and 1 to 2. The
        // extra entry ties 0 uses to stage 3, which is the number the Empty state waits for.
        _stock = gauge.Object.Add(
            new CollectItemUIMono
            {
                _animator = gauge.Object.Add(new Animator { Controller = StockGraph }),
                _minMapMaxMapArray =
                [
                    .. bars.Select((bar, stage) => new AnimatorMinMaxMap(StockStages[stage], stage, bar)),
                    new(0, bars.Length, _remainingUsageIcon),
                ],
            }
        );
        return gauge;
    }

    private IEnumerable<Wait> ClaimCountdown(float seconds)
    {
        while (seconds > 0)
        {
            // The second is taken off before the text is written, so 3.4 seconds show as 2.4, 1.4,
            // 0.4 and then 0, since the negative rest is raised to zero. That makes four waits of
            // a second, enough to cover the 3.4.
            seconds -= 1;
            _claimButtonRemainingTime.Text = Utility.GetHHMMSSTimeFormat(TimeSpan.FromSeconds(Math.Max(0, seconds)));
            yield return Wait.Seconds(1);
        }
        yield return Wait.Frame;
        // This refresh looks at the stored time again and frees the claim button, or starts a new
        // countdown if some time is left. It has to stay the last step, because UpdateStats stops
        // the countdown that is calling it.
        UpdateStats(true, false);
    }
}
