namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>
/// One step of a track: it acts for its actor, the local player or the bot it is bound to, and then tells its track that
/// it is done, or never does and so ends the track.
/// </summary>
public abstract class RecordMode_AbstractSequenceBase : AIBehaviorBase
{
    public const string RECORDER_TIMING_COROUTINE_TAG = "RECORDER_TIMING_COROUTINE_TAG";

    public bool IsLocalPlayerSequence;
    public string Title = "";
    public string Description = "";

    /// <summary>The wait before the track starts this step.</summary>
    public float StartDelay;

    /// <summary>How long the step lasts; each kind reads it its own way.</summary>
    public float TotalTime = 1;
    public Color SequenceEditorWindowColor = new(0, 0, 1, 1);
    public Color SequenceEditorText = Color.White;

    /// <summary>The id that the track started the step with, handed back when it is done.</summary>
    public int SequenceMonoId;
    public Action<int>? _onCompleted;
    public Sequencer? MonoSequencerForLocalPlayer;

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
