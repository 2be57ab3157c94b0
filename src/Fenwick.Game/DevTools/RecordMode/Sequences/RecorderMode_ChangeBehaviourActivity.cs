namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>Hands a bot back to its own idle and war behaviours, or keeps them held by the script.</summary>
public sealed class RecorderMode_ChangeBehaviourActivity : RecordMode_AbstractSequenceBase
{
    public bool _enabled;

    public override SequenceTypes TypeOfSequence => SequenceTypes.ChangeBehaviourActivity;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        if (Mind.BehaviorController is { } controller)
        {
            controller.SetRecorderModeEnabled(_enabled);
            controller.ChangeBehaviorState(AIBehaviorController.BehaviorStates.War);
        }
        CompleteSequence();
    }
}
