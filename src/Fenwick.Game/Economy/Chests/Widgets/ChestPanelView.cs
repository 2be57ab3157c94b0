namespace Fenwick.Game.Economy.Chests.Widgets;

/// <summary>A panel that shows and hides itself with a short swell, and can hide again by itself after a while.</summary>
public sealed class ChestPanelView : Component
{
    private const string IsEnabled = "isEnabled";
    private const float InSeconds = 0.18f;
    private const float OutSeconds = 0.12f;
    private const float StartScale = 0.94f;

    private static AnimatorGraph? _graph;

    private Animator? _animator;
    private RoutineHandle _hideAfterTime;

    private Animator Animator =>
        _animator ??= Object.Get<Animator>() ?? Object.Add<Animator>(animator => animator.Controller = Graph);

    /// <summary>Its hiding ends in <see cref="DisableMe"/>, for a panel whose flag is turned off while it stays active.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(ChestPanelView)).Layer(layer =>
            layer
                .State(
                    new AnimationClip("In", InSeconds)
                        .Scale("", time => Num.Lerp(StartScale, 1, Ease.OutCubic.Evaluate(time / InSeconds)))
                        .Float<ChestPanelView>(
                            "",
                            (panel, alpha) => panel.Object.Group.Alpha = alpha,
                            time => time / InSeconds
                        )
                )
                .State(
                    new AnimationClip("Out", OutSeconds)
                        .Float<ChestPanelView>(
                            "",
                            (panel, alpha) => panel.Object.Group.Alpha = alpha,
                            time => 1 - time / OutSeconds
                        )
                        .Event<ChestPanelView>(nameof(DisableMe), OutSeconds, panel => panel.DisableMe())
                )
                .Go("In", "Out", 0, When.False(IsEnabled))
                .Go("Out", "In", 0, When.True(IsEnabled))
        );

    public void Show(bool activation) => Show(activation, -1);

    /// <param name="timeToHide">Seconds after which the panel hides again; -1 keeps it as it is.</param>
    public void Show(bool activation, float timeToHide)
    {
        if (Object.ActiveInHierarchy != activation)
        {
            Object.SetActive(activation);
            Animator.SetBool(IsEnabled, activation);
        }
        _hideAfterTime.Stop();
        _hideAfterTime = default;
        if (timeToHide != -1)
            _hideAfterTime = Routine.Start(HideAfter(timeToHide), owner: this);
    }

    /// <summary>Raised by the end of the hiding animation.</summary>
    public void DisableMe() => Object.SetActive(false);

    private IEnumerable<Wait> HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _hideAfterTime = default;
        Show(false, -1);
    }
}
