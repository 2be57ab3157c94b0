namespace Fenwick.Game.Match.Combat.Inventory;

/// <summary>
/// What one player carries and holds. It decides and the view controller shows; where the player is controlled it also
/// tells the other clients, whose copies follow through the deserializer entries.
/// </summary>
public sealed partial class PlayerInGameInventory : IShoot, IStatsNetworkDeserializer, IPlayerStatsObject
{
    public const float AUTO_SWITCH_DELAY = 0.25f;
    public const float NO_AMMO_RELOAD_PUNISHMENT = 0.5f;
    private const float BotShowsBombSeconds = 5;

    public readonly List<AbstractThrowPlayerInGameInventoryWeaponView> ThrowPlayerInGameInventoryWeaponViewList = [];
    public readonly List<ThrowPlayerWeaponItemVFXRenderViewMono> ThrowPlayerInGameInventoryWeaponViewEffectList = [];

    /// <summary>The carried items, one for each slot.</summary>
    public readonly List<PlayerWeaponItem> PlayerWeaponItemList = [];

    /// <summary>Every item that this player may show, by weapon id.</summary>
    public readonly Dictionary<int, PlayerWeaponItem> PlayerWeaponItemDic = [];
    public PlayerWeaponItem? LatestBoughtWeapon;
    public PlayerWeaponItem? EquippedWeapon;
    private AbstractPlayerInGameInventoryController? _inventoryController;
    private IStatsNetworkSerializer? _statSerializer;

    /// <summary>From an equip until its animation has ended.</summary>
    public bool Switching;

    /// <summary>Asks the next weapon to strike as soon as it shows, for the quick knife.</summary>
    public bool ShootOnEquip;
    public PlayerStats Stats = null!;
    private RoutineHandle _reloadingCoroutine;
    private RoutineHandle _autoSwitchingCoroutine;
    private SlotTypes _equippedSlot;
    public float NextFireTime;
    public readonly Subject<PlayerWeaponItem> OnPreWeaponEquipped = new();
    public readonly Subject<PlayerWeaponItem> OnWeaponEquipped = new();
    public readonly Subject<PlayerWeaponItem> OnWeaponUnEquipped = new();
    public readonly Subject<PlayerWeaponItem> OnWeaponAddedToInventory = new();
    public readonly Subject<PlayerWeaponItem> OnWeaponRemovedInventory = new();
    private RoutineHandle _playBombPlantCoroutine;

    public AbstractPlayerInGameInventoryController? InventoryController =>
        _inventoryController.Exists() ? _inventoryController : null;

    public void InitializeStats(PlayerStats stats)
    {
        Stats = stats;
        InitializeWeaponDictionary(stats.PlayfabData?.PlayerWeaponDataList ?? [], stats.EquippedCharacterItem);
    }

    public void InitializeWeaponDictionary(List<PlayerWeaponItem> weapons, PlayerCharacterItem? character)
    {
        PlayerWeaponItemDic.Clear();
        weapons.ForEach(UpdateWeaponDictionary);
        if (character?.ActiveAbility is AbstractActiveAbility ability)
            UpdateWeaponDictionary(ability.GetWeaponItem(Stats));
    }

    public void UpdateWeaponDictionary(PlayerWeaponItem weapon) => PlayerWeaponItemDic[weapon.WeaponId] = weapon;

    public void InitializeStatSerializer(IStatsNetworkSerializer? serializer)
    {
        if (serializer != _statSerializer)
            ForgetOnceDestroyed(serializer);
        _statSerializer = serializer;
    }

    /// <summary>
    /// The registry keeps the last match's players until the next one starts: their inventories let go of the match's
    /// view controller and network manager once these are destroyed, and with them all that the match built.
    /// </summary>
    private void ForgetOnceDestroyed(object? part)
    {
        if (part is not Entity entity)
            return;
        Forgotten.WhenDestroyed(
            entity,
            () =>
            {
                if (ReferenceEquals(_inventoryController, part))
                    _inventoryController = null;
                if (ReferenceEquals(_statSerializer, part))
                    _statSerializer = null;
            }
        );
    }

    public void Initialize(
        AbstractPlayerInGameInventoryController? controller,
        PlayerStats stats,
        IStatsNetworkSerializer? serializer
    )
    {
        if (controller != _inventoryController)
            ForgetOnceDestroyed(controller);
        if (serializer != _statSerializer)
            ForgetOnceDestroyed(serializer);
        (_inventoryController, Stats, _statSerializer) = (controller, stats, serializer);
        InventoryController?.OnEquipWeaponEndedForView.Subscribe(_ => Switching = false).AddTo(InventoryController);
        if (EquippedWeapon is not { } held)
            return;
        serializer?.Serialize_EquipWeapon(stats, held);
        InventoryController?.EquipWeapon(held);
    }

    /// <summary>Only weapon ids travel, so an id that this client has not met gets a level-0 stand-in.</summary>
    public PlayerWeaponItem GetWeaponItem(int weaponId)
    {
        if (!PlayerWeaponItemDic.TryGetValue(weaponId, out var weapon))
            PlayerWeaponItemDic[weaponId] = weapon = new(weaponId, 0, 0, 0, null, new OwnerProfile(Stats.PlayerId));
        return weapon;
    }

    public int[] GetInventoryWeaponIds() => [.. PlayerWeaponItemList.Select(weapon => weapon.WeaponId)];

