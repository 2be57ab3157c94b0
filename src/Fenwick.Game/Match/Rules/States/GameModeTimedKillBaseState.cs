using System.Globalization;

namespace Fenwick.Game.Match.Rules.States;

/// <summary>A race to a number of kills, by a team or by one player, against the clock.</summary>
public class GameModeTimedKillBaseState : GameModeTimedState
{
    private const int MusicAtKillsLeft = 5;
    private const int DebugKillLimit = 3;

    private static readonly PlayerTeam[] Sides = [PlayerTeam.BlueTeam, PlayerTeam.RedTeam];

    private readonly HashSet<int> _announced = [];
    private bool _firstSpawn;

    public int KillLimit { get; set; }
    public GameModeDataInformationData? KillLimitInformation { get; set; }
    public bool SoundSystem { get; set; } = true;
    public AudioComponent? FiveKillsLeftSound { get; set; }
    public AudioComponent? ThreeKillsLeftSound { get; set; }
    public AudioComponent? OneKillsLeftSound { get; set; }
    public AudioComponent? SpawnTimerMusic { get; set; }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        _firstSpawn = true;
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(_gameModeBaseCompositeDisposable);
    }

    protected override void OnStateStart()
    {
        MessageBroker.Publish(this);
        base.OnStateStart();
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventGameStateSync>(_ => ShareFinalScores());
        _announced.Clear();
        if (
            DebugSettings.Instance is { AIKillLimiToSmallAmount: true, ShowFPSPanel: true }
            && Mode.Id == GameModeIdConverting.TutorialTeamDeatchMatchAI
        )
            KillLimit = DebugKillLimit;
        RespawnIfFallen();
    }

    protected override void OnStateStop()
    {
        base.OnStateStop();
        SoundSettings.Instance?.StopSound(SpawnTimerMusic);
        foreach (var side in Sides)
            if (FenwickNetworkManager.Instance?.GetSyncValue(FinalScoreKey(side)) is int score)
                Players.SetTeamTotalKillScore(side, score);
    }

    protected virtual void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        if (kill.VictimID == RunningMatch.LocalPlayerId)
        {
            Mode.GameModeSpawnSettings.PrepareRespawn();
            if (!IsLast45SecondMusicPlaying)
                SoundSettings.Instance?.PlaySound(SpawnTimerMusic);
        }
        if (
            (
                Mode.IsTeamGame
                    ? Players.GetTeamTotalKillScore(kill.KillerTeam)
                    : Players.TryFind(kill.KillerID)?.KillCount
            )
            is not { } kills
        )
            return;
        if (kills >= KillLimit)
            MoveToNextState();
        if (SoundSystem)
            AnnounceKillsLeft(KillLimit - kills);
    }

    private static string FinalScoreKey(PlayerTeam side) => $"{side}Kills";

    /// <summary>The last kill may still be on its way to a client when the result is read, so all take the master's count.</summary>
    private static void ShareFinalScores()
    {
        foreach (var side in Sides)
            FenwickNetworkManager.Instance.SetSyncValue(FinalScoreKey(side), (int)Players.GetTeamTotalKillScore(side));
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;
        SoundSettings.Instance?.StopSound(SpawnTimerMusic);
        if (_firstSpawn)
            ShowToast(KillLimitInformation, KillLimit.ToString(CultureInfo.InvariantCulture));
        _firstSpawn = false;
    }

    private void AnnounceKillsLeft(int left)
    {
        if (left == MusicAtKillsLeft && !IsLast45SecondMusicPlaying)
            SetLast45SecondsMusicPlaying(true);
        else if (left < MusicAtKillsLeft)
            NoteIfMusicHasEnded();
        var sound = left switch
        {
            MusicAtKillsLeft => FiveKillsLeftSound,
            3 => ThreeKillsLeftSound,
            1 => OneKillsLeftSound,
            _ => null,
        };
        if (sound is not null && _announced.Add(left))
            SoundSettings.Instance?.PlaySound(sound);
    }
}
