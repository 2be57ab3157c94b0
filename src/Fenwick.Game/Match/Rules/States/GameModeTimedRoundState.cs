namespace Fenwick.Game.Match.Rules.States;

/// <summary>A timed state that is played a number of times over.</summary>
public class GameModeTimedRoundState : GameModeTimedState
{
    /// <summary>Where the last round leads.</summary>
    public GameModeTranscationState RoundEndTranscationState { get; set; } = null!;

    /// <summary>Where every earlier round leads.</summary>
    public GameModeTranscationState AllRoundsEndState { get; set; } = null!;
    public int RoundCount { get; set; }
    public int CurrentRound { get; private set; }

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

    protected virtual void OnRoundEnd() =>
        MoveToTargetState(CurrentRound < RoundCount ? AllRoundsEndState : RoundEndTranscationState);
}
