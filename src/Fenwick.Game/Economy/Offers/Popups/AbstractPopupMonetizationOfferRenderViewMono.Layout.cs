namespace Fenwick.Game.Economy.Offers.Popups;

// The parts that offer popups are laid out from. Each fills the slots of the view it is given, so that a popup takes
// only the parts it shows.
public abstract partial class AbstractPopupMonetizationOfferRenderViewMono
{
    protected const float ShowcaseWidth = 620;
    protected const float ShowcaseHeight = 400;

    /// <summary>The framed window of an offer, over the dimmed menu; its title is the offer's.</summary>
    protected static UiRect OfferDialog(
        AbstractPopupMonetizationOfferRenderViewMono view,
        float width,
        params Node[] body
    )
    {
        // The view's own close handler answers the button; given to the dialog too, it would close the offer twice.
        var dialog = Ui.Dialog("", null, body).Width(width);
        // Named so that a colour preset of the offer document can pick out the title, as it picks out the tile.
        view._offerDisplayNameText = dialog.Title.Named("Title");
        view._closeButton = dialog.CloseButton.Hidden(false);
        view.CustomColorTextList.Add(dialog.Title);
        return Ui.Modal(dialog);
    }

    /// <summary>An offer had for an ad: the showcase beside what it gives, over the one button that plays the ad.</summary>
    protected static UiRect AdOfferDialog(
        AbstractPopupMonetizationOfferRenderViewMono view,
        string buttonText,
        out Button adButton,
        params Node[] details
    ) =>
        OfferDialog(
            view,
            1240,
            Ui.Row(
                    Showcase(view, 560),
                    Ui.Column([
                            .. details,
                            Ui.Spacer(),
                            Ui.Row(adButton = Ui.Button(buttonText, null, ButtonStyle.Action, Icons.Play).Width(400))
                                .Align(Anchor.Centre),
                        ])
                        .Gap(20)
                        .Grow()
                )
                .Gap(32)
        );

    /// <summary>A bundle's popup: its picture beside its text and contents, and its way of paying below them.</summary>
    protected static UiRect BundleDialog(AbstractPopupMonetizationOfferRenderViewMono view, Node purchase) =>
        OfferDialog(
            view,
            1240,
            Ui.Row(
                    Showcase(view, 560),
                    Ui.Column(
                            view._offerDescriptionText = Ui.Paragraph().AtMost(560),
                            Contents(view),
                            Ui.Spacer(),
                            purchase
                        )
                        .Gap(20)
                        .Grow()
                )
                .Gap(32)
        );

    /// <summary>The offer's picture or live model on its tile, with the value tag and the time left over it.</summary>
    protected static UiRect Showcase(
        AbstractPopupMonetizationOfferRenderViewMono view,
        float width = ShowcaseWidth,
        float height = ShowcaseHeight
    ) =>
        Ui.Stack(
                view.TileImage = Ui.Box(Palette.Raised.WithAlpha(0.7f), Shapes.Stripes).Fill().Named("Tile"),
                Ui.Fade(Palette.Ground.WithAlpha(0.8f), Anchor.Bottom).Height(height / 3).Along(Anchor.Bottom),
                view._renderImage = Ui.Picture(null, width * 0.8f, height * 0.8f).At(Anchor.Centre),
                (view._renderRawImage = UI3DRenderRawImage.Build())
                    .Fill()
                    .With(image => view._3DParent = image.Transform),
                ValueTag(view).At(Anchor.TopLeft, 16, 16),
                RemainingTime(view).At(Anchor.BottomRight, 16, 16)
            )
            .Size(width, height)
            .Clipped()
            .Named("Showcase");

    /// <summary>"x3 VALUE" on an amber slip.</summary>
    protected static Badge ValueTag(AbstractPopupMonetizationOfferRenderViewMono view) =>
        Ui.Badge("", Palette.Action)
            .With(badge => view._discountAmount = badge.Label)
            .AsObject(out var panel)
            .With(_ => view._discountPanel = panel)
            .Hidden();

