/*
 * On a movement tick that is neither locked nor overridden, the base class walks the bot to
 * whatever GetMovementPosition returns, and that method picks a helper by objective type. While
 * _initialStart is set, the helpers for sites and posts draw a fresh destination; Head stores it
 * in _lastTarget and clears the flag, and later ticks reuse it. Control points are tracked through
 * Mind.DedicatedObjective instead. With nothing left to pursue, GiveUp sends the bot to idle. Each
 * change of Enabled resets the destination, the offset and the flag.
 */
namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Walks a bot to its objective, and keeps it watching there.</summary>
public sealed class AIObjectiveMovementBehaviorBase : AIMovementBehaviorBase
{
    public const float LockRotationDistance = 2;
    private const float NearSiteDistance = 30;
    private const float PersonalOffset = 0.5f;
    private const float GlanceSeconds = 1;

    public ObjectiveTypes ObjectiveType;

    /// <summary>Half the side of the square around a point in which the bot may stand.</summary>
    internal float _randomizePosition = 5;

    /// <summary>The same around the place that it watches.</summary>
    internal float _randomizeRotation = 3;
    /// <summary>
    /// An offset of at most 0.5 in any direction, redrawn on each change of Enabled, so that bots
    /// sent to one point don't all aim at the same spot.
    /// </summary>
    private Vector3 _myRandomization;
    private bool _initialStart = true;
    private Vector3 _lastTarget;
    private AIObjective? _lastObjective;

    private PlayerTeam Team => Stats.PlayerTeamValue;

    public override Vector3 GetMovementPosition()
    {
        if (!Stats.AIControlsActive)
            return Position;
        Stats.MovementState = PlayerMovementState.Standing;
        if (!GameConfig.ControlsActive.Value)
            return Position;
        // A crouch at the last post must not slow the walk to the next.
        Mind.AIMovement.SetSpeed(Mind.MovementSpeed);
        // A defuse or follow whose objective is gone falls through to the last case and wanders
        // like the base class, whereas a missing dropped bomb ends the objective.
        return ObjectiveType switch
        {
            ObjectiveTypes.PlantBomb => ToSite(),
            ObjectiveTypes.DefuseBomb when AIManager.NextObjective(ObjectiveType) is { } bomb => ToBomb(bomb),
            ObjectiveTypes.FollowBombOwner when AIManager.NextObjective(ObjectiveType) is { } carrier => carrier
                .Transform
                .Position,
            ObjectiveTypes.FindBombToPick => AIManager.NextObjective(ObjectiveType) is { } dropped
                ? Head(dropped.Transform.Position)
                : GiveUp(stopsStarting: true),
            ObjectiveTypes.CoverBombArea or ObjectiveTypes.CoverBombAreaA or ObjectiveTypes.CoverBombAreaB => ToPost(),
            ObjectiveTypes.ControlPoint => ToControlPoint(),
            _ => base.GetMovementPosition(),
        };
    }

    protected override void OnEnableChange()
    {
        base.OnEnableChange();
        (_myRandomization, _lastTarget, _lastObjective, _initialStart) = (
            Rng.InsideUnitSphere * PersonalOffset,
            Mind.Transform.Forward * Rng.Range(-5, 5),
            null,
            true
        );
    }

    private Vector3 ToBomb(AIObjective bomb)
    {
        Mind.ChangePlayerState(PlayerMovementState.Standing);
        return bomb.Transform.Position + _myRandomization;
    }

    /// <summary>
    /// Leaves the height alone and covers a square, not a circle: a reach of 5 can put the bot
    /// about 7.1 away, at a corner.
    /// </summary>
    private static Vector3 Scatter(float reach) => new(Within(reach), 0, Within(reach));

    private Vector3 Head(Vector3 target)
    {
        _initialStart = false;
        return _lastTarget = target;
    }

    /// <summary>
    /// The tick that asked still walks to the returned point, so the last target stands in for a
    /// new one.
    /// </summary>
    private Vector3 GiveUp(bool stopsStarting = false)
    {
        Mind.BehaviorController?.ClearObjectiveAndMoveToIdle();
        if (stopsStarting)
            _initialStart = false;
        return _lastTarget;
    }

    private Vector3 ToSite()
    {
        var drawn = AIManager.GetObjective(ObjectiveTypes.PlantBomb, PlayerTeam.RedTeam, advance: true, random: true);
        // Both sites can be near at once, and the first of them would then be the only one ever attacked.
        var site = new[]
        {
            AIManager.NextObjective(ObjectiveTypes.PlantBombA),
            AIManager.NextObjective(ObjectiveTypes.PlantBombB),
        }
            .OfType<AIObjective>()
            .MinBy(point => Vector3.Distance(point.Transform.Position, Position));
        // Within 30 of the nearer site the bot goes straight for it with only its small personal
        // offset, whatever was drawn. With sites at 20 and 28, it takes the one at 20.
        if (site is not null && Vector3.Distance(site.Transform.Position, Position) <= NearSiteDistance)
            return _lastTarget = site.Transform.Position + _myRandomization;
        if (drawn is null)
            return GiveUp(stopsStarting: true);
        // The offset is added to the result and not stored, so it doesn't pile up from tick to
        // tick.
        return _initialStart
            ? Head(drawn.Transform.Position + Scatter(_randomizePosition))
            : _lastTarget + _myRandomization;
    }

