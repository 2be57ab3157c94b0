namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>The last word on an offer whose time is up, under the offer's own title: keep it open, or let it go.</summary>
public sealed class OfferTimeEndQuestionView : PopupRenderViewMono
{
    private Label _title = null!;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _title.Text = data.Title;
    }

    public static OfferTimeEndQuestionView Build() =>
        Ui.Build<OfferTimeEndQuestionView>(view =>
        {
            var keep = Ui.Button("FW_Offers/TimeEnd/Keep", view.ClosePopup, ButtonStyle.Action).Named("Keep offer");
            var dialog = Ui.Dialog(
                "",
                null,
                Ui.Row(Ui.Icon(Icons.Clock, 72, Palette.Action), Ui.Paragraph("FW_Offers/TimeEnd/Text").AtMost(520))
                    .Gap(24),
                Ui.Actions(
                    Ui.Button("FW_Offers/Bundles/Leave", view.ClosePopup, ButtonStyle.Danger).Named("Leave offer"),
                    keep
                )
            );
            (view._title, view._buttonsToFill) = (dialog.Title, [keep]);
            return Ui.Modal(dialog.Width(820));
        });
}
