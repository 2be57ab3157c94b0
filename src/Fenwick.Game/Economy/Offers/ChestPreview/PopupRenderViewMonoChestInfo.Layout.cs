/*
 * Builds the chest information popup: the chest's picture, its contents, its item cards, two ways
 * to buy, and two panels that lie over the rest. Build makes the controls first, since several are
 * placed deep in the tree, and stores each in a field of the view. What depends on a particular
 * chest starts empty or hidden, to be filled by the class's other half. BuySection adds the timed
 * free chest beside the price, and Handler wraps Build in the data that the popup system shows.
 */
namespace Fenwick.Game.Economy.Offers.ChestPreview;

public sealed partial class PopupRenderViewMonoChestInfo
{
    /// <summary>
    /// The order sets the rows of the odds table and the indices of both label arrays: 0 is Common
    /// and 5 is Mythic. Code that fills those arrays must use the same order.
    /// </summary>
    private static readonly ItemRarity[] DetailRarities =
    [
        ItemRarity.Common,
        ItemRarity.Uncommon,
        ItemRarity.Rare,
        ItemRarity.Epic,
        ItemRarity.Legendary,
        ItemRarity.Mythic,
    ];

    /// <summary>
    /// Shared by the contents, the card row and the buy section so that their edges line up; the
    /// dialog's width of 1240 leaves 64 around it, or 32 a side.
    /// </summary>
    private const float BodyWidth = 1176;

    public static PopupRenderViewMonoChestInfo Build() =>
        Ui.Build<PopupRenderViewMonoChestInfo>(view =>
        {
            view._detailsButton = Ui.Button("FW_ChestInfo/Odds", null, ButtonStyle.Quiet, Icons.Info);
            view._detailsCloseButton = Ui.IconButton(Icons.Close, null, ButtonStyle.Quiet, 48);
            view._randomDetailsButton = Ui.IconButton(Icons.Help, null, ButtonStyle.Quiet, 40);
            // A backdrop that takes presses, filling the random-cards panel behind its text, so
            // that a press beside the text can be handled.
            view._randomDropRateDetailsTintBgButton = Ui.Stack(Ui.Backdrop()).Fill().Clickable();
            view._buyWithCurrencyButton = Ui.Button(
                ButtonStyle.Action,
                null,
                Ui.Heading("FW_Button/Buy", TextSize.Body, Palette.Ground),
                view._buyButtonCurrencyImage = Ui.Icon(Icons.Gem, 30),
                view._buyButtonCurrencyText = Ui.Number("", TextSize.Body, Palette.Ground)
            );
            // Both label arrays must be complete before the details panel is built, because its
            // rows pick their labels out by index.
            view._cardDropCountTextArrayByRarityIncreasing = Ui.Repeat(
                DetailRarities.Length,
                _ => Ui.Number("0", TextSize.Body)
            );
            view._cardDropRateTextArrayByRarityIncreasing = Ui.Repeat(
                DetailRarities.Length,
                _ => Ui.Number("", TextSize.Body, Palette.Quiet)
            );
            // Layered from back to front: shadow, background, frame, then the chest and its name
            // on top, so reordering these would cover the picture.
            var chest = Ui.Stack(
                    view._backgroundShadowImage = Ui.Box(Palette.Ground, Shapes.Cut).Fill(new(-6, -6)),
                    view._backgroundImage = Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    view._backgroundFrameImage = Ui.Box(Palette.Hairline, Shapes.CutEdge).Fill(),
                    view._chestIconImage = Ui.Picture(Icons.Chest, 220, 220).At(Anchor.Centre, 0, 20),
                    view._chestNameText = Ui.Heading("", TextSize.Heading).Centred().At(Anchor.Bottom, 0, 20)
                )
                .Size(320, 340);
            // This cell is built once with its own caption because the Init overload for random
            // cards writes only the count.
            var random = Ui.Stack(
                (
                    view._containedRandomCardChestContentUIItem = ChestInfoPopupChestContentUIItem.Build(
                        "FW_ChestInfo/Random"
                    )
                ).Rect,
                view._randomDetailsButton.At(Anchor.TopRight, 4, 4)
            );
            // One row per rarity takes its count and chance labels at the same index. Those
            // columns are 120 wide each, so the random row's single label of 240 spans both. The
            // panel fills the body and starts hidden.
            var details = Ui.Stack(
                    Ui.Box(Palette.Panel, Shapes.Cut).Fill(),
                    Ui.Column(
                            Ui.Row(
                                    view._detailsPanelLeagueRankIcon = Ui.Icon(Icons.League, 56),
                                    view._detailsNameHeader = Ui.Heading("", TextSize.Body).Grow(),
                                    view._detailsCloseButton
                                )
                                .Gap(12),
                            Ui.Row(
                                Ui.Caption("FW_ChestInfo/Rarity").Grow(),
                                Ui.Caption("FW_ChestInfo/Cards").Width(120),
                                Ui.Caption("FW_ChestInfo/Chance").Width(120)
                            ),
                            Ui.Each(
                                DetailRarities.Index(),
                                row =>
                                    Ui.Row(
                                        Ui.Heading(
                                                "FW_Rarity/" + row.Item,
                                                TextSize.Small,
                                                Palette.Rarity((int)row.Item)
                                            )
                                            .Grow(),
                                        view._cardDropCountTextArrayByRarityIncreasing[row.Index].Width(120),
                                        view._cardDropRateTextArrayByRarityIncreasing[row.Index].Width(120)
                                    )
                            ),
                            Ui.Row(
                                Ui.Caption("FW_ChestInfo/Random").Grow(),
                                view._randomCardDropRateText = Ui.Number("", TextSize.Body).Width(240)
                            ),
                            Ui.Row(
                                    Ui.Icon(Icons.Coin, 28),
                                    view._SCDropRateText = Ui.Number("", TextSize.Body).Grow(),
                                    Ui.Icon(Icons.Gem, 28),
                                    view._HCDropRateText = Ui.Number("", TextSize.Body).Grow()
                                )
                                .Gap(8)
                        )
                        .Gap(8)
                        .Pad(24)
                        .Fill()
                )
                .Fill()
                .AsObject(out view._detailsPanel)
                .Hidden();
            // Starts hidden, and holds the clickable backdrop first so that the explanation lies
            // above it.
            var randomDetails = Ui.Stack(
                    view._randomDropRateDetailsTintBgButton,
                    Ui.Panel(Ui.Paragraph("FW_ChestInfo/RandomText", TextSize.Small)).Width(520).At(Anchor.Centre)
                )
                .Fill()
                .AsObject(out view._randomDetailsPanel)
                .Hidden();
            // The two panels come after the main column in the stack so that they cover it when
            // shown. The empty rows and the scroll content are kept as parents for cells added
            // later, and the chest button's row starts hidden.
            var body = Ui.Stack(
                Ui.Column(
                        Ui.Row(
                                chest,
                                Ui.Column(
                                        Ui.Caption("FW_ChestInfo/Holds"),
                                        Ui.Row().Gap(12).As(out view._currencyContentsParent),
                                        Ui.Row(Ui.Row().Gap(12).As(out view._chestContentsParent), random).Gap(12),
                                        view._detailsButton
                                    )
                                    .Gap(12)
                                    .Grow()
                            )
                            .Gap(32)
                            .Width(BodyWidth),
                        Ui.Caption("FW_ChestInfo/Items"),
                        Ui.ScrollRow()
                            .Size(BodyWidth, LeagueWindowItemCard.Height + 20)
                            .With(scroll => view._itemContentsParent = scroll.Content.Gap(12))
                            // The row comes to rest card by card; the cards are its pages once they are filled in.
                            .With(scroll => SpecialScroll.On(scroll)),
                        BuySection(view),
                        Ui.Row(
                                (view._chestBuyButton = ChestInfoPopupBuyButton.Build())
                                    .With(button =>
                                    {
                                        // The chest screen follows at once; the player's data needs no second reading.
                                        button._instantSuccessAction = true;
                                        // As on the store's card, a cheap chest may be had for an ad.
                                        button._targetAdPlacement = Placements.FreeChest;
                                    })
                                    .Rect
                            )
                            .Align(Anchor.Centre)
                            .Hidden()
                            .AsObject(out view._chestBuyButtonParent)
                    )
                    .Gap(16),
                details,
                randomDetails
            );
            var dialog = Ui.Dialog("FW_ChestInfo/Title", null, body).Width(1240);
            // The dialog was given no close action, so its close button is shown explicitly and
            // kept in a field for a handler to be attached.
            view._closeButton = dialog.CloseButton.Hidden(false);
            view._detailsNameHeaderText = Loc.Text("FW_ChestInfo/Odds");
            // An invisible area over the whole screen, placed above the backdrop but below the
            // dialog, so it receives presses outside the dialog and not those on its controls.
            view._fullscreenCloseButton = Ui.Stack().Fill().Named("Outside").Clickable();
            return Ui.Stack(Ui.Backdrop(), view._fullscreenCloseButton, dialog).Fill().Named("Modal");
        });

