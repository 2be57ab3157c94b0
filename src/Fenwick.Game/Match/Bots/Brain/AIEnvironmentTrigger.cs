namespace Fenwick.Game.Match.Bots.Brain;

/// <summary>What a bot knows without looking: enemies within reach, smoke, bomb sites and weapons at its feet.</summary>
public sealed class AIEnvironmentTrigger : Component, ITriggerDetector
{
    private const float PickUpSeconds = 1;

    public AIMind Mind { get; set; } = null!;
    public List<AimAssistTarget> AimAssistTargetsInArea { get; } = [];
    public HashSet<TriggerMono> SmokeList { get; } = [];
    public bool InBombArea { get; private set; }
    public bool InC4Area { get; private set; }

    private PlayerStats Stats => Mind.Stats;

    public void OnTriggerDetection(TriggerMono volume)
    {
        if (Mind.BehaviorController is null)
            return;
        switch (volume.TriggerType)
        {
            case TriggerTypes.ThirdPersonPlayerInGameInventoryWeaponView
                when RunningMatch.IsMaster && RunningMatch.Mode.GamemodeDataInventory.WeaponsPickup:
                Routine.After(PickUpSeconds, () => PickUp(volume), RunningMatch.RoutineTag, owner: Mind);
                break;
            case TriggerTypes.BombPlantArea:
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
        EventManager.Subscribe<EventPlayerDisconnect>(left => Forget(left.PlayerDisconnectedData.PlayerId)).AddTo(this);
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        Forget(spawn.PlayerSpawnData.PlayerID);
        if (spawn.PlayerSpawnData.PlayerID != Mind.Id)
            return;
        InBombArea = InC4Area = false;
        AimAssistTargetsInArea.Clear();
    }

    private void Forget(int playerId) => AimAssistTargetsInArea.RemoveAll(body => body.PlayerID == playerId);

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
        if (RunningMatch.IsMaster && Stats.IsSmokeActive.Value && Mind.AbsoluteTarget is null)
            Mind.AssignTarget(enemy.Routers[0], 0);
    }

    private void UpdateInSmoke()
    {
        var isInSmoke = SmokeList.Count > 0;
        if (isInSmoke == Stats.IsSmokeActive.Value)
            return;
        Stats.IsSmokeActive.Value = isInSmoke;
        if (!RunningMatch.IsMaster || Stats.IsDead)
            return;
        if (!isInSmoke)
            Stats.Inventory.EquipWeapon(Utility.GetRandomPrimarySlotEquipAtStart());
        else if (!Stats.IsCompetitiveAI)
        {
            Stats.Inventory.EquipWeapon(SlotTypes.Melee);
            if (AimAssistTargetsInArea is [var nearest, ..])
                Mind.AssignTarget(nearest.Routers[0], 0);
        }
    }

    private void PickUp(TriggerMono volume)
    {
        if (
            volume.ThirdPersonPlayerInGameInventoryWeaponView
                is not PlayerInGameInventoryWeaponView { TargetInventoryObject: { } weapon }
            || Stats.IsDead
        )
            return;
        var data = weapon.WeaponData;
        var wanted =
            data.WeaponType == WeaponTypes.Objective
                ? Stats.PlayerTeamValue == PlayerTeam.RedTeam
                : weapon.OwnerProfile.PlayerId != Mind.Id
                    && data.SlotType != SlotTypes.Melee
                    && !(Stats.Inventory.GetSlotWeapon(data.SlotType)?.WeaponData.ItemTier >= data.ItemTier);
        if (wanted)
            FenwickNetworkManager.Instance?.RequestPickUpWeapon(Mind.Id, weapon);
    }
}
