using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>The fight over the points. The master counts the teams' progress, and sends it with the state of every point.</summary>
public sealed class GameModeTimedControlPointState : GameModeTimedState
{
    private const string PointParameter = "point";
    private RoutineHandle _presenceCheck,
        _progressTick;

    /// <summary>The score limit, for each point of the map.</summary>
    public int GameScoreForPerPoint { get; set; }

    /// <summary>At most 255, since it travels as a byte.</summary>
    public int MaxControlPointAmount { get; set; }
    public float PointRadius { get; set; }
    public float SetRoomPropertyFrequencyInSeconds { get; set; } = 1;
    public float CheckDistanceFrequencyInSeconds { get; set; } = 0.2f;
    public AudioComponent? NeedBackupVoices { get; set; }
    public AudioComponent? WeCapturingVoice { get; set; }
    public AudioComponent? EnemyCapturingVoice { get; set; }
    public AudioComponent? WeCapturedVoice { get; set; }
    public AudioComponent? WeLostVoice { get; set; }
    public GameModeDataInformationData? StartInfo { get; set; }
    public short BlueTeamProgress { get; private set; }
    public short RedTeamProgress { get; private set; }
    public int MaxControlPointGameScore => GameScoreForPerPoint * Points.Count;

    private static List<ControlPointMono> Points => ControlPointMono.AllControlPoints;
    private bool IsGameEnd => Math.Max(BlueTeamProgress, RedTeamProgress) >= MaxControlPointGameScore;

    /// <summary>What a point means to a player of the given side.</summary>
    public static ControlPointInfo InfoFor(PlayerTeam side, PlayerTeam owner, ControlPointStatus status)
    {
        if (status == ControlPointStatus.Contested)
            return ControlPointInfo.CONTESTED;
        var (isEmpty, isOurs) = (status == ControlPointStatus.Empty, (PlayerTeam)status == side);
        if (owner == PlayerTeam.None)
            return isEmpty ? ControlPointInfo.CAPTURE
                : isOurs ? ControlPointInfo.CAPTURING
                : ControlPointInfo.LOSING;
        if (owner == side)
            return isEmpty || isOurs ? ControlPointInfo.DEFEND : ControlPointInfo.LOSING;
        return isOurs ? ControlPointInfo.CAPTURING : ControlPointInfo.CAPTURED;
    }

    protected override void OnStateStart()
    {
        base.OnStateStart();
        BlueTeamProgress = RedTeamProgress = 0;
        Points.ForEach(point => point.Init(MaxControlPointAmount));
        Handle<EventRoomPropertiesChange>(change => Apply(change.Hashtable));
        Handle<EventGameStateSync>(_ => ShareValues());
        Handle<EventPlayerKilled>(kill =>
        {
            if (kill.PlayerKillData.VictimID == RunningMatch.LocalPlayerId)
                Mode.GameModeSpawnSettings.PrepareRespawn();
            CheckPresence();
        });
        Handle<EventPlayerDisconnect>(_ => CheckPresence());
        Handle<EventPointInfoChanged>(change =>
            Say(
                change.PointStatus switch
                {
                    ControlPointInfo.CONTESTED => NeedBackupVoices,
                    ControlPointInfo.LOSING => EnemyCapturingVoice,
                    ControlPointInfo.CAPTURING => WeCapturingVoice,
                    _ => null,
                },
                change.PointName
            )
        );
        Handle<EventPointOwnerChanged>(change =>
        {
            if (change.PointOwner != PlayerTeam.None)
                Say(
                    change.PointOwner == RunningMatch.LocalPlayer.PlayerTeamValue ? WeCapturedVoice : WeLostVoice,
                    change.PointName
                );
        });
        _presenceCheck = Run(Every(CheckDistanceFrequencyInSeconds, CheckPresence));
        _progressTick = Run(Every(SetRoomPropertyFrequencyInSeconds, CountProgress));
        ShowToast(StartInfo, $"{MaxControlPointGameScore}");
        RespawnIfFallen();
    }

    protected override void OnStateStop()
    {
        base.OnStateStop();
        _presenceCheck.Stop();
        _progressTick.Stop();
        Points.ForEach(point => point.Dispose());
    }

    private static IEnumerable<Wait> Every(float seconds, Action action)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    private static void Say(AudioComponent? voice, PointName point) =>
        SoundSettings.Instance?.PlaySound(voice, PointParameter, (int)point);

    private static void CheckPresence()
    {
        foreach (var point in Points)
            point.Survey(
                AimAssistInGameSettings.Instance!.AimAssistTargets.Where(body => body.Stats is { Disabled: false })
            );
    }

    private static byte[] OfEachPoint(Func<ControlPointMono, int> read) =>
        [.. Points.Select(point => (byte)read(point))];

    private void CountProgress()
    {
        if (!RunningMatch.IsMaster)
            return;
        foreach (var point in Points.TakeWhile(_ => !IsGameEnd))
        {
            if (point.PointOwner == PlayerTeam.BlueTeam)
                BlueTeamProgress++;
            else if (point.PointOwner == PlayerTeam.RedTeam)
                RedTeamProgress++;
        }
        ShareValues();
        FenwickNetworkManager.Instance?.StartSync();
    }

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
        if (values.GetValueOrDefault(GameStateKeys.ControlPointTeamScores) as short[] is not [var blue, var red])
            return;
        (BlueTeamProgress, RedTeamProgress) = (blue, red);
        var canvas = ControlPointScoreInfoCanvas.Instance;
        canvas?.UpdateTeamScores(blue, red, MaxControlPointGameScore);
        foreach (var (index, point) in Points.Index())
        {
            int Read(string key) => (values.GetValueOrDefault(key) as byte[])?.ElementAtOrDefault(index) ?? 0;

            var status = (ControlPointStatus)Read(GameStateKeys.ControlPointStatus);
            var owner = (PlayerTeam)Read(GameStateKeys.ControlPointOwner);
            var amountTeam = (PlayerTeam)Read(GameStateKeys.ControlPointControlAmountTeam);
            var amount = Read(GameStateKeys.ControlPointControlAmount);
            var info = InfoFor(RunningMatch.LocalPlayer.PlayerTeamValue, owner, status);
            point.UpdateControlPoint(
                owner,
                status == ControlPointStatus.Contested ? PlayerTeam.None : (PlayerTeam)status,
                amountTeam,
                amount,
                status,
                info
            );
            canvas?.UpdatePointInfoElements(new(owner, amountTeam, info, amount, MaxControlPointAmount), index);
        }
        if (IsGameEnd)
            MoveToNextState();
    }
}
