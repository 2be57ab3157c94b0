namespace Fenwick.Game.Match.Player.Views;

/// <summary>After each pose, bends the two bones above a joint so that the joint meets a target.</summary>
public sealed class TwoBoneIK : Component
{
    private Transform? topJoint,
        midJoint;

    public Transform? EndJoint { get; set; }
    public Transform? Target { get; set; }
    public float Weight { get; set; } = 1;

    protected override void OnStart() => (midJoint, topJoint) = (EndJoint?.Parent, EndJoint?.Parent?.Parent);

    protected override void OnLateUpdate()
    {
        if (Weight <= 0 || !Target.Exists() || !EndJoint.Exists() || !midJoint.Exists() || !topJoint.Exists())
            return;
        InverseKinematics.Solve(topJoint, midJoint, EndJoint, Target.Position, weight: Weight);
        if (EndJoint != Target)
            EndJoint.Rotation = Quaternion.SlerpClamped(EndJoint.Rotation, Target.Rotation, Weight);
    }
}
