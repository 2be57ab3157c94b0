namespace Fenwick.Game.Match.Player.Views;

/// <summary>After each pose, bends the two bones above a joint so that the joint meets a target.</summary>
public sealed class TwoBoneIK : Component
{
    public Transform? EndJoint { get; set; }
    public Transform? Target { get; set; }
    public float Weight { get; set; } = 1;

    protected override void OnLateUpdate()
    {
        if (Weight <= 0 || !Target.Exists() || EndJoint is not { Parent: { Parent: { } top } mid } end)
            return;
        InverseKinematics.Solve(top, mid, end, Target.Position, weight: Weight);
        if (end != Target)
            end.Rotation = Quaternion.SlerpClamped(end.Rotation, Target.Rotation, Weight);
    }
}
