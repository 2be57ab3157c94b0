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
public sealed class EventPointInfoChanged : CustomEvent
{
    public ControlPointInfo PointStatus { get; set; }
    public PointName PointName { get; set; }

    public static EventPointInfoChanged Create(ControlPointInfo pointStatus, PointName pointName)
    {
        var created = EventPool<EventPointInfoChanged>.Create();
        created.PointStatus = pointStatus;
        created.PointName = pointName;
        return created;
    }
}

/// <summary>A point has been taken, or has become nobody's.</summary>
public sealed class EventPointOwnerChanged : CustomEvent
{
    public PlayerTeam PointOwner { get; set; }
    public PointName PointName { get; set; }
    public List<AimAssistTarget> PlayersInPoint { get; set; } = null!;

    public static EventPointOwnerChanged Create(
        PlayerTeam pointOwner,
        PointName pointName,
        List<AimAssistTarget> playersInPoint
    )
    {
        var created = EventPool<EventPointOwnerChanged>.Create();
        created.PointOwner = pointOwner;
        created.PointName = pointName;
        created.PlayersInPoint = playersInPoint;
        return created;
    }

    /// <summary>Those of the new owner's side who stood in it.</summary>
    public IEnumerable<PlayerStats> Captors =>
        PlayersInPoint.Where(body => body.IsFriend(PointOwner)).Select(body => body.Stats);
}

/// <summary>A point has not changed hands for another half minute.</summary>
public sealed class EventHoldingPointForSeconds : CustomEvent
{
    public PlayerTeam PointOwner { get; set; }
    public int Seconds { get; set; }
    public PointName PointName { get; set; }

    public static EventHoldingPointForSeconds Create(PlayerTeam pointOwner, int seconds, PointName pointName)
    {
        var created = EventPool<EventHoldingPointForSeconds>.Create();
        created.PointOwner = pointOwner;
        created.Seconds = seconds;
        created.PointName = pointName;
        return created;
    }
}
