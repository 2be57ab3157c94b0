/*
 * Binds a reusable body model to one player at a time and keeps its weapon animation, holsters,
 * bomb pack and death state in step with his inventory and stats. InitializeThirdPersonView starts
 * such a tenancy and Vacate ends it. In between, subscriptions held in _compositeDisposable drive
 * the changes. Models are requested from pools and may arrive late, so each request remembers
 * _tenancy and a delivery for an earlier player is sent back.
 */
namespace Fenwick.Game.Match.Player.Views;

/// <summary>A player as the others see him. It keeps what hangs on his model in step with what he carries.</summary>
public sealed partial class ThirdPersonViewHolderMono
    : AbstractViewHolderMono<ThirdPersonPlayerInGameInventoryViewController>
{
    private const float ConsumableWindUp = 0.25f;
    private const float ConsumableFollowThrough = 0.4f;

    private HolsterAndParent[] _holsterParentArray = [];
    private ThirdPersonAnimatorIKController _animatorIKController = null!;
    private ThirdPersonAnimatorControllerVadedu _animatorControllerVadedu = null!;
    private RaycastTriggerHolderMono _raycastTriggerHolder = null!;
    private TriggerDetectorMono _triggerDetector = null!;
    private ThirdPersonViewHighlightControllerMono _personViewHighlighController = null!;
    private RaycastTriggerMono _headTriggerMono = null!;
    private AimAssistTarget _aimAssistTarget = null!;
    private SceneObject? _c4Backpack;
    private Transform _eyePosition = null!;
    private RoutineHandle _localPlayerOnDeadCompleteActivateRendersCoroutine;
    private RoutineHandle _useConsumableCoroutine;
    private readonly List<HolsterRenderViewMono> _holsterRenderList = [];

    /// <summary>Counts the players shown, so that a model requested for an earlier one is sent back.</summary>
    private int _tenancy;

    public ThirdPersonAnimatorControllerVadedu AnimatorControllerVadedu => _animatorControllerVadedu;
    public ThirdPersonAnimatorControllerVadedu ThirdPersonAnimatorControllerVadedu => _animatorControllerVadedu;
    public RaycastTriggerHolderMono RaycastTriggerHolder => _raycastTriggerHolder;
    public ThirdPersonViewHighlightControllerMono PersonViewHighlighController => _personViewHighlighController;
    public RaycastTriggerMono HeadTriggerMono => _headTriggerMono;
    public AimAssistTarget AimAssistTarget => _aimAssistTarget;
    public Transform EyePosition => _eyePosition;
    public IReadOnlyList<HolsterRenderViewMono> HolsterRenderList => _holsterRenderList;

    /// <summary>
    /// False when there are no debug settings.
    /// </summary>
    internal static bool IsThirdPersonPlay => DebugSettings.Instance is { ThirdPersonPlayForTesting: true };

    /// <summary>The local player's camera is inside his model.</summary>
    private bool IsSeenFromOutside => !Stats.IsLocal || IsThirdPersonPlay;

    public void InitializeThirdPersonView(
        PlayerStats playerStats,
        IDamageReceiver? damageReceiver,
        IShootDirectionCalculator directionCalculator,
        ITriggerDetector? triggerDetector
    )
    {
        Object.SetActive(true);
        // Comes before any new request, so that those made below carry the new tenancy number.
        ForgetPreviousTenant();
        InGameInventoryController.AnimatorControllerVadedu = AnimatorControllerVadedu;
        InGameInventoryController.AnimatorIKController = _animatorIKController;
        InitializeViewHolder(playerStats, directionCalculator);
        AnimatorControllerVadedu.Initialize(Stats.IsLocal, !Stats.IsLocal, Stats.IsAI, Stats);
        // The outline controller finds its aim target through Holder, so this must precede its
        // InitializeStats.
        PersonViewHighlighController.Holder = this;
        RaycastTriggerHolder.InitializeRaycastTriggerHolder(damageReceiver);
        AimAssistTarget.InitializeStats(Stats);
        _triggerDetector.Initialize(triggerDetector, checkExistingTriggers: true);
        PersonViewHighlighController.InitializeStats(Stats);

        var inventory = Stats.Inventory;
        // The subscription below reports only later changes, so a weapon already in hand sets its
        // animation here.
        if (inventory.EquippedWeapon is { } weapon)
            AnimatorControllerVadedu.ChangeRuntimeAnimator(weapon.WeaponData.ThirdPersonAnimator?.Value);
        InGameInventoryController.SendViewListToPool();
        inventory.OnPreWeaponEquipped.Subscribe(OnWeaponEquipped).AddTo(_compositeDisposable);
        inventory.OnWeaponUnEquipped.Subscribe(OnWeaponUneqipped).AddTo(_compositeDisposable);
        inventory.OnWeaponAddedToInventory.Subscribe(OnWeaponAddedToInventory).AddTo(_compositeDisposable);
        Stats.IsDeadCompleted.Subscribe(OnIsDeadCompletedChange).AddTo(_compositeDisposable);
        Stats.OnEquippedGloveItemChange.Subscribe(OnEquippedGloveItemChange).AddTo(_compositeDisposable);

        // The pack is worn while the player carries the bomb but does not hold it.
        ChangeC4BackpackActivation(inventory.HasSlot(SlotTypes.Objective) && !IsBomb(inventory.EquippedWeapon));
        // For other players the next call refreshes helmet and hair, but it leaves out the local
        // player, who needs this one.
        if (Stats.IsLocal)
            UpdateHeadHairMesh();
        PersonViewHighlighController.UpdateEnemyMeshArray(false, 0);
        PutOnGloves(Stats.EquippedGloveItem);
        ReleaseHolsters();
        if (IsSeenFromOutside)
            FillHolsters();
    }

    /// <summary>
    /// Activation is only a wish: the pack stays hidden on a dead player and on the local player's
    /// own body in first person. A model without a pack is accepted.
    /// </summary>
    public void ChangeC4BackpackActivation(bool activation) =>
        _c4Backpack?.SetActive(activation && !Stats.IsDead && IsSeenFromOutside);

    /// <summary>Lets go of the player, for a model that returns to its pool.</summary>
    internal void Vacate()
    {
        // Subscriptions and routines end before anything is taken off, so neither can dress the
        // body again while it is being stripped.
        _compositeDisposable.Clear();
        Routine.StopOwnedBy(this);
        ForgetPreviousTenant();
        InGameInventoryController.SendViewListToPool();
        ReleaseHolsters();
        ReleaseHelmet();
        // A model in the pool takes no hits and aims nowhere, and the bot or the character that it showed may go for
        // good while the model waits for its next player.
        RaycastTriggerHolder.InitializeRaycastTriggerHolder(null);
        _triggerDetector.Initialize(null, checkExistingTriggers: false);
        InGameInventoryController.Shooter?.ShootDirectionCalculator = InGameInventoryController;
        // The weapon's grip and the sprint's dust go with the scene that holds their pools.
        _animatorIKController.ChangeLeftHandIKTarget(null, false);
        PersonViewHighlighController.ReleaseSprintEffect();
    }

    protected override void OnCreate() =>
        EventManager.Subscribe<EventGameEndEventStarted>(OnGameModeEndEventStarted).AddTo(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A helmet that was shot off has no parent, so it would outlive the model if it were not
        // destroyed here.
        if (HelmetRender is { Transform.Parent: null } shotOff)
            shotOff.Object.Destroy();
    }

    /// <summary>
    /// No weapon gives false.
    /// </summary>
    private static bool IsBomb(PlayerWeaponItem? weapon) => weapon?.WeaponData.SlotType == SlotTypes.Objective;

    /// <summary>Models still on their way for the last player go back to their pools when they come.</summary>
    private void ForgetPreviousTenant()
    {
        _tenancy++;
        _requestedHelmet = null;
    }

    /// <summary>
    /// The list is cleared along with the models, because a pooled holster may soon belong to
    /// another body.
    /// </summary>
    private void ReleaseHolsters()
    {
        foreach (var holster in _holsterRenderList)
            Utility.MoveToPool(holster);
        _holsterRenderList.Clear();
    }

    private void Request<T>(
        RenderViewDataScriptableObject data,
        RenderParentType place,
        RenderTypes pose,
        Transform? parent,
        Action<T> delivered,
        PlayerTeam team,
        bool manageRenderActivity
    )
        where T : RenderViewMono
    {
        // The number is copied when the request is made. If it was 3 then, Vacate makes it 4 and
        // the next player 5, so the late model finds 3 against 5 and goes back to its pool.
        var tenancy = _tenancy;
        GlobalRenderViewController<T>.GetRenderIntoParent(
            data,
            place,
            pose,
            parent,
            view =>
            {
                if (this.Exists() && tenancy == _tenancy)
                    delivered(view);
                else
                    Utility.MoveToPool(view);
            },
            team,
            manageRenderActivity
        );
    }

    private void FillHolsters()
    {
        // A player without a record shows no holsters.
        if (Stats.PlayfabData is not { } record)
            return;
        // Goes through the weapons on the player's record, not just those he carries in the match.
        // One at level 0 or without a holster type is left out.
        foreach (
            var weapon in record.Weapons.Values.Where(weapon =>
                weapon is { Level: > 0, WeaponData.HolsterType: not HolsterTypes.NONE }
            )
        )
            Request<HolsterRenderViewMono>(
                weapon.RenderViewDataScriptableObject,
                RenderParentType.Holster,
                RenderTypes.Holster,
                weapon.WeaponData.HolsterType.GetHolsterParent(_holsterParentArray),
                OnHolsterInstantiated,
                PlayerTeam.None,
                manageRenderActivity: true
            );
    }

    private void OnHolsterInstantiated(HolsterRenderViewMono holster)
    {
        _holsterRenderList.Add(holster);
        holster.Initialize(Stats.PlayerId);
        // The weapon in hand is read at delivery, as it may have changed since the request. With
        // empty hands there is nothing to match.
        holster.SetSwordEquipped(
            holster.RenderViewData == Stats.Inventory.EquippedWeapon?.RenderViewDataScriptableObject
        );
    }

    private void OnWeaponEquipped(PlayerWeaponItem weapon)
    {
        // Judges by the weapon passed in, so taking the bomb in hand hides the pack and taking any
        // other shows it if the bomb slot is filled.
        ChangeC4BackpackActivation(!IsBomb(weapon) && Stats.Inventory.HasSlot(SlotTypes.Objective));
        AnimatorControllerVadedu.ChangeRuntimeAnimator(weapon.WeaponData.ThirdPersonAnimator?.Value);
        foreach (var holster in _holsterRenderList)
            holster.SetSwordEquipped(holster.RenderViewData == weapon.RenderViewDataScriptableObject);
        // What follows is only for the local player in third-person play, where both switch events
        // are sent by hand, one right after the other.
        if (!Stats.IsLocal || !IsThirdPersonPlay)
            return;

        EventManager.Send(EventStartWeaponSwitch.Create(weapon));
        EventManager.Send(EventStopWeaponSwitch.Create());
        // Any weapon change cancels a consumable still waiting to be used.
        _useConsumableCoroutine.Stop();
        if (weapon.WeaponData.IsConsumable)
            _useConsumableCoroutine = Routine.Start(UseConsumable(weapon), owner: this);
    }

    private void OnWeaponUneqipped(PlayerWeaponItem weapon)
    {
        // The pack returns only if the bomb is still carried after it leaves the hand.
        if (IsBomb(weapon))
            ChangeC4BackpackActivation(Stats.Inventory.HasSlot(SlotTypes.Objective));
    }

    private void OnWeaponAddedToInventory(PlayerWeaponItem weapon)
    {
        if (IsBomb(weapon))
            ChangeC4BackpackActivation(true);
    }

    private void OnGameModeEndEventStarted(EventGameEndEventStarted ending) =>
        HelmetRender?.ChangeLayer(Marrow_Library.Layers.Character);

    private void OnIsDeadCompletedChange(bool isDead)
    {
        // Detectors notice a player through this volume, so it is off while he is dead and back on
        // when he lives again.
        _presence.Object.SetActive(!isDead);
        if (isDead)
            ChangeC4BackpackActivation(false);
        if (Stats is { IsEnemyToLocalPlayer: true, IsClone: false })
            HelmetRender?.ChangeLayer(Marrow_Library.Layers.Default);
        // Both dying and coming back to life cancel a pending consumable.
        _useConsumableCoroutine.Stop();
        if (!Stats.IsLocal)
            return;

        _localPlayerOnDeadCompleteActivateRendersCoroutine.Stop();
        // The local player's body is dressed once it can be seen from outside, after death or in
        // third-person play. Otherwise helmet and gloves are hidden again.
        if (isDead || IsThirdPersonPlay)
            _localPlayerOnDeadCompleteActivateRendersCoroutine = Routine.Start(DressOwnBody(), owner: this);
        else
        {
            HelmetRender?.Object.SetActive(false);
            ShowGloves(false);
        }
    }

    /// <summary>In third person there is no hand clip whose events would use the item.</summary>
    private IEnumerable<Wait> UseConsumable(PlayerWeaponItem item)
    {
        // Two frames are taken off the deploy time. With 0.5 seconds and frames of 0.02 this waits
        // 0.46, and the wind-up brings the use to about 0.71 seconds after the weapon change.
        yield return Wait.Seconds(item.LevelData.DeployTime - 2 * Clock.Delta);
        yield return Wait.Seconds(ConsumableWindUp);
        var button = ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList.LastOrDefault(slot =>
            slot.SlotType == item.WeaponData.SlotType
        );
        // The item is held back for as long as its button stays in this state. If no button
        // matches the slot, the loop is skipped.
        while (button.Exists() && button.CurrentState == ConsumableState.InUsageArchMode)
            yield return Wait.Frame;
        Stats.Inventory.Shoot();
        var hands = InGameInventoryController;
        // This routine is stopped by IsDeadCompleted, which is separate from IsDead, so the throw
        // checks for death itself.
        if (!Stats.IsDead)
            FenwickNetworkManager.Instance?.UseConsumable(
                hands.Transform.Position,
                hands.Shooter.ShootDirectionCalculator.GetCalculatedShootDirection,
                item,
                Stats.PlayerId
            );
        yield return Wait.Seconds(ConsumableFollowThrough);
        // Kept last, because a weapon change reaches OnWeaponEquipped, which stops this very
        // routine.
        Stats.Inventory.EquipLastEquippedWeaponSlot();
    }
}
