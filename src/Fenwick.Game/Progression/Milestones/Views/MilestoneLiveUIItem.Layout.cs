/*
 * Builds the live step's cell and wires its controls to the handlers in the rest of the class.
 * Build makes one control for each look that LookOf can return, stacks them in one place and files
 * them in _takeButtons under that look. TakeLooks then turns the dictionary's keys into animator
 * states, so the dictionary has to be filled before the animator is made. At run time
 * ShowTakeButton sets the animator's parameter, and the chosen state calls ShowTakeLook, which
 * leaves one control active.
 */
namespace Fenwick.Game.Progression.Milestones.Views;

public sealed partial class MilestoneLiveUIItem
{
    /// <summary>
    /// MilestoneLiveUIController sizes its view from this: four cells and three gaps of 24 make 4 *
    /// 210 + 3 * 24 = 912.
    /// </summary>
    public const float Width = 210;
    public const float Height = 330;
    private const float ActionHeight = 52;

    /// <summary>A step: its number, its reward and what it is, and the one control that takes it the step's way.</summary>
    public static MilestoneLiveUIItem Build() =>
        Ui.Build<MilestoneLiveUIItem>(cell =>
        {
            var collect = Ui.Button("FW_Milestone/Collect", cell._Collect, ButtonStyle.Action).Named("Collect step");
            // Shares _Collect with the plain button; that method reads the step's kind and shows
            // the ad first for a rewarded one.
            var watch = Ui.Button("FW_Milestone/Watch", cell._Collect, ButtonStyle.Info, Icons.Video)
                .Named("Watch for step");
            cell._iapButton = BrambleIAPButton.Build(Width - 24);
            // The click only marks the cell as waiting. OnPurchaseCompleted takes the step later,
            // and ignores purchases completed while no cell mark is set.
            cell._iapButton.Clicked.Add(cell._WaitIAPValidation);
            // Gets its price and its click handler, PurchaseItem, from UpdateContent, so nothing
            // is wired here.
            cell._buyWithCurrencyButton = BuyWithCurrencyButton.Build();
            var bought = cell._buyWithCurrencyButton.Rect.Named("Buy step");
            // Keys are LookOf's floats cut to int. Kinds that share a look share an entry: Hours1
            // stands for each timed kind under 3, and BuyWithHC serves BuyWithSC under 4. The
            // collect buttons are separate objects because ShowTakeLook sets each entry in turn,
            // so one object under two keys could be switched on by one and off by the other.
            cell._takeButtons = new()
            {
                [(int)LookOf(LiveMilestoneProgressionTypes.Rewarded)] = watch.Object,
                [(int)LookOf(LiveMilestoneProgressionTypes.Free)] = collect.Object,
                [(int)LookOf(LiveMilestoneProgressionTypes.IAP)] = cell._iapButton.Object,
                [(int)LookOf(LiveMilestoneProgressionTypes.Hours1)] = Ui.Button(
                        "FW_Milestone/Collect",
                        cell._Collect,
                        ButtonStyle.Action
                    )
                    .Named("Collect waited step")
                    .Object,
                [(int)LookOf(LiveMilestoneProgressionTypes.BuyWithHC)] = bought.Object,
                [(int)LookOf(LiveMilestoneProgressionTypes.NONE)] = Ui.Button(
                    "FW_Milestone/Collect",
                    cell._Collect,
                    ButtonStyle.Action
                ).Object,
            };
            var timer = Ui.Row(
                    Ui.Icon(Icons.Clock, 24, Palette.Action),
                    cell._remainingTimeText = Ui.Number("", TextSize.Body)
                )
                .Gap(8)
                .Pad(12, 6)
                .Back(Palette.Ground.WithAlpha(0.8f), Shapes.Pill)
                .At(Anchor.Centre);
            cell._timerObject = timer.Object;
            // The controls fill the same space, as only one is meant to be active, and the timer
            // comes last in the stack. UpdateContent hides the active control while the timer
            // shows.
            var take = Ui.Stack([.. cell._takeButtons.Values.Select(button => (Node)button.Rect.Fill()), timer])
                .Size(Width - 24, ActionHeight)
                .Named("Take step");
            var taken = Ui.Stack(
                    Ui.Box(Palette.Ground.WithAlpha(0.5f), Shapes.Cut).Fill(),
                    Ui.Icon(Icons.Check, 56, Palette.Good).At(Anchor.Bottom, 0, 36)
                )
                .Fill();
            var locked = Ui.Stack(
                    Ui.Box(Palette.Ground.WithAlpha(0.45f), Shapes.Cut).Fill(),
                    Ui.Icon(Icons.Lock, 40, Palette.Quiet).At(Anchor.Bottom, 0, 28)
                )
                .Fill();
            var dot = Ui.Dot().At(Anchor.TopRight, -6, -6);
            var root = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill().Edge(),
                    Ui.Box(Palette.Action.WithAlpha(0.18f), Shapes.Glow).Fill().AsObject(out var glow),
                    Ui.Column(
                            cell._neededProgress = Ui.Heading("", TextSize.Body, Palette.Quiet),
                            cell._itemParent = Ui.Stack().Size(MilestoneRewardCell.Size),
                            cell._typeNameText = Ui.Caption(""),
                            take
                        )
                        .Gap(10)
                        .Align(Anchor.Top)
                        .Pad(12, 14)
                        .Fill(),
                    taken,
                    locked,
                    dot
                )
                .Size(Width, Height)
                .Named("Live step");
            cell.Rect = root;
            cell._canvasGroup = root.Object.Add<UiGroup>();
            cell._collectedItemViewArray = [taken.Object];
            cell._inProgressItemViewArray = [locked.Object];
            cell._finishedItemViewArray = [glow];
            // The timer is inside this object, so it can be seen only while this is active; a step
            // in progress needs it to show its full wait.
            cell._inProgressOrFinishedItemArray = [take.Object];
            cell._reddotObjectArray = [dot.Object];
            // TakeLooks reads the keys of _takeButtons straight away, so an entry added after this
            // would get no state.
            cell._animator = take.Object.Add<Animator>(animator => animator.Controller = TakeLooks(cell));
            return root;
        });

    /// <summary>"progression_type" picks the way of taking the step that the cell shows.</summary>
    private static AnimatorGraph TakeLooks(MilestoneLiveUIItem cell) =>
        new AnimatorGraph(nameof(MilestoneLiveUIItem)).Layer(layer =>
        {
            // Has no clip, so it switches no control.
            layer.State("Unset");
            // The curve is constant, so the state for look 4 keeps passing 4 to ShowTakeLook,
            // which activates that entry and turns the others off.
            foreach (var look in cell._takeButtons.Keys)
                layer
                    .State(
                        new AnimationClip(LookName(look), 1, loop: true).Float(
                            value => cell.ShowTakeLook((int)value),
                            _ => look
                        )
                    )
                    .Any(LookName(look), 0, When.Is(h_progressionType, look));
        });

    /// <summary>
    /// Names both the state and the transition to it, so the two must come out the same: look 4
    /// gives "Take 4" under any culture.
    /// </summary>
    private static string LookName(int look) =>
        "Take " + look.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
