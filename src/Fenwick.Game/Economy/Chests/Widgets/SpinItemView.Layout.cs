/*
 * Builds one round prize slot, with its picture and count, and the animator graph behind Spin and
 * Skip. In the "Mix" clip the slot swells to 1.12 at 0.25 seconds and turns 8 degrees each way;
 * both curves end where they began, so the change to "Rest" does not jump.
 */
namespace Fenwick.Game.Economy.Chests.Widgets;

public sealed partial class SpinItemView
{
    public const float Size = 132;
    private const float MixSeconds = 0.5f;

    /// <summary>
    /// Built on first use and shared by the slots, each of which has its own animator.
    /// </summary>
    private static AnimatorGraph? _graph;

    public static SpinItemView Build() =>
        Ui.Build<SpinItemView>(slot =>
        {
            var root = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Disc).Fill(),
                    Ui.Box(Palette.Hairline, Shapes.Ring).Fill(),
                    slot._image = Ui.Icon(Icons.Gift, 72).At(Anchor.Centre, 0, 10),
                    slot._count = Ui.Number("", TextSize.Small).At(Anchor.Bottom, 0, 18)
                )
                .Named("Prize")
                .Size(Size);
            // Spin and Skip set their triggers on this animator, so a slot has to come from Build.
            slot._animator = root.Object.Add<Animator>(animator => animator.Controller = Graph);
            return root;
        });

    /// <summary>The mixing swells the prize and turns it a little, and a skip puts it straight at once.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(SpinItemView)).Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip("Mix", MixSeconds)
                        .Scale("", time => 1 + 0.12f * MathF.Sin(MathF.PI * time / MixSeconds))
                        .Euler("", time => new Vector3(0, 0, 8 * MathF.Sin(MathF.Tau * time / MixSeconds)))
                )
                .Any("Mix", 0, When.Trigger(h_spin))
                .Any("Rest", 0, When.Trigger(h_skip))
                .Then("Mix", "Rest")
        );
}
