/*
 * Takes a consumable from its use to its effect. UseConsumable numbers the use, then either sets
 * off a charge already placed or spawns a networked item. ExplodeConsumableThrow announces an
 * explosion by remote call; Explode finds the thrower's item again by weapon and number, removes
 * it and plays it out. Damage is worked out on one client and leaves as an EventPlayerShoot, while
 * neutralizing is worked out by the thrower's enemies, each for his own items.
 */
namespace Fenwick.Game.Match.Combat.Network;

// Using, throwing and setting off consumables. A thrown item is known everywhere by its thrower, weapon and number.
public sealed partial class FenwickNetworkManager
{
    private const float ThrowForceScale = 200;

    /// <summary>
    /// A delayed explosion runs under the match's routine tag, so LeaveRoom, which stops that tag,
    /// also drops damage that is still waiting.
    /// </summary>
    public static void DamageSystemForExplosion(Vector3 hitTestPosition, PlayerWeaponItem weapon, PlayerStats thrower)
    {
        if (!weapon.WeaponData.GiveExplosionDamage)
            return;
        if (weapon.WeaponData.DelayForRaycastShoot > 0)
            Routine.Start(DelayForRaycastShoot(hitTestPosition, weapon, thrower), RunningMatch.RoutineTag);
        else
            FinalizeDamageSystemForExplosion(hitTestPosition, weapon, thrower);
    }

    private static IEnumerable<Wait> DelayForRaycastShoot(
        Vector3 hitTestPosition,
        PlayerWeaponItem weapon,
        PlayerStats thrower
    )
    {
        // Origin, weapon and thrower are fixed before the wait, but range and targets are looked
        // up after it: an enemy who steps into range during the delay is reached.
        yield return Wait.Seconds(weapon.WeaponData.DelayForRaycastShoot);
        FinalizeDamageSystemForExplosion(hitTestPosition, weapon, thrower);
    }

    /// <param name="playerId">-1 for the local player.</param>
    public void UseConsumable(
        Vector3 position,
        Vector3 direction,
        PlayerWeaponItem weapon,
        int playerId = -1,
        Vector3 endPosition = default
    )
    {
        if (!GameConfig.ControlsActive.Value)
        {
            Log.Error("controls are not active");
            return;
        }

        var thrower = Players.Find(playerId == -1 ? LocalPlayerID : playerId);
        // Each use takes a number, even a detonator or an item that spawns nothing, so gaps are
        // normal: at 4 this use gets 4 and the next one 5.
        var uniqueId = thrower.ConsumableUniqueIdCounter++;
        var data = weapon.WeaponData;
        Log.Info($"Use Consumable:{data.Name} by {thrower.Name} [{thrower.PlayerTeamValue}]");
        if (data.WeaponType == WeaponTypes.Detanator)
        {
            Detonate(thrower, data);
            return;
        }
        if (data.CreateNetworkPrefab)
            CreateThrowableItem(position, direction, weapon, uniqueId, endPosition, thrower);
        RPC_UseConsumable(weapon.WeaponId, thrower.PlayerId);
    }

