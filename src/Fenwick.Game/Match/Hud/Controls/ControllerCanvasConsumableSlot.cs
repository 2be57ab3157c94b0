/*
 * Runs one consumable button as a state machine driven by routines. A press reaches UseConsumable,
 * which equips the item, makes the other live slots wait and, for plain items, starts CoolDown.
 * When the weapon switch ends, Deploy either shoots at once or shows the arc until the button is
 * released, and ShootConsumable fires. An item with a detonator goes round twice: the first shot
 * turns the button into the detonator, and the second starts the cool-down. Slots reach one
 * another through a static list, and routines owned by the slot's Object are stopped together
 * whenever the cycle starts over.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>
/// UseConsumable starts only from Available, and Deploy goes on to fire only from Equipping, so
/// moving a slot to another state in between cancels the throw.
/// </summary>
public enum ConsumableState
{
    Available = 0,

    /// <summary>The arc of the throw is shown until the button is released.</summary>
    InUsageArchMode = 1,
    /// <summary>
    /// Presses are refused: another slot is in use, or this one is shooting or cooling down.
    /// StartWaiting leaves a slot in this state alone.
    /// </summary>
    Waiting = 2,

    /// <summary>The match has switched the controls off.</summary>
    NotAvailableBySystem = 3,
    /// <summary>
    /// From the press until Deploy takes over. A release during this time is remembered in
    /// _touchButtonReleased.
    /// </summary>
    Equipping = 4,
    AbilityFilling = 5,
}

/// <summary>The button of one consumable slot: draws the item, aims it while held, throws it on release and cools down.</summary>
public partial class ControllerCanvasConsumableSlot : Component
{
    /// <summary>
    /// Replaces the item's own reload time in a mode with unlimited ammunition.
    /// </summary>
    private const float INSTANT_REFILL_TIME_CONSUMABLES = 0.5f;
    private const float NON_INTERACTABLE_CanvasAlpha = 0.5f;
    private const float TeammateScanInterval = 1;

    /// <summary>Every live slot, in the order they were made.</summary>
    internal static readonly List<ControllerCanvasConsumableSlot> _controllerCanvasConsumableSlotList = [];

    /// <summary>The uses left in this life.</summary>
    protected internal int _remainingUses;
    /// <summary>
    /// Kept once found: UpdateWeapon searches the inventory only while this is null, so another
    /// item of the same slot is picked up only after ClearCurrentWeapon.
    /// </summary>
    protected PlayerWeaponItem? _currentWeapon;
    private SlotTypes _slotType;
    private ConsumableState _currentState;
    /// <summary>
    /// Set while a thrown charge waits to be set off. As long as it is there, the button shows its
    /// icon, costs no use, is usable even with none left and fires without an arc.
    /// </summary>
    private PlayerWeaponItem? _currentWeaponDetanator;
    private bool _touchButtonSystem,
        _isInTutorialMap,
        _touchButtonReleased,
        _isAvailableToUseInside,
        _isInjuredTeammateInRange;
    /// <summary>
    /// The wait for controls belongs to the component and not to its Object, so stopping the
    /// Object's routines does not end it. It needs this handle to be stopped.
    /// </summary>
    private RoutineHandle _controlWait,
        _teammateScan;
    private IDisposable? _vampireHeal;

    public SlotTypes SlotType => _slotType;
    public ConsumableState CurrentState
    {
        get => _currentState;
        protected set
        {
            if (DebugSettings.LogsActive)
                Log.Info(
                    $"ControllerCanvasConsumableSlot. Slot type:{SlotType}. State change: {_currentState} ==> {value}"
                );
            _currentState = value;
        }
    }
    protected static PlayerStats? Player => PlayerStatManager.Instance?.LocalPlayerStats;
    private static PlayerWeaponItem? Equipped => Player?.Inventory.EquippedWeapon;

    private bool IsInHand => Equipped?.WeaponData.SlotType == SlotType;
    /// <summary>
    /// Such items never enter the arc mode, so the release of the button means nothing to them.
    /// </summary>
    private bool ThrowsAtOnce =>
        _currentWeapon is { WeaponData.IgnoreArchSystem: true } || _currentWeaponDetanator is not null;

    /// <summary>
    /// Falls back to the first live slot when no slot has the type, so at least one must exist.
    /// </summary>
    public static ControllerCanvasConsumableSlot EDITOR_GET_CONTROLLER_CANVAS_CONSUMABLE_SLOT(SlotTypes slotType) =>
        _controllerCanvasConsumableSlotList.Find(slot => slot.SlotType == slotType)
        ?? _controllerCanvasConsumableSlotList[0];

    /// <summary>A press of the button.</summary>
    public void EDITOR_GET_KEY_DOWN()
    {
        UseConsumable();
        // Cleared on the press, so that Deploy can tell a button still held from one let go while
        // the item was being drawn.
        _touchButtonReleased = false;
    }

    /// <summary>A release of the button.</summary>
    public void EDITOR_GET_KEY_UP()
    {
        // A release before the arc is up only leaves this mark, and Deploy then shoots without
        // showing the arc.
        _touchButtonReleased = true;
        if (CurrentState != ConsumableState.InUsageArchMode)
            return;
        // Leaves the arc mode before the shot, so that OnUpdate stops drawing the arc in this same
        // frame.
        CurrentState = ConsumableState.Waiting;
        ShootConsumable();
    }

    /// <returns>Whether the use has begun.</returns>
    public virtual bool UseConsumable()
    {
        if (DebugSettings.LogsActive)
            Log.Info(
                $"ControllerCanvasConsumableSlot. Slot type:{SlotType}Current State : {CurrentState}. use consumable"
            );
        if (
            CurrentState != ConsumableState.Available
            || !_isAvailableToUseInside
            || !GameConfig.ControlsActive.Value
            || Player is not { IsDead: false } player
            || _currentWeapon is not { } weapon
        )
            return false;
        ShowUsed();
        // The item is equipped before the other slots are told to wait, because their wait ends as
        // soon as no consumable is in the hand.
        EquipConsumableWeapon();
        // Setting off a charge costs nothing, nor does a use in the trial mode. Otherwise 2 uses
        // become 1, while the tutorial map puts the count back to a full clip each time.
        if (_currentWeaponDetanator is null && !GameConfig.IsTrialGameMode)
            _remainingUses = _isInTutorialMap ? weapon.LevelData.AmmoPerClipWithModififers(player) : _remainingUses - 1;
        MakeOthersWait();
        // A plain item cools down from this use on. One with a detonator only passes through
        // Equipping, so that Deploy can fire it; its cool-down waits until the charge goes off.
        if (weapon.WeaponData.Detenator is null)
            Run(CoolDown());
        else
            StartWaiting(ConsumableState.Equipping);
        return true;
    }

    public void ShootConsumable()
    {
        // The state is not touched here; the routine already running for the slot brings it back.
        if (!IsInHand)
        {
            // The player died, or was handed another weapon, while he was aiming.
            Log.Warning("not target");
            return;
        }
        if (DebugSettings.LogsActive)
            Log.Info(
                $"ControllerCanvasConsumableSlot. Slot type:{SlotType}Current State : {CurrentState}. Shoot Consumable"
            );
        Player!.Inventory.Shoot();
        if (
            _currentWeapon is not { WeaponData: { ExplosionType: ExplosionTypes.Detonation, Detenator: { } detonator } }
        )
            return;
        // The shot came from the detonator, so the round trip is over. The waiting routine is
        // stopped first, or it would make the button available in the middle of the cool-down.
        if (_currentWeaponDetanator is not null)
        {
            Routine.StopOwnedBy(Object);
            MakeOthersWait();
            Run(CoolDown());
            return;
        }

        TakeDetonator(detonator);
        Routine.StopOwnedBy(Object);
        // Needed before StartWaiting below: the slot is in Waiting when it shoots, and
        // StartWaiting ignores a slot in that state. With its routines just stopped, nothing would
        // bring the button back.
        SetCurrentStateAvailable();
        ShowUsable(true, urgent: false);
        ShowIcon();
        MakeOthersWait();
        StartWaiting(ConsumableState.Waiting);
    }

    /// <summary>The charge has gone off, so the button stops being its detonator.</summary>
    public void ClearDetanator()
    {
        // Nothing is wrong when a charge is set off by someone else, so this is no error.
        Log.Warning($"clear detonation : {_currentWeapon?.WeaponData.ExplosionType}");
        if (_currentWeaponDetanator is null || _currentWeapon?.WeaponData.ExplosionType != ExplosionTypes.Detonation)
            return;
        Routine.StopOwnedBy(Object);
        MakeOthersWait();
        // The cool-down itself drops the detonator and gives the item back to the inventory.
        Run(CoolDown());
    }

    public void ClearCurrentWeapon() => _currentWeapon = null;

    public void ForceUpdateWeapon()
    {
        // Comes first, so that a cool-down still running cannot write over the fresh uses and
        // display.
        Reset();
        UpdateWeapon();
        if (_currentWeapon is { } weapon)
            Player?.Inventory.UpdateWeaponDictionary(weapon);
    }

    public void CheckButtonInteractable()
    {
        if (_currentWeapon is not { } weapon || Player is not { } player)
            return;
        // Dims the button but leaves _isAvailableToUseInside as it was. OnUpdate needs that flag
        // to stay true while the item is in use, or it would not hear the release that throws it.
        if (CurrentState != ConsumableState.Available)
        {
            ShowUsable(false, urgent: false);
            return;
        }

        // A kit that restores by a share is used as the other kits are: left out of the check, it would keep the
        // answer from before its first use and never become usable at all.
        bool? isNeeded = weapon.WeaponData.DamageType switch
        {
            DamageTypes.Heal => player.HealthAmount < 1,
            DamageTypes.HealAndArmorRestore or DamageTypes.InstantHeal or DamageTypes.HealAndArmorRestorePercentage =>
                IsHurt(player),
            DamageTypes.AreaHealAndArmor => _isInjuredTeammateInRange || IsHurt(player),
            _ => null,
        };
        // A null need means that the item does not depend on health, so a grenade with one use
        // left is usable but never urgent. A medkit at full health gives false and is dimmed; at
        // critical health it is usable and its ring pulses.
        _isAvailableToUseInside = _currentWeaponDetanator is not null || (_remainingUses > 0 && isNeeded != false);
        ShowUsable(
            _isAvailableToUseInside,
            urgent: _isAvailableToUseInside
                && isNeeded == true
                && PlayerStatManager.Instance.IsLocalPlayerInCriticalHealth()
        );
    }

    /// <summary>A filmed scene may leave the consumable buttons out of the picture.</summary>
    private static bool IsLeftOutOfFilm =>
        DebugSettings.Instance is { RecordModeActive: true }
        && RecorderMono.Instance is { Data.ConsumablesActive: false };

    protected override void OnEnable()
    {
        if (IsLeftOutOfFilm)
        {
            Object.SetActive(false);
            return;
        }
        // Heard before the weapon is looked up: a button whose player lacks its item puts itself away right there, and
        // its disabling then takes the handler with it. Heard after, the handler would outlive the button and hold on
        // to its player, and so to the whole match, once the button was gone.
        _vampireHeal?.Dispose();
        // Only the medkit slot answers this heal; the other heals and damage are heard by the
        // handlers made in OnCreate.
        _vampireHeal = EventManager.Subscribe<EventPlayerHealVampire>(heal =>
        {
            if (SlotType == SlotTypes.ConsumableMedkitSlot)
                CheckFor(heal.ShooterStats.PlayerId);
        });
        // Without a local player the look-up is left to OnPlayerSpawn.
        if (_currentWeapon is null && Player is not null)
            UpdateWeapon();
    }

    protected override void OnCreate()
    {
        // A slot turned away here never joins the list and subscribes to nothing below.
        if (!RunningMatch.Mode.HasConsumable || IsLeftOutOfFilm)
        {
            Object.SetActive(false);
            return;
        }
        _touchButtonSystem = _touchButton is not null;
        SetCurrentStateAvailable();
        _controllerCanvasConsumableSlotList.Add(this);
        _isInTutorialMap = RunningMatch.Mode.Id == GameModeIdConverting.TutorialMap;
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                OnPlayerSpawn();
        });
        // Damage and healing decide whether a kit is needed, so the button is checked again after
        // either of them strikes the local player.
        Handle<EventPlayerDamaged>(hit => CheckFor(hit.VictimPlayerId));
        Handle<EventPlayerHeal>(heal => CheckFor(heal.PlayerId));
        // The end of the switch is what carries a press on to the throw: Deploy starts only if
        // this slot's item is the one now in the hand.
        Handle<EventStopWeaponSwitch>(_ =>
        {
            if (IsInHand)
                Run(Deploy());
        });
        // Buying the same item again brings the uses back to a full clip.
        MessageBroker
            .Subscribe<EventConsumableBuy>(buy =>
            {
                if (_currentWeapon?.WeaponId == buy.Target.WeaponId)
                    UpdateWeapon();
            })
            .AddTo(this);
        MessageBroker
            .Subscribe<EventLocalPlayerInGameInventoryClearThrowable>(_ =>
            {
                // Dropped before the update, which would otherwise draw the detonator's icon and
                // count the button as usable with no uses left.
                _currentWeaponDetanator = null;
                ForceUpdateWeapon();
            })
            .AddTo(this);
        GameConfig
            .ControlsActive.Subscribe(active =>
            {
                // Only an available slot is switched off at once. A busy one finishes its routine
                // first, and that routine ends by waiting for the controls itself.
                if (!active && CurrentState == ConsumableState.Available)
                    WaitForControls();
            })
            .AddTo(this);
    }

    protected override void OnDisable()
    {
        // Only a spawn starts the scan again; enabling the button does not.
        _teammateScan.Stop();
        _vampireHeal?.Dispose();
        _vampireHeal = null;
    }

    protected override void OnDestroy()
    {
        Routine.StopOwnedBy(Object);
        _controlWait.Stop();
        // Takes the slot out of the reach of MakeOthersWait, which would otherwise start routines
        // on a destroyed button.
        _controllerCanvasConsumableSlotList.Remove(this);
    }

    protected override void OnUpdate()
    {
        if (!_touchButtonSystem || !_isAvailableToUseInside)
            return;
        if (_touchButton.JustPressed && _touchButton.IsInteractable && CurrentState == ConsumableState.Available)
            EDITOR_GET_KEY_DOWN();
        // The press above may have changed the state within this frame. From here on only a held
        // throw matters, so items that fire at once and the remaining states are passed over.
        if (ThrowsAtOnce || CurrentState is not (ConsumableState.Equipping or ConsumableState.InUsageArchMode))
            return;
        if (_touchButton.JustReleased)
            EDITOR_GET_KEY_UP();
        if (CurrentState == ConsumableState.InUsageArchMode)
            LaunchArchRenderer.Instance?.RenderArc();
    }

    protected virtual void OnPlayerSpawn()
    {
        // A charge thrown in the last life may still lie in the match. The detonator is dropped
        // and then made anew only if a thrown object with the same weapon id still exists.
        if (_currentWeapon is { WeaponData.Detenator: { } detonator } weapon)
        {
            _currentWeaponDetanator = null;
            if (
                Player!.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Exists(thrown =>
                    thrown.Exists() && thrown.TargetInventoryObject?.WeaponId == weapon.WeaponId
                )
            )
                TakeDetonator(detonator);
        }
        // Stops the routines of the last life before UpdateWeapon refills the uses.
        Reset();
        UpdateWeapon();
        _teammateScan.Stop();
        // Only an area kit in a team mode depends on the state of others, so only that one pays
        // for the scan.
        if (
            _currentWeapon is { WeaponData.DamageType: DamageTypes.AreaHealAndArmor } kit
            && RunningMatch.Mode.IsTeamGame
        )
            _teammateScan = Routine.Start(ScanForHurtTeammates(kit.LevelData.Range), owner: this);
    }

    protected virtual void UpdateWeapon()
    {
        _currentWeapon ??= Player?.Inventory.PlayerWeaponItemList.Find(item => item.WeaponData.SlotType == SlotType);
        // The ability slot is exempt from the trial's hiding. A slot without an item is switched
        // off, and the method then ends.
        Object.SetActive(
            _currentWeapon is not null
                && (
                    SlotType == SlotTypes.ActiveAbilityCharacterSlot
                    || !ItemTrialSettings.Hides(_currentWeapon.WeaponData)
                )
        );
        if (_currentWeapon is not { } weapon)
            return;
        // Filled before UpdateDisplay, which both shows the count and checks the button against
        // it.
        _remainingUses = weapon.LevelData.AmmoPerClipWithModififers(Player);
        UpdateDisplay();
        ShowIcon();
    }

    protected virtual void EquipConsumableWeapon() => Player!.Inventory.EquipWeapon(SlotType);

    protected virtual void SetCurrentStateAvailable() => CurrentState = ConsumableState.Available;

    protected virtual void ConsumableReady()
    {
        SetCurrentStateAvailable();
        EventManager.Send(EventConsumableReady.Create(consumableReady: true, abilityReady: false, _remainingUses));
    }

    protected static bool IsLocal(int playerId) => Player?.PlayerId == playerId;

    protected void Handle<T>(Action<T> handler)
        where T : CustomEvent => EventManager.Subscribe(handler).AddTo(this);

    private static bool IsHurt(PlayerStats player) => player.HealthAndArmor < player.MaxHealthAndArmor;

    /// <summary>
    /// One more frame passes after the consumable has left the hand, and also when there was none
    /// to begin with.
    /// </summary>
    private static IEnumerable<Wait> UntilPutAway()
    {
        while (Equipped is { WeaponData.IsConsumable: true })
            yield return Wait.Frame;
        yield return Wait.Frame;
    }

    /// <summary>
    /// Owned by the Object, so that a single StopOwnedBy ends whatever the slot is doing, apart
    /// from the waits owned by the component.
    /// </summary>
    private void Run(IEnumerable<Wait> steps) => Routine.Start(steps, owner: Object);

    private void CheckFor(int playerId)
    {
        if (IsLocal(playerId))
            CheckButtonInteractable();
    }

    /// <summary>
    /// The match holds its own copy: the local layer's record is completed anew, its ammunition refilled and its match
    /// owner forgotten, each time anyone reads it.
    /// </summary>
    internal void TakeDetonator(WeaponData detonator) =>
        Player!.Inventory.AddWeaponItem(
            _currentWeaponDetanator = new(detonator.PlayerItem) { OwnerProfile = new(Player.PlayerId) }
        );

    /// <summary>
    /// Cuts short whatever was running and frees a slot caught in the middle of a use. Available
    /// and AbilityFilling are kept, so an ability does not lose its place by a reset. With the
    /// controls off the slot waits for them instead.
    /// </summary>
    private void Reset()
    {
        Routine.StopOwnedBy(Object);
        if (!GameConfig.ControlsActive.Value)
            WaitForControls();
        else if (
            CurrentState is ConsumableState.InUsageArchMode or ConsumableState.Waiting or ConsumableState.Equipping
        )
            SetCurrentStateAvailable();
    }

    private void UpdateDisplay()
    {
        _remainingUsagesText.Text = _isInTutorialMap ? "" : $"{_remainingUses}";
        CheckButtonInteractable();
        foreach (var fill in _remainingTimeFillArray)
            fill.Enabled = false;
    }

    /// <summary>
    /// The detonator's picture goes before the item's. One of the two must be present, so this is
    /// called only when the slot has an item.
    /// </summary>
    private void ShowIcon()
    {
        foreach (var icon in _buttonIconImageArray)
            icon.LoadSpriteInto((_currentWeaponDetanator ?? _currentWeapon)!.WeaponData.AdressableIcon);
    }

    private void MakeOthersWait()
    {
        foreach (var slot in _controllerCanvasConsumableSlotList.Where(slot => slot != this))
            slot.StartWaiting(ConsumableState.Waiting);
    }

    /// <summary>
    /// A slot in Waiting keeps the routine it has. A second one would make it available as soon as
    /// the hands were free, before its cool-down had run out.
    /// </summary>
    private void StartWaiting(ConsumableState state)
    {
        if (CurrentState != ConsumableState.Waiting)
            Run(WaitForHands(state));
    }

    /// <summary>
    /// The hands must be free first and the controls on second; only then does the slot open again.
    /// </summary>
    private IEnumerable<Wait> WaitForHands(ConsumableState state)
    {
        CurrentState = state;
        CheckButtonInteractable();
        yield return Wait.For(UntilPutAway());
        yield return Wait.For(WaitForControls());
        SetCurrentStateAvailable();
        CheckButtonInteractable();
    }

    /// <summary>
    /// Ends an earlier wait, so that one runs at a time, and returns the handle for other routines
    /// to wait on.
    /// </summary>
    private RoutineHandle WaitForControls()
    {
        _controlWait.Stop();
        return _controlWait = Routine.Start(Steps(), owner: this);

        IEnumerable<Wait> Steps()
        {
            // With the controls already on, one frame passes and the state stays as it was, which
            // leaves the choice of the next state to the caller.
            if (GameConfig.ControlsActive.Value)
            {
                yield return Wait.Frame;
                yield break;
            }
            CurrentState = ConsumableState.NotAvailableBySystem;
            UpdateDisplay();
            yield return Wait.Until(() => GameConfig.ControlsActive.Value);
            SetCurrentStateAvailable();
            UpdateDisplay();
        }
    }

    private IEnumerable<Wait> Deploy()
    {
        yield return Wait.Until(() => Player?.Inventory.InventoryController?.EquippedWeaponView is not null);
        // Ends two frames short of the deploy time: at 0.02 seconds a frame, half a second becomes
        // 0.46.
        yield return Wait.Seconds((Equipped?.LevelData.DeployTime ?? 0) - 2 * Clock.Delta);
        // Checked again after the wait, since a death, another weapon or a reset may have come in
        // between.
        if (!IsInHand || CurrentState != ConsumableState.Equipping)
            yield break;
        CurrentState = ConsumableState.Waiting;
        // Shoots without an arc if the button was let go while the item was being drawn, if there
        // is no button to hold, or if the item has no arc.
        if (_touchButtonReleased || !_touchButtonSystem || ThrowsAtOnce)
        {
            ShootConsumable();
            yield break;
        }
        if (DebugSettings.LogsActive)
            Log.Info(". Enable arch");
        LaunchArchRenderer.Instance?.EnableArch(
            Equipped!.RangeWithModifiersAndAttachments(Player),
            Equipped.WeaponData.VelocityInArch
        );
        // From here OnUpdate draws the arc in each frame, and the release of the button fires.
        CurrentState = ConsumableState.InUsageArchMode;
    }

    private IEnumerable<Wait> CoolDown()
    {
        // Held here because ClearCurrentWeapon may empty the field while the routine waits.
        var weapon = _currentWeapon!;
        // Equipping, not Waiting, because the item is still to be thrown and Deploy fires only
        // from this state.
        CurrentState = ConsumableState.Equipping;
        UpdateDisplay();
        yield return Wait.For(UntilPutAway());
        CurrentState = ConsumableState.Waiting;
        // The charge is gone, so the item takes the detonator's place in the inventory and on the
        // button.
        if (_currentWeaponDetanator is not null)
        {
            _currentWeaponDetanator = null;
            Player?.Inventory.AddWeaponItem(weapon);
            ShowIcon();
        }
        SetFill(0);

        // Without uses there is nothing to wait for, so the ring is skipped. The slot still passes
        // through the steps below, and the empty count then keeps the button dimmed.
        if (_remainingUses <= 0)
            ShowEmpty();
        else
        {
            foreach (var image in _remainingTimeFillArray)
                image.Enabled = true;
            float fill = 0;
            var duration = RunningMatch.Mode.GamemodeDataInventory.UnlimitedAmmo
                ? INSTANT_REFILL_TIME_CONSUMABLES
                : weapon.LevelData.ReloadTime;
            // The fill is the share of the reload time that has passed: with 10 seconds and frames
            // of 0.02, each adds 0.002, and the ring is full after about 500 frames.
            while (fill < 1)
            {
                fill += Clock.Delta / duration;
                SetFill(fill);
                yield return Wait.Frame;
            }
            ShowFilled();
        }
        foreach (var image in _remainingTimeFillArray)
            image.Enabled = false;
        SetFill(1);
        // Another consumable may have been drawn during the cool-down, so the hands are waited for
        // once more.
        yield return Wait.For(UntilPutAway());
        yield return Wait.For(WaitForControls());
        // Overridden by the ability slot, which goes back to filling instead of becoming ready.
        ConsumableReady();
        UpdateDisplay();
    }

    /// <summary>
    /// Ends with the player's death, and the next spawn starts it again. The answer is kept in a
    /// field for CheckButtonInteractable, so it may be up to a second old.
    /// </summary>
    private IEnumerable<Wait> ScanForHurtTeammates(float range)
    {
        while (Player is { IsDead: false } player)
        {
            _isInjuredTeammateInRange = PlayerStatManager
                .Instance.GetAliveTeamPlayers(player.PlayerTeamValue)
                .Exists(mate => IsHurt(mate) && player.IsPlayerInRange(mate, range));
            CheckButtonInteractable();
            yield return Wait.Seconds(TeammateScanInterval);
        }
    }
}
