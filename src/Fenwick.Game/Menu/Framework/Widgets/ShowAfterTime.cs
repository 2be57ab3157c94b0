namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Keeps something back for a moment after its screen appears, then lets it in, fading when asked to.</summary>
public sealed class ShowAfterTime : Component
{
    private const float FadeSeconds = 0.35f;

    private SceneObject _target = null!;
    private float _time;
    private bool _showComponentOnly;
    private UiGroup? _withEffect;
    private Component? _componentToDisable;

    /// <summary>Sits on a parent that stays on, and shows <paramref name="target"/> after <paramref name="seconds"/>.</summary>
    public static ShowAfterTime On(SceneObject holder, SceneObject target, float seconds, bool fades = true) =>
        holder.Add(
            new ShowAfterTime
            {
                _target = target,
                _time = seconds,
                _withEffect = fades ? target.Group : null,
            }
        );

    /// <summary>Shows one component of <paramref name="holder"/>'s own after a while.</summary>
    public static ShowAfterTime OnComponent(SceneObject holder, Component component, float seconds) =>
        holder.Add(
            new ShowAfterTime
            {
                _target = holder,
                _time = seconds,
                _showComponentOnly = true,
                _componentToDisable = component,
            }
        );

    protected override void OnEnable()
    {
        Routine.StopOwnedBy(_target);
        if (_showComponentOnly)
            _componentToDisable!.Enabled = false;
        else
            _target.SetActive(false);
        Routine.Start(Show(), owner: _target);
    }

    protected override void OnDestroy() => Routine.StopOwnedBy(_target);

    private IEnumerable<Wait> Show()
    {
        yield return Wait.Seconds(_time);
        if (_showComponentOnly)
        {
            _componentToDisable!.Enabled = true;
            yield break;
        }
        _target.SetActive(true);
        if (_withEffect is null)
            yield break;
        _withEffect.Alpha = 0;
        Tween.Fade(_withEffect, 1, FadeSeconds);
    }
}
