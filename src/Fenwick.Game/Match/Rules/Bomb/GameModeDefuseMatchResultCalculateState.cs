using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Counts a round, and leads to the next one, to half time or to the end.</summary>
public sealed class GameModeDefuseMatchResultCalculateState : AbstractGameModeMatchResultCalculateState
{
    public AbstractGameModeState NextRoundState { get; set; } = null!;
    public AbstractGameModeState GameEndState { get; set; } = null!;
    public AbstractGameModeState TeamFlipState { get; set; } = null!;
    public int RoundCount { get; set; }
    public int RoundsToWin => Half + 1;
    private int Half => (RoundCount + 1) / 2;

    public static void ShareRoundScores()
    {
        Share(Marrow_Library.RoomProperties.BlueTeamScore, Players.GetTeamRoundScore(PlayerTeam.BlueTeam));
        Share(Marrow_Library.RoomProperties.RedTeamScore, Players.GetTeamRoundScore(PlayerTeam.RedTeam));
    }

    /// <summary>Where a score leads, and who has won if that is the end.</summary>
    public (AbstractGameModeState Next, PlayerTeam Winner) Judge(int blue, int red) =>
        blue + red == Half ? (TeamFlipState, PlayerTeam.None)
        : blue > Half ? (GameEndState, PlayerTeam.BlueTeam)
        : red > Half ? (GameEndState, PlayerTeam.RedTeam)
        : (blue == red && blue + red == RoundCount ? GameEndState : NextRoundState, PlayerTeam.None);

    public override void CalculateMatchResult() => Run(CountRound());

    protected override void OnStateStart()
    {
        Handle<EventGameStateSync>(_ => ShareRoundScores());
        CalculateMatchResult();
        MessageBroker.Publish(this);
        BombCarrying.Collect();
    }

    private IEnumerable<Wait> CountRound()
    {
        yield return Wait.Frame;
        EventManager.Send(
            EventRoundEnd.Create(
                new(
                    SyncValue(GameStateKeys.WinnerTeam, PlayerTeam.None),
                    SyncValue(GameStateKeys.RoundEndState, RoundEndStates.KillCount),
                    SyncValue(GameStateKeys.MostValueablePlayer, PlayerStats.NoPlayer)
                )
            )
        );
        var (next, winner) = Judge(
            Players.GetTeamRoundScore(PlayerTeam.BlueTeam),
            Players.GetTeamRoundScore(PlayerTeam.RedTeam)
        );
        if (next == GameEndState)
        {
            DeclareWinner(winner);
            EventManager.Send(EventDefuseModeEnd.Create(new(LocalMatchResult == MatchResult.Victory)));
            (Players.LocalMatchResult, Players.WinnerTeam) = (LocalMatchResult, winner);
        }
        MoveToTargetState(next);
    }
}
