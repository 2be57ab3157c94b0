/*
 * Runs the fight over the points registered in ControlPointMono.AllControlPoints. Two timers drive
 * it: CheckPresence has the points survey who stands in them, on each client for itself, and
 * CountProgress, on the master alone, adds a step of progress for each owned point and shares the
 * values. Shared values arrive through EventRoomPropertiesChange in Apply, which overwrites the
 * local points, refreshes the score display and leaves the state when the limit is reached. The
 * points' own events are turned into voice lines. Points have to be registered before the state
 * starts, since that is when they get their Init.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>The fight over the points. The master counts the teams' progress, and sends it with the state of every point.</summary>
public sealed class GameModeTimedControlPointState : GameModeTimedState
{
    private const string PointParameter = "point";

    /// <summary>The score limit, for each point of the map.</summary>
    private int _gameScoreForPerPoint;

    /// <summary>At most 255, since it travels as a byte.</summary>
    private int _maxControlPointAmount;
    private float _pointRadius;
    private float _setRoomPropertyFrequencyInSeconds = 1;
    private float _checkDistanceFrequencyInSeconds = 0.2f;
    private AudioComponent? _needBackupVoices;
    private AudioComponent? _weCapturingVoice;
    private AudioComponent? _enemyCapturingVoice;
    private AudioComponent? _weCapturedVoice;
    private AudioComponent? _weLostAVoice;
    private AudioComponent? _weLostBVoice;
    private AudioComponent? _weLostCVoice;
    /// <summary>
    /// Shared as a short array with blue first; Apply unpacks it in that order.
    /// </summary>
    public short BlueTeamProgress;
    public short RedTeamProgress;
    private bool _isGameEnd;
    /// <summary>
    /// Once the state starts, this is the same list object as Points, not a copy, so a point that
    /// registers later shows up here too, but without Init.
    /// </summary>
    private List<ControlPointMono> _allControlPoints = [];
    private RoutineHandle _presenceCheck,
        _progressTick;

    public int GameScoreForPerPoint
    {
        get => _gameScoreForPerPoint;
        set => _gameScoreForPerPoint = value;
    }

    public int MaxControlPointAmount
    {
        get => _maxControlPointAmount;
        set => _maxControlPointAmount = value;
    }

    public float PointRadius
    {
        get => _pointRadius;
        set => _pointRadius = value;
    }

    public float SetRoomPropertyFrequencyInSeconds
    {
        get => _setRoomPropertyFrequencyInSeconds;
        set => _setRoomPropertyFrequencyInSeconds = value;
    }

    public float CheckDistanceFrequencyInSeconds
    {
        get => _checkDistanceFrequencyInSeconds;
        set => _checkDistanceFrequencyInSeconds = value;
    }

    public AudioComponent? NeedBackupVoices
    {
        get => _needBackupVoices;
        set => _needBackupVoices = value;
    }

    public AudioComponent? WeCapturingVoice
    {
        get => _weCapturingVoice;
        set => _weCapturingVoice = value;
    }

    public AudioComponent? EnemyCapturingVoice
    {
        get => _enemyCapturingVoice;
        set => _enemyCapturingVoice = value;
    }

    public AudioComponent? WeCapturedVoice
    {
        get => _weCapturedVoice;
        set => _weCapturedVoice = value;
    }

    /// <summary>The voices that tell of losing A, B and C.</summary>
    public (AudioComponent? A, AudioComponent? B, AudioComponent? C) WeLostVoices
    {
        get => (_weLostAVoice, _weLostBVoice, _weLostCVoice);
        set => (_weLostAVoice, _weLostBVoice, _weLostCVoice) = value;
    }

    public GameModeDataInformationData? StartInfo { get; set; }
    /// <summary>
    /// With 100 per point and three points, a side needs 300.
    /// </summary>
    public int MaxControlPointGameScore => _gameScoreForPerPoint * Points.Count;

    private static List<ControlPointMono> Points => ControlPointMono.AllControlPoints;

    /// <summary>What a point means to a player of the given side.</summary>
    public static ControlPointInfo InfoFor(PlayerTeam side, PlayerTeam owner, ControlPointStatus status)
    {
        // Contested stands for no single side, so it is dealt with before the status is cast to a
        // team.
        if (status == ControlPointStatus.Contested)
            return ControlPointInfo.CONTESTED;
        var (isEmpty, isOurs) = (status == ControlPointStatus.Empty, (PlayerTeam)status == side);
        if (owner == PlayerTeam.None)
            return isEmpty ? ControlPointInfo.CAPTURE
                : isOurs ? ControlPointInfo.CAPTURING
                : ControlPointInfo.LOSING;
        // For a blue player, an own point with red in the majority is LOSING, a red point with
        // blue in the majority is CAPTURING, and a red point that is empty or held by red is
        // CAPTURED.
        if (owner == side)
            return isEmpty || isOurs ? ControlPointInfo.DEFEND : ControlPointInfo.LOSING;
        return isOurs ? ControlPointInfo.CAPTURING : ControlPointInfo.CAPTURED;
    }

    protected override void OnStateStart()
    {
        base.OnStateStart();
        BlueTeamProgress = RedTeamProgress = 0;
        (_allControlPoints, _isGameEnd) = (Points, false);
        // Gives each point a fresh amount and starts its one-second routine, which OnStateStop
        // ends through Dispose.
        _allControlPoints.ForEach(point => point.Init(_maxControlPointAmount));
        Handle<EventRoomPropertiesChange>(change => Apply(change.Hashtable));
        Handle<EventGameStateSync>(_ => ShareValues());
        Handle<EventPlayerKilled>(kill =>
        {
            if (kill.PlayerKillData.VictimID == RunningMatch.LocalPlayerId)
                Mode.GameModeSpawnSettings.PrepareRespawn();
            // Does not wait for the next timed check, so a dead player stops counting right away.
            CheckPresence();
        });
        Handle<EventPlayerDisconnect>(_ => CheckPresence());
        // CAPTURE, DEFEND and CAPTURED have no voice and give null.
        Handle<EventPointInfoChanged>(change =>
            Say(
                change.PointStatus switch
                {
                    ControlPointInfo.CONTESTED => _needBackupVoices,
                    ControlPointInfo.LOSING => _enemyCapturingVoice,
                    ControlPointInfo.CAPTURING => _weCapturingVoice,
                    _ => null,
                },
                change.PointName
            )
        );
        Handle<EventPointOwnerChanged>(change =>
        {
            // A point that falls back to nobody is not announced; the loss is spoken when the
            // other side takes it.
            if (change.PointOwner != PlayerTeam.None)
                Say(
                    change.PointOwner == RunningMatch.LocalPlayer.PlayerTeamValue ? _weCapturedVoice
                        : change.PointName == PointName.A ? _weLostAVoice
                        : change.PointName == PointName.B ? _weLostBVoice
                        : _weLostCVoice,
                    change.PointName
                );
        });
        _presenceCheck = Run(Every(_checkDistanceFrequencyInSeconds, CheckPresence));
        _progressTick = Run(Every(_setRoomPropertyFrequencyInSeconds, CountProgress));
        ShowToast(StartInfo, $"{MaxControlPointGameScore}");
        RespawnIfFallen();
    }

    protected override void OnStateStop()
    {
        base.OnStateStop();
        _presenceCheck.Stop();
        _progressTick.Stop();
        _allControlPoints.ForEach(point => point.Dispose());
    }

    private static IEnumerable<Wait> Every(float seconds, Action action)
    {
        while (true)
        {
            // Waits first, so neither timed action runs at the moment the state starts.
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    private static void Say(AudioComponent? voice, PointName point) =>
        SoundSettings.Instance?.PlaySound(voice, PointParameter, (int)point);

    private static void CheckPresence()
    {
        // Disabled bodies and those without Stats are dropped here, the dead in Survey.
        foreach (var point in Points)
            point.Survey(
                AimAssistInGameSettings.Instance!.AimAssistTargets.Where(body => body.Stats is { Disabled: false })
            );
    }

    /// <summary>
    /// Byte n belongs to point n of the list, and Apply reads it back by index, so the clients need
    /// the same order of points. A value over 255 would lose its upper bits.
    /// </summary>
    private static byte[] OfEachPoint(Func<ControlPointMono, int> read) =>
        [.. Points.Select(point => (byte)read(point))];

    private void CountProgress()
    {
        if (!RunningMatch.IsMaster)
            return;
        foreach (var point in _allControlPoints)
        {
            if (point.PointOwner == PlayerTeam.BlueTeam)
                BlueTeamProgress++;
            else if (point.PointOwner == PlayerTeam.RedTeam)
                RedTeamProgress++;
            // Checked after each point, so that one side ends the match: at 299 to 299 with a
            // limit of 300, the first owned point in the list decides it.
            CheckGameEnd();
            if (_isGameEnd)
                break;
        }
        // Apply ignores a change that lacks the team scores, so the point values have to go out
        // together with them.
        FenwickNetworkManager.Instance?.ClearSync();
        ShareValues();
        FenwickNetworkManager.Instance?.StartSync();
    }

    /// <summary>Whether a side has reached the limit.</summary>
    private void CheckGameEnd() => _isGameEnd = Math.Max(BlueTeamProgress, RedTeamProgress) >= MaxControlPointGameScore;

    private void ShareValues()
    {
        Share(GameStateKeys.ControlPointTeamScores, new[] { BlueTeamProgress, RedTeamProgress });
        Share(GameStateKeys.ControlPointStatus, OfEachPoint(point => (int)point.ControlPointStatus));
        Share(GameStateKeys.ControlPointOwner, OfEachPoint(point => (int)point.PointOwner));
        Share(
            GameStateKeys.ControlPointControlAmountTeam,
            OfEachPoint(point => (int)point.ControlPointProcessData.PlayerTeam)
        );
        Share(
            GameStateKeys.ControlPointControlAmount,
            OfEachPoint(point => point.ControlPointProcessData.ControlAmount)
        );
    }

    private void Apply(IReadOnlyDictionary<string, object> values)
    {
        // A change of other room properties brings no array of exactly two scores and is left
        // alone.
        if (values.GetValueOrDefault(GameStateKeys.ControlPointTeamScores) as short[] is not [var blue, var red])
            return;
        (BlueTeamProgress, RedTeamProgress) = (blue, red);
        var canvas = ControlPointScoreInfoCanvas.Instance;
        canvas?.UpdateTeamScores(blue, red, MaxControlPointGameScore);
        foreach (var (index, point) in _allControlPoints.Index())
        {
            // An absent key or an array that is too short reads as 0, which for the status is
            // Empty.
            int Read(string key) => (values.GetValueOrDefault(key) as byte[])?.ElementAtOrDefault(index) ?? 0;

            var status = (ControlPointStatus)Read(GameStateKeys.ControlPointStatus);
            var owner = (PlayerTeam)Read(GameStateKeys.ControlPointOwner);
            var amountTeam = (PlayerTeam)Read(GameStateKeys.ControlPointControlAmountTeam);
            var amount = Read(GameStateKeys.ControlPointControlAmount);
            var info = InfoFor(RunningMatch.LocalPlayer.PlayerTeamValue, owner, status);
            // Contested is passed on as no controlling team, because it names no side; the other
            // status values carry the team's number.
            point.UpdateControlPoint(
                owner,
                status == ControlPointStatus.Contested ? PlayerTeam.None : (PlayerTeam)status,
                amountTeam,
                amount,
                _maxControlPointAmount,
                status,
                info
            );
            canvas?.UpdatePointInfoElements(owner, amountTeam, amountTeam, info, amount, _maxControlPointAmount, index);
        }
        // CountProgress just sets the flag; the move is made here, so it follows the shared scores
        // that a client has received.
        CheckGameEnd();
        if (_isGameEnd)
            MoveToNextState();
    }
}
