namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Pursues one kind of objective, and plants or defuses the bomb on arriving.</summary>
public sealed class AIObjectiveBehavior : AIBehaviorBase, IObjectiveAreaListener, IStatListener
{
    private const float SettleBeforePlanting = 0.6f;
    private const float HandleBombSeconds = 1;
    private const float DefusePause = 2;

    /// <summary>Only one bot defuses at a time.</summary>
    private static AIObjectiveBehavior? _defuser;

    private AIMovementBehaviorBase? _targetMovementBehaviorBase;
    private RoutineHandle _plantingBomb;
    private RoutineHandle _defuseBomb;
    private bool _startedBombPlanting;

    static AIObjectiveBehavior() => Runtime.Resetting += () => _defuser = null;

    public float ChanceToApply { get; set; } = 100;
    public ObjectiveTypes ObjectiveType { get; set; }
    public AIMovementBehaviorBase[] MovementBehaviors { get; set; } = [];

    /// <summary>None serves both teams.</summary>
    public PlayerTeam SpecificTeam { get; set; }

    /// <summary>Planting or defusing is under way.</summary>
    public bool ISBusyState { get; private set; }

    private static FenwickNetworkManager? Hub => FenwickNetworkManager.Instance;
    private static GameModeBombPlantedState BombRules => RunningMatch.Mode.GetState<GameModeBombPlantedState>()!;
    private bool CanPlant =>
        !Stats.IsDead && Inventory.HasSlot(SlotTypes.Objective) && Mind.AIEnvironmentTrigger.InBombArea;

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        MovementBehaviors = Adopt(MovementBehaviors);
    }

    public override void Destroy()
    {
        base.Destroy();
        DestroyAll(MovementBehaviors);
    }

    public void OnEnterBombArea()
    {
        if (ObjectiveType == ObjectiveTypes.PlantBomb && !_startedBombPlanting && !_plantingBomb.IsRunning)
            _plantingBomb = Routine.Start(PlantingBomb(), RunningMatch.RoutineTag, owner: this);
    }

    public void OnExitBombArea() => Mind.BehaviorController?.EvaluateObjectives();

    public void OnEnterC4Trigger()
    {
        if (ObjectiveType == ObjectiveTypes.DefuseBomb && !_defuseBomb.IsRunning)
            _defuseBomb = Routine.Start(DefusingBomb(), RunningMatch.RoutineTag, owner: this);
    }

    public void OnExitC4Trigger() => CheckAndDisableAIDefusing();

    public void OnDeath(PlayerStats? killer) => CheckAndDisableAIDefusing();

    protected override void OnEnableChange()
    {
        _targetMovementBehaviorBase?.Enabled = false;
        if (!Enabled)
        {
            CheckAndDisableAIDefusing();
            _plantingBomb.Stop();
            GetBackToInventory();
            return;
        }
        ISBusyState = false;
        _targetMovementBehaviorBase = Rng.Pick(MovementBehaviors);
        _targetMovementBehaviorBase.Enabled = true;
        if (Mind.AIEnvironmentTrigger.InBombArea)
            OnEnterBombArea();
        if (Mind.AIEnvironmentTrigger.InC4Area)
            OnEnterC4Trigger();
    }

    private void CheckAndDisableAIDefusing()
    {
        _defuseBomb.Stop();
        if (_defuser == this)
        {
            _defuser = null;
            Hub?.DefuseCancel(Stats.PlayerId);
        }
        ISBusyState = false;
        Mind.AIMovement.Continue();
    }

    private void GetBackToInventory()
    {
        if (!_startedBombPlanting)
            return;
        (_startedBombPlanting, ISBusyState) = (false, false);
        if (Stats.IsDead)
            return;
        Hub?.BombPlantCancel(Position, Mind.Id);
        Mind.StartMovementSystem();
        Mind.AIMovement.ChangeAgentActivity(RunningMatch.IsMaster);
        Inventory.EquipWeapon(Inventory.HasSlot(SlotTypes.Primary) ? SlotTypes.Primary : SlotTypes.Backup);
    }

    private IEnumerable<Wait> PlantingBomb()
    {
        yield return Wait.Seconds(SettleBeforePlanting);
        if (!CanPlant)
            yield break;
        ISBusyState = _startedBombPlanting = true;
        Inventory.EquipWeapon(AIInventoryGeneratorData.BombId);
        yield return Wait.Seconds(HandleBombSeconds);

        Hub?.BombPlantStart(Position, Mind.Id);
        if (!CanPlant)
        {
            GetBackToInventory();
            Mind.BehaviorController?.EvaluateObjectives();
            yield break;
        }
        Mind.StopMovementSystem();
        Mind.AIMovement.ChangeAgentActivity(false);
        yield return Wait.Seconds(BombRules.BombPlantDuration);

        if (!CanPlant)
        {
            GetBackToInventory();
            yield break;
        }
        ISBusyState = false;
        Hub?.PlantBomb(Stats.PlayerId, Position);
        yield return Wait.Seconds(HandleBombSeconds);
        GetBackToInventory();
        Mind.BehaviorController?.ChangeBehaviorState(AIBehaviorController.BehaviorStates.War);
    }

    private IEnumerable<Wait> DefusingBomb()
    {
        // A defuser who was shot may not be told of his death before the round ends.
        do yield return Wait.Seconds(DefusePause);
        while (_defuser is { Stats.IsDead: false });
        if (Stats.IsDead)
            yield break;

        (_defuser, ISBusyState) = (this, true);
        if (AIManager.NextObjective(ObjectiveTypes.DefuseBomb) is null)
            Mind.AIMovement.Stop();
        Hub?.DefuseBombStart(Position, Stats.PlayerId);
        yield return Wait.Seconds(BombRules.BombDefuseDuration);

        ISBusyState = false;
        if (Stats.IsDead || !Mind.AIEnvironmentTrigger.InC4Area)
            Hub?.DefuseCancel(Stats.PlayerId);
        else
            Hub?.DefuseBomb(Stats.PlayerId);
        yield return Wait.Seconds(DefusePause);
        Mind.BehaviorController?.ChangeBehaviorState(AIBehaviorController.BehaviorStates.Idle);
        CheckAndDisableAIDefusing();
    }
}
