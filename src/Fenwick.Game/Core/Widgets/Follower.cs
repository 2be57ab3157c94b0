namespace Fenwick.Game.Core.Widgets;

/// <summary>Takes an animated object, such as a chest's key, off its animation and flies it onto a target.</summary>
public sealed class Follower : Component
{
    public Animator _animator = null!;
    public Transform _target = null!;

    /// <summary>What flies; the key's renderer goes dark once it has arrived.</summary>
    public Transform _me = null!;
    public Renderer _key = null!;
    public float _timeToGo;

    /// <summary>On from the start of a flight until the object is next enabled, which puts it back on its animation.</summary>
    public bool _isFollowing;

    public void _StartFollowing()
    {
        _animator.Enabled = false;
        _isFollowing = true;
        StartRoutine(Follow());
    }

    protected override void OnEnable()
    {
        _animator.Enabled = _key.Enabled = true;
        _isFollowing = false;
        StopRoutines();
    }

    protected override void OnDisable() => StopRoutines();

    private IEnumerable<Wait> Follow()
    {
        yield return Wait.Frame;
        Tween.Move(_me, _target.Position, _timeToGo);
        Tween.Rotate(_me, _target.Rotation, _timeToGo);
        yield return Wait.Seconds(_timeToGo);
        _key.Enabled = false;
    }
}
