namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Shows the weapon that a player's inventory has equipped, and passes his actions on to it and to his shooter.</summary>
public abstract class AbstractPlayerInGameInventoryController
    : AbstractRenderViewController<PlayerInGameInventoryWeaponView>,
        IShoot
{
    public PlayerStats Stats = null!;
    private PlayerInGameInventory _inventory = null!;
    private PlayerInGameShooter _shooter = null!;
    private readonly WeaponFireSettings _defaultFireSettings = new();
    protected WeaponFireSettings _fireSettings = null!;
    public Subject<PlayerWeaponItem> OnEquipWeaponEndedForView = new();
    private bool _inventoryInstantiateAndEquippingWorking;

    public PlayerInGameShooter Shooter => _shooter;
    public PlayerInGameInventoryWeaponView? EquippedWeaponView
    {
        get => field.Exists() ? field : null;
        set;
    }
    public WeaponFireSettings EquippedWeaponFireSettings => _fireSettings ?? _defaultFireSettings;

    /// <summary>The item on show, which follows the inventory's once its model has arrived.</summary>
    protected PlayerWeaponItem? ShownWeapon => EquippedWeaponView?.TargetInventoryObject;

    public virtual void InitializeInGameInventoryController(PlayerStats owner, IShootDirectionCalculator direction)
    {
        _inventory = owner.Inventory;
        Stats = owner;
        _shooter = new(this, direction);
        _fireSettings = _defaultFireSettings;
        OnEquipWeaponEndedForView = new();
    }

    public virtual void EquipWeapon(PlayerWeaponItem weapon)
    {
        if (!_inventoryInstantiateAndEquippingWorking)
        {
            _shooter.UpdateTargetWeapon();
            // Every other weapon's model that comes before this one's in the list stops its sounds.
            foreach (var listed in ViewList)
            {
                if (!listed.Exists() || listed.TargetInventoryObject?.WeaponId != weapon.WeaponId)
                {
                    StopWeaponSounds();
                    continue;
                }
                Show(listed, weapon);
                return;
            }
        }
        Routine.Start(InstantiateAndEquip(weapon), owner: this);
    }

    public void UnEquipWeapon(PlayerWeaponItem weapon, bool sendToPool)
    {
        if (_inventoryInstantiateAndEquippingWorking || FindView(weapon) is not { } view)
            return;
        if (view == EquippedWeaponView)
            EquippedWeaponView = null;
        view.Initialize(weapon, this);
        view.UnEquip(sendToPool);
        ViewList.Remove(view);
    }

    public void UnEquipWeaponCurrentWeapon()
    {
        if (EquippedWeaponView is not { } view)
            return;
        if (Stats.IsLocal)
            StopWeaponSounds();
        ViewList.Remove(view);
        view.UnEquip(sendToPool: true);
        EquippedWeaponView = null;
    }

    public override void ResetController() => EquippedWeaponView = null;

    /// <summary>
    /// A shot is left to ring out. The sounds are the weapons' own and not the player's, so only the local player's
    /// controller stops them: another player's switch must not cut his reload short.
    /// </summary>
    public void StopWeaponSounds()
    {
        if (Stats.IsLocal && SoundSettings.Instance is { } sounds)
            foreach (var view in ViewList)
                if (
                    view.TargetInventoryObject is { } weapon
                    && sounds.GetActiveParameterWeapon(weapon) != (int)WeaponAnimationIndexTypes.Shoot
                )
                    sounds.StopWeaponSound(weapon);
    }

    public virtual ShootResult Shoot()
    {
        if (EquippedWeaponView is not { TargetInventoryObject: { } weapon } view)
            return ShootResult.Busy;
        var result = _shooter.Shoot();
        if (result != ShootResult.Success)
            return result;

        // The shot may have ended a round or changed the weapon.
        if (view == EquippedWeaponView)
            view.Shoot();
        if (weapon.WeaponData.IsConsumable)
            return result;
        if (Stats.IsLocal)
            PlayOwnSound(weapon, WeaponAnimationIndexTypes.Shoot);
        else
            SoundSettings.Instance?.PlayRemoteWeaponSoundGeneric(
                weapon,
                WeaponAnimationIndexTypes.Shoot,
                Transform.Position
            );
        return result;
    }

    public virtual bool ReloadStart()
    {
        EquippedWeaponView?.ReloadStart();
        return true;
    }

    public virtual bool Reload()
    {
        if (EquippedWeaponView is not { } view)
            return true;
        view.Reload();
        RestartOwnSound(WeaponAnimationIndexTypes.Reload);
        return true;
    }

    public virtual void ReloadCompleted() => EquippedWeaponView?.ReloadCompleted();

    public virtual void PlayCustomAnimation() => EquippedWeaponView?.PlayBombPlant();

    public virtual void PlayIdle() => EquippedWeaponView?.PlayIdle();

    public virtual void PlayInspect()
    {
        EquippedWeaponView?.PlayInspect();
        RestartOwnSound(WeaponAnimationIndexTypes.Inspect);
    }

    /// <summary>Adds a view of the item to <c>ViewList</c>.</summary>
    protected abstract IEnumerable<Wait> InstantiateWeapon(PlayerWeaponItem weapon);

    protected virtual void OnWeaponEquipStarted(PlayerWeaponItem weapon) { }

    protected virtual void OnWeaponEquipEnded(PlayerWeaponItem weapon) => OnEquipWeaponEndedForView.OnNext(weapon);

    // The views stay for as long as the player does, dead or alive. His holder calls them in when it changes hands.
    protected override void OnCreate() { }

    protected override void OnDisable() { }

    protected override void OnUpdate()
    {
        if (ShownWeapon is not { } weapon || _inventory.EquippedWeapon is null)
            return;
        _shooter.Update();
        // The shoot gate turns a pull on an empty clip into a reload.
        if (weapon.AmmoData.CurrentAmmoInClip == 0 && (Stats.IsLocal || (Stats.IsAI && RunningMatch.IsMaster)))
            _inventory.Shoot();
    }

    private static void PlayOwnSound(PlayerWeaponItem weapon, WeaponAnimationIndexTypes kind) =>
        SoundSettings.Instance?.PlayLocalWeaponSoundGeneric(weapon, kind, Vector3.Zero);

    private void RestartOwnSound(WeaponAnimationIndexTypes kind)
    {
        if (ShownWeapon is not { } weapon || !Stats.IsLocal)
            return;
        StopWeaponSounds();
        PlayOwnSound(weapon, kind);
    }

    private PlayerInGameInventoryWeaponView? FindView(PlayerWeaponItem weapon) =>
        ViewList.Find(view => view.Exists() && view.TargetInventoryObject?.WeaponId == weapon.WeaponId);

    private void Show(PlayerInGameInventoryWeaponView view, PlayerWeaponItem weapon)
    {
        OnWeaponEquipStarted(weapon);
        if (SoundSettings.Instance?.IsAvailableToPlay(weapon.WeaponData.WeaponSoundsFP) == false)
            StopWeaponSounds();
        if (EquippedWeaponView != view)
            UnEquipWeaponCurrentWeapon();
        EquippedWeaponView = view;
        view.Initialize(weapon, this);
        view.Equip();
        if (Stats.IsLocal)
        {
            PlayOwnSound(weapon, WeaponAnimationIndexTypes.Deploy);
            SoundSettings.Instance?.PlaySound(weapon.WeaponData.AbilityTabletActiveSound);
        }
        OnWeaponEquipEnded(weapon);
        _fireSettings = weapon.WeaponData.WeaponFireSettings;
    }

    /// <summary>One model is fetched at a time; by its turn the player may have moved on to another weapon.</summary>
    private IEnumerable<Wait> InstantiateAndEquip(PlayerWeaponItem weapon)
    {
        if (_inventoryInstantiateAndEquippingWorking)
        {
            while (_inventoryInstantiateAndEquippingWorking)
                yield return Wait.Frame;
            if (StillHeld() is { } waited && ShownWeapon != waited)
                EquipWeapon(waited);
            yield break;
        }

        _inventoryInstantiateAndEquippingWorking = true;
        yield return Wait.For(InstantiateWeapon(weapon));
        _inventoryInstantiateAndEquippingWorking = false;
        if (StillHeld() is not { } held)
            UnEquipWeapon(weapon, sendToPool: true);
        else if (FindView(held) is not null)
            EquipWeapon(held);

        PlayerWeaponItem? StillHeld() =>
            _inventory.EquippedWeapon is { } item && item.WeaponId == weapon.WeaponId ? item : null;
    }
}
