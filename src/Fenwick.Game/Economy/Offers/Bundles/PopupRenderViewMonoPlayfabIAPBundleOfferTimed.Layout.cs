/*
 * Lays out the timed bundle dialog and connects its parts to the fields that the behaviour half of
 * the class works on. The plain Build passes an empty header, and derived packs call TimedDialog
 * with their own header and purchase control. The countdown row and the hidden warning are made
 * here, then PreInit, OnEnable and OnCloseButtonClick drive them.
 */
namespace Fenwick.Game.Economy.Offers.Bundles;

public partial class PopupRenderViewMonoPlayfabIAPBundleOfferTimed
{
    public static new PopupRenderViewMonoPlayfabIAPBundleOfferTimed Build() =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOfferTimed>(view =>
            TimedDialog(view, default, RealMoneyPurchase(view))
        );

    /// <summary>The bundle dialog with the time left on top, and the warning that closing ends the offer.</summary>
    protected static UiRect TimedDialog(PopupRenderViewMonoPlayfabIAPBundleOfferTimed view, Node header, Node purchase)
    {
        view._areYouSureSound = AudioComponent.Of("ui/warning");
        var countdown = Ui.Number("", TextSize.Heading, Palette.Action);
        var timeLeft = Ui.Row(Ui.Icon(Icons.Clock, 32, Palette.Action), countdown)
            .Gap(8)
            .Pad(16, 6)
            .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip)
            .Align(Anchor.Centre)
            .Named("Time left")
            .With(row =>
            {
                // The view sits on the row's own object, so when PreInit deactivates it for a
                // bundle without timed data, the icon and countdown disappear together.
                view._limitedTimeOffer = row.Object.Add<LimitedTimeOfferView>();
                view._limitedTimeOffer._countdown = countdown;
            });
        // The leave button gets no handler here because OnEnable adds ClosePopup to it and
        // OnDisable removes it; a handler given here as well would close twice.
        var warning = Ui.Panel(
                Ui.Icon(Icons.Warning, 64, Palette.Bad),
                Ui.Heading("FW_Offers/Bundles/LeaveTitle"),
                Ui.Paragraph("FW_Offers/Bundles/LeaveText").Centred().AtMost(640),
                Ui.Button("FW_Offers/Bundles/Leave", null, ButtonStyle.Danger).As(out var leave)
            )
            .Gap(20)
            .Align(Anchor.Centre)
            .Back(Palette.Panel.WithAlpha(0.97f))
            .Solid()
            .Fill()
            .Named("Are you sure")
            .Hidden();
        (view._finalCloseButton, view._areYouSureOfferWillbeRemoved) = (leave, warning.Object);
        return BundleDialog(view, Ui.Column(timeLeft, header).Gap(16).Align(Anchor.Centre), purchase, warning);
    }
}