    private Vector3 ToPost()
    {
        // A way that could not be found sends the bot to another post; a repeat of the way that it is walking, which the
        // walk turns down, does not, or the bot would change posts every other tick and never reach one.
        if (
            ObjectiveType == ObjectiveTypes.CoverBombArea
            && !Mind.AIMovement.LastMovementResult
            && !Mind.AIMovement.IsWalkingCorners
        )
            _initialStart = true;
        // Covering is outdated once there is a bomb to defuse, for the blue team, or one to pick
        // up, for the other. The controller is asked to choose again, but this call still has to
        // return a destination.
        if (
            AIManager.NextObjective(
                Team == PlayerTeam.BlueTeam ? ObjectiveTypes.DefuseBomb : ObjectiveTypes.FindBombToPick
            )
            is not null
        )
            Mind.BehaviorController?.EvaluateObjectives();
        if (_initialStart)
        {
            _lastObjective = AIManager.GetObjective(ObjectiveType, Team, advance: true, random: false);
            return _lastObjective is null
                ? GiveUp()
                : Head(_lastObjective.Transform.Position + Scatter(_randomizePosition) + _myRandomization);
        }
        // Short of the post, or with nothing to watch there, the bot keeps the same target. It
        // starts watching only when less than 2 away.
        if (
            _lastObjective is not { HasLookTarget: true, LookTarget: { } watched }
            || Vector3.Distance(_lastTarget, Position) >= LockRotationDistance
        )
            return _lastTarget;
        // Two ticks long, 8 seconds at the default tick of 4, so the look doesn't lapse before the
        // next tick can renew it.
        Mind.LockRotation(
            watched.Position + Scatter(_randomizeRotation),
            MovementSystemTickTime * 2,
            superLockMode: true
        );
        if (Rng.Range(0, 100) <= _lastObjective.CrouchChance)
            Mind.ChangePlayerState(PlayerMovementState.Crouch);
        // _lastTarget itself stays put, so the steps don't drift. A step that takes the bot 2 or
        // more away makes a later tick send it back.
        return _lastTarget + Scatter(_randomizePosition);
    }

    private Vector3 ToControlPoint()
    {
        // Shuffles a copy, which leaves the order of the shared list as it is.
        List<ControlPointMono> points = [.. ControlPointMono.AllControlPoints];
        Rng.Shuffle(points);
        if (_initialStart)
        {
            // A point that the bot already stands in and its team doesn't own goes before any
            // drawn one. This path leaves _initialStart set, so the check is made again on the
            // next tick.
            if (
                points.Find(point => point.PointOwner != Team && point.PlayersInPoint.Contains(Mind.AimAssistTarget)) is
                { } underfoot
            )
            {
                if (Team == PlayerTeam.BlueTeam)
                    Log.Info($"{Stats.Name} is going to Point {underfoot.PointName}");
                return Take(underfoot.Get<AIObjective>()!);
            }
            if (AIManager.GetObjective(ObjectiveType, Team, advance: true, random: true) is { } drawn)
                return Head(Take(drawn));
        }
        if (Mind.DedicatedObjective is not { } dedicated)
            return points.Find(point => !IsSafe(point)) is { } open ? Take(open.Get<AIObjective>()!) : GiveUp();
        // The bot stays with its point until its team owns it, then drops it here and looks for
        // another on the next tick. An objective without a control point counts as not owned.
        if (dedicated.Get<ControlPointMono>()?.PointOwner != Team)
            return Take(dedicated);
        Mind.DedicatedObjective = null;
        return _lastTarget;
    }

    /// <summary>
    /// Owning a point isn't enough: a blue point that red is taking counts as open, so blue bots
    /// can be sent back to it.
    /// </summary>
    private bool IsSafe(ControlPointMono point) =>
        point.PointOwner == Team && (point.ControllingTeam == Team || point.ControllingTeam == PlayerTeam.None);

    /// <summary>
    /// The scatter is drawn anew on each call, so a bot waiting for a capture keeps moving about
    /// the point.
    /// </summary>
    private Vector3 Take(AIObjective point)
    {
        Mind.DedicatedObjective = point;
        if (point.GetLookRotation(Team).Positions is { Length: > 0 } watched)
            Mind.LockRotation(Rng.Pick(watched).Position, GlanceSeconds, superLockMode: false);
        return _lastTarget = point.Transform.Position + Scatter(_randomizePosition);
    }
}
