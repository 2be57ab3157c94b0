/*
 * Turns a kill into weapons lying on the ground. OnPlayerKilled decides whether weapons drop and
 * whether they are pushed, then DropWeaponFromTargetPlayer takes one of two routes: another
 * player's held weapon is detached from his hands a frame later, while the local player's weapon
 * and any objective item are rendered afresh through Drop. Both routes hang the result under
 * _pickUpObjectParent, and both check again after their wait that the parent exists and controls
 * are active, returning the view to the pool if not.
 */
namespace Fenwick.Game.Match.Hud.Pickups;

// Every client drops a victim's weapons itself; only the pick-up is agreed with the master.
public sealed partial class PickupWeaponCanvas
{
    private const float LeastPush = 35,
        MostPush = 70,
        HandHeight = 1.1f;

    /// <summary>Turns the push into an impulse that tosses a weapon a metre or two.</summary>
    private const float ImpulsePerPush = 0.09f;
    private const int LowFrameRate = 30;

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        // Where weapons drop, any death clears the nearest weapon; elsewhere only the local
        // player's own death does.
        if (IsLocal(kill.VictimID) || Rules.WeaponsDrop)
            ForgetNearest();
        if (!Rules.WeaponsDrop)
            return;
        // A missing quality manager makes the comparison null and so false. The limit itself is
        // excluded: a target of 30 gives no push, 60 may.
        var pushed =
            kill.IsVisibleToPlayer
            && Rules.UseRagdollForce
            && GameConfig.CurrentQuality >= Qualities.High
            && QualityManager.Instance?.GameplaySettings.TargetFrameRate > LowFrameRate;
        DropWeaponFromTargetPlayer(kill.VictimID, pushed);
    }

    private void DropWeaponFromTargetPlayer(int victimId, bool pushed)
    {
        // Nothing drops for a victim whose body is missing or destroyed, who has no stats, or who
        // is a clone.
        if (
            FenwickNetworkManager.Instance?.GetTransform(victimId) is not { } body
            || !body.Exists()
            || PlayerStatManager.Instance.TryFind(victimId) is not { IsClone: false } victim
        )
            return;
        var inventory = victim.Inventory;
        if (victim.IsLocal)
        {
            // The bomb is passed over as a held weapon in both branches, since the objective slot
            // is dealt with separately below.
            if (inventory.EquippedWeapon is { WeaponId: not BombId, WeaponData.IsAvaibleToDrop: true } held)
                Drop(held, body.Position, Vector3.Zero);
        }
        else
        {
            if (inventory.InventoryController is not { } controller)
                return;
            if (
                inventory.EquippedWeapon is { WeaponId: not BombId, WeaponData.IsAvaibleToDrop: true }
                && controller.EquippedWeaponView is ThirdPersonPlayerInGameInventoryWeaponView inHand
            )
                StartRoutine(DropWeaponInHand(victim, inHand, pushed));
        }
        if (
            GameConfig.SpecialWeaponDropLocked
            || inventory.GetSlotWeapon(SlotTypes.Objective) is not { WeaponData.IsAvaibleToDrop: true } objective
        )
            return;
        // Not announced: the word could reach others before they have handled the kill, and they would drop nothing.
        inventory.UnEquipWeapon(SlotTypes.Objective, removeItem: false, sendToPool: true);
        // UnEquipWeapon was told not to remove the item, so it is taken out here, before listeners
        // are notified, and they find the list without it.
        inventory.PlayerWeaponItemList.Remove(objective);
        inventory.OnWeaponRemovedInventory.OnNext(objective);
        Drop(objective, body.Position, Vector3.Zero);
    }

    /// <summary>
    /// Another player's weapon leaves his hands as it is, a frame after his death, so that it falls from where he held it.
    /// A body that no longer stands as a target keeps his.
    /// </summary>
    private IEnumerable<Wait> DropWeaponInHand(
        PlayerStats victim,
        ThirdPersonPlayerInGameInventoryWeaponView view,
        bool pushed
    )
    {
        if (AimAssistInGameSettings.Instance?.FindAimAssistTarget(victim.PlayerId) is null)
            yield break;
        // Each sideways part is 35 to 70 in either direction and the upward part is 70. After
        // scaling by 0.09 that is 3.15 to 6.3 sideways and 6.3 up.
        var push = new Vector3(Sideways(), MostPush, Sideways());
        yield return Wait.Frame;
        // During the frame waited the view may have been destroyed, pooled or emptied.
        if (!view.Exists() || view.Pooled || view.TargetInventoryObject is not { } weapon)
            yield break;
        // The view is kept out of the pool because this same object goes on to lie on the ground.
        victim.Inventory.UnEquipWeapon(weapon.WeaponData.SlotType, removeItem: false, sendToPool: false);
        view.Object.SetActive(true);
        // The weapon has already left the inventory, so giving up here must pool the view, or it
        // would stay in the scene.
        if (!GameConfig.ControlsActive.Value || !_pickUpObjectParent.Exists())
        {
            view.MoveToPool();
            yield break;
        }
        InventoryUtility.Drop(view, pushed ? push * ImpulsePerPush : Vector3.Zero, _pickUpObjectParent.Transform);
        Routine.Start(ForgetWhenGone(view), Marrow_Library.MECTags.TAG_InGame);

        static float Sideways() => Rng.Range(LeastPush, MostPush) * (Rng.Range(0, 2) == 0 ? -1 : 1);
    }

    /// <summary>A weapon that has lain its time is no longer offered.</summary>
    private IEnumerable<Wait> ForgetWhenGone(ThirdPersonPlayerInGameInventoryWeaponView view)
    {
        yield return Wait.Seconds(view.OnGroundDuration);
        // If another weapon is on offer by now, its button is left alone.
        if (_droppedWeapon == view)
            DisableWeaponPickupButton();
    }

    private void Drop(PlayerWeaponItem weapon, Vector3 feet, Vector3 push)
    {
        if (!_pickUpObjectParent.Exists())
            return;
        GlobalPlayerWeaponItemInventoryController.GetRenderIntoParent(
            weapon,
            RenderParentType.ThirdPerson,
            RenderTypes.PickupWeaponCanvas,
            _pickUpObjectParent.Transform,
            made =>
            {
                // The render arrives through a callback, so the match may have ended or the bomb
                // been locked since the request. A view of another kind is turned away too.
                if (
                    made is not ThirdPersonPlayerInGameInventoryWeaponView view
                    || !GameConfig.ControlsActive.Value
                    || !_pickUpObjectParent.Exists()
                    || (weapon.WeaponId == BombId && GameConfig.SpecialWeaponDropLocked)
                )
                {
                    made.MoveToPool();
                    return;
                }
                view.Object.SetActive(true);
                // The position given is at the feet, so the weapon is raised 1.1 units to fall
                // from about hand height.
                view.Transform.Position = feet + Vector3.Up * HandHeight;
                InventoryUtility.Drop(view, push, _pickUpObjectParent.Transform);
                view.ApplyAttachments();
            }
        );
    }
}
