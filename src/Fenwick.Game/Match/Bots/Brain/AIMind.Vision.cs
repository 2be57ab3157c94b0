/*
 * Finds the bot's enemies and decides which one it holds as its target. The Evaluate routine goes
 * round the possible enemies, casts one ray at a candidate within the field of view and waits for
 * the callback, which leaves the nearest blocking hit in _tryingTarget. CheckCollidersForTargetHit
 * then hands that hit to AssignTarget or reports the loss to ClearTargets.
 * _possibleTargetEvaluateIndex must stay on the candidate until then, because ClearTargets
 * compares him with the enemy held. An enemy lost from view can stay locked for a while, and
 * AssignTarget weighs newcomers against him.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Layers;

namespace Fenwick.Game.Match.Bots.Brain;

/// <summary>Why a bot no longer holds its target.</summary>
public enum LostTargetReasons
{
    BetterTargetFound,
    TargetBehindSomething,
    TargetKilled,
    SelfKilled,
    /// <summary>
    /// Also given when the bot is blinded by a flash, has nothing in hand, or has just spawned.
    /// </summary>
    NoPossibleTargets,
    /// <summary>
    /// Also given while evaluation is disabled.
    /// </summary>
    OutOfFOV,
    NewTarget,
}

// Looking for enemies, one ray at a time, and holding on to one.
public sealed partial class AIMind
{
    private const float CHECK_HEALTH_INTERVAL = 2;
    /// <summary>
    /// The ray ends here, so an enemy farther off yields no hit and is treated as hidden behind
    /// something.
    /// </summary>
    private const float SightDistance = 120;
    private const float IdlePollSeconds = 0.25f;
    private const float NoTargetNoticeInterval = 3;
    private const float FartherToKeepLock = 1.5f;
    private const float NearerToSwitch = 2.5f;
    private const float AbsorbingDistance = 20;

    /// <summary>
    /// Layers of both teams are included, so the ray also meets team mates; CalculateRaycastTarget
    /// has to sort them out.
    /// </summary>
    private static readonly LayerMask HitLayerMask = LayerMask.Of(
        Default,
        TransparentFX,
        RaycastTriggerDynamic_EnemyTeam,
        RaycastTriggerDynamic_FriendTeam,
        HitBox_EnemyTeam,
        HitBox_FriendTeam
    );

    /// <summary>
    /// While set, the routine casts no new rays and drops the held target at its next poll.
    /// </summary>
    public bool IsEvaluationDisabled;

    private RaycastTriggerMono? _absoluteTarget;
    private float _absoluteTargetDistance;
    private RaycastTriggerMono? _tryingTarget;
    private bool isWaitingForRaycast;
    /// <summary>
    /// Index into PossibleTargets, whose length can change between reads, so it is checked against
    /// the count before use.
    /// </summary>
    private int _possibleTargetEvaluateIndex;
    /// <summary>
    /// Both delays are counted down in OnUpdate and may run below zero, so test them against zero
    /// and not for equality.
    /// </summary>
    private float _targetDetectionDelay;
    private float _lostTargetDelay;
    /// <summary>
    /// A moment on the clock, not a countdown like the delays above.
    /// </summary>
    private float _checkHealthTimer;
    private float _lockedTimeStart;
    private float _lockedTimeValue;
    private RoutineHandle _evaluateRoutine;
    private bool _isEvaluateStarted;

    /// <summary>The body part of the enemy that the bot is fighting.</summary>
    public RaycastTriggerMono? AbsoluteTarget
    {
        get => _absoluteTarget;
        private set => _absoluteTarget = value;
    }

    /// <summary>
    /// Measured when AssignTarget takes the target; seeing the same body part again does not
    /// refresh it.
    /// </summary>
    public float AbsoluteTargetDistance
    {
        get => _absoluteTargetDistance;
        private set => _absoluteTargetDistance = value;
    }

    /// <summary>
    /// Outlasts its lock, so a value here does not mean that the bot is still after him;
    /// LockedMovement tells that.
    /// </summary>
    public AimAssistTarget? LockedTarget { get; private set; }

    /// <summary>The reaction time has run out.</summary>
    public bool TargettingEnabled => _targetDetectionDelay <= 0;

    /// <summary>The bot is after an enemy whom it does not see.</summary>
    public bool LockedMovement =>
        AbsoluteTarget is null
        && IsPresent(LockedTarget)
        && !LockedTarget!.IsDead
        && Clock.Time - _lockedTimeStart <= _lockedTimeValue;

    public IReadOnlyList<AimAssistTarget> PossibleTargets
    {
        get
        {
            if (AimAssistInGameSettings.Instance is not { } all)
                return [];
            // In a team game a bot of any team but blue looks for blue. Otherwise the list is not
            // split by team and may hold the bot itself, which FindCandidateInView skips.
            return Mode.IsTeamGame
                ? all.AimAssistTargetsDic[
                    Stats.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam
                ]
                : all.AimAssistTargets;
        }
    }

    /// <summary>
    /// Reading this can reset the index: at index 4, with the list shrunk to 3, it starts again
    /// from 0. An empty list gives null.
    /// </summary>
    public AimAssistTarget? EvaluatedTarget
    {
        get
        {
            var candidates = PossibleTargets;
            if (_possibleTargetEvaluateIndex >= candidates.Count)
                _possibleTargetEvaluateIndex = 0;
            return candidates.Count == 0 ? null : candidates[_possibleTargetEvaluateIndex];
        }
    }

    /// <summary>
    /// Needs a live controller, so it fails before the model has arrived and after
    /// DestroyBehaviors, which stops the routine before it clears the controller.
    /// </summary>
    private AIMemoryBehavior Senses => BehaviorController!.MemoryBehavior;
    private bool CanLook => RunningMatch.IsMaster && !Stats.IsDead && !IsEvaluationDisabled;

    /// <summary>Bodies are pooled, so one that has left the match still exists.</summary>
    public static bool IsPresent(AimAssistTarget? body) => body.Exists() && body.Object.ActiveInHierarchy;

    public void Remember(AimAssistTarget? enemy, MemoryType how) =>
        BehaviorController?.MemoryBehavior.AddMemory(enemy, how);

    /// <summary>Returns whether the bot has taken it as a new target.</summary>
    public bool AssignTarget(RaycastTriggerMono target, float distance)
    {
        var enemy = target.AimAssistTarget!;
        // Remembered before any of the refusals below, so an enemy who is seen but not taken still
        // enters the memory.
        Remember(enemy, MemoryType.InVision);
        // The reaction time starts only when the bot held nobody; switching straight from one
        // enemy to another does not restart it.
        if (AbsoluteTarget is null)
            _targetDetectionDelay = Senses.TargetDetectionDelay;
        // Compares body parts, not enemies: another part of the same enemy goes on to the tests
        // below and must be worth the switch.
        if (target == AbsoluteTarget)
            return false;
        if (Stats.IsFlashActive.Value)
        {
            ClearTargets(LostTargetReasons.NoPossibleTargets, withTryingTargetCheck: false);
            return false;
        }
        if (LockedMovement)
        {
            // With the locked enemy 10 away, one at 12 is refused (2 is at least 1.5) and one at
            // 11 is taken. The locked enemy himself passes when he is seen again, as the
            // difference is then near zero.
            if (DistanceTo(target.Transform) - DistanceTo(LockedTarget!.TargetTransform) >= FartherToKeepLock)
                return false;
            // Ends the lock: with no time allowed, LockedMovement turns false as soon as the clock
            // moves on.
            _lockedTimeValue = 0;
        }
        if (AbsoluteTarget is { } held && !IsWorthSwitching(held.Transform, target.Transform))
            return false;

        // Must come before the new target is stored, or it would clear that one; listeners thus
        // hear of the loss before the gain.
        ClearTargets(LostTargetReasons.NewTarget, withTryingTargetCheck: false);
        ClearOverrideMovementSystem();
        (AbsoluteTarget, AbsoluteTargetDistance) = (target, distance);
        if (Mode.IsTeamGame && !Stats.IsEnemyToLocalPlayer)
            EventManager.Send(EventPlayerSightChanged.Create(enemy.PlayerID, true, Id));
        AssignTargetInterfacce(target);
        return true;
    }

    public void AssignTargetInterfacce(RaycastTriggerMono target)
    {
        foreach (var listener in EvaluateListeners)
            listener.OnAssignNewTarget(target);
    }

    /// <param name="withTryingTargetCheck">Only if the enemy just looked at is the one held; the bot then goes after him for a while.</param>
    public void ClearTargets(LostTargetReasons lostReason, bool withTryingTargetCheck)
    {
        _tryingTarget = null;
        var isPlaying = GameConfig.ControlsActive.Value;
        if (AbsoluteTarget is not { } held)
        {
            // With nobody held, listeners are told at most once per NoTargetNoticeInterval,
            // although this method may run many times a second.
            if (!isPlaying || _lostTargetDelay > 0)
                return;
            _lostTargetDelay = NoTargetNoticeInterval;
            TellNoTarget();
            return;
        }
        var enemy = held.AimAssistTarget!;
        if (isPlaying)
        {
            // An enemy inside the bot's trigger area stays the target while the bot's smoke is
            // active, even if the ray was blocked.
            if (
                lostReason == LostTargetReasons.TargetBehindSomething
                && Stats.IsSmokeActive.Value
                && AIEnvironmentTrigger.AimAssistTargetsInArea.Contains(enemy)
            )
                return;
            if (withTryingTargetCheck)
            {
                // Failing to see one enemy says nothing about another, so the held one is kept
                // unless he is the one just looked at.
                if (EvaluatedTarget is { } evaluated && evaluated.PlayerID != enemy.PlayerID)
                    return;
                ClearOverrideMovementSystem();
                // Takes effect once AbsoluteTarget is null below. A dead enemy is locked too, but
                // LockedMovement ignores him.
                LockTarget(enemy, Senses.LockTime);
            }
            EventManager.Send(EventPlayerSightChanged.Create(enemy.PlayerID, false, Id));
            foreach (var listener in EvaluateListeners)
                listener.OnLostTarget(held, lostReason);
            // Cleared after the listeners have run, so during OnLostTarget they can still read the
            // old target.
            AbsoluteTarget = null;
            return;
        }
        // With controls inactive the target goes whatever the reason: no smoke exception, no lock,
        // and OnNoTarget in place of OnLostTarget.
        ClearOverrideMovementSystem();
        EventManager.Send(EventPlayerSightChanged.Create(enemy.PlayerID, false, Id));
        AbsoluteTarget = null;
        TellNoTarget();
    }

    public void LockTarget(AimAssistTarget target, float time)
    {
        // A team mate is refused and the earlier lock stays as it was.
        if (target.IsFriend(Stats.PlayerTeamValue))
            Log.Error("same team locking is wrong");
        else
            (LockedTarget, _lockedTimeValue, _lockedTimeStart) = (target, time, Clock.Time);
    }

    /// <summary>A hit draws the bot's attention, unless it is busy with somebody close.</summary>
    public void DamagePerceptionSystem(int shooterId)
    {
        ClearTargeTCover();
        if (Hub.GetTransform(shooterId) is not { } shooter)
            return;
        // Listeners hear of each hit from a known shooter; only the memory depends on how busy the
        // bot is. With a target taken at 12 the shooter is not remembered, with one at 35 he is.
        foreach (var listener in StatListeners)
            listener.OnGetDamage(shooter.Position);
        if (AbsoluteTarget is null || AbsoluteTargetDistance > AbsorbingDistance)
            Remember(AimAssistInGameSettings.Instance?.FindAimAssistTarget(shooterId), MemoryType.GetDamage);
    }

    /// <summary>
    /// With three enemies the index runs 0, 1, 2, 0; with none it stays at 0.
    /// </summary>
    public void MoveToNextEvaluate()
    {
        if (++_possibleTargetEvaluateIndex >= PossibleTargets.Count)
            _possibleTargetEvaluateIndex = 0;
    }

    /// <summary>Once in a bot's life.</summary>
    private void StartEvaluate()
    {
        // An inactive object returns before the flag is set, so a later call can still start the
        // routine.
        if (_isEvaluateStarted || !Object.ActiveInHierarchy)
            return;
        _isEvaluateStarted = true;
        _evaluateRoutine = Routine.Start(Evaluate(), RunningMatch.RoutineTag, owner: this);
    }

    /// <summary>
    /// Leaves _isEvaluateStarted set, so StartEvaluate does not start the routine again afterwards.
    /// </summary>
    private void StopEvaluate() => _evaluateRoutine.Stop();

    private IEnumerable<Wait> Evaluate()
    {
        // One query serves the whole routine; only its origin and direction change from look to
        // look.
        var query = new RaycastNonAllocQuery(
            RaycastProcessorTypes.AI,
            origin: default,
            direction: default,
            SightDistance,
            HitLayerMask,
            OnResultNonAllocRaycast,
            Id,
            calculateHitsAuto: false,
            instantReturn: false
        );
        while (true)
        {
            for (var frame = GameConfig.ExtraFrameWaitingForTheSystems; frame > 0; frame--)
                yield return Wait.Frame;
            // At least one frame passes in each round, so the continue statements below cannot
            // spin without yielding.
            yield return Wait.Frame;
            if (!CanLook)
            {
                if (IsEvaluationDisabled)
                    ClearTargets(LostTargetReasons.OutOfFOV, withTryingTargetCheck: false);
                yield return Wait.Seconds(IdlePollSeconds);
                continue;
            }
            if (Clock.Time > _checkHealthTimer)
            {
                _checkHealthTimer = Clock.Time + CHECK_HEALTH_INTERVAL;
                CheckHealthAndUseMedkit();
            }
            // With nobody in view the round starts again from the top, so that a bot alone still sees to its health,
            // and one that has died or been stopped in the meantime looks no further.
            if (FindCandidateInView() is not { } candidate)
                continue;

            query.Origin = _thirdPersonViewHolder.EyePosition.Position;
            query.Direction = (candidate.Routers[0].Transform.Position - query.Origin).Normalized;
            // Raised before the cast: if the callback came during the call, raising it afterwards
            // would leave the loop below waiting for good.
            isWaitingForRaycast = true;
            RaycastSettings.Instance.RaycastNonAlloc(query);
            while (isWaitingForRaycast)
                yield return Wait.Frame;
            // Asked again because the bot may have died, or this client ceased to be master, while
            // the ray was out.
            if (CanLook)
                CheckCollidersForTargetHit();
            yield return Wait.Seconds(Senses.VisionEvaluateDelay);
            // Only after the verdict: moving on earlier would make ClearTargets compare the held
            // enemy with the wrong candidate.
            MoveToNextEvaluate();
            foreach (var listener in EvaluateListeners)
                listener.OnEvaluateEnd();
        }
    }

    /// <summary>Goes once round the enemies from where it left off, dropping the target if he is dead or out of view.</summary>
    private AimAssistTarget? FindCandidateInView()
    {
        // A target who has left the match or vanished is never looked at again, so nothing below would drop him.
        var isHeldGone =
            AbsoluteTarget?.AimAssistTarget is { } held
            && (!IsPresent(held) || (held.InvisibilityActive && held.IsDead) || (held.Stats.IsClone && held.IsDead));
        // Dropped without the check on the evaluated enemy, so no lock is left behind.
        if (Inventory.EquippedWeapon is null || PossibleTargets.Count == 0 || isHeldGone)
        {
            ClearTargets(LostTargetReasons.NoPossibleTargets, withTryingTargetCheck: false);
            return null;
        }
        // The count taken at the start limits this to one round. Returning from inside skips the
        // step, which leaves the index on the candidate for the ray's verdict.
        for (
            var left = PossibleTargets.Count;
            left > 0 && EvaluatedTarget is { } candidate;
            left--, MoveToNextEvaluate()
        )
        {
            // The bare list can include the bot itself. Those skipped here never reach
            // ClearTargets below, hence the separate test for a held one who is gone.
            if (candidate.InvisibilityActive || candidate.Stats.IsClone || candidate == AimAssistTarget)
                continue;
            if (candidate.IsDead)
                ClearTargets(LostTargetReasons.TargetKilled, withTryingTargetCheck: true);
            else if (MathF.Abs(AngleTo(candidate.TargetTransform)) < Senses.FieldOfView)
                return candidate;
            else
                ClearTargets(LostTargetReasons.OutOfFOV, withTryingTargetCheck: true);
        }
        return null;
    }

    /// <summary>Picks the nearest hit that stops the look, at once: the buffer is the lane's, and the next cast overwrites it.</summary>
    private void OnResultNonAllocRaycast(RaycastNonAllocResult result)
    {
        isWaitingForRaycast = false;
        CalculateRaycastTarget(result);
    }

    /// <summary>Looks past passable scenery, team mates, the bot's own body and the dead.</summary>
    private void CalculateRaycastTarget(RaycastNonAllocResult result)
    {
        _tryingTarget = null;
        var nearest = float.PositiveInfinity;
        foreach (ref readonly var hit in result.RaycastBuffer.AsSpan(0, result.HitCount))
        {
            // The buffer is not assumed to be sorted. With a team mate at 12, a wall at 30 and an
            // enemy at 25, the team mate is passed over without lowering the limit, the wall is
            // taken, then the enemy replaces it.
            if (hit.Distance > nearest)
                continue;
            var profile = hit.GetObjectProfile();
            if (profile is { ObjectCategory: ObjectCategories.Environment, Environment.AIRayCanPass: true })
                continue;
            // A hit without a profile is not skipped: it stores null and so blocks the view like a
            // wall.
            if (
                profile?.AimAssistTarget is { } body
                && (body.PlayerID == Id || body.IsFriend(Stats.PlayerTeamValue) || body.IsDead)
            )
                continue;
            (nearest, _tryingTarget) = (hit.Distance, profile);
        }
    }

    private void CheckCollidersForTargetHit()
    {
        // Takes whichever enemy the ray met first, who need not be the candidate it was aimed at.
        // Scenery has no body, so it counts as a blocked view.
        if (_tryingTarget is { } seen && IsPresent(seen.AimAssistTarget))
            AssignTarget(seen, DistanceTo(seen.Transform));
        else
            ClearTargets(LostTargetReasons.TargetBehindSomething, withTryingTargetCheck: true);
    }

    private bool IsWorthSwitching(Transform held, Transform other)
    {
        var (distance, angle) = (DistanceTo(other), AngleTo(other));
        // With the held enemy at 12, one at 9 is near enough and one at 10 is not. He must also be
        // in view and lie in nearly the same direction, the allowed gap depending on his distance.
        return DistanceTo(held) - distance >= NearerToSwitch
            && MathF.Abs(angle) < Senses.FieldOfView
            && MathF.Abs(angle - AngleTo(held)) <= Senses.AssisgningTargetDistanceAngleCurve.Evaluate(distance);
    }

    private void TellNoTarget()
    {
        foreach (var listener in EvaluateListeners)
            listener.OnNoTarget();
    }

    private float DistanceTo(Transform other) => Vector3.Distance(Transform.Position, other.Position);

    /// <summary>
    /// Callers compare the absolute value with FieldOfView, which is thus the limit to each side of
    /// forward: 60 would span 120.
    /// </summary>
    private float AngleTo(Transform other) =>
        Utility.LookAtAngleHorizontal(Transform.Position, Transform.Forward, other.Position);
}
