/*
 * Changes which weapon a player holds and keeps the view, the listeners and the network in step
 * with it. The EquipWeapon overloads find a weapon by slot, id, item or direction, and all of them
 * end in CompleteEquip, while UnEquipWeapon puts one away. Three coroutines share this state, for
 * reloading, for switching from an empty weapon and for the planting animation; equipping stops
 * the first two, so an old one cannot act on the new weapon.
 */
namespace Fenwick.Game.Match.Combat.Inventory;

public sealed partial class PlayerInGameInventory
{
    /// <summary>
    /// Slots from 0 to Support take part in stepping, so a slot placed after Support in the enum is
    /// not reached by it.
    /// </summary>
    private const int SteppedSlotCount = (int)SlotTypes.Support + 1;

    /// <summary>The local player's is remembered from match to match.</summary>
    public SlotTypes LastEquippedSlotType
    {
        // Other players use the field, so a bot's switch does not overwrite the local player's
        // saved slot.
        get =>
            Stats.IsLocal
                ? (SlotTypes)Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LastEquippedSlotFenwick)
                : _equippedSlot;
        set
        {
            if (Stats.IsLocal)
                Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.LastEquippedSlotFenwick, (int)value);
            else
                _equippedSlot = value;
        }
    }

    public void EquipWeapon(SlotTypes slot)
    {
        // Stopped even if the slot turns out to be empty, so any request by slot cancels a pending
        // automatic switch.
        _autoSwitchingCoroutine.Stop();
        if (GetSlotWeapon(slot) is not { } weapon)
            return;
        if (Utility.IsSlotPrimaryWeapon(slot))
            LastEquippedSlotType = slot;
        CompleteEquip(weapon);
    }

    public void EquipWeapon(int weaponId)
    {
        if (PlayerWeaponItemList.Find(item => item.WeaponId == weaponId) is { } weapon)
            CompleteEquip(weapon);
    }

    public void EquipWeapon(PlayerWeaponItem weapon)
    {
        // An item with the same id is replaced in its place, so the list holds the new instance
        // and no duplicate. This overload does not update LastEquippedSlotType.
        var index = PlayerWeaponItemList.FindIndex(item => item.WeaponId == weapon.WeaponId);
        if (index < 0)
            AddWeaponItem(weapon);
        else
            PlayerWeaponItemList[index] = weapon;
        CompleteEquip(weapon);
    }

    /// <summary>Steps to the next or previous carried weapon, passing over consumables.</summary>
    public void EquipWeapon(bool isNextWeapon, SlotTypes extraSlotOnNullWeapon)
    {
        _autoSwitchingCoroutine.Stop();
        var slot = EquippedWeapon?.WeaponData.SlotType ?? extraSlotOnNullWeapon;
        // Starting at 1 and stopping before the count visits each of the other slots once and does
        // not come back to the starting one.
        for (var step = 1; step < SteppedSlotCount; step++)
        {
            // Stepping back adds the count less one, because % in C# can give a negative result.
            // With 4 slots, going back from 0 gives (0 + 3) % 4 = 3.
            slot = (SlotTypes)(((int)slot + (isNextWeapon ? 1 : SteppedSlotCount - 1)) % SteppedSlotCount);
            if (!HasSlot(slot) || !Utility.IsSlotAvailableToSwithToNext(slot))
                continue;
            EquipWeapon(slot);
            return;
        }
    }

    public void EquipLastEquippedWeaponSlot() => EquipWeapon(LastEquippedSlotType);

    public void EquipFirstAvaibleWeapon()
    {
        // The first slot that holds a weapon wins, starting with the remembered one. If none does,
        // the weapon in hand stays as it is.
        foreach (
            var slot in (ReadOnlySpan<SlotTypes>)
                [LastEquippedSlotType, SlotTypes.Primary, SlotTypes.Backup, SlotTypes.Melee]
        )
        {
            if (!HasSlot(slot))
                continue;
            EquipWeapon(slot);
            return;
        }
    }

    public void AutoSwitchEquipToNextWeaponWithDelay(float delay, bool onlyClip)
    {
        // A request made while a switch is pending is dropped, so the first one's delay and
        // onlyClip stand.
        if (!_autoSwitchingCoroutine.IsRunning)
            _autoSwitchingCoroutine = Routine.Start(AutoSwitch(delay, onlyClip));
    }

    public void UnEquipWeapon(SlotTypes slot, bool removeItem, bool sendToPool)
    {
        _reloadingCoroutine.Stop();
        if (GetSlotWeapon(slot) is not { } weapon)
            return;
        InventoryController?.UnEquipWeapon(weapon, sendToPool);
        if (weapon == EquippedWeapon)
            EquippedWeapon = null;
        if (removeItem)
        {
            PlayerWeaponItemList.Remove(weapon);
            _statSerializer?.Serialize_RemoveWeapon(Stats, weapon);
        }
        // Sent after the list and EquippedWeapon have changed, so listeners see the new state. A
        // removal sends this event first and the removal event second.
        OnWeaponUnEquipped.OnNext(weapon);
        if (removeItem)
            OnWeaponRemovedInventory.OnNext(weapon);
    }

    /// <summary>Plays the planting animation as soon as the bomb is in hand.</summary>
    public void PlayCustomAnimation()
    {
        _playBombPlantCoroutine.Stop();
        _playBombPlantCoroutine = Routine.Start(PlayBombPlant(), owner: InventoryController);
    }

    public void PlayIdle()
    {
        // Without this, a pending wait could start the planting animation over the idle one.
        _playBombPlantCoroutine.Stop();
        InventoryController?.PlayIdle();
    }

    public void Inspect() => InventoryController?.PlayInspect();

    private void CompleteEquip(PlayerWeaponItem weapon)
    {
        // Set before the check for death, so a dead player's choice is recorded without any view,
        // event or network call.
        EquippedWeapon = weapon;
        if (Stats.IsDead)
            return;
        _autoSwitchingCoroutine.Stop();
        Switching = true;
        if (InventoryController is not { } controller)
            return;
        _reloadingCoroutine.Stop();
        // Listeners to the first event run before the view changes, those to the second after it.
        OnPreWeaponEquipped.OnNext(weapon);
        controller.EquipWeapon(weapon);
        OnWeaponEquipped.OnNext(weapon);
        _statSerializer?.Serialize_EquipWeapon(Stats, weapon);
    }

    private IEnumerable<Wait> AutoSwitch(float delay, bool onlyClip)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // The weapon is put away but stays in the list, so it can be chosen again below if it
        // passes the ammunition test.
        if (EquippedWeapon is { } dry)
            UnEquipWeapon(dry.WeaponData.SlotType, removeItem: false, sendToPool: true);
        // With onlyClip, spare ammunition does not count, only a loaded clip or unlimited
        // ammunition. False sorts before true, so melee comes last whatever its power: a pistol of
        // 40 is chosen over a knife of 90.
        var best = PlayerWeaponItemList
            .Where(item => !item.WeaponData.IsConsumable && Utility.IsSlotPrimaryWeapon(item.WeaponData.SlotType))
            .Where(item =>
                item.AmmoData.Unlimited
                || item.AmmoData.CurrentAmmoInClip > 0
                || (!onlyClip && item.AmmoData.CurrentlyOwnedAmmo > 0)
            )
            .OrderBy(item => item.WeaponData.SlotType == SlotTypes.Melee)
            .ThenByDescending(item => item.GetCurrentPower())
            .FirstOrDefault();
        // This ends up stopping the very coroutine that is running, so it has to remain the last
        // step.
        if (best is not null)
            EquipWeapon(best.WeaponData.SlotType);
    }

    private IEnumerable<Wait> PlayBombPlant()
    {
        while (InventoryController is { } controller)
        {
            // Asks the view, not EquippedWeapon, because the animation needs the bomb to be the
            // weapon actually shown.
            var shown = controller.EquippedWeaponView?.TargetInventoryObject;
            if (shown?.WeaponData.SlotType == SlotTypes.Objective)
            {
                controller.PlayCustomAnimation();
                yield break;
            }
            // While another weapon is shown, the wait lasts the drawn weapon's deploy time before
            // looking again. With nothing shown, it looks again each frame, and the loop ends if
            // the controller goes away.
            if (shown is not null && EquippedWeapon is { } drawn)
                yield return Wait.Seconds(drawn.LevelData.DeployTime);
            yield return Wait.Frame;
        }
    }
}
