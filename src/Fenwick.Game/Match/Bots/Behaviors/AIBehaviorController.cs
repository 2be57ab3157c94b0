/*
 * Switches a bot between roaming, fighting and an objective by enabling one of its child
 * behaviours and disabling the others. Events from the bot's brain and the bomb pickup lead to
 * EvaluateObjectives or straight to ChangeBehaviorState. EvaluateObjectives picks an objective
 * type, finds a behaviour for it and then asks for a state; ChangeBehaviorState may turn that
 * request into another state before AdjustBehaviorEnabled sets the flags. Init must run first,
 * because it replaces the shared behaviours with this bot's own copies. A script or the trial mode
 * suspends these decisions.
 */
namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>The root of a bot's behaviours: keeps it roaming, fighting or after an objective.</summary>
public sealed class AIBehaviorController : AIBehaviorBase, IEvaluateListener, IStatListener
{
    /// <summary>
    /// In seconds, between a bomb pickup or the enabling of this controller and the evaluation that
    /// follows.
    /// </summary>
    private const float EvaluationDelay = 2;

    /// <summary>This chance is not rolled: it stands for three bots in four, the same ones every time.</summary>
    private const float ChanceByPlayerId = 50;

    /// <summary>The rating from which bots get this controller.</summary>
    public int Elo;
    public BehaviorStates BehaviorState = BehaviorStates.None;
    public AIIdleBehaviorBase IdleBehavior = null!;
    public AIWarBehaviorBase WarBehavior = null!;
    public AISpawnBehaviorBase AISpawnBehaviorBase = null!;
    public AIMemoryBehavior MemoryBehavior = null!;

    private AIObjectiveBehavior[] _objectiveBehaviors = [];
    private AIObjectiveBehavior? _currentObjectiveBehavior;
    private AIObjectiveBehavior? _oldObjectBehavior;
    private AIBehaviorBase? _aIRecordModeBehaviourBase;
    private bool _recorderMode;

    public enum BehaviorStates
    {
        Idle,
        War,
        Objective,
        None,
    }

    /// <summary>In order of preference.</summary>
    public AIObjectiveBehavior[] ObjectiveBehaviors
    {
        get => _objectiveBehaviors;
        set => _objectiveBehaviors = value;
    }

    public AIObjectiveBehavior? CurrentObjectiveBehavior => _currentObjectiveBehavior;

    /// <summary>
    /// While this holds, EvaluateObjectives and ChangeBehaviorState return at once, so the flags
    /// stay as the script or the trial set them.
    /// </summary>
    private bool IsDirected => _recorderMode || GameConfig.IsTrialGameMode;

    /// <summary>With the bomb to see to, a bot neither breaks off nor trades shots from afar.</summary>
    private bool RefusesWar =>
        CurrentObjectiveBehavior is { ObjectiveType: ObjectiveTypes.PlantBomb or ObjectiveTypes.DefuseBomb } objective
        && (
            objective.ISBusyState
            || (
                Mind.AbsoluteTarget is not null
                && Inventory.EquippedWeapon is { } weapon
                && Mind.AbsoluteTargetDistance > ReachOf(weapon) / 2
            )
        );

    /// <summary>
    /// The base call comes before the copies because Adopt hands Mind on to each of them.
    /// BehaviorState goes back to None so that the first request for a real state counts as a
    /// change and runs all its steps.
    /// </summary>
    public override void Init(AIMind mind)
    {
        BehaviorState = BehaviorStates.None;
        base.Init(mind);
        IdleBehavior = Adopt(IdleBehavior);
        WarBehavior = Adopt(WarBehavior);
        AISpawnBehaviorBase = Adopt(AISpawnBehaviorBase);
        MemoryBehavior = Adopt(MemoryBehavior);
        MemoryBehavior.Enabled = true;
        ObjectiveBehaviors = Adopt(ObjectiveBehaviors);
        EvaluateObjectives();
        EventManager.Subscribe<EventBombPickup>(_ => DelayedEvaluateObjective()).AddTo(this);
    }

    /// <summary>
    /// The children go first. When the base call then disables this controller, OnEnableChange
    /// writes to children already destroyed, and their setter ignores it. A missing script
    /// behaviour is skipped.
    /// </summary>
    public override void Destroy()
    {
        DestroyAll([
            IdleBehavior,
            WarBehavior,
            AISpawnBehaviorBase,
            .. ObjectiveBehaviors,
            MemoryBehavior,
            _aIRecordModeBehaviourBase,
        ]);
        base.Destroy();
    }

