/*
 * Each track has its own cursor in _sequenceIndexList. Enabling the behaviour resets the cursors
 * and starts the first step of each track that has one; when a step reports completion, only its
 * own track's cursor moves on, and the track ends once the cursor reaches the list's length.
 */
namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>Runs a bot actor's tracks side by side, each step bound to the bot a frame after the one before it ended.</summary>
public sealed class AIRecordModeBehaviourBase : AIBehaviorBase
{
    public List<List<RecordMode_AbstractSequenceBase>> SequenceList = [];
    public List<int> _sequenceIndexList = [];

    protected override void OnEnableChange()
    {
        if (!Enabled)
            return;
        _sequenceIndexList = [];
        for (var track = 0; track < SequenceList.Count; track++)
        {
            _sequenceIndexList.Add(0);
            RunStep(track);
        }
    }

    public void OnSequenceCompleted(int trackIndex)
    {
        _sequenceIndexList[trackIndex]++;
        if (_sequenceIndexList[trackIndex] < SequenceList[trackIndex].Count)
            RunStep(trackIndex);
    }

    private void RunStep(int track)
    {
        if (SequenceList[track].Count > 0)
            Routine.Start(Step(track), RecordMode_AbstractSequenceBase.RECORDER_TIMING_COROUTINE_TAG);
    }

    private IEnumerable<Wait> Step(int track)
    {
        var sequence = SequenceList[track][_sequenceIndexList[track]];
        if (sequence.StartDelay > 0)
            yield return Wait.Seconds(sequence.StartDelay);
        // Waited even with no StartDelay, so a step that completes inside StartSequence does not
        // start its successor within the same call.
        yield return Wait.Frame;
        sequence.Init(Mind);
        sequence.StartSequence(track, OnSequenceCompleted);
    }
}
