namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>
/// A control that keys and mouse do the work of, such as the stick or the fire button. It keeps out of the view while the
/// mouse looks, and comes back, working under the pointer, once the pointer is free or when the player keeps it on.
/// </summary>
public sealed class TouchOnlyControl : Element
{
    private const float FadeSeconds = 0.15f;

    public static bool Wanted =>
        !Input.PointerCaptured || QualityManager.Instance?.GameplaySettings is { ShowTouchControls: true };

    protected override void OnEnable() => Object.Group.Alpha = Wanted ? 1 : 0;

    protected override void OnLateUpdate()
    {
        var (group, wanted) = (Object.Group, Wanted);
        group.Alpha = Num.MoveTowards(group.Alpha, wanted ? 1 : 0, Clock.Delta / FadeSeconds);
        group.Interactable = group.BlocksInput = wanted;
    }
}

public static class TouchOnlyControls
{
    public static T TouchOnly<T>(this T control)
        where T : Component
    {
        control.Object.Add<TouchOnlyControl>();
        return control;
    }
}
