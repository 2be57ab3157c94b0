namespace Fenwick.Game.Match.Rules.States;

/// <summary>Works out who has won, and what that means for the local player.</summary>
public abstract class AbstractGameModeMatchResultCalculateState : AbstractGameModeState
{
    public MatchResult LocalMatchResult = MatchResult.None;
    public PlayerTeam WinnerTeam;

    public abstract void CalculateMatchResult();

    protected override void OnStateStart()
    {
        GameConfig.ControlsActive.Value = false;
        CalculateMatchResult();
        (Players.LocalMatchResult, Players.WinnerTeam) = (LocalMatchResult, WinnerTeam);
        MoveToNextState();
    }

    protected override void OnStateStop() { }

    /// <summary>Settles a match between two sides; no winner is a draw.</summary>
    protected void DeclareWinner(PlayerTeam winner)
    {
        WinnerTeam = winner;
        LocalMatchResult =
            winner == PlayerTeam.None ? MatchResult.Draw
            : winner == RunningMatch.LocalPlayer.PlayerTeamValue ? MatchResult.Victory
            : MatchResult.Defeat;
    }
}
