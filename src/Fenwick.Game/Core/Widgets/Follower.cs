namespace Fenwick.Game.Core.Widgets;

/// <summary>Takes an animated object, such as a chest's key, off its animation and flies it onto a target.</summary>
public sealed class Follower : Component
{
    public Animator Animator { get; set; } = null!;
    public Transform Target { get; set; } = null!;
    public Renderer Key { get; set; } = null!;
    public float TimeToGo { get; set; }

    public void _StartFollowing()
    {
        Animator.Enabled = false;
        StartRoutine(Follow());
    }

    protected override void OnEnable() => Animator.Enabled = Key.Enabled = true;

    protected override void OnDisable() => StopRoutines();

    private IEnumerable<Wait> Follow()
    {
        yield return Wait.Frame;
        Tween.Move(Transform, Target.Position, TimeToGo);
        Tween.Rotate(Transform, Target.Rotation, TimeToGo);
        yield return Wait.Seconds(TimeToGo);
        Key.Enabled = false;
    }
}
