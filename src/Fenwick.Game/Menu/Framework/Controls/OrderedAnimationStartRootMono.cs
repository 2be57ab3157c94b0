namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Counts the items below it as they appear, so that they come in one after another.</summary>
public sealed class OrderedAnimationStartRootMono : Component
{
    public const float DELAY_BETWEEN_ANIMATIONS = 0.1f;

    private int _started;

    public int TakeIndex() => ++_started;

    protected override void OnDisable() => _started = 0;
}

/// <summary>Fades its object in when its turn comes.</summary>
public sealed class OrderedAnimationStartMono : Component
{
    private const float FadeSeconds = 0.15f;

    protected override void OnEnable()
    {
        Object.Group.Alpha = 0;
        StartRoutine(Appear());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        Tween.Kill(Object.Group);
    }

    private IEnumerable<Wait> Appear()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(OrderedAnimationStartRootMono.DELAY_BETWEEN_ANIMATIONS);
        yield return Wait.Seconds(
            (GetInParent<OrderedAnimationStartRootMono>()?.TakeIndex() ?? 0)
                * OrderedAnimationStartRootMono.DELAY_BETWEEN_ANIMATIONS
        );
        Tween.Fade(Object.Group, 1, FadeSeconds);
    }
}
