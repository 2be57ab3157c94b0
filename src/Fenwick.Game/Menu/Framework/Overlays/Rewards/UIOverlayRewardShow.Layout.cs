namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public abstract partial class UIOverlayRewardShow
{
    /// <summary>Over the popups and the top bar; the toasts and the flying icons stay above it.</summary>
    public const int SortOrder = (int)CanvasTypes.MainLoadingBar - 1;

    private const float ModelWidth = 860,
        ModelHeight = 560;

    /// <summary>
    /// The frame that the overlays of this family share: a heading, the model on a rarity glow, a column of details and
    /// the button that closes it.
    /// </summary>
    protected static Canvas Frame(UIOverlayRewardShow overlay, string heading, params Node[] details) =>
        Ui.Screen(
            SortOrder,
            Ui.Backdrop(),
            overlay._uiRarityBackground = Ui.Box(Palette.Action.WithAlpha(0.16f), Shapes.Rays)
                .Size(1400)
                .Spins(8)
                .Named("Rarity rays"),
            Ui.Column(
                    Ui.Title(heading, TextSize.Title, Palette.Action).Centred().Outlined(),
                    Ui.Row(
                            Ui.Stack(
                                    overlay._render = Ui.Picture(null, 420, 420).Hidden(),
                                    (
                                        overlay._renderRawImage = UI3DRenderRawImage.Build(
                                            UI3DRenderItemRevealData.Reveal
                                        )
                                    ).Size(ModelWidth, ModelHeight)
                                )
                                .Size(ModelWidth, ModelHeight),
                            Ui.Panel(
                                    overlay._nameText = Ui.Title(size: TextSize.Title).AtMost(560),
                                    overlay._extraTag = Ui.Heading(size: TextSize.Body, color: Palette.Quiet)
                                )
                                .Holding(details)
                                .Width(600)
                        )
                        .Gap(32)
                        .Align(Anchor.Centre),
                    (overlay._closeButton = Ui.Button("FW_Rewards/Continue", style: ButtonStyle.Action)).Width(360)
                )
                .Gap(32)
                .Align(Anchor.Centre)
                .Appears()
        );
}
