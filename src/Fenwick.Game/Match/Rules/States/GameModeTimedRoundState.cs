/*
 * Counts rounds on top of the inherited countdown. When the time runs out, or a caller ends the
 * round, EndRound raises CurrentRound and OnRoundEnd picks the state that follows. Only the start
 * of the game mode sets the count back to zero, so it survives the pauses between rounds.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>A timed state that is played a number of times over.</summary>
public class GameModeTimedRoundState : GameModeTimedState
{
    /// <summary>Where the last round leads.</summary>
    private GameModeTranscationState _roundEndTranscationState = null!;

    /// <summary>Where every earlier round leads.</summary>
    private GameModeTranscationState _allRoundsEndState = null!;
    public int RoundCount;
    public int CurrentRound;

    public GameModeTranscationState RoundEndTranscationState
    {
        get => _roundEndTranscationState;
        set => _roundEndTranscationState = value;
    }

    public GameModeTranscationState AllRoundsEndState
    {
        get => _allRoundsEndState;
        set => _allRoundsEndState = value;
    }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        CurrentRound = 0;
    }

    public virtual void EndRound()
    {
        CurrentRound++;
        OnRoundEnd();
    }

    protected override void OnDurationEnd() => EndRound();

    /// <summary>
    /// CurrentRound already includes the round just ended: with RoundCount 3, counts 1 and 2 lead
    /// to _allRoundsEndState and 3 leads to _roundEndTranscationState.
    /// </summary>
    protected virtual void OnRoundEnd() =>
        MoveToTargetState(CurrentRound < RoundCount ? _allRoundsEndState : _roundEndTranscationState);
}
