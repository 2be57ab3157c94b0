namespace Fenwick.Game.Economy.Offers.Bundles;

// A bundle popup is a framed dialog: what it sells in a row of cells under its large view, with the value tag on its
// corner and its way of paying below. Each variant adds a part of its own above the cells.
public partial class PopupRenderViewMonoPlayfabIAPBundleOffer
{
    private const float DialogWidth = 1120;
    private const float PageCardWidth = 480;

    public static PopupRenderViewMonoPlayfabIAPBundleOffer Build() =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOffer>(view =>
            BundleDialog(view, default, RealMoneyPurchase(view))
        );

    /// <param name="header">What the variant shows above the cells, if anything.</param>
    /// <param name="overlays">What lies over the whole dialog, such as a warning.</param>
    protected static UiRect BundleDialog(
        PopupRenderViewMonoPlayfabIAPBundleOffer view,
        Node header,
        Node purchase,
        params Node[] overlays
    )
    {
        view._itemSound = AudioComponent.Of("ui/tick");
        var dialog = Ui.Dialog(
                "",
                null,
                Ui.Stack([
                    Ui.Column(
                            header,
                            Ui.Row()
                                .Align(Anchor.Centre)
                                .Named("Main item")
                                .With(row => view._mainItemParent = row.Transform),
                            Ui.Row()
                                .Gap(16)
                                .Align(Anchor.Centre)
                                // Room for the cells' jump as they are revealed.
                                .Height(PlayfabUIItem_All.Height + 2 * AbstractPlayfabUIItem.RevealJump)
                                .Named("Items")
                                .With(row => view._itemsParent = row.Transform),
                            purchase
                        )
                        .Gap(24)
                        .Align(Anchor.Centre),
                    Ui.Badge("", Palette.Action).With(badge => view._priceOff = badge.Label).At(Anchor.TopRight, 0, -8),
                    .. overlays,
                ])
            )
            .Width(DialogWidth);
        // The view's own close handler answers the button, so the dialog is given none of its own.
        (view._titleText, view._closeButton) = (dialog.Title, dialog.CloseButton.Hidden(false));
        return Ui.Modal(dialog);
    }

    /// <summary>
    /// The bundle as a card of a page, which stands there for good: its initializer fills it as it shows, without the
    /// popup queue, and its cells are there at once.
    /// </summary>
    public static PopupRenderViewMonoPlayfabIAPBundleOffer BuildForPage(
        string productId,
        LocalizedStringMarrow title
    ) =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOffer>(view =>
        {
            view.NoAnimation = true;
            var card = Ui.Card(
                    Palette.Rarity(3),
                    view._titleText = Ui.Heading("", TextSize.Body).Centred(),
                    Ui.Row()
                        .Gap(16)
                        .Align(Anchor.Centre)
                        .Height(PlayfabUIItem_All.Height)
                        .Named("Items")
                        .With(row => view._itemsParent = row.Transform),
                    Ui.Spacer(),
                    RealMoneyPurchase(view),
                    Ui.Badge("", Palette.Action).With(badge => view._priceOff = badge.Label).At(Anchor.TopRight, 0, -8)
                )
                .Align(Anchor.Top)
                .Size(PageCardWidth, StoreBlocks.CardHeight)
                .Named("Bundle " + productId);
            card.Object.Add(
                new PopupRenderViewMonoPlayfabIAPBundleOfferInitializer
                {
                    _target = view,
                    _iapProductId = productId,
                    _title = title,
                }
            );
            return card;
        });

    protected static UiRect RealMoneyPurchase(PopupRenderViewMonoPlayfabIAPBundleOffer view)
    {
        // What the pack's value would cost, crossed out over what it costs.
        var was = Ui.Number("", TextSize.Body, Palette.Quiet);
        var struck = Ui.Stack(
                was,
                Ui.Box(Palette.Bad.WithAlpha(0.9f)).Height(3).Along(Anchor.Centre, inset: -6).Turned(-6).Named("Struck")
            )
            .Named("Was price");
        return Ui.Column(struck, (view._iapButton = BrambleIAPButton.Build(420, was)).Rect).Gap(8).Align(Anchor.Centre);
    }
}
