/*
 * Lets the player open a tabbed menu of weapons while the state of the match, his being alive and
 * his position all allow it. InitCanvas gathers the buy areas, subscribes to the state's time
 * ticks and builds the tabs and cards once. From then on OnUpdate checks the conditions afresh and
 * closes the menu when they fail, while ticks rewrite the time label. BuyMenuCanvas finds this
 * menu through Instance and calls Toggle in place of opening its own window.
 */
namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>The bomb mode's menu of the player's own weapons. It is open to him in a buy area, until shortly after a round has begun.</summary>
public sealed class DefuseBuyMenuCanvas : InGameCanvasBase
{
    private readonly OrderedDictionary<WeaponTypes, (DefuseWeaponTabButton Tab, UiRect Cards)> _weaponTypePanels = [];
    private readonly Func<DefuseWeaponTabButton> _categoryButtonPrefab = DefuseWeaponTabButton.Build;
    private readonly Func<DefuseWeaponSelectButton> _weaponSelectButtonPrefab = DefuseWeaponSelectButton.Build;
    private readonly Func<UiRect> _weaponSelectButtonParentPrefab = () => Ui.Row().Gap(8);
    private UiRect _weaponTabParent = null!,
        _weaponSelectParent = null!;
    private Label _timeLeftText = null!;
    private Button _closeButton = null!;
    private TriggerMono[] _buyAreas = [];

