/*
 * Works out who holds a point from the bodies inside its radius. The fight state calls Survey to
 * find the side in the majority, and the point's own routine EverySecond turns that into progress:
 * Capture while a side has the upper hand, Drift otherwise. UpdateControlPoint overwrites owner,
 * status and amount with the synced values, so both paths write the same fields. Init has to come
 * before any progress can be made, since the amount is clamped to 0 until then.
 */
namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>A point to be held. Every client works it out for itself, and is put right by the master's values.</summary>
public sealed partial class ControlPointMono : Component
{
    private const int HoldingStepSeconds = 30;

    public static List<ControlPointMono> AllControlPoints { get; } = [];
    public PointName PointName;

    /// <summary>Where the point stands, taken as it wakes.</summary>
    public Vector3 Position;
    private float _pointRadius;

    /// <summary>The team that outnumbers the other inside.</summary>
    public PlayerTeam ControllingTeam;
    public ControlPointStatus ControlPointStatus;
    public PlayerTeam PointOwner;
    private PlayerTeam _lastPointOwner;
    /// <summary>
    /// Counts up each second and starts again when Capture sees a new owner; at multiples of 30 an
    /// event goes out, with PlayerTeam.None for a point nobody owns.
    /// </summary>
    public int HoldingPointForSeconds;
    public readonly List<AimAssistTarget> PlayersInPoint = [];
    private int _maxControlAmount;
    public ControlPointProcessData ControlPointProcessData = new(0);
    private ControlPointInfo _lastControlPointInfo;
    private bool _canResetProgress;
    private int _canResetProgressCounter;
    private int _resetPointDelay = 3;
    private RoutineHandle _captureTick;

    /// <summary>The capture radius, with the point's own scale: the mode's, or the map's where the mode gives none.</summary>
    public float PointRadius
    {
        get => _pointRadius;
        set => _pointRadius = value;
    }

    public void Init(int captureZonePoint)
    {
        _maxControlAmount = captureZonePoint;
        ControlPointProcessData = new(_maxControlAmount);
        // Stopped first, so that a second Init does not leave two routines counting at double
        // speed.
        _captureTick.Stop();
        _captureTick = Routine.Start(EverySecond(), owner: this);
    }

    public void Dispose() => _captureTick.Stop();

    public int GetNumberOfPlayer(PlayerTeam team) => PlayersInPoint.Count(body => body.Stats.PlayerTeamValue == team);

    /// <summary>
    /// Twice the blue count less all bodies is blue minus red: 3 blue and 2 red give 6 - 5 = 1, so
    /// blue. A tie and an empty point both give 0.
    /// </summary>
    public PlayerTeam GetDominativeTeam() =>
        (2 * GetNumberOfPlayer(PlayerTeam.BlueTeam) - PlayersInPoint.Count) switch
        {
            > 0 => PlayerTeam.BlueTeam,
            < 0 => PlayerTeam.RedTeam,
            _ => PlayerTeam.None,
        };

    /// <summary>
    /// Takes the living among these who stand inside as the point's players. The status names the side that outnumbers
    /// the other, whichever side this client's player is on: the master's status is what every client is sent, and each
    /// reads it from his own side.
    /// </summary>
    public void Survey(IEnumerable<AimAssistTarget> bodies)
    {
        var radius = _pointRadius;
        PlayersInPoint.Clear();
        PlayersInPoint.AddRange(
            bodies.Where(body => !body.IsDead && Vector3.Distance(body.Transform.Position, Position) <= radius)
        );
        ControllingTeam = GetDominativeTeam();
        // The cast needs PlayerTeam and ControlPointStatus to keep the same numbers for blue and
        // red.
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
        int maxControlAmount,
        ControlPointStatus controlPointStatus,
        ControlPointInfo controlPointInfo
    )
    {
        _maxControlAmount = maxControlAmount;
        (ControlPointStatus, PointOwner, ControllingTeam) = (controlPointStatus, pointOwner, controllingTeam);
        (ControlPointProcessData.PlayerTeam, ControlPointProcessData.ControlAmount) = (
            controlAmountTeam,
            controlAmount
        );
        ShowOwner();
        // The event goes out on a change, not with each sync, so its voice is not repeated.
        if (controlPointInfo == _lastControlPointInfo)
            return;
        _lastControlPointInfo = controlPointInfo;
        EventManager.Send(EventPointInfoChanged.Create(controlPointInfo, PointName));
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
                EventManager.Send(EventHoldingPointForSeconds.Create(PointOwner, HoldingPointForSeconds, PointName));
            yield return Wait.Seconds(1);
        }
    }

    private void Capture(PlayerTeam team)
    {
        var process = ControlPointProcessData;
        // Full is tested before this second's gain, so ownership comes a tick after filling: two
        // players and a limit of 10 reach 10 on the fifth tick and own the point on the sixth.
        if (PointOwner == PlayerTeam.None && process.IsFull && process.PlayerTeam == team)
            PointOwner = team;
        process.ControlPoint(team, GetNumberOfPlayer(team));
        // A rival drains the amount first, and at 0 the old owner loses the point; filling for the
        // new side starts on the next tick.
        if (process.ControlAmount == 0)
            PointOwner = PlayerTeam.None;
        if (PointOwner != _lastPointOwner)
        {
            // The event holds the live list, which Survey clears and refills, so a handler must
            // not keep it.
            EventManager.Send(EventPointOwnerChanged.Create(PointOwner, PointName, PlayersInPoint));
            HoldingPointForSeconds = 0;
        }
        (_lastPointOwner, _canResetProgress, _canResetProgressCounter) = (PointOwner, false, 0);
    }

    private void Drift()
    {
        // Three ticks without a majority pass before the amount moves, by 1 a second: an unowned
        // point empties, an owned one refills. While contested it stands still, and the next
        // Capture starts the delay afresh.
        if (_canResetProgressCounter < _resetPointDelay && !_canResetProgress)
            _canResetProgressCounter++;
        else if (ControlPointStatus != ControlPointStatus.Contested)
        {
            _canResetProgress = true;
            ControlPointProcessData.Change(PointOwner == PlayerTeam.None ? -1 : 1);
        }
    }

    protected override void OnCreate()
    {
        Position = Transform.Position;
        (ControllingTeam, ControlPointStatus, PointOwner) = (
            PlayerTeam.None,
            ControlPointStatus.Empty,
            PlayerTeam.None
        );
        if (RunningMatch.Mode.GetState<GameModeTimedControlPointState>() is { PointRadius: > 0 } fight)
            _pointRadius = fight.PointRadius * Transform.LocalScale.X;
    }
}
