namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>
/// One step of a track: it acts for its actor, the local player or the bot it is bound to, and then tells its track that
/// it is done, or never does and so ends the track.
/// </summary>
public abstract class RecordMode_AbstractSequenceBase : AIBehaviorBase
{
    public const string RECORDER_TIMING_COROUTINE_TAG = "RECORDER_TIMING_COROUTINE_TAG";

    public bool IsLocalPlayerSequence { get; set; }
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>The wait before the track starts this step.</summary>
    public float StartDelay { get; set; }

    /// <summary>How long the step lasts; each kind reads it its own way.</summary>
    public float TotalTime { get; set; } = 1;
    public Color SequenceEditorWindowColor { get; set; } = new(0, 0, 1, 1);
    public Color SequenceEditorText { get; set; } = Color.White;

    /// <summary>The id that the track started the step with, handed back when it is done.</summary>
    public int SequenceMonoId { get; set; }
    public Action<int>? _onCompleted { get; set; }
    public Sequencer? MonoSequencerForLocalPlayer { get; set; }

    public abstract SequenceTypes TypeOfSequence { get; }

    public static bool IsRecording => RecorderMono.Instance?.Data.IsRecording == true;

    protected static bool IsWatching => RecorderMono.Instance?.Data.WatchMode == true;

    /// <summary>The player this step acts for.</summary>
    protected PlayerStats Actor => IsLocalPlayerSequence ? PlayerStatManager.Instance.LocalPlayerStats : Stats;

    protected static float Now => RecorderMono.GetCurveKey();

    public virtual void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        SequenceMonoId = sequenceId;
        _onCompleted = onCompleted;
    }

    public void CompleteSequence() => _onCompleted?.Invoke(SequenceMonoId);

    protected void Run(IEnumerable<Wait> routine, Segment segment = Segment.Update) =>
        Routine.Start(routine, RECORDER_TIMING_COROUTINE_TAG, segment: segment);

    /// <summary>The entries of a list of times that are due now; none are while the scene is only watched.</summary>
    protected static bool IsDue(List<float> times) => !IsWatching && times.Count > 0 && times[0] <= Now;

    protected static Vector3 Direction(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to - from);
}