    public static DefuseBuyMenuCanvas? Instance
    {
        // A destroyed canvas reads as null here, so callers can rely on plain null tests such as
        // "is { }" and "?.".
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>
    /// All three must hold: a state that permits buying, a living local player, and a point one
    /// unit above his position inside a buy area. A missing player counts as no.
    /// </summary>
    private bool CanBuy =>
        RunningMatch.Mode.CurrentGameModeState
            is GameModeWarmupState
                or GameModeFreezeState
                or GameModeRoundKillState { BuyMenuActive: true }
        && FenwickNetworkManager.Instance?.LocalPlayer is { Stats.IsDead: false } body
        && IsInBuyArea(body.Transform.Position + Vector3.Up);

    public static DefuseBuyMenuCanvas Build() =>
        Ui.Build<DefuseBuyMenuCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Buy,
                canvas.Panel = Ui.Panel(
                        Ui.Row(
                            Ui.Title("FW_InGame/Buy").Grow(),
                            canvas._timeLeftText = Ui.Heading("", TextSize.Body, Palette.Action),
                            canvas._closeButton = Ui.IconButton(Icons.Close, null)
                        ),
                        canvas._weaponTabParent = Ui.Row().Gap(8),
                        canvas._weaponSelectParent = Ui.Column().AtLeast(1232, 180)
                    )
                    .At(Anchor.Centre)
                    .With(window => window.Object.Add<PointerClaim>())
                    .Appears()
                    .Hidden()
                    .Object
            )
        );

    /// <summary>By type and then tier.</summary>
    public static IEnumerable<WeaponData> WeaponsOnOffer() =>
        PlayfabLocalLayer
            .Instance.Weapons.Values.Where(item =>
                item.Level != 0 && (PlayfabLocalLayer.Instance.IsSubscriber || !item.WeaponData.IsSubscriptionOnly)
            )
            .Select(item => item.WeaponData)
            // Grenades, kits and gadgets are counted by the life, and could otherwise be restocked for nothing.
            .Where(weapon => weapon.WeaponType != WeaponTypes.Objective && !weapon.IsConsumable)
            .OrderBy(weapon => (weapon.WeaponType, weapon.ItemTier));

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // Instance reads as null once this canvas is destroyed, so the assignment clears the stale
        // reference. If a newer canvas has taken its place, Instance is not null and is kept.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        // A snapshot: trigger volumes that join the list later are not seen. With no buy area, the
        // menu cannot be opened.
        _buyAreas = [.. TriggerMono.AllTriggerList.Where(volume => volume.TriggerType == TriggerTypes.BuyArea)];
        _closeButton.Clicked.Add(() => SetCanvasActive(false));
        Subscriptions.Add(
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(
                OnTimeTickInGameTimedStated,
                this,
                Subscriptions
            )
        );
        SetCanvasActive(false);
        InitBuyMenuItems();
    }

    /// <summary>A tab and a panel for each type of the player's weapons, and a card in it for each weapon.</summary>
    public void InitBuyMenuItems()
    {
        // The weapons come sorted, so tabs appear in order of type and cards in order of tier.
        // Nothing is cleared first, so a second call would add every card again.
        foreach (var weapon in WeaponsOnOffer())
        {
            if (!_weaponTypePanels.TryGetValue(weapon.WeaponType, out var panel))
            {
                var tab = _categoryButtonPrefab();
                _weaponTabParent.Holding(tab);
                // This is the first weapon of its type, and so the one with the lowest tier.
                tab.Init(weapon, weapon.WeaponType);
                panel = (tab, _weaponSelectButtonParentPrefab().Named($"Buy Menu - {weapon.WeaponType}"));
                _weaponSelectParent.Holding(panel.Cards);
                _weaponTypePanels[weapon.WeaponType] = panel;
            }
            var card = _weaponSelectButtonPrefab();
            panel.Cards.Holding(card);
            card.Init(weapon);
        }
        ChangeMenu(WeaponTypes.Pistol);
    }

    /// <summary>
    /// Closing is always allowed, as CanBuy is consulted only when the menu is closed.
    /// </summary>
    public void Toggle() => SetCanvasActive(!IsActive && CanBuy);

    public void ChangeMenu(WeaponTypes shown)
    {
        // Exactly one panel shows if the type has one; a type without a panel hides them all.
        foreach (var (type, (tab, cards)) in _weaponTypePanels)
        {
            cards.Hidden(type != shown);
            tab.Mark(type == shown);
        }
    }

    protected override void OnUpdate()
    {
        if (Instance != this)
            return;
        // Evaluated once, so the controller's button and the open menu follow the same answer. The
        // button is told even while the menu is closed.
        var canBuy = CanBuy;
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(canBuy);
        if (IsActive && !canBuy)
            SetCanvasActive(false);
    }

    private bool IsInBuyArea(Vector3 point)
    {
        foreach (var area in _buyAreas)
            if (area.InsideTheCollider(point))
                return true;
        return false;
    }

    /// <summary>
    /// Buying runs through the freeze and the first seconds of the round. The warm-up's ticks, and the round once the time
    /// is up, would read as a negative time left, and so show nothing.
    /// </summary>
    public static string TimeLeft(AbstractGameModeState? current, GameModeRoundKillState round, float remaining)
    {
        // With a buy time of 15 and a round of 100, a freeze with 5 left gives 5 + 15 = 20. In the
        // round, 90 left gives 15 - (100 - 90) = 5, and 80 left gives -5, which shows nothing.
        // Both formulas give 15 at the change of state, so the countdown does not jump. Zero is
        // still shown.
        var left = current switch
        {
            GameModeFreezeState => remaining + round.BuyMenuDuration,
            GameModeRoundKillState => round.BuyMenuDuration - (round.Duration - remaining),
            _ => -1,
        };
        return left >= 0 ? $"TIME LEFT: {left}" : "";
    }

    /// <summary>
    /// The round state is fetched during the freeze too, because its buy time is part of the sum.
    /// The tick's Duration is passed as the time remaining, not the state's full length.
    /// </summary>
    public void OnTimeTickInGameTimedStated(OnTimeTickInGameTimedState tick) =>
        _timeLeftText.Text = TimeLeft(
            RunningMatch.Mode.CurrentGameModeState,
            RunningMatch.Mode.GetState<GameModeRoundKillState>()!,
            tick.Duration
        );
}
