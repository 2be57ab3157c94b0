/*
 * Adds up the chosen stick's input frame by frame in a late-segment routine, and completes the
 * step when the sum's length passes _targetJoystickDelta. Action starts again from zero; ActionEnd
 * stops the routine.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes the step once the player has moved, or looked about, far enough in all.</summary>
public sealed class TutorialActionPlayerJoystickBehaviorScriptableObject : AbstractTutorialActionScriptableObject
{
    public float _targetJoystickDelta = 1;
    public PlayerJoystickBehavior _playerJoystickBehavior;

    [RunTime]
    public Vector2 _joystickDelta;

    [RunTime]
    public RoutineHandle _movementWaitingCoroutine;

    public override void Action(TutorialItemMono? anchor)
    {
        _joystickDelta = Vector2.Zero;
        _movementWaitingCoroutine.Stop();
        _movementWaitingCoroutine = Routine.Start(Sum(), segment: Segment.Late);
    }

    public override void ActionEnd(TutorialItemMono? anchor) => _movementWaitingCoroutine.Stop();

    private IEnumerable<Wait> Sum()
    {
        for (var first = true; ; first = false)
        {
            // The length is that of the summed vector: (0.6, 0) twice gives 1.2 and passes a
            // target of 1, while (0.6, 0) and (-0.6, 0) give 0. The first pass only adds.
            if (!first && _joystickDelta.Length() > _targetJoystickDelta)
            {
                CompleteStep();
                yield break;
            }
            _joystickDelta +=
                _playerJoystickBehavior == PlayerJoystickBehavior.RotationJoystick
                    ? GameConfig.RotationJoystickInput
                    : GameConfig.MovementJoystickInput;
            yield return Wait.Frame;
        }
    }
}