    public void CreateThrowableItem(
        Vector3 position,
        Vector3 direction,
        PlayerWeaponItem weapon,
        int uniqueId,
        Vector3 endPosition,
        PlayerStats thrower
    )
    {
        var data = weapon.WeaponData;
        Log.Info($"Create Throwable Item:{data.Name} by {thrower.Name} [{thrower.PlayerTeamValue}]");
        if (data.NetworkPrefab is not { } template || !Runner.IsRunning)
            return;
        var look = Quaternion.LookRotation(direction);
        // JustBelow keeps only the turn about the vertical axis, so an item thrown 40 degrees
        // downwards and 90 degrees around stands at (0, 90, 0).
        var rotation = data.RigidbodyType switch
        {
            RigidbodyTypes.Classic or RigidbodyTypes.ExplodeOnHit => look,
            RigidbodyTypes.JustBelow => Quaternion.Euler(0, look.EulerAngles.Y, 0),
            _ => Quaternion.Identity,
        };
        var item = Runner.Spawn<AbstractThrowPlayerInGameInventoryWeaponView>(template, position, rotation);

        item.Transform.SetParent(null);

        // The arc is what the local player sees; a bot that throws meanwhile has its own aim.
        var arc =
            thrower.IsLocal && !data.IgnoreArchSystem && LaunchArchRenderer.Instance is { IsArchShooting: true } shown
                ? shown
                : null;
        // An item that follows the arc gets no force, which would push it off the path. Otherwise
        // the length of direction counts too, as it is not normalized here: length 1 and a
        // ThrowableForce of 3 give 600.
        var force = arc is null ? direction * data.ThrowableForce * ThrowForceScale : Vector3.Zero;
        item.Initialize(force, uniqueId, thrower.PlayerId, weapon.WeaponId, endPosition);
        if (arc is not null)
        {
            arc.RenderArc();
            item.FollowPathLocal(arc.GetPathInWorld(), arc.GetEndNormal());
        }
        EventManager.Send(EventPlayerThrowGrenade.Create(item));
    }

    /// <summary>
    /// Only sends the call and touches no item here. The weapon travels as its id and the type as
    /// one byte, so the enum's values must stay within 0 to 255.
    /// </summary>
    public void ExplodeConsumableThrow(
        Vector3 position,
        Vector3 hitTestPosition,
        Quaternion rotation,
        PlayerWeaponItem weapon,
        int throwableUniqueId,
        int playerId,
        ConsumableItemExplosionTypes type
    ) =>
        RPC_ExplodeConsumableThrow(
            position,
            hitTestPosition,
            rotation,
            weapon.WeaponId,
            throwableUniqueId,
            playerId,
            (byte)type
        );

    private static List<AbstractThrowPlayerInGameInventoryWeaponView> ThrownBy(PlayerStats stats) =>
        stats.Inventory.ThrowPlayerInGameInventoryWeaponViewList;

    /// <summary>An explosion is a shot with one ray towards everyone in range, so that cover protects.</summary>
    private static void FinalizeDamageSystemForExplosion(Vector3 origin, PlayerWeaponItem weapon, PlayerStats thrower)
    {
        if (AimAssistInGameSettings.Instance is not { } targets)
            return;
        var enemies =
            Mode.IsTeamGame && thrower.PlayerTeamValue == PlayerTeam.BlueTeam
                ? PlayerTeam.RedTeam
                : PlayerTeam.BlueTeam;
        var range = weapon.RangeWithModifiersAndAttachments(thrower);
        var reached = targets
            .AimAssistTargetsDic[enemies]
            .Where(target => Vector3.Distance(target.TargetTransform.Position, origin) <= range);
        // The thrower's own target joins without the range test, so a ray goes towards him too;
        // OfType drops it if there is none, and Distinct prevents a second ray if the list already
        // holds him. From (0, 0, 0) a target at (3, 0, 4) gives the ray (0.6, 0, 0.8). One exactly
        // at the origin has no direction to normalize.
        var directions = reached
            .Append(targets.FindAimAssistTarget(thrower.PlayerId))
            .OfType<AimAssistTarget>()
            .Distinct()
            .Select(target =>
                target.TargetTransform.Position == origin
                    ? Vector3.Up
                    : (target.TargetTransform.Position - origin).Normalized
            );
        EventManager.Send(
            EventPlayerShoot.Create(
                new ShootData(
                    thrower.PlayerId,
                    thrower.PlayerTeamValue,
                    weapon,
                    effectStartPosition: origin,
                    leaveBulletTrace: false,
                    origin,
                    [.. directions],
                    range,
                    isLocal: true,
                    leaveDecal: false,
                    effectDirection: Vector3.Up,
                    abilityToControl: true,
                    bypassPhysicalBullet: true
                )
            )
        );
    }

