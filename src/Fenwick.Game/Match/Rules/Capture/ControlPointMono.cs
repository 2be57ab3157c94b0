namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>A point to be held. Every client works it out for itself, and is put right by the master's values.</summary>
public sealed partial class ControlPointMono : Component
{
    private const int ResetPointDelay = 3,
        HoldingStepSeconds = 30;
    private PlayerTeam _lastPointOwner;
    private ControlPointInfo _lastControlPointInfo;
    private int _canResetProgressCounter;
    private RoutineHandle _captureTick;

    public static List<ControlPointMono> AllControlPoints { get; } = [];
    public PointName PointName { get; set; }
    public Vector3 Position => Transform.Position;
    public float PointRadius { get; set; }

    /// <summary>The team that outnumbers the other inside.</summary>
    public PlayerTeam ControllingTeam { get; private set; }
    public ControlPointStatus ControlPointStatus { get; private set; }
    public PlayerTeam PointOwner { get; private set; }
    public int HoldingPointForSeconds { get; private set; }
    public List<AimAssistTarget> PlayersInPoint { get; } = [];
    public ControlPointProcessData ControlPointProcessData { get; private set; } = new(0);

    public void Init(int captureZonePoint)
    {
        ControlPointProcessData = new(captureZonePoint);
        _captureTick.Stop();
        _captureTick = Routine.Start(EverySecond(), owner: this);
    }

    public void Dispose() => _captureTick.Stop();

    public int GetNumberOfPlayer(PlayerTeam team) => PlayersInPoint.Count(body => body.Stats.PlayerTeamValue == team);

    public PlayerTeam GetDominativeTeam() =>
        (2 * GetNumberOfPlayer(PlayerTeam.BlueTeam) - PlayersInPoint.Count) switch
        {
            > 0 => PlayerTeam.BlueTeam,
            < 0 => PlayerTeam.RedTeam,
            _ => PlayerTeam.None,
        };

    /// <summary>Takes the living among these who stand inside as the point's players.</summary>
    public void Survey(IEnumerable<AimAssistTarget> bodies)
    {
        var radius = PointRadius * Transform.LocalScale.X;
        PlayersInPoint.Clear();
        PlayersInPoint.AddRange(
            bodies.Where(body => !body.IsDead && Vector3.Distance(body.Transform.Position, Position) <= radius)
        );
        ControllingTeam = GetDominativeTeam();
        ControlPointStatus =
            ControllingTeam != PlayerTeam.None ? (ControlPointStatus)ControllingTeam
            : PlayersInPoint.Count > 0 ? ControlPointStatus.Contested
            : ControlPointStatus.Empty;
    }

    public void UpdateControlPoint(
        PlayerTeam pointOwner,
        PlayerTeam controllingTeam,
        PlayerTeam controlAmountTeam,
        int controlAmount,
        ControlPointStatus controlPointStatus,
        ControlPointInfo controlPointInfo
    )
    {
        (ControlPointStatus, PointOwner, ControllingTeam) = (controlPointStatus, pointOwner, controllingTeam);
        (ControlPointProcessData.PlayerTeam, ControlPointProcessData.ControlAmount) = (
            controlAmountTeam,
            controlAmount
        );
        ShowOwner();
        if (controlPointInfo == _lastControlPointInfo)
            return;
        _lastControlPointInfo = controlPointInfo;
        EventManager.Send(new EventPointInfoChanged(controlPointInfo, PointName));
    }

    private IEnumerable<Wait> EverySecond()
    {
        while (true)
        {
            if (ControllingTeam == PlayerTeam.None)
                Drift();
            else
                Capture(ControllingTeam);
            if (++HoldingPointForSeconds % HoldingStepSeconds == 0)
                EventManager.Send(new EventHoldingPointForSeconds(PointOwner, HoldingPointForSeconds, PointName));
            yield return Wait.Seconds(1);
        }
    }

    private void Capture(PlayerTeam team)
    {
        var process = ControlPointProcessData;
        if (PointOwner == PlayerTeam.None && process.IsFull && process.PlayerTeam == team)
            PointOwner = team;
        process.ControlPoint(team, GetNumberOfPlayer(team));
        if (process.ControlAmount == 0)
            PointOwner = PlayerTeam.None;
        if (PointOwner != _lastPointOwner)
        {
            EventManager.Send(new EventPointOwnerChanged(PointOwner, PointName, PlayersInPoint));
            HoldingPointForSeconds = 0;
        }
        (_lastPointOwner, _canResetProgressCounter) = (PointOwner, 0);
    }

    private void Drift()
    {
        if (_canResetProgressCounter < ResetPointDelay)
            _canResetProgressCounter++;
        else if (ControlPointStatus != ControlPointStatus.Contested)
            ControlPointProcessData.Change(PointOwner == PlayerTeam.None ? -1 : 1);
    }
}
