/*
 * Turns the trigger volumes that a bot touches into knowledge and reactions. Entering and leaving
 * a volume keeps the area flags and the lists of enemies and smoke up to date, and passes bomb
 * site news on to the listening behaviours. Enemies go on into the bot's memory, and smoke can
 * change its weapon and target. The lists and flags are kept on every client, while choosing
 * targets, changing weapons and asking for pickups is left to the master.
 */
namespace Fenwick.Game.Match.Bots.Brain;

/// <summary>What a bot knows without looking: enemies within reach, smoke, bomb sites and weapons at its feet.</summary>
public sealed class AIEnvironmentTrigger : Component, ITriggerDetector
{
    private const float PickUpSeconds = 1;

    public AIMind Mind { get; set; } = null!;
    public List<AimAssistTarget> AimAssistTargetsInArea { get; } = [];
    public List<TriggerMono> SmokeList { get; } = [];
    public bool InBombArea { get; private set; }
    public bool InC4Area { get; private set; }

    private PlayerStats Stats => Mind.Stats;

    /// <summary>
    /// Volumes met before the bot has a behaviour controller are ignored. A volume whose condition
    /// fails matches no other case and is dropped as well.
    /// </summary>
    public void OnTriggerDetection(TriggerMono volume)
    {
        if (Mind.BehaviorController is null)
            return;
        switch (volume.TriggerType)
        {
            // The routine belongs to the mind, not to this trigger, and only the master starts it,
            // so that one client asks for the weapon.
            case TriggerTypes.ThirdPersonPlayerInGameInventoryWeaponView
                when RunningMatch.IsMaster && RunningMatch.Mode.GamemodeDataInventory.WeaponsPickup:
                if (volume.ThirdPersonPlayerInGameInventoryWeaponView is PlayerInGameInventoryWeaponView lying)
                    Routine.Start(PickupWeaponForAICoroutine(lying), owner: Mind);
                break;
            case TriggerTypes.BombPlantArea:
                // The flag is set before the listeners are told, so a behaviour that reads it
                // while being told sees the new state.
                InBombArea = true;
                foreach (var listener in Mind.ObjectiveAreaListeners)
                    listener.OnEnterBombArea();
                break;
            case TriggerTypes.C4:
                InC4Area = true;
                foreach (var listener in Mind.ObjectiveAreaListeners)
                    listener.OnEnterC4Trigger();
                break;
            case TriggerTypes.AimAssistTarget
                when volume.AimAssistTarget is { } body
                    && body != Mind.AimAssistTarget
                    && !body.IsFriend(Stats.PlayerTeamValue):
                Notice(body);
                break;
            case TriggerTypes.SmokeArea:
                if (!SmokeList.Contains(volume))
                    SmokeList.Add(volume);
                UpdateInSmoke();
                break;
        }
    }

