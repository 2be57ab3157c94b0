/*
 * Declares the winner from the progress the fight state has kept: blue less red above 0 is blue,
 * below 0 red, and equal scores give PlayerTeam.None. ControlPointTimedState must be set before
 * CalculateMatchResult is called, as it is read without a check.
 */
namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>The side with more progress has won.</summary>
public sealed class GameModeControlPointResultCalculateState : AbstractGameModeMatchResultCalculateState
{
    private GameModeTimedControlPointState _controlPointTimedState = null!;

    /// <summary>The fight whose progress decides.</summary>
    public GameModeTimedControlPointState ControlPointTimedState
    {
        get => _controlPointTimedState;
        set => _controlPointTimedState = value;
    }

    public override void CalculateMatchResult() =>
        DeclareWinner(
            (_controlPointTimedState.BlueTeamProgress - _controlPointTimedState.RedTeamProgress) switch
            {
                > 0 => PlayerTeam.BlueTeam,
                < 0 => PlayerTeam.RedTeam,
                _ => PlayerTeam.None,
            }
        );
}