    public bool HasSlot(SlotTypes slot) => GetSlotWeapon(slot) is not null;

    public PlayerWeaponItem? GetSlotWeapon(SlotTypes slot)
    {
        foreach (var weapon in PlayerWeaponItemList)
            if (weapon.WeaponData.SlotType == slot)
                return weapon;
        return null;
    }

    public bool HasWeapon(WeaponData weapon) => PlayerWeaponItemList.Exists(item => item.WeaponId == weapon.ID);

    public void BuyWeapon(int weaponId)
    {
        var owner = new OwnerProfile(Stats.PlayerId);
        if (Stats.PlayfabData?.Weapons.GetValueOrDefault(weaponId) is not { } owned)
        {
            owned = new(weaponId, Stats.PlayerId, 1, 0, null, owner);
            owned.UpdatePlayerPrefsForLocalPlayer();
        }
        AddWeaponItem(
            RunningMatch.Mode.GamemodeDataInventory.GetOverridedPlayerWeaponItem(
                Stats,
                new(owned) { OwnerProfile = owner }
            )
        );
    }

    /// <summary>Takes the place of whatever was in its slot, with full ammunition unless some is given.</summary>
    public void AddWeaponItem(PlayerWeaponItem weapon, AmmoData? ammo = null)
    {
        var slot = weapon.WeaponData.SlotType;
        if (Utility.IsSlotPrimaryWeapon(slot))
            LatestBoughtWeapon = weapon;
        PlayerWeaponItemList.RemoveAll(item => item.WeaponData.SlotType == slot);
        weapon.InitializeAmmoData(ammo);
        PlayerWeaponItemList.Add(weapon);
        OnWeaponAddedToInventory.OnNext(weapon);
        MessageBroker.Publish(new EventPlayerInGameInventoryAddWeapon(Stats, weapon));
        if (_statSerializer is not null)
            weapon.GenerateUniqueId();
        UpdateWeaponDictionary(weapon);
    }

    /// <summary>Takes an item off the ground as this player's own. Runs on every client; a gun is drawn, the bomb is stowed.</summary>
    public void PickupWeapon(PlayerWeaponItem dropped)
    {
        var slot = dropped.WeaponData.SlotType;
        var draws = Utility.IsSlotPrimaryWeapon(slot) || EquippedWeapon?.WeaponData.SlotType == slot;
        if (HasSlot(slot))
            UnEquipWeapon(slot, removeItem: false, sendToPool: true);
        AddWeaponItem(new(dropped) { OwnerProfile = new(Stats.PlayerId) });
        if (draws)
            EquipWeapon(slot);
    }

    public void ClearSlots(params SlotTypes[] slots)
    {
        foreach (var slot in slots)
            UnEquipWeapon(slot, removeItem: true, sendToPool: true);
    }

    public void ClearInventory()
    {
        if (InventoryController is { } controller)
        {
            foreach (var view in controller.ViewList.ToArray())
                view.UnEquip(sendToPool: true);
            controller.ViewList.Clear();
            controller.EquippedWeaponView = null;
        }
        PlayerWeaponItemList.Clear();
        EquippedWeapon = null;
    }

    public void ClearThrowable()
    {
        foreach (var thrown in ThrowPlayerInGameInventoryWeaponViewList.ToArray())
            if (thrown.Exists())
                thrown.OnExplode(ConsumableItemExplosionTypes.Kill);
        ThrowPlayerInGameInventoryWeaponViewList.Clear();
        foreach (var effect in ThrowPlayerInGameInventoryWeaponViewEffectList.ToArray())
            if (effect.Exists())
            {
                effect.KillVFX();
                Utility.MoveToPool(effect);
            }
        ThrowPlayerInGameInventoryWeaponViewEffectList.Clear();
        if (Stats.IsLocal)
            MessageBroker.Publish(new EventLocalPlayerInGameInventoryClearThrowable(Stats));
    }

    public void Deserialize_Reload() => ReloadSystem();

    public void Deserialize_ReloadCompleted()
    {
        ReloadCompleted();
        EquippedWeapon?.AmmoData.Reset();
    }

    /// <summary>He has fired, whatever this copy thinks: shots arrive in bunches, and a respawn refills only his own magazine.</summary>
    public void Deserialize_Shoot()
    {
        NextFireTime = 0;
        if (EquippedWeapon?.AmmoData is { CurrentAmmoInClip: <= 1 } ammo)
            ammo.Reset();
        Shoot();
    }

    public void Deserialize_EquipWeapon(PlayerWeaponItem weapon) => EquipWeapon(weapon);

    public void Deserialize_RemoveWeapon(PlayerWeaponItem weapon) => ClearSlots(weapon.WeaponData.SlotType);

    public void Deserialize_Kill(DamageCalculationStruct damage)
    {
        _autoSwitchingCoroutine.Stop();
        _reloadingCoroutine.Stop();
    }

    public void Deserialize_Spawn(byte spawnPointId, float timeStamp)
    {
        if (!HasSlot(SlotTypes.Objective))
        {
            EquipFirstAvaibleWeapon();
            return;
        }
        EquipWeapon(SlotTypes.Objective);
        if (Stats.IsAI)
            Routine.After(BotShowsBombSeconds, EquipFirstAvaibleWeapon);
    }
}
