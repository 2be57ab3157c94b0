/*
 * Builds the wheel's object tree and the animator graph that moves it. Build stores the ring, the
 * buttons and their row in the new wheel's fields, then gives the root an animator made by Graph,
 * whose clips read those fields as they play. Open and Close scale the part named Wheel; Spin
 * turns the ring, raising _RewardMix at its start and OnRingStopped at its end. The triggers that
 * ShowSpin, _Spin, Skip and RunCloseAnimation set choose the state.
 */
namespace Fenwick.Game.Economy.Chests.Spin;

public sealed partial class SpinViewMono
{
    private const float WheelSize = 620;
    /// <summary>
    /// From the wheel's centre to a prize's. The wheel's own radius is 620 / 2 = 310, which leaves
    /// 90 between a prize's centre and the rim.
    /// </summary>
    private const float RingRadius = 220;
    private const float OpenSeconds = 0.3f;
    private const float SpinSeconds = 4;
    /// <summary>
    /// Has to be whole, so that the turns leave the resting place alone: 5 * 360 = 1800 degrees,
    /// and a target of 90 ends the clip at 1890, which looks the same as 90.
    /// </summary>
    private const int Turns = 5;
    private const float CloseSeconds = 0.2f;

    /// <summary>The wheel, with its spin buttons under it, to be shown by <see cref="ShowSpin"/>.</summary>
    public static SpinViewMono Build() =>
        Ui.Build<SpinViewMono>(wheel =>
        {
            // The Open and Close clips find their part by the name Wheel; the buttons stand
            // outside it and are not scaled. The pointer is the ring's sibling, not its child, and
            // so stays at the top while the ring turns.
            var root = Ui.Column(
                    Ui.Stack(
                            Ui.Box(Palette.Action.WithAlpha(0.25f), Shapes.Glow).Size(WheelSize * 1.3f),
                            Ui.Box(Palette.Panel, Shapes.Disc).Size(WheelSize),
                            Ui.Box(Palette.Action, Shapes.Ring).Size(WheelSize),
                            wheel._itemsParent = Ui.Stack().Named("Ring").Size(WheelSize),
                            Ui.Box(Palette.Raised, Shapes.Disc).Size(120),
                            Ui.Icon(Icons.Wheel, 64, Palette.Action),
                            Ui.Icon(Shapes.Triangle, 56, Palette.Action)
                                .Turned(180)
                                .At(Anchor.Top, 0, -20)
                                .Named("Pointer")
                        )
                        .Size(WheelSize)
                        .Named("Wheel"),
                    Ui.Row(
                            wheel._spinButton = Ui.Button("FW_Chests/Spin", wheel._Spin, ButtonStyle.Action).Width(300),
                            wheel._spinAdButton = Ui.Button(
                                    "FW_Chests/SpinWithAd",
                                    wheel._ShowOffer,
                                    ButtonStyle.Info,
                                    Icons.Video
                                )
                                .Hidden()
                        )
                        .Gap(16)
                        .AsObject(out var buttons)
                )
                .Gap(32)
                .Align(Anchor.Centre);
            wheel._buttonParent = buttons;
            // Added to the root, because the clips name a part that lies below it.
            wheel._animator = root.Object.Add<Animator>(animator => animator.Controller = wheel.Graph());
            return root;
        });

    /// <summary>Made for each wheel, since its spin ends wherever that wheel's prize lies.</summary>
    private AnimatorGraph Graph() =>
        new AnimatorGraph(nameof(SpinViewMono)).Layer(layer =>
            layer
                .State("Hidden")
                .State(
                    new AnimationClip("Open", OpenSeconds).Scale(
                        "Wheel",
                        time => Ease.OutBack.Evaluate(Num.Clamp01(time / OpenSeconds))
                    )
                )
                .State(
                    new AnimationClip("Spin", SpinSeconds)
                        .Float(
                            angle => _itemsParent.Transform.LocalEulerAngles = new(0, 0, angle),
                            time =>
                                (Turns * 360 + _targetAngle) * Ease.OutCubic.Evaluate(Num.Clamp01(time / SpinSeconds))
                        )
                        .Event(nameof(_RewardMix), 0, _RewardMix)
                        .Event(nameof(OnRingStopped), SpinSeconds, OnRingStopped)
                )
                .State("Skipped")
                .State(
                    new AnimationClip("Close", CloseSeconds)
                        .Scale("Wheel", time => 1 - Num.Clamp01(time / CloseSeconds))
                        .Event("Closed", CloseSeconds, () => Object.SetActive(false))
                )
                .Any("Open", 0, When.Trigger(h_opened))
                .Any("Spin", 0, When.Trigger(h_spin))
                .Any("Skipped", 0, When.Trigger(h_skip))
                .Any("Close", 0, When.Trigger(h_close))
        );
}
