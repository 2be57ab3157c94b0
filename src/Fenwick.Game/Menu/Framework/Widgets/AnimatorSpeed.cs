namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Drives an animation graph's "Speed" parameter, which scales the clips that read it.</summary>
public sealed class AnimatorSpeed : Component
{
    public const string SpeedParameter = "Speed";

    public Animator? target;
    public float speed = 1;

    protected override void OnUpdate() => target?.SetFloat(SpeedParameter, speed);
}
