namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>The letter of a control point.</summary>
public enum PointName
{
    A = 0,
    B = 1,
    C = 2,
}

/// <summary>Who has the upper hand inside a point.</summary>
public enum ControlPointStatus
{
    Empty = 0,
    BlueTeam = 1,
    RedTeam = 2,
    Contested = 3,
}

/// <summary>A point asks something else of the local player than before.</summary>
public sealed class EventPointInfoChanged(ControlPointInfo pointStatus, PointName pointName) : CustomEvent
{
    public ControlPointInfo PointStatus => pointStatus;
    public PointName PointName => pointName;
}

/// <summary>A point has been taken, or has become nobody's.</summary>
public sealed class EventPointOwnerChanged(
    PlayerTeam pointOwner,
    PointName pointName,
    List<AimAssistTarget> playersInPoint
) : CustomEvent
{
    public PlayerTeam PointOwner => pointOwner;
    public PointName PointName => pointName;
    public List<AimAssistTarget> PlayersInPoint => playersInPoint;

    /// <summary>Those of the new owner's side who stood in it.</summary>
    public IEnumerable<PlayerStats> Captors =>
        PlayersInPoint.Where(body => body.IsFriend(PointOwner)).Select(body => body.Stats);
}

/// <summary>A point has not changed hands for another half minute.</summary>
public sealed class EventHoldingPointForSeconds(PlayerTeam pointOwner, int seconds, PointName pointName) : CustomEvent
{
    public PlayerTeam PointOwner => pointOwner;
    public int Seconds => seconds;
    public PointName PointName => pointName;
}
