/*
 * Lays out the arsenal reveal and hands the parts that the animations move to the displayer's
 * fields as it builds them. From back to front it stacks a coloured band with turning rays, a
 * column of name, rarity, card area and prompt, and a clear button over the whole. The upgrade
 * arrows and the ready-to-upgrade text start hidden, and their reveal steps switch them on. Some
 * fields hold the group of a part, through which a step fades it as one.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayClassicRewardShowArsenalDisplayer
{
    /// <summary>
    /// Used both for the panel that receives the card and for the stack around it, so the arrows,
    /// the amount and the upgrade text, which are anchored in that stack, keep their places against
    /// the card. Resizing one of the two alone would shift them off its edges.
    /// </summary>
    private const float CardWidth = 300,
        CardHeight = 372;

    /// <summary>
    /// OnCreate, DisplayOverlay and the reveal steps use the displayer's fields without a null
    /// check, so a part that one of them uses must be assigned in this tree.
    /// </summary>
    public static UIOverlayClassicRewardShowArsenalDisplayer Build() =>
        Ui.Build<UIOverlayClassicRewardShowArsenalDisplayer>(displayer =>
            Ui.Stack(
                    Ui.Stack(
                            displayer._typeBackgroundImage = Ui.Box(Palette.Raised.WithAlpha(0.55f), Shapes.Band)
                                .Fill(),
                            Ui.Box(Palette.Action.WithAlpha(0.18f), Shapes.Rays).Size(1200).Spins(6)
                        )
                        .Along(Anchor.Centre, inset: 0)
                        .Height(780)
                        .With(band => displayer._backgroundCanvasGroup = band.Object.Group),
                    Ui.Column(
                            displayer._nameText = Ui.Title(size: TextSize.Banner).Centred().Outlined(),
                            displayer._tagText = Ui.Heading(size: TextSize.Heading, color: Palette.Quiet).Centred(),
                            Ui.Stack(
                                    displayer._arsenalCardPanel = Ui.Stack().Size(CardWidth, CardHeight),
                                    displayer._upgradeArrowsParent = Ui.Column(
                                            Ui.Icon(Icons.ChevronUp, 96, Palette.Good),
                                            Ui.Icon(Icons.ChevronUp, 96, Palette.Good)
                                        )
                                        .Gap(-40)
                                        .At(Anchor.Centre)
                                        .Hidden()
                                        .With(arrows =>
                                            displayer._upgradeArrowsParentCanvasGroup = arrows.Object.Group
                                        ),
                                    displayer._amountPanel = Ui.Row(
                                            displayer._amountTextIcon = Ui.Icon(Icons.UpgradeCard, 56),
                                            displayer._amountText = Ui.Number("", TextSize.Banner, Palette.Gold)
                                                .Outlined()
                                        )
                                        .Gap(8)
                                        .At(Anchor.BottomRight, -48, -24)
                                        .With(amount => displayer._amountFieldCanvasGroup = amount.Object.Group),
                                    displayer._upgradableText = Ui.Heading(
                                            "FW_Rewards/ReadyToUpgrade",
                                            TextSize.Heading,
                                            Palette.Good
                                        )
                                        .Outlined()
                                        .At(Anchor.Bottom, 0, -56)
                                        .Hidden()
                                )
                                .Size(CardWidth, CardHeight),
                            Ui.Space(40),
                            displayer._continueText = Ui.Heading("FW_Rewards/TapToContinue", TextSize.Body).Centred()
                        )
                        .Gap(16)
                        .Align(Anchor.Centre),
                    // Over everything, so that no part of the reward takes the click.
                    displayer._tapToContinueButton = Ui.Box(Color.Clear).Fill().Named("Tap to continue").Clickable()
                )
                .Fill()
        );
}