    /// <summary>The free chest's button beside the price, or alone in the middle.</summary>
    private static UiRect BuySection(PopupRenderViewMonoChestInfo view)
    {
        // Built without its own chest information, since this popup already shows it.
        view._buyTimedButton = TimedUIItem_StoreFreeChest.Build(
            Keys.TimedItemData.FreeChest_1,
            ChestTypes.CommonChest,
            withChestInfo: false
        );
        // Held chests of the kind are opened from the chest screens; here the timer sells the next one.
        view._buyTimedButton._ignoreRemainingUsages = true;
        // An empty mark in the middle of the section, whose transform gives a position to move a
        // lone button to; it lies outside the row so that the row's layout does not shift it.
        var centre = Ui.Stack().At(Anchor.Centre).Named("Centre");
        view._centerButtonTransform = centre.Transform;
        // The whole section starts hidden and is reached through _buttonPanelsParent, so both ways
        // to buy appear or vanish together.
        return Ui.Stack(
                Ui.Row(view._buyTimedButton.Rect, view._buyWithCurrencyButton)
                    .Gap(32)
                    .Align(Anchor.Centre)
                    .At(Anchor.Centre),
                centre
            )
            .Size(BodyWidth, ChestStrip.TileHeight)
            .As(out view._buttonPanelsParent)
            .Hidden();
    }

    /// <summary>
    /// Each call returns a new handler with its own data. Prefab holds the Build method rather than
    /// a finished view, so nothing is constructed until the popup is needed.
    /// </summary>
    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "ChestInfo",
            PopupData = new()
            {
                PopupName = "ChestInfo",
                AnalyticName = "ChestInfo",
                Type = PopupType.SystemMessage,
                Prefab = Build,
            },
        };
}
