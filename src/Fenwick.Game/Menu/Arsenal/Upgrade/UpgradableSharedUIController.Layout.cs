/*
 * Builds the controls that the arsenal's upgrade screens share: carousel arrows, the action column
 * and the view for inspecting a model. Build first prepares a spot on the stage for the inspected
 * model, with separate nodes for rising, turning and zooming, and then stacks the controls with
 * the inspect view on top. Widgets are stored in members and many start hidden, so that the code
 * using them can show what suits the selected item. The groups of the arrows and actions go into
 * one list, to which screens add their own through HideWhileInspecting, so that they can step
 * aside together.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade;

public sealed partial class UpgradableSharedUIController
{
    /// <summary>The room that the shared controls take at the foot of a screen's information column.</summary>
    public const float ActionsHeight = 300;
    /// <summary>
    /// Length of the rise and the sink, and the divisor that turns clip time into progress from 0
    /// to 1. Halfway through the rise, at 0.175 seconds, OutCubic gives 0.875 and the height is -4
    /// * 0.125 = -0.5. Clamp01 holds the end position if a clip is sampled past its length.
    /// </summary>
    private const float OpenSeconds = 0.35f;

    /// <summary>
    /// The arrows beside the carousel, the actions under the information column, and the inspect view over them. Its
    /// <see cref="Stage"/> goes behind the screens, which lie between the two.
    /// </summary>
    public static UpgradableSharedUIController Build() =>
        Ui.Build<UpgradableSharedUIController>(shared =>
        {
            // The stage must exist before the inspection spot can be made on it. Stage and
            // InspectBackdrop are only kept in members; neither is placed in the stack returned
            // below.
            shared.Stage = UpgradeStage.Build();
            shared.InspectBackdrop = Ui.Box(Palette.Ground.WithAlpha(0.85f))
                .Hidden()
                .Named("Inspect backdrop")
                .Object.Add<UiGroup>();
            // The chain is Inspection, Turn, Zoom, Inspected. Height is animated on the first
            // node, rotation is given the second and scale the third, so no movement overwrites
            // another. The model itself belongs under Inspected.
            var rig = shared.Stage.MakeSpot("Inspection");
            var turn = rig.Object.Child("Turn").Transform;
            var zoom = turn.Object.Child("Zoom").Transform;
            shared._inspectionParent = zoom.Object.Child("Inspected").Transform;
            // The same height as the Hidden state, so the model does not jump when the animator
            // takes over.
            rig.LocalPosition = new(0, -4, 0);
            // The clips use an empty path, which is this animator's own object, so they move the
            // whole rig. The Open and Close triggers start the movements from any state, and each
            // then leads on to its resting state, Shown or Hidden.
            shared._weaponInspectAnimator = rig.Object.Add(new Animator { Controller = InspectGraph() });
            // This animator sits on Turn because its clips address the child by the path "Zoom";
            // renaming that node would break the scaling. A parameter value of 0.3 gives scale 1,
            // and a value of 2 gives 2.4.
            var zoomAnimator = turn.Object.Add(new Animator { Controller = ZoomGraph() });
            // The arrows' area stops 664 units short, the 640 of the information column plus a gap
            // of 24, which centres them under the carousel and not under the whole window.
            return Ui.Stack(
                    shared
                        .Arrows()
                        .Fill(new(0, 0, InfoWidth + 24, 0))
                        .With(arrows => shared._canvasGropusToHideList.Add(arrows.Object.Add<UiGroup>())),
                    shared
                        .Actions()
                        .Width(InfoWidth)
                        .Height(ActionsHeight)
                        .At(Anchor.BottomRight)
                        .With(actions => shared._canvasGropusToHideList.Add(actions.Object.Add<UiGroup>())),
                    shared.InspectView(turn, zoomAnimator).Fill()
                )
                .Fill();
        });

    /// <summary>A group that steps aside while a model is inspected.</summary>
    public void HideWhileInspecting(UiGroup group) => _canvasGropusToHideList.Add(group);

    /// <summary>
    /// Sets the width of the actions and, through the inset in Build, the space left free by the
    /// arrows, so both change together.
    /// </summary>
    private const float InfoWidth = 640;

    /// <summary>
    /// The arrows flank Inspect under the carousel: at its sides they would lie over the neighbouring models, which
    /// reach further out as the window widens.
    /// </summary>
    private UiRect Arrows() =>
        Ui.Stack(
            Ui.Row(
                    PreviousButton = Ui.IconButton(Icons.ChevronLeft, size: 64).Named("Previous button"),
                    InspectButton = Ui.Button("FW_Arsenal/Inspect", style: ButtonStyle.Quiet, icon: Icons.Eye),
                    NextButton = Ui.IconButton(Icons.ChevronRight, size: 64).Named("Next button")
                )
                .Gap(16)
                .At(Anchor.Bottom)
        );

    /// <summary>
    /// From top to bottom: state badges, requirements, weapon points, renting, and the main
    /// buttons. Where a row has an icon or several parts, the object of the whole row is kept, so
    /// hiding it takes all its parts along. The badge row has a fixed height, so the rows below
    /// stay in place when no badge is shown. The rent button itself is visible, but its row starts
    /// hidden and so hides it too.
    /// </summary>
    private UiRect Actions() =>
        Ui.Column(
                Ui.Row(
                        Locked = Ui.Badge("FW_Arsenal/Locked", Palette.Bad).Hidden().Object,
                        ActivateWeaponLabel = Ui.Badge("FW_Arsenal/Equipped", Palette.Good).Hidden().Object,
                        ActivateRentWeaponLabel = Ui.Badge("FW_Arsenal/Rented", Palette.Info).Hidden().Object,
                        FullyUpgraded = Ui.Badge("FW_Arsenal/MaxLevel", Palette.Gold).Hidden().Object
                    )
                    .Gap(8)
                    .Height(36),
                RequirementsParent = Ui.Row(
                        Ui.Icon(Icons.Lock, 30, Palette.Quiet),
                        RequirementsText = Ui.Paragraph("", TextSize.Small, Palette.Quiet).Grow()
                    )
                    .Gap(12)
                    .Hidden()
                    .Object,
                RequiredWeaponPointPanel = RequiredWeaponPointPanel.Build(),
                RentButtonParent = Ui.Row(
                        RentButton = Ui.Button(
                                ButtonStyle.Info,
                                null,
                                Ui.Icon(Icons.Video, 30, Palette.Ground),
                                Ui.Heading("FW_Arsenal/Renting/Rent", TextSize.Body, Palette.Ground)
                            )
                            .Named("Rent button")
                            .Grow(),
                        BuyWithCurrencyButton.Build("FW_Arsenal/Renting/Rent").Hidden().AsObject(out var rentPrice),
                        Ui.Row(
                                Ui.Icon(Icons.Clock, 24, Palette.Quiet),
                                RentButtonRemainingTime = Ui.Number("", TextSize.Small)
                            )
                            .Gap(6)
                            .Hidden()
                            .AsObject(out var remaining)
                    )
                    .Gap(12)
                    .Hidden()
                    .Object,
                Ui.Row(
                        EquippedButton = Ui.Button("FW_Arsenal/Equip", style: ButtonStyle.Good).Hidden(),
                        OfferButton = Ui.Button("", style: ButtonStyle.Premium)
                            .Named("Offer button")
                            .With(button => OfferButtonText = button.Label!)
                            .Hidden(),
                        LockFreeOfferButton = Ui.Button("", style: ButtonStyle.Premium)
                            .Named("Claim button")
                            .With(button => LockFreeOfferButtonText = button.Label!)
                            .Hidden(),
                        CustomNavigationButton = Ui.Button("FW_Arsenal/Title").Hidden(),
                        Ui.Stack(
                                BuyButton = BuyWithCurrencyButton
                                    .Build()
                                    .With(buy =>
                                    {
                                        // The label is kept apart from the button so that one
                                        // button can be worded for buying or for upgrading.
                                        UpgradeOrBuyText = buy.BuyText;
                                        // The dot sits on the button's corner, wherever the row puts the button.
                                        buy.Button.Rect.Holding(Reddot = Ui.Dot().Named("Upgrade dot").Hidden().Object);
                                    })
                            )
                            .Grow()
                    )
                    .Gap(12)
            )
            .Gap(12)
            .With(_ =>
            {
                // This runs once the whole column is built, because it needs objects from inside
                // it: the rent row, the rent button and the two locals that AsObject filled. The
                // price button is hidden at first and is handed to RentPurchaseButton together
                // with the advertisement button, as two ways to rent.
                RentButtonRemainingTimeParent = remaining;
                RentPurchaseButton = AdsToBuyButton.On(
                    RentButtonParent,
                    Placements.WeaponRent,
                    rentPrice.Get<BuyWithCurrencyButton>()!,
                    RentButton,
                    RentButton.Object
                );
            });

    /// <summary>
    /// Starts hidden as a whole, and its close button is hidden separately, so both have to be
    /// shown for an inspection. The title and rarity are empty until an item is inspected.
    /// </summary>
    private UiRect InspectView(Transform turn, Animator zoomAnimator) =>
        Ui.Stack(
                Ui.Column(
                        _inspectTitle = Ui.Title("", TextSize.Title),
                        _inspectTitleRarity = Ui.Heading("", TextSize.Body)
                    )
                    .Gap(4)
                    .At(Anchor.TopLeft, 0, 0),
                Ui.Text("FW_Arsenal/InspectHint", TextSize.Small, Palette.Quiet).At(Anchor.Bottom, 0, 16),
                // The window's back button hides during an inspection, so Escape ends it here.
                EndInspectButton = BackButton
                    .On(Ui.IconButton(Icons.Close, style: ButtonStyle.Plain, size: 72))
                    .At(Anchor.TopRight)
                    .Named("End inspection button")
                    .Hidden()
            )
            .Named("Inspection")
            .Solid()
            .Hidden()
            .AsObject(out _inspectionPanel)
            .With(view =>
            {
                _inspectCanvasGroup = view.Object.Add<UiGroup>();

                // Connects the view to the nodes made in Build: rotation acts on Turn, and zooming
                // goes through the animator on that node. The component sits on the full-size
                // view, while the model it moves stands on the stage.
                _weaponSkinRotationWeaponWindow = view.Object.Add(
                    new WeaponSkinRotationWeaponWindow
                    {
                        WeaponImageTransform = turn,
                        ScaleAnimator = zoomAnimator,
                        VerticalMovement = true,
                        VerticalResetOnly = true,
                        ViewType = RenderTypes.WeaponWindowPanel,
                    }
                );
            });

    /// <summary>The inspected model rises from under the stage to its middle, and sinks again when it is closed.</summary>
    private static AnimatorGraph InspectGraph() =>
        new AnimatorGraph("Inspect").Layer(layer =>
            layer
                .State(new AnimationClip("Hidden", OpenSeconds).Position("", _ => new(0, -4, 0)))
                .State(
                    new AnimationClip("Open", OpenSeconds).Position(
                        "",
                        time => new(0, -4 * (1 - Ease.OutCubic.Evaluate(Num.Clamp01(time / OpenSeconds))), 0)
                    )
                )
                .State(new AnimationClip("Shown", OpenSeconds).Position("", _ => Vector3.Zero))
                .State(
                    new AnimationClip("Close", OpenSeconds).Position(
                        "",
                        time => new(0, -4 * Ease.InCubic.Evaluate(Num.Clamp01(time / OpenSeconds)), 0)
                    )
                )
                .Any("Open", 0, When.Trigger("Open"))
                .Then("Open", "Shown")
                .Any("Close", 0, When.Trigger("Close"))
                .Then("Close", "Hidden")
        );

    /// <summary>"Zoom" alone scales the inspected model, from its resting size to more than twice that.</summary>
    private static AnimatorGraph ZoomGraph() =>
        new AnimatorGraph("Zoom").Layer(layer =>
            layer.State(
                "Zoom",
                new Blend(
                    "Zoom",
                    (0.3f, new AnimationClip("Near rest", 1).Scale("Zoom", _ => 1)),
                    (2, new AnimationClip("Close up", 1).Scale("Zoom", _ => 2.4f))
                )
            )
        );
}
