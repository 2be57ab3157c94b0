/*
 * Settles a finished round of the bomb mode. On start it runs CountRound, which waits a frame,
 * reads the round's result from the synced values, sends it out as EventRoundEnd and then lets
 * Judge turn the two team scores into the state to move to. The states for the next round, the
 * team flip and the game end must be assigned beforehand, since the move goes straight to one of
 * them. If the end is reached, the winner is declared before the move.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Counts a round, and leads to the next one, to half time or to the end.</summary>
public sealed class GameModeDefuseMatchResultCalculateState : AbstractGameModeMatchResultCalculateState
{
    private AbstractGameModeState _nextRoundState = null!;
    private AbstractGameModeState _gameEndState = null!;
    private AbstractGameModeState _teamFlipState = null!;
    public int RoundCount;
    private PlayerTeam _winnerTeam;
    private RoundEndStates _roundEndState;
    private int _mvpPlayerId = PlayerStats.NoPlayer;

    public AbstractGameModeState NextRoundState
    {
        get => _nextRoundState;
        set => _nextRoundState = value;
    }

    public AbstractGameModeState GameEndState
    {
        get => _gameEndState;
        set => _gameEndState = value;
    }

    public AbstractGameModeState TeamFlipState
    {
        get => _teamFlipState;
        set => _teamFlipState = value;
    }
    /// <summary>
    /// Judge ends the match at the first score above Half: with RoundCount 12, Half is 13 / 2 = 6,
    /// so 7 rounds win, 6:0 or 4:2 leads to the flip, and 6:6 is a draw with no winner.
    /// </summary>
    public int RoundsToWin => Half + 1;
    private int Half => (RoundCount + 1) / 2;

    public static void ShareRoundScores()
    {
        Share(Marrow_Library.RoomProperties.BlueTeamScore, Players.GetTeamRoundScore(PlayerTeam.BlueTeam));
        Share(Marrow_Library.RoomProperties.RedTeamScore, Players.GetTeamRoundScore(PlayerTeam.RedTeam));
    }

    /// <summary>Where a score leads, and who has won if that is the end.</summary>
    public (AbstractGameModeState Next, PlayerTeam Winner) Judge(int blue, int red) =>
        blue + red == Half ? (_teamFlipState, PlayerTeam.None)
        : blue > Half ? (_gameEndState, PlayerTeam.BlueTeam)
        : red > Half ? (_gameEndState, PlayerTeam.RedTeam)
        : (blue == red && blue + red == RoundCount ? _gameEndState : _nextRoundState, PlayerTeam.None);

    public override void CalculateMatchResult() => Run(CountRound());

    protected override void OnStateStart()
    {
        Handle<EventGameStateSync>(_ => ShareRoundScores());
        // CountRound waits a frame before it does its work, so the publish and the bomb collection
        // below come before EventRoundEnd.
        CalculateMatchResult();
        MessageBroker.Publish(this);
        BombCarrying.Collect();
    }

    private IEnumerable<Wait> CountRound()
    {
        yield return Wait.Frame;
        (_winnerTeam, _roundEndState, _mvpPlayerId) = (
            SyncValue(GameStateKeys.WinnerTeam, PlayerTeam.None),
            SyncValue(GameStateKeys.RoundEndState, RoundEndStates.KillCount),
            SyncValue(GameStateKeys.MostValueablePlayer, PlayerStats.NoPlayer)
        );
        EventManager.Send(EventRoundEnd.Create(new(_winnerTeam, _roundEndState, _mvpPlayerId)));
        var (next, winner) = Judge(
            Players.GetTeamRoundScore(PlayerTeam.BlueTeam),
            Players.GetTeamRoundScore(PlayerTeam.RedTeam)
        );
        // A draw comes here too, with PlayerTeam.None as the winner.
        if (next == _gameEndState)
        {
            DeclareWinner(winner);
            EventManager.Send(EventDefuseModeEnd.Create(new(LocalMatchResult == MatchResult.Victory)));
            (Players.LocalMatchResult, Players.WinnerTeam) = (LocalMatchResult, winner);
        }
        MoveToTargetState(next);
    }
}
