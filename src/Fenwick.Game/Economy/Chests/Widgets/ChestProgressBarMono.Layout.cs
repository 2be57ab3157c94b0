/*
 * Builds the progress bar's objects and the animator graph that moves them. Build fills the
 * private fields that the other half of the class uses, so Init can only run on a bar made here.
 * The graph answers two triggers raised while the bar fills: "fill" plays one swell to 1.04 and
 * back to 1, then rests, and "filled" starts a loop between 0.97 and 1.03. Both clips scale the
 * target called "Bar", the name given to the stack around the slider, so the two must be renamed
 * together.
 */
namespace Fenwick.Game.Economy.Chests.Widgets;

public sealed partial class ChestProgressBarMono
{
    private const float Width = 420;

    /// <summary>The bar swells a little as each step lands, and glows once it is full.</summary>
    private static readonly AnimatorGraph Graph = new AnimatorGraph(nameof(ChestProgressBarMono)).Layer(layer =>
        layer
            .State("Rest")
            .State(
                new AnimationClip("Fill", INCREASE_INTERVAL).Scale(
                    "Bar",
                    time => 1 + 0.04f * MathF.Sin(MathF.PI * time / INCREASE_INTERVAL)
                )
            )
            .State(
                new AnimationClip("Filled", 0.6f, loop: true).Scale(
                    "Bar",
                    time => 1 + 0.03f * MathF.Sin(MathF.Tau * time / 0.6f)
                )
            )
            .Any("Fill", 0, When.Trigger("fill"))
            .Any("Filled", 0, When.Trigger("filled"))
            .Then("Fill", "Rest")
    );

    public static ChestProgressBarMono Build() =>
        Ui.Build<ChestProgressBarMono>(bar =>
        {
            var slider = bar._currentProgressBar = Ui.Slider();
            // The slider only displays a value, so input is off and the handle, where it has one,
            // is hidden.
            slider.Interactable = false;
            slider.Handle?.Object.SetActive(false);
            // Kept apart from the slider because Begin and Skip recolour the fill to show whether
            // the bar is full.
            bar._currentProgressBarImage = slider.Fill!;
            var root = Ui.Row(
                    bar._effectStart = Ui.Stack().Size(8),
                    bar._mainIcon = Ui.Icon(Icons.UpgradeCard, 56),
                    Ui.Column(
                            Ui.Row(
                                    bar._progressBarText = Ui.Number("", TextSize.Body),
                                    Ui.Spacer(),
                                    Ui.Text("+", TextSize.Body, Palette.Good),
                                    bar._additionText = Ui.Number("", TextSize.Body, Palette.Good)
                                )
                                .Gap(4),
                            Ui.Stack(slider.Fill(), bar._effectEnd = Ui.Stack().Size(8).At(Anchor.Right))
                                .Named("Bar")
                                .Height(20),
                            Ui.Caption("FW_Chests/Ready", Palette.Good).AsObject(out bar._readyText)
                        )
                        .Gap(6)
                        .Width(Width)
                )
                .Gap(16);
            bar._iconTargetArray = [bar._mainIcon];
            // The animator goes on the root, above the "Bar" stack that its clips address.
            bar._sliderAnimator = root.Object.Add<Animator>(animator => animator.Controller = Graph);
            return root;
        });
}
