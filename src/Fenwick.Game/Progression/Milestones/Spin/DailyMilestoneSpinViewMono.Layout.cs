/*
 * Builds the wheel's parts in code, wires them into the component's fields and attaches the
 * animator that moves them. Two rotations add up: clips turn the spinner, while the code that
 * picks the prize turns the slot holder inside it. The spin clip also drives the payout, since its
 * events call back into the component to mix the slots and then to pay. Seats are made later, when
 * the wheel is first given its prizes.
 */
namespace Fenwick.Game.Progression.Milestones.Spin;

public sealed partial class DailyMilestoneSpinViewMono
{
    public const float WheelSize = 460;
    /// <summary>
    /// Also the time of the event that pays the prize, so the prize must have been picked before
    /// it.
    /// </summary>
    public const float SpinSeconds = 3.5f;
    private const float RimRadius = 160;
    /// <summary>
    /// The pick follows this by the reward mix delay: 0.2 s + 0.5 s puts it at 0.7 s, well inside
    /// the 3.5 s spin.
    /// </summary>
    private const float MixAt = 0.2f;
    /// <summary>
    /// Must stay whole: 4 turns end at -1440 degrees, which is upright again, while 4.5 would leave
    /// the prize opposite the marker.
    /// </summary>
    private const int Turns = 4;
    private const float SettleSeconds = 0.3f;
    /// <summary>
    /// One full sine wave per loop, so the glow starts and ends at scale 1 and repeats without a
    /// jump.
    /// </summary>
    private const float LoopSeconds = 2.4f;

    /// <summary>A wheel: a rim of prize slots round a hub, under a marker at the top.</summary>
    public static DailyMilestoneSpinViewMono Build() =>
        Ui.Build<DailyMilestoneSpinViewMono>(wheel =>
        {
            // The marker sits beside the spinner, not inside it, so it stays still while the rim
            // turns.
            var root = Ui.Stack(
                    (wheel._spinSilhouetteImage = Ui.Box(Palette.Action.WithAlpha(0.3f), Shapes.Glow))
                        .Size(WheelSize * 1.3f)
                        .Named("Glow"),
                    (wheel._backgroundImage = Ui.Box(Palette.Panel, Shapes.Disc)).Size(WheelSize),
                    (wheel._itemHolderImage = Ui.Box(Palette.Bronze, Shapes.Ring)).Size(WheelSize),
                    (wheel._spinner = Ui.Stack(wheel._itemsParent = Ui.Stack().Named("Rim").Size(WheelSize)))
                        .Named("Spinner")
                        .Size(WheelSize),
                    (wheel._centerImage = Ui.Box(Palette.Raised, Shapes.Disc)).Size(112),
                    Ui.Icon(Icons.Wheel, 56, Palette.Text),
                    (wheel._selectionImage = Ui.Icon(Shapes.Triangle, 48, Palette.Action))
                        .Turned(180)
                        .At(Anchor.Top, 0, -14)
                        .Named("Marker")
                )
                .Size(WheelSize)
                .Named("Wheel");
            // The clips address "Glow" and "Spinner" by the names given above, so a rename must be
            // made in both places.
            wheel._animator = root.Object.Add<Animator>(animator => animator.Controller = Graph(wheel));
            return root;
        });

    /// <summary>A prize slot on the rim: its seat turns it to its place, and it stands upright on it.</summary>
    private SpinItemView Seat()
    {
        // The slot must stay a direct child of its seat, because the set-up turns the slot's
        // parent. With 8 prizes, seat 2 stands at -90 degrees and the holder's 90 cancels it.
        var seat = Template.Under(_itemsParent.Transform, () => Ui.Stack().Named("Seat").Size(WheelSize));
        var slot = Template.Under(seat.Transform, _spinItemViewTemplate);
        slot.Rect.At(Anchor.Centre, 0, RimRadius);
        slot.Transform.LocalScale = new(0.8f);
        return slot;
    }

    /// <summary>Whole turns that slow to a stop, so the rim's own angle is where it comes to rest.</summary>
    private static AnimatorGraph Graph(DailyMilestoneSpinViewMono wheel) =>
        new AnimatorGraph(nameof(DailyMilestoneSpinViewMono)).Layer(layer =>
            layer
                .State("Idle")
                .State(
                    new AnimationClip(h_loop, LoopSeconds, loop: true).Scale(
                        "Glow",
                        time => 1 + 0.05f * MathF.Sin(time / LoopSeconds * MathF.Tau)
                    )
                )
                .State(
                    new AnimationClip(h_spin, SpinSeconds)
                        .Euler(
                            "Spinner",
                            time => new Vector3(
                                0,
                                0,
                                -Turns * 360 * Ease.OutCubic.Evaluate(Num.Clamp01(time / SpinSeconds))
                            )
                        )
                        .Event(nameof(_RewardMix), MixAt, wheel._RewardMix)
                        .Event(nameof(_AnimationEnded), SpinSeconds, wheel._AnimationEnded)
                )
                .State(new AnimationClip(h_skip, SettleSeconds).Euler("Spinner", _ => Vector3.Zero))
                .State(
                    new AnimationClip(h_close, SettleSeconds).Scale(
                        "Spinner",
                        time => 1 - 0.04f * Num.Clamp01(time / SettleSeconds)
                    )
                )
                .Any(h_loop, 0, When.Trigger(h_loop))
                .Any(h_spin, 0, When.Trigger(h_spin))
                .Any(h_skip, 0, When.Trigger(h_skip))
                .Any(h_close, 0, When.Trigger(h_close))
        );
}
