/*
 * Plays or records a walk through one of two routines that StartSequence picks. Recording writes
 * position and velocity into the curves at the time Now, and playback evaluates the same curves at
 * Now, so it needs a recording made before it. LocalMove works on the player's controller and also
 * keeps the stick input; BotMove drives an agent along TargetArray. A routine that runs to its end
 * stretches TotalTime to the time it took, if that is longer, and then calls CompleteSequence.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>
/// The local player's walk played back from its curves (or keyed into them while recording); a bot walks its waypoints
/// while recording and stands on its recorded positions in playback.
/// </summary>
public sealed class RecorderMode_MoveSequenceBase : RecordMode_AbstractSequenceBase
{
    /// <summary>An agent that stops on the spot never lies exactly on its waypoint.</summary>
    private const float ArrivalReach = 0.5f;

    public List<Vector3> TargetArray = [];
    public int _movementTargetIndex;
    /// <summary>
    /// Matched to TargetArray by index, as is MovementWaitingList. Either may be shorter: a missing
    /// entry reads as 0, which means no change of state or no pause.
    /// </summary>
    public List<PlayerMovementState> MovementStateArray = [];
    public List<float> MovementWaitingList = [];
    public Curve RealPositionX = new();
    public Curve RealPositionY = new();
    public Curve RealPositionZ = new();
    public Curve RealRotationY = new();
    public Curve VelocityX = new();
    public Curve VelocityY = new();
    public Curve VelocityZ = new();
    public Curve JoystickX = new();
    public Curve JoystickY = new();

    /// <summary>The driver's own switch is the one read.</summary>
    public bool WatchMode;

    public override SequenceTypes TypeOfSequence => SequenceTypes.Move;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        _movementTargetIndex = 0;
        // Only a recording empties the curves, since playback reads the keys of the last one.
        if (IsRecording)
            foreach (var curve in (Curve[])[.. Curves, RealRotationY])
                curve.Clear();
        Run(IsLocalPlayerSequence ? LocalMove() : BotMove());
    }

    private IEnumerable<Curve> Curves =>
        [RealPositionX, RealPositionY, RealPositionZ, VelocityX, VelocityY, VelocityZ, JoystickX, JoystickY];

    private Vector3 PositionAt(float time) =>
        new(RealPositionX.Evaluate(time), RealPositionY.Evaluate(time), RealPositionZ.Evaluate(time));

    private Vector3 VelocityAt(float time) =>
        new(VelocityX.Evaluate(time), VelocityY.Evaluate(time), VelocityZ.Evaluate(time));

    private void KeyMotion(Vector3 position, Vector3 velocity)
    {
        var time = Now;
        RealPositionX.AddKey(time, position.X);
        RealPositionY.AddKey(time, position.Y);
        RealPositionZ.AddKey(time, position.Z);
        VelocityX.AddKey(time, velocity.X);
        VelocityY.AddKey(time, velocity.Y);
        VelocityZ.AddKey(time, velocity.Z);
    }

    private IEnumerable<Wait> LocalMove()
    {
        // Read once, so the whole walk stays in one mode; BotMove asks IsRecording on each pass
        // instead.
        var recording = IsRecording;
        ControllerCanvas.Instance?.RecorderModeMovementInputActive = recording;
        var controller = Stage.Find<FPSControllerVadedu>();
        if (controller is null)
            yield break;
        var body = controller.Transform.Root;
        var collider = controller.CharacterController;
        var player = PlayerStatManager.Instance.LocalPlayerStats;
        var elapsed = 0f;
        while ((TotalTime > elapsed || IsWatching) && !player.IsDead)
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            if (recording)
            {
                collider.Enabled = true;
                controller.MovementActiveForRecording = true;
                KeyMotion(body.Position, controller.Velocity);
                JoystickX.AddKey(Now, GameConfig.MovementJoystickInput.X);
                JoystickY.AddKey(Now, GameConfig.MovementJoystickInput.Y);
            }
            else
            {
                // The controller's own movement and its collider go off before the position is
                // written, so that the curves place the body. Both come back on once the loop ends
                // with the player alive.
                controller.MovementActiveForRecording = false;
                collider.Enabled = false;
                controller.Velocity = VelocityAt(Now);
                body.Position = PositionAt(Now);
                GameConfig.MovementJoystickInput = new(JoystickX.Evaluate(Now), JoystickY.Evaluate(Now));
            }
        }
        if (player.IsDead)
            yield break;
        // The loop overshoots by part of a frame: with a TotalTime of 2 s and frames of 0.3 s it
        // ends at 2.1, which becomes the new TotalTime.
        TotalTime = MathF.Max(TotalTime, elapsed);
        collider.Enabled = true;
        controller.MovementActiveForRecording = true;
        ControllerCanvas.Instance?.RecorderModeMovementInputActive = true;
        CompleteSequence();
    }

    private IEnumerable<Wait> BotMove()
    {
        var bot = Mind;
        var agent = bot.AIMovement.Agent;
        var elapsed = 0f;
        while (_movementTargetIndex < TargetArray.Count || IsWatching)
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            if (!IsRecording)
            {
                // An agent left on could steer against the recorded positions; the recording
                // branch below turns it on again.
                agent.Enabled = false;
                bot.Transform.Position = PositionAt(Now);
                continue;
            }
            KeyMotion(bot.Transform.Position, agent.Velocity);
            // While watched, the loop outlives the last waypoint: the bot is still keyed, but the
            // lists are not read past their end.
            if (_movementTargetIndex >= TargetArray.Count)
                continue;
            if (MovementWaitingList.ElementAtOrDefault(_movementTargetIndex) is > 0 and var pause)
            {
                yield return Wait.Seconds(pause);
                elapsed += pause;
            }
            agent.Enabled = true;
            agent.AvoidsOthers = false;
            var target = TargetArray[_movementTargetIndex];
            bot.AIMovement.Move(target);
            if (MovementStateArray.ElementAtOrDefault(_movementTargetIndex) is var state and not 0)
                bot.ChangePlayerState(state);
            // An agent halts at its stopping distance, so the larger of the two counts: with 1.5
            // it arrives within 1.5, with 0.2 within 0.5. A fixed 0.5 would leave the first one
            // waiting short of its waypoint.
            if (Vector3.Distance(bot.Transform.Position, target) <= MathF.Max(agent.StoppingDistance, ArrivalReach))
                _movementTargetIndex++;
            if (Stats.IsDead)
                yield break;
        }
        TotalTime = MathF.Max(TotalTime, elapsed);
        CompleteSequence();
    }
}