    private static void Neutralize(PlayerStats thrower, PlayerWeaponItem weapon, Vector3 position)
    {
        // A weapon without the stat neutralizes nothing, and the cast cuts off fractions: 2.9
        // allows two items.
        var budget = (int)(weapon.LevelData.MaximumNeutralizeAmountStats?.Value ?? 0);
        var range = weapon.RangeWithModifiersAndAttachments(thrower);
        // The budget is spent in list order, not by distance, and before the filter for the local
        // player. With a budget of 2, two items of an earlier player use it up and the local
        // player's item is spared. Clients agree only while their lists have the same order.
        var caught = Players
            .PlayerStatList.Where(player => !Mode.IsTeamGame || player.PlayerTeamValue != thrower.PlayerTeamValue)
            .SelectMany(ThrownBy, (player, item) => (Player: player, Item: item))
            .Where(thrown => Vector3.Distance(thrown.Item.Transform.Position, position) <= range)
            .Take(budget);

        // Every client counts the same items, and acts on its own player's.
        foreach (var (_, item) in caught.Where(thrown => thrown.Player.IsLocal).ToList())
        {
            // Only a charge that waits for its detonator holds a button: any other item leaves the slots alone.
            if (item.TargetInventoryObject?.WeaponData is { ExplosionType: ExplosionTypes.Detonation } charge)
                foreach (
                    var slot in ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList.Where(slot =>
                        slot.SlotType == charge.SlotType
                    )
                )
                    slot.ClearDetanator();
            GameInfoCanvas.Instance?.AddInformation(
                GameModeSettings.Instance.YourGrenadeNeutralizedByInfo,
                thrower.Name,
                item.TargetInventoryObject?.DisplayName ?? ""
            );
            item.Neutralize();
        }
    }

    private void Detonate(PlayerStats thrower, WeaponData detonator)
    {
        if (
            ThrownBy(thrower).Find(item => item.TargetInventoryObject?.WeaponData.Detenator?.ID == detonator.ID)
            is not { } charge
        )
            return;
        // Damage is measured from one unit ahead of the charge: at (2, 0, 5) facing (0, 0, 1) the
        // rays start from (2, 0, 6).
        var at = charge.ExplodeTransform;
        ExplodeConsumableThrow(
            at.Position,
            at.Position + at.Forward,
            at.Rotation,
            charge.TargetInventoryObject!,
            charge.ThrowableUniqueId,
            thrower.PlayerId,
            ConsumableItemExplosionTypes.Kill
        );
    }

    private void Explode(
        PlayerStats thrower,
        PlayerWeaponItem weapon,
        int throwableUniqueId,
        Vector3 position,
        Vector3 hitTestPosition,
        Quaternion rotation,
        ConsumableItemExplosionTypes type
    )
    {
        var thrown = ThrownBy(thrower);
        if (
            thrown.Find(item => item.WeaponId == weapon.WeaponId && item.ThrowableUniqueId == throwableUniqueId)
            is not { } exploding
        )
            return;
        // Removed before the effects start, so a second call for the same item finds nothing and
        // cannot deal the damage twice.
        thrown.Remove(exploding);
        // The sent pose replaces the local one, so the copies go off in the same place wherever
        // each had come to rest.
        exploding.Transform.SetPose(position, rotation);
        exploding.OnExplode(type);
        // One client answers for each thrower, his own or the master for a bot; if all did, the
        // damage would be dealt once per client.
        if (thrower.IsLocal || (thrower.IsAI && IsMaster))
            DamageSystemForExplosion(hitTestPosition, weapon, thrower);
        if (
            weapon.WeaponData.DamageType == DamageTypes.NeutralizeArea
            && !thrower.IsLocal
            && thrower.IsEnemyToLocalPlayer
        )
            Neutralize(thrower, weapon, position);
    }
}