    public void OnTriggerDetectionEnd(TriggerMono volume)
    {
        if (Mind.BehaviorController is null)
            return;
        switch (volume.TriggerType)
        {
            case TriggerTypes.BombPlantArea:
                InBombArea = false;
                foreach (var listener in Mind.ObjectiveAreaListeners)
                    listener.OnExitBombArea();
                break;
            case TriggerTypes.C4:
                InC4Area = false;
                foreach (var listener in Mind.ObjectiveAreaListeners)
                    listener.OnExitC4Trigger();
                break;
            // No check for team or death is needed here: removing a body that was never listed
            // does nothing, and one that died inside must still go.
            case TriggerTypes.AimAssistTarget when volume.AimAssistTarget is { } body:
                AimAssistTargetsInArea.Remove(body);
                break;
            case TriggerTypes.SmokeArea:
                SmokeList.Remove(volume);
                UpdateInSmoke();
                break;
        }
    }

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        EventManager.Subscribe<EventPlayerDisconnect>(OnPlayerDisconnected).AddTo(this);
    }

    /// <summary>
    /// Hears the spawn of every player and acts on its own bot's alone. What was near the old body
    /// says nothing about the new place.
    /// </summary>
    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != Mind.Id)
            return;
        InBombArea = InC4Area = false;
        AimAssistTargetsInArea.Clear();
    }

    /// <summary>
    /// Searches by player id, since the event carries no body. An inactive bot skips this.
    /// </summary>
    public void OnPlayerDisconnected(EventPlayerDisconnect left)
    {
        if (!Object.ActiveInHierarchy)
            return;
        var leaver = AimAssistTargetsInArea.FindIndex(body => body.PlayerID == left.PlayerDisconnectedData.PlayerId);
        if (leaver >= 0)
            AimAssistTargetsInArea.RemoveAt(leaver);
    }

    /// <summary>
    /// Each detection refreshes the memory, but only an enemy new to the list makes the bot move to
    /// its own position, so repeated detections do not give that order again.
    /// </summary>
    private void Notice(AimAssistTarget enemy)
    {
        if (Stats.IsDead || enemy.IsDead)
            return;
        Mind.Remember(enemy, MemoryType.AroundAI);
        if (!AimAssistTargetsInArea.Contains(enemy))
        {
            AimAssistTargetsInArea.Add(enemy);
            Mind.AIMovement.Move(Transform.Position);
        }
        // In smoke a nearby enemy becomes the target without being seen, but never in place of a
        // target that the bot already has.
        if (RunningMatch.IsMaster && Stats.IsSmokeActive.Value && Mind.AbsoluteTarget is null)
            Mind.AssignTarget(enemy.Routers[0], 0);
    }

    /// <summary>
    /// Acts only when the answer changes. With two overlapping clouds, leaving one takes the count
    /// from 2 to 1 and nothing happens; leaving the second ends the smoke.
    /// </summary>
    public void UpdateInSmoke()
    {
        var isInSmoke = SmokeList.Count > 0;
        if (isInSmoke == Stats.IsSmokeActive.Value)
            return;
        // Set ahead of the master check, so that the state is right on every client and for a dead
        // bot too.
        Stats.IsSmokeActive.Value = isInSmoke;
        if (!RunningMatch.IsMaster || Stats.IsDead)
            return;
        if (!isInSmoke)
            TakeGunAgain();
        else if (!Stats.IsCompetitiveAI)
        {
            Stats.Inventory.EquipWeapon(SlotTypes.Melee);
            // Takes the enemy who has been in the list longest; distances are not compared.
            if (AimAssistTargetsInArea is [var nearest, ..])
                Mind.AssignTarget(nearest.Routers[0], 0);
        }
    }

    /// <summary>A bot may have no gun in the place drawn; it then takes the first that it has rather than keep its blade.</summary>
    private void TakeGunAgain()
    {
        // The random draw comes first and the fixed order follows. Melee is not in the list, so a
        // bot without any of these slots keeps what it holds.
        var inventory = Stats.Inventory;
        foreach (
            var slot in (ReadOnlySpan<SlotTypes>)
                [
                    Utility.GetRandomPrimarySlotEquipAtStart(),
                    SlotTypes.Primary,
                    SlotTypes.Ranged,
                    SlotTypes.Support,
                    SlotTypes.Unique,
                    SlotTypes.Backup,
                ]
        )
        {
            if (!inventory.HasSlot(slot))
                continue;
            inventory.EquipWeapon(slot);
            return;
        }
    }

    /// <summary>A bot asks for what lies at its feet after a moment: the bomb if it attacks, or a better gun.</summary>
    public IEnumerable<Wait> PickupWeaponForAICoroutine(PlayerInGameInventoryWeaponView weapon)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(PickUpSeconds);
        // Checked after the wait, because within that second the item may have gone or the bot may
        // have died.
        if (weapon.TargetInventoryObject is not { OwnerProfile: { } owner } item || Stats.IsDead)
            yield break;
        var data = item.WeaponData;
        // The bomb of a carrier who has left would otherwise lie there for the rest of the round.
        var wanted =
            data.WeaponType == WeaponTypes.Objective
                ? Stats.PlayerTeamValue == PlayerTeam.RedTeam
                : PlayerStatManager.Instance.TryFind(owner.PlayerId) is not null
                    && owner.PlayerId != Mind.Id
                    && data.SlotType != SlotTypes.Melee
                    && !(Stats.Inventory.GetSlotWeapon(data.SlotType)?.WeaponData.ItemTier >= data.ItemTier);
        // An empty slot makes the tier comparison false and so the gun wanted. With tier 3 in the
        // slot, another tier 3 is left lying and a tier 4 is asked for.
        if (wanted)
            FenwickNetworkManager.Instance?.RequestPickUpWeapon(Mind.Id, item);
    }
}
