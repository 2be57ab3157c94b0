/*
 * Lays out the showroom card and fills the fields that the rest of the class reads once Init
 * brings an offer. The public Build makes the plain card, while derived cards call Build<T>, which
 * makes the same tree for their own type and lets them add one layer to it. Title and value start
 * empty and the countdown starts hidden, since the tree is made before the card has any data.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

public partial class ShowroomScrollViewUIItem_Popup
{
    public const float Width = 500;
    public const float Height = 220;

    public static ShowroomScrollViewUIItem_Popup Build() => Build<ShowroomScrollViewUIItem_Popup>();

    /// <summary>The card's picture stands on the right, its words on the left over the offer's tile.</summary>
    protected static T Build<T>(Func<T, Node>? extra = null)
        where T : ShowroomScrollViewUIItem_Popup, new() =>
        Ui.Build<T>(card =>
        {
            // The label is held in a local because the last step also adds it to
            // CustomColorTextList, through which Init applies the offer's own text colours.
            var title = Ui.Paragraph("", TextSize.Body, Palette.Text).Bold().As(out var titleText);
            card._titleText = titleText;
            // The badge's object is kept beside its label, so that ShowValue can hide the whole
            // badge and not just its text.
            var value = Ui.Badge("", Palette.Good).As(out var valueBadge).AsObject(out var valuePanel);
            (card._priceOff, card._priceOffPanel) = (valueBadge.Label, valuePanel);
            return Ui.Stack(
                    Ui.Box(Palette.Panel, Shapes.Cut).Fill(),
                    card.TileImage = Ui.Box(Palette.Raised.WithAlpha(0.6f), Shapes.Cut).Fill(),
                    card._icon = Ui.Picture(Icons.Offer, 210, 180).At(Anchor.Right, -8, -10),
                    Ui.Badge("FW_Showroom/BestOffer", Palette.Action)
                        .At(Anchor.TopRight, 12, 16)
                        .AsObject(out card._bestOffer),
                    Ui.Column(
                            value,
                            title,
                            Ui.Spacer(),
                            Ui.Row(Ui.Icon(Icons.Clock, 26, Palette.Quiet), Ui.Caption().As(out var countdown))
                                .Gap(8)
                                .With(row =>
                                {
                                    // The timer sits on the row's object, so switching that object
                                    // in InitializeOfferTimer takes the clock icon and the digits
                                    // together.
                                    card._timerView = row.Object.Add<LimitedTimeOfferView>();
                                    card._timerView._countdown = countdown;
                                })
                                .Hidden(),
                            Ui.Row(
                                    Ui.Caption("FW_Showroom/Open", Palette.Action),
                                    Ui.Icon(Icons.ChevronRight, 22, Palette.Action)
                                )
                                .Gap(4)
                        )
                        .Gap(10)
                        .Align(Anchor.TopLeft)
                        .Pad(24, 20)
                        .Width(300)
                        .Height(Height)
                        .Along(Anchor.Left),
                    extra?.Invoke(card) ?? Ui.Stack(),
                    Ui.Box(Palette.Hairline, Shapes.CutEdge).Fill()
                )
                .Size(Width, Height)
                .Named("Showroom card")
                .Clickable(card._OnClick)
                .With(button => card.CustomColorTextList.Add(titleText));
        });
}
