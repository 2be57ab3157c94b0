/*
 * Decides when the equipped weapon may fire or reload and runs the timed reloads. Shoot passes its
 * checks, lets the view controller fire and, where the player is controlled, hands the result to
 * FollowUp, which sends it, switches weapon or reloads. ReloadSystem starts the reload coroutine
 * only where the player is controlled; elsewhere it merely shows the reload. _reloadingCoroutine
 * ties both paths together, since a running reload can hold back a shot or be broken off by it.
 */
namespace Fenwick.Game.Match.Combat.Inventory;

public sealed partial class PlayerInGameInventory
{
    private const float LowerSightsSeconds = 0.5f;

    public bool IsReloading => _reloadingCoroutine.IsRunning;
    /// <summary>
    /// No controller or no view also counts as busy, because null fails the inner pattern.
    /// </summary>
    public bool IsBusy => EquippedWeapon is null || InventoryController?.EquippedWeaponView is not { IsBusy: false };

    public float GetReloadTime(PlayerWeaponItem weapon) => weapon.LevelData.ReloadTime * Stats.ReloadTimeModifier;

    /// <summary>
    /// The modifier divides here but multiplies in GetReloadTime: a 0.2 s delay with a
    /// FireRateModifier of 2 gives 0.1 s.
    /// </summary>
    public float GetFireTime(PlayerWeaponItem weapon) =>
        weapon.LevelData.FireRateDelayInSecondsWithModififers(Stats) / Stats.FireRateModifier;

    /// <summary>The gate that every shot passes, including those replayed from other clients.</summary>
    public ShootResult Shoot()
    {
        if (Stats.IsDead)
            return ShootResult.Busy;
        if (NextFireTime > Clock.Time)
            return ShootResult.FailWithFireRate;
        var decides = Stats.IsControlledHere;
        // The && binds first, so a replayed shot needs only a controller. ReadyToFire can stop a
        // reload, so call it only when a shot is really wanted.
        if (InventoryController is not { } controller || decides && !ReadyToFire(controller))
            return ShootResult.Busy;
        var result = controller.Shoot();
        if (decides)
            FollowUp(result);
        if (Stats.IlvulOn)
        {
            Stats.IlvulOn = false;
            EventManager.Send(EventIlvulnerability.Create(Stats.IsLocal, Stats.PlayerId, isOn: false));
        }
        return result;
    }

    /// <summary>
    /// Deserialize_Reload calls ReloadSystem directly and so skips both of these conditions.
    /// </summary>
    public void Reload()
    {
        if (!Stats.IsDead && _statSerializer is not null)
            ReloadSystem();
    }

    public void ReloadSystem()
    {
        if (EquippedWeapon is not { WeaponData.IsConsumable: false } weapon)
            return;
        if (!Stats.IsControlledHere)
            InventoryController?.Reload();
        else if (!weapon.AmmoData.CanReload)
        {
            LowerSights();
            Inspect();
        }
        else if (!IsReloading)
            _reloadingCoroutine = Routine.Start(Reloading(weapon), RunningMatch.RoutineTag);
    }

    public void ReloadEquippedWeapon() =>
        EquippedWeapon?.AmmoData.Reload(EquippedWeapon.WeaponData.ReloadType, Stats.IsLocal);

    public void ReloadCompleted()
    {
        if (Stats.IsDead)
            return;
        // ChangeMagazine calls this from inside the coroutine being stopped, which works because
        // no wait follows there.
        _reloadingCoroutine.Stop();
        InventoryController?.ReloadCompleted();
    }

    /// <summary>A person may break off loading shells to fire what is already in.</summary>
    private bool ReadyToFire(AbstractPlayerInGameInventoryController controller)
    {
        // The view must already show the same weapon as the inventory, or the shot would come from
        // the wrong one.
        if (
            IsBusy
            || EquippedWeapon is not { } weapon
            || controller.EquippedWeaponView?.TargetInventoryObject?.WeaponId != weapon.WeaponId
        )
            return false;
        if (!IsReloading)
            return true;
        if (weapon.WeaponData.ReloadType == ReloadTypes.Full || Stats.IsAI)
            return false;
        // With shells in the clip the reload ends and the shot goes on; with none the reload keeps
        // running and the controller's answer decides.
        if (weapon.AmmoData.CurrentAmmoInClip > 0)
            ReloadCompleted();
        return true;
    }

    private void FollowUp(ShootResult result)
    {
        switch (result)
        {
            case ShootResult.Success:
                _statSerializer?.Serialize_Shoot(Stats);
                break;
            case ShootResult.FailWithNoAmmo:
                AutoSwitchEquipToNextWeaponWithDelay(AUTO_SWITCH_DELAY, onlyClip: false);
                break;
            case ShootResult.NeedsReloading:
                Reload();
                break;
        }
    }

    /// <summary>Returns whether the local player was aiming.</summary>
    private bool LowerSights()
    {
        if (!Stats.IsLocal || !Stats.IsAiming)
            return false;
        Stats.IsAiming = false;
        EventManager.Send(EventLocalPlayerAimChange.Create(false));
        return true;
    }

    /// <summary>
    /// The waits add up: a ClipSize of 0 while the local player aims costs 0.5 + 0.5 = 1 s before
    /// the reload shows.
    /// </summary>
    private IEnumerable<Wait> Reloading(PlayerWeaponItem weapon)
    {
        if (weapon.AmmoData.ClipSize == 0)
            yield return Wait.Seconds(NO_AMMO_RELOAD_PUNISHMENT);
        if (LowerSights())
            yield return Wait.Seconds(LowerSightsSeconds);
        if (Stats.IsLocal)
            EventManager.Send(EventLocalPlayerTryReload.Create(true));
        yield return Wait.For(
            weapon.WeaponData.ReloadType == ReloadTypes.Full ? ChangeMagazine(weapon) : LoadShells(weapon)
        );
    }

    private IEnumerable<Wait> ChangeMagazine(PlayerWeaponItem weapon)
    {
        ShowReload();
        yield return Wait.Seconds(GetReloadTime(weapon));
        // ReloadEquippedWeapon fills whatever is held now, so a weapon switched during the wait
        // must end the routine.
        if (EquippedWeapon != weapon)
            yield break;
        ReloadEquippedWeapon();
        ReloadCompleted();
        _statSerializer?.Serialize_ReloadCompleted(Stats);
    }

    /// <summary>
    /// The reload time counts for each step, not for the whole: three passes at 0.5 s take 0.5 + 3
    /// × 0.5 + 0.5 = 2.5 s.
    /// </summary>
    private IEnumerable<Wait> LoadShells(PlayerWeaponItem weapon)
    {
        if (weapon.AmmoData.CanReload)
        {
            InventoryController?.ReloadStart();
            yield return Wait.Seconds(GetReloadTime(weapon));
            while (weapon.AmmoData.CanReload)
            {
                ShowReload();
                yield return Wait.Seconds(GetReloadTime(weapon));
                if (EquippedWeapon != weapon)
                    yield break;
                ReloadEquippedWeapon();
            }
            _statSerializer?.Serialize_ReloadCompleted(Stats);
            // Tells the view directly, because this class's own ReloadCompleted would stop the
            // coroutine before its closing wait.
            InventoryController?.ReloadCompleted();
        }
        yield return Wait.Seconds(GetReloadTime(weapon));
    }

    private void ShowReload()
    {
        InventoryController?.Reload();
        _statSerializer?.Serialize_Reload(Stats);
    }
}
