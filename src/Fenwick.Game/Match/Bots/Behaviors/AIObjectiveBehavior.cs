/*
 * Planting and defusing run as routines that start on entering an area, whether the entry comes as
 * an event or is found when the behavior is enabled. Each routine waits in steps, checks the bot's
 * condition again after its waits, reports through Hub, and on completion hands the bot to another
 * behavior state. Disabling cancels both. Death and leaving the C4 trigger cancel the defuse at
 * once, while planting notices them at its next check. The static defusing flag and its holder are
 * shared by the bots and change together.
 */
namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Pursues one kind of objective, and plants or defuses the bomb on arriving.</summary>
public class AIObjectiveBehavior : AIBehaviorBase, IObjectiveAreaListener, IStatListener
{
    private const float SettleBeforePlanting = 0.6f;
    private const float HandleBombSeconds = 1;
    /// <summary>
    /// Serves both as the interval at which a waiting bot looks for its turn and as the time a
    /// defuser keeps its turn after finishing.
    /// </summary>
    private const float DefusePause = 2;

    /// <summary>Only one bot defuses at a time.</summary>
    private static bool _isAnyoneDefusingBomb;

    // Who holds the flag: a defuser who was shot may not be told of his death before the round ends.
    private static AIObjectiveBehavior? _defusingBehavior;

    public float ChanceToApply = 100;
    public ObjectiveTypes ObjectiveType;
    internal AIMovementBehaviorBase[] _movementBehaviors = [];
    private AIMovementBehaviorBase? _targetMovementBehaviorBase;

    /// <summary>None serves both teams.</summary>
    public PlayerTeam SpecificTeam;

    /// <summary>Planting or defusing is under way.</summary>
    public bool ISBusyState;

    private RoutineHandle _plantingBomb;
    private RoutineHandle _defuseBomb;
    /// <summary>
    /// True from the moment the bomb is drawn until GetBackToInventory runs. It blocks a second
    /// planting and tells the cleanup whether there is anything to undo.
    /// </summary>
    private bool _startedBombPlanting;
    private bool _isAIDefusingBomb;

    /// <summary>
    /// Statics outlive the behavior that set them, so a living holder left from before the reset
    /// would otherwise keep other bots waiting.
    /// </summary>
    static AIObjectiveBehavior() =>
        Runtime.Resetting += () => (_isAnyoneDefusingBomb, _defusingBehavior) = (false, null);

