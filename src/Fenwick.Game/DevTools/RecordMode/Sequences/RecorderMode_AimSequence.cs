/*
 * Drives where an actor looks, in one of two routines picked by StartSequence. LocalAim keys the
 * yaw and pitch transforms into the curves while recording, and otherwise writes the curves back
 * onto them every frame, both on the recorder's clock; it does not report completion, so steps
 * placed after it in the same track do not run. BotAim holds off the bot's own evaluation, locks
 * it onto a player or a point, waits out the time and then reports completion.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>
/// The local player's look played back from its curves (or keyed into them while recording), with aim assist from a
/// curve; a bot locks its aim on a point or a player for its time.
/// </summary>
public sealed class RecorderMode_AimSequence : RecordMode_AbstractSequenceBase
{
    public float DefaultAimAssistAmount = 1;
    /// <summary>
    /// True locks a bot onto the player in AimAssistTargetId, false onto the fixed point in Target.
    /// </summary>
    public bool UseAimAssistTarget;

    [RecordMode_IdToName]
    public int AimAssistTargetId;
    public Vector3 Target;
    public Curve AimAssistCurve = new();
    /// <summary>
    /// The four parts of the yaw transform's local rotation, keyed by recorder time; the Pitch
    /// curves hold the same for the pitch transform.
    /// </summary>
    public Curve RealRotationX = new();
    public Curve RealRotationY = new();
    public Curve RealRotationZ = new();
    public Curve RealRotationW = new();
    public Curve PitchRealRotationX = new();
    public Curve PitchRealRotationY = new();
    public Curve PitchRealRotationZ = new();
    public Curve PitchRealRotationW = new();
    /// <summary>
    /// Vertical holds SwipeVector.X and horizontal SwipeVector.Y. Recording and playback share that
    /// pairing, so both have to change together.
    /// </summary>
    public Curve AirstrikeVerticalSwipe = new();
    public Curve AirstrikeHorizontalSwipe = new();
    public AirstrikeAbilityInputListener? _airstrikeAbilityInputListener;
    public bool _isAirstrikeAbilityInputListenerActive;

    public override SequenceTypes TypeOfSequence => SequenceTypes.Aim;

    /// <summary>
    /// Supplies the listener whose swipes are keyed or driven; until one is set, the aim routine
    /// does not touch swipes frame by frame.
    /// </summary>
    public void UpdateAirstrikeAbilityInputListener(AirstrikeAbilityInputListener listener)
    {
        if (listener == _airstrikeAbilityInputListener)
            return;
        _airstrikeAbilityInputListener = listener;
        _isAirstrikeAbilityInputListenerActive = true;
    }

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        Run(IsLocalPlayerSequence ? LocalAim() : BotAim());
    }

    protected override void OnLoaded()
    {
        // Keys the default amount at both ends of the step: with the field defaults, 1 at time 0
        // and 1 at time 1.
        AimAssistCurve.AddKey(0, DefaultAimAssistAmount);
        AimAssistCurve.AddKey(TotalTime, DefaultAimAssistAmount);
        UseAimAssistTarget = true;
    }

    private static Quaternion Read(Curve x, Curve y, Curve z, Curve w, float time) =>
        new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time), w.Evaluate(time));

    private static void Key(Curve x, Curve y, Curve z, Curve w, Quaternion rotation)
    {
        // The clock is read once so that all four parts share one key time and Read gets a
        // matching rotation back.
        var time = Now;
        x.AddKey(time, rotation.X);
        y.AddKey(time, rotation.Y);
        z.AddKey(time, rotation.Z);
        w.AddKey(time, rotation.W);
    }

    private IEnumerable<Wait> LocalAim()
    {
        // Held for the whole routine, so a step that began recording does not switch to playback
        // halfway.
        var recording = IsRecording;
        // The player may turn the view himself only while recording; in playback his input would
        // compete with the curves.
        ControllerCanvas.Instance?.RotationInputActive = recording;
        var look = Stage.Find<FPSControllerVadedu>()?.FPSRotationController;
        if (look is null)
            yield break;
        var remote = RemoteConfigSettings.Instance.ControllingData;
        // Both assist settings are shared by the whole game, so their former values are kept for
        // the restore after the loop. The curve is sampled just once, which makes the amount
        // constant for the step.
        var (assist, most) = (GameConfig.AimAssistAmount, remote.AimAssistMaxMagnitute);
        GameConfig.AimAssistAmount = remote.AimAssistMaxMagnitute = AimAssistCurve.Evaluate(Now);
        // Old keys are dropped first, or the new take would be mixed with the previous one.
        if (recording)
            foreach (
                var curve in (Curve[])
                    [
                        RealRotationX,
                        RealRotationY,
                        RealRotationZ,
                        RealRotationW,
                        PitchRealRotationX,
                        PitchRealRotationY,
                        PitchRealRotationZ,
                        PitchRealRotationW,
                        AirstrikeVerticalSwipe,
                        AirstrikeHorizontalSwipe,
                    ]
            )
                curve.Clear();
        var player = PlayerStatManager.Instance.LocalPlayerStats;
        var (yaw, pitch) = (look.RotationYawTransform, look.RotationPitchTransform);
        // The step's length is counted from its own start, while keys use the recorder's clock: a
        // step that starts at 3 with a TotalTime of 2 covers keys from about 3 to 5.
        for (var elapsed = 0f; elapsed < TotalTime || IsWatching; )
        {
            elapsed += Clock.Delta;
            yield return Wait.Frame;
            if (recording)
            {
                look.RotationLerpingActive = true;
                Key(RealRotationX, RealRotationY, RealRotationZ, RealRotationW, yaw.LocalRotation);
                Key(
                    PitchRealRotationX,
                    PitchRealRotationY,
                    PitchRealRotationZ,
                    PitchRealRotationW,
                    pitch.LocalRotation
                );
                if (_isAirstrikeAbilityInputListenerActive && _airstrikeAbilityInputListener is { } swipe)
                {
                    AirstrikeVerticalSwipe.AddKey(Now, swipe.SwipeVector.X);
                    AirstrikeHorizontalSwipe.AddKey(Now, swipe.SwipeVector.Y);
                }
                continue;
            }
            // The controller's smoothing is off in playback so that the rotation written here is
            // shown as it was recorded.
            look.RotationLerpingActive = false;
            yaw.LocalRotation = Read(RealRotationX, RealRotationY, RealRotationZ, RealRotationW, Now);
            pitch.LocalRotation = Read(
                PitchRealRotationX,
                PitchRealRotationY,
                PitchRealRotationZ,
                PitchRealRotationW,
                Now
            );
            if (_isAirstrikeAbilityInputListenerActive && _airstrikeAbilityInputListener is { } listener)
                listener.SwipeVector = new(
                    AirstrikeVerticalSwipe.Evaluate(Now),
                    AirstrikeHorizontalSwipe.Evaluate(Now)
                );
            if (player.IsDead)
                yield break;
        }
        // The look goes on from where the film left it, rather than from where it was before.
        look.ResetAxis(Quaternion.Euler(pitch.LocalEulerAngles.X, yaw.LocalEulerAngles.Y, 0));
        look.RotationLerpingActive = true;
        // Stale stick input is zeroed before rotation input is switched on again, or it could turn
        // the view at once.
        GameConfig.RotationJoystickInput = Vector2.Zero;
        ControllerCanvas.Instance?.RotationInputActive = true;
        GameConfig.AimAssistAmount = assist;
        remote.AimAssistMaxMagnitute = most;
    }

    private IEnumerable<Wait> BotAim()
    {
        var bot = Mind;
        var remaining = TotalTime;
        if (!UseAimAssistTarget)
        {
            bot.IsEvaluationDisabled = true;
            bot.LockRotation(Target, TotalTime, superLockMode: false);
        }
        else
        {
            var registry = AimAssistInGameSettings.Instance;
            var target = registry?.FindAimAssistTarget(AimAssistTargetId);
            // Waiting for the target uses up the step's own time: with a TotalTime of 1 and a
            // target found after 0.3 seconds, the closing wait is 0.7. If none turns up, the step
            // completes without a lock.
            while (target is null && remaining > 0)
            {
                if (Stats.IsDead)
                    yield break;
                yield return Wait.Frame;
                remaining -= Clock.Delta;
                target = registry?.FindAimAssistTarget(AimAssistTargetId);
            }
            if (target is not null)
            {
                bot.LockTarget(target, TotalTime);
                bot.IsEvaluationDisabled = true;
                // The position is read once, so this lock holds the point where the target stood
                // at that moment.
                bot.LockRotation(target.TargetTransform.Position, TotalTime, superLockMode: false);
            }
        }
        yield return Wait.Seconds(remaining);
        // Released before completion, because the bot would otherwise go into the next step with
        // its own evaluation still off.
        bot.IsEvaluationDisabled = false;
        CompleteSequence();
    }
}