    public void DelayedEvaluateObjective() => Routine.Start(DelayedEvaluateObjectives(EvaluationDelay), owner: this);

    public void EvaluateObjectives()
    {
        // An evaluation may arrive after its delay, when the mind or its inventory is gone; it
        // then ends without a choice.
        if (IsDirected || !Mind.Exists() || Mind.Stats?.Inventory is null)
            return;
        if (RunningMatch.Mode.AIHaveObjectives && ChooseObjective() is { } type)
        {
            // Drops the held objective first, so that a plant behaviour already running is
            // switched off and can be switched on afresh. Without this, choosing it again would
            // leave its flag unchanged and OnEnableChange would not run.
            if (type == ObjectiveTypes.PlantBomb)
                ClearObjectiveAndMoveToIdle();
            ApplyNewObjecDetive(type);
        }
        else
            ChangeBehaviorState(BehaviorStates.Idle);
    }

    /// <param name="force">Has no effect.</param>
    public void ChangeBehaviorState(BehaviorStates state, bool force = false)
    {
        if (IsDirected || Stats.IsDead || !RunningMatch.IsMaster)
            return;
        // Repeats until the state maps to itself. With an objective and a target, a request for
        // Idle becomes Objective, then War, and War stays. With neither, Objective becomes Idle
        // and stays.
        while (true)
        {
            // A refusal leaves BehaviorState and the flags as they were. With a plant objective
            // that is not busy and a weapon reach of 40, a target at 25 is refused, as 25 is over
            // 20, and one at 15 is accepted.
            if (state == BehaviorStates.War && RefusesWar)
            {
                Log.Info("objective not completed");
                return;
            }
            // The flags are set again even for the same state: disabling the controller switches
            // off idle and war without touching BehaviorState, and a different objective may have
            // been chosen while the state stayed Objective.
            if (state == BehaviorState)
            {
                AdjustBehaviorEnabled(state);
                return;
            }
            var possible = state switch
            {
                BehaviorStates.Idle when CurrentObjectiveBehavior is not null => BehaviorStates.Objective,
                BehaviorStates.Objective when CurrentObjectiveBehavior is null => BehaviorStates.Idle,
                _ when Mind.AbsoluteTarget is not null => BehaviorStates.War,
                _ => state,
            };
            if (possible == state)
                break;
            state = possible;
        }

        BehaviorState = state;
        AdjustBehaviorEnabled(state);
        if (state != BehaviorStates.War)
            Mind.ChangePlayerState(PlayerMovementState.Standing);
        if (IdleBehavior.Enabled)
        {
            Mind.ReloadProcedure();
            IdleBehavior.AssignBestMovementBehavior();
        }
    }

    public void ClearObjectiveAndMoveToIdle()
    {
        if (_recorderMode)
            return;
        _currentObjectiveBehavior?.Enabled = false;
        _currentObjectiveBehavior = null;
        ChangeBehaviorState(BehaviorStates.Idle);
    }

    /// <summary>Hands the bot to a script, and returns the bot's own copy of it.</summary>
    public T StartRecordModeBehaviour<T>(T behaviour)
        where T : AIBehaviorBase
    {
        // Set before any switching, so that nothing set off by the steps below can change the
        // state.
        _recorderMode = true;
        var own = Adopt(behaviour);
        _aIRecordModeBehaviourBase = own;
        StartTrialModeBehaviour();
        own.Enabled = true;
        foreach (var objective in ObjectiveBehaviors)
            objective.Enabled = false;
        return own;
    }

    public void SetRecorderModeEnabled(bool enabled)
    {
        WarBehavior.Enabled = true;
        IdleBehavior.Enabled = true;
        _recorderMode = enabled;
    }

    /// <summary>The item trial moves and revives its bots itself.</summary>
    public void StartTrialModeBehaviour() =>
        AISpawnBehaviorBase.Enabled = IdleBehavior.Enabled = WarBehavior.Enabled = false;

    public void OnAssignNewTarget(RaycastTriggerMono target) => ChangeBehaviorState(BehaviorStates.War);

    /// <summary>
    /// Outside War the loss of a target changes nothing, so a running objective is not chosen anew.
    /// </summary>
    public void OnNoTarget()
    {
        if (BehaviorState == BehaviorStates.War)
            EvaluateObjectives();
    }

    public void OnLostTarget(RaycastTriggerMono target, LostTargetReasons reason)
    {
        if ((target is not null && WarBehavior is not null) || BehaviorState == BehaviorStates.War)
            EvaluateObjectives();
        else
            ChangeBehaviorState(BehaviorStates.Idle);
    }

