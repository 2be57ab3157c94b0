/*
 * Measures kills against KillLimit while the state runs. Each EventPlayerKilled prepares a respawn
 * if the local player fell, compares the killer's score with the limit, and then announces how
 * many kills are left. When EventGameStateSync arrives, the scores of both sides are written as
 * synced values, and OnStateStop reads them back into the player statistics. The closing music is
 * tracked in the base class, so the clock and the kill count share it.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Rules.States;

/// <summary>A race to a number of kills, by a team or by one player, against the clock.</summary>
public class GameModeTimedKillBaseState : GameModeTimedState
{
    private const int MusicAtKillsLeft = 5;
    private const int DebugKillLimit = 3;

    private static readonly PlayerTeam[] Sides = [PlayerTeam.BlueTeam, PlayerTeam.RedTeam];

    public int KillLimit;
    private GameModeDataInformationData? _killLimitInformation;
    private bool _soundSystem = true;
    private AudioComponent? _fiveKillsLeftSound;
    private AudioComponent? _threeKillsLeftSound;
    private AudioComponent? _oneKillsLeftSound;
    private AudioComponent? _spawnTimerMusic;
    private bool _threeKillsLeft;
    private bool _oneKillLeft;
    private bool _fiveKillsLeft;
    /// <summary>
    /// True from the start of the match until the local player first spawns, so the kill limit
    /// toast appears once a match.
    /// </summary>
    private bool _firstSpawn;

    public GameModeDataInformationData? KillLimitInformation
    {
        get => _killLimitInformation;
        set => _killLimitInformation = value;
    }

    /// <summary>Whether the kills left are announced: not in the practice modes.</summary>
    public bool IsSoundSystemOn
    {
        get => _soundSystem;
        set => _soundSystem = value;
    }

    public AudioComponent? FiveKillsLeftSound
    {
        get => _fiveKillsLeftSound;
        set => _fiveKillsLeftSound = value;
    }

    public AudioComponent? ThreeKillsLeftSound
    {
        get => _threeKillsLeftSound;
        set => _threeKillsLeftSound = value;
    }

    public AudioComponent? OneKillsLeftSound
    {
        get => _oneKillsLeftSound;
        set => _oneKillsLeftSound = value;
    }

    public AudioComponent? SpawnTimerMusic
    {
        get => _spawnTimerMusic;
        set => _spawnTimerMusic = value;
    }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        _firstSpawn = true;
        // Kept for the match, so a spawn in another state also stops the timer music and shows the
        // toast. It must follow the base call, which clears the disposables it is added to.
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(_gameModeBaseCompositeDisposable);
    }

    protected override void OnStateStart()
    {
        MessageBroker.Publish(this);
        base.OnStateStart();
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventGameStateSync>(_ => ShareFinalScores());
        _threeKillsLeft = _oneKillLeft = _fiveKillsLeft = false;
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
        SoundSettings.Instance?.StopSound(_spawnTimerMusic);
        // A side without a synced int keeps the score this client counted, so a missing value does
        // not wipe it.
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
            if (!_isLast45SecondMusicPlaying && _spawnTimerMusic is not null)
                SoundSettings.Instance?.PlaySound(_spawnTimerMusic);
        }
        // With teams the killer's side is measured, otherwise the killer alone. A killer who is
        // not found gives null, and the method ends before the limit and the announcements.
        if (
            (
                Mode.IsTeamGame
                    ? Players.GetTeamTotalKillScore(kill.KillerTeam)
                    : Players.TryFind(kill.KillerID)?.KillCount
            )
            is not { } kills
        )
            return;
        // Not a test for equality: with a limit of 30, a count that jumps from 29 to 31 still ends
        // the state.
        if (kills >= KillLimit)
            MoveToNextState();
        if (_soundSystem)
            SoundSystem(killed);
    }

    private static string FinalScoreKey(PlayerTeam side) => $"{side}Kills";

    /// <summary>The last kill may still be on its way to a client when the result is read, so all take the master's count.</summary>
    private static void ShareFinalScores()
    {
        // The master clears the synced values just before it sends EventGameStateSync, so the
        // scores are written in answer to that event and not earlier. The cast matters, as
        // OnStateStop accepts nothing but an int.
        foreach (var side in Sides)
            FenwickNetworkManager.Instance.SetSyncValue(FinalScoreKey(side), (int)Players.GetTeamTotalKillScore(side));
    }

    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;
        SoundSettings.Instance?.StopSound(_spawnTimerMusic);
        if (_firstSpawn)
            ShowToast(_killLimitInformation, KillLimit.ToString(CultureInfo.InvariantCulture));
        _firstSpawn = false;
    }

    /// <summary>Announces five, three and one kills to go, each once while the state runs, and starts the closing music at five.</summary>
    public void SoundSystem(EventPlayerKilled killed)
    {
        if (!Mode.IsTeamGame)
        {
            if (Players.TryFind(killed.PlayerKillData.KillerID) is not { } killer)
                return;
            var left = KillLimit - killer.KillCount;
            if (left == 1 && !_oneKillLeft)
                PlaySound(_oneKillsLeftSound, ref _oneKillLeft);
            else if (left == 3 && !_threeKillsLeft)
                PlaySound(_threeKillsLeftSound, ref _threeKillsLeft);
            else if (left == MusicAtKillsLeft && !_isLast45SecondMusicPlaying)
            {
                // Guarded by the music and not by _fiveKillsLeft: if the music already plays, five
                // is not announced here, whereas the team branch below still announces it.
                SetLast45SecondsMusicPlaying(true);
                PlaySound(_fiveKillsLeftSound, ref _fiveKillsLeft);
            }
            return;
        }
        var blueLeft = KillLimit - Players.GetTeamTotalKillScore(PlayerTeam.BlueTeam);
        var redLeft = KillLimit - Players.GetTeamTotalKillScore(PlayerTeam.RedTeam);
        // Holds one kill to one announcement. If blue has 5 left and red 3, and neither has been
        // announced, five is played, and three waits for a later kill that still finds a side at
        // 3.
        var announced = false;
        if (blueLeft == MusicAtKillsLeft || redLeft == MusicAtKillsLeft)
        {
            if (!_isLast45SecondMusicPlaying)
                SetLast45SecondsMusicPlaying(true);
            if (!_fiveKillsLeft)
            {
                PlaySound(_fiveKillsLeftSound, ref _fiveKillsLeft);
                announced = true;
            }
        }
        if (!announced && (blueLeft == 3 || redLeft == 3) && !_threeKillsLeft)
        {
            PlaySound(_threeKillsLeftSound, ref _threeKillsLeft);
            announced = true;
        }
        if (!announced && (blueLeft == 1 || redLeft == 1) && !_oneKillLeft)
            PlaySound(_oneKillsLeftSound, ref _oneKillLeft);
        if (blueLeft < MusicAtKillsLeft || redLeft < MusicAtKillsLeft)
            NoteIfMusicHasEnded();
    }

    /// <summary>Plays an announcement and notes that it has been made.</summary>
    public static void PlaySound(AudioComponent? sound, ref bool flag)
    {
        SoundSettings.Instance?.PlaySound(sound);
        // Set even when there is no SoundSettings to play the sound, so the announcement counts as
        // made and is not tried again.
        flag = true;
    }
}
