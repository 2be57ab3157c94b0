/*
 * Handles weapons that leave a player's hands, and holds small helpers for boosts, spawn weapons
 * and animator speeds. Drop records the collider positions, throws the item or lays it down, turns
 * on its drop parts and starts LieOnGround, which freezes it and later returns it to the pool.
 * RemoveDropFeatures undoes the physical side of a drop and relies on the positions that Drop
 * saved in LocalPositionHolder.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Combat.Inventory;

/// <summary>What inventories and weapon views share: dropping, boosted items and the local player's spawn weapons.</summary>
public static class InventoryUtility
{
    /// <summary>
    /// How long a thrown item may move before LieOnGround makes its bodies kinematic.
    /// </summary>
    private const float SettleSeconds = 3.5f;
    private const float SpinPerForce = 0.1f;
    private const float HeightAboveGround = 0.1f;

    /// <summary>
    /// Null when no weapon was remembered and the player has none equipped besides consumables.
    /// </summary>
    public static WeaponData? LocalPlayerPrimaryWeaponData =>
        InventorySettings.Instance.LastEquippedPrimaryWeapon
        ?? PlayfabLocalLayer.Instance.GetEquippedWeaponsExceptConsumables().FirstOrDefault();

    public static void BuyWeaponsForLocalPlayer() =>
        RunningMatch.Mode.GamemodeDataInventory.EquipWeaponOnSpawnLocal(LocalPlayerPrimaryWeaponData);

    /// <summary>Throws the item with a force, or lays it on the ground when there is none.</summary>
    public static void Drop(IDroppable<PlayerInGameInventoryWeaponView> target, Vector3 force, Transform? parent)
    {
        if (target is ThirdPersonPlayerInGameInventoryWeaponView weapon)
            PickupWeaponCanvas.DroppedWeaponList?.Add(weapon);
        // Saved before any force is applied, because the bodies may then carry the colliders away
        // from their places.
        target.LocalPositionHolder = [.. target.ColliderArray.Select(collider => collider.Transform.LocalPosition)];
        if (force == Vector3.Zero)
            PutToGround(target.Item.Object, target.RigidbodyArray.FirstOrDefault());
        else
            foreach (var body in target.RigidbodyArray)
            {
                body.IsKinematic = false;
                body.AddForce(force, ForceMode.Impulse);
                body.AddTorque(force * SpinPerForce, ForceMode.Impulse);
            }
        SetDropParts(target, active: true);
        // Keeping the world pose stops the new parent from shifting an item that has just been
        // placed.
        target.Item.Transform.SetParent(parent, keepWorldPose: true);
        target.Item.StartRoutine(LieOnGround(target));
    }

    public static void RemoveDropFeatures(IDroppable<PlayerInGameInventoryWeaponView> target)
    {
        // Frozen first, so that physics does not move the colliders while they are being put back.
        Freeze(target);
        SetDropParts(target, active: false);
        MoveToOldColliderPositions(target);
        if (target is ThirdPersonPlayerInGameInventoryWeaponView weapon)
            PickupWeaponCanvas.DroppedWeaponList?.Remove(weapon);
    }

    public static void MoveToOldColliderPositions(IDroppable<PlayerInGameInventoryWeaponView> target)
    {
        // Pairs by index and stops at the shorter list, so ColliderArray must keep its order
        // between drop and pickup. If no positions were saved, nothing moves.
        foreach (var (collider, position) in target.ColliderArray.Zip(target.LocalPositionHolder ?? []))
            collider.Transform.LocalPosition = position;
    }

    public static void PutToGround(SceneObject item, PhysicsBody? body)
    {
        // With no ground below, the item stays where it is and its body is not made kinematic.
        if (
            !Physics.Raycast(
                item.Transform.Position,
                Vector3.Down,
                out var ground,
                float.PositiveInfinity,
                RaycastSettings.Instance.LaunchArchMask
            )
        )
            return;
        body?.IsKinematic = true;
        body?.Stop();
        item.Transform.SetPose(
            ground.Point + Vector3.Up * HeightAboveGround,
            Quaternion.LookRotation(ground.Normal) * Quaternion.Euler(90, 0, 90)
        );
    }

    /// <summary>The item at the level to which a running promotion lifts it.</summary>
    public static T GetBoostedVersionIfAvailable<T>(this T item)
        where T : IBoostable<T>, IUpgradableItem
    {
        // Judged by server time, with both end dates included. An item already at or above
        // BoostToLevel is not lifted, and every failed condition gives the unboosted version, so a
        // boost ends with its promotion.
        var now = GameConfig.CurrentPlayfabServerTime;
        return
            MonetizationSettings.Instance?.GetItemBoostData(item.GlobalID.ToString(CultureInfo.InvariantCulture))
                is { } boost
            && now >= boost.StartDate
            && now <= boost.EndDate
            && item.Level < boost.BoostToLevel
            ? item.GetBoostedVersion(boost.BoostToLevel)
            : item.GetNotBoostedVersion();
    }

    public static void SetAnimatorSpeedsAccordingToPlayerWeaponItem(Animator animator, PlayerWeaponItem weapon)
    {
        // These names must match the parameters of the animator's controller.
        animator.SetFloat("deploy_speed", weapon.WeaponData.FirstPersonDeployAnimationSpeed);
        animator.SetFloat("fire_speed", weapon.WeaponData.FirsPersonShootAnimationSpeed);
        animator.SetFloat("reload_speed", weapon.WeaponData.FirstPersonReloadAnimationSpeed);
    }

    private static IEnumerable<Wait> LieOnGround(IDroppable<PlayerInGameInventoryWeaponView> target)
    {
        yield return Wait.Seconds(SettleSeconds);
        Freeze(target);
        // In such a mode the routine ends here and the item is not returned to the pool by it.
        if (RunningMatch.Mode.GamemodeDataInventory.CustomDropWeaponRemoval)
            yield break;
        // OnGroundDuration counts from the drop, so the settling time is taken off: 20 seconds
        // means 3.5 and then 16.5.
        yield return Wait.Seconds(target.OnGroundDuration - SettleSeconds);
        Utility.MoveToPool(target.Item);
    }

    private static void Freeze(IDroppable<PlayerInGameInventoryWeaponView> target)
    {
        foreach (var body in target.RigidbodyArray)
            body.IsKinematic = true;
    }

    private static void SetDropParts(IDroppable<PlayerInGameInventoryWeaponView> target, bool active)
    {
        foreach (var collider in target.ColliderArray)
            collider.Enabled = active;
        foreach (var part in target.GameObjectArrayToActivateWhenDrop)
            part.SetActive(active);
    }
}