    public void OnAISpawn() => ChangeBehaviorState(BehaviorStates.Idle);

    /// <summary>
    /// Enabling waits before it evaluates, while disabling acts at once, on idle and war alone.
    /// </summary>
    protected override void OnEnableChange()
    {
        if (Enabled)
            DelayedEvaluateObjective();
        else
            IdleBehavior.Enabled = WarBehavior.Enabled = false;
    }

    /// <summary>
    /// The first match wins, so a carried bomb outranks everything else. Null means that there is
    /// nothing to do, and the bot is sent to Idle.
    /// </summary>
    private ObjectiveTypes? ChooseObjective()
    {
        if (Inventory.HasSlot(SlotTypes.Objective))
            return ObjectiveTypes.PlantBomb;
        var team = Stats.PlayerTeamValue;
        if (team == PlayerTeam.BlueTeam && AIManager.NextObjective(ObjectiveTypes.DefuseBomb) is not null)
            return ObjectiveTypes.DefuseBomb;
        if (team == PlayerTeam.RedTeam && AIManager.NextObjective(ObjectiveTypes.FindBombToPick) is not null)
            return ObjectiveTypes.FindBombToPick;
        // Red guards the site nearer to the bomb: at 12 from A and 30 from B it covers A. A site
        // without a point counts as infinitely far, and a tie goes to B.
        if (team == PlayerTeam.RedTeam && AIManager.NextObjective(ObjectiveTypes.DefuseBomb) is { } bomb)
            return DistanceTo(ObjectiveTypes.PlantBombA, bomb) < DistanceTo(ObjectiveTypes.PlantBombB, bomb)
                ? ObjectiveTypes.CoverBombAreaA
                : ObjectiveTypes.CoverBombAreaB;
        if (AIManager.NextObjective(ObjectiveTypes.CoverBombArea) is not null)
            return ObjectiveTypes.CoverBombArea;
        return AIManager.NextObjective(ObjectiveTypes.ControlPoint) is null ? null : ObjectiveTypes.ControlPoint;

        static float DistanceTo(ObjectiveTypes site, AIObjective bomb) =>
            AIManager.NextObjective(site) is { } point
                ? Vector3.Distance(point.Transform.Position, bomb.Transform.Position)
                : float.PositiveInfinity;
    }

    /// <summary>Each behaviour looked at costs one draw, whether or not it would fit.</summary>
    private void ApplyNewObjecDetive(ObjectiveTypes type)
    {
        if (_recorderMode)
            return;
        // The search stops at the first behaviour that fits. The roll is at least 1, so a chance
        // of 0 never passes and 100 always does. By id, players 5, 6 and 7 pass and 8 does not.
        var chosen = Array.Find(
            _objectiveBehaviors,
            objective =>
            {
                var roll = Rng.Range(1, 99);
                return objective.ObjectiveType == type
                    && (objective.SpecificTeam == PlayerTeam.None || objective.SpecificTeam == Stats.PlayerTeamValue)
                    && (
                        objective.ChanceToApply == ChanceByPlayerId
                            ? Stats.PlayerId % 4 != 0
                            : objective.ChanceToApply >= roll
                    );
            }
        );
        // When no behaviour fits or passes its roll, the objective held until now is given up too.
        if (chosen is null)
        {
            ClearObjectiveAndMoveToIdle();
            return;
        }
        _oldObjectBehavior = _currentObjectiveBehavior;
        _currentObjectiveBehavior = chosen;
        // AdjustBehaviorEnabled reaches only the current objective, so the one replaced must be
        // switched off here. If the same one is chosen again, it keeps running without a restart.
        if (_oldObjectBehavior != chosen)
            _oldObjectBehavior?.Enabled = false;
        ChangeBehaviorState(BehaviorStates.Objective);
    }

    private IEnumerable<Wait> DelayedEvaluateObjectives(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EvaluateObjectives();
    }

    /// <summary>
    /// Unchanged flags cost nothing, as the setter ignores them. The order matters on the way from
    /// War to Idle: idle is switched on before war goes off, so both are enabled for a moment.
    /// </summary>
    private void AdjustBehaviorEnabled(BehaviorStates state)
    {
        if (_recorderMode)
            return;
        IdleBehavior.Enabled = state == BehaviorStates.Idle;
        WarBehavior.Enabled = state == BehaviorStates.War;
        _currentObjectiveBehavior?.Enabled = state == BehaviorStates.Objective;
    }
}
