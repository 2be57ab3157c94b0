/*
 * Sets the actor's position and rotation and completes within the same StartSequence call, placing
 * the local player through its controller and a bot through its mind.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>Puts the actor at a pose at once.</summary>
public sealed class RecorderMode_TeleportSequenceBase : RecordMode_AbstractSequenceBase
{
    public Vector3 Target;
    public Quaternion Rotation = Quaternion.Euler(0, 90, 0);

    public override SequenceTypes TypeOfSequence => SequenceTypes.Teleport;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        if (IsLocalPlayerSequence)
        {
            if (Stage.Find<FPSControllerVadedu>() is { } controller)
            {
                // Off while the root is moved by hand, then on again from the new pose.
                controller.CharacterController.Enabled = false;
                controller.Transform.Root.SetPose(Target, Rotation);
                controller.FPSRotationController.ResetAxis(Rotation);
                controller.CharacterController.Enabled = true;
            }
        }
        else
        {
            Mind.Transform.SetPose(Target, Rotation);
            // Warp brings the navigation agent to the same point, so that it does not go on from
            // the old one.
            Mind.AIMovement.Agent.Warp(Target);
        }
        CompleteSequence();
    }
}