    private static FenwickNetworkManager? Hub => FenwickNetworkManager.Instance;
    private static GameModeBombPlantedState BombRules => RunningMatch.Mode.GetState<GameModeBombPlantedState>()!;
    /// <summary>
    /// Asked again after each wait before the bomb goes down, because the bot may die, lose the
    /// bomb or leave the area meanwhile.
    /// </summary>
    private bool CanPlant =>
        !Stats.IsDead && Inventory.HasSlot(SlotTypes.Objective) && Mind.AIEnvironmentTrigger.InBombArea;

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        _movementBehaviors = Adopt(_movementBehaviors);
    }

    public override void Destroy()
    {
        base.Destroy();
        DestroyAll(_movementBehaviors);
    }

    public virtual void OnEnterBombArea()
    {
        if (ObjectiveType == ObjectiveTypes.PlantBomb && !_startedBombPlanting && !_plantingBomb.IsRunning)
            _plantingBomb = Routine.Start(PlantingBomb(), RunningMatch.RoutineTag, owner: this);
    }

    public virtual void OnExitBombArea() => Mind.BehaviorController?.EvaluateObjectives();

    public virtual void OnEnterC4Trigger()
    {
        if (ObjectiveType == ObjectiveTypes.DefuseBomb && !_defuseBomb.IsRunning)
            _defuseBomb = Routine.Start(DefusingBomb(), RunningMatch.RoutineTag, owner: this);
    }

    public virtual void OnExitC4Trigger() => CheckAndDisableAIDefusing();

    public virtual void OnAISpawn() { }

    public virtual void OnGetDamage(Vector3 shooterPosition) { }

    public virtual void OnDeath(PlayerStats? killer) => CheckAndDisableAIDefusing();

    public virtual void OnChangeWeapon() { }

    /// <summary>
    /// Best means random here. The previous walk is switched off first, so two walks never compete
    /// for the bot.
    /// </summary>
    public virtual void AssignBestMovementBehavior()
    {
        DisableMovementBehaviorBase();
        _targetMovementBehaviorBase = Rng.Pick(_movementBehaviors);
        _targetMovementBehaviorBase.Enabled = true;
    }

    public void DisableMovementBehaviorBase()
    {
        _targetMovementBehaviorBase?.Enabled = false;
        _targetMovementBehaviorBase = null;
    }

    protected override void OnEnableChange()
    {
        if (!Enabled)
        {
            // The routine is stopped before GetBackToInventory, so it can't go on to plant after
            // the bomb has been put away. During the settling pause nothing has been drawn yet,
            // and stopping is all that happens.
            CheckAndDisableAIDefusing();
            _plantingBomb.Stop();
            GetBackToInventory();
            DisableMovementBehaviorBase();
            return;
        }
        (ISBusyState, _defuseBomb) = (false, default);
        AssignBestMovementBehavior();
        // The bot may have entered an area while this behavior was off, so the entry is acted on
        // here as well as in the event.
        if (Mind.AIEnvironmentTrigger.InBombArea)
            OnEnterBombArea();
        if (Mind.AIEnvironmentTrigger.InC4Area)
            OnEnterC4Trigger();
    }

    /// <summary>Gives up a defuse under way, or one waiting for its turn, which would otherwise start out of reach.</summary>
    public void CheckAndDisableAIDefusing()
    {
        // Stopping comes first, so a bot still waiting for its turn can't claim the flag later.
        // Such a bot never held it, and so skips the release below and sends no cancel.
        _defuseBomb.Stop();
        // A dead holder may be told of it after another bot has taken his turn.
        if (_isAIDefusingBomb && _defusingBehavior == this)
        {
            (_isAnyoneDefusingBomb, _defusingBehavior) = (false, null);
            Hub?.DefuseCancel(Stats.PlayerId);
        }
        _isAIDefusingBomb = false;
        ISBusyState = false;
        Mind.AIMovement.Continue();
        _defuseBomb = default;
    }

    /// <summary>Puts the bomb away once planting has begun. A dead bot's hands are emptied by his death.</summary>
    public void GetBackToInventory()
    {
        if (!_startedBombPlanting)
            return;
        // Left set, a bot that died planting would never plant again.
        (_startedBombPlanting, ISBusyState) = (false, false);
        if (Stats.IsDead)
            return;
        Hub?.BombPlantCancel(Position, Mind.Id);
        Mind.StartMovementSystem();
        // Planting switched the agent off, and only the master switches it on again.
        Mind.AIMovement.ChangeAgentActivity(RunningMatch.IsMaster);
        if (Inventory.HasSlot(SlotTypes.Primary))
            Inventory.EquipWeapon(SlotTypes.Primary);
        else if (Inventory.HasSlot(SlotTypes.Backup))
            Inventory.EquipWeapon(SlotTypes.Backup);
    }

    /// <summary>
    /// Runs 0.6 seconds to settle, 1 to draw the bomb, the plant duration and 1 more before
    /// switching weapons. A plant duration of 3 makes 5.6 seconds in all.
    /// </summary>
    public IEnumerable<Wait> PlantingBomb()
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
            ISBusyState = false;
            GetBackToInventory();
            Mind.BehaviorController?.EvaluateObjectives();
            yield break;
        }
        Mind.StopMovementSystem();
        Mind.AIMovement.ChangeAgentActivity(false);
        yield return Wait.Seconds(BombRules.BombPlantDuration);

        ISBusyState = false;
        if (!CanPlant)
        {
            GetBackToInventory();
            yield break;
        }
        Hub?.PlantBomb(Stats.PlayerId, Position);
        yield return Wait.Seconds(HandleBombSeconds);
        GetBackToInventory();
        // Cleared before the switch to War: if that disables this behavior, OnEnableChange calls
        // Stop on an empty handle and not on the routine running this line.
        _plantingBomb = default;
        Mind.BehaviorController?.ChangeBehaviorState(AIBehaviorController.BehaviorStates.War);
    }

    public IEnumerable<Wait> DefusingBomb()
    {
        // Waits once even when nobody is defusing, then looks again every 2 seconds. If the holder
        // dies at second 3, a bot that began waiting at 0 finds the turn free at second 4.
        do yield return Wait.Seconds(DefusePause);
        while (_isAnyoneDefusingBomb && _defusingBehavior is { Stats.IsDead: false });
        if (Stats.IsDead)
            yield break;

        (_isAnyoneDefusingBomb, _defusingBehavior, _isAIDefusingBomb, ISBusyState) = (true, this, true, true);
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
        // Frees the turn even if the switch to Idle left this behavior enabled. If it was released
        // already, the holder check keeps a second cancel from being sent.
        CheckAndDisableAIDefusing();
    }
}