    /// <summary>A clock and the time that the offer has left.</summary>
    protected static UiRect RemainingTime(AbstractPopupMonetizationOfferRenderViewMono view) =>
        Ui.Row(Ui.Icon(Icons.Clock, 28, Palette.Action), view._remainingTimeText = Ui.Number("", TextSize.Body))
            .Gap(8)
            .Pad(14, 6)
            .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip)
            .Named("Time left")
            .AsObject(out var panel)
            .With(_ => view._remainingTimeParent = panel)
            .Hidden();

    /// <summary>The main item: its name, rarity, stars, description, stats and abilities.</summary>
    protected static UiRect ItemDetails(AbstractPopupMonetizationOfferRenderViewMono view, float width = 520) =>
        Ui.Column(
                view._itemDisplayNameText = Ui.Title("", TextSize.Heading).AtMost(width),
                Ui.Row(
                        view._rarityNameText = Ui.Heading("", TextSize.Small, Palette.Quiet),
                        Ui.Spacer(),
                        (view._itemLevelTierUIMono = UpgradableItemStarUIMono.Build()).Rect
                    )
                    .Gap(8),
                view._itemDescriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet).AtMost(width),
                (view._statsPanel = StatsPanel.Build(rows: 4)).Rect,
                (view._abilityUIMono = AbilityUIMono.Build()).Rect.Hidden(),
                (view._activeAbilityUIMono = AbilityUIMono.Build()).Rect.Hidden()
            )
            .Gap(12)
            .Width(width)
            .Named("Item");

    /// <summary>The row of cells for what the bundle holds, with the amount of a pack of one currency.</summary>
    protected static UiRect Contents(AbstractPopupMonetizationOfferRenderViewMono view) =>
        Ui.Column(
                view._bundleAmountValueText = Ui.Number("", TextSize.Title, Palette.Action).Centred().Hidden(),
                Ui.Row().Gap(12).Align(Anchor.Centre).With(row => view._catalogItemParent = row.Transform)
            )
            .Gap(8)
            .Align(Anchor.Centre)
            .Named("Contents");

    /// <summary>What it would cost without the offer, in a currency of the game, crossed out.</summary>
    protected static UiRect WasPrice(AbstractPopupMonetizationOfferRenderViewMono view) =>
        Struck(
            view,
            Ui.Row(
                    view._fakePriceCurrencyIcon = Ui.Icon(Icons.Gem, 28),
                    view._fakePrice = Ui.Number("", TextSize.Body, Palette.Quiet)
                )
                .Gap(6)
                .Align(Anchor.Centre)
        );

    /// <summary>The real-money buy button, under what the pack would cost without the offer.</summary>
    protected static UiRect RealMoneyPurchase(AbstractPopupMonetizationOfferRenderViewMono view, float width = 360)
    {
        var was = Ui.Number("", TextSize.Body, Palette.Quiet);
        return Ui.Column(Struck(view, Ui.Row(was)), (view._iapButton = BrambleIAPButton.Build(width, was)).Rect)
            .Gap(8)
            .Align(Anchor.Centre);
    }

    private static UiRect Struck(AbstractPopupMonetizationOfferRenderViewMono view, UiRect price) =>
        Ui.Stack(
                price,
                Ui.Box(Palette.Bad.WithAlpha(0.9f)).Height(3).Along(Anchor.Centre, inset: -6).Turned(-6).Named("Struck")
            )
            .Named("Was price")
            .AsObject(out var panel)
            .With(_ => view._fakePricePanel = panel)
            .Hidden();

    /// <summary>
    /// The offer's card on a page of the store: its picture, which opens the popup with the whole of the offer, what it
    /// holds in words, and the purchase, which buys it where it stands.
    /// </summary>
    protected static RarityCard StoreCard(AbstractPopupMonetizationOfferRenderViewMono view, Node purchase)
    {
        var card = Ui.Card(
                Palette.Action,
                view._offerDisplayNameText = Ui.Heading("", TextSize.Body).AtMost(380),
                Showcase(view, 380, 230).Clickable().As(out var open).Rect,
                view._offerDescriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet).AtMost(380),
                Ui.Spacer(),
                purchase
            )
            .Size(420, StoreBlocks.CardHeight);
        view._openPopupForStore = open;
        (view._use3D, view._instantiateCatalogItemUI, view._instantiateUpgradableItemUI) = (false, false, false);
        return card;
    }
}
