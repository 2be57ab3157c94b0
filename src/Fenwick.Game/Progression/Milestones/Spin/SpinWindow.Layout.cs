/*
 * Builds the daily spin window in code and fills the fields that MilestoneDailySpinController
 * works with. Build makes the carousel, puts the controller on the same object and adds the input
 * blocker; Buttons then lays the ways to spin over one another and ties their presses to the
 * controller. ButtonLooks supplies the animator graph, whose states answer to the controller's
 * trigger and boolean names. The controller later decides which of these parts is seen.
 */
namespace Fenwick.Game.Progression.Milestones.Spin;

public sealed partial class SpinWindow
{
    private const float CarouselWidth = 1700;
    private const float CarouselHeight = 560;
    private const float ButtonWidth = 420;

    public static SpinWindow Build() =>
        Ui.Build<SpinWindow>(window =>
        {
            window.WindowType = WindowTypes.DailySpinWindow;
            window.MenuHeader = "FW_DailySpin/Title";
            var carousel = SpinScrollUIScrollViewController.Build();
            // The carousel has to exist first, as the controller is handed it while being added.
            // Sharing one object means both are switched on and off together.
            var controller = window._milestoneDailySpinUIController = carousel.Object.Add<MilestoneDailySpinController>(
                spin => spin._spinScrollUIScrollViewController = carousel
            );
            // A nearly clear sheet over the whole screen on the popup canvas. It starts switched
            // off, and SetEnableScrollAndButton raises it while a wheel turns.
            var blocker = Ui.Screen((int)CanvasTypes.Popup, Ui.Box(Color.Black.WithAlpha(0.01f)).Fill().Solid())
                .Named("Spin blocker");
            blocker.Object.SetActive(false);
            controller._goBackButtonBlocker = blocker.Object;
            return Page(
                Ui.Column(
                        Ui.Stack(
                                Ui.Box(Palette.Action.WithAlpha(0.08f), Shapes.Rays).Size(1300).Spins(4),
                                carousel.Rect.Size(CarouselWidth, CarouselHeight)
                            )
                            .Height(CarouselHeight),
                        Buttons(controller).Height(120),
                        blocker
                    )
                    .Gap(16)
                    .Align(Anchor.Top)
                    .Stretch()
                    .Grow()
            );
        });

