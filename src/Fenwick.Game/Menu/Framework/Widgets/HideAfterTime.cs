namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Lets something show for a while after it appears, such as a hint, and then puts it away.</summary>
public sealed class HideAfterTime : Component
{
    private float _time;
    private bool _hideComponentOnly;
    private Component? _componentToDisable;

    /// <param name="componentOnly">Turned off in place of the object, which stays.</param>
    public static HideAfterTime On(SceneObject target, float seconds, Component? componentOnly = null) =>
        target.Add(
            new HideAfterTime
            {
                _time = seconds,
                _hideComponentOnly = componentOnly is not null,
                _componentToDisable = componentOnly,
            }
        );

    /// <summary>Shows it again for the same while.</summary>
    public void _StartHideRoutine()
    {
        if (_hideComponentOnly)
            _componentToDisable!.Enabled = true;
        else
            Object.SetActive(true);
        StartWaiting();
    }

    protected override void OnEnable() => StartWaiting();

    private void StartWaiting()
    {
        StopRoutines();
        StartRoutine(Hide());
    }

    private IEnumerable<Wait> Hide()
    {
        yield return Wait.Seconds(_time);
        if (_hideComponentOnly)
            _componentToDisable!.Enabled = false;
        else
            Object.SetActive(false);
    }
}
