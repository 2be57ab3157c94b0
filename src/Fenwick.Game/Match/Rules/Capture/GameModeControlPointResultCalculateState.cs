namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>The side with more progress has won.</summary>
public sealed class GameModeControlPointResultCalculateState : AbstractGameModeMatchResultCalculateState
{
    public override void CalculateMatchResult()
    {
        var fight = Mode.GetState<GameModeTimedControlPointState>()!;
        DeclareWinner(
            (fight.BlueTeamProgress - fight.RedTeamProgress) switch
            {
                > 0 => PlayerTeam.BlueTeam,
                < 0 => PlayerTeam.RedTeam,
                _ => PlayerTeam.None,
            }
        );
    }
}
