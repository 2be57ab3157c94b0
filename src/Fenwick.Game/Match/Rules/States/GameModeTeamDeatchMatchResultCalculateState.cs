namespace Fenwick.Game.Match.Rules.States;

/// <summary>The side with more kills has won.</summary>
public sealed class GameModeTeamDeatchMatchResultCalculateState : AbstractGameModeMatchResultCalculateState
{
    public override void CalculateMatchResult() => DeclareWinner(TDMGameModeDataNetworkBehaviour.GetWinnerTeamByKill());
}
