namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Counts the items below it as they appear, so that they come in one after another.</summary>
public sealed class OrderedAnimationStartRootMono : Component
{
    public const float DELAY_BETWEEN_ANIMATIONS = 0.1f;

    /// <summary>How many items have started under each root, by the root's id.</summary>
    public static readonly Dictionary<int, int> AnimationIndexDictionary = [];

    private int _rootInstanceId;

    static OrderedAnimationStartRootMono() => Runtime.Resetting += AnimationIndexDictionary.Clear;

    protected override void OnCreate()
    {
        _rootInstanceId = Object.InstanceId;
        AnimationIndexDictionary.TryAdd(_rootInstanceId, 0);
    }

    protected override void OnDisable() => AnimationIndexDictionary[_rootInstanceId] = 0;
}

/// <summary>Fades its object in when its turn comes.</summary>
public sealed class OrderedAnimationStartMono : Component
{
    private const float FadeSeconds = 0.15f;

    private int _rootInstanceId;
    private int _animationIndex;

    /// <summary>The root is the nearest counting one above, as every window lies under the menu's own root.</summary>
    protected override void OnCreate() =>
        _rootInstanceId = GetInParent<OrderedAnimationStartRootMono>()?.Object.InstanceId ?? Object.InstanceId;

    protected override void OnEnable()
    {
        _animationIndex = 0;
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
        var counts = OrderedAnimationStartRootMono.AnimationIndexDictionary;
        if (counts.TryGetValue(_rootInstanceId, out var started))
            counts[_rootInstanceId] = _animationIndex = started + 1;
        yield return Wait.Seconds(_animationIndex * OrderedAnimationStartRootMono.DELAY_BETWEEN_ANIMATIONS);
        Tween.Fade(Object.Group, 1, FadeSeconds);
    }
}
