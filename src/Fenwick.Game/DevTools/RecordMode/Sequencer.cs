/*
 * Walks an actor's steps in list order. StartSequenceForLocalPlayer rewinds the index and launches
 * the first step as a routine; each step is given OnSequenceCompleted as its callback, and that
 * call advances the index and launches the next step. A step that does not call back leaves the
 * track standing where it is, and the track ends once the index reaches the list's count.
 */
namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>One track of an actor: its steps run one after another, each a frame after the last one finished.</summary>
public sealed class Sequencer : Asset
{
    public const string NotLocalError = "You have to mark it as local player first";

    public string Title = "";
    public string Description = "";
    public bool IsLocalPlayerSequence;
    public List<RecordMode_AbstractSequenceBase> SequenceList = [];
    public int _sequenceIndex;

    /// <summary>An inactive track is not run.</summary>
    public bool IsActive = true;

    public void StartSequenceForLocalPlayer()
    {
        if (!IsLocalPlayerSequence)
            throw new InvalidOperationException(NotLocalError);
        _sequenceIndex = 0;
        if (IsActive && SequenceList.Count > 0)
            RunStep();
    }

    public void OnSequenceCompleted(int sequenceId)
    {
        _sequenceIndex++;
        if (_sequenceIndex < SequenceList.Count)
            RunStep();
    }

    private void RunStep() =>
        Routine.Start(
            Step(SequenceList[_sequenceIndex]),
            RecordMode_AbstractSequenceBase.RECORDER_TIMING_COROUTINE_TAG
        );

    private IEnumerable<Wait> Step(RecordMode_AbstractSequenceBase sequence)
    {
        if (sequence.StartDelay > 0)
            yield return Wait.Seconds(sequence.StartDelay);
        // Even without a delay the step starts a frame later, so one that completes inside its own
        // StartSequence does not nest the next step in its call.
        yield return Wait.Frame;
        sequence.MonoSequencerForLocalPlayer = this;
        sequence.StartSequence(0, OnSequenceCompleted);
    }
}
