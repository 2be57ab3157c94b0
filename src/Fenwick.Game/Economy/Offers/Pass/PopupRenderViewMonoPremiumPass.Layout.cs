/*
 * Lays out the premium pass shop: a showcase for the prize model, a premium column and an elite
 * column. Build stores the parts that the other half of the class fills with prices, bonuses,
 * value tags and the time left. Both real-money buttons also call the view's own handlers, which
 * close the popup. The gold buttons are built but hidden, and Init switches them off as well.
 */
namespace Fenwick.Game.Economy.Offers.Pass;

public sealed partial class PopupRenderViewMonoPremiumPass
{
    private const float ShowcaseWidth = 560;
    private const float PassWidth = 420;

    /// <summary>The design's gold button under a real-money one; the passes are sold for money, so it stays down.</summary>
    private static UiRect ForGold(out BuyWithCurrencyButton? button)
    {
        // Hands the button out through the parameter and returns its rect, so that one call can
        // stand inside the column's list and still set the view's field.
        var buy = BuyWithCurrencyButton.Build("FW_PassPopups/ForGold");
        buy.UpdateSprite(isTierUpgrade: true);
        button = buy;
        return buy.Rect.Hidden();
    }

    public static PopupRenderViewMonoPremiumPass Build() =>
        Ui.Build<PopupRenderViewMonoPremiumPass>(view =>
        {
            view._valueTagLoc = "FW_PassPopups/ValueTag";
            // The panel spans both pass columns and the gap between them: 2 * 420 + 24 = 864. It
            // starts hidden, and the info button turns it on and off.
            var info = Ui.Panel(Ui.Paragraph("FW_PassPopups/Info", TextSize.Small))
                .Width(PassWidth * 2 + 24)
                .At(Anchor.Bottom, 0, 24)
                .AsObject(out var infoPanel)
                .Hidden();
            view._infoPanelObject = infoPanel;
            // The image's transform is kept as the parent for the requested prize model, and the
            // image itself shows the model once it arrives. The countdown label is empty here;
            // OnCreate gives its counter the season's end.
            var showcase = Ui.Stack(
                    Ui.Box(Palette.Premium.WithAlpha(0.25f), Shapes.Stripes).Fill(),
                    (view._renderRawImage = UI3DRenderRawImage.Build())
                        .Fill()
                        .With(image => view._3DParent = image.Transform),
                    Ui.Row(
                            Ui.Icon(Icons.Clock, 28, Palette.Action),
                            Ui.Number("", TextSize.Body)
                                .With(label => view._uiTextRemainingTimeCounter = UITextRemainingTimeCounter.On(label))
                        )
                        .Gap(8)
                        .Pad(14, 6)
                        .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip)
                        .At(Anchor.TopLeft, 16, 16),
                    Ui.Caption("FW_PassPopups/BestReward").At(Anchor.Bottom, 0, 16)
                )
                .Size(ShowcaseWidth, 520)
                .Clipped();
            // The button's field is assigned before With runs, which is why the callback can use
            // it without a null check. The same holds for the elite button.
            var premium = Ui.Column(
                    Ui.Title("FW_PassPopups/Premium", TextSize.Heading, Palette.Premium),
                    Ui.Paragraph("FW_PassPopups/PremiumText", TextSize.Small, Palette.Quiet),
                    view._leftPremiumPassBonusPrizeText = Ui.Paragraph("", TextSize.Small),
                    Ui.Spacer(),
                    Ui.Badge("FW_PassPopups/AlreadyHave", Palette.Good).AsObject(out var have).Hidden(),
                    (view._battlePassIAPButton = BrambleIAPButton.Build()).Rect.With(button =>
                        view._battlePassIAPButton!.Clicked.Add(view.BuyPass)
                    ),
                    ForGold(out view._buy)
                )
                .Gap(12)
                .Pad(24)
                .Size(PassWidth, 520)
                .Back(Palette.Raised, Shapes.Cut);
            // Init shows this badge only when the player's state for the season already has the
            // pass.
            view._alreadyHave = have;
            // The badge's label becomes the whole value tag array, which Init fills from the popup
            // data. The caption above the elite button is separate: it shows only for a value
            // above 1, so a value of 1 hides it and 4 shows it.
            var elite = Ui.Column(
                    Ui.Row(
                            Ui.Title("FW_PassPopups/Elite", TextSize.Heading, Palette.Gold).Grow(),
                            Ui.Badge("", Palette.Action).With(tag => view._valueTagTextArray = [tag.Label])
                        )
                        .Gap(8),
                    Ui.Paragraph("FW_PassPopups/EliteText", TextSize.Small, Palette.Quiet),
                    Ui.Row(
                            view._rightPremiumPassInstantBonusShortText = Ui.Number("", TextSize.Title, Palette.Gold),
                            view._rightPremiumPassInstantBonusText = Ui.Paragraph("", TextSize.Small).Grow()
                        )
                        .Gap(12),
                    Ui.Spacer(),
                    view._valueTagLocText = Ui.Caption("", Palette.Action),
                    (view._eliteBattlePassIAPButton = BrambleIAPButton.Build()).Rect.With(button =>
                        view._eliteBattlePassIAPButton!.Clicked.Add(view.BuyPassBundle)
                    ),
                    ForGold(out view._buyBundle)
                )
                .Gap(12)
                .Pad(24)
                .Size(PassWidth, 520)
                .Back(Palette.Raised, Shapes.Cut);
            // The showcase, both columns and two gaps of 24 take 560 + 840 + 48 = 1448. The dialog
            // is 1512 wide, which leaves 64 over for its margins. A change to the gap or to a
            // column has to be carried into this sum.
            var dialog = Ui.Dialog("FW_PassPopups/Title", null, Ui.Row(showcase, premium, elite).Gap(24), info)
                .Width(ShowcaseWidth + 2 * PassWidth + 112);
            view._closeButton = dialog.CloseButton.Hidden(false);
            view._infoButton = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 48);
            // The info button is put beside the title, in the title's own parent, which exists
            // only once the dialog is built. This step must therefore follow Ui.Dialog.
            dialog.Title.Transform.Parent!.Object.Rect.Holding(view._infoButton);
            return Ui.Modal(dialog);
        });
}