    /// <summary>One place under the chosen wheel that shows the way to spin it, or when it can be spun next.</summary>
    private static UiRect Buttons(MilestoneDailySpinController spin)
    {
        spin._iapButton = BrambleIAPButton.Build(ButtonWidth);
        // Also serves bought spins and a subscriber's silver wheel, so its label starts empty and
        // UpdateSpinButton writes the fitting text.
        var free = Ui.Button(
                ButtonStyle.Action,
                spin._SpinCurrentSpin,
                spin._freeButtonText = Ui.Heading("", TextSize.Body, Palette.Ground)
            )
            .Width(ButtonWidth)
            .Named("Free spin button");
        // Opens the wheel's offer rather than spinning it directly, unlike the free button.
        var rewarded = Ui.Button("FW_DailySpin/SpinWithAd", spin._ShowCurrentSpinOffer, ButtonStyle.Info, Icons.Video)
            .Width(ButtonWidth);
        // The lock icon sits inside this row, yet UpdateSpinButton switches icon and row
        // separately, so both must be on for the lock to show.
        var locked = Ui.Row(
                spin._lockIcon = Ui.Icon(Icons.Lock, 36, Palette.Quiet).Object,
                Ui.Heading("FW_DailySpin/Locked", TextSize.Body, Palette.Quiet)
            )
            .Gap(12)
            .Pad(24, 12)
            .Back(Palette.Raised, Shapes.Cut);
        // The number stays empty until the controller's countdown writes to it.
        var resetTime = Ui.Row(
                Ui.Icon(Icons.Clock, 32, Palette.Quiet),
                Ui.Caption("FW_DailySpin/NextSpin"),
                spin._buttonNotAvailableResetTimeText = Ui.Number("", TextSize.Heading)
            )
            .Gap(12)
            .Pad(24, 12)
            .Back(Palette.Raised, Shapes.Cut);
        // The purchase button gets a wrapper with its own group, because the controller hides it
        // through transparency and input and not by switching the object off as it does with the
        // others.
        var iap = Ui.Stack(spin._iapButton);
        spin._iapButtonCanvasGroup = iap.Object.Add<UiGroup>();
        // All five share one place, so what is seen depends on UpdateSpinButton turning off the
        // rest. A further entry needs handling there as well.
        var area = Ui.Stack(free, rewarded, iap, locked, resetTime).Named("Spin buttons");
        // Covers the whole area, letting the controller fade every button at once during a spin
        // without changing which of them is active.
        spin._buttonsParentCanvasGroup = area.Object.Add<UiGroup>();
        (spin._freeButtonObject, spin._rewardedButtonObject) = (free.Object, rewarded.Object);
        (spin._buttonNotAvailableObject, spin._buttonNotAvailableResetTimeObject) = (locked.Object, resetTime.Object);
        spin._bronzeRedDotHolder = Ui.Dot().At(Anchor.TopRight, -8, -8).Object;
        spin._silverRedDotHolder = Ui.Dot().At(Anchor.TopRight, -8, -8).Object;
        spin._goldRedDotHolder = Ui.Dot().At(Anchor.TopRight, -8, -8).Object;
        // The dots sit on fixed buttons, bronze on the free one, silver on the rewarded one and
        // gold on the purchase one, while UpdateSpinButton lights them by the wheel's grade.
        free.Rect.Holding(spin._bronzeRedDotHolder);
        rewarded.Rect.Holding(spin._silverRedDotHolder);
        spin._iapButton.Rect.Holding(spin._goldRedDotHolder);
        spin._spinButtonAnimator = area.Object.Add<Animator>(animator => animator.Controller = ButtonLooks());
        return area;
    }

    /// <summary>The button area springs into the way of the chosen wheel, in its grade's colour.</summary>
    private static AnimatorGraph ButtonLooks()
    {
        // Length of the pop in seconds. The half sine gives scale 1 at 0, 1.06 at 0.125 and 1
        // again at 0.25, so the area returns to Rest without a jump.
        const float Pop = 0.25f;
        var graph = new AnimatorGraph(nameof(SpinWindow));
        // One state for each trigger, reachable from any other, so choosing another wheel can
        // start a new pop before the last has ended. A trigger fired by the controller needs its
        // entry in this list to have a state.
        graph.Layer(layer =>
        {
            layer.State("Rest");
            foreach (
                var trigger in new[]
                {
                    MilestoneDailySpinController.Cooldown,
                    MilestoneDailySpinController.OpenFree,
                    MilestoneDailySpinController.OpenWithIAP,
                    MilestoneDailySpinController.OpenWithCurrency,
                    MilestoneDailySpinController.OpenWithRewarded,
                }
            )
                layer
                    .State(
                        new AnimationClip(trigger, Pop).Scale("", time => 1 + 0.06f * MathF.Sin(MathF.PI * time / Pop))
                    )
                    .Any(trigger, 0, When.Trigger(trigger))
                    .Then(trigger, "Rest");
        });
        // The grade has a layer of its own, held by booleans that last, so a pop in the first
        // layer doesn't disturb it. Each grade's clip loops and keeps the scale at 1.
        graph.Layer(layer =>
        {
            layer.State("Plain");
            foreach (
                var (grade, glow) in new[]
                {
                    (MilestoneDailySpinController.Bronze, Palette.Bronze),
                    (MilestoneDailySpinController.Silver, Palette.Silver),
                    (MilestoneDailySpinController.Gold, Palette.Gold),
                }
            )
                layer
                    .State(new AnimationClip(grade, 1, loop: true).Scale("", _ => 1f))
                    .Any(grade, 0.2f, When.True(grade));
        });
        return graph;
    }
}
