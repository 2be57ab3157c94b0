namespace Fenwick.Engine.Drawing;

/// <summary>Moves its object after one target and turns it towards another, once everything else has moved.</summary>
public sealed class CameraRig : Component
{
    private bool _settled;

    public Transform? Follow { get; set; }
    public Vector3 FollowOffset { get; set; }

    /// <summary>Whether the offset turns with the target.</summary>
    public bool OffsetTurns { get; set; } = true;

    /// <summary>Roughly the seconds it lags behind; 0 is rigid.</summary>
    public float FollowLag { get; set; }
    public Transform? LookAt { get; set; }
    public Vector3 LookOffset { get; set; }
    public float LookLag { get; set; }

    /// <summary>Goes to its place at once, without lag.</summary>
    public void Snap() => Move(1, 1);

    protected override void OnEnable() => _settled = false;

    protected override void OnLateUpdate()
    {
        Move(Share(FollowLag), Share(LookLag));
        _settled = true;
    }

    private float Share(float lag) => _settled && lag > 0 ? 1 - MathF.Exp(-Clock.Delta / lag) : 1;

    private void Move(float follow, float look)
    {
        if (Follow is { } leader && leader.Object.Exists())
        {
            var offset = OffsetTurns ? Vector3.Transform(FollowOffset, leader.Rotation) : FollowOffset;
            Transform.Position = Vector3.Lerp(Transform.Position, leader.Position + offset, follow);
        }
        if (LookAt is { } subject && subject.Object.Exists())
            Transform.Rotation = Quaternion.Slerp(
                Transform.Rotation,
                Quaternion.LookRotation(subject.Position + LookOffset - Transform.Position),
                look
            );
    }
}
